/*
 * Assembles the shop's object tree and wires it to a new DialogMuaVatNuoi. The component is
 * created before the widgets, because the button callbacks need it; its list, icon and label
 * fields are filled in as each piece is built. The dialog later finds entries, locks and figures
 * by child index, so the order in which children are added matters. The detail labels start empty
 * and openDialog writes them.
 */
using System.Globalization;
using System.Numerics;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Livestock;

/// <summary>
/// Lays out the animal shop: the kinds in a grid at the left, each with its lock; the chosen kind's name,
/// its pen with one to four animals, and its price, product, time and reward lines; minus, plus and buy
/// under them, and the close button.
/// </summary>
public static class DialogMuaVatNuoiBuilder
{
    static readonly Vector2 FrameSize = new(1020, 600);
    static readonly Vector2 EntrySize = new(150, 150);
    /// <summary>Where the animals stand on the pen picture, from its centre, in reference pixels.</summary>
    static readonly Vector2[] Places = [new(-55, 5), new(55, 20), new(-30, -60), new(65, -55)];

    public static DialogMuaVatNuoi Build(Scene scene, UiFactory ui, SceneObject layer, TemplateRegistry templates, DataTable<VatNuoi> animals)
    {
        var engine = scene.Engine;
        string T(string vi, string en) => Texts.Pick(engine, vi, en);

        var root = ui.ModalDialog(DialogMuaVatNuoi.ObjectName, layer, Palette.Shade);
        var frame = ui.Image("frame", root.Child(0), "dialog_big", UiFactory.Center, new Vector2(0, -20), FrameSize).Owner;
        var bar = ui.Image("title", frame, "panel_title", UiFactory.Top, new Vector2(0, 34), new Vector2(400, 88), new Vector2(0.5f, 1));
        bar.RaycastTarget = false;
        var title = ui.Label("title_text", bar.Owner, T("Mua vật nuôi", "Buy animals"), UiFactory.Center, new Vector2(0, 4), new Vector2(360, 60), 34, TextAlign.Center, Rgba.White, bold: true);
        title.Outline = Palette.Text.WithAlpha(0.6f);

        // The heo fields take the art named lon, matching index 1 of PenBuilder.Art; openDialog
        // maps kinds 0 to 3 to ga, heo, bo and cuu.
        var d = root.AddComponent(new DialogMuaVatNuoi
        {
            chuong = templates,
            chuongga = ui.Sprite("pen_yard_ga"), chuongheo = ui.Sprite("pen_yard_lon"), chuongbo = ui.Sprite("pen_yard_bo"), chuongcuu = ui.Sprite("pen_yard_cuu"),
            khung = ui.Sprite("market_item_frame"), khungchon = ui.Sprite("market_item_frame_sel"),
            ga = ui.Sprite("animal_ga_0"), heo = ui.Sprite("animal_lon_0"), bo = ui.Sprite("animal_bo_0"), cuu = ui.Sprite("animal_cuu_0"),
        });

        // the kinds, two by two; an entry's child 0 is its animal, child 1 its lock
        var list = ui.Element("listvatnuoi", frame, UiFactory.TopLeft, new Vector2(50, -120), new Vector2(2 * EntrySize.X + 24, 2 * EntrySize.Y + 60), UiFactory.TopLeft);
        // Two rows of 168 with a 12 gap need 348 of the list's 360 height; two columns of 150 with
        // a 24 gap fill its 324 width exactly.
        list.AddComponent(new UiGrid { Cell = EntrySize + new Vector2(0, 18), Spacing = new Vector2(24, 12), Columns = 2 });
        for (var k = 0; k < DialogMuaVatNuoi.Kinds; k++)
        {
            // A copy for each pass: the callbacks would otherwise share the loop variable and pass
            // 4 for every entry.
            var kind = k;
            var entry = ui.Button("vatnuoi" + k.ToString(CultureInfo.InvariantCulture), list, "market_item_frame", UiFactory.TopLeft, Vector2.Zero, EntrySize,
                () => d.chonVatNuoi(kind), icon: "animal_" + PenBuilder.Art[k] + "_0");
            // Covers the whole entry but takes no taps, so they go to the button and chonVatNuoi
            // decides by level. checkMokhoa hides this object, and the level label goes with it as
            // its child.
            var lockImage = ui.Image("khoa", entry.Owner, "animal_lock", UiFactory.Center, Vector2.Zero, EntrySize);
            lockImage.RaycastTarget = false;
            // A kind without a table row gets a lock with no level text, and the row is not read.
            if (animals.Has(k))
            {
                var unlock = ui.Label("capdo", lockImage.Owner, T("Cấp ", "Level ") + animals.data[k].capdomo.ToString(CultureInfo.InvariantCulture),
                    UiFactory.Bottom, new Vector2(0, 14), new Vector2(140, 30), 22, TextAlign.Center, Rgba.White, bold: true);
                unlock.Outline = Palette.Text.WithAlpha(0.8f);
            }
        }
        d.listvatnuoi = list;

        // the chosen kind: its name over its pen picture and its lines
        var details = ui.Column("details", frame, UiFactory.TopLeft, new Vector2(400, -104), new Vector2(590, 340), 6, new UiPadding(0, 0, 0, 0));
        d.txtten = ui.Label("txtten", details, "", UiFactory.TopLeft, Vector2.Zero, new Vector2(590, 52), 36, TextAlign.Center, bold: true);
        var body = ui.Row("body", details, UiFactory.TopLeft, Vector2.Zero, new Vector2(590, 270), 20);
        // The sprites here are only the starting look: openDialog replaces them with the chosen
        // kind's and resets the size to the sprite's own.
        var penPicture = ui.Image("icon", body, "pen_yard_ga", UiFactory.TopLeft, Vector2.Zero, new Vector2(260, 230));
        d.icon = penPicture.Owner;
        // Four figures, as many as Kinds: the dialog indexes the icon's children 0 to 3 directly,
        // so these must stay its first children and Places must not get shorter.
        for (var i = 0; i < Places.Length; i++)
        {
            var animal = ui.Image("hinh" + i.ToString(CultureInfo.InvariantCulture), d.icon, "animal_ga_0", UiFactory.Center, Places[i], new Vector2(75, 70), new Vector2(0.5f, 0.1f));
            animal.RaycastTarget = false;
        }
        var lines = ui.Column("lines", body, UiFactory.TopLeft, Vector2.Zero, new Vector2(300, 250), 8);
        lines.RequireComponent<UiStack>().Align = 0;
        // Adds one row and returns its empty label. With an icon the label starts at 54, past the
        // 44 picture and a 10 gap, and is 246 wide; without one it has the full 300.
        UiLabel Line(string name, string? iconName = null, bool bold = false)
        {
            var row = ui.Element(name + "_row", lines, UiFactory.TopLeft, Vector2.Zero, new Vector2(300, 48));
            var x = 0f;
            if (iconName != null)
            {
                ui.Image(name + "_icon", row, iconName, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(44, 44), new Vector2(0, 0.5f)).RaycastTarget = false;
                x = 54;
            }
            return ui.Label(name, row, "", UiFactory.TopLeft, new Vector2(x, 0), new Vector2(300 - x, 48), bold ? 32 : 24, TextAlign.Left, bold: bold);
        }
        d.txtgia = Line("txtgia", "icon_gold", bold: true);
        d.txtsanpham = Line("txtsanpham");
        d.txtthoigian = Line("txtthoigian", "icon_clock");
        d.txtthuong = Line("txtthuong", "icon_exp");

        // one animal fewer or more, then buy
        var buttons = ui.Row("buttons", frame, UiFactory.TopLeft, new Vector2(400, -470), new Vector2(590, 96), 24);
        // The handlers check their own limits, so the buttons stay active at one animal, at four,
        // and for a player short of coins.
        ui.Button("btntru", buttons, "btn_round_orange", UiFactory.TopLeft, Vector2.Zero, new Vector2(84, 84), d.btntru, caption: "-", fontSize: 52);
        ui.Button("btnCong", buttons, "btn_round_green", UiFactory.TopLeft, Vector2.Zero, new Vector2(84, 84), d.btnCong, caption: "+", fontSize: 48);
        ui.Button("btnMuaVatNuoi", buttons, "btn_green", UiFactory.TopLeft, Vector2.Zero, new Vector2(240, 84), d.muavatnuoi, caption: T("Mua", "Buy"), fontSize: 34);
        ui.Button("btnCloseMuaVatNuoi", frame, "btn_round_orange", UiFactory.TopRight, new Vector2(14, 14), new Vector2(76, 76), d.thoat, icon: "icon_close");
        return d;
    }
}
