using Homestead.Platform;
using Homestead.Platform.Assets;
using Homestead.Platform.Clock;
using Homestead.Platform.Store;

namespace Homestead.Game.Tests.Harness;

/// <summary>The real content folder copied to a temp folder, for a test that changes its files; removed again on dispose.</summary>
public sealed class ContentCopy : IDisposable
{
    static readonly Lazy<AssetLibrary> assets = new(() => AssetLibrary.Load(RepoPaths.Assets));

    public ContentCopy()
    {
        Directory.CreateDirectory(Dir);
        foreach (var f in Directory.GetFiles(RepoPaths.Content, "*.json")) File.Copy(f, Path.Combine(Dir, Path.GetFileName(f)));
    }

    public string Dir { get; } = Path.Combine(Path.GetTempPath(), "homestead-content-" + Guid.NewGuid().ToString("N"));

    /// <summary>What a farm needs to load without a window or a save file: a memory save, a clock, English.</summary>
    public static EngineServices Services() => new()
    {
        Prefs = new Prefs(),
        Clock = new ManualClock(new DateTime(2026, 6, 15, 10, 0, 0)),
        Language = new DeviceLanguage("en"),
        Assets = assets.Value,
    };

    public void Dispose() => Directory.Delete(Dir, recursive: true);
}
