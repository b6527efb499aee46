/*
 * Plays the market on the whole farm, run headless: selling crops and animal goods, the two lists
 * with their panels, the pop-up at the building and the market's part in the tutorial. Farm seeds
 * a save and returns a running harness, OpenMarket taps the building and then its sell icon, and
 * small readers fetch labels and pictures by object name. The tests act mostly through taps and
 * clicks, then compare the saved gold and stock with what the screen shows. Where a test sets a
 * price or an opening level, it does so on ManagerData.instance before it opens the market.
 */
using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Market;
using Homestead.Game.Tests.Harness;
using Homestead.Game.Tutorial;
using Homestead.Platform;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Market;

public class MarketTests
{

    /// <summary>A farm past the tutorial (unless <paramref name="tutorial"/>) with 1000 gold.</summary>
    static FarmHarness Farm(Action<Platform.Store.Prefs>? save = null, bool tutorial = false)
    {
        var farm = FarmHarness.Start(seedSave: p =>
        {
            FarmHarness.NewGame(p, tutorial);
            p.SetInt("coin", 1000);
            // Runs last, so that a test can overwrite what the new game and the gold above have
            // written.
            save?.Invoke(p);
        });
        farm.Frames(2);
        return farm;
    }

    /// <summary>
    /// Child 0 of the building is the pop-up; child 1 is a tutorial hint and child 2 the board with
    /// the market's name.
    /// </summary>
    static SceneObject Popup(FarmHarness f) => f.Find(NhaCho.ObjectName).Child(0);

    /// <summary>
    /// The holder stays active while the market is closed, so Find still reaches it. Child 0 is the
    /// window that opens and closes, child 1 the tutorial's pointer.
    /// </summary>
    static SceneObject Dialog(FarmHarness f) => f.Find(DialogCho.ObjectName);

    /// <summary>
    /// The building has to be tapped first: the icon belongs to its pop-up, and Find fails on an
    /// object that is not active.
    /// </summary>
    static void OpenMarket(FarmHarness f)
    {
        f.Tap(NhaCho.ObjectName);
        f.Tap("iconban");
    }

    /// <summary>
    /// Gives stock, unit price and total in that order. The list is the suffix of the label names,
    /// NS for crops and VN for animal goods, so "NS" reads txtSlNS first.
    /// </summary>
    static string[] Figures(FarmHarness f, string list) =>
        new[] { "txtSl", "txtdonGia", "txtTong" }.Select(n => f.Get<UiLabel>(n + list).Text).ToArray();

    /// <summary>
    /// Child 0 of a list item is its picture, child 1 the label with its count or level.
    /// </summary>
    static string Picture(FarmHarness f, string name) => f.Find(name).Child(0).GetComponent<UiImage>()!.Sprite!.Name;

