/*
 * Creates the tool shop dialog as a tree of UI objects under a given layer and hands the parts
 * that change to a DialogDungCu component. Build makes the modal root, the frame with its title
 * and close button, the list column with one entry per tool, and the details panel. The component
 * is added before the list and the details, because the buttons take its methods as handlers and
 * its fields are filled as the widgets appear. TreesPart.Build calls this once and registers the
 * returned dialog.
 */
using System.Numerics;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Trees;

/// <summary>The tool shop dialog: the list of tools at the left, the chosen tool's details and the buy button at the right.</summary>
public static class ToolShopBuilder
{
    static readonly Vector2 Entry = new(136, 136);

    public static DialogDungCu Build(UiFactory ui, SceneObject layer, DungCu[] tools)
    {
        // The layer must already belong to a scene, since the engine is reached through it.
        var engine = layer.Scene!.Engine;
        string T(string vi, string en) => Texts.Pick(engine, vi, en);

        var root = ui.ModalDialog(DialogDungCu.ObjectName, layer, Palette.Shade);
        var panel = root.Child(0);
        var frame = ui.Image("frame", panel, "dialog_big", UiFactory.Center, new Vector2(0, -20), new Vector2(900, 540)).Owner;
        var bar = ui.Image("title", frame, "panel_title", UiFactory.Top, new Vector2(0, 34), new Vector2(420, 88), new Vector2(0.5f, 1));
        bar.RaycastTarget = false;
        var title = ui.Label("title_text", bar.Owner, T("Cửa hàng dụng cụ", "Tool shop"), UiFactory.Center, new Vector2(0, 4), new Vector2(380, 60), 36, TextAlign.Center, Rgba.White, bold: true);
        title.Outline = Palette.Text.WithAlpha(0.6f);
        // dc is the same array the list below is built from, so an entry's index names the same
        // tool in both.
        var d = root.AddComponent(new DialogDungCu { dc = tools });
        ui.Button("btnCloseTools", frame, "btn_round_orange", UiFactory.TopRight, new Vector2(14, 14), new Vector2(76, 76), d.thoat, icon: "icon_close");

        // the list: entry i chooses tool i; child 0 its picture, child 1 its lock overlay, shown until checkOpen
        var box = ui.Image("listbox", frame, "panel_inner", UiFactory.Center, new Vector2(-250, -30), new Vector2(230, 470)).Owner;
        // The height holds three entries and two gaps of 12: 3 * 136 + 24 = 432, inside the 470 of
        // the box. It does not follow tools.Length, so a fourth entry would need 580.
        var list = ui.Column("listdungcu", box, UiFactory.Center, Vector2.Zero, new Vector2(200, 3 * Entry.Y + 2 * 12), 12);
        for (var i = 0; i < tools.Length; i++)
        {
            // A for loop shares one i among its lambdas; without this copy a tap on any of three
            // entries would pass 3.
            var index = i;
            var entry = ui.Button("dungcu" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), list, "market_item_frame",
                UiFactory.Center, Vector2.Zero, Entry, () => d.chondungcu(index));
            var pic = ui.Image("hinh", entry.Owner, tools[i].icon, UiFactory.Center, Vector2.Zero, new Vector2(110, 110));
            pic.PreserveAspect = true;
            // The picture and the overlay cover most of the entry, so both let taps through to its
            // button.
            pic.RaycastTarget = false;
            // Each tool's icon name needs a second sprite of that name with "_lock" added.
            var overlay = ui.Image("khoa", entry.Owner, tools[i].icon + "_lock", UiFactory.Center, Vector2.Zero, new Vector2(110, 110));
            overlay.PreserveAspect = true;
            overlay.RaycastTarget = false;
        }
        d.listdungcu = list;

        // the details of the chosen tool
        var details = ui.Image("chitiet", frame, "panel_inner", UiFactory.Center, new Vector2(130, -30), new Vector2(500, 470)).Owner;
        var iconBox = ui.Element("khungicon", details, UiFactory.Top, new Vector2(0, -86), new Vector2(120, 120));
        // A starting picture only; the labels below start empty too, as no tool's details are
        // filled in during the build.
        d.imgicon = ui.Image("imgicon", iconBox, "tool_cua", UiFactory.Center, Vector2.Zero, new Vector2(120, 120));
        d.imgicon.RaycastTarget = false;
        
        d.txtten = ui.Label("txtten", details, "", UiFactory.Top, new Vector2(0, -176), new Vector2(460, 44), 32, TextAlign.Center, bold: true);
        var price = ui.Row("dongia", details, UiFactory.Top, new Vector2(0, -224), new Vector2(460, 48), 10);
        ui.Image("icongia", price, "icon_gold", UiFactory.Center, Vector2.Zero, new Vector2(44, 44)).RaycastTarget = false;
        d.txtdongia = ui.Label("txtdongia", price, "", UiFactory.Center, Vector2.Zero, new Vector2(120, 44), 30, TextAlign.Left, bold: true);
        d.txtmota = ui.Label("txtmota", details, "", UiFactory.Top, new Vector2(0, -276), new Vector2(460, 70), 24, TextAlign.Center);
        d.txtsoluong = ui.Label("txtsoluong", details, "", UiFactory.Top, new Vector2(0, -334), new Vector2(460, 40), 26, TextAlign.Center);
        d.btnmua = ui.Button("btnmua", details, "btn_green", UiFactory.Bottom, new Vector2(0, 22), new Vector2(220, 76), d.muadungcu, caption: T("Mua", "Buy"));
        return d;
    }
}
