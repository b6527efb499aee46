namespace Homestead.Desktop.Rendering;

/// <summary>
/// Breaks and sizes text for a box. Widths come from a measure at one pixel of font size, so one
/// measure serves every size (glyph widths scale with the size).
/// </summary>
internal static class TextFit
{
    /// <summary>The smallest size shrinking goes down to; smaller is unreadable anyway.</summary>
    public const int MinSize = 6;

    /// <summary>
    /// Lays the text into <paramref name="lines"/> and returns the font size used: <paramref name="size"/>,
    /// or with <paramref name="shrink"/> the largest whole size down to <see cref="MinSize"/> at which
    /// the lines fit the box.
    /// </summary>
    public static float Fit(string text, float size, float boxWidth, float boxHeight, bool wrap, bool shrink,
        Func<string, float> widthPerPx, float lineHeightPerPx, List<string> lines)
    {
        var s = size;
        while (true)
        {
            lines.Clear();
            Break(text, wrap ? boxWidth / s : float.PositiveInfinity, widthPerPx, lines);
            if (!shrink || s <= MinSize || Fits(lines, s, boxWidth, boxHeight, widthPerPx, lineHeightPerPx)) return s;
            s = MathF.Max(MinSize, MathF.Ceiling(s) - 1);
        }
    }

    static bool Fits(List<string> lines, float size, float boxWidth, float boxHeight, Func<string, float> widthPerPx, float lineHeightPerPx)
    {
        if (lines.Count * lineHeightPerPx * size > boxHeight + 0.5f) return false;
        foreach (var line in lines)
            if (widthPerPx(line) * size > boxWidth + 0.5f) return false;
        return true;
    }

    /// <summary>Splits at line breaks and, within <paramref name="maxWidth"/>, at spaces; a word wider than a line is cut.</summary>
    public static void Break(string text, float maxWidth, Func<string, float> width, List<string> lines)
    {
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var paragraph = (end < 0 ? text[start..] : text[start..end]).TrimEnd('\r');
            if (float.IsPositiveInfinity(maxWidth) || width(paragraph) <= maxWidth) lines.Add(paragraph);
            else BreakParagraph(paragraph, maxWidth, width, lines);
            if (end < 0) return;
            start = end + 1;
        }
    }

    static void BreakParagraph(string paragraph, float maxWidth, Func<string, float> width, List<string> lines)
    {
        var current = "";
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            if (width(candidate) <= maxWidth)
            {
                current = candidate;
                continue;
            }
            if (current.Length > 0) lines.Add(current);
            current = word;
            while (current.Length > 1 && width(current) > maxWidth)
            {
                var cut = LongestPrefix(current, maxWidth, width);
                lines.Add(current[..cut]);
                current = current[cut..];
            }
        }
        lines.Add(current);
    }

    // at least one character, so a box narrower than a letter still ends
    static int LongestPrefix(string word, float maxWidth, Func<string, float> width)
    {
        var n = 1;
        while (n < word.Length && width(word[..(n + 1)]) <= maxWidth) n++;
        return n;
    }
}
