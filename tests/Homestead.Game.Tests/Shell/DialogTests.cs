/*
 * Drives the running game through taps, clicks and Esc to check which dialog owns the pointer and
 * which one closes first. Farm supplies a save past the tutorial with the camera over the plots,
 * and the small helpers read whether a panel shows or whether a hit object belongs to a dialog.
 * The last test opens each registered dialog in a farm of its own and probes points across the
 * window.
 */
using System.Numerics;
using Homestead.Game.Buildings;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Crops;
using Homestead.Game.Rewards;
using Homestead.Game.Shell;
using Homestead.Game.Tests.Harness;
using Homestead.Platform.Input;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Shell;

/// <summary>Dialogs hold the pointer while open, and Esc closes the one on top first.</summary>
public class DialogTests
{
    /// <summary>
    /// Farm centres the camera on this plot, and the tests also tap its neighbours odat (14) to
    /// odat (16), so a different plot here must keep those in view.
    /// </summary>
    const string Plot = "odat (13)";

    static FarmHarness Farm()
    {
        var farm = FarmHarness.Start(seedSave: p => { FarmHarness.PastTutorial(p); p.SetInt("coin", 1000); });
        farm.Frames(2);
        // the plots in the middle of the view, so the taps land where a dialog could cover them
        var plot = farm.Find(Plot).Position;
        farm.Camera.Owner.Position = new Vector3(plot.X, plot.Y, -10);
        farm.Step();
        return farm;
    }

    /// <summary>
    /// Walks up the parents from o, counting root itself as inside. A null o, which is what HitTest
    /// gives when no UI is hit, yields false.
    /// </summary>
    static bool Within(Platform.SceneObject? o, Platform.SceneObject root)
    {
        for (; o != null; o = o.Parent)
            if (o == root) return true;
        return false;
    }

    /// <summary>
    /// The dialog is looked up even when inactive, and its first child tells whether it is open.
    /// </summary>
    static bool SeedShopShown(FarmHarness f) => f.Scene.FindIncludingInactive(ShopNongSan.DialogName)!.Child(0).ActiveSelf;

    static bool Asking(FarmHarness f) => f.Scene.Find("PanelThoat") != null;

    static Vector2 Centre(FarmHarness f, string name) => f.Find(name).RequireComponent<UiRect>().ScreenCenter;

    [Fact]
    public void Esc_closes_the_level_up_screen_over_the_settings_panel_before_the_panel()
    {
        using var farm = Farm();
        farm.ClickUi("btnSetting");
        // 50 experience is enough to reach level 2 from this save; the level is asserted first so
        // that a missing screen is not mistaken for a wrong Esc order.
        ManagerResource.instance!.tangkinhnghiem(50);
        Assert.Equal(2, farm.Prefs.GetInt("level"));
        var house = farm.Scene.Find("DialogNhaChinh")!;
        Assert.True(house.Child(0).ActiveSelf);

        farm.Key(Key.Escape);
        Assert.False(house.Child(0).ActiveSelf);
        Assert.True(farm.Get<btnSetting>("btnSetting").check);

        // One press closes one thing: the second Esc takes the settings panel without asking to
        // leave, and only the third, with nothing open, brings up the question.
        farm.Key(Key.Escape);
        Assert.False(farm.Get<btnSetting>("btnSetting").check);
        Assert.False(Asking(farm));
        farm.Key(Key.Escape);
        Assert.True(Asking(farm));
    }

    [Fact]
    public void A_level_up_under_the_exit_question_leaves_the_question_on_top_for_the_pointer_and_for_esc()
    {
        using var farm = Farm();
        farm.ClickUi("btnThoatGame");
        ManagerResource.instance!.tangkinhnghiem(50);
        var house = farm.Scene.Find("DialogNhaChinh")!;
        Assert.True(house.Child(0).ActiveSelf);
        farm.Step();
        Assert.True(Within(farm.Engine.Ui.HitTest(new Vector2(640, 360)), farm.Find("DialogThoatGame")));

        // The question opened first yet closes first, so the order follows what lies on top and
        // not what opened last.
        farm.Key(Key.Escape);
        Assert.False(Asking(farm));
        Assert.True(house.Child(0).ActiveSelf);
        farm.Key(Key.Escape);
        Assert.False(house.Child(0).ActiveSelf);
    }

