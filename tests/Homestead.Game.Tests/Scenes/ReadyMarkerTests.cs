using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Tests.Harness;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Store;

namespace Homestead.Game.Tests.Scenes;

/// <summary>The ready badges and the tap bubble as a player sees them at every zoom.</summary>
public class ReadyMarkerTests
{
    static readonly DateTime Noon = new(2026, 6, 15, 12, 0, 0);
    const string Site = "CongTrinhGoc", Pen = "chuong (0)";

    /// <summary>Rice growing on odat (9) and odat (15), corn ripe on odat (10), the water works with 2 in
    /// stock, two hens whose eggs are ready; <paramref name="tools"/> saws, bombs and baskets.</summary>
    static FarmHarness Farm(int tools = 0) => FarmHarness.Start(Noon, seedSave: p =>
    {
        FarmHarness.PastTutorial(p);
        p.SetInt(Keys.level, 13);
        p.SetInt(Keys.cua, tools);
        p.SetInt(Keys.bom, tools);
        p.SetInt(Keys.gio, tools);
        var now = ClockSeconds.Of(Noon);
        foreach (var plot in new[] { "odat (9)", "odat (15)" })
        {
            p.SetInt(plot, 300);
            p.SetInt("time" + plot, now);
            p.SetInt("id" + plot, 0);
        }
        p.SetInt("odat (10)", 10);
        p.SetInt("timeodat (10)", now - 100);
        p.SetInt("idodat (10)", 2);
        p.SetString(Site, "cap1");
        p.SetInt("id" + Site, 0);
        p.SetInt("capdo" + Site, 1);
        p.SetInt("timerun" + Site, 30);
        p.SetInt("timethoat" + Site, now);
        p.SetInt("sanluong" + Site, 2);
        p.SetInt("id" + Pen, 0);
        p.SetInt("sovatnuoi" + Pen, 1);
        p.SetInt("covatnuoi" + Pen, 1);
        p.SetInt(Pen, 10);
        p.SetInt("time" + Pen, now - 100);
    });

    static void Look(FarmHarness f, Vector3 at)
    {
        f.Find("Main Camera").Position = new Vector3(at.X, at.Y, -10);
        f.Step();
    }

    static void Zoom(FarmHarness f, int width, int height, float size)
    {
        f.Resize(width, height);
        f.Camera.OrthographicSize = size;
        f.Frames(2);
    }

    /// <summary>
    /// A marker reads as it does at 72 screen pixels a unit (the start view) and never smaller: zoomed out
    /// beyond that it grows with the zoom, up to 1.7 times its own size; zoomed in it stays its own size.
    /// </summary>
    public static TheoryData<int, int, float, float> Zooms => new()
    {
        { 1280, 720, 3, 1 },      // 120 px a unit
        { 1280, 720, 5, 1 },      // 72
        { 800, 600, 5, 1.2f },    // 60
        { 1280, 720, 8, 1.6f },   // 45
        { 800, 600, 8, 1.7f },    // 37.5: held to 1.7
    };

    [Theory]
    [MemberData(nameof(Zooms))]
    public void Ready_badges_and_the_tap_bubble_keep_a_readable_size_when_zoomed_out(int width, int height, float size, float growth)
    {
        using var farm = Farm();
        // the works show their bubble at their first step, a second in
        farm.Seconds(1.1f);
        Look(farm, farm.Find("odat (9)").Position);
        farm.Tap("odat (9)");
        Zoom(farm, width, height, size);
        var bubble = farm.Find("odat (9)").Child(1);
        Assert.True(bubble.ActiveSelf);
        Assert.Equal(growth, bubble.LossyScale.X, 3);
        Assert.Equal(growth, farm.Find("odat (10)").Child(farm.Find("odat (10)").ChildCount - 1).LossyScale.X, 3);
        Assert.Equal(growth, farm.Find(Site).Child(0).Child(0).LossyScale.X, 3);
        Assert.Equal(growth, farm.Find("IconThuHoach").Child(0).LossyScale.X, 3);
    }

    [Fact]
    public void Zoomed_out_the_grown_badges_are_tapped_where_they_show()
    {
        using var farm = Farm();
        farm.Seconds(1.1f);
        // at 45 px a unit a badge shows 1.6 times its size: 1.3 units over its foot is on the building's
        // bubble and on the pen's basket then, though above either at its own size
        foreach (var foot in new[] { farm.Find(Site).Child(0).Child(0), farm.Find("IconThuHoach").Child(0) })
        {
            Look(farm, foot.Position);
            Zoom(farm, 1280, 720, 8);
            farm.Click(farm.ScreenOf(foot.Position + new Vector3(0, 1.3f, 0)));
            farm.Frames(2);
        }
        Assert.Equal(0, farm.Get<Homestead.Game.Buildings.CongTrinhDone>(Site).sanluong);
        Assert.Equal(2, farm.Prefs.GetInt("covatnuoi" + Pen));
    }

