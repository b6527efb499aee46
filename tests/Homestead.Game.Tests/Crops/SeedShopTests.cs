/*
 * Exercises the seed shop, which opens when an empty plot is tapped, lists ten crops, and sows
 * either by its buy button or by dragging the picture onto plots. The shop locks the camera while
 * open, so the drag tests first move the camera to bring the picture to a known world point, then
 * press, move in small steps and release. The chosen crop lives in the prefs under "chonnongsan"
 * and outlasts both closing and restarting. Most checks compare the panel, the dialog's scale, the
 * camera lock, the gold and the plot keys after each way of ending a visit.
 */
using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Crops;
using Homestead.Game.Tests.Harness;
using Homestead.Platform;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Crops;

public class SeedShopTests
{
    /// <summary>
    /// An open plot next to the locked one at the row's left end; its name is also its save key.
    /// </summary>
    const string Plot = "odat (13)";
    /// <summary>Row 3 of the farm, left to right: a plot locked at level 1, then four open ones.</summary>
    const float RowY = -3.55f;
    static readonly DateTime Noon = new(2026, 6, 15, 12, 0, 0);

    static FarmHarness Farm(int gold = 1000, bool tutorial = false, string lang = "en")
    {
        var farm = FarmHarness.Start(Noon, lang, p =>
        {
            // NewGame comes first so that the gold asked for has the last word.
            FarmHarness.NewGame(p, tutorial);
            p.SetInt("coin", gold);
        });
        farm.Frames(2);
        return farm;
    }

    /// <summary>
    /// Also finds the dialog while it is inactive, so a test can look at it after closing.
    /// </summary>
    static SceneObject Dialog(FarmHarness f) => f.Scene.FindIncludingInactive(ShopNongSan.DialogName)!;

    static bool PanelShown(FarmHarness f) => Dialog(f).Child(0).ActiveSelf;

    static ShopNongSan Shop(FarmHarness f) => ShopNongSan.instance!;

    /// <summary>
    /// Skips children that are hidden or already marked for removal but still listed, so only the
    /// items on show are named, in list order.
    /// </summary>
    static string[] Items(FarmHarness f)
    {
        var list = Shop(f).Owner;
        var names = new List<string>();
        for (var i = 0; i < list.ChildCount; i++)
            if (list.Child(i).ActiveSelf && !list.Child(i).IsRemoved) names.Add(list.Child(i).Name);
        return names.ToArray();
    }

    /// <summary>
    /// In an item, child 0 is the picture and child 1 the level label of a locked crop.
    /// </summary>
    static string Picture(FarmHarness f, string item) => f.Find(item).Child(0).GetComponent<UiImage>()!.Sprite!.Name;

    static Vector2 SourceScreen(FarmHarness f) => f.Find("NongSanDuocChon").RequireComponent<UiRect>().ScreenCenter;

    /// <summary>
    /// The result depends on where the camera stands, so it must be worked out after PutSourceAt
    /// and not before.
    /// </summary>
    static Vector2 Screen(FarmHarness f, float x, float y) => f.ScreenOf(new Vector3(x, y, 0));

    /// <summary>Moves the locked camera so the drag source sits at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    static void PutSourceAt(FarmHarness f, float x, float y)
    {
        // The step before reading gives a dialog that has just opened time to settle; the one
        // after the move lets the camera's new place take effect before screen points are
        // computed.
        f.Step();
        var cam = f.Camera.Owner;
        var source = f.Find("NongSanDuocChon").Position;
        // The drag source moves along with the camera, so shifting the camera by the gap between
        // target and source brings the source onto the target.
        cam.Position += new Vector3(x - source.X, y - source.Y, 0);
        f.Step();
    }

    /// <summary>Presses on the drag source and moves the pointer in small steps through world points.</summary>
    static void DragThrough(FarmHarness f, params Vector2[] points)
    {
        var from = SourceScreen(f);
        // The pointer stays down when this helper returns, so a test can inspect the drag in
        // progress and must release it itself.
        f.Press(from);
        foreach (var p in points)
        {
            var to = Screen(f, p.X, p.Y);
            // Twenty steps to a leg make the pointer visit the plots in between: a 5-unit leg
            // advances 0.25 units a step, where a single jump would pass over them.
            for (var i = 1; i <= 20; i++)
            {
                f.MouseTo(Vector2.Lerp(from, to, i / 20f));
                f.Step();
            }
            from = to;
        }
    }