    [Fact]
    public void Selling_a_crop_credits_its_whole_stock_at_once_and_greys_it()
    {
        using var farm = Farm(p => p.SetInt("cachua", 7));
        // Pins the unit price so that the figures are known: 7 tomatoes at 12 make 84, and 1000
        // gold becomes 1084.
        ManagerData.instance!.ns.data[3].giaban = 12;
        OpenMarket(farm);
        Assert.Equal("crop_cachua_shop", Picture(farm, "ns3"));
        Assert.Equal("crop_dotuong_lock", Picture(farm, "ns4"));
        // the panel opens on crop 0 until another is chosen
        Assert.Equal("Rice", farm.Get<UiLabel>("txtNameNS").Text);

        farm.ClickUi("ns3");
        Assert.Equal("Tomatoes", farm.Get<UiLabel>("txtNameNS").Text);
        Assert.Equal(new[] { "7", "12", "84" }, Figures(farm, "NS"));
        farm.ClickUi("btnShopNS");
        Assert.Equal(1084, farm.Prefs.GetInt("coin"));
        Assert.Equal(0, farm.Prefs.GetInt("cachua"));
        Assert.Equal(new[] { "0", "12", "0" }, Figures(farm, "NS"));
        Assert.Equal("crop_cachua_lock", farm.Get<UiImage>("iconNS").Sprite!.Name);
        // The icon beside the stock keeps the shop picture at zero, while the panel's main icon
        // and the list item change to the lock picture.
        Assert.Equal("crop_cachua_shop", farm.Get<UiImage>("iconslNS").Sprite!.Name);
        Assert.Equal("crop_cachua_lock", Picture(farm, "ns3"));

        // selling nothing is no fault: no gold, the stock stays at 0
        farm.ClickUi("btnShopNS");
        Assert.Equal((1084, 0), (farm.Prefs.GetInt("coin"), farm.Prefs.GetInt("cachua")));

        // stock that arrives while the dialog is closed shows on the item and in the panel, which opens on
        // the first crop as the barn holds it now
        farm.ClickUi("btnCloseCho");
        ManagerResource.instance!.tangnongsan(3, 5);
        ManagerResource.instance.tangnongsan(0, 4);
        ManagerData.instance.ns.data[0].giaban = 3;
        OpenMarket(farm);
        Assert.Equal("crop_cachua_shop", Picture(farm, "ns3"));
        Assert.Equal("Rice", farm.Get<UiLabel>("txtNameNS").Text);
        Assert.Equal(new[] { "4", "3", "12" }, Figures(farm, "NS"));
        farm.ClickUi("btnShopNS");
        // Only the rice is sold, 4 at 3 each. The 5 tomatoes stay, although tomatoes were the crop
        // chosen before the dialog closed.
        Assert.Equal((1084 + 12, 0, 5), (farm.Prefs.GetInt("coin"), farm.Prefs.GetInt("lua"), farm.Prefs.GetInt("cachua")));
    }

    static UiLabel Count(FarmHarness f, string item) => f.Find(item).Child(1).GetComponent<UiLabel>()!;

    [Theory]
    // held goods are for sale at any level; none held is faded with a 0 once open, padlocked with its level before
    [InlineData("en", "ns3", "cachua", 3, 6, GoodsLook.Held, "crop_cachua_shop", "6")]
    [InlineData("en", "ns3", "cachua", 9, 6, GoodsLook.Held, "crop_cachua_shop", "6")]
    [InlineData("en", "ns3", "cachua", 4, 0, GoodsLook.NoneHeld, "crop_cachua_shop", "0")]
    [InlineData("en", "ns3", "cachua", 3, 0, GoodsLook.Locked, "crop_cachua_lock", "Lv 4")]
    [InlineData("vi", "ns3", "cachua", 3, 0, GoodsLook.Locked, "crop_cachua_lock", "Cấp 4")]
    [InlineData("en", "vn1", "thit", 6, 0, GoodsLook.NoneHeld, "product_thit", "0")]
    [InlineData("en", "vn1", "thit", 5, 0, GoodsLook.Locked, "product_thit_lock", "Lv 6")]
    [InlineData("en", "vn1", "thit", 5, 2, GoodsLook.Held, "product_thit", "2")]
    public void Each_item_shows_the_units_held_and_tells_none_held_from_locked(string lang, string item, string key, int level, int stock,
        GoodsLook look, string picture, string count)
    {
        using var farm = FarmHarness.Start(language: lang, seedSave: p =>
        {
            FarmHarness.PastTutorial(p);
            p.SetInt(Keys.level, level);
            p.SetInt(key, stock);
        });
        farm.Frames(2);
        // Pins the opening levels that the rows step across: with no tomatoes held, level 3 gives
        // Locked with "Lv 4" and level 4 gives NoneHeld with "0".
        ManagerData.instance!.ns.data[3].capdo = 4;
        ManagerData.instance.vn.data[1].capdomo = 6;
        OpenMarket(farm);
        // The animal goods can be clicked only once their list is the one showing.
        if (item.StartsWith("vn", StringComparison.Ordinal)) farm.ClickUi("btnVatNuoi");
        farm.Step();
        Assert.Equal(look, farm.Get<GoodsItem>(item).Look);
        Assert.Equal(picture, Picture(farm, item));
        var faded = farm.Find(item).Child(0).GetComponent<UiImage>()!.Color.A < 255;
        // Fading marks NoneHeld alone; a locked item is told by its lock picture and keeps full
        // opacity.
        Assert.Equal(look == GoodsLook.NoneHeld, faded);
        Assert.Equal(count, Count(farm, item).Text);

        // the details panel shows the chosen item the same way
        farm.ClickUi(item);
        var icon = farm.Get<UiImage>(item.StartsWith("vn", StringComparison.Ordinal) ? "iconVN" : "iconNS");
        Assert.Equal((picture, faded), (icon.Sprite!.Name, icon.Color.A < 255));
    }

