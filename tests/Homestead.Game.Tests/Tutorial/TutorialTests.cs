/*
 * Plays the tutorial from a new save and checks its saved step, its pointers and the camera lock
 * together. The huongdan key carries the progress: 1 at the start, 2 after the first sowing, 3
 * after the first ripening, and removed once the first building is raised. Harvesting, selling and
 * choosing the site all happen within step 3, so there the tests tell the stages apart by which
 * pointer is visible. Some tests call Trongcay directly to reach a step quickly, while the long
 * one goes through the real taps, drags and clicks in order.
 */
using System.Numerics;
using Homestead.Game.Buildings;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Crops;
using Homestead.Game.Market;
using Homestead.Game.Tests.Harness;
using Homestead.Game.Tutorial;

namespace Homestead.Game.Tests.Tutorial;

public class TutorialTests
{
    static Platform.SceneObject Pointers(FarmHarness f) => f.Find(HuongDan.ObjectName);

    /// <summary>
    /// By index: 0 is hand 1 at the first plot, 1 is hand 2 at the market, 2 is the building site's
    /// pointer and 3 is the arrow shown after the first sowing. A fresh bool[4] therefore means
    /// that no pointer is visible.
    /// </summary>
    static bool[] Shown(FarmHarness f)
    {
        var h = Pointers(f);
        return new[] { h.Child(0).ActiveSelf, h.Child(1).ActiveSelf, h.Child(2).ActiveSelf, h.Child(3).ActiveSelf };
    }

    [Fact]
    public void A_new_game_locks_the_camera_and_a_second_later_shows_hand_1_and_glides_to_the_first_plot()
    {
        using var farm = FarmHarness.Start();
        farm.Frames(1);
        Assert.True(MainCamera.instance!.camLock);
        Assert.Equal(new bool[4], Shown(farm));
        // 0.9 and then 0.2 more seconds fall on either side of the one-second delay: the hand is
        // still hidden at the first check and visible at the second.
        farm.Seconds(0.9f);
        Assert.False(Shown(farm)[0]);
        farm.Seconds(0.2f);
        Assert.True(Shown(farm)[0]);
        var plot = farm.Find(HuongDan.FirstPlot).Position;
        Assert.True(MainCamera.instance.move);
        // The target takes only x and y from the plot; z stays at -10, the camera's own depth.
        Assert.Equal(new System.Numerics.Vector3(plot.X, plot.Y, -10), MainCamera.instance.posend);
        farm.Seconds(5);
        Assert.Equal(plot.X, farm.Camera.Owner.Position.X, 3);
        Assert.Equal(plot.Y, farm.Camera.Owner.Position.Y, 3);
    }

    [Fact]
    public void The_seed_shop_closed_by_esc_takes_its_pointer_with_it_and_shows_it_again_when_it_reopens()
    {
        using var farm = FarmHarness.Start();
        farm.Seconds(1.2f);
        // Child 0 is the shop's panel and child 1 its tutorial pointer. They must open and close
        // together, or the pointer would be left over a closed shop.
        var shop = farm.Scene.FindIncludingInactive(ShopNongSan.DialogName)!;
        farm.Tap(HuongDan.FirstPlot);
        Assert.True(shop.Child(0).ActiveSelf && shop.Child(1).ActiveSelf);
        farm.Key(Platform.Input.Key.Escape);
        Assert.False(shop.Child(0).ActiveSelf || shop.Child(1).ActiveSelf);
        farm.Tap(HuongDan.FirstPlot);
        Assert.True(shop.Child(0).ActiveSelf && shop.Child(1).ActiveSelf);
    }

    [Fact]
    public void The_first_crops_grow_in_seven_seconds_and_the_first_ripening_moves_the_tutorial_on()
    {
        using var farm = FarmHarness.Start();
        farm.Seconds(1.5f);
        var first = farm.Get<Odat>(HuongDan.FirstPlot);
        // Sows directly, without the shop or a drag. The sprites checked below show that 2 is the
        // "ngo" crop and 0 the "lua" crop.
        first.Trongcay(2);
        Assert.Equal(2, farm.Prefs.GetInt(Keys.huongdan));
        Assert.Equal(new[] { false, false, false, true }, Shown(farm));
        farm.Seconds(0.5f);
        Assert.Equal(7, first.timefull);

        // a further sowing at step 2 also grows in 7 seconds and takes the arrow away
        farm.Seconds(2);
        var second = farm.Get<Odat>("odat (10)");
        second.Trongcay(0);
        Assert.False(Shown(farm)[3]);
        Assert.Equal(2, farm.Prefs.GetInt(Keys.huongdan));

        // 0.5 + 2 + 4.4 = 6.9 seconds since the first sowing, just short of 7, so the crop is
        // still at stage 4 and the step has not moved.
        farm.Seconds(4.4f);
        Assert.Equal("crop_ngo_4", first.spr.Sprite!.Name);
        Assert.Equal(2, farm.Prefs.GetInt(Keys.huongdan));
        Assert.False(Shown(farm)[0]);
        farm.Until(() => first.spr.Sprite!.Name == "crop_ngo_5", 90);
        Assert.Equal(3, farm.Prefs.GetInt(Keys.huongdan));
        Assert.True(Shown(farm)[0]);
        // The second plot was sown at step 2 and keeps its short growth even though the tutorial
        // has since moved to step 3.
        Assert.Equal(7, second.timefull);
        farm.Until(() => second.spr.Sprite!.Name == "crop_lua_5", 200);

        // harvesting at step 3 trades hand 1 for hand 2 at the market
        farm.Tap(HuongDan.FirstPlot);
        Assert.Equal(new[] { false, true, false, false }, Shown(farm));
        // Harvesting changes the pointers but not the saved step.
        Assert.Equal(3, farm.Prefs.GetInt(Keys.huongdan));
    }

