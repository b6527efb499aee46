/*
 * Plays the production buildings: how stock and countdown grow, carry on after the game was
 * closed, are harvested and survive an upgrade. Restore is tested by itself as plain arithmetic;
 * the other tests start a farm with a building already in the save and watch its CongTrinhDone and
 * the harvest dialog. A building's state lives in prefs under keys that end in the site's name,
 * such as "timerun", "timethoat", "sanluong" and "capdo", so a test seeds and checks it there.
 * Production moves in steps of one second, which is why many waits run slightly over a whole
 * second.
 */
using System.Numerics;
using Homestead.Game.Buildings;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Tests.Harness;
using Homestead.Platform.Rendering;
using Homestead.Platform.Store;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Buildings;

public class ProductionTests
{
    const string Site = CongTrinhGoc.FirstSite;
    const string OilSite = "giengdau1";

    /// <summary>A farm past the tutorial with a building standing on <paramref name="site"/>.</summary>
    static FarmHarness Farm(int building, int level, string site = Site, int farmLevel = 15, int coin = 600, int house = 1,
        Action<Prefs>? save = null) => FarmHarness.Start(seedSave: p =>
    {
        // The order matters, as a later write to the same key wins: first the tutorial's values,
        // then the farm and its building, and last the test's own save, which can override the
        // rest.
        FarmHarness.PastTutorial(p);
        p.SetInt(Keys.level, farmLevel);
        p.SetInt(Keys.coin, coin);
        p.SetInt(Keys.nhachinh, house);
        p.SetString(site, "cap" + level);
        p.SetInt("id" + site, building);
        p.SetInt("capdo" + site, level);
        save?.Invoke(p);
    });

    static CongTrinhDone Works(FarmHarness f, string site = Site) => f.Get<CongTrinhDone>(site);

    static DialogThuTaiNguyen Dialog(FarmHarness f) => f.Get<DialogThuTaiNguyen>(DialogThuTaiNguyen.ObjectName);

    /// <summary>
    /// The dialog's first child is the part that opens and closes. The search includes inactive
    /// objects so that a closed dialog gives false and not a missing object.
    /// </summary>
    static bool Open(FarmHarness f) => f.Scene.FindIncludingInactive(DialogThuTaiNguyen.ObjectName)!.Child(0).ActiveSelf;

    [Theory]
    // cycle 60, cap 10, stock 2, countdown 20 at the last step
    [InlineData(10, 2, 10)]        // not yet: 10 left, no unit
    [InlineData(20, 3, 60)]        // the countdown runs out as the game opens: one unit, a full cycle ahead
    [InlineData(150, 5, 50)]       // 1 + 130 div 60 = 3 units, 60 - 130 mod 60 = 50 left
    [InlineData(10_000, 10, 40)]   // a long absence fills the stock to the cap and no further
    [InlineData(0, 2, 20)]
    public void The_stock_and_countdown_go_on_from_the_stored_countdown(int elapsed, int stock, int left)
    {
        // The arguments are stock, countdown, seconds away, cycle and cap. For 10,000 seconds: 20
        // finish the first unit, and 9,980 hold 166 cycles with 20 over, so 60 - 20 = 40 are left.
        // The 167 units are cut to the cap of 10, but the countdown is still worked out from the
        // whole time.
        Assert.Equal((stock, left), CongTrinhDone.Restore(2, 20, elapsed, 60, 10));
    }

    [Theory]
    [InlineData(900, 60, 60)]   // a countdown longer than the cycle (just upgraded) is cut to the cycle
    [InlineData(0, 60, 1)]      // a countdown of 0 or less counts as the last second
    [InlineData(-5, 60, 1)]
    public void A_stored_countdown_outside_the_cycle_is_held_to_it(int countdown, int cycle, int left)
    {
        // With no time away the stock stays 0: holding the countdown to the range 1 to the cycle
        // makes no unit by itself.
        Assert.Equal((0, left), CongTrinhDone.Restore(0, countdown, 0, cycle, 10));
    }

