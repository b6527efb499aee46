/*
 * Lays out the hover panel from HoverPanel's own Padding, Width and LineHeight: a name line, a
 * clock beside a time line, and a stock line. The component that fills, moves and hides the panel
 * sits on a separate object, so hiding the panel leaves the object that must show it again
 * switched on.
 */
using System.Numerics;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Shell;

/// <summary>The hover panel's canvas, over the HUD and under the notices, and the panel in it.</summary>
public static class HoverPanelBuilder
{
    public const int LayerOrder = 40;

    public static HoverPanel Build(Scene scene, UiFactory ui)
    {
        var layer = ui.Canvas("HoverLayer", LayerOrder);
        // The height of 100 only lasts until HoverPanel.Say sets it from the lines shown: 88 for
        // two, 120 with stock.
        var root = ui.Element("HoverPanel", layer, Vector2.Zero, Vector2.Zero, new Vector2(HoverPanel.Width, 100), Vector2.Zero);
        // If the panel took the pointer, HoverPanel would find itself over UI and hide again.
        root.AddComponent(new UiImage { Sprite = ui.Sprite("panel_inner"), RaycastTarget = false });
        const float p = HoverPanel.Padding, line = HoverPanel.LineHeight, icon = 26;
        var inner = new Vector2(HoverPanel.Width - 2 * p, line);
        var title = ui.Label("hover_name", root, "", UiFactory.TopLeft, new Vector2(p, -p), inner, 26, TextAlign.Left, bold: true);
        // Pivoted at its centre, so it lands at (25, -60), the middle of the second line.
        var clock = ui.Image("hover_clock", root, "icon_clock", UiFactory.TopLeft, new Vector2(p + icon / 2, -p - line - line / 2), new Vector2(icon), UiFactory.Center);
        clock.RaycastTarget = false;
        clock.PreserveAspect = true;
        var time = ui.Label("hover_time", root, "", UiFactory.TopLeft, new Vector2(p + icon + 8, -p - line), inner - new Vector2(icon + 8, 0), 24, TextAlign.Left);
        var stock = ui.Label("hover_stock", root, "", UiFactory.TopLeft, new Vector2(p, -p - 2 * line), inner, 24, TextAlign.Left);
        var host = scene.Create("HoverInfo");
        return host.AddComponent(new HoverPanel
        {
            panel = root.GetComponent<UiRect>()!,
            title = title,
            time = time,
            stock = stock,
            clock = clock,
            clockSprite = ui.Sprite("icon_clock"),
            readySprite = ui.Sprite("mark_tich"),
        });
    }
}
