/*
 * Checks that a drag with Shift or the right button harvests the ripe plots it passes, and that
 * other drags and clicks keep their usual effect. Farm seeds four neighbouring plots in different
 * states and centres the camera on them, Screen turns a place in the row into a pointer position,
 * and Sweep performs either gesture. Results are read from the crop counts, the plots' save keys,
 * the sounds played and the camera's position. Pointer positions depend on the current view, so
 * they have to be taken again once the camera has moved.
 */
using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Crops;
using Homestead.Game.Tests.Harness;
using Homestead.Platform.Input;

namespace Homestead.Game.Tests.Camera;

public class HarvestSweepTests
{
    /// <summary>
    /// The harness clock starts here and Crop counts back from it, so ripeness does not depend on
    /// the real time.
    /// </summary>
    static readonly DateTime Noon = new(2026, 6, 15, 12, 0, 0);

    // one row of open plots, left to right: rice ripe, maize growing, nothing, rice ripe
    const string RipeRice = "odat (13)", Growing = "odat (14)", Empty = "odat (15)", RipeToo = "odat (16)";
    /// <summary>
    /// World coordinates of the row. Sweeps run from 0.4 left of RowLeft to 0.4 right of RowRight,
    /// so they pass all four plots.
    /// </summary>
    const float RowY = -3.55f, RowLeft = -7.25f, RowRight = -3.2f;

    static FarmHarness Farm()
    {
        var farm = FarmHarness.Start(Noon, seedSave: p =>
        {
            FarmHarness.PastTutorial(p);
            Crop(p, RipeRice, 0, left: 10, ago: 60);
            Crop(p, Growing, 2, left: 200, ago: 10);
            Crop(p, RipeToo, 0, left: 5, ago: 60);
        });
        farm.Frames(2);
        // The row spans x from -7.25 to -3.2, with its middle near -5.2, so this view holds all of
        // it.
        farm.Camera.Owner.Position = new Vector3(-5, -2, -10);
        farm.Frames(1);
        return farm;
    }

    /// <summary>
    /// Writes a plot's three keys: seconds left when saved, time of saving, and crop id. Rice with
    /// 10 left, saved 60 seconds ago, is 50 seconds past ripe; maize with 200 left, saved 10
    /// seconds ago, still has about 190 to go.
    /// </summary>
    static void Crop(Platform.Store.Prefs p, string plot, int id, int left, int ago)
    {
        p.SetInt(plot, left);
        p.SetInt("time" + plot, ClockSeconds.Of(Noon.AddSeconds(-ago)));
        p.SetInt("id" + plot, id);
    }

    static Vector2 Screen(FarmHarness f, float x) => f.ScreenOf(new Vector3(x, RowY, 0));

    static int Plays(FarmHarness f, string clip) => f.Audio.Played.Count(p => p.clip == clip);

    static void Sweep(FarmHarness f, bool rightButton, Vector2 from, Vector2 to, int steps)
    {
        if (rightButton)
        {
            f.RightDrag(from, to, steps);
            return;
        }
        // Shift goes down before the press and up only after the release, because letting it go
        // during the drag turns the sweep into a pan.
        f.KeyDown(Key.Shift);
        f.Drag(from, to, steps);
        f.KeyUp(Key.Shift);
    }

    /// <summary>There and back along the row, slowly or in a single frame each way.</summary>
    [Theory]
    [InlineData(false, 12)]
    [InlineData(false, 1)]
    [InlineData(true, 12)]
    [InlineData(true, 1)]
    public void A_sweep_harvests_each_ripe_crop_once_as_a_tap_would_and_pans_nothing(bool rightButton, int steps)
    {
        using var farm = Farm();
        var view = farm.Camera.Owner.Position;
        var zoom = farm.Camera.OrthographicSize;
        var exp = farm.Prefs.GetInt(Keys.kinhnghiem);
        var left = Screen(farm, RowLeft - 0.4f);
        var right = Screen(farm, RowRight + 0.4f);
        // With one step the pointer leaps over the whole row in a single frame, so plots must be
        // found along its path and not just under its position.
        Sweep(farm, rightButton, left, right, steps);
        // The way back crosses plots that are now empty; they must neither yield again nor open
        // the seed shop.
        Sweep(farm, rightButton, right, left, steps);

        Assert.Equal(view, farm.Camera.Owner.Position);
        Assert.Equal(zoom, farm.Camera.OrthographicSize);
        // two rice harvests of 5 units each, their keys gone, two chimes, and the rice's 6 experience twice
        Assert.Equal(10, farm.Prefs.GetInt("lua"));
        foreach (var plot in new[] { RipeRice, RipeToo })
        {
            Assert.Null(farm.Get<Odat>(plot).spr.Sprite);
            // A plot is empty only when all three keys are gone; one left behind could bring the
            // crop back at the next start.
            Assert.False(farm.Prefs.HasKey(plot) || farm.Prefs.HasKey("time" + plot) || farm.Prefs.HasKey("id" + plot));
        }
        Assert.Equal(2, Plays(farm, "thuhoach"));
        // Experience is checked after four more seconds, unlike the crop count and keys, which
        // must be right at once.
        farm.Seconds(4);
        Assert.Equal(exp + 12, farm.Prefs.GetInt(Keys.kinhnghiem));

        // the growing crop and the empty plot passed are left alone: no bubble, no click, no seed shop
        Assert.Equal(0, farm.Prefs.GetInt("ngo"));
        Assert.True(farm.Get<Odat>(Growing).time > 0);
        Assert.False(farm.Find(Growing).Child(1).ActiveSelf);
        Assert.False(farm.Find(ShopNongSan.DialogName).Child(0).ActiveSelf);
        Assert.False(MainCamera.instance!.camLock);
        Assert.Equal(0, Plays(farm, "click"));
    }