    [Fact]
    public void A_new_building_makes_a_unit_after_one_cycle_shows_the_bubble_and_keeps_its_state_every_second()
    {
        using var farm = Farm(0, 1);
        farm.Frames(2);
        var works = Works(farm);
        var record = ManagerData.instance!.Building(0)!;
        // No countdown was saved, so the building starts on the full cycle of its level 1 record.
        Assert.Equal(record.time1, works.timeGoc);
        Assert.Equal(0, works.sanluong);
        // The bubble is the site's first child. It is hidden by a scale of zero and not by being
        // switched off, so the checks look at its scale.
        Assert.Equal(Vector3.Zero, farm.Find(Site).Child(0).LocalScale);
        farm.Seconds(30);
        // After 30 seconds the stored countdown may be a second off either way, depending on where
        // the last step fell.
        Assert.InRange(farm.Prefs.GetInt("timerun" + Site), record.time1 - 31, record.time1 - 29);
        // the unit comes one cycle after the start (a step waits for its whole second of frames)
        var frames = farm.Until(() => works.sanluong == 1, (record.time1 - 30 + 15) * 60);
        // 30 seconds have already been played, so about a cycle less 30 is still to go, at 60
        // frames a second. The lower bound catches a unit that comes too early, and the limit
        // given to Until allows 15 seconds of delay.
        Assert.True(frames >= (record.time1 - 31) * 60, $"a unit after {frames} frames");
        Assert.Equal(Vector3.One, farm.Find(Site).Child(0).LocalScale);
        Assert.Equal(1, farm.Prefs.GetInt("sanluong" + Site));
    }

    [Fact]
    public void Closing_and_opening_the_game_at_once_gains_nothing()
    {
        using var farm = Farm(0, 1);
        farm.Seconds(100.5f);
        // Kept from the old run, because the restart builds the farm again from what the prefs
        // hold.
        var before = Works(farm).timeRun;
        farm.Restart(farm.Clock.Now.AddSeconds(1));
        farm.Frames(2);
        var works = Works(farm);
        Assert.Equal(0, works.sanluong);
        // One second passed while the game was closed and part of one may be lost to rounding, so
        // the countdown may drop by up to 2 but must not rise.
        Assert.InRange(works.timeRun, before - 2, before);
    }

    [Fact]
    public void A_restart_after_a_long_absence_fills_the_stock_to_the_cap()
    {
        using var farm = Farm(0, 1);
        farm.Seconds(5);
        // Three days are 259,200 seconds, or 432 cycles of 600, far more than the cap of 50.
        farm.Restart(farm.Clock.Now.AddDays(3));
        farm.Frames(2);
        Assert.Equal(ManagerData.instance!.Building(0)!.sanluongmax1, Works(farm).sanluong);
        // The bubble is checked after one more step of production has run.
        farm.Seconds(1.1f);
        Assert.Equal(Vector3.One, farm.Find(Site).Child(0).LocalScale);
    }

    [Theory]
    [InlineData(4, OilSite, 5)]   // oil flies with id 5, to the main house
    [InlineData(3, Site, 3)]      // gold with its own id
    public void A_harvest_sends_the_stock_and_as_much_experience_and_starts_a_full_cycle(int building, string site, int reward)
    {
        using var farm = Farm(building, 1, site, save: p =>
        {
            // A countdown of 5, a stored time well before the start and a stock of 3 make the
            // building produce while the game is closed, so there is something to harvest.
            p.SetInt("timerun" + site, 5);
            p.SetInt("timethoat" + site, ClockSeconds.Of(new DateTime(2026, 6, 15, 9, 0, 0)));
            p.SetInt("sanluong" + site, 3);
        });
        farm.Seconds(1.1f);
        var works = Works(farm, site);
        var stock = works.sanluong;
        // Just over a second has been played, too short for a countdown of 5 to run out, so the
        // growth comes from the time away. The amount is read from the building and not written
        // here as a number.
        Assert.True(stock > 3);
        farm.Tap("sanpham");
        var flights = farm.Scene.FindAll<RecieveCoin>();
        // One harvest sends two flights with the same amount: the product under its own reward id
        // and experience under id 4.
        Assert.Contains(flights, f => f.id == reward && f.numberCoin == stock);
        Assert.Contains(flights, f => f.id == 4 && f.numberCoin == stock);
        Assert.Equal(0, works.sanluong);
        // The harvest drops whatever part of the cycle had passed and begins a whole one.
        Assert.Equal(works.timeGoc, works.timeRun);
        Assert.Equal(0, farm.Prefs.GetInt("sanluong" + site));
        Assert.Equal(Vector3.Zero, farm.Find(site).Child(0).LocalScale);
        // the product is credited when its flight arrives
        var key = reward == 5 ? Keys.oil : Keys.coin;
        // What the farm held before the harvest: no oil, and the 600 gold that Farm gives by
        // default.
        var held = reward == 5 ? 0 : 600;
        farm.Until(() => farm.Prefs.GetInt(key) == held + stock, 600);
    }

