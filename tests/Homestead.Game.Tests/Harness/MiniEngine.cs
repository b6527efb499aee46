/*
 * Runs one scene supplied by the test on an engine with an empty asset library. Start loads the
 * scene before it hands the engine out, Frames and Seconds tick it by the farm harness's fixed
 * step, and Dispose shuts it down. Nothing here advances the services' clock.
 */
using Homestead.Platform;
using Homestead.Platform.Assets;
using Homestead.Platform.Clock;
using Homestead.Platform.Store;

namespace Homestead.Game.Tests.Harness;

/// <summary>An engine with one hand-built scene and an in-memory save, for single components.</summary>
public sealed class MiniEngine : IDisposable
{
    MiniEngine(Engine engine, Prefs prefs)
    {
        Engine = engine;
        Prefs = prefs;
    }

    public Engine Engine { get; }
    public Prefs Prefs { get; }
    public Scene Scene => Engine.CurrentScene!;

    public static MiniEngine Start(SceneBuilder build, Prefs? prefs = null)
    {
        var p = prefs ?? new Prefs();
        var services = new EngineServices
        {
            Prefs = p,
            Clock = new ManualClock(new DateTime(2026, 6, 15, 10, 0, 0)),
            Language = new DeviceLanguage("en"),
            Assets = AssetLibrary.Empty(),
        };
        var engine = new Engine(services, i => i == 0 ? build : null);
        engine.LoadScene(0);
        return new MiniEngine(engine, p);
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Engine.Tick(FarmHarness.Dt);
    }

    /// <summary>
    /// Rounds up to whole frames; the small subtraction keeps float error from adding one, so 1
    /// second is 60 frames and 0.02 is 2.
    /// </summary>
    public void Seconds(float s) => Frames((int)MathF.Ceiling(s / FarmHarness.Dt - 1e-4f));

    public void Dispose() => Engine.Shutdown();
}
