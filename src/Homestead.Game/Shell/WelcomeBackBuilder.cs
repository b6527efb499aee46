/*
 * Builds the welcome-back dialog once per call, with its list lines still empty, and hands it to
 * the dialog registry. The returned WelcomeBackPanel fills the lines in its first late frame,
 * resizes the frame and the list box to fit, and only then shows the layer. It relies on the
 * references and measures set here, so a change to the layout must keep both in step.
 */
using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Shell;

/// <summary>The welcome-back panel: a title, what finished while the game was closed, and OK.</summary>
public static class WelcomeBackBuilder
{
    /// <summary>
    /// With more texts than this, the last line gives way to "… and more": eight texts show five
    /// and that note.
    /// </summary>
    const int Lines = 6;

    public static WelcomeBackPanel Build(Scene scene, UiFactory ui, SceneObject dialogs, DialogRegistry registry)
    {
        var engine = scene.Engine;
        string T(string vi, string en) => Texts.Pick(engine, vi, en);

        var root = ui.ModalDialog(WelcomeBackPanel.ObjectName, dialogs, Palette.Shade);
        var layer = root.Child(0);
        var welcome = root.AddComponent(new WelcomeBackPanel { panel = layer });

        var panel = ui.Element("PanelWelcomeBack", layer, UiFactory.Center, Vector2.Zero, new Vector2(600, 540));
        panel.AddComponent(new UiImage { Sprite = ui.Sprite("panel") });
        var title = ui.Image("welcome_title", panel, "panel_title", UiFactory.Top, new Vector2(0, 28), new Vector2(420, 84), new Vector2(0.5f, 1));
        title.RaycastTarget = false;
        var titleText = ui.Label("welcome_title_text", title.Owner, T("Chào mừng trở lại!", "Welcome back!"), UiFactory.Center, new Vector2(0, 4),
            new Vector2(380, 60), 34, TextAlign.Center, Rgba.White, bold: true);
        titleText.Outline = Palette.Text.WithAlpha(0.6f);

        ui.Label("welcome_away", panel, T("Trong lúc bạn đi vắng:", "While you were away:"), UiFactory.Top, new Vector2(0, -84),
            new Vector2(520, 44), 28, TextAlign.Center, Palette.Border);
        // The height 284 is provisional: the panel recomputes it from the line count before
        // showing.
        var box = ui.Image("welcome_list", panel, "panel_inner", UiFactory.Top, new Vector2(0, -132), new Vector2(520, 284), new Vector2(0.5f, 1));
        box.RaycastTarget = false;
        var list = ui.Fill("welcome_lines", box.Owner);
        list.AddComponent(new UiStack { Spacing = 2, Padding = new UiPadding(12, 12, 12, 0) });
        var labels = new UiLabel[Lines];
        for (var i = 0; i < Lines; i++)
            labels[i] = ui.Label("welcome_line" + i, list, "", UiFactory.Center, Vector2.Zero, new Vector2(480, 42), 28, TextAlign.Left);
        welcome.lines = labels;
        welcome.frame = panel.GetComponent<UiRect>()!;
        welcome.box = box.Owner.GetComponent<UiRect>()!;
        // title and subtitle above the box (132), the OK button and its margins below it (136)
        welcome.frameAround = 132 + 136;
        // Label height plus the stack's spacing; three lines make a box of 3 × 44 + 24 = 156 and a
        // frame of 268 + 156 = 424.
        welcome.lineHeight = 42 + 2;

        // Close returns early when the panel is already hidden, so a repeated press cannot unlock
        // the camera twice.
        ui.Button("btnWelcomeOk", panel, "btn_green", UiFactory.Bottom, new Vector2(0, 28), new Vector2(220, 84), welcome.Close, caption: "OK");
        registry.Add(welcome, root);
        return welcome;
    }
}
