using System.Numerics;
using Homestead.Platform;
using Homestead.Platform.Assets;
using Homestead.Platform.Audio;
using Homestead.Platform.Clock;
using Homestead.Platform.Input;
using Homestead.Platform.Physics;
using Homestead.Platform.Store;
using Homestead.Platform.Ui;
using Microsoft.Extensions.Logging.Abstractions;

namespace Homestead.Game.Tests.Harness;

/// <summary>
/// Runs the real game headless: the farm scene from the real content and assets, a SQLite save in a temp
/// folder, a clock that moves with the frames, and fixed frame steps. Taps and clicks go through the real
/// pointer path (probe, press, release), at the screen point of the named object.
/// </summary>
public sealed class FarmHarness : IDisposable
{
    public const float Dt = 1f / 60f;
    static readonly Lazy<AssetLibrary> sharedAssets = new(() => AssetLibrary.Load(RepoPaths.Assets));

    readonly InputSnapshot input = new();
    readonly string language;
    readonly int seed;
    readonly bool startAd;
    readonly string contentDir;
    bool disposed;

    FarmHarness(string dataDir, DateTime now, string language, int seed, bool ownsDir, bool startAd, string? contentDir = null)
    {
        this.contentDir = contentDir ?? RepoPaths.Content;
        this.startAd = startAd;
        DataDir = dataDir;
        OwnsDir = ownsDir;
        Clock = new ManualClock(now);
        this.language = language;
        this.seed = seed;
        Open();
    }

    public string DataDir { get; }
    bool OwnsDir { get; }
    public ManualClock Clock { get; }
    public SaveStore Store { get; private set; } = null!;
    public Engine Engine { get; private set; } = null!;
    public RecordingAudioBackend Audio { get; private set; } = null!;
    public Prefs Prefs => Store.Prefs;
    public Scene Scene => Engine.CurrentScene!;
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    /// <summary>A saved game whose tutorial is over (for tests of everything else).</summary>
    public static void PastTutorial(Prefs p) => NewGame(p, tutorial: false);

    /// <summary>A new game's save on the 15th, its tutorial still to come or already over.</summary>
    public static void NewGame(Prefs p, bool tutorial)
    {
        Homestead.Game.Core.NewGame.Write(p, 15, Homestead.Game.Core.NewGame.CropKeys, new[] { "trung", "thit", "sua", "len" });
        if (!tutorial) p.DeleteKey(Homestead.Game.Core.Keys.huongdan);
    }

    /// <summary>A new game on the farm (scene 1), unless <paramref name="throughLoading"/> asks for scene 0 first;
    /// <paramref name="contentDir"/> replaces the real content folder (a <see cref="ContentCopy"/> a test changed).
    /// The farm's start-up ad covers the farm two seconds in; only tests that ask for it (<paramref name="startAd"/>)
    /// get it.</summary>
    public static FarmHarness Start(DateTime? now = null, string language = "en", Action<Prefs>? seedSave = null,
        bool throughLoading = false, int seed = 1, string? dataDir = null, bool startAd = false, string? contentDir = null)
    {
        var dir = dataDir ?? Path.Combine(Path.GetTempPath(), "homestead-test-" + Guid.NewGuid().ToString("N"));
        var h = new FarmHarness(dir, now ?? new DateTime(2026, 6, 15, 10, 0, 0), language, seed, dataDir == null, startAd, contentDir);
        if (seedSave != null)
        {
            seedSave(h.Prefs);
            h.Store.Flush();
            h.Reload();
        }
        if (!throughLoading) h.LoadFarm();
        return h;
    }

    void LoadFarm()
    {
        Engine.LoadScene(HomesteadGame.FarmScene);
        if (!startAd && Homestead.Game.Rewards.MobileFullVideo.instance is { } ads) ads.startShowWindow = 0;
    }

    void Open()
    {
        Store = SaveStore.Open(DataDir, NullLogger.Instance, () => Clock.Now);
        Audio = new RecordingAudioBackend(() => Engine?.Time.UnscaledTime ?? 0);
        var services = new EngineServices
        {
            Prefs = Store.Prefs,
            Clock = Clock,
            // as the host does: the language chosen in an earlier run, else the "system's" this harness was given
            Language = DeviceLanguage.Resolve(null, Store.StoredLanguage, () => new DeviceLanguage(language)),
            Assets = sharedAssets.Value,
            AudioBackend = Audio,
            Random = new Random(seed),
        };
        services.Set(Store.Status);
        services.Language.Changed += Store.StoreLanguage;
        Engine = HomesteadGame.Create(services, contentDir);
        Engine.Screen.Resize(Width, Height);
    }