    [Fact]
    public void Opens_on_crop_0_with_ten_items_pictured_by_level_each_time_it_opens()
    {
        using var farm = Farm();
        // With nothing chosen yet the shop falls back to crop 0.
        Assert.False(farm.Prefs.HasKey("chonnongsan"));
        for (var round = 0; round < 2; round++)
        {
            farm.Tap(Plot);
            Assert.True(PanelShown(farm));
            Assert.True(MainCamera.instance!.camLock);
            Assert.Equal("Rice", Shop(farm).tennongsan.Text);
            Assert.Equal("crop_lua_big", Shop(farm).NongSanDuocChon.Sprite!.Name);
            Assert.Equal(new Vector2(200, 200), Shop(farm).NongSanDuocChon.Owner.RequireComponent<UiRect>().SizeDelta);
            Assert.Equal(Enumerable.Range(0, 10).Select(i => "ns" + i), Items(farm));
            Assert.Equal("crop_lua_shop", Picture(farm, "ns0"));
            Assert.Equal("crop_khoai_lock", Picture(farm, "ns1"));
            Assert.Equal(Enumerable.Range(0, 10), Enumerable.Range(0, 10).Select(i => farm.Get<ChonNongSan>("ns" + i).id));

            farm.ClickUi("btnCloseSeedShop");
            Assert.False(PanelShown(farm));
            Assert.False(MainCamera.instance.camLock);
            // The items leave the list only with the next step. One child then remains, which
            // shows that items do not pile up from one opening to the next.
            farm.Step();
            Assert.Equal(1, Shop(farm).Owner.ChildCount);
        }
    }

    [Theory]
    [InlineData("vi", "Lúa", "Thời gian: 1m.30s.", "Sản phẩm: 5 Lúa", "Kinh nghiệm: 6", "Cấp độ mở: 1", "Thu hoạch bán được: 15")]
    [InlineData("en", "Rice", "Time: 1m.30s.", "Product: 5 Rice", "Experience: 6", "Level unlock: 1", "A harvest sells for: 15")]
    public void A_chosen_crop_shows_its_details_in_the_display_language(string lang, string name, string time, string product, string exp, string unlock,
        string sells)
    {
        using var farm = Farm(lang: lang);
        // Time and price are set here, before the shop opens, so the expected texts do not hang on
        // the crop table: 90 seconds reads 1m.30s. and 5 units at 3 each sell for 15.
        ManagerData.instance!.Crop(0)!.timeLive = 90;
        // a harvest is 5 units, each sold at the crop's price
        ManagerData.instance.Crop(0)!.giaban = 3;
        farm.Tap(Plot);
        // Going to another crop and back makes the choice itself rewrite the details, instead of
        // leaving those written at opening.
        farm.ClickUi("ns2");
        Assert.Equal(2, farm.Prefs.GetInt("chonnongsan"));
        farm.ClickUi("ns0");
        Assert.Equal(0, farm.Prefs.GetInt("chonnongsan"));
        var shop = Shop(farm);
        Assert.Equal(new[] { name, "5", time, product, exp, unlock, sells },
            new[] { shop.tennongsan.Text, shop.giatien.Text, shop.thoigian.Text, shop.sanpham.Text, shop.kinhnghiem.Text, shop.sanluong.Text, shop.tienban.Text });
    }

    [Fact]
    public void The_chosen_crop_survives_a_restart()
    {
        using var farm = Farm();
        farm.Tap(Plot);
        farm.ClickUi("ns2");
        farm.Restart();
        farm.Frames(2);
        farm.Tap(Plot);
        Assert.Equal("Corn", Shop(farm).tennongsan.Text);
        // Corn's 300 seconds; the seconds part is not padded to two digits.
        Assert.Equal("Time: 5m.0s.", Shop(farm).thoigian.Text);
    }

    [Fact]
    public void The_buy_button_sows_the_chosen_crop_on_the_tapped_plot()
    {
        using var farm = Farm(gold: 100);
        farm.Tap(Plot);
        farm.ClickUi("btnBUY");
        Assert.False(PanelShown(farm));
        Assert.False(MainCamera.instance!.camLock);
        // The gold is taken at the click; the plot's keys are checked after a second has passed.
        Assert.Equal(95, farm.Prefs.GetInt("coin"));
        farm.Seconds(1);
        Assert.Equal(0, farm.Prefs.GetInt("id" + Plot));
        Assert.True(farm.Prefs.HasKey(Plot));
    }