    [Fact]
    public void Restarting_at_step_3_replays_the_intro_and_a_finished_tutorial_leaves_the_camera_free()
    {
        using var farm = FarmHarness.Start();
        // The saved values outlast Restart, so the game comes back up with the step written here.
        farm.Prefs.SetInt(Keys.huongdan, 3);
        farm.Restart();
        farm.Seconds(1.1f);
        Assert.True(Shown(farm)[0]);
        Assert.True(MainCamera.instance!.camLock);

        // A missing key is how a finished tutorial is stored, so deleting it must bring back
        // neither hand nor lock.
        farm.Prefs.DeleteKey(Keys.huongdan);
        farm.Restart();
        farm.Seconds(1.1f);
        Assert.Equal(new bool[4], Shown(farm));
        Assert.False(MainCamera.instance!.camLock);
    }

    /// <summary>
    /// Compares x and y only, since pointer and object may lie at different depths. The 1.5 units
    /// allow a pointer to sit beside its object, and the label tells which of the several calls
    /// failed.
    /// </summary>
    static void Near(Platform.SceneObject pointer, Vector3 at, string what)
    {
        var d = Vector2.Distance(new Vector2(pointer.Position.X, pointer.Position.Y), new Vector2(at.X, at.Y));
        Assert.True(d < 1.5f, $"{what}: the pointer is {d} units from its object");
    }

    static bool Child(FarmHarness f, string name, int i) => f.Scene.FindIncludingInactive(name)!.Child(i).ActiveSelf;