    [Fact]
    public void A_level_up_while_the_market_shows_takes_the_padlock_off_the_goods_it_reached()
    {
        // tomatoes open at level 4, soybeans at 5
        using var farm = Farm(p => p.SetInt(Keys.level, 3));
        OpenMarket(farm);
        farm.Step();
        Assert.Equal((GoodsLook.Locked, "Lv 4"), (farm.Get<GoodsItem>("ns3").Look, Count(farm, "ns3").Text));
        // Grants exactly the experience still missing, so the level goes from 3 to 4 and soybeans
        // stay locked.
        ManagerResource.instance!.tangkinhnghiem(farm.Prefs.GetInt("kinhnghiemmax") - farm.Prefs.GetInt("kinhnghiem"));
        Assert.Equal(4, farm.Prefs.GetInt(Keys.level));
        // No frame is stepped after the level-up, so the open list has to refresh within the call
        // itself.
        Assert.Equal(("crop_cachua_shop", "0"), (Picture(farm, "ns3"), Count(farm, "ns3").Text));
        Assert.Equal(("crop_dotuong_lock", "Lv 5"), (Picture(farm, "ns4"), Count(farm, "ns4").Text));
    }

    /// <summary>The padlock badge of a lock picture takes its lower right, from 59 % of its width on.</summary>
    const float BadgeStart = 0.59f;

    static (float left, float right) Span(UiRect r) => (r.ScreenMin.X, r.ScreenMin.X + r.ScreenSize.X);

    [Fact]
    public void A_locked_items_level_stays_clear_of_its_padlock_and_a_count_keeps_the_width_of_the_picture()
    {
        // "Cấp 14" is the longest level text; a count below its level is for sale and reads at full width
        using var farm = FarmHarness.Start(language: "vi", seedSave: p =>
        {
            FarmHarness.PastTutorial(p);
            p.SetInt(Keys.level, 6);
            // The stock of ns11, which opens only at level 14: with 3 held at level 6 it starts
            // out as a count, not as locked.
            p.SetInt("cam", 3);
        });
        farm.Frames(2);
        OpenMarket(farm);
        farm.Step();
        void Check(string item, bool locked)
        {
            var pic = Span(farm.Find(item).Child(0).GetComponent<UiRect>()!);
            var label = Span(Count(farm, item).Owner.GetComponent<UiRect>()!);
            // For a picture from x = 200 to 300 the badge starts at 259: a level has to end by
            // there, while a count has to reach 300, give or take half a unit.
            var badge = pic.left + BadgeStart * (pic.right - pic.left);
            Assert.True(label.left >= pic.left - 0.5f, $"{item}: the label starts left of the picture");
            if (locked) Assert.True(label.right <= badge, $"{item}: the level reaches under the padlock ({label.right} > {badge})");
            else Assert.True(label.right >= pic.right - 0.5f, $"{item}: the count stops short of the picture's right");
        }
        Assert.Equal("Cấp 13", Count(farm, "ns10").Text);
        Check("ns10", locked: true);
        Check("ns11", locked: false);

        // sold out below its level, the same item turns locked and its level moves clear of the badge
        farm.ClickUi("ns11");
        farm.ClickUi("btnShopNS");
        farm.Step();
        Assert.Equal("Cấp 14", Count(farm, "ns11").Text);
        Check("ns11", locked: true);
    }