    [Fact]
    public void The_dialog_vanishes_only_once_the_seed_is_more_than_one_unit_right_of_the_picture()
    {
        using var farm = Farm();
        farm.Tap(Plot);
        // With the source at x = 0, the seed's x is its distance from the picture, so 0.9 lies
        // inside the one-unit limit and 1.1 beyond it.
        PutSourceAt(farm, 0, 3);
        DragThrough(farm, new Vector2(0.9f, 3));
        var seed = farm.Find("hatgiong");
        Assert.Equal("crop_lua_shop", seed.RequireComponent<Platform.Rendering.SpriteRenderer>().Sprite!.Name);
        Assert.Equal(0.9f, seed.Position.X, 2);
        Assert.Equal(Vector3.One, Dialog(farm).LocalScale);
        // This drag starts again at the picture and passes 0.9 on its way to 1.1, so the limit is
        // crossed in mid-drag.
        DragThrough(farm, new Vector2(0.9f, 3), new Vector2(1.1f, 3));
        Assert.Equal(Vector3.Zero, Dialog(farm).LocalScale);
        // The dialog vanishes by being scaled to zero while its panel stays active; it is closed
        // only by the release.
        Assert.True(PanelShown(farm));

        farm.Release(Screen(farm, 1.1f, 3));
        Assert.Equal(Vector3.One, Dialog(farm).LocalScale);
        Assert.False(PanelShown(farm));
        Assert.False(MainCamera.instance!.camLock);
        // The seed object is gone after the next step, not at the release itself.
        farm.Step();
        Assert.Null(farm.Scene.FindIncludingInactive("hatgiong"));
    }

    [Fact]
    public void A_seed_dragged_over_three_empty_plots_sows_while_the_gold_lasts()
    {
        using var farm = Farm(gold: 10); // rice costs 5: two plots' worth
        farm.Tap(Plot);
        PutSourceAt(farm, -9.6f, RowY);
        DragThrough(farm, new Vector2(-4.6f, RowY));
        // With the dialog scaled away the pointer no longer counts as over the UI, which lets the
        // plots beneath receive the seed.
        Assert.False(farm.Engine.Ui.IsPointerOverUi);
        Assert.Equal("Not enough gold!", farm.Find("notice").Child(0).GetComponent<UiLabel>()!.Text);
        farm.Release(Screen(farm, -4.6f, RowY));
        farm.Seconds(1);
        Assert.Equal(0, farm.Prefs.GetInt("coin"));
        // Plot 12 is locked and costs nothing, 13 and 14 take the 10 gold, and 15 and 16 stay
        // empty because none is left.
        Assert.Equal(new[] { false, true, true, false, false },
            new[] { "odat (12)", "odat (13)", "odat (14)", "odat (15)", "odat (16)" }.Select(farm.Prefs.HasKey));
    }

    [Theory]
    [InlineData("buy", false)]
    [InlineData("close", true)]
    [InlineData("drag", true)]
    public void During_the_tutorial_only_the_buy_button_releases_the_camera(string action, bool lockedAfter)
    {
        using var farm = Farm(tutorial: true);
        farm.Tap(Plot);
        // The tutorial shows the dialog's child 1 in place of child 2; starting a drag hides child
        // 1 as well.
        Assert.True(Dialog(farm).Child(1).ActiveSelf);
        Assert.False(Dialog(farm).Child(2).ActiveSelf);
        switch (action)
        {
            case "buy": farm.ClickUi("btnBUY"); break;
            case "close": farm.ClickUi("btnCloseSeedShop"); break;
            default:
                farm.Step();
                // Moving 30 screen pixels is enough to start a drag. Its release closes the panel,
                // yet the tutorial keeps the camera locked.
                var from = SourceScreen(farm);
                farm.Press(from);
                farm.MouseTo(from + new Vector2(30, 0));
                farm.Step();
                Assert.False(Dialog(farm).Child(1).ActiveSelf);
                farm.Release(from + new Vector2(30, 0));
                break;
        }
        Assert.False(PanelShown(farm));
        Assert.Equal(lockedAfter, MainCamera.instance!.camLock);
    }

