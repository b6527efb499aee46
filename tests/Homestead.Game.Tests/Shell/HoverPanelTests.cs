using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Shell;
using Homestead.Game.Tests.Harness;
using Homestead.Platform.Physics;
using Homestead.Platform.Store;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Shell;

public class HoverPanelTests
{
    static readonly DateTime Noon = new(2026, 6, 15, 12, 0, 0);
    const string Site = "CongTrinhGoc";

    /// <summary>Rice growing on odat (9), corn ripe on odat (10), odat (11) empty, two hens at work, the water
    /// works with 2 in stock, an apple tree growing; the forest stands grown.</summary>
    static FarmHarness Farm(string language = "en") => FarmHarness.Start(Noon, language, seedSave: p =>
    {
        FarmHarness.PastTutorial(p);
        p.SetInt(Keys.level, 13);
        var now = ClockSeconds.Of(Noon);
        p.SetInt("odat (9)", 126);
        p.SetInt("timeodat (9)", now);
        p.SetInt("idodat (9)", 0);
        p.SetInt("odat (10)", 10);
        p.SetInt("timeodat (10)", now - 100);
        p.SetInt("idodat (10)", 2);
        p.SetInt("idchuong (0)", 0);
        p.SetInt("sovatnuoichuong (0)", 1);
        p.SetInt("covatnuoichuong (0)", 1);
        p.SetInt("chuong (0)", 66);
        p.SetInt("timechuong (0)", now);
        p.SetString(Site, "cap1");
        p.SetInt("id" + Site, 0);
        p.SetInt("capdo" + Site, 1);
        p.SetInt("timerun" + Site, 30);
        p.SetInt("timethoat" + Site, now);
        p.SetInt("sanluong" + Site, 2);
        p.SetInt("cayanqua (0)", 31);
        p.SetInt("timecayanqua (0)", now);
    });

    static HoverPanel Panel(FarmHarness f) => f.Get<HoverPanel>("HoverInfo");

    /// <summary>Brings the object into view and rests the mouse on the middle of its collider.</summary>
    static Vector2 Rest(FarmHarness f, string name)
    {
        var o = f.Find(name);
        f.Find("Main Camera").Position = new Vector3(o.Position.X, o.Position.Y + 1, -10);
        f.Step();
        var at = f.ScreenOf(new Vector3(o.GetComponent<Collider>()!.Center, 0));
        f.MouseTo(at);
        f.Frames(2);
        return at;
    }

    public static TheoryData<string, string, string, string?> Shown => new()
    {
        // the time as the tap bubble writes it: 125 seconds are 2:5s
        { "odat (9)", "Rice", "2:5s", null },
        { "odat (10)", "Corn", "Ready", null },
        { "chuong (0)", "Chickens", "1:6s", null },
        { Site, "Water works", "Next one in 0:30s", "Stock: 2/50" },
        { "cayanqua (0)", "Apple", "0:30s", null },
        { "cay_rung (2)", "Pine", "Ready", null },
        { "da (0)", "Small rock", "Ready", null },
    };

    [Theory]
    [MemberData(nameof(Shown))]
    public void Resting_on_a_waiting_object_names_it_with_its_time_left_or_ready(string name, string title, string time, string? stock)
    {
        using var farm = Farm();
        farm.Frames(2);
        Rest(farm, name);
        var panel = Panel(farm);
        Assert.True(panel.IsShown);
        Assert.Equal(title, panel.title.Text);
        Assert.Equal(time, panel.time.Text);
        Assert.Equal(stock != null, panel.stock.Owner.ActiveSelf);
        if (stock != null) Assert.Equal(stock, panel.stock.Text);
    }