    [Fact]
    public void The_open_settings_panel_keeps_the_farm_and_the_hud_from_the_pointer()
    {
        using var farm = Farm();
        farm.ClickUi("btnSetting");
        farm.Step();
        farm.Tap(Plot);
        Assert.False(SeedShopShown(farm));
        // Clicks at the button's screen position, so whatever covers the button there receives the
        // press.
        farm.Click(Centre(farm, "btnThoatGame"));
        Assert.False(Asking(farm));
        Assert.True(farm.Get<btnSetting>("btnSetting").check);

        // The same tap on the plot works once the panel is closed, which shows that the panel was
        // what stopped it.
        farm.Click(Centre(farm, "btnClose"));
        Assert.False(farm.Get<btnSetting>("btnSetting").check);
        farm.Tap(Plot);
        Assert.True(SeedShopShown(farm));
    }

    [Fact]
    public void The_open_seed_shop_keeps_the_hud_and_the_farm_beside_it_from_the_pointer()
    {
        using var farm = Farm();
        farm.Tap(Plot);
        Assert.True(SeedShopShown(farm));
        farm.Step();
        farm.Click(Centre(farm, "btnThoatGame"));
        Assert.False(Asking(farm));
        // Makes sure no shop button lies over odat (16), so the tap that follows cannot set off
        // something in the shop instead.
        Assert.Null(farm.Engine.Ui.HitTest(farm.ScreenOf(farm.Find("odat (16)").Position))?.GetComponent<UiButton>());
        farm.Tap("odat (16)");
        // tenodat holds the name of the plot the shop was opened for; it still names the first
        // plot, so the tap on odat (16) did not get through.
        Assert.Equal(Plot, farm.Prefs.GetString("tenodat"));

        farm.ClickUi("btnCloseSeedShop");
        farm.Tap("odat (16)");
        Assert.Equal("odat (16)", farm.Prefs.GetString("tenodat"));
    }

    [Fact]
    public void A_lifted_seed_sows_the_plot_under_the_picture_and_one_under_the_shop_panel()
    {
        using var farm = Farm();
        farm.Tap(Plot);
        farm.Step();
        // the camera holds still while the shop is open: bring the picture over the plot right of the target
        var cam = farm.Camera.Owner;
        var target = farm.Find("odat (14)").Position;
        var picture = farm.Find("NongSanDuocChon");
        // The picture travels with the camera, so shifting the camera by the gap between them
        // lands it at the X of odat (15) and the Y of odat (14). Screen positions are read only
        // after the next step, since the shift changes them.
        cam.Position += new Vector3(farm.Find("odat (15)").Position.X - picture.Position.X, target.Y - picture.Position.Y, 0);
        farm.Step();
        var from = picture.RequireComponent<UiRect>().ScreenCenter;
        var to = farm.ScreenOf(target);
        // The target must start out covered by the shop, or sowing it would prove nothing about
        // plots under the panel.
        Assert.True(Within(farm.Engine.Ui.HitTest(to), farm.Find(ShopNongSan.DialogName)));

        farm.Press(from);
        // Moves in twentieths with a step after each, so the game sees the drag pass between the
        // points; at i = 20 the pointer is exactly on the target.
        for (var i = 1; i <= 20; i++)
        {
            farm.MouseTo(Vector2.Lerp(from, to, i / 20f));
            farm.Step();
        }
        // The panel covered this very point before the press, but while the seed is held it must
        // let the pointer through to the plot.
        Assert.False(farm.Engine.Ui.IsPointerOverUi);
        farm.Release(to);
        farm.Seconds(1);
        // the plot under the picture, touched as the seed was lifted, and the one under the panel
        Assert.True(farm.Prefs.HasKey("odat (15)"));
        Assert.True(farm.Prefs.HasKey("odat (14)"));
        // 1000 - 990 = 10 coins pay for both plots together.
        Assert.Equal(990, farm.Prefs.GetInt("coin"));
        // open again, the shop takes the pointer as before
        farm.Tap("odat (16)");
        farm.Step();
        Assert.True(Within(farm.Engine.Ui.HitTest(to), farm.Find(ShopNongSan.DialogName)));
    }

