/*
 * Feeds argument lists to CommandLine.Parse and checks the three outcomes it can have: options
 * with code 0, no options with code 0 after printing version or help, and no options with code 2
 * after a one-line error. The Parse helper captures both writers, so the tests can also check that
 * errors stay off the normal output. TryParseNow is tested directly for the accepted time formats.
 */
using Homestead.Desktop.Cli;

namespace Homestead.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Returns all that a run produces, with string writers in place of the console, so tests can
    /// run without touching shared output.
    /// </summary>
    static (HostOptions? options, int code, string output, string error) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var options = CommandLine.Parse(args, output, error, out var code);
        return (options, code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Every_option_is_read()
    {
        var (o, code, _, error) = Parse("--data-dir", "/tmp/x", "--lang", "vi", "--now", "2025-06-01T08:30",
            "--window", "1600x900", "--fullscreen", "--offline", "--frames", "300", "--screenshot", "/tmp/s.png", "--give-exp", "60");
        Assert.Equal("", error);
        Assert.Equal(0, code);
        Assert.NotNull(o);
        Assert.Equal("/tmp/x", o.DataDirectory);
        Assert.Equal("vi", o.Language);
        Assert.Equal(new DateTime(2025, 6, 1, 8, 30, 0), o.Now);
        // Checked separately because DateTime equality compares ticks and ignores Kind.
        Assert.Equal(DateTimeKind.Local, o.Now!.Value.Kind);
        Assert.Equal(new WindowSize(1600, 900), o.Window);
        Assert.True(o.Fullscreen);
        Assert.True(o.Offline);
        Assert.Equal(300, o.Frames);
        Assert.Equal("/tmp/s.png", o.ScreenshotPath);
        Assert.Equal(60, o.GiveExp);
    }

    [Fact]
    public void No_options_leaves_every_default_to_the_host()
    {
        var (o, code, _, _) = Parse();
        Assert.Equal(0, code);
        // Relies on HostOptions comparing by value, since the two are different instances.
        Assert.Equal(new HostOptions(), o);
    }

    /// <summary>
    /// Besides malformed text, the rows cover well-formed values out of range: a 100x100 window,
    /// zero frames, negative experience, and dates in year 9999, which parse but are refused. Null
    /// stands for leaving the value out; empty and blank paths count as bad too.
    /// </summary>
    [Theory]
    [InlineData("--window", "12", "--window")]
    [InlineData("--window", "1280x", "--window")]
    [InlineData("--window", "100x100", "--window")]
    [InlineData("--window", "-1280x720", "--window")]
    [InlineData("--now", "yesterday", "--now")]
    [InlineData("--now", "01/02/2025", "--now")]
    [InlineData("--lang", "fr", "--lang")]
    [InlineData("--frames", "0", "--frames")]
    [InlineData("--frames", "ten", "--frames")]
    [InlineData("--give-exp", "-5", "--give-exp")]
    [InlineData("--bogus", "1", "--bogus")]
    [InlineData("--data-dir", null, "--data-dir")]
    [InlineData("--data-dir", "", "--data-dir")]
    [InlineData("--data-dir", "  ", "--data-dir")]
    [InlineData("--screenshot", "", "--screenshot")]
    [InlineData("--now", "9999-12-31T23:59:59", "--now")]
    [InlineData("--now", "9999-01-01", "--now")]
    public void A_bad_value_prints_one_line_naming_it_and_exits_2(string option, string? value, string named)
    {
        var (o, code, output, error) = value == null ? Parse(option) : Parse(option, value);
        Assert.Null(o);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        // The final newline is trimmed first, so Single fails as soon as the message spreads over
        // a second line.
        var line = Assert.Single(error.TrimEnd().Split('\n'));
        Assert.Contains(named, line);
        // The offending value must be quoted in the message, except for an unknown option, where
        // the name alone is required.
        if (value != null && option != "--bogus") Assert.Contains($"'{value}'", line);
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--lang")]
    [InlineData("--now")]
    [InlineData("--window")]
    [InlineData("--frames")]
    [InlineData("--screenshot")]
    [InlineData("--give-exp")]
    public void An_option_missing_its_value_at_the_end_is_a_bad_option(string option)
    {
        // A valid flag comes first, so the option is truly the last argument and options already
        // read must not be returned.
        var (o, code, output, error) = Parse("--offline", option);
        Assert.Null(o);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Contains(option, Assert.Single(error.TrimEnd().Split('\n')));
    }

    [Fact]
    public void Paths_that_name_the_wrong_kind_of_thing_are_bad_options()
    {
        var dir = Directory.CreateTempSubdirectory("homestead-cli-").FullName;
        try
        {
            var file = Path.Combine(dir, "a-file");
            File.WriteAllText(file, "");
            // An existing file is given as the data directory and an existing directory as the
            // screenshot file; the message must name both option and path.
            foreach (var (option, value) in new[] { ("--data-dir", file), ("--screenshot", dir) })
            {
                var (o, code, _, error) = Parse(option, value);
                Assert.Null(o);
                Assert.Equal(2, code);
                var line = Assert.Single(error.TrimEnd().Split('\n'));
                Assert.Contains(option, line);
                Assert.Contains(value, line);
            }
            // The same two options with the right kinds of path are accepted, and the screenshot
            // file need not exist yet.
            Assert.Equal(0, Parse("--data-dir", dir, "--screenshot", Path.Combine(dir, "s.png")).code);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_clock_may_start_late_in_the_last_year_it_can_run_through()
    {
        // The upper edge of the accepted range: one second later is 9999-01-01, which the
        // bad-value rows refuse.
        var (o, code, _, error) = Parse("--now", "9998-12-31T23:59:59");
        Assert.Equal("", error);
        Assert.Equal(0, code);
        Assert.Equal(new DateTime(9998, 12, 31, 23, 59, 59), o!.Now);
    }

    [Fact]
    public void Version_prints_the_game_name_and_version()
    {
        var (o, code, output, _) = Parse("--version");
        // Null options with code 0 tell the caller to stop without an error, where a bad option
        // gives null with code 2.
        Assert.Null(o);
        Assert.Equal(0, code);
        Assert.Equal("Homestead 0.1.0", output.Trim());
    }

    [Fact]
    public void Help_lists_the_options_and_exits_0()
    {
        var (o, code, output, _) = Parse("--help");
        Assert.Null(o);
        Assert.Equal(0, code);
        foreach (var name in new[] { "--data-dir", "--lang", "--now", "--window", "--fullscreen", "--offline", "--frames", "--screenshot", "--version" })
            Assert.Contains(name, output);
    }

    /// <summary>
    /// A missing time means midnight and missing seconds mean zero; a space may replace the T. No
    /// time zone shift is applied.
    /// </summary>
    [Theory]
    [InlineData("2025-06-01", "2025-06-01T00:00:00")]
    [InlineData("2025-06-01T23:59:58", "2025-06-01T23:59:58")]
    [InlineData("2025-06-01 07:05", "2025-06-01T07:05:00")]
    public void Local_times_are_taken_as_written(string text, string expected)
    {
        Assert.True(CommandLine.TryParseNow(text, out var t));
        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), t);
    }

    [Fact]
    public void A_time_with_an_offset_becomes_local_time()
    {
        Assert.True(CommandLine.TryParseNow("2025-06-01T08:00:00Z", out var t));
        // The expected value is computed through the machine's own zone, so the test holds
        // wherever it runs.
        Assert.Equal(new DateTimeOffset(2025, 6, 1, 8, 0, 0, TimeSpan.Zero).LocalDateTime, t);
        // 15:00 at +07:00 is 08:00 UTC, the same instant as above, so both must give the same
        // local time.
        Assert.True(CommandLine.TryParseNow("2025-06-01T15:00+07:00", out var vn));
        Assert.Equal(t, vn);
    }
}
