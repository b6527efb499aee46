using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Game.Crops;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Physics;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Crops;

/// <summary>The new land beside the farm: its placeholder, the land with its plots (hidden until opened),
/// and the dialog that asks to open it.</summary>
public static class NewLandBuilder
{
    public const string LandName = "vungdatmoi";
    public const string PlaceholderName = "OdatMothem";
    public const int GroundOrder = -28000;

    public static OdatMothem Build(Scene scene, UiFactory ui, SceneObject canvas, NewLand land, PlotBuilder plots)
    {
        var engine = scene.Engine;
        string T(string vi, string en) => Texts.Pick(engine, vi, en);
        var assets = ui.Assets;

        var area = scene.Create(LandName);
        area.LocalPosition = new Vector3(land.Placeholder, 0);
        var ground = new SceneObject("newland_ground");
        area.AddChild(ground);
        ground.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("newland_ground"), DrawOrder = GroundOrder });
        plots.Build(land.Plots, area);
        area.SetActive(false);

        var placeholder = scene.Create(PlaceholderName);
        placeholder.LocalPosition = new Vector3(land.Placeholder, 0);
        placeholder.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("newland_placeholder") });
        placeholder.AddComponent<SortOder>();
        placeholder.AddComponent(new BoxCollider2D { Size = new Vector2(5f, 3f) });
        var mothem = placeholder.AddComponent(new OdatMothem { vungdatmoi = area });

        // child 0: the panel, a dim backdrop holding the question
        var root = ui.ModalDialog(OdatMothem.DialogName, canvas, Palette.Shade);
        var panel = root.Child(0);
        var frame = ui.Image("frame", panel, "panel", UiFactory.Center, Vector2.Zero, new Vector2(640, 380)).Owner;
        var title = ui.Image("title", frame, "panel_title", UiFactory.Top, new Vector2(0, 30), new Vector2(380, 84), new Vector2(0.5f, 1));
        title.RaycastTarget = false;
        var titleText = ui.Label("title_text", title.Owner, T("Vùng đất mới", "New land"), UiFactory.Center, new Vector2(0, 4), new Vector2(340, 60), 32, TextAlign.Center, Rgba.White, bold: true);
        titleText.Outline = Palette.Text.WithAlpha(0.6f);
        ui.Label("txtHoi", frame, T("Mở vùng đất mới?", "Open the new land?"), UiFactory.Center, new Vector2(0, 60), new Vector2(560, 56), 34, TextAlign.Center, bold: true);
        ui.Label("txtDieuKien", frame, T("Cấp độ 15, 5000 vàng", "Level 15, 5000 gold"), UiFactory.Center, new Vector2(0, 0), new Vector2(560, 50), 28, TextAlign.Center);
        var answers = ui.Row("answers", frame, UiFactory.Bottom, new Vector2(0, 50), new Vector2(480, 84), 40);
        ui.Button("btnMoDat", answers, "btn_green", UiFactory.Center, Vector2.Zero, new Vector2(220, 84), mothem.unlock, caption: T("Mở", "Open"));
        ui.Button("btnKhongMoDat", answers, "btn_orange", UiFactory.Center, Vector2.Zero, new Vector2(220, 84), mothem.dong, caption: T("Không", "No"));
        ui.Button("btnCloseMoDat", frame, "btn_round_orange", UiFactory.TopRight, new Vector2(14, 14), new Vector2(76, 76), mothem.dong, icon: "icon_close");
        return mothem;
    }
}