    /// <summary>Closes the game in order and starts it again on the same save, at the farm. The panel of what
    /// finished meanwhile shows only when <paramref name="welcomeBack"/> asks for it, so that a test of
    /// something else finds the farm free.</summary>
    public void Restart(DateTime? at = null, bool welcomeBack = false)
    {
        Reload();
        if (at.HasValue) Clock.Now = at.Value;
        if (!welcomeBack) Homestead.Game.Shell.WelcomeBack.Of(Engine.Services).Close();
        LoadFarm();
    }

    void Reload()
    {
        Engine.Shutdown();
        Store.Dispose();
        Open();
    }

    public void Resize(int w, int h)
    {
        Width = w;
        Height = h;
        Engine.Screen.Resize(w, h);
    }

    // ---- time ----

    public void Step()
    {
        Engine.Input.Feed(input);
        input.WheelNotches = 0;
        Engine.Tick(Dt);
        Clock.Advance(TimeSpan.FromSeconds(Dt));
        Store.EndFrame(Engine.Time.UnscaledTime);
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Step();
    }

    public void Seconds(float s) => Frames((int)MathF.Ceiling(s / Dt - 1e-4f));

    /// <summary>Steps until the condition holds; fails after the given frames.</summary>
    public int Until(Func<bool> condition, int maxFrames = 2000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Step();
        }
        throw new Xunit.Sdk.XunitException($"condition not met within {maxFrames} frames");
    }

    // ---- scene ----

    public SceneObject Find(string name) =>
        Scene.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active object named '{name}'");

    public T Get<T>(string name) where T : class =>
        Find(name).GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"'{name}' has no {typeof(T).Name}");

    public Platform.Rendering.Camera Camera => Scene.MainCamera!;

    public Vector2 ScreenOf(Vector3 world) => Camera.WorldToScreen(world);

    // ---- input ----

    public void MouseTo(Vector2 screen) => input.MousePosition = screen;

    public void Press(Vector2 screen)
    {
        input.MousePosition = screen;
        input.MouseLeft = true;
        Step();
    }

    public void Release(Vector2 screen)
    {
        input.MousePosition = screen;
        input.MouseLeft = false;
        Step();
    }

    public void Click(Vector2 screen)
    {
        Press(screen);
        Release(screen);
    }

    /// <summary>Drags the mouse from one screen point to another in even steps, one frame each.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Press(from);
        for (var i = 1; i <= steps; i++)
        {
            input.MousePosition = Vector2.Lerp(from, to, i / (float)steps);
            Step();
        }
        Release(to);
    }

    /// <summary>Holds a key over the frames that follow, until <see cref="KeyUp"/>.</summary>
    public void KeyDown(Key k) => input.KeysDown.Add(k);

    public void KeyUp(Key k) => input.KeysDown.Remove(k);

    /// <summary>Drags with the right mouse button from one screen point to another, one frame a step.</summary>
    public void RightDrag(Vector2 from, Vector2 to, int steps = 10)
    {
        input.MousePosition = from;
        input.MouseRight = true;
        Step();
        for (var i = 1; i <= steps; i++)
        {
            input.MousePosition = Vector2.Lerp(from, to, i / (float)steps);
            Step();
        }
        input.MouseRight = false;
        Step();
    }

    /// <summary>Holds the right mouse button down (or lets it go) at the pointer, for one frame.</summary>
    public void RightButton(bool down)
    {
        input.MouseRight = down;
        Step();
    }

    public void Wheel(int notches, Vector2 at)
    {
        input.MousePosition = at;
        input.WheelNotches = notches;
        Step();
    }

    public void Touches(params Vector2[] positions)
    {
        input.Touches.Clear();
        for (var i = 0; i < positions.Length; i++) input.Touches.Add((i, positions[i]));
        Step();
    }

    public void Key(Key k)
    {
        input.KeysDown.Add(k);
        Step();
        input.KeysDown.Remove(k);
        Step();
    }

    /// <summary>Taps a world object through the real pointer path: press and release on its collider.</summary>
    public void Tap(string name)
    {
        var o = Find(name);
        var col = o.GetComponent<Collider>() ?? throw new Xunit.Sdk.XunitException($"'{name}' has no collider to tap");
        var c = col.Center;
        Click(ScreenOf(new Vector3(c, 0)));
    }

    /// <summary>Clicks a UI element at the centre of its rect, as a player would.</summary>
    public void ClickUi(string name)
    {
        Step(); // lay out what the code just showed, as the next frame on screen would
        var o = Find(name);
        var r = o.GetComponent<UiRect>() ?? throw new Xunit.Sdk.XunitException($"'{name}' is not a UI element");
        var at = r.ScreenCenter;
        var hit = Engine.Ui.HitTest(at);
        if (hit == null) throw new Xunit.Sdk.XunitException($"'{name}' cannot be clicked: nothing of the UI is under its centre");
        Click(at);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Engine.Shutdown();
        Store.Dispose();
        if (OwnsDir)
            try { Directory.Delete(DataDir, recursive: true); }
            catch (IOException e) { Console.Error.WriteLine($"left the test folder {DataDir}: {e.Message}"); }
    }
}
