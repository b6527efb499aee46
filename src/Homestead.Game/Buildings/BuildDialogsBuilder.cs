/*
 * Builds two modal dialogs in code: one lists the buildings and shows the chosen one's details,
 * the other lists water, stone and wood. Both take the same path: a modal root whose child 0 is
 * the panel, a titled frame from Frame, the contents, then a hidden hand from Pointer as the
 * root's child 1. Widgets that change later are handed to the dialog's component through its
 * fields, and the buttons call that component's methods. CongTrinhGoc opens the build dialog by
 * those child indexes, so the order in which children are added must stay.
 */
using System.Numerics;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Animation;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Buildings;

/// <summary>The build dialog "DialogXayCongTrinh" and the materials dialog "DialogSoNguyenLieu".</summary>
public static class BuildDialogsBuilder
{
    static readonly Vector2 Left = new(0, 0.5f);
    /// <summary>
    /// The row is sized for five entries: 5 * 150 plus 4 gaps of 18 is 822, inside the frame's
    /// 1000.
    /// </summary>
    static readonly Vector2 Entry = new(150, 150);

    /// <summary>
    /// Returns the root beside the component, because the component sits on the entries' row and
    /// not on the root.
    /// </summary>
    public static (DialogXayNha dialog, SceneObject root) BuildDialog(UiFactory ui, SceneObject layer, IReadOnlyList<CongTrinh> buildings)
    {
        // The layer must already belong to a scene; its engine decides the language of the
        // captions, which T picks once, while building.
        var engine = layer.Scene!.Engine;
        string T(string vi, string en) => Texts.Pick(engine, vi, en);

        var root = ui.ModalDialog(DialogXayNha.ObjectName, layer, Palette.Shade);
        var panel = root.Child(0);
        var frame = Frame(ui, panel, T("Xây công trình", "Build"), new Vector2(1000, 580));

        // the entries, one a building in id order; the component sits on their row
        var entries = ui.Row("entries", frame, UiFactory.Top, new Vector2(0, -74), new Vector2(5 * Entry.X + 4 * 18, Entry.Y), 18);
        // Made before the entries because their click handlers capture it; it joins the scene
        // further down, once the labels and buttons exist.
        var d = new DialogXayNha { panel = panel };
        for (var k = 0; k < buildings.Count; k++)
        {
            // A copy for the click handler: a for loop has one k for all its rounds, so capturing
            // k would make each entry choose buildings.Count.
            var id = k;
            var b = buildings[k];
            var entry = ui.Button("congtrinh" + k, entries, "market_item_frame", UiFactory.Center, Vector2.Zero, Entry, () => d.choncongtrinh(id));
            var pic = ui.Image("hinh", entry.Owner, b.iconopen1, UiFactory.Center, Vector2.Zero, Entry - new Vector2(20, 20));
            pic.PreserveAspect = true;
            // Pictures laid over a button take no pointer hits, so the click reaches the button
            // beneath. The lock overlay and padlock do the same, which means a locked entry still
            // calls choncongtrinh.
            pic.RaycastTarget = false;
            // child 1: the lock, over the picture until the farm reaches the building's level
            var lockOverlay = ui.Image("khoa", entry.Owner, "white", UiFactory.Center, Vector2.Zero, Entry - new Vector2(12, 12));
            lockOverlay.Color = new Rgba(255, 248, 225, 170);
            lockOverlay.RaycastTarget = false;
            var padlock = ui.Image("icon_khoa", lockOverlay.Owner, "icon_lock", UiFactory.Center, new Vector2(0, 8), new Vector2(70, 70));
            padlock.PreserveAspect = true;
            padlock.RaycastTarget = false;
            ui.Label("lv", lockOverlay.Owner, T("Cấp ", "Lv ") + b.capdomo1.ToString(System.Globalization.CultureInfo.InvariantCulture),
                UiFactory.Bottom, new Vector2(0, 20), new Vector2(130, 34), 24, TextAlign.Center, Palette.Text, bold: true);
        }

        // the details of the chosen building
        var details = ui.Image("chitiet", frame, "panel_inner", UiFactory.Center, new Vector2(0, -56), new Vector2(880, 226)).Owner;
        // An empty building list has no first picture, so a plain one stands in instead of an
        // index error.
        d.icon = ui.Image("icon", details, buildings.Count > 0 ? buildings[0].iconopen1 : "white", UiFactory.Center, new Vector2(-300, 0), new Vector2(220, 200));
        d.icon.PreserveAspect = true;
        d.icon.RaycastTarget = false;
        var lines = ui.Column("lines", details, UiFactory.Center, new Vector2(90, 0), new Vector2(560, 210), 4);
        UiLabel Line(string name, float size, bool bold = false)
        {
            // Each line is 14 taller than its text: 48 for the name and 40 for each of the other
            // three, with three gaps of 4, comes to 180 of the column's 210.
            var l = ui.Label(name, lines, "", UiFactory.Center, Vector2.Zero, new Vector2(560, size + 14), size, TextAlign.Left, bold: bold);
            l.Wrap = true;
            return l;
        }
        d.txtten = Line("txtten", 34, bold: true);
        d.txtthoigian = Line("txtthoigian", 26);
        d.txtsanpham = Line("txtsanpham", 26);
        d.txtnguyenlieu = Line("txtnguyenlieu", 26);
        // the price, beside the build button
        var price = ui.Element("gia", frame, UiFactory.Bottom, new Vector2(60, 46), new Vector2(200, 56));
        ui.Image("icon_gia", price, "icon_gold", Left, Vector2.Zero, new Vector2(56, 56), Left).RaycastTarget = false;
        d.txtgia = ui.Label("txtgia", price, "", Left, new Vector2(134, 0), new Vector2(140, 52), 36, TextAlign.Left, bold: true);

        ui.Button("btnXay", frame, "btn_green", UiFactory.Bottom, new Vector2(300, 34), new Vector2(240, 76), d.XayCongTrinh, caption: T("Xây", "Build"));
        ui.Button("btnCloseXay", frame, "btn_round_orange", UiFactory.TopRight, new Vector2(14, 14), new Vector2(76, 76), d.thoat, icon: "icon_close");
        entries.AddComponent(d);

        // child 1: the tutorial pointer at the build button
        d.pointer = Pointer(ui, root, FrameAt + new Vector2(300, -290 + 34 + 38));
        return (d, root);
    }

