/*
 * Measures start-up and settled frames by launching real processes and reading the report each one
 * writes. Run builds what it was not given, makes sure there is a display, then plays the rounds
 * and, if asked, one long game. Launch is the single path to a process: it passes the report's
 * path and the display in the environment, waits, and parses the file into a RunResult. Builds,
 * reports and save data share one temp folder, which Dispose removes along with any virtual screen
 * started here.
 */
using System.Diagnostics;
using System.Globalization;

namespace Homestead.Bench;

/// <summary>
/// Launches the game and the bare MonoGame window in turn, on one virtual screen, with the same window
/// size, frame cap and settings, and reads what each one's run report says. A round is the game, the
/// empty window, then the plain sprite loop with the fill and the sprite count the game just drew.
/// </summary>
public sealed class StartupRunner(BenchOptions options) : IDisposable
{
    /// <summary>
    /// Added to the game's frame count only, since the bare window has no loading to get through.
    /// </summary>
    const int LoadingFramesAllowance = 220;

    readonly string work = Path.Combine(Path.GetTempPath(), "homestead-bench-" + Guid.NewGuid().ToString("N"));
    Process? xvfb;
    /// <summary>
    /// Stays empty until StartDisplay has run, which must come before the first Launch.
    /// </summary>
    string display = "";

    public List<RunResult> Game { get; } = new();
    public List<RunResult> Empty { get; } = new();
    public List<RunResult> Loop { get; } = new();
    public RunResult? LongGame { get; private set; }

    public void Run()
    {
        Directory.CreateDirectory(work);
        var game = options.GameDir ?? Build(Path.Combine("src", "Homestead.Desktop", "Homestead.Desktop.csproj"), "game");
        var window = options.WindowDir ?? Build(Path.Combine("bench", "Homestead.Bench.Window", "Homestead.Bench.Window.csproj"), "window");
        StartDisplay();
        // With the default 600 frames this is 1200 for the bare window, and 1420 for the game with
        // its allowance.
        var measured = RunReportFrames.Settle + options.Frames;
        for (var r = 1; r <= options.Rounds; r++)
        {
            Console.WriteLine($"start-up round {r} of {options.Rounds}");
            // The game goes first because the sprite loop below copies its fill and sprite count.
            var g = LaunchGame(game, LoadingFramesAllowance + measured, null);
            Game.Add(g);
            Empty.Add(Launch(Path.Combine(window, "Homestead.Bench.Window"), ["--frames", Str(measured), "--window", "1280x720"], "empty", null));
            // If the game's report lacks a figure, the loop falls back to one screen of fill and 8
            // sprites.
            var fill = g.Get("fill_screens") ?? 1;
            var sprites = Math.Round(g.Get("sprites_per_frame") ?? 8);
            Loop.Add(Launch(Path.Combine(window, "Homestead.Bench.Window"),
                ["--frames", Str(measured), "--window", "1280x720", "--fill", Str(fill), "--sprites", Str(sprites)], "loop", null));
        }
        if (options.Minutes > 0)
        {
            Console.WriteLine($"long run: the game for {options.Minutes} minutes");
            // The frame count is out of reach, so the time limit ends this run.
            LongGame = LaunchGame(game, int.MaxValue, TimeSpan.FromMinutes(options.Minutes));
        }
    }

    RunResult LaunchGame(string dir, int frames, TimeSpan? stopAfter)
    {
        // A new data folder for each launch keeps one run's save from reaching the next.
        var data = Path.Combine(work, "data-" + Guid.NewGuid().ToString("N"));
        return Launch(Path.Combine(dir, "Homestead"),
            ["--data-dir", data, "--lang", "en", "--offline", "--now", "2026-06-01T10:00:00", "--window", "1280x720", "--frames", Str(frames)],
            "game", stopAfter);
    }

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark, which the bare window's parser
    /// expects.
    /// </summary>
    static string Str(double v) => v.ToString(CultureInfo.InvariantCulture);