    [Fact]
    public void A_new_game_plays_from_the_first_sowing_to_the_first_building_and_then_frees_the_camera()
    {
        using var farm = FarmHarness.Start();
        farm.Seconds(1.2f);
        Assert.Equal(1, farm.Prefs.GetInt(Keys.huongdan));
        Near(Pointers(farm).Child(0), farm.Find(HuongDan.FirstPlot).Position, "hand 1");
        // Gives the camera time to finish its glide, because the drag below works out its screen
        // points from where the camera stands.
        farm.Seconds(4);

        // sow: the key moves to 2 and the crop ripens in seconds
        farm.Tap(HuongDan.FirstPlot);
        Assert.True(Child(farm, ShopNongSan.DialogName, 1));
        farm.Step();
        // Drag takes screen points, so both world positions are converted first. Dropping the
        // chosen crop on the plot is what sows it.
        farm.Drag(farm.ScreenOf(farm.Find("NongSanDuocChon").Position), farm.ScreenOf(farm.Find(HuongDan.FirstPlot).Position), 20);
        Assert.Equal(2, farm.Prefs.GetInt(Keys.huongdan));
        Assert.False(Child(farm, ShopNongSan.DialogName, 0));
        farm.Until(() => farm.Prefs.GetInt(Keys.huongdan) == 3, 20 * 60);
        Assert.True(Shown(farm)[0]);

        // harvest, then sell at the market
        farm.Tap(HuongDan.FirstPlot);
        Assert.False(Shown(farm)[0]);
        Assert.True(Shown(farm)[1]);
        Near(Pointers(farm).Child(1), farm.Find(NhaCho.ObjectName).Position, "hand 2");
        // The camera is now gliding to the market, so the tap waits until it has arrived.
        farm.Seconds(5);
        farm.Tap(NhaCho.ObjectName);
        farm.Tap("iconban");
        Assert.True(Child(farm, DialogCho.ObjectName, 1));
        // Opening the selling shop removes the market dialog's pointer, but the step stays at 3:
        // the visit alone does not advance the key.
        farm.ClickUi("btnShopNS");
        Assert.False(Child(farm, DialogCho.ObjectName, 1));
        Assert.Equal(3, farm.Prefs.GetInt(Keys.huongdan));
        // Read before the building is bought, so that the drop in gold measured later is the cost
        // of the first building.
        var gold = farm.Prefs.GetInt(Keys.coin);

        // closing the market leads to the first site, the camera kept locked
        farm.ClickUi("btnCloseCho");
        var site = farm.Find(CongTrinhGoc.FirstSite).Position;
        Assert.True(Shown(farm)[2]);
        Near(Pointers(farm).Child(2), site, "the site pointer");
        Assert.True(MainCamera.instance!.camLock);
        farm.Seconds(5);
        Assert.Equal(site.X, farm.Camera.Owner.Position.X, 2);

        // the build dialog with its pointer; closing it keeps the camera locked and takes the pointer
        farm.Tap(CongTrinhGoc.FirstSite);
        Assert.True(Child(farm, DialogXayNha.ObjectName, 1));
        // Backing out must not end the tutorial: the lock stays on, and tapping the site again
        // brings the dialog back with its pointer.
        farm.ClickUi("btnCloseXay");
        Assert.False(Child(farm, DialogXayNha.ObjectName, 1));
        Assert.True(MainCamera.instance.camLock);
        farm.Tap(CongTrinhGoc.FirstSite);
        Assert.True(Child(farm, DialogXayNha.ObjectName, 1));
        farm.ClickUi("btnXay");
        Assert.False(Child(farm, DialogXayNha.ObjectName, 1));
        Assert.True(Shown(farm)[2]);
        Near(Pointers(farm).Child(2), site, "the foundation pointer");
        Assert.True(MainCamera.instance.camLock);
        // A price of 600 or more would leave a new player stuck here, with the camera locked and
        // no way to finish.
        Assert.True(gold - farm.Prefs.GetInt(Keys.coin) < 600, "the first building costs what a new player holds");
        Assert.Equal(3, farm.Prefs.GetInt(Keys.huongdan));
        farm.Frames(2);

        // the foundation's materials, and raising the building ends the tutorial
        farm.Tap(CongTrinhGoc.FirstSite);
        // The foundation answers to the same name as the empty site, but a tap now opens the
        // materials dialog instead of the build dialog. Child 0 is its panel and child 1 its
        // pointer.
        Assert.True(Child(farm, NguyenLieuXayDung.ObjectName, 0));
        Assert.True(Child(farm, NguyenLieuXayDung.ObjectName, 1));
        farm.ClickUi("btnXayNguyenLieu");
        // Raising the building has to clear everything at once: the key, the four pointers, the
        // dialog's own pointer and the camera lock.
        Assert.False(farm.Prefs.HasKey(Keys.huongdan));
        Assert.Equal(new bool[4], Shown(farm));
        Assert.False(Child(farm, NguyenLieuXayDung.ObjectName, 1));
        Assert.False(MainCamera.instance.camLock);
        // The building's state is saved under the site's own object name.
        Assert.Equal("cap1", farm.Prefs.GetString(CongTrinhGoc.FirstSite));

        // the camera is free: a drag pans it
        var before = farm.Camera.Owner.Position;
        // With the lock still on, this drag would leave the camera where it was, so a changed
        // position shows that it is really free.
        farm.Drag(new Vector2(640, 400), new Vector2(400, 300));
        Assert.NotEqual(before, farm.Camera.Owner.Position);
    }
    [Fact]
    public void A_first_building_raised_before_the_market_visit_takes_the_market_marker_with_the_hands()
    {
        using var farm = FarmHarness.Start();
        farm.Seconds(1.5f);
        farm.Get<Odat>(HuongDan.FirstPlot).Trongcay(2);
        farm.Until(() => farm.Prefs.GetInt(Keys.huongdan) == 3, 20 * 60);
        farm.Tap(HuongDan.FirstPlot);
        // The market carries a marker of its own as child 1, separate from hand 2, so hiding the
        // four shared pointers does not hide it.
        Assert.True(Child(farm, NhaCho.ObjectName, 1));
        Assert.True(Shown(farm)[1]);

        // straight to the site, past the market
        farm.Seconds(3);
        // The site can be used as soon as step 3 is reached, so a player may build without ever
        // opening the market.
        farm.Tap(CongTrinhGoc.FirstSite);
        farm.ClickUi("btnXay");
        farm.Frames(2);
        farm.Tap(CongTrinhGoc.FirstSite);
        farm.ClickUi("btnXayNguyenLieu");
        Assert.False(farm.Prefs.HasKey(Keys.huongdan));
        Assert.Equal(new bool[4], Shown(farm));
        // No market visit took place to clear this marker, so finishing the tutorial has to do it.
        Assert.False(Child(farm, NhaCho.ObjectName, 1));
    }
}