    [Fact]
    public void Each_list_opens_at_its_top_with_its_first_item_in_the_panel_and_the_wheel_scrolls_it()
    {
        using var farm = Farm(p => { p.SetInt("xoai", 2); p.SetInt("trung", 3); });
        OpenMarket(farm);
        // until now the animal panel showed whatever it was built with until an item was chosen
        farm.ClickUi("btnVatNuoi");
        Assert.Equal(("Eggs", "3"), (farm.Get<UiLabel>("txtNameVN").Text, farm.Get<UiLabel>("txtSlVN").Text));
        farm.ClickUi("btnNongSan");

        var view = farm.Get<UiRect>("listNS_view").ScreenCenter;
        var list = farm.Get<UiScrollView>("listNS_view");
        var first = farm.Get<UiRect>("ns0").ScreenCenter;
        // Negative notches scroll down; the position runs from 0 at the top to 1 at the bottom.
        farm.Wheel(-1, view);
        Assert.True(list.NormalizedPosition.Y > 0);
        // a notch moves the list by one row of four: the fifth crop stands where the first stood
        farm.Step();
        Assert.Equal(first.Y, farm.Get<UiRect>("ns4").ScreenCenter.Y, 1);
        // Far more notches than the list has rows: the position has to stop at 1 and not run past
        // it.
        farm.Wheel(-9, view);
        Assert.Equal(1f, list.NormalizedPosition.Y, 3);
        farm.ClickUi("ns12");
        Assert.Equal(("Mangoes", "2"), (farm.Get<UiLabel>("txtNameNS").Text, farm.Get<UiLabel>("txtSlNS").Text));

        farm.ClickUi("btnCloseCho");
        OpenMarket(farm);
        // The list was left at its bottom, so reopening has to reset both the scroll position and
        // the chosen crop.
        Assert.Equal(0f, list.NormalizedPosition.Y);
        Assert.Equal("Rice", farm.Get<UiLabel>("txtNameNS").Text);
        farm.ClickUi("ns0");
        farm.Wheel(-9, view);
        // The last crop, ns12, stands in the fourth row of four, so three notches of one row each
        // suffice to come back to the top.
        farm.Wheel(3, view);
        farm.Step();
        Assert.Equal(0f, list.NormalizedPosition.Y);
    }

    [Fact]
    public void The_toggle_switches_lists_and_the_dialog_reopens_on_the_last_one()
    {
        using var farm = Farm();
        OpenMarket(farm);
        var d = farm.Get<DialogCho>(DialogCho.ObjectName);
        // each page's lit tab names the list it shows, the button beside it the list it switches to
        string Caption(string name) => farm.Get<UiLabel>(name + "_text").Text;
        Assert.Equal(("Crops", "Animal goods"), (Caption("tabNongSan"), Caption("btnVatNuoi")));
        farm.ClickUi("btnVatNuoi");
        Assert.Equal(("Animal goods", "Crops"), (Caption("tabVatNuoi"), Caption("btnNongSan")));
        // The flag check is true while the animal goods are the chosen list. It outlives closing
        // the dialog, which is how the market reopens on that list below.
        Assert.Equal((false, true, true), (d.scrollNS.ActiveSelf, d.scrollSPVatNuoi.ActiveSelf, d.check));
        farm.ClickUi("btnNongSan");
        Assert.Equal((true, false, false), (d.scrollNS.ActiveSelf, d.scrollSPVatNuoi.ActiveSelf, d.check));

        farm.ClickUi("btnVatNuoi");
        farm.ClickUi("btnCloseCho");
        Assert.False(Dialog(farm).Child(0).ActiveSelf);
        // Outside the tutorial, closing the dialog gives the camera back; during it the lock
        // stays, as the tutorial tests below expect.
        Assert.False(MainCamera.instance!.camLock);
        OpenMarket(farm);
        Assert.Equal((false, true, true), (d.scrollNS.ActiveSelf, d.scrollSPVatNuoi.ActiveSelf, d.check));
    }

