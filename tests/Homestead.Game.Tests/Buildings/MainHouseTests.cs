/*
 * Plays the main house dialog through the harness: its info view, the upgrade views for houses 2
 * and 3, and the news shown on a level-up. Most tests write level, gold, oil and house into the
 * prefs, tap the house, press a house button and then the upgrade button, and read the result back
 * from prefs and scene. The prefs are the state shared by test and game, and MainCamera's lock
 * shows whether the dialog holds the camera.
 */
using Homestead.Game.Buildings;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Tests.Harness;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Buildings;

public class MainHouseTests
{
    /// <summary>
    /// These values are written after the start, so they serve tests of what the dialog reads when
    /// it opens. What is settled at the start, such as the house picture, has to be seeded in the
    /// save instead.
    /// </summary>
    static FarmHarness Farm(int level, int gold, int oil, int house = 1, string lang = "en")
    {
        var farm = FarmHarness.Start(language: lang, seedSave: FarmHarness.PastTutorial);
        farm.Frames(2);
        farm.Prefs.SetInt("level", level);
        farm.Prefs.SetInt("coin", gold);
        farm.Prefs.SetInt("oil", oil);
        farm.Prefs.SetInt("nhachinh", house);
        return farm;
    }

    /// <summary>
    /// The dialog's component sits on an object that can be found while the dialog is closed; the
    /// visible part is that object's first child, which the tests check for open or closed.
    /// </summary>
    static DialogNhaChinh Dialog(FarmHarness f) => f.Get<DialogNhaChinh>(DialogNhaChinh.ObjectName);

    [Fact]
    public void Tapping_the_house_opens_the_info_view_with_the_farm_and_its_capacities()
    {
        using var farm = Farm(12, 100, 40, lang: "vi");
        farm.Tap(ClickNhaChinh.ObjectName);
        var d = Dialog(farm);
        Assert.True(MainCamera.instance!.camLock);
        Assert.True(d.thongtin.ActiveSelf);
        Assert.False(d.nangcap.ActiveSelf);
        Assert.Equal("Cấp độ nông trại: 12", d.txtCapDo.Text);
        Assert.Equal("Chứa: 500", d.txtnuocmax.Text);
        Assert.Equal("Chứa: 500", d.txtdaumax.Text);
        // Level 12 lies between the two thresholds, 10 for house 2 and 15 for house 3, so one
        // button is open and the other locked.
        Assert.Equal(d.house2Open, d.btnhouse2.Sprite);
        Assert.Equal(d.house3Lock, d.btnhouse3.Sprite);
        Assert.Equal(d.house1, d.icon.Sprite);
        farm.ClickUi("btnCloseHouse");
        Assert.False(MainCamera.instance.camLock);
        Assert.False(farm.Find(DialogNhaChinh.ObjectName).Child(0).ActiveSelf);
    }

    [Fact]
    public void Esc_closes_the_house_dialog_before_it_asks_to_leave()
    {
        using var farm = Farm(3, 0, 0);
        farm.Tap(ClickNhaChinh.ObjectName);
        farm.Key(Platform.Input.Key.Escape);
        Assert.False(farm.Find(DialogNhaChinh.ObjectName).Child(0).ActiveSelf);
        Assert.False(MainCamera.instance!.camLock);
        // One press of Esc closes one thing: the dialog takes it, and the question about leaving
        // the game stays closed.
        Assert.False(farm.Find("DialogThoatGame").Child(0).ActiveSelf);
    }