    string Build(string project, string name)
    {
        var output = Path.Combine(work, name);
        Console.WriteLine($"building {project} (Release)");
        var psi = new ProcessStartInfo("dotnet", ["build", "-c", "Release", Path.Combine(RepoPaths.Root, project), "-o", output, "-v", "q", "-nologo"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var p = Process.Start(psi)!;
        // Both pipes are read while the build runs; waiting first could hang once one of them
        // fills.
        var log = p.StandardOutput.ReadToEndAsync();
        var err = p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"build of {project} failed:\n{log.Result}{err.Result}");
        return output;
    }

    RunResult Launch(string exe, string[] args, string what, TimeSpan? stopAfter)
    {
        var report = Path.Combine(work, $"{what}-{Guid.NewGuid():N}.report");
        var psi = new ProcessStartInfo(exe, args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.Environment["HOMESTEAD_BENCH_REPORT"] = report;
        if (display.Length > 0) psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        // drain the console so a chatty run never blocks on a full pipe
        var o = p.StandardOutput.ReadToEndAsync();
        var e = p.StandardError.ReadToEndAsync();
        // Only the long run passes a time. If it exits by itself before then, no signal is sent.
        if (stopAfter is { } t && !p.WaitForExit(t))
        {
            // the game closes in order on SIGTERM, and writes its report as it does
            using var kill = Process.Start("kill", ["-TERM", p.Id.ToString(CultureInfo.InvariantCulture)]);
            kill.WaitForExit();
        }
        // An ordinary launch has these three minutes for its whole run, so a very large --frames
        // can run out of them. The long run gets them on top of its own time, to close and write
        // its report.
        if (!p.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            p.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"{what} did not finish");
        }
        // The report decides success: a missing file raises an error with the exit code and
        // console text.
        if (!File.Exists(report))
            throw new InvalidOperationException($"{what} wrote no report (exit {p.ExitCode}):\n{o.Result}{e.Result}");
        return RunResult.Parse(File.ReadAllText(report));
    }

    void StartDisplay()
    {
        var given = Environment.GetEnvironmentVariable("DISPLAY");
        // A display that is already there is used as it is, unless --own-display asks for a
        // virtual one.
        if (!string.IsNullOrEmpty(given) && !options.OwnDisplay)
        {
            display = given;
            return;
        }
        // Takes the first number from 90 up with neither a lock file nor a socket; if 90 is taken
        // and 91 is free, the display is ":91".
        var n = 90;
        while (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) n++;
        display = $":{n}";
        xvfb = Process.Start(new ProcessStartInfo("Xvfb", [display, "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("cannot start Xvfb");
        _ = xvfb.StandardError.ReadToEndAsync();
        _ = xvfb.StandardOutput.ReadToEndAsync();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The socket's appearance shows that the server is up, so no window is launched before it.
        // The wait ends early if Xvfb exits.
        while (!File.Exists($"/tmp/.X11-unix/X{n}"))
        {
            if (DateTime.UtcNow > deadline || xvfb.HasExited) throw new InvalidOperationException("Xvfb did not start (is it installed?)");
            Thread.Sleep(50);
        }
    }

    public void Dispose()
    {
        // The process is null when an existing display was used, so that display is left running.
        if (xvfb is { HasExited: false })
        {
            xvfb.Kill();
            xvfb.WaitForExit();
        }
        xvfb?.Dispose();
        if (Directory.Exists(work)) Directory.Delete(work, recursive: true);
    }
}

/// <summary>The frames the run reports let pass after the first real frame before they measure.</summary>
public static class RunReportFrames
{
    /// <summary>
    /// Added to the measured frames when launching, so a run lasts long enough to settle and then
    /// measure.
    /// </summary>
    public const int Settle = 600;
}

/// <summary>One run's report: <c>key=value</c> pairs, the resident memory as <c>seconds:kib</c> samples.</summary>
public sealed class RunResult
{
    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public static RunResult Parse(string text)
    {
        var r = new RunResult();
        foreach (var pair in text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Splits at the first equals sign, so a value may contain more of them; a piece with
            // no key is skipped, and a repeated key keeps its last value.
            var eq = pair.IndexOf('=');
            if (eq > 0) r.values[pair[..eq]] = pair[(eq + 1)..];
        }
        return r;
    }

    /// <summary>
    /// A missing key and a value that is not a number both give null, which the medians leave out.
    /// </summary>
    public double? Get(string key) =>
        values.TryGetValue(key, out var v) && double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : null;

    /// <summary>
    /// Parsed anew on each read: "120:204800" becomes 120 seconds and 200 MiB. A report without
    /// samples gives an empty list.
    /// </summary>
    public IReadOnlyList<(double seconds, double mib)> Rss =>
        values.TryGetValue("rss_kib", out var v)
            ? v.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(s =>
            {
                var c = s.Split(':');
                return (double.Parse(c[0], CultureInfo.InvariantCulture), double.Parse(c[1], CultureInfo.InvariantCulture) / 1024);
            }).ToList()
            : [];
}