    [Fact]
    public void Each_sell_button_sells_the_item_chosen_last_in_its_own_list()
    {
        using var farm = Farm(p =>
        {
            p.SetInt("ngo", 3);
            p.SetInt("trung", 4);
        });
        OpenMarket(farm);
        farm.ClickUi("ns2");
        farm.ClickUi("btnVatNuoi");
        Assert.Equal("product_trung", Picture(farm, "vn0"));
        Assert.Equal("product_thit_lock", Picture(farm, "vn1"));
        farm.ClickUi("vn0");
        Assert.Equal(("Eggs", "4", "60"), (farm.Get<UiLabel>("txtNameVN").Text, farm.Get<UiLabel>("txtSlVN").Text, farm.Get<UiLabel>("txtTongVN").Text));

        farm.ClickUi("btnNongSan");
        farm.ClickUi("btnShopNS");
        // The 3 corn bring 24 gold, and the eggs stay although they were the last item clicked:
        // each list keeps its own choice.
        Assert.Equal((1024, 0, 4), (farm.Prefs.GetInt("coin"), farm.Prefs.GetInt("ngo"), farm.Prefs.GetInt("trung")));
        farm.ClickUi("btnVatNuoi");
        farm.ClickUi("btnShopVN");
        Assert.Equal((1084, 0), (farm.Prefs.GetInt("coin"), farm.Prefs.GetInt("trung")));
        Assert.Equal("product_trung_lock", Picture(farm, "vn0"));
        // Switching lists and choosing items must not add listeners to the button, or a single
        // click would run the sale more than once.
        Assert.Equal(1, farm.Get<UiButton>("btnShopVN").ListenerCount);
    }

    [Fact]
    public void The_crop_list_scrolls_down_to_its_last_crop()
    {
        using var farm = Farm(p => p.SetInt("xoai", 2));
        OpenMarket(farm);
        farm.Frames(1);
        var view = farm.Get<UiRect>("listNS_view").ScreenCenter;
        // At first ns12 lies outside the visible part of the list, so a hit test at its centre has
        // to find something else. Without this the drag would prove nothing.
        Assert.NotEqual(farm.Find("ns12"), farm.Engine.Ui.HitTest(farm.Get<UiRect>("ns12").ScreenCenter));
        farm.Drag(view - new Vector2(0, 150), view + new Vector2(0, 250), 20);
        // Lets a second pass, so that the click meets the list at rest.
        farm.Seconds(1);
        farm.ClickUi("ns12");
        Assert.Equal(("Mangoes", "2"), (farm.Get<UiLabel>("txtNameNS").Text, farm.Get<UiLabel>("txtSlNS").Text));
    }

    [Theory]
    [InlineData("iconban", DialogCho.ObjectName)]
    [InlineData("iconmua", iconmua.ToolShop)]
    public void The_pop_up_leaves_the_camera_free_and_each_icon_locks_it_for_its_dialog(string icon, string dialog)
    {
        using var farm = Farm();
        farm.Tap(NhaCho.ObjectName);
        Assert.True(Popup(farm).ActiveSelf);
        // This is the tutorial's pointer inside the pop-up, which has to stay hidden once the
        // tutorial is over; the same goes for the dialog's pointer at the end.
        Assert.False(Popup(farm).Child(0).Child(0).ActiveSelf);
        Assert.False(MainCamera.instance!.camLock);

        farm.Tap(icon);
        Assert.True(MainCamera.instance.camLock);
        Assert.False(Popup(farm).ActiveSelf);
        Assert.True(farm.Find(dialog).Child(0).ActiveSelf);
        Assert.False(Dialog(farm).Child(1).ActiveSelf);
    }

