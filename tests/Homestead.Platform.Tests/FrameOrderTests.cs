/*
 * Pins down the order of work within one engine frame, the ban on drawing during a frame, and how
 * the clocks advance. The first test puts probes on overlapping objects so that a single mouse
 * press sets off all the phases, then compares the shared log line by line. The clock test calls
 * Engine.Tick directly with chosen lengths instead of the fixture's fixed steps.
 */
using Homestead.Platform.Physics;
using Homestead.Platform.Rendering;
using Homestead.Platform.Routines;
using Homestead.Platform.Tests.Support;

namespace Homestead.Platform.Tests;

public class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_starts_contacts_ui_world_pointer_frames_routines_late_removals_then_the_scene_load()
    {
        var f = new EngineFixture();
        f.Load(s =>
        {
            s.Create("Camera").AddComponent<Camera>();
            var hero = s.Create("Hero");
            var probe = f.Probe(hero, frames: true);
            // Started while loading, the routine runs to its first yield then, so its first log
            // line falls in the frame under test.
            probe.WhenLoaded = p => p.StartRoutine(Loop(p));
            // Both requests are made in the late hook but carried out after it: first Other is
            // removed, then the old scene is taken down and the next one loaded.
            probe.WhenLateFrame = p =>
            {
                p.Scene.Remove(p.Scene.Find("Other")!);
                p.Engine.LoadScene(1);
            };
            hero.AddComponent<SpriteRenderer>().DrawOrder = 1; // over Other, so the press is Hero's
            hero.AddComponent<BoxCollider2D>();
            hero.AddComponent(new PointerProbe(f.Log));
            hero.AddComponent(new TriggerProbe(f.Log));
            var other = s.Create("Other");
            f.Probe(other);
            other.AddComponent<BoxCollider2D>().IsTrigger = true;
            UiKit.BoxAt(UiKit.Canvas(s), "Button", 640, 360, 100, 100).Probe(f.Log);
        }, s => f.Probe(s.Create("Next")));
        // Drops the lines written by loading, so the next log holds one frame alone.
        f.TakeLog();

        f.Mouse(640, 360, down: true);

        // The button and Hero both hear the same press, the UI first. Next is loaded and activated
        // but not started, as its start belongs to the following frame.
        Assert.Equal(
        [
            "start Hero", "start Other", "enter Hero<Other", "down Button", "press Hero", "frame Hero", "routine Hero",
            "late Hero", "deactivate Other", "remove Other", "deactivate Hero", "remove Hero", "load Next", "activate Next",
        ], f.TakeLog());
        Assert.Equal(1, f.Scene.BuildIndex);
    }

    [Fact]
    public void Drawing_from_inside_a_frame_is_refused()
    {
        var f = new EngineFixture();
        f.Load(s => f.Probe(s.Create("Painter")).WhenFrame = p => p.Engine.Draw(new DrawList()));

        Assert.Throws<InvalidOperationException>(() => f.Step());
    }

    [Fact]
    public void A_stalled_frame_moves_scene_time_by_at_most_the_cap_and_a_load_restarts_it()
    {
        var f = new EngineFixture();
        f.Load(s => s.Create("Farm"), s => s.Create("Loading"));
        var time = f.Engine.Time;

        f.Engine.Tick(0.1f);
        f.Engine.Tick(3f);
        f.Engine.Tick(-1f);

        // The 3-second tick adds only MaxDeltaTime to scene time, while unscaled time takes it
        // whole: 0.1 + 3 = 3.1. The negative tick adds nothing to either clock but still counts as
        // a frame.
        Assert.Equal(0.1f + GameTime.MaxDeltaTime, time.SceneTime, 1e-5f);
        Assert.Equal(3.1, time.UnscaledTime, 1e-5);
        Assert.Equal(0f, time.DeltaTime);
        Assert.Equal(3, time.FrameCount);
        f.Engine.LoadScene(1);
        Assert.Equal(0f, time.SceneTime);
        Assert.Equal(3.1, time.UnscaledTime, 1e-5);
    }

    /// <summary>
    /// Yields before it writes, so starting it logs nothing.
    /// </summary>
    static IEnumerator<Wait?> Loop(Probe p)
    {
        while (true)
        {
            yield return null;
            p.Write("routine " + p.Owner.Name);
        }
    }
}
