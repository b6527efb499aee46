/*
 * Turns the argument list into a HostOptions, or into an exit code when the run should end before
 * a window opens. Parse declares the options; those that take a value have a parser, which reads
 * its token through Single and either returns the value or adds an error to the result. Parse then
 * looks at the errors, next at an action such as help or version, and reads the values only when
 * there is neither. The parsers report through AddError rather than throw, so a bad value ends as
 * one line on the error writer.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Homestead.Desktop.Cli;

/// <summary>Reads the command line: either options to start with, or an exit code (help, version, a bad value).</summary>
internal static class CommandLine
{
    public const string VersionText = "Homestead 0.1.0";
    public const int BadUsage = 2;

    /// <summary>The latest start for --now: the clock runs on from it and must not run past the calendar.</summary>
    public static readonly DateTime LatestStart = new(9998, 12, 31, 23, 59, 59);

    /// <summary>
    /// Matched exactly, so other spellings fail. A date alone means midnight, and FFFFFFF takes up
    /// to seven digits of a second's fraction.
    /// </summary>
    static readonly string[] LocalFormats =
    [
        "yyyy-MM-dd", "yyyy-MM-ddTHH:mm", "yyyy-MM-ddTHH:mm:ss", "yyyy-MM-ddTHH:mm:ss.FFFFFFF",
        "yyyy-MM-dd HH:mm", "yyyy-MM-dd HH:mm:ss",
    ];

    /// <summary>
    /// zzz takes an offset such as +07:00, and a closing Z means UTC.
    /// </summary>
    static readonly string[] OffsetFormats =
    [
        "yyyy-MM-ddTHH:mmzzz", "yyyy-MM-ddTHH:mm:sszzz", "yyyy-MM-ddTHH:mm:ss.FFFFFFFzzz",
        "yyyy-MM-ddTHH:mmZ", "yyyy-MM-ddTHH:mm:ssZ", "yyyy-MM-ddTHH:mm:ss.FFFFFFFZ",
    ];

    /// <summary>Options when the game should start; otherwise null and the exit code to end with.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error, out int exitCode)
    {
        // The value options have nullable types, so one left out reads as null and can't be
        // mistaken for a real value such as 0.
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for the save, the log and window.json", HelpName = "DIR", CustomParser = ParseDataDir };
        var lang = new Option<string?>("--lang") { Description = "The device language", HelpName = "vi|en", CustomParser = ParseLanguage };
        var now = new Option<DateTime?>("--now") { Description = "Start the local clock at this time (ISO-8601); it then runs on", HelpName = "TIME", CustomParser = ParseNow };
        var window = new Option<WindowSize?>("--window") { Description = "Window size, e.g. 1280x720", HelpName = "WxH", CustomParser = ParseWindow };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 toggles)" };
        var offline = new Option<bool>("--offline") { Description = "The ad service has no network" };
        // ParsePositive serves two options, so the name is passed in for its error message.
        var frames = new Option<int?>("--frames") { Description = "Quit after N frames", HelpName = "N", CustomParser = r => ParsePositive(r, "--frames") };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG before quitting", HelpName = "PATH", CustomParser = ParseScreenshot };
        var giveExp = new Option<int?>("--give-exp") { Description = "For trying things out: an experience reward of N flies to the counter once the farm shows", HelpName = "N", CustomParser = r => ParsePositive(r, "--give-exp") };

        // RootCommand brings its own help and version options, which is why the loop below can
        // find a VersionOption that is not in this list.
        var root = new RootCommand("Homestead, a farm of your own") { dataDir, lang, now, window, fullscreen, offline, frames, screenshot, giveExp };
        // The assembly's informational version carries a build hash; players see the game's name and version.
        foreach (var option in root.Options)
            if (option is VersionOption version) version.Action = new PrintLine(VersionText);

        var result = root.Parse(args);
        // Errors are checked before the action, so a bad value gives BadUsage and one line
        // whatever action the result carries. Only the first error is shown.
        if (result.Errors.Count > 0)
        {
            error.WriteLine($"homestead: {OneLine(result.Errors[0].Message)} (see --help)");
            exitCode = BadUsage;
            return null;
        }
        // The root command is given no action, so a plain start has none; one found here belongs
        // to an option such as --help or --version.
        if (result.Action != null)
        {
            exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }
        exitCode = 0;
        return new HostOptions
        {
            DataDirectory = result.GetValue(dataDir),
            Language = result.GetValue(lang),
            Now = result.GetValue(now),
            Window = result.GetValue(window),
            Fullscreen = result.GetValue(fullscreen),
            Offline = result.GetValue(offline),
            Frames = result.GetValue(frames),
            ScreenshotPath = result.GetValue(screenshot),
            GiveExp = result.GetValue(giveExp),
        };
    }

    /// <summary>An ISO-8601 local time, or a time with an offset turned into local time.</summary>
    public static bool TryParseNow(string text, out DateTime local)
    {
        var inv = CultureInfo.InvariantCulture;
        if (DateTime.TryParseExact(text, LocalFormats, inv, DateTimeStyles.None, out var plain))
        {
            // The parsed value has no kind. SpecifyKind only labels it as local and leaves the
            // hour as typed.
            local = DateTime.SpecifyKind(plain, DateTimeKind.Local);
            return true;
        }
        if (DateTimeOffset.TryParseExact(text, OffsetFormats, inv, DateTimeStyles.AssumeUniversal, out var withOffset))
        {
            // Here the hour does shift: on a machine at UTC+7, 2025-06-01T01:30Z becomes 08:30
            // local time.
            local = withOffset.LocalDateTime;
            return true;
        }
        local = default;
        return false;
    }

    /// <summary>
    /// The match is exact and case-sensitive: VI and en-US are both refused.
    /// </summary>
    static string? ParseLanguage(ArgumentResult r)
    {
        var v = Single(r);
        if (v is "vi" or "en") return v;
        r.AddError($"--lang: '{v}' is not a language the game speaks (vi or en)");
        return null;
    }

    static DateTime? ParseNow(ArgumentResult r)
    {
        var v = Single(r);
        if (!TryParseNow(v, out var t))
        {
            r.AddError($"--now: '{v}' is not an ISO-8601 time like 2025-06-01T08:30");
            return null;
        }
        // Compared after the turn into local time, so the limit holds for the clock's own reading.
        // 9998-12-31 passes as midnight of that day; 9999-01-01 is refused.
        if (t > LatestStart)
        {
            r.AddError($"--now: '{v}' is too late for the clock to run on (the latest is {LatestStart:s})");
            return null;
        }
        return t;
    }

    // the folder is made at start if missing; a file in its place can only fail later, in the store
    static string? ParseDataDir(ArgumentResult r)
    {
        var v = Single(r);
        if (string.IsNullOrWhiteSpace(v)) r.AddError($"--data-dir: '{v}' is not a folder name");
        else if (File.Exists(v)) r.AddError($"--data-dir: '{v}' is a file, not a folder");
        else return v;
        return null;
    }

    /// <summary>
    /// Refuses only a blank name or an existing folder. Whether the file can be written shows when
    /// HomesteadWindow saves it.
    /// </summary>
    static string? ParseScreenshot(ArgumentResult r)
    {
        var v = Single(r);
        if (string.IsNullOrWhiteSpace(v)) r.AddError($"--screenshot: '{v}' is not a file name");
        else if (Directory.Exists(v)) r.AddError($"--screenshot: '{v}' is a folder, not a file name for the PNG");
        else return v;
        return null;
    }

    static WindowSize? ParseWindow(ArgumentResult r)
    {
        var v = Single(r);
        if (WindowSize.TryParse(v, out var s)) return s;
        r.AddError($"--window: '{v}' is not a size like 1280x720 (at least {WindowSize.MinWidth}x{WindowSize.MinHeight})");
        return null;
    }

    static int? ParsePositive(ArgumentResult r, string option)
    {
        var v = Single(r);
        // NumberStyles.None allows digits only, so +5, -5 and 1,000 fail, as does a number too big
        // for an int. 0 parses but is stopped by the second test.
        if (int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0) return n;
        r.AddError($"{option}: '{v}' is not a whole number above 0");
        return null;
    }

    /// <summary>
    /// Without a token this gives an empty text, which each parser refuses with its own message, so
    /// none needs a null check.
    /// </summary>
    static string Single(ArgumentResult r) => r.Tokens.Count > 0 ? r.Tokens[0].Value : "";

    /// <summary>
    /// A message from the library may span lines, while the error report is kept to one.
    /// </summary>
    static string OneLine(string message) => message.ReplaceLineEndings(" ").Trim();

    sealed class PrintLine(string text) : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            // Writes to the configured output, which is the writer handed to Parse, and not
            // straight to the console. The 0 returned becomes the exit code.
            parseResult.InvocationConfiguration.Output.WriteLine(text);
            return 0;
        }
    }
}
