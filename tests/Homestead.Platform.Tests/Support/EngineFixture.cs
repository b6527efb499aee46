using System.Numerics;
using Homestead.Platform.Assets;
using Homestead.Platform.Audio;
using Homestead.Platform.Clock;
using Homestead.Platform.Input;
using Homestead.Platform.Store;

namespace Homestead.Platform.Tests.Support;

/// <summary>
/// An engine stepped in fixed frames, with scenes built from lambdas, a pointer fed in pixels (origin
/// bottom-left, y up, as the host feeds it) and one log that every probe writes its hooks to.
/// </summary>
internal sealed class EngineFixture
{
    public const float FrameSeconds = 0.1f;

    readonly List<SceneBuilder> scenes = new();
    readonly InputSnapshot input = new();

    public EngineFixture(int width = 1280, int height = 720)
    {
        Services = new EngineServices
        {
            Prefs = new Prefs(),
            Clock = new ManualClock(new DateTime(2025, 6, 1, 8, 0, 0)),
            Language = new DeviceLanguage("en"),
            Assets = AssetLibrary.Empty(),
            LoggerFactory = Logs,
        };
        Engine = new Engine(Services, i => i >= 0 && i < scenes.Count ? scenes[i] : null);
        Audio = new RecordingAudioBackend(() => Engine.Time.UnscaledTime);
        Services.AudioBackend = Audio;
        Engine.Screen.Resize(width, height);
    }

    public EngineServices Services { get; }
    public Engine Engine { get; }
    public RecordingAudioBackend Audio { get; }
    public RecordingLoggerFactory Logs { get; } = new();
    public List<string> Log { get; } = new();
    public Scene Scene => Engine.CurrentScene ?? throw new InvalidOperationException("no scene loaded");

    /// <summary>Registers the scenes by number (from 0) and loads scene 0.</summary>
    public EngineFixture Load(params SceneBuilder[] builders)
    {
        scenes.AddRange(builders);
        Engine.LoadScene(0);
        return this;
    }

    /// <summary>Runs frames, feeding the held pointer each frame as the host does.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Input.Feed(input);
            Engine.Tick(FrameSeconds);
        }
    }

    /// <summary>Moves the mouse (pixels) with the button held or not, then runs one frame.</summary>
    public void Mouse(float x, float y, bool down)
    {
        input.MousePosition = new Vector2(x, y);
        input.MouseLeft = down;
        Step();
    }

    /// <summary>Turns the mouse wheel by whole notches at a point for one frame.</summary>
    public void Wheel(float x, float y, int notches)
    {
        input.MousePosition = new Vector2(x, y);
        input.WheelNotches = notches;
        Step();
        input.WheelNotches = 0;
    }

    public void Tap(float x, float y)
    {
        Mouse(x, y, true);
        Mouse(x, y, false);
    }

    /// <summary>Presses at one point, moves to another over some frames and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int moves = 4)
    {
        Mouse(from.X, from.Y, true);
        for (var i = 1; i <= moves; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)moves);
            Mouse(p.X, p.Y, true);
        }
        Mouse(to.X, to.Y, false);
    }

    /// <summary>A scene object with a probe that logs its hooks; <paramref name="frames"/> logs every frame too.</summary>
    public Probe Probe(SceneObject obj, bool frames = false) => obj.AddComponent(new Probe(Log) { LogFrames = frames });

    /// <summary>The log so far, emptied.</summary>
    public string[] TakeLog()
    {
        var lines = Log.ToArray();
        Log.Clear();
        return lines;
    }
}