    public static NguyenLieuXayDung MaterialsDialog(UiFactory ui, SceneObject layer)
    {
        var engine = layer.Scene!.Engine;
        string T(string vi, string en) => Texts.Pick(engine, vi, en);

        var root = ui.ModalDialog(NguyenLieuXayDung.ObjectName, layer, Palette.Shade);
        var frame = Frame(ui, root.Child(0), T("Nguyên liệu xây dựng", "Building materials"), new Vector2(640, 520));
        // Added to the root first, since the rows fill its fields and the buttons need its
        // methods.
        var d = root.AddComponent<NguyenLieuXayDung>();
        // Three rows of 72 and two gaps of 16 take 248 of the 250 height, so a fourth row would
        // need a taller column.
        var rows = ui.Column("rows", frame, UiFactory.Center, new Vector2(0, 30), new Vector2(420, 250), 16);
        SceneObject Row(string name, string sprite)
        {
            var row = ui.Element(name, rows, UiFactory.Center, Vector2.Zero, new Vector2(420, 72));
            // child 0 the tick, child 1 the label
            var tick = ui.Image("tich", row, "mark_tich", Left, new Vector2(330, 0), new Vector2(60, 60), Left);
            tick.RaycastTarget = false;
            ui.Label("txt", row, "", Left, new Vector2(200, 0), new Vector2(220, 60), 34, TextAlign.Left, bold: true);
            // Added last so that the tick and the label keep their child indexes, though it stands
            // leftmost.
            ui.Image("icon", row, sprite, Left, new Vector2(10, 0), new Vector2(64, 64), Left).RaycastTarget = false;
            return row;
        }
        d.obnuoc = Row("nuoc", "icon_water");
        d.obda = Row("da", "icon_stone");
        d.obgo = Row("go", "icon_wood");
        d.buttonxay = ui.Button("btnXayNguyenLieu", frame, "btn_green", UiFactory.Bottom, new Vector2(0, 34), new Vector2(240, 76), d.btnxay, caption: T("Xây", "Build"));
        ui.Button("btnCloseNguyenLieu", frame, "btn_round_orange", UiFactory.TopRight, new Vector2(14, 14), new Vector2(76, 76), d.thoatdialog, icon: "icon_close");

        // child 1: the tutorial pointer at the build button
        Pointer(ui, root, FrameAt + new Vector2(0, -260 + 34 + 38));
        return d;
    }

    /// <summary>A dialog's frame with its title bar, in the middle of the panel.</summary>
    public static SceneObject Frame(UiFactory ui, SceneObject panel, string title, Vector2 size)
    {
        var frame = ui.Image("frame", panel, "dialog_big", UiFactory.Center, FrameAt, size).Owner;
        // The bar's top stands 34 above the frame's edge, so 54 of its 88 reach down inside; the
        // build dialog's entries start at 74, clear of it.
        var bar = ui.Image("title", frame, "panel_title", UiFactory.Top, new Vector2(0, 34), new Vector2(420, 88), new Vector2(0.5f, 1));
        bar.RaycastTarget = false;
        var text = ui.Label("title_text", bar.Owner, title, UiFactory.Center, new Vector2(0, 4), new Vector2(390, 60), 34, TextAlign.Center, Rgba.White, bold: true);
        text.Outline = Palette.Text.WithAlpha(0.6f);
        return frame;
    }

    /// <summary>Where a frame's centre lies in its dialog.</summary>
    static readonly Vector2 FrameAt = new(0, -20);

    /// <summary>A hidden hand pointing at a point of the dialog (a button's centre) and pulsing; it takes no clicks.</summary>
    public static SceneObject Pointer(UiFactory ui, SceneObject root, Vector2 at)
    {
        // the hand's fingertip lies up and to the left of its picture's centre
        var holder = ui.Element("huongdan", root, UiFactory.Center, at + new Vector2(34, -34), new Vector2(96, 96));
        var hand = ui.Image("tay", holder, "hand_point", UiFactory.Center, Vector2.Zero, new Vector2(96, 96));
        hand.RaycastTarget = false;
        hand.PreserveAspect = true;
        // One turn of the sine per one-second loop: the scale is 1.08 at a quarter, 0.92 at three
        // quarters and 1 again at the end, so the loop shows no jump. It scales the hand and
        // leaves the holder's placing alone.
        hand.Owner.AddComponent(new Animator { DefaultState = "bob" }).Add(new AnimationClip("bob", 1f, true,
            static (o, t) => o.LocalScale = new Vector3(1 + 0.08f * MathF.Sin(t * MathF.Tau), 1 + 0.08f * MathF.Sin(t * MathF.Tau), 1)));
        // Hidden through the holder, so whoever shows the pointer activates the holder and not the
        // hand.
        holder.SetActive(false);
        return holder;
    }
}
