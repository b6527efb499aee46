/*
 * Makes the canvas for notices and a template whose factory builds one notice: a background with a
 * WorldPinned component and a stretched white label inside. Both go to a Thongbao component on an
 * object of its own, which is returned.
 */
using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Shell;

/// <summary>The notice layer (a canvas above the dialogs) and the notice template.</summary>
public static class NoticeBuilder
{
    /// <summary>
    /// Above the 40 shared by the exit dialog and the hover panel, so notices are drawn over both.
    /// </summary>
    public const int LayerOrder = 50;

    public static Thongbao Build(Scene scene, UiFactory ui)
    {
        var layer = ui.Canvas("NoticeLayer", LayerOrder);
        var template = new Template("thongbao", () =>
        {
            var root = new SceneObject("notice");
            root.AddComponent(new UiRect().Place(Vector2.Zero, Vector2.Zero, new Vector2(460, 60), new Vector2(0.5f, 0)));
            // A notice takes no presses, so what lies under it can still be tapped.
            root.AddComponent(new UiImage { Sprite = ui.Sprite("notice_bg"), RaycastTarget = false });
            root.AddComponent(new WorldPinned());
            var text = new SceneObject("text");
            text.AddComponent(new UiRect().Stretch(14, 6, 14, 6));
            text.AddComponent(new UiLabel { FontSize = 26, Color = Rgba.White, Bold = true });
            root.AddChild(text);
            return root;
        });
        var host = scene.Create("Thongbao");
        return host.AddComponent(new Thongbao { thongbao = template, layer = layer });
    }
}
