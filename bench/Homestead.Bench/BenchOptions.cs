/*
 * Turns the bench's arguments into one options object whose properties start at their defaults and
 * are set only by Parse. Both halves of the bench are on by default, and a switch that names one
 * half turns the other off. An unknown option or a missing value raises ArgumentException, and a
 * malformed number raises FormatException, which the caller reports as a usage error.
 */
using System.Globalization;

namespace Homestead.Bench;

/// <summary>The bench's command line.</summary>
public sealed class BenchOptions
{
    public int Rounds { get; private set; } = 5;
    public int Frames { get; private set; } = 600;
    /// <summary>
    /// Zero, the default, leaves the long run out.
    /// </summary>
    public double Minutes { get; private set; }
    public bool Headless { get; private set; } = true;
    public bool Startup { get; private set; } = true;
    public bool OwnDisplay { get; private set; }
    public string? GameDir { get; private set; }
    public string? WindowDir { get; private set; }
    public bool Help { get; private set; }

    public const string Usage = """
        dotnet run -c Release --project bench/Homestead.Bench -- [options]
          --rounds N        start-up rounds (game, empty window, sprite loop), medians taken (default 5)
          --frames N        settled frames each window run measures (default 600)
          --minutes M       also run the game M minutes and compare its memory at minute 2 and at the end
          --headless-only   only the frame benchmarks;  --startup-only  only the window runs
          --own-display     start a virtual screen even when DISPLAY is set
          --game-dir DIR    use a game already built in DIR;  --window-dir DIR  the same for the bare window
        """;

    public static BenchOptions Parse(string[] args)
    {
        var o = new BenchOptions();
        for (var i = 0; i < args.Length; i++)
        {
            // Moves i onto the value, so the loop's own i++ lands on the next option: for
            // "--rounds 3 --help", i goes 0, 1, then 2. When the value is missing i has not moved,
            // so the message still names the option.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--rounds": o.Rounds = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--frames": o.Frames = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--minutes": o.Minutes = double.Parse(Next(), CultureInfo.InvariantCulture); break;
                // Giving both "only" switches leaves neither half to run.
                case "--headless-only": o.Startup = false; break;
                case "--startup-only": o.Headless = false; break;
                case "--own-display": o.OwnDisplay = true; break;
                // Made absolute here, against the directory the bench was started in.
                case "--game-dir": o.GameDir = Path.GetFullPath(Next()); break;
                case "--window-dir": o.WindowDir = Path.GetFullPath(Next()); break;
                case "--help": o.Help = true; break;
                default: throw new ArgumentException($"unknown option {args[i]}\n{Usage}");
            }
        }
        return o;
    }
}