    [Fact]
    public void A_tap_opens_the_harvest_view_whose_time_and_stock_follow_the_building_every_second()
    {
        using var farm = Farm(0, 1);
        farm.Frames(2);
        farm.Tap(Site);
        Assert.True(Open(farm));
        Assert.True(MainCamera.instance!.camLock);
        Assert.Equal(Site, farm.Prefs.GetString(Keys.choncongtrinhname));
        var d = Dialog(farm);
        Assert.Equal("Water works", d.txtName.Text);
        Assert.Equal("0/50", d.txtSanLuong.Text);
        var first = d.txtTime.Text;
        farm.Seconds(2.1f);
        // Two seconds and a bit hold at least one step, so the text must have changed while the
        // dialog stayed open.
        Assert.NotEqual(first, d.txtTime.Text);
        Assert.EndsWith("/600", d.txtTime.Text);
        Assert.True(d.thutainguyen.ActiveSelf);
        farm.ClickUi("btnCloseThu");
        Assert.False(Open(farm));
        // Closing also resets the building's check flag and releases the camera.
        Assert.False(Works(farm).check);
        Assert.False(MainCamera.instance.camLock);
    }

    [Fact]
    public void An_upgrade_with_exactly_the_price_leaves_no_gold_and_the_new_level_keeps_the_stock()
    {
        // The price comes from the content data, so the test holds when prices change. Having
        // exactly that much gold tests the edge where the condition is just met and the balance
        // ends at 0.
        var price = Homestead.Game.Content.BuildingsLoader.Load(RepoPaths.Content).data[0].giamua2;
        using var farm = Farm(0, 1, coin: price, house: 2, save: p =>
        {
            p.SetInt("timerun" + Site, 300);
            p.SetInt("timethoat" + Site, ClockSeconds.Of(new DateTime(2026, 6, 15, 9, 50, 0)));
            p.SetInt("sanluong" + Site, 4);
        });
        farm.Frames(2);
        // Read after the start, because the time away may already have added to the saved 4.
        var stock = Works(farm).sanluong;
        farm.Tap(Site);
        farm.ClickUi("btnCap2");
        var d = Dialog(farm);
        Assert.True(d.nangcap.ActiveSelf);
        Assert.Equal("+ " + price, d.txtdk3.Text);
        Assert.Equal(new[] { "mark_tich", "mark_tich", "mark_tich" }, new[] { d.tichdk1, d.tichdk2, d.tichdk3 }.Select(m => m.Sprite!.Name));
        farm.ClickUi("btnUpgrade");
        Assert.Equal(0, farm.Prefs.GetInt(Keys.coin));
        Assert.Equal("cap2", farm.Prefs.GetString(Site));
        Assert.Equal(2, farm.Prefs.GetInt("capdo" + Site));
        Assert.False(Open(farm));
        Assert.False(MainCamera.instance!.camLock);
        farm.Frames(2);
        Assert.Equal("building_nuoc_2", farm.Find(Site).GetComponent<SpriteRenderer>()!.Sprite!.Name);
        // The building is looked up again, so the checks read the component that stands on the
        // site after the upgrade.
        var upgraded = Works(farm);
        Assert.Equal(ManagerData.instance!.Building(0)!.sanluongmax2, upgraded.sanluongmax);
        Assert.Equal(stock, upgraded.sanluong);
    }

