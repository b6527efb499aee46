using System.Numerics;
using Homestead.Game.Core;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Scenes;

/// <summary>Scene 0: a farm vista, the logo and the loading bar, which opens the farm when it is full.</summary>
public static class LoadingSceneBuilder
{
    /// <summary>The pictures the loading screen shows: a host gets them ready before the rest.</summary>
    public static readonly IReadOnlyList<string> Sprites = ["loading_bg", "loading_logo", "loading_bar_frame", "loading_bar_fill"];

    public static void Build(Scene scene)
    {
        var camObj = scene.Create("Main Camera");
        camObj.LocalPosition = new Vector3(0, 0, -10);
        camObj.AddComponent(new Platform.Rendering.Camera { Background = Rgba.Hex("#AEE3F5") });

        var ui = new UiFactory(scene);
        var canvas = ui.Canvas("Canvas");
        var bg = ui.Fill("loading_bg", canvas);
        bg.AddComponent(new UiImage { Sprite = ui.Sprite("loading_bg"), RaycastTarget = false });

        var logo = ui.Image("logo", canvas, "loading_logo", UiFactory.Center, new Vector2(0, 150), new Vector2(640, 200));
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;

        ui.Image("bar_frame", canvas, "loading_bar_frame", UiFactory.Bottom, new Vector2(0, 120), new Vector2(600, 56)).RaycastTarget = false;

        // the loader's child 0 is the bar it fills
        var loader = ui.Element("LoadGame", canvas, UiFactory.Bottom, new Vector2(0, 120), new Vector2(592, 44));
        var fill = ui.Image("bar_fill", loader, "loading_bar_fill", UiFactory.Center, Vector2.Zero, new Vector2(584, 38));
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        loader.AddComponent(new LoadGame());

        var text = Texts.Pick(scene.Engine, "Đang tải nông trại…", "Loading the farm…");
        var label = ui.Label("loading_text", canvas, text, UiFactory.Bottom, new Vector2(0, 64), new Vector2(600, 44), 28, TextAlign.Center, Rgba.White, bold: true);
        label.Outline = Palette.Text.WithAlpha(0.7f);
    }
}