    [Theory]
    [InlineData("en", "Market")]
    [InlineData("vi", "Chợ")]
    public void The_market_is_named_on_its_board_and_the_name_steps_aside_for_the_pop_up(string lang, string name)
    {
        using var farm = FarmHarness.Start(language: lang, seedSave: FarmHarness.PastTutorial);
        farm.Frames(2);
        var sign = farm.Find(NhaCho.ObjectName).Child(2);
        Assert.Equal(name, sign.GetComponent<Platform.Rendering.TextRenderer>()!.Text);
        Assert.True(sign.ActiveInHierarchy);
        farm.Tap(NhaCho.ObjectName);
        // ActiveInHierarchy is also false when a parent is hidden, so it tells whether the name
        // really shows.
        Assert.False(sign.ActiveInHierarchy);
        // The pop-up can go through DisableAll or through the choice of an icon, and the name has
        // to return both ways.
        MainCamera.instance!.DisableAll();
        Assert.True(sign.ActiveInHierarchy);
        farm.Tap(NhaCho.ObjectName);
        farm.Tap("iconban");
        Assert.True(sign.ActiveInHierarchy);
    }

    [Fact]
    public void The_tool_shop_stand_in_closes_and_frees_the_camera()
    {
        using var farm = Farm();
        farm.Tap(NhaCho.ObjectName);
        farm.Tap("iconmua");
        farm.ClickUi("btnCloseTools");
        Assert.False(farm.Find(iconmua.ToolShop).Child(0).ActiveSelf);
        Assert.False(MainCamera.instance!.camLock);
    }

    [Fact]
    public void The_pop_up_closes_with_the_other_world_pop_ups_and_on_a_tap_on_empty_ground()
    {
        using var farm = Farm();
        farm.Tap(NhaCho.ObjectName);
        MainCamera.instance!.DisableAll();
        Assert.False(Popup(farm).ActiveSelf);

        farm.Tap(NhaCho.ObjectName);
        var ground = farm.Find(NhaCho.ObjectName).Position + new Vector3(0, -1.2f, 0);
        // Makes sure that no collider lies 1.2 units below the building; otherwise the click would
        // hit an object and not empty ground.
        Assert.Null(farm.Engine.Physics.ProbePoint(new Vector2(ground.X, ground.Y)));
        farm.Click(farm.ScreenOf(ground));
        Assert.False(Popup(farm).ActiveSelf);
    }

    [Fact]
    public void The_tutorial_leads_from_the_market_to_the_first_building_with_the_camera_kept_locked()
    {
        using var farm = Farm(p =>
        {
            // The tutorial counts as running while this key is in the save; a save past the
            // tutorial has it deleted.
            p.SetInt(Keys.huongdan, 3);
            p.SetInt("lua", 2);
        }, tutorial: true);
        farm.Seconds(1.5f);
        var cho = farm.Find(NhaCho.ObjectName);
        var guide = farm.Find(HuongDan.ObjectName);
        // as the first harvest leaves them
        cho.Child(1).SetActive(true);
        HuongDan.instance!.battay2();

        farm.Tap(NhaCho.ObjectName);
        // The tap on the building hands the hint on: the pointer at the sell icon appears, while
        // the building's own hint and the guide's pointer go out.
        Assert.True(Popup(farm).Child(0).Child(0).ActiveSelf);
        Assert.False(cho.Child(1).ActiveSelf);
        Assert.False(guide.Child(1).ActiveSelf);

        farm.Tap("iconban");
        Assert.True(Dialog(farm).Child(1).ActiveSelf);
        farm.ClickUi("btnShopNS");
        // The 2 rice bring 4 gold, and the sale also takes away the pointer in the dialog.
        Assert.Equal(1004, farm.Prefs.GetInt("coin"));
        Assert.False(Dialog(farm).Child(1).ActiveSelf);

        // closing the market leads on to the first building site, with the camera kept locked
        farm.ClickUi("btnCloseCho");
        Assert.False(Dialog(farm).Child(0).ActiveSelf);
        Assert.True(farm.Prefs.HasKey(Keys.huongdan));
        Assert.True(MainCamera.instance!.camLock);
        Assert.True(guide.Child(2).ActiveSelf);
    }