    [Fact]
    public void An_upgrade_of_a_full_building_long_after_it_filled_brings_no_units_from_the_time_it_stood_full()
    {
        var price = Homestead.Game.Content.BuildingsLoader.Load(RepoPaths.Content).data[0].giamua2;
        using var farm = Farm(0, 1, coin: price, house: 2, save: p =>
        {
            // one second from its cap of 50
            p.SetInt("timerun" + Site, 1);
            p.SetInt("timethoat" + Site, ClockSeconds.Of(new DateTime(2026, 6, 15, 9, 59, 59)));
            p.SetInt("sanluong" + Site, 49);
        });
        farm.Seconds(3);
        // The last unit comes within these three seconds, 49 to 50, so the building is full before
        // the long wait begins.
        Assert.Equal(50, Works(farm).sanluong);
        Assert.Null(Works(farm).sx);
        // two hours at the cap: a level-2 cycle is 540 s, so counting that time would bring 13 units
        farm.Clock.Advance(TimeSpan.FromHours(2));
        farm.Frames(2);
        farm.Tap(Site);
        farm.ClickUi("btnCap2");
        farm.ClickUi("btnUpgrade");
        farm.Frames(2);
        Assert.Equal(2, farm.Prefs.GetInt("capdo" + Site));
        // The stock must be the same 50 as before: the upgrade carries it over and counts the two
        // hours as no production.
        Assert.Equal(50, Works(farm).sanluong);
    }

    [Fact]
    public void Two_taps_on_the_level_2_button_leave_one_upgrade_listener()
    {
        using var farm = Farm(0, 1);
        farm.Frames(2);
        farm.Tap(Site);
        farm.ClickUi("btnCap2");
        farm.ClickUi("btnCap2");
        // With two listeners a single click would run the upgrade twice.
        Assert.Equal(1, Dialog(farm).btnUpgrade.ListenerCount);
    }

    [Fact]
    public void On_a_level_1_building_the_level_3_button_offers_level_2_at_its_price()
    {
        var b = Homestead.Game.Content.BuildingsLoader.Load(RepoPaths.Content).data[0];
        // The farm has the gold and main house for level 3, so being offered level 2 comes from
        // the building's own level and not from a lack of means.
        using var farm = Farm(0, 1, coin: b.giamua3, house: 3);
        farm.Frames(2);
        farm.Tap(Site);
        farm.ClickUi("btnCap3");
        var d = Dialog(farm);
        Assert.Equal("+ Level: " + b.capdomo2, d.txtdk1.Text);
        Assert.Equal("+ Main house level: 2", d.txtdk2.Text);
        Assert.Equal("+ " + b.giamua2, d.txtdk3.Text);
        Assert.Equal(b.iconopen2, d.iconnangcap.Sprite!.Name);
        farm.ClickUi("btnUpgrade");
        Assert.Equal(2, farm.Prefs.GetInt("capdo" + Site));
        // The gold left is the difference of the two prices, which shows that level 2's price was
        // taken and not that of the button pressed.
        Assert.Equal(b.giamua3 - b.giamua2, farm.Prefs.GetInt(Keys.coin));
    }

    [Fact]
    public void A_level_2_building_with_the_first_main_house_cannot_reach_level_3()
    {
        // Plenty of gold, but a main house of level 1, where level 3 of the building asks for 3.
        using var farm = Farm(0, 2, coin: 100_000, house: 1);
        farm.Frames(2);
        farm.Tap(Site);
        farm.ClickUi("btnCap1");
        // The level 1 button on a level 2 building leads to the harvest view and offers no
        // upgrade.
        Assert.True(Dialog(farm).thutainguyen.ActiveSelf);
        farm.ClickUi("btnCap3");
        var d = Dialog(farm);
        Assert.Equal("+ Main house level: 3", d.txtdk2.Text);
        Assert.Equal("mark_cong", d.tichdk2.Sprite!.Name);
        farm.ClickUi("btnUpgrade");
        Assert.Equal("You are not eligible to upgrade!", farm.Find("notice").Child(0).GetComponent<UiLabel>()!.Text);
        // A refusal changes neither the building's level nor the gold, and the dialog stays open.
        Assert.Equal(2, farm.Prefs.GetInt("capdo" + Site));
        Assert.Equal(100_000, farm.Prefs.GetInt(Keys.coin));
        Assert.True(Open(farm));
        Assert.False(MainCamera.instance!.camLock);
    }
}