    [Fact]
    public void A_locked_crop_can_be_inspected_but_neither_bought_nor_dragged()
    {
        using var farm = Farm();
        farm.Tap(Plot);
        // a locked seed is greyed and says its level; an open one says none
        var level = farm.Find("ns1").Child(1);
        Assert.Equal(("crop_khoai_lock", true, "Lv 2"), (Picture(farm, "ns1"), level.ActiveSelf, level.GetComponent<UiLabel>()!.Text));
        Assert.False(farm.Find("ns0").Child(1).ActiveSelf);
        var buy = farm.Get<UiButton>("btnBUY");
        Assert.Equal((true, "btn_green"), (buy.Interactable, buy.GetComponent<UiImage>()!.Sprite!.Name));

        farm.ClickUi("ns1");
        Assert.Equal("Sweet potato", Shop(farm).tennongsan.Text);
        Assert.Equal("Level unlock: 2", Shop(farm).sanluong.Text);
        Assert.Equal("crop_khoai_big", Shop(farm).NongSanDuocChon.Sprite!.Name);
        // its buy button is off: grey, and a click on it does nothing; its picture is faded and says its level
        Assert.Equal((false, "btn_off"), (buy.Interactable, buy.GetComponent<UiImage>()!.Sprite!.Name));
        Assert.True(Shop(farm).NongSanDuocChon.Color.A < 255);
        Assert.Equal("Opens at level 2", Shop(farm).goiy.Text);

        farm.ClickUi("btnBUY");
        // A purchase closes the panel, so its staying open shows that the click was ignored.
        Assert.True(PanelShown(farm));
        PutSourceAt(farm, 0, 3);
        // Two units is well past the distance at which an open crop's drag hides the dialog; here
        // no seed is made and the scale stays at one.
        DragThrough(farm, new Vector2(2, 3));
        Assert.Null(farm.Scene.FindIncludingInactive("hatgiong"));
        Assert.Equal(Vector3.One, Dialog(farm).LocalScale);
        farm.Release(Screen(farm, 2, 3));
        Assert.True(PanelShown(farm));
        // As no drag ever began, the release must not close the shop or free the camera.
        Assert.True(MainCamera.instance!.camLock);
        farm.Seconds(1);
        Assert.Equal(1000, farm.Prefs.GetInt("coin"));
        Assert.False(farm.Prefs.HasKey(Plot));

        // Choosing an open crop must undo each sign of the locked one: the grey button, the faded
        // picture and the level hint.
        farm.ClickUi("ns0");
        Assert.Equal((true, "btn_green", 255, "Drag the seed onto a plot"),
            (buy.Interactable, buy.GetComponent<UiImage>()!.Sprite!.Name, (int)Shop(farm).NongSanDuocChon.Color.A, Shop(farm).goiy.Text));
    }

    [Fact]
    public void A_level_up_while_the_shop_shows_opens_the_seeds_it_reached_there_and_then()
    {
        // an experience flight that lands while the shop is open raises the farm to level 2, sweet potato's
        using var farm = Farm();
        farm.Tap(Plot);
        farm.ClickUi("ns1");
        var buy = farm.Get<UiButton>("btnBUY");
        Assert.False(buy.Interactable);
        // Grants just the experience missing from the current bar, so the farm reaches level 2 and
        // stops there.
        ManagerResource.instance!.tangkinhnghiem(farm.Prefs.GetInt("kinhnghiemmax") - farm.Prefs.GetInt("kinhnghiem"));
        Assert.Equal(2, farm.Prefs.GetInt("level"));
        Assert.True(PanelShown(farm));

        // The list changes without being reopened, and only as far as the new level reaches: sweet
        // potato opens, corn stays locked.
        Assert.Equal(("crop_khoai_shop", false), (Picture(farm, "ns1"), farm.Find("ns1").Child(1).ActiveSelf));
        Assert.Equal(("crop_ngo_lock", true), (Picture(farm, "ns2"), farm.Find("ns2").Child(1).ActiveSelf));
        // The crop chosen while it was locked becomes buyable where it stands, with no second
        // click on it.
        Assert.Equal((true, "btn_green", 255, "Drag the seed onto a plot"),
            (buy.Interactable, buy.GetComponent<UiImage>()!.Sprite!.Name, (int)Shop(farm).NongSanDuocChon.Color.A, Shop(farm).goiy.Text));
        // sweet potato seed costs 12
        farm.ClickUi("btnBUY");
        farm.Seconds(1);
        // 1000 - 12 = 988, and crop 1 is the sweet potato that was chosen before the level up.
        Assert.Equal((988, 1), (farm.Prefs.GetInt("coin"), farm.Prefs.GetInt(Keys.PlotCrop(Plot))));
    }

