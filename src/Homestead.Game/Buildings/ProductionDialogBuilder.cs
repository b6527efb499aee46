/*
 * Builds the widget tree of the production dialog and returns the DialogThuTaiNguyen component
 * that drives it. The component is created right after the frame, because the buttons take its
 * methods as click handlers and the widgets are stored in its fields as they are made. The harvest
 * and upgrade views share one place inside "views" under a common name label, while the close
 * button and the level column hang on the frame itself and do not depend on which view shows.
 */
using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Buildings;

/// <summary>The production dialog "DialogThuTaiNguyen": the harvest and upgrade views beside the three level buttons.</summary>
public static class ProductionDialogBuilder
{
    /// <summary>
    /// Left edge at half height, so the x offsets inside a row count from that edge.
    /// </summary>
    static readonly Vector2 Left = new(0, 0.5f);

    public static DialogThuTaiNguyen Build(UiFactory ui, SceneObject layer, TemplateRegistry templates, Template upgrade)
    {
        // The layer must already belong to a scene: its engine decides the language of the
        // captions.
        var engine = layer.Scene!.Engine;
        // Returns plain text, so a caption's language is settled while the dialog is being built.
        string T(string vi, string en) => Texts.Pick(engine, vi, en);

        var root = ui.ModalDialog(DialogThuTaiNguyen.ObjectName, layer, Palette.Shade);
        var frame = BuildDialogsBuilder.Frame(ui, root.Child(0), T("Công trình", "Works"), new Vector2(1000, 560));
        var d = root.AddComponent(new DialogThuTaiNguyen
        {
            tich = ui.Sprite("mark_tich"), cong = ui.Sprite("mark_cong"), hieuung = upgrade, templates = templates,
        });
        ui.Button("btnCloseThu", frame, "btn_round_orange", UiFactory.TopRight, new Vector2(14, 14), new Vector2(76, 76), d.dong, icon: "icon_close");
        var views = ui.Fill("views", frame);
        d.txtName = ui.Label("txtName", views, "", UiFactory.Top, new Vector2(-150, -70), new Vector2(600, 50), 34, TextAlign.Center, bold: true);

        // harvest view: the building, then its stock and its time, and the harvest button
        var harvest = ui.Element("thutainguyen", views, UiFactory.Center, new Vector2(-150, -40), new Vector2(640, 420));
        d.thutainguyen = harvest;
        d.icon = Picture(ui, harvest, "icon", new Vector2(-160, 10), new Vector2(300, 280));
        var facts = ui.Column("facts", harvest, UiFactory.Center, new Vector2(170, 40), new Vector2(280, 150), 14);
        // Adds one icon-and-value row to the harvest facts. The text starts empty and the icon is
        // handed back for callers that change it later. Two rows of 64 and a gap of 14 take 142 of
        // the column's 150.
        UiLabel Fact(string name, string sprite, out UiImage image)
        {
            var row = ui.Element(name + "_row", facts, UiFactory.Center, Vector2.Zero, new Vector2(280, 64));
            image = ui.Image(name + "_icon", row, sprite, Left, Vector2.Zero, new Vector2(60, 60), Left);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            return ui.Label(name, row, "", Left, new Vector2(76, 0), new Vector2(200, 56), 32, TextAlign.Left, bold: true);
        }
        d.txtSanLuong = Fact("txtSanLuong", "icon_water", out d.iconsanpham);
        // The clock's image is discarded, so unlike the product icon above it the dialog gets no
        // field to change it through.
        d.txtTime = Fact("txtTime", "icon_clock", out _);
        ui.Button("btnThu", harvest, "btn_green", UiFactory.Center, new Vector2(170, -130), new Vector2(260, 76), d.thu, caption: T("Thu hoạch", "Harvest"));

        // upgrade view: the next level's picture, its conditions with their marks, and the upgrade button
        var up = ui.Element("nangcap", views, UiFactory.Center, new Vector2(-150, -40), new Vector2(640, 420));
        d.nangcap = up;
        // Both views have the same centre and size and would overlap, so only the harvest view
        // starts visible. Their right edge, -150 + 320 = 170, stays clear of the level column,
        // which begins at 330 - 130 = 200.
        up.SetActive(false);
        d.iconnangcap = Picture(ui, up, "iconnangcap", new Vector2(-170, 10), new Vector2(280, 260));
        ui.Label("nangcap_title", up, T("Điều kiện nâng cấp", "Upgrade conditions"), UiFactory.Center, new Vector2(150, 150), new Vector2(340, 44), 28, TextAlign.Center, Palette.Border, bold: true);
        var conditions = ui.Column("conditions", up, UiFactory.Center, new Vector2(150, 20), new Vector2(340, 180), 10);
        (UiLabel, UiImage) Condition(string name)
        {
            // Three rows of 52 with two gaps of 10 need 176 of the column's 180, so a fourth
            // condition needs a taller column.
            var row = ui.Element(name + "_row", conditions, UiFactory.Center, Vector2.Zero, new Vector2(340, 52));
            var mark = ui.Image("tich" + name, row, "mark_cong", Left, Vector2.Zero, new Vector2(48, 48), Left);
            mark.RaycastTarget = false;
            var text = ui.Label("txt" + name, row, "", Left, new Vector2(58, 0), new Vector2(282, 48), 26, TextAlign.Left);
            // The text gets 340 - 58 = 282 units beside its mark, so a longer condition breaks
            // onto another line.
            text.Wrap = true;
            return (text, mark);
        }
        (d.txtdk1, d.tichdk1) = Condition("dk1");
        (d.txtdk2, d.tichdk2) = Condition("dk2");
        (d.txtdk3, d.tichdk3) = Condition("dk3");
        d.btnUpgrade = ui.Button("btnUpgrade", up, "btn_green", UiFactory.Center, new Vector2(150, -130), new Vector2(260, 76), () => { }, caption: T("Nâng cấp", "Upgrade"));
        // The button leaves here without a listener, so pressing it does nothing until one is
        // added.
        d.btnUpgrade.RemoveAllListeners();

        // the three levels, one row each: its button and then its name
        var levels = ui.Column("levels", frame, UiFactory.Center, new Vector2(330, -30), new Vector2(260, 400), 16);
        // Returns the picture inside the button, not the button, since only the picture is kept in
        // a field. Three rows of 116 with two gaps of 16 take 380 of the column's 400.
        UiImage LevelButton(int level, Action click)
        {
            var row = ui.Element("cap" + level + "_row", levels, UiFactory.Center, Vector2.Zero, new Vector2(260, 116));
            var b = ui.Button("btnCap" + level, row, "house_button_frame", Left, Vector2.Zero, new Vector2(116, 116), click);
            var pic = Picture(ui, b.Owner, "imgcap" + level, Vector2.Zero, new Vector2(96, 90));
            ui.Label("cap" + level + "_label", row, T("Cấp ", "Level ") + level.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Left, new Vector2(126, 0), new Vector2(130, 44), 26, TextAlign.Left, bold: true);
            return pic;
        }
        d.imgcap1 = LevelButton(1, d.btnCap1);
        d.imgcap2 = LevelButton(2, d.btnCap2);
        d.imgcap3 = LevelButton(3, d.btnCap3);
        return d;
    }

    static UiImage Picture(UiFactory ui, SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var image = ui.Image(name, parent, "white", UiFactory.Center, at, size);
        image.PreserveAspect = true;
        // Lets a tap on the picture reach what lies under it; the level pictures cover most of
        // their buttons.
        image.RaycastTarget = false;
        return image;
    }
}