    [Fact]
    public void Closing_the_market_during_the_tutorial_glides_to_the_first_site_and_points_at_it()
    {
        using var farm = Farm(p => p.SetInt(Keys.huongdan, 3), tutorial: true);
        farm.Seconds(1.5f);
        var site = farm.Find(DialogCho.FirstSite).Position;
        farm.Tap(NhaCho.ObjectName);
        farm.Tap("iconban");
        // Closes without a sale: the tutorial has to lead on to the building site in this case
        // too.
        farm.ClickUi("btnCloseCho");
        Assert.True(MainCamera.instance!.camLock);
        Assert.True(MainCamera.instance.move);
        // The glide aims at the x and y of the site with z held at -10, and move tells that it is
        // under way.
        Assert.Equal(new Vector3(site.X, site.Y, -10), MainCamera.instance.posend);
        var pointer = farm.Find(HuongDan.ObjectName).Child(2);
        Assert.True(pointer.ActiveSelf);
        // Compares x and y only, with some room, since the pointer need not stand exactly on the
        // site.
        Assert.True(Vector2.Distance(new Vector2(site.X, site.Y), new Vector2(pointer.Position.X, pointer.Position.Y)) < 1.5f);
    }

    [Fact]
    public void Animal_goods_fly_to_the_market_and_reach_the_barn()
    {
        using var farm = Farm();
        var flight = RewardFlight.Spawn(farm.Scene, RewardFlight.Template(farm.Engine.Services.Assets), new Vector3(0, 0, 0), 7, 3);
        farm.Frames(1);
        Assert.Equal("cho", flight.pointerCoin?.Name);
        // The goods reach the stock some time after the spawn, so this polls for up to 1200
        // frames, 20 seconds of game time.
        farm.Until(() => farm.Prefs.GetInt("thit") == 3, 1200);
    }

    [Fact]
    public void A_sale_too_big_for_the_int_range_fills_the_gold_to_the_top_and_a_stock_below_zero_sells_nothing()
    {
        using var farm = Farm(p => { p.SetInt("cachua", 20_000_000); p.SetInt("dotuong", -7); });
        ManagerData.instance!.ns.data[3].giaban = 130;
        OpenMarket(farm);
        farm.ClickUi("ns3");
        // 20,000,000 at 130 would be 2,600,000,000, above the int maximum of 2,147,483,647, so the
        // total is shown capped.
        Assert.Equal(new[] { "20000000", "130", "2147483647" }, Figures(farm, "NS"));
        farm.ClickUi("btnShopNS");
        // The 1000 gold already held must not push the sum past the maximum, where an int would
        // wrap to a negative number.
        Assert.Equal(int.MaxValue, farm.Prefs.GetInt("coin"));
        Assert.Equal(0, farm.Prefs.GetInt("cachua"));

        farm.ClickUi("ns4");
        // A stock of -7 reads as 0. Sold as it stands at a price of 20, it would take 140 gold
        // away.
        Assert.Equal(new[] { "0", "20", "0" }, Figures(farm, "NS"));
        Assert.Equal("crop_dotuong_lock", Picture(farm, "ns4"));
        farm.ClickUi("btnShopNS");
        Assert.Equal(int.MaxValue, farm.Prefs.GetInt("coin"));
    }
}
