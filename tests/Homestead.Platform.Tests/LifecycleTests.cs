/*
 * Checks when an object's hooks run: load and activate as soon as it becomes live, start at the
 * beginning of a later frame, then frame and late hooks. Probes write each hook with the object's
 * name to the fixture's log, and TakeLog returns and empties it, so each assertion covers just
 * what happened since the last one. The same order is checked for loaded scenes, template copies,
 * trees added by hand and objects created in mid-frame. PenTemplate and Forever supply the tree
 * and the routine used for this.
 */
using System.Numerics;
using Homestead.Platform.Routines;
using Homestead.Platform.Tests.Support;

namespace Homestead.Platform.Tests;

public class LifecycleTests
{
    [Fact]
    public void Scene_load_runs_every_load_then_every_activation_then_starts_then_frames()
    {
        var f = new EngineFixture();
        f.Load(s =>
        {
            var a = s.Create("A");
            f.Probe(a, frames: true);
            f.Probe(s.Create("B", a), frames: true);
            var c = s.Create("C");
            f.Probe(c, frames: true);
            // Switched off while the scene is still being built, before any hook has run, so C
            // never appears in the log.
            c.SetActive(false);
            f.Probe(s.Create("D"), frames: true);
        });

        // Hooks go phase by phase through the whole scene, parents before children: B is loaded
        // before A is activated.
        Assert.Equal(["load A", "load B", "load D", "activate A", "activate B", "activate D"], f.TakeLog());
        f.Step();
        Assert.Equal(["start A", "start B", "start D", "frame A", "frame B", "frame D", "late A", "late B", "late D"], f.TakeLog());
        f.Step();
        Assert.Equal(["frame A", "frame B", "frame D", "late A", "late B", "late D"], f.TakeLog());

        f.Scene.Find("A")!.SetActive(false);
        // Outside a frame the change takes effect at once, and B goes down with its parent.
        Assert.Equal(["deactivate A", "deactivate B"], f.TakeLog());
        f.Step();
        Assert.Equal(["frame D", "late D"], f.TakeLog());
    }