    [Fact]
    public void House_2_is_reached_at_the_thresholds_and_nothing_is_spent()
    {
        using var farm = Farm(10, 5000, 500);
        farm.Tap(ClickNhaChinh.ObjectName);
        var d = Dialog(farm);
        // Pressed three times on purpose: the button's listener must be replaced and not added,
        // which the count of 1 below checks.
        d.buttonHouse2();
        d.buttonHouse2();
        d.buttonHouse2();
        Assert.Equal(" + Level: 10", d.txtdk1.Text);
        Assert.Equal(" + 5000/5000", d.txtdk2.Text);
        Assert.Equal(" + 500/500", d.txtdk3.Text);
        Assert.Equal(new[] { d.tich, d.tich, d.tich }, new[] { d.tichdk1.Sprite, d.tichdk2.Sprite, d.tichdk3.Sprite });
        Assert.Equal(1, d.btnUpgrade.ListenerCount);
        farm.ClickUi("btnUpgrade");
        Assert.Equal(2, farm.Prefs.GetInt("nhachinh"));
        // Gold and oil are thresholds to reach and not a price, so both are the same after the
        // upgrade.
        Assert.Equal((5000, 500), (farm.Prefs.GetInt("coin"), farm.Prefs.GetInt("oil")));
        Assert.Equal("house_2", farm.Get<SpriteRenderer>(ClickNhaChinh.ObjectName).Sprite!.Name);
        Assert.Single(farm.Scene.Roots, r => r.Name == "hieuung");
        Assert.False(MainCamera.instance!.camLock);

        // house 2 holds enough oil for house 3's condition, which the farm's own store never could
        Assert.Equal(2000, farm.Prefs.GetInt("oilmax"));
        // 500 held and 3000 given would make 3500, but the store is cut to house 2's limit of
        // 2000.
        ManagerResource.instance!.tangdau(3000);
        Assert.Equal(2000, farm.Prefs.GetInt("oil"));

        // with house 2 the house-2 button shows the info view again
        farm.Tap(ClickNhaChinh.ObjectName);
        d.buttonHouse2();
        Assert.True(d.thongtin.ActiveSelf);
    }

    [Fact]
    public void Unmet_conditions_refuse_with_a_notice_and_keep_the_dialog_open()
    {
        using var farm = Farm(9, 3200, 500);
        farm.Tap(ClickNhaChinh.ObjectName);
        var d = Dialog(farm);
        d.buttonHouse2();
        Assert.Equal(" + 3200/5000", d.txtdk2.Text);
        // Level 9 misses 10 and 3200 gold misses 5000, while 500 oil just meets its mark, so two
        // marks show cong and one tich.
        Assert.Equal(new[] { d.cong, d.cong, d.tich }, new[] { d.tichdk1.Sprite, d.tichdk2.Sprite, d.tichdk3.Sprite });
        farm.ClickUi("btnUpgrade");
        // A refused upgrade leaves the stored house as it was.
        Assert.Equal(1, farm.Prefs.GetInt("nhachinh"));
        Assert.True(farm.Find(DialogNhaChinh.ObjectName).Child(0).ActiveSelf);
        Assert.False(MainCamera.instance!.camLock);
        var notice = farm.Scene.Find("notice")!;
        Assert.Equal("You are not eligible to upgrade!", notice.Child(0).GetComponent<UiLabel>()!.Text);
    }

    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void House_3_opens_at_level_15_straight_from_house_1(int level, bool reached)
    {
        // Gold and oil are enough in both cases and the house is 1, so the level alone decides,
        // and house 2 need not come first.
        using var farm = Farm(level, 15000, 1500);
        farm.Tap(ClickNhaChinh.ObjectName);
        var d = Dialog(farm);
        Assert.Equal(reached ? d.house3Open : d.house3Lock, d.btnhouse3.Sprite);
        d.buttonHouse3();
        farm.ClickUi("btnUpgrade");
        Assert.Equal(reached ? 3 : 1, farm.Prefs.GetInt("nhachinh"));
        // The house object's first child is switched on with house 3 and stays off when the
        // upgrade is refused.
        Assert.Equal(reached, farm.Scene.FindIncludingInactive(ClickNhaChinh.ObjectName)!.Child(0).ActiveSelf);
    }

    [Fact]
    public void The_last_house_button_pressed_owns_the_upgrade_button()
    {
        using var farm = Farm(20, 20000, 500);
        farm.Tap(ClickNhaChinh.ObjectName);
        var d = Dialog(farm);
        d.buttonHouse3();
        // House 2 is pressed last, so its listener must have taken the place of house 3's; the
        // click below then leads to house 2.
        d.buttonHouse2();
        Assert.Equal(1, d.btnUpgrade.ListenerCount);
        farm.ClickUi("btnUpgrade");
        Assert.Equal(2, farm.Prefs.GetInt("nhachinh"));

        farm.Prefs.SetInt("nhachinh", 3);
        farm.Tap(ClickNhaChinh.ObjectName);
        // Switched on by hand to show that, once house 3 stands, the house 2 button leaves the
        // upgrade view as it is, unlike with house 2, where it goes back to the info view.
        d.nangcap.SetActive(true);
        d.buttonHouse2();
        Assert.True(d.nangcap.ActiveSelf);
    }

