using System.Text.Json;
using Homestead.Desktop.Cli;

namespace Homestead.Desktop.Hosting;

/// <summary>The window's size and mode as the player left them, kept in window.json in the data folder.</summary>
internal sealed record WindowPrefs(int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";

    public static readonly WindowPrefs Default = new(1280, 720, false);

    /// <summary>The saved settings, or null for a missing, unreadable or nonsensical file.</summary>
    public static WindowPrefs? Load(string path)
    {
        try
        {
            var prefs = JsonSerializer.Deserialize<WindowPrefs>(File.ReadAllText(path), Json);
            return prefs is { Width: >= WindowSize.MinWidth and <= WindowSize.MaxSide, Height: >= WindowSize.MinHeight and <= WindowSize.MaxSide }
                ? prefs
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Writes the file private to the player, as every file in the data folder is.</summary>
    public void Save(string path) => PrivateFile.WriteAllText(path, JsonSerializer.Serialize(this, Json));

    /// <summary>The command line wins over the saved settings, which win over the defaults.</summary>
    public static WindowPrefs Choose(WindowPrefs? saved, WindowSize? asked, bool fullscreenAsked)
    {
        var start = saved ?? Default;
        if (asked is { } size) start = start with { Width = size.Width, Height = size.Height };
        if (fullscreenAsked) start = start with { Fullscreen = true };
        return start;
    }

    /// <summary>
    /// A size left from a larger screen (or the default on a small one) would open the window partly
    /// off the display, its HUD cut off: such a window shrinks, keeping its shape, until it fits.
    /// </summary>
    public WindowPrefs FitTo(int displayWidth, int displayHeight)
    {
        if (displayWidth <= 0 || displayHeight <= 0 || (Width <= displayWidth && Height <= displayHeight)) return this;
        var scale = Math.Min((double)displayWidth / Width, (double)displayHeight / Height);
        return this with
        {
            Width = Math.Max(WindowSize.MinWidth, (int)(Width * scale)),
            Height = Math.Max(WindowSize.MinHeight, (int)(Height * scale)),
        };
    }

    static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true, WriteIndented = true };
}