    [Fact]
    public void A_shift_click_on_a_ripe_crop_harvests_it_and_its_release_opens_no_seed_shop()
    {
        using var farm = Farm();
        var rice = farm.ScreenOf(farm.Find(RipeRice).Position);
        farm.KeyDown(Key.Shift);
        farm.Click(rice);
        farm.KeyUp(Key.Shift);
        // One more frame after the keys are up, so that a late tap on the emptied plot would show.
        farm.Step();
        Assert.Equal(5, farm.Prefs.GetInt("lua"));
        Assert.False(farm.Find(ShopNongSan.DialogName).Child(0).ActiveSelf);
        Assert.False(MainCamera.instance!.camLock);
        // The plot must be back at its normal size, with no trace of the press left on it.
        Assert.Equal(Vector3.One, farm.Find(RipeRice).LocalScale);
    }

    /// <summary>Shift held, a click on what is not ripe is the click it always was: a growing crop shows its
    /// time, an empty plot opens the seed shop.</summary>
    [Theory]
    [InlineData(Growing)]
    [InlineData(Empty)]
    public void A_shift_click_on_a_plot_that_is_not_ripe_taps_it(string plot)
    {
        using var farm = Farm();
        farm.KeyDown(Key.Shift);
        farm.Click(farm.ScreenOf(farm.Find(plot).Position));
        farm.KeyUp(Key.Shift);
        farm.Step();
        Assert.Equal(0, farm.Prefs.GetInt("ngo"));
        if (plot == Growing) Assert.True(farm.Find(Growing).Child(1).ActiveSelf);
        else
        {
            Assert.True(farm.Find(ShopNongSan.DialogName).Child(0).ActiveSelf);
            // tenodat names the plot the seed shop will plant, so it must be the one clicked.
            Assert.Equal(Empty, farm.Prefs.GetString(Keys.tenodat));
        }
    }

    [Fact]
    public void A_plain_drag_pans_without_tapping_what_it_began_on_and_a_locked_camera_sweeps_nothing()
    {
        using var farm = Farm();
        var left = Screen(farm, RowLeft - 0.4f);
        var right = Screen(farm, RowRight + 0.4f);

        MainCamera.instance!.lockCam();
        Sweep(farm, rightButton: false, left, right, 6);
        Sweep(farm, rightButton: true, left, right, 6);
        Assert.Equal(0, farm.Prefs.GetInt("lua"));
        // The lock must end before the next part, which expects a plain drag to pan.
        MainCamera.instance.unLockCam();

        var view = farm.Camera.Owner.Position;
        // Runs 40 pixels above the row's line, and the view must move while nothing is harvested.
        farm.Drag(left + new Vector2(0, 40), right + new Vector2(0, 40));
        Assert.NotEqual(view.X, farm.Camera.Owner.Position.X);
        Assert.Equal(0, farm.Prefs.GetInt("lua"));

        // a hand that shakes a few pixels still taps
        var rice = farm.ScreenOf(farm.Find(RipeRice).Position);
        // The plot's screen position was taken after the pan above; an earlier one would miss it.
        // The pointer then strays by (5, -3), about 6 pixels, and still counts as a tap.
        farm.Press(rice);
        farm.MouseTo(rice + new Vector2(5, -3));
        farm.Step();
        farm.Release(rice + new Vector2(5, -3));
        Assert.Equal(5, farm.Prefs.GetInt("lua"));
    }

    [Fact]
    public void Shift_let_go_mid_drag_pans_on_from_where_the_pointer_is()
    {
        using var farm = Farm();
        var a = Screen(farm, RowLeft - 0.4f);
        // The path from a to b covers only the first plot, hence exactly one harvest of 5.
        var b = Screen(farm, RowLeft + 1);
        farm.KeyDown(Key.Shift);
        farm.Press(a);
        farm.MouseTo(b);
        farm.Step();
        Assert.Equal(5, farm.Prefs.GetInt("lua"));
        farm.KeyUp(Key.Shift);
        // This frame lets the camera take hold at b. If the pan counted from a, the view would
        // jump by the whole swept distance.
        farm.Step();
        var view = farm.Camera.Owner.Position;
        var grabbed = farm.Camera.ScreenToWorld(b);
        var c = b + new Vector2(150, 60);
        farm.MouseTo(c);
        farm.Step();
        Assert.NotEqual(view, farm.Camera.Owner.Position);
        var under = farm.Camera.ScreenToWorld(c);
        // The world point that was under b must now lie under c, which shows that the pan started
        // at b.
        Assert.Equal(grabbed.X, under.X, 3);
        Assert.Equal(grabbed.Y, under.Y, 3);
        farm.Release(c);
    }
}
