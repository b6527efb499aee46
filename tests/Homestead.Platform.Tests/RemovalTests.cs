/*
 * Checks that removal is put off to the end of a frame, that a delay is counted in scene time, and
 * which objects the scene's searches return. A removal request only marks the object, so the tests
 * step the fixture before they look for the result. The expected frame counts rest on the
 * fixture's frames of 0.1 seconds.
 */
using Homestead.Platform.Tests.Support;

namespace Homestead.Platform.Tests;

public class RemovalTests
{
    [Fact]
    public void Removal_waits_for_the_end_of_the_frame_and_runs_the_hooks_once_for_the_whole_subtree()
    {
        var f = new EngineFixture();
        var seen = new List<string>();
        f.Load(s =>
        {
            f.Probe(s.Create("Axe")).WhenFrame = p =>
            {
                if (p.Time.FrameCount != 2) return;
                var tree = p.Scene.Find("Tree")!;
                // Asks for the same tree twice and for its child as well. The hooks must still run
                // once per object.
                p.Scene.Remove(tree);
                p.Scene.Remove(tree);
                p.Scene.Remove(tree.Child(0));
            };
            var tree = s.Create("Tree");
            // later in the frame the removed tree still works and can still be found
            f.Probe(tree).WhenFrame = p => seen.Add($"{p.Time.FrameCount} {p.Scene.Find("Tree")?.Name} {p.Owner.ActiveInHierarchy}");
            f.Probe(s.Create("Apple", tree));
        });
        f.Step();
        f.TakeLog();

        f.Step();
        var log = f.TakeLog();
        Assert.Equal(4, log.Length);
        // Both objects are deactivated before either is removed. Equivalent ignores the order
        // within each pair, which is left open.
        Assert.Equivalent(new[] { "deactivate Tree", "deactivate Apple" }, log[..2]);
        Assert.Equivalent(new[] { "remove Tree", "remove Apple" }, log[2..]);
        // Axe comes first in the scene, so in frame 2 the tree's own hook runs after the removal
        // was asked for and still finds the tree active.
        Assert.Equal(["1 Tree True", "2 Tree True"], seen);
        Assert.Null(f.Scene.Find("Tree"));
        Assert.Null(f.Scene.FindIncludingInactive("Apple"));
        Assert.Equal(["Axe"], f.Scene.Roots.Select(r => r.Name));

        f.Step(2);
        Assert.Empty(f.TakeLog());
        Assert.Equal(2, seen.Count);
    }

    [Theory]
    [InlineData(0.5f, 5)]
    [InlineData(0.05f, 1)]
    [InlineData(0f, 1)]
    public void A_timed_removal_happens_at_the_end_of_the_frame_its_time_is_up(float seconds, int frames)
    {
        var f = new EngineFixture();
        f.Load(s => f.Probe(s.Create("Coin")));
        // Moves the clock away from zero, so the delay has to be counted from the call and not
        // from the start of the scene.
        f.Step(3);
        var coin = f.Scene.Find("Coin")!;
        f.Scene.Remove(coin, seconds);

        // For the one-frame cases this steps zero frames. For 0.5 seconds it runs four, leaving
        // the coin in place until the fifth.
        f.Step(frames - 1);
        Assert.False(coin.IsRemoved);
        f.Step();
        Assert.True(coin.IsRemoved);
        Assert.Single(f.Log, "remove Coin");
    }

    [Fact]
    public void Find_and_FindAll_see_only_active_objects_and_enabled_components()
    {
        var f = new EngineFixture();
        f.Load(s =>
        {
            f.Probe(s.Create("Barn"));
            var shed = s.Create("Shed");
            f.Probe(s.Create("Tools", shed));
            shed.SetActive(false);
            var silo = s.Create("Silo");
            // Disabling the component hides Silo's probe from FindAll but leaves the object
            // active, so Grain below it is still found.
            f.Probe(silo).Enabled = false;
            f.Probe(s.Create("Grain", silo));
            f.Probe(s.Create("Gone"));
        });
        f.Scene.Remove(f.Scene.Find("Gone")!);
        f.Step();

        Assert.NotNull(f.Scene.Find("Barn"));
        Assert.NotNull(f.Scene.Find("Grain"));
        Assert.Null(f.Scene.Find("Shed"));
        Assert.Null(f.Scene.Find("Tools"));
        Assert.Null(f.Scene.Find("Gone"));
        // Tools is off only through its parent, Shed, which is enough to hide it from Find but not
        // from this search.
        Assert.Equal("Tools", f.Scene.FindIncludingInactive("Tools")?.Name);
        Assert.Equal(["Barn", "Grain"], f.Scene.FindAll<Probe>().Select(p => p.Owner.Name));
    }
}
