/*
 * Builds the main house in the world and the whole object tree of its dialog, then returns the
 * dialog component with its fields filled. Build makes the component early so that buttons can be
 * bound to its methods, and assigns the labels and images as it creates them. DialogNhaChinh
 * reaches several parts by child index, so the order of creation is part of the contract between
 * the two classes. ComingLevels adds the paged strip of level news to the info view. That strip
 * and the level-up news panel share one news array, in which level n is at index n - 1.
 */
using System.Numerics;
using Homestead.Game.Buildings;
using Homestead.Game.Camera;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Animation;
using Homestead.Platform.Physics;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Buildings;

/// <summary>The main house on the farm and its dialog, which is also the level-up screen.</summary>
public static class MainHouseBuilder
{
    public static DialogNhaChinh Build(Scene scene, UiFactory ui, SceneObject canvas, Vector2 at, CapDo[] news)
    {
        var engine = scene.Engine;
        // Captions made with this are fixed in the language in use at build time; the texts
        // DialogNhaChinh writes itself are picked again at each opening.
        string T(string vi, string en) => Texts.Pick(engine, vi, en);

        // the house in the world
        var house = scene.Create(ClickNhaChinh.ObjectName);
        house.LocalPosition = new Vector3(at, 0);
        // Starts as house 1; DialogNhaChinh.buttonUpgrade finds the house by its object name and
        // changes the sprite on this renderer.
        house.AddComponent(new SpriteRenderer { Sprite = ui.Sprite("house_1") });
        house.AddComponent<SortOder>();
        // The offset is half the height, so the box stands on the house's origin: it spans 0 to
        // 3.2 upward and 1.8 to either side.
        house.AddComponent(new BoxCollider2D { Size = new Vector2(3.6f, 3.2f), Offset = new Vector2(0, 1.6f) });
        house.AddComponent(new ClickNhaChinh { nha2 = ui.Sprite("house_2"), nha3 = ui.Sprite("house_3") });
        // Must stay the house's child 0: buttonUpgrade switches on that child when house 3 is
        // reached. Until then it is hidden.
        var decor = new SceneObject("decor") { LocalPosition = new Vector3(3.1f, -0.2f, 0) };
        house.AddChild(decor);
        decor.AddComponent(new SpriteRenderer { Sprite = ui.Sprite("house_3_decor") });
        decor.AddComponent<SortOder>();
        decor.SetActive(false);

        // the dialog: child 0 the panel (a dim backdrop holding the frame, the views and the news),
        // child 1 the level-up overlay
        var root = ui.ModalDialog(DialogNhaChinh.ObjectName, canvas, Palette.Shade);
        var panel = root.Child(0);

        // Frame, views and news must be made in this order. DialogNhaChinh looks for the news at
        // child 2 of the panel, so a part inserted before it would break both ShowLevelUp and
        // HideNews.
        var frame = ui.Image("frame", panel, "dialog_big", UiFactory.Center, new Vector2(0, -20), new Vector2(1000, 560)).Owner;
        var views = ui.Fill("views", panel);
        // Centred on the house list: the list is at (318, -20) inside a frame itself at (0, -20),
        // which gives (318, -40) in the panel. While it shows, it covers the house buttons.
        var newsPanel = ui.Image("news", panel, "panel_inner", UiFactory.Center, new Vector2(318, -40), new Vector2(330, 400));
        newsPanel.Owner.SetActive(false);

        // the level-up's light rays lie on the frame under everything in it, so the title and the news read over them
        var rays = ui.Image("rays", frame, "levelup_rays", UiFactory.Top, new Vector2(0, 40), new Vector2(520, 520), UiFactory.Center);
        // Pictures and marks that only decorate take no clicks, so that they don't catch those
        // meant for the parts around them.
        rays.RaycastTarget = false;
        rays.Owner.SetActive(false);

        var title = ui.Image("title", frame, "panel_title", UiFactory.Top, new Vector2(0, 34), new Vector2(380, 88), new Vector2(0.5f, 1));
        title.RaycastTarget = false;
        var titleText = ui.Label("title_text", title.Owner, T("Nhà chính", "Main house"), UiFactory.Center, new Vector2(0, 4), new Vector2(340, 60), 36, TextAlign.Center, Rgba.White, bold: true);
        titleText.Outline = Palette.Text.WithAlpha(0.6f);

        // Created before the widgets because the close and house buttons need its methods as
        // callbacks. The fields not set here are assigned below, and no dialog method may run
        // before that.
        var d = root.AddComponent(new DialogNhaChinh
        {
            house1 = ui.Sprite("house_1"),
            house2Open = ui.Sprite("house_2"),
            house2Lock = ui.Sprite("house_2_lock"),
            house3Open = ui.Sprite("house_3"),
            house3Lock = ui.Sprite("house_3_lock"),
            tich = ui.Sprite("mark_tich"),
            cong = ui.Sprite("mark_cong"),
            hieuung = WorldPieces.Burst("hieuung", ui.Sprite("icon_exp"), 24, 1.2f, 31000, 4f, 0.7f, 0.2f, minSpeed: 1.5f),
        });
        ui.Button("btnCloseHouse", frame, "btn_round_orange", UiFactory.TopRight, new Vector2(14, 14), new Vector2(76, 76), d.buttonthoat, icon: "icon_close");

        // info view
        var info = ui.Element("thongtin", views, UiFactory.Center, new Vector2(-160, -20), new Vector2(640, 520));
        // The info and upgrade views share one rectangle, so just one may be active; OpenDialog
        // and btnnangcap switch the pair.
        d.thongtin = info;
        d.txtCapDo = ui.Label("txtCapDo", info, "", UiFactory.Top, new Vector2(0, -40), new Vector2(600, 50), 32, TextAlign.Center, bold: true);
        d.icon = ui.Image("icon", info, "house_1", UiFactory.Center, new Vector2(-130, 40), new Vector2(280, 220));
        // the house takes its picture's natural size; shown smaller, it leaves the bottom to the level news
        d.icon.Owner.LocalScale = new Vector3(0.66f, 0.66f, 1);
        d.icon.PreserveAspect = true;
        d.icon.RaycastTarget = false;
        // the capacities: one row each, its icon and then its amount
        var capacities = ui.Column("capacities", info, UiFactory.Center, new Vector2(185, 30), new Vector2(222, 232), 8);
        UiLabel Capacity(string name, string sprite)
        {
            // Four rows of 52 and three gaps of 8 make exactly the column's 232. A further
            // capacity needs a taller column.
            var row = Row(ui, name + "_row", capacities, new Vector2(222, 52));
            ui.Image(name + "_icon", row, sprite, Left, Vector2.Zero, new Vector2(52, 52)).RaycastTarget = false;
            return ui.Label(name, row, "", Left, new Vector2(52, 0), new Vector2(170, 44), 26, TextAlign.Left);
        }
        d.txtnuocmax = Capacity("txtnuocmax", "icon_water");
        d.txtgomax = Capacity("txtgomax", "icon_wood");
        d.txtdamax = Capacity("txtdamax", "icon_stone");
        d.txtdaumax = Capacity("txtdaumax", "icon_oil");
        ComingLevels(ui, info, news, T, Texts.Vietnamese(engine));

        // upgrade view
        var up = ui.Element("nangcap", views, UiFactory.Center, new Vector2(-160, -20), new Vector2(640, 520));
        d.nangcap = up;
        // Starts hidden, leaving the info view as the one shown first.
        up.SetActive(false);
        ui.Label("upgrade_title", up, T("Điều kiện nâng cấp", "Upgrade conditions"), UiFactory.Top, new Vector2(0, -40), new Vector2(600, 50), 32, TextAlign.Center, bold: true);
        // The first picture is only a start: buttonHouse2 and buttonHouse3 set the house on offer
        // before showing this view.
        d.iconnangcap = ui.Image("iconnangcap", up, "house_2", UiFactory.Center, new Vector2(-150, 0), new Vector2(280, 250));
        d.iconnangcap.PreserveAspect = true;
        d.iconnangcap.RaycastTarget = false;
        // the conditions: one row each, its mark and then its text
        var conditions = ui.Column("conditions", up, UiFactory.Center, new Vector2(155.5f, 20), new Vector2(279, 168), 12);
        (UiLabel, UiImage) Condition(string name)
        {
            // Three rows of 48 and two gaps of 12 fill the column's 168.
            var row = Row(ui, name + "_row", conditions, new Vector2(279, 48));
            // Begins as unmet; btnnangcap sets each mark from the player's current level, coins
            // and oil.
            var mark = ui.Image("tich" + name, row, "mark_cong", Left, Vector2.Zero, new Vector2(48, 48));
            mark.RaycastTarget = false;
            return (ui.Label("txt" + name, row, "", Left, new Vector2(49, 0), new Vector2(230, 44), 26, TextAlign.Left), mark);
        }
        (d.txtdk1, d.tichdk1) = Condition("dk1");
        (d.txtdk2, d.tichdk2) = Condition("dk2");
        (d.txtdk3, d.tichdk3) = Condition("dk3");
        d.btnUpgrade = ui.Button("btnUpgrade", up, "btn_green", UiFactory.Center, new Vector2(140, -140), new Vector2(240, 76), () => { }, caption: T("Nâng cấp", "Upgrade"));
        // Left with no action on purpose: buttonHouse2 and buttonHouse3 attach the upgrade with
        // the conditions of the house they offer.
        d.btnUpgrade.RemoveAllListeners();

        // the three houses
        var houses = ui.Element("houses", frame, UiFactory.Center, new Vector2(318, -20), new Vector2(300, 420));
        // one row a house, its button and then its name
        var houseRows = ui.Column("house_rows", houses, UiFactory.Center, new Vector2(9.5f, 0), new Vector2(251, 372), 18);
        // Returns the picture inside the button rather than the button, since that picture is what
        // OpenDialog swaps between open and locked.
        UiImage HouseButton(string name, string label, Action click)
        {
            // Three rows of 112 and two gaps of 18 make the column's 372.
            var row = Row(ui, name + "_row", houseRows, new Vector2(251, 112));
            var b = ui.Button(name, row, "house_button_frame", Left, Vector2.Zero, new Vector2(112, 112), click);
            var pic = ui.Image(name + "_house", b.Owner, "house_1", UiFactory.Center, Vector2.Zero, new Vector2(92, 80));
            pic.PreserveAspect = true;
            pic.RaycastTarget = false;
            ui.Label(name + "_label", row, label, Left, new Vector2(121, 0), new Vector2(130, 44), 26, TextAlign.Left, bold: true);
            return pic;
        }
        // The result is dropped because house 1 has no locked picture: "house_1", set inside
        // HouseButton, stays.
        HouseButton("btnhouse1", T("Nhà 1", "House 1"), d.buttonHouse1);
        d.btnhouse2 = HouseButton("btnhouse2", T("Nhà 2", "House 2"), d.buttonHouse2);
        d.btnhouse3 = HouseButton("btnhouse3", T("Nhà 3", "House 3"), d.buttonHouse3);

        // level-up news, over the house list
        ui.Label("news_title", newsPanel.Owner, T("Có gì mới", "What's new"), UiFactory.Top, new Vector2(0, -24), new Vector2(300, 46), 30, TextAlign.Center, Palette.Border, bold: true);
        // Four lines of 74 and three gaps of 6 take 314; with the padding of 80 that is 394 of the
        // panel's 400, so a fifth line would not fit.
        var lines = ui.Column("news_lines", newsPanel.Owner, UiFactory.Center, Vector2.Zero, new Vector2(330, 400), 6, new UiPadding(0, 80, 0, 0));
        UiLabel NewsLine(string name)
        {
            var l = ui.Label(name, lines, "", UiFactory.Center, Vector2.Zero, new Vector2(290, 74), 22, TextAlign.Center);
            l.Wrap = true;
            return l;
        }
        d.txtnew1 = NewsLine("txtnew1");
        d.txtnew2 = NewsLine("txtnew2");
        d.txtnew3 = NewsLine("txtnew3");
        d.txtnew4 = NewsLine("txtnew4");
        // The same four labels are held by the dialog and by this component: OpenDialog first
        // resets their scale, then calls capnhat, which has the last word on them.
        newsPanel.Owner.AddComponent(new CapNhatCapDo { new1 = d.txtnew1, new2 = d.txtnew2, new3 = d.txtnew3, new4 = d.txtnew4, data = news });

        // the level-up overlay: a banner with rays over the dialog's top edge
        var overlay = ui.Element("levelup", root, UiFactory.Center, new Vector2(0, 300), new Vector2(720, 200));
        // The overlay must be child 1 of the root, after the panel. DialogNhaChinh reads that
        // child's active state as the sign that the level-up screen is showing.
        overlay.SetActive(false);
        // The rays sit inside the frame, not under the overlay, so switching the overlay alone
        // would not reach them; this component is given them for that.
        overlay.AddComponent(new ShownWith { other = rays.Owner });
        ui.Image("banner", overlay, "levelup_banner", UiFactory.Center, Vector2.Zero, new Vector2(700, 180)).RaycastTarget = false;
        var levelText = ui.Label("levelup_text", overlay, T("Lên cấp!", "Level up!"), UiFactory.Center, new Vector2(0, 14), new Vector2(520, 90), 56, TextAlign.Center, Rgba.White, bold: true);
        levelText.Outline = Palette.Text.WithAlpha(0.8f);
        // Plays once over 0.45 seconds. Dividing by the length turns time into 0 to 1, so 0.225
        // seconds is half way; OutBack grows slightly past full size and then settles at 1.
        overlay.AddComponent(new Animator { DefaultState = "pop" }).Add(new AnimationClip("pop", 0.45f, false,
            static (o, t) => o.LocalScale = new Vector3(Ease.OutBack(t / 0.45f), Ease.OutBack(t / 0.45f), 1)));
        return d;
    }

