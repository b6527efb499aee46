using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Shell;

/// <summary>The exit button beside the settings button, and the exit dialog: the question, then the goodbye.</summary>
public static class ExitDialogBuilder
{
    /// <summary>The exit dialog's own canvas: over every dialog of the farm, under the notices.</summary>
    public const int LayerOrder = 40;

    public static btnThoatGame Build(Scene scene, UiFactory ui, SceneObject hud)
    {
        var engine = scene.Engine;
        string T(string vi, string en) => Texts.Pick(engine, vi, en);

        var exit = new btnThoatGame();
        var button = ui.Button("btnThoatGame", hud, "btn_round_orange", UiFactory.TopRight, new Vector2(-216, -24), new Vector2(84, 84),
            exit.btnclick, icon: "icon_exit");
        button.Owner.AddComponent(exit);

        var dialog = ui.Fill(btnThoatGame.DialogName, ui.Canvas("ExitCanvas", LayerOrder));

        var askLayer = Screen(ui, dialog, "PanelThoat", new Vector2(600, 360));
        var ask = askLayer.Child(0);
        Message(ui, ask, T("Bạn có muốn thoát trò chơi?", "Do you want to leave the game?"));
        var answers = ui.Row("answers", ask, UiFactory.Bottom, new Vector2(0, 44), new Vector2(480, 84), 40);
        ui.Button("btnCo", answers, "btn_green", UiFactory.Center, Vector2.Zero, new Vector2(220, 84), exit.yes,
            caption: T("Có", "Yes"));
        ui.Button("btnKhong", answers, "btn_orange", UiFactory.Center, Vector2.Zero, new Vector2(220, 84), exit.No,
            caption: T("Không", "No"));

        var byeLayer = Screen(ui, dialog, "PanelTambiet", new Vector2(560, 260));
        var bye = byeLayer.Child(0);
        Message(ui, bye, T("Hẹn gặp lại!", "See you soon!"), 40, -10);

        // the question and the goodbye are hidden until asked for; the dialog itself stays active for Find
        askLayer.SetActive(false);
        byeLayer.SetActive(false);

        return exit;
    }

    /// <summary>A full-screen dimmed layer that takes every press, with a panel (its child 0) in the middle.</summary>
    static SceneObject Screen(UiFactory ui, SceneObject dialog, string name, Vector2 size)
    {
        var layer = ui.Fill(name, dialog);
        layer.AddComponent(new UiImage { Sprite = ui.Sprite("white"), Color = Palette.Shade });
        var panel = ui.Element(name + "_panel", layer, UiFactory.Center, Vector2.Zero, size);
        panel.AddComponent(new UiImage { Sprite = ui.Sprite("panel") });
        var title = ui.Image(name + "_title", panel, "panel_title", UiFactory.Top, new Vector2(0, 28), new Vector2(300, 84), new Vector2(0.5f, 1));
        title.RaycastTarget = false;
        var icon = ui.Image(name + "_icon", title.Owner, "icon_exit", UiFactory.Center, new Vector2(0, 4), new Vector2(56, 56));
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        return layer;
    }

    static void Message(UiFactory ui, SceneObject panel, string text, float fontSize = 34, float y = 20)
    {
        var label = ui.Label(panel.Name + "_text", panel, text, UiFactory.Center, new Vector2(0, y), new Vector2(500, 110), fontSize, TextAlign.Center, Palette.Text, bold: true);
        label.Wrap = true;
    }
}
