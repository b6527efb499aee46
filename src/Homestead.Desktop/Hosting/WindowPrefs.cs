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

    static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true, WriteIndented = true };
}