    /// <summary>
    /// Where the pointer rests in the window, and on which side of it the panel then opens: below and to the
    /// right, unless the window ends first on that side.
    /// </summary>
    public static TheoryData<int, int, float, float, bool, bool> Placements => new()
    {
        { 1280, 720, 640, 360, true, true },
        { 1280, 720, 1250, 360, false, true },   // near the right edge: to the left
        { 1280, 720, 640, 30, true, false },     // near the bottom: above
        { 1280, 720, 1270, 10, false, false },   // the bottom right corner
        { 800, 600, 5, 300, true, true },        // the left edge of a small window
        { 800, 600, 790, 5, false, false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_panel_opens_beside_the_pointer_and_wholly_inside_the_window(int width, int height, float x, float y, bool right, bool below)
    {
        using var farm = Farm();
        farm.Resize(width, height);
        farm.Frames(2);
        var pointer = new Vector2(x, y);
        var works = farm.Find(Site);
        var centre = new Vector3(works.GetComponent<Collider>()!.Center, 0);
        var under = farm.Camera.ScreenToWorld(pointer);
        farm.Find("Main Camera").Position += new Vector3(centre.X - under.X, centre.Y - under.Y, 0);
        farm.MouseTo(pointer);
        farm.Frames(2);
        var panel = Panel(farm);
        Assert.True(panel.IsShown);
        var box = panel.panel;
        var min = box.ScreenMin;
        var max = box.ScreenMin + box.ScreenSize;
        Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= width && max.Y <= height, $"the panel lies at {min}..{max}, outside the {width}x{height} window");
        Assert.False(box.ContainsScreen(pointer), $"the panel at {min}..{max} covers the pointer at {pointer}");
        Assert.Equal(right, min.X > x);
        Assert.Equal(below, max.Y < y);
    }

    [Fact]
    public void The_panel_counts_down_while_the_mouse_rests_and_says_what_the_tap_bubble_says()
    {
        using var farm = Farm();
        farm.Frames(2);
        Rest(farm, "odat (9)");
        var panel = Panel(farm);
        Assert.Equal("2:5s", panel.time.Text);
        farm.Seconds(1);
        Assert.Equal("2:4s", panel.time.Text);
        farm.Seconds(3);
        Assert.Equal("2:1s", panel.time.Text);
        Assert.Equal(farm.Find("odat (9)").Child(1).Child(1).GetComponent<Platform.Rendering.TextRenderer>()!.Text, panel.time.Text);
    }

    [Fact]
    public void The_panel_never_lies_over_the_tap_bubble_of_the_object_under_the_pointer()
    {
        using var farm = Farm();
        farm.Frames(2);
        var plot = farm.Find("odat (9)");
        var bubble = plot.Child(1);

        // mid-window the panel opens below the pointer, clear of the bubble over the plot: both show
        var at = Rest(farm, "odat (9)");
        farm.Click(at);
        farm.Frames(2);
        Assert.True(bubble.ActiveSelf);
        Assert.True(Panel(farm).IsShown);
        farm.Seconds(2.5f);

        // at the window's foot the panel flips above the pointer, onto the bubble: it gives way while the
        // bubble shows (two seconds), and names the plot again after
        farm.Find("Main Camera").Position = new Vector3(plot.Position.X, plot.Position.Y + farm.Camera.OrthographicSize - 0.6f, -10);
        farm.Step();
        at = farm.ScreenOf(new Vector3(plot.GetComponent<Collider>()!.Center, 0));
        farm.MouseTo(at);
        farm.Frames(2);
        Assert.True(Panel(farm).IsShown);
        farm.Click(at);
        farm.Frames(2);
        Assert.True(bubble.ActiveSelf);
        Assert.False(Panel(farm).IsShown);
        farm.Seconds(2.5f);
        Assert.False(bubble.ActiveSelf);
        Assert.True(Panel(farm).IsShown);
        Assert.Equal("Rice", Panel(farm).title.Text);
    }

    [Fact]
    public void Vietnamese_names_and_words()
    {
        using var farm = Farm("vi");
        farm.Frames(2);
        Rest(farm, "odat (10)");
        Assert.Equal("Ngô", Panel(farm).title.Text);
        Assert.Equal("Sẵn sàng", Panel(farm).time.Text);
        Rest(farm, Site);
        Assert.Equal("Thêm 1 sau 0:30s", Panel(farm).time.Text);
        Assert.Equal("Kho: 2/50", Panel(farm).stock.Text);
    }

    [Fact]
    public void Nothing_shows_over_an_empty_plot_or_bare_ground_or_the_hud()
    {
        using var farm = Farm();
        farm.Frames(2);
        Rest(farm, "odat (11)");
        Assert.False(Panel(farm).IsShown);

        Rest(farm, "odat (9)");
        Assert.True(Panel(farm).IsShown);
        // just below the plot's collider lies the path between the rows
        var below = farm.Find("odat (9)").Position - new Vector3(0, 0.66f, 0);
        Assert.Null(farm.Engine.Physics.ProbePoint(new Vector2(below.X, below.Y)));
        farm.MouseTo(farm.ScreenOf(below));
        farm.Frames(2);
        Assert.False(Panel(farm).IsShown);

        // the settings button over the growing plot: the button is what the pointer is on (zoomed in
        // to 5 units high, so the markers leave the camera where it is put)
        farm.Camera.OrthographicSize = 5;
        var hud = farm.Get<UiRect>("btnSetting").ScreenCenter;
        var cam = farm.Find("Main Camera");
        var under = farm.Camera.ScreenToWorld(hud);
        var plot = farm.Find("odat (9)").Position;
        cam.Position += new Vector3(plot.X - under.X, plot.Y - under.Y, 0);
        farm.MouseTo(hud);
        farm.Frames(2);
        var world = farm.Camera.ScreenToWorld(hud);
        Assert.Equal("odat (9)", farm.Engine.Physics.ProbePoint(new Vector2(world.X, world.Y))?.Owner.Name);
        Assert.False(Panel(farm).IsShown);
    }

    [Fact]
    public void Nothing_shows_while_the_button_is_held_or_a_dialog_is_open()
    {
        using var farm = Farm();
        farm.Frames(2);
        var at = Rest(farm, Site);
        Assert.True(Panel(farm).IsShown);
        farm.Press(at);
        farm.Step();
        Assert.False(Panel(farm).IsShown);
        // the release is a tap: the production dialog opens and holds the camera
        farm.Release(at);
        farm.Frames(2);
        Assert.True(farm.Scene.FindIncludingInactive("DialogThuTaiNguyen")!.Child(0).ActiveSelf);
        Assert.False(Panel(farm).IsShown);
    }

    [Fact]
    public void Nothing_shows_while_the_right_button_is_held_for_a_sweep()
    {
        using var farm = Farm();
        farm.Frames(2);
        Rest(farm, "odat (9)");
        Assert.True(Panel(farm).IsShown);
        farm.RightButton(true);
        farm.Frames(2);
        Assert.False(Panel(farm).IsShown);
        farm.RightButton(false);
        farm.Frames(2);
        Assert.True(Panel(farm).IsShown);
    }

    [Fact]
    public void A_finger_gets_no_panel_until_a_mouse_moves_again()
    {
        using var farm = Farm();
        farm.Frames(2);
        var at = Rest(farm, "odat (9)");
        Assert.True(Panel(farm).IsShown);
        farm.Touches(at);
        Assert.False(Panel(farm).IsShown);
        farm.Touches();
        farm.Frames(2);
        // the system's mouse stays where the finger lifted: still the finger
        Assert.False(Panel(farm).IsShown);
        farm.MouseTo(at + new Vector2(3, 0));
        farm.Frames(2);
        Assert.True(Panel(farm).IsShown);
    }
}