    [Fact]
    public void An_inactive_object_gets_nothing_until_activated_and_reactivation_repeats_only_the_activation()
    {
        var f = new EngineFixture();
        Probe? c = null;
        f.Load(s =>
        {
            c = f.Probe(s.Create("C"), frames: true);
            c.Owner.SetActive(false);
            // activated by another object's frame hook, the usual way a dialog opens
            f.Probe(s.Create("D")).WhenFrame = p => { if (p.Time.FrameCount == 3) c.Owner.SetActive(true); };
        });
        f.TakeLog();

        f.Step(2);
        Assert.Equal(["start D"], f.TakeLog());
        f.Step();
        // Load and activate run inside SetActive, in frame 3. Start, frame and late hooks wait for
        // frame 4.
        Assert.Equal(["load C", "activate C"], f.TakeLog());
        f.Step();
        Assert.Equal(["start C", "frame C", "late C"], f.TakeLog());

        var ticks = 0;
        // The routine yields first, so a tick would show only if it survived into a later frame.
        var routine = c!.StartRoutine(Forever(() => ticks++));
        c.Owner.SetActive(false);
        Assert.Equal(["deactivate C"], f.TakeLog());
        Assert.False(routine.IsRunning);
        f.Step();
        Assert.Empty(f.TakeLog());

        c.Owner.SetActive(true);
        f.Step();
        // Neither load nor start is repeated, and the routine stopped by the deactivation does not
        // come back.
        Assert.Equal(["activate C", "frame C", "late C"], f.TakeLog());
        Assert.Equal(0, ticks);
        Assert.False(routine.IsRunning);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_template_copy_loads_whole_then_activates_and_starts_before_its_first_frame(bool underParent)
    {
        var f = new EngineFixture();
        var pen = PenTemplate(f.Log);
        SceneObject? copy = null;
        f.Load(s =>
        {
            var farm = s.Create("Farm");
            farm.LocalPosition = new Vector3(10, 0, 0);
            f.Probe(farm).WhenFrame = p =>
            {
                // Makes the copy in one frame only, the second, so the first can be used to clear
                // the log.
                if (p.Time.FrameCount != 2) return;
                copy = p.Scene.Instantiate(pen, new Vector3(3, 4, 0), underParent ? farm : null);
                p.Write("caller sets a field");
                // Set after Instantiate returns but before the start hook runs, which is why "Pen
                // has 7" is logged in the next frame.
                copy.RequireComponent<Probe>().Value = 7;
            };
        });
        f.Step();
        f.TakeLog();

        f.Step();
        // Load and activate have run for the whole copy before the caller gets it back.
        Assert.Equal(["load Pen", "load Cow", "load Trough", "activate Pen", "activate Cow", "activate Trough", "caller sets a field"], f.TakeLog());
        // The position is a world position: under Farm at x = 10 the copy still stands at x = 3.
        Assert.Equal(new Vector3(3, 4, 0), copy!.Position);
        Assert.Equal(underParent ? "Farm" : null, copy.Parent?.Name);
        f.Step();
        // Cow is started before Trough but can already find it, because the whole copy is in the
        // scene by then.
        Assert.Equal(["start Pen", "Pen has 7", "start Cow", "Cow sees Trough", "start Trough"], f.TakeLog());
    }

    [Fact]
    public void A_built_tree_put_under_a_live_object_gets_its_hooks_like_a_copy()
    {
        var f = new EngineFixture();
        var pen = PenTemplate(f.Log);
        f.Load(s => s.Create("Farm"));

        // Build makes the tree outside any scene, so no hook runs until AddChild puts it under a
        // live object. Nobody sets Value here, so the pen reports 0.
        f.Scene.Find("Farm")!.AddChild(pen.Build());
        Assert.Equal(["load Pen", "load Cow", "load Trough", "activate Pen", "activate Cow", "activate Trough"], f.TakeLog());
        f.Step();
        Assert.Equal(["start Pen", "Pen has 0", "start Cow", "Cow sees Trough", "start Trough"], f.TakeLog());
    }

    [Fact]
    public void A_start_hook_finds_a_sibling_created_after_it_in_the_same_frame()
    {
        var f = new EngineFixture();
        f.Load(s => f.Probe(s.Create("Market")).WhenFrame = p =>
        {
            if (p.Time.FrameCount != 1) return;
            var seller = f.Probe(p.Scene.Create("Seller"));
            // Buyer does not exist yet when this is set up. It is found because the start hook
            // waits for the next frame. Were it run at creation, the log would say "nobody".
            seller.WhenStarted = q => q.Write("Seller sees " + (q.Scene.Find("Buyer")?.Name ?? "nobody"));
            f.Probe(p.Scene.Create("Buyer"));
        });
        f.Step();
        f.TakeLog();

        f.Step();
        Assert.Contains("Seller sees Buyer", f.TakeLog());
    }

    /// <summary>A pen with two animals' worth of children; the cow looks for the trough when it starts.</summary>
    static Template PenTemplate(List<string> log) => new("pen", () =>
    {
        var root = new SceneObject("Pen");
        root.AddComponent(new Probe(log)).WhenStarted = p => p.Write("Pen has " + p.Value);
        var cow = new SceneObject("Cow");
        cow.AddComponent(new Probe(log)).WhenStarted = p => p.Write("Cow sees " + (p.Scene.Find("Trough")?.Name ?? "nothing"));
        root.AddChild(cow);
        var trough = new SceneObject("Trough");
        trough.AddComponent(new Probe(log));
        root.AddChild(trough);
        return root;
    });

    static IEnumerator<Wait?> Forever(Action tick)
    {
        while (true)
        {
            yield return null;
            tick();
        }
    }
}
