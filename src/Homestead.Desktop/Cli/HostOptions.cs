/*
 * Carries the parsed command line from CommandLine to the set-up and the window; its properties
 * can't be set again after it is built. ToString gives the summary that HostSetup logs at the
 * start.
 */
namespace Homestead.Desktop.Cli;

/// <summary>What the player asked for on the command line; null means "use the default".</summary>
internal sealed record HostOptions
{
    public string? DataDirectory { get; init; }
    public string? Language { get; init; }
    public DateTime? Now { get; init; }
    public WindowSize? Window { get; init; }
    public bool Fullscreen { get; init; }
    public bool Offline { get; init; }
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public int? GiveExp { get; init; }

    /// <summary>
    /// An unset option prints a placeholder, such as (saved) for the window. The invariant culture
    /// keeps times and numbers alike on differing systems.
    /// </summary>
    public override string ToString() =>
        $"data-dir={DataDirectory ?? "(default)"} lang={Language ?? "(system)"} " +
        $"now={(Now.HasValue ? Now.Value.ToString("s", System.Globalization.CultureInfo.InvariantCulture) : "(clock)")} " +
        $"window={(Window.HasValue ? Window.Value.ToString() : "(saved)")} fullscreen={Fullscreen} offline={Offline} " +
        $"frames={(Frames.HasValue ? Frames.Value.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-")} " +
        $"screenshot={ScreenshotPath ?? "-"}";
}