    /// <summary>
    /// What each level brings, a page a level under the house, paged by a swipe, a drag or the wheel: the
    /// player sees the next level's news first and can look further on (or back) one level at a time.
    /// </summary>
    static void ComingLevels(UiFactory ui, SceneObject info, CapDo[] news, Func<string, string, string> T, bool vi)
    {
        // One page for each level from FirstLevel to the last that has both a record and news. For
        // example, with FirstLevel 2, a last level of 10 and 12 records, it gives 10 - 1 = 9
        // pages. The floor of zero keeps a short news array from giving a negative array size.
        var count = Math.Max(0, Math.Min(news.Length, CapNhatCapDo.LastLevelWithNews) - (CapDoSapToi.FirstLevel - 1));
        var view = ui.Image("tinmoi", info, "panel_inner", UiFactory.Bottom, new Vector2(0, 46), new Vector2(600, 118), UiFactory.Bottom);
        // Clips the content to the strip, so that neighbouring pages don't show outside it.
        view.Owner.AddComponent<UiMask>();
        var content = ui.Element("tinmoi_trang", view.Owner, UiFactory.Center, Vector2.Zero, new Vector2(600, 118));
        // Index i belongs to level FirstLevel + i, the same order as the pages and the dots.
        var ticks = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            var level = CapDoSapToi.FirstLevel + i;
            // Within bounds for every page, as count is capped by the array's length.
            var r = news[level - 1];
            var page = ui.Element("trang" + level, content, UiFactory.Center, Vector2.Zero, new Vector2(600, 118));
            var head = ui.Label("cap", page, T("Cấp ", "Level ") + level.ToString(System.Globalization.CultureInfo.InvariantCulture), Left,
                new Vector2(22, 10), new Vector2(130, 44), 28, TextAlign.Left, Palette.Border, bold: true);
            head.ShrinkToFit = true;
            ticks[i] = ui.Image("dadat", page, "mark_tich", Left, new Vector2(50, -28), new Vector2(40, 40)).Owner;
            ticks[i].RequireComponent<UiImage>().RaycastTarget = false;
            var lines = ui.Column("dong", page, Left, new Vector2(160, 0), new Vector2(420, 110), 0);
            lines.RequireComponent<UiStack>().Align = 0;
            foreach (var line in new[] { vi ? r.new1VNI : r.new1ENG, vi ? r.new2VNI : r.new2ENG, vi ? r.new3VNI : r.new3ENG, vi ? r.new4VNI : r.new4ENG })
            {
                // An empty text means the level has no such line, and skipping it closes the gap.
                // The texts themselves must not be null. Names count the lines kept: if the second
                // of four is empty, the labels are dong0, dong1 and dong2.
                if (line.Length == 0) continue;
                var l = ui.Label("dong" + lines.ChildCount, lines, "• " + line, Left, Vector2.Zero, new Vector2(420, 26), 20, TextAlign.Left);
                l.ShrinkToFit = true;
            }
        }
        view.Owner.AddComponent(new UiScrollView
        {
            Content = content.RequireComponent<UiRect>(), Viewport = view.Owner.RequireComponent<UiRect>(), Horizontal = true, Vertical = false,
        });
        // One dot a page, in page order, because the paged view takes the row's children as its
        // page icons.
        var dots = ui.Row("tinmoi_cham", info, UiFactory.Bottom, new Vector2(0, 14), new Vector2(600, 24), 0);
        for (var i = 0; i < count; i++)
        {
            // at its picture's natural size, as the paged view sizes a dot it marks, so the row never shifts
            var dot = ui.Image("cham" + i, dots, "page_off", UiFactory.Center, Vector2.Zero, Vector2.Zero);
            dot.RaycastTarget = false;
            dot.SetNativeSize();
        }
        var snap = view.Owner.AddComponent(new ScrollSnapRect
        {
            pageSelectionIcons = dots, selectedPage = ui.Sprite("page_on"), unselectedPage = ui.Sprite("page_off"),
        });
        // Gets the paging component together with the ticks, so it can work on both by page index.
        view.Owner.AddComponent(new CapDoSapToi { trang = snap, dadat = ticks });
    }

    /// <summary>
    /// Anchor at the left edge, half way up; offsets from it run rightward across a row.
    /// </summary>
    static readonly Vector2 Left = new(0, 0.5f);

    /// <summary>A row of a column; its parts are placed from its left edge, in the middle of its height.</summary>
    static SceneObject Row(UiFactory ui, string name, SceneObject column, Vector2 size) =>
        ui.Element(name, column, UiFactory.Center, Vector2.Zero, size);
}
