/*
 * Builds a farm that runs without window or sound, so that its frames can be timed and repeated.
 * The constructor copies the content, opens a save in a folder of its own, wires the services and
 * loads the farm scene; after that the caller alternates Update and Collect. Time moves only
 * through Update, which the engine and the save store both see through the one manual clock.
 */
using Homestead.Game;
using Homestead.Platform;
using Homestead.Platform.Assets;
using Homestead.Platform.Audio;
using Homestead.Platform.Clock;
using Homestead.Platform.Rendering;
using Homestead.Platform.Store;
using Microsoft.Extensions.Logging.Abstractions;

namespace Homestead.Bench;

/// <summary>
/// The real farm without a window: the game's content (its layout repeated <c>scale</c> times beside
/// itself), a fresh save, a clock that moves with the frames, fixed 60 Hz steps and the game's screen size.
/// </summary>
public sealed class HeadlessFarm : IDisposable
{
    public const float Dt = 1f / 60f;

    readonly ManualClock clock = new(new DateTime(2026, 6, 1, 10, 0, 0));
    /// <summary>
    /// A fresh GUID keeps farms apart, so several can be alive in one process.
    /// </summary>
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "homestead-bench-" + Guid.NewGuid().ToString("N"));
    readonly string contentDir;
    readonly SaveStore store;

    public HeadlessFarm(int scale)
    {
        contentDir = FarmScaler.Copy(RepoPaths.Content, scale);
        // The store gets a function, not a time, so it reads the clock as it stands at each call.
        store = SaveStore.Open(dataDir, NullLogger.Instance, () => clock.Now);
        // The seeded random numbers, fixed language and manual clock keep one run like the next.
        var services = new EngineServices
        {
            Prefs = store.Prefs,
            Clock = clock,
            Language = new DeviceLanguage("en"),
            Assets = AssetLibrary.Load(RepoPaths.Assets),
            AudioBackend = new SilentAudio(),
            Random = new Random(1),
        };
        services.Set(store.Status);
        services.Set(new HostSettings(Offline: true));
        Engine = HomesteadGame.Create(services, contentDir);
        // The size is set before the scene loads, so the scene starts out at 1280 by 720.
        Engine.Screen.Resize(1280, 720);
        Engine.LoadScene(HomesteadGame.FarmScene);
    }

    public Engine Engine { get; }
    public DrawList List { get; } = new();

    /// <summary>
    /// Walks the whole tree on each read, so keep it out of timed code.
    /// </summary>
    public int ObjectCount
    {
        get
        {
            var n = 0;
            foreach (var r in Engine.CurrentScene!.Roots) n += Count(r);
            return n;
        }
    }

    /// <summary>
    /// Counts the object itself plus its descendants; a root with two childless children gives 3.
    /// </summary>
    static int Count(SceneObject o)
    {
        var n = 1;
        for (var i = 0; i < o.ChildCount; i++) n += Count(o.Child(i));
        return n;
    }

    public void Update()
    {
        // The tick runs before the clock moves, so a frame sees the time at its start; 600 updates
        // move the clock about 10 seconds.
        Engine.Tick(Dt);
        clock.Advance(TimeSpan.FromSeconds(Dt));
    }

    public void Collect() => Engine.Draw(List);

    public void Dispose()
    {
        // The engine and the store close before the folders they were given are deleted.
        Engine.Shutdown();
        store.Dispose();
        Directory.Delete(dataDir, recursive: true);
        Directory.Delete(contentDir, recursive: true);
    }

    sealed class SilentAudio : IAudioBackend
    {
        public IAudioVoice? Play(AudioClip clip, float volume, bool loop) => null;
    }
}