    [Fact]
    public void Every_registered_dialog_once_open_keeps_the_farm_and_the_hud_from_the_pointer()
    {
        // Each action must leave its dialog open half a second later, starting from a fresh farm;
        // the label only names the case in failure messages.
        var openers = new (string what, Action<FarmHarness> open)[]
        {
            ("seed shop", f => f.Tap(Plot)),
            ("new land", f => f.Tap(NewLandBuilder.PlaceholderName)),
            ("settings", f => f.ClickUi("btnSetting")),
            ("exit question", f => f.ClickUi("btnThoatGame")),
            ("main house", f => f.Tap(ClickNhaChinh.ObjectName)),
            ("market", f => { f.Tap("cho"); f.Tap("iconban"); }),
            ("tool shop", f => { f.Tap("cho"); f.Tap("iconmua"); }),
            ("daily gifts", f => f.ClickUi("btnQuaTang")),
            ("animal shop", f =>
            {
                // The camera goes to the pen first so that the tap lands on it.
                var pen = f.Find("chuong (0)").Position;
                f.Camera.Owner.Position = new Vector3(pen.X, pen.Y, -10);
                f.Step();
                f.Tap("chuong (0)");
            }),
            ("build dialog", f => f.Tap(CongTrinhGoc.FirstSite)),
            ("materials dialog", f =>
            {
                // The same site opens a different dialog at each stage: the build dialog at first,
                // the materials dialog after xay(0), and the production dialog after the xay of
                // the NenMong that then stands there.
                f.Get<CongTrinhGoc>(CongTrinhGoc.FirstSite).xay(0);
                f.Frames(2);
                f.Tap(CongTrinhGoc.FirstSite);
            }),
            ("production dialog", f =>
            {
                f.Get<CongTrinhGoc>(CongTrinhGoc.FirstSite).xay(0);
                f.Frames(2);
                f.Get<NenMong>(CongTrinhGoc.FirstSite).xay();
                f.Frames(2);
                f.Tap(CongTrinhGoc.FirstSite);
            }),
            ("welcome back", f => f.Scene.FindIncludingInactive(WelcomeBackPanel.ObjectName)!.GetComponent<WelcomeBackPanel>()!.panel.SetActive(true)),
            ("ad", f =>
            {
                // The ad has to be loaded before it can be shown, so this waits for it up to a
                // limit.
                f.Until(() => MobileFullVideo.interstitial is { IsLoaded: true }, 600);
                MobileFullVideo.instance!.ShowFullNormal();
            }),
        };
        var covered = new HashSet<int>();
        var registered = 0;
        foreach (var (what, open) in openers)
        {
            // A new farm for each opener keeps a dialog left open by one case from being the top
            // one in the next.
            using var farm = FarmHarness.Start(seedSave: p => { FarmHarness.PastTutorial(p); p.SetInt("level", 15); p.SetInt("coin", 9000); });
            farm.Frames(2);
            var dialogs = farm.Get<EscapeKey>("EscapeKey").dialogs;
            registered = dialogs.Entries.Count;
            open(farm);
            farm.Seconds(0.5f);
            var top = dialogs.TopOpen();
            Assert.True(top != null, $"{what}: no dialog is open");
            // Records the dialog's index among the entries. An open dialog that is not registered
            // gives -1, which makes the final comparison fail.
            covered.Add(dialogs.Entries.Select(e => e.Dialog).ToList().IndexOf(top));
            var hud = farm.Find("Canvas").Child(0);
            var (w, h) = (farm.Engine.Screen.Width, farm.Engine.Screen.Height);
            // Corners and side edges, a pixel or so inside the window, catch a backdrop that stops
            // short; the HUD buttons catch one that lies beneath the HUD.
            Vector2[] points =
            [
                new(1, 1), new(w - 2, 1), new(1, h - 2), new(w - 2, h - 2), new(1, h / 2f), new(w - 2, h / 2f),
                Centre(farm, "btnThoatGame"), Centre(farm, "btnSetting"), Centre(farm, "btnSound"),
                Centre(farm, "btnQuaTang"), Centre(farm, "btnXemTangVang"),
            ];
            foreach (var at in points)
            {
                // A null hit means the press would fall through to the farm, and a hit inside the
                // HUD means the dialog does not cover it; both fail.
                var hit = farm.Engine.Ui.HitTest(at);
                Assert.True(hit != null && !Within(hit, hud), $"{what}: a press at {at} reaches {hit?.Name ?? "the farm"}");
            }
        }
        // a dialog added without an opener here is not checked: say so
        Assert.Equal(Enumerable.Range(0, registered), covered.Order());
    }
}