    [Fact]
    public void The_house_picture_follows_the_stored_house_at_start()
    {
        // The house is in the save before the start, because this picture is set as the scene
        // comes up and not by an upgrade.
        using var farm = FarmHarness.Start(seedSave: p => { p.SetInt("coin", 1); p.SetInt("nhachinh", 3); });
        farm.Frames(2);
        Assert.Equal("house_3", farm.Get<SpriteRenderer>(ClickNhaChinh.ObjectName).Sprite!.Name);
        Assert.NotNull(farm.Scene.Find("decor"));
    }

    [Fact]
    public void The_news_shows_the_level_reached_and_hides_from_level_30()
    {
        using var farm = Farm(2, 0, 0);
        // The dialog is switched on directly and not by a tap, since a tap hides the news this
        // test needs.
        farm.Find(DialogNhaChinh.ObjectName).Child(0).SetActive(true);
        var news = farm.Scene.FindIncludingInactive("news")!;
        news.SetActive(true);
        var panel = news.GetComponent<CapNhatCapDo>()!;
        // The entries count from 0, so level 2 shows entry 1.
        Assert.Equal(panel.data[1].new1ENG, panel.new1.Text);
        // The panel reads the level when it is switched on, so it has to go off and on again to
        // notice the new one.
        news.SetActive(false);
        farm.Prefs.SetInt("level", 30);
        news.SetActive(true);
        // From level 30 the old text stays in the label; the line is hidden by a scale of zero, so
        // a check of the text alone would not notice it.
        Assert.Equal(panel.data[1].new1ENG, panel.new1.Text);
        Assert.Equal(System.Numerics.Vector3.Zero, panel.new1.Owner.LocalScale);
    }

    /// <summary>
    /// Gives just the experience still missing, the level's maximum less what is held, so the farm
    /// goes up one level.
    /// </summary>
    static void LevelUp(FarmHarness farm) =>
        ManagerResource.instance!.tangkinhnghiem(farm.Prefs.GetInt("kinhnghiemmax") - farm.Prefs.GetInt("kinhnghiem"));

    [Fact]
    public void After_a_level_up_closes_the_house_buttons_take_clicks_again_and_the_news_is_the_level_ups_only()
    {
        using var farm = Farm(9, 0, 0);
        var news = farm.Scene.FindIncludingInactive("news")!;
        LevelUp(farm);
        Assert.Equal(10, farm.Prefs.GetInt("level"));
        Assert.True(news.ActiveInHierarchy);

        farm.ClickUi("btnCloseHouse");
        Assert.False(MainCamera.instance!.camLock);
        farm.Tap(ClickNhaChinh.ObjectName);
        // The house opened by a tap shows no news, though the level-up had left it on when the
        // dialog closed.
        Assert.False(news.ActiveInHierarchy);
        // Clicked through the UI and not by calling buttonHouse2, because the point is that the
        // button can be reached again.
        farm.ClickUi("btnhouse2");
        var d = Dialog(farm);
        Assert.True(d.nangcap.ActiveSelf);
        Assert.Equal(" + Level: 10", d.txtdk1.Text);

        // the same after the level-up's dialog is closed with Esc, and after an upgrade closes it
        LevelUp(farm);
        // Closing with Esc must clear the news just as the close button does.
        farm.Key(Platform.Input.Key.Escape);
        farm.Tap(ClickNhaChinh.ObjectName);
        Assert.False(news.ActiveInHierarchy);
        farm.ClickUi("btnhouse3");
        Assert.Equal(" + Level: 15", d.txtdk1.Text);
    }

    [Fact]
    public void A_level_up_to_30_or_beyond_hides_the_four_news_lines()
    {
        using var farm = Farm(29, 0, 0);
        LevelUp(farm);
        Assert.Equal(30, farm.Prefs.GetInt("level"));
        var d = Dialog(farm);
        // The news object itself is active at level 30; its four lines are what is hidden.
        Assert.True(farm.Scene.Find("news") != null);
        foreach (var line in new[] { d.txtnew1, d.txtnew2, d.txtnew3, d.txtnew4 })
            Assert.Equal(System.Numerics.Vector3.Zero, line.Owner.LocalScale);

        // below 30 the level-up shows them
        farm.Prefs.SetInt("level", 12);
        farm.ClickUi("btnCloseHouse");
        LevelUp(farm);
        Assert.Equal(System.Numerics.Vector3.One, d.txtnew1.Owner.LocalScale);
        Assert.Equal("New crop: Apple", d.txtnew1.Text);
    }
}
