using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Game.Crops;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Assets;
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
    /// <summary>The opening's sparkles fly over everything on the farm.</summary>
    public const int CelebrationOrder = 31000;
    /// <summary>World units: the new land's board is larger than a pen's, to read from afar.</summary>
    const float SignSize = 1.7f;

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
        Sign(area, assets, T("Vùng đất mới", "New land"), null);
        area.SetActive(false);

        var placeholder = scene.Create(PlaceholderName);
        placeholder.LocalPosition = new Vector3(land.Placeholder, 0);
        placeholder.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("newland_placeholder") });
        placeholder.AddComponent<SortOder>();
        placeholder.AddComponent(new BoxCollider2D { Size = new Vector2(5f, 3f) });
        var mothem = placeholder.AddComponent(new OdatMothem
        {
            vungdatmoi = area,
            hieuung =
            [
                WorldPieces.Burst("hieuungdatmoi", assets.Sprite("fx_sparkle"), 70, 1.8f, CelebrationOrder, 5f, 1.6f, 0.3f, minSpeed: 1.5f),
                WorldPieces.Burst("hieuungdatmoi_sao", assets.Sprite("icon_exp"), 18, 1.5f, CelebrationOrder + 1, 4f, 0.8f, 0.2f, minSpeed: 2f),
            ],
        });
        Sign(placeholder, assets, T("Vùng đất mới", "New land"), T("Cấp 15", "Level 15"));

        // child 0: the panel, a dim backdrop holding the question
        var root = ui.ModalDialog(OdatMothem.DialogName, canvas, Palette.Shade);
        var panel = root.Child(0);
        var frame = ui.Image("frame", panel, "panel", UiFactory.Center, Vector2.Zero, new Vector2(640, 380)).Owner;
        var title = ui.Image("title", frame, "panel_title", UiFactory.Top, new Vector2(0, 30), new Vector2(380, 84), new Vector2(0.5f, 1));
        title.RaycastTarget = false;
        var titleText = ui.Label("title_text", title.Owner, T("Vùng đất mới", "New land"), UiFactory.Center, new Vector2(0, 4), new Vector2(340, 60), 32, TextAlign.Center, Rgba.White, bold: true);
        titleText.Outline = Palette.Text.WithAlpha(0.6f);
        // what the confirmation checks, as it checks it: the level and the gold held; it takes no gold
        ui.Label("txtHoi", frame, T("Mở vùng đất mới?", "Open the new land?"), UiFactory.Center, new Vector2(0, 74), new Vector2(560, 56), 34, TextAlign.Center, bold: true);
        ui.Label("txtDieuKien", frame, T("Cần đạt cấp 15 và đang có 5000 vàng.", "You need level 15 and 5000 gold held."),
            UiFactory.Center, new Vector2(0, 22), new Vector2(580, 44), 26, TextAlign.Center);
        ui.Label("txtKhongTru", frame, T("Không mất vàng: số vàng vẫn là của bạn.", "Nothing is spent: the gold stays yours."),
            UiFactory.Center, new Vector2(0, -22), new Vector2(580, 44), 26, TextAlign.Center, Palette.Border);
        var answers = ui.Row("answers", frame, UiFactory.Bottom, new Vector2(0, 50), new Vector2(480, 84), 40);
        ui.Button("btnMoDat", answers, "btn_green", UiFactory.Center, Vector2.Zero, new Vector2(220, 84), mothem.unlock, caption: T("Mở", "Open"));
        ui.Button("btnKhongMoDat", answers, "btn_orange", UiFactory.Center, Vector2.Zero, new Vector2(220, 84), mothem.dong, caption: T("Không", "No"));
        ui.Button("btnCloseMoDat", frame, "btn_round_orange", UiFactory.TopRight, new Vector2(14, 14), new Vector2(76, 76), mothem.dong, icon: "icon_close");
        return mothem;
    }

    /// <summary>A board standing on the grass behind the land, clear of its plots: the land's name in
    /// <paramref name="title"/>, under it <paramref name="note"/> if any.</summary>
    static void Sign(SceneObject land, AssetLibrary assets, string title, string? note)
    {
        var sign = new SceneObject("bienvungdat") { LocalPosition = new Vector3(0, 1.3f, 0) };
        land.AddChild(sign);
        sign.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("newland_sign"), Size = new Vector2(SignSize, SignSize) });
        // over the meadow's picture, which reaches behind it; behind the open land's plots, which stand lower
        if (land.GetComponent<SpriteRenderer>() != null) sign.AddComponent(new SortOderthem1 { mau = land, i = 1 });
        else sign.AddComponent<SortOder>();
        // the middle of the board's face, two thirds up the picture
        var faceY = SignSize * 0.66f;
        // sized so that "Vùng đất mới", the longer name, keeps a margin inside the board's cream face
        Text(sign, "txtTen", title, note == null ? faceY : faceY + 0.12f, 0.24f);
        if (note != null) Text(sign, "txtCap", note, faceY - 0.15f, 0.22f);
    }

    static void Text(SceneObject sign, string name, string text, float y, float size)
    {
        var o = new SceneObject(name) { LocalPosition = new Vector3(0, y, 0) };
        sign.AddChild(o);
        o.AddComponent(new TextRenderer { Text = text, Size = size, Bold = true, Color = Palette.Text });
        // just over the board, which stands over the meadow's picture or takes its own depth
        var land = sign.Parent!;
        o.AddComponent(land.GetComponent<SpriteRenderer>() != null ? new SortOderText { mau = land, i = 2 } : new SortOderText { mau = sign, i = 1 });
    }
}
