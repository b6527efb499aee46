/*
 * Checks how TextFit breaks text into lines and picks a font size, with a made-up font whose
 * results can be worked out by hand. Break and Fit both take the measuring function as an argument
 * and write their lines into a list that the caller passes in. Widths are per pixel of font size,
 * so a text of n characters is n × 0.5 × size pixels wide.
 */
using Homestead.Desktop.Rendering;

namespace Homestead.Desktop.Tests;

public class TextFitTests
{
    // every character half a pixel wide per pixel of font size; lines 1.25 px tall per pixel
    static float Width(string s) => s.Length * 0.5f;
    const float LineHeight = 1.25f;

    static List<string> Break(string text, float maxWidth)
    {
        var lines = new List<string>();
        TextFit.Break(text, maxWidth, Width, lines);
        return lines;
    }

    /// <summary>
    /// The limits are per pixel of font size too: "Không đủ" has 8 characters, 8 × 0.5 = 4, so it
    /// just fits a limit of 4, while a limit of 2 cuts an eight-letter word into fours.
    /// </summary>
    [Theory]
    [InlineData("Không đủ tiền!", 100, new[] { "Không đủ tiền!" })]
    [InlineData("Không đủ tiền!", 4, new[] { "Không đủ", "tiền!" })]
    [InlineData("Cài đặt\nĐồng ý", 100, new[] { "Cài đặt", "Đồng ý" })]
    [InlineData("a  b", 1, new[] { "a", "b" })]
    [InlineData("abcdefgh", 2, new[] { "abcd", "efgh" })]
    [InlineData("x abcdefgh y", 2, new[] { "x", "abcd", "efgh", "y" })]
    [InlineData("", 10, new[] { "" })]
    public void Lines_break_at_spaces_and_line_breaks_and_cut_long_words(string text, float maxWidth, string[] expected)
    {
        Assert.Equal(expected, Break(text, maxWidth));
    }

    [Fact]
    public void A_box_narrower_than_a_letter_still_ends_with_a_letter_a_line()
    {
        // A letter is 0.5 wide against a limit of 0.1, yet a line still takes one letter, so the
        // breaking moves on.
        Assert.Equal(["a", "b", "c"], Break("abc", 0.1f));
    }

    [Fact]
    public void Text_that_fits_keeps_its_size()
    {
        var lines = new List<string>();
        var size = TextFit.Fit("Đồng ý", 20, 200, 40, wrap: false, shrink: true, Width, LineHeight, lines);
        Assert.Equal(20, size);
        Assert.Equal(["Đồng ý"], lines);
    }

    [Fact]
    public void Shrink_finds_the_largest_whole_size_that_fits()
    {
        var lines = new List<string>();
        // 14 characters × 0.5 = 7 px per px of size: a 70 px box takes size 10
        var size = TextFit.Fit("Không đủ tiền!", 28, 70, 100, wrap: false, shrink: true, Width, LineHeight, lines);
        Assert.Equal(10, size);
    }

    [Fact]
    public void Shrink_with_wrap_uses_more_lines_before_going_smaller()
    {
        var lines = new List<string>();
        // at 20 px, "Không đủ" (4 px/px → 80) fits 80 wide and two lines of 25 fit 50 high
        var size = TextFit.Fit("Không đủ tiền!", 20, 80, 50, wrap: true, shrink: true, Width, LineHeight, lines);
        Assert.Equal(20, size);
        Assert.Equal(["Không đủ", "tiền!"], lines);
        // Two lines of 25 px no longer fit a height of 30, so this time the size has to drop.
        size = TextFit.Fit("Không đủ tiền!", 20, 80, 30, wrap: true, shrink: true, Width, LineHeight, lines);
        Assert.True(size < 20);
        Assert.True(lines.Count * LineHeight * size <= 30.5f);
    }

    [Fact]
    public void Shrink_stops_at_the_smallest_size_and_without_shrink_the_size_stays()
    {
        var lines = new List<string>();
        // Twelve characters need 6 px per pixel of size, so no whole size fits a 1 px box and the
        // search ends at its floor.
        Assert.Equal(TextFit.MinSize, TextFit.Fit("a long label", 30, 1, 1, wrap: false, shrink: true, Width, LineHeight, lines));
        Assert.Equal(30, TextFit.Fit("a long label", 30, 1, 1, wrap: false, shrink: false, Width, LineHeight, lines));
    }
}