    [Fact]
    public void A_locked_seeds_level_stays_clear_of_its_padlock()
    {
        // the padlock badge of a lock picture takes its lower right, from 59 % of its width on; "Cấp 12" is the longest level
        using var farm = Farm(lang: "vi");
        farm.Tap(Plot);
        farm.Step();
        var pic = farm.Find("ns9").Child(0).GetComponent<UiRect>()!;
        var level = farm.Find("ns9").Child(1);
        Assert.Equal("Cấp 12", level.GetComponent<UiLabel>()!.Text);
        var box = level.GetComponent<UiRect>()!;
        // The left edge may stray by half a pixel. On the right, a picture 100 pixels wide that
        // starts at 200 lets the label reach 259 at most.
        Assert.True(box.ScreenMin.X >= pic.ScreenMin.X - 0.5f);
        Assert.True(box.ScreenMin.X + box.ScreenSize.X <= pic.ScreenMin.X + 0.59f * pic.ScreenSize.X,
            $"the level reaches under the padlock: {box.ScreenMin.X + box.ScreenSize.X} > {pic.ScreenMin.X + 0.59f * pic.ScreenSize.X}");
    }

    [Fact]
    public void The_list_opens_at_its_first_crop_and_the_wheel_moves_along_it()
    {
        using var farm = Farm();
        farm.Tap(Plot);
        farm.Step();
        var list = farm.Get<UiScrollView>("list");
        var at = farm.Get<UiRect>("list").ScreenCenter;
        // The position runs from 0 at the first crop to 1 at the end of the list, and a negative
        // wheel value moves towards the end.
        Assert.Equal(0f, list.NormalizedPosition.X);
        var first = farm.Get<UiRect>("ns0").ScreenCenter;
        farm.Wheel(-1, at);
        var one = list.NormalizedPosition.X;
        Assert.True(one > 0);
        // a notch moves the list by one seed: the second stands where the first stood
        farm.Step();
        Assert.Equal(first.X, farm.Get<UiRect>("ns1").ScreenCenter.X, 1);
        // Twenty notches are more than the list has room for, so it must stop at 1 and not run
        // past its end.
        farm.Wheel(-20, at);
        Assert.Equal(1f, list.NormalizedPosition.X, 3);
        farm.ClickUi("ns9");
        // Crop 9 is still locked at this level, but a locked choice is remembered like any other.
        Assert.Equal(9, farm.Prefs.GetInt("chonnongsan"));

        farm.ClickUi("btnCloseSeedShop");
        farm.Tap(Plot);
        // Reopening sends the list back to its start, even though the crop still chosen stands at
        // the far end.
        Assert.Equal(0f, list.NormalizedPosition.X);
        Assert.Equal("Sugarcane", Shop(farm).tennongsan.Text);
    }

    /// <summary>
    /// The three endings are the Escape key, the shop's own close method, and the panel being
    /// switched off from outside without any call to the shop.
    /// </summary>
    [Theory]
    [InlineData("esc")]
    [InlineData("close")]
    [InlineData("hide")]
    public void A_drag_ended_otherwise_than_by_a_release_cleans_up_as_a_release_does(string how)
    {
        using var farm = Farm();
        farm.Tap(Plot);
        PutSourceAt(farm, 0, 3);
        // The drag ends two units out, so the dialog is scaled to zero when it is interrupted; a
        // cleanup that forgot the scale would leave the shop invisible at its next opening.
        DragThrough(farm, new Vector2(1.1f, 3), new Vector2(2, 3));
        Assert.Equal(Vector3.Zero, Dialog(farm).LocalScale);
        switch (how)
        {
            case "esc": farm.Key(Platform.Input.Key.Escape); break;
            case "close": Shop(farm).btnclose(); break;
            default: Dialog(farm).Child(0).SetActive(false); break;
        }
        farm.Step();
        Assert.Null(farm.Scene.FindIncludingInactive("hatgiong"));
        Assert.Equal(Vector3.One, Dialog(farm).LocalScale);
        Assert.False(PanelShown(farm));
        Assert.False(MainCamera.instance!.camLock);
        // The button was still down. Letting go after the drag has been ended must not disturb the
        // shop's next opening.
        farm.Release(Screen(farm, 2, 3));

        // the shop opens again, whole, and sows
        farm.Tap("odat (14)");
        Assert.True(PanelShown(farm));
        Assert.Equal(Vector3.One, Dialog(farm).LocalScale);
        farm.ClickUi("btnBUY");
        Assert.Equal(1000 - 5, farm.Prefs.GetInt("coin"));
        farm.Seconds(1);
        Assert.True(farm.Prefs.HasKey("odat (14)"));
    }
}