    [Fact]
    public void A_tap_bubble_lies_over_everything_on_the_farm_and_a_lower_objects_bubble_over_a_higher_ones()
    {
        using var farm = Farm(tools: 1);
        farm.Frames(2);
        foreach (var plot in new[] { "odat (9)", "odat (15)" })
        {
            Look(farm, farm.Find(plot).Position);
            farm.Tap(plot);
        }
        var upper = farm.Find("odat (9)").Child(1);
        var lower = farm.Find("odat (15)").Child(1);
        Assert.True(upper.ActiveSelf && lower.ActiveSelf);
        var upperOrder = upper.GetComponent<SpriteRenderer>()!.DrawOrder;
        Assert.True(lower.GetComponent<SpriteRenderer>()!.DrawOrder > upperOrder);
        foreach (var r in farm.Scene.FindAll<SpriteRenderer>())
        {
            var inBubble = false;
            for (var o = r.Owner; o != null; o = o.Parent) inBubble |= o == upper || o == lower;
            if (!inBubble) Assert.True(r.DrawOrder < upperOrder, $"{r.Owner.Name} ({r.DrawOrder}) draws over the tap bubble ({upperOrder})");
        }
    }

    /// <summary>The world pop-ups a tap opens, by what is tapped and where the pop-up lies.</summary>
    public static TheoryData<string, string, bool> Popups => new()
    {
        { "cayanqua (0)", "cayanqua (0)", true },  // the basket over a ripe fruit tree: its own child 0
        { "cay_rung (2)", "tool", false },         // the saw over a grown pine: the one tool pop-up
        { "cho", "cho", true },                    // the market's sell and buy icons
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void An_open_pop_up_lies_over_every_ready_badge(string tapped, string holder, bool childZero)
    {
        using var farm = Farm(tools: 1);
        farm.Frames(2);
        Look(farm, farm.Find(tapped).Position);
        farm.Tap(tapped);
        farm.Frames(2);
        var popup = childZero ? farm.Find(holder).Child(0) : farm.Find(holder);
        Assert.True(popup.ActiveInHierarchy);
        var badges = farm.Scene.FindAll<SpriteRenderer>().Where(r => r.Owner.Name == "sansang").ToList();
        Assert.NotEmpty(badges);
        var top = badges.Max(r => r.DrawOrder);
        var pictures = new List<SpriteRenderer>();
        Collect(popup, pictures);
        Assert.NotEmpty(pictures);
        foreach (var r in pictures)
            Assert.True(r.DrawOrder > top, $"{r.Owner.Name} ({r.DrawOrder}) of the pop-up draws under a ready badge ({top})");
    }

    static void Collect(SceneObject o, List<SpriteRenderer> into)
    {
        if (!o.ActiveSelf) return;
        if (o.GetComponent<SpriteRenderer>() is { } r) into.Add(r);
        for (var i = 0; i < o.ChildCount; i++) Collect(o.Child(i), into);
    }

    /// <summary>Which ready badge shows, with one saw, bomb and basket held or none.</summary>
    public static TheoryData<string, int, bool> Badges => new()
    {
        { "odat (10)", 0, true },       // a ripe crop
        { "odat (9)", 0, false },       // a growing one
        { "odat (11)", 0, false },      // an empty plot
        { "cay_rung (2)", 1, true },    // a grown pine, and a saw to fell it
        { "cay_rung (2)", 0, false },   // grown, but nothing to fell it with
        { "da (0)", 1, true },
        { "cayanqua (0)", 1, true },    // ripe apples and a basket
        { "cayanqua (0)", 0, false },
    };

    [Theory]
    [MemberData(nameof(Badges))]
    public void A_ready_badge_shows_over_what_is_ready_for_the_player(string name, int tools, bool shown)
    {
        using var farm = Farm(tools);
        farm.Frames(2);
        Assert.Equal(shown, farm.Find(name).Child(farm.Find(name).ChildCount - 1) is { Name: "sansang", ActiveSelf: true });
    }

    [Fact]
    public void The_ripe_crops_badge_goes_with_the_harvest()
    {
        using var farm = Farm();
        farm.Frames(2);
        var badge = farm.Find("odat (10)").Child(farm.Find("odat (10)").ChildCount - 1);
        Assert.True(badge.ActiveSelf);
        Look(farm, farm.Find("odat (10)").Position);
        farm.Tap("odat (10)");
        farm.Frames(2);
        Assert.False(badge.ActiveSelf);
    }
}
