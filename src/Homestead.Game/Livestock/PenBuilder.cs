using System.Numerics;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Animation;
using Homestead.Platform.Assets;
using Homestead.Platform.Physics;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Livestock;

/// <summary>
/// Builds the basic pens of the layout, with their signs, and the stocked pen template of each animal
/// kind: child 0 the front rail, 1 the kind's sign, 2 to 5 the animals, 6 the harvest icon, 7 the time bubble.
/// </summary>
public sealed class PenBuilder
{
    /// <summary>The pictures of kinds 0 to 3 carry these names in the art.</summary>
    public static readonly string[] Art = ["ga", "lon", "bo", "cuu"];
    public static readonly Vector2 ColliderSize = new(2.5f, 2.2f);
    /// <summary>Where the front rail and the sign stand, below the pen's centre.</summary>
    public const float FrontY = -1.12f;
    /// <summary>Bubbles and icons float over everything on the farm, as a plot's do.</summary>
    public const int OverlayOrder = 30000;
    /// <summary>Draw-order steps over the pen's ground: the animals, then the rail and the sign in front of them.</summary>
    const int FigureOrder = 10, RailOrder = 40, SignOrder = 45;

    /// <summary>The four animals' places in a pen, back to front.</summary>
    static readonly Vector3[] Places = [new(-0.5f, 0.1f, 0), new(0.55f, 0.22f, 0), new(-0.12f, -0.5f, 0), new(0.66f, -0.45f, 0)];

    readonly Scene scene;
    readonly AssetLibrary assets;
    readonly TemplateRegistry templates;
    readonly Template flight;
    int copies;

    public PenBuilder(Scene scene, TemplateRegistry templates)
    {
        this.scene = scene;
        this.templates = templates;
        assets = scene.Engine.Services.Assets;
        flight = RewardFlight.Template(assets);
    }

    public ChuongCoban Basic(PenPlacement p)
    {
        var pen = scene.Create(p.Name);
        pen.Position = new Vector3(p.Position, 0);
        pen.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("pen_empty") });
        pen.AddComponent<SortOder>();
        pen.AddComponent(new BoxCollider2D { Size = ColliderSize });

        // child 0: the sign; its child 0 holds the label, its child 1 is the build marker
        var sign = Sign(pen);
        // child 1: the front rail, as a stocked pen has
        Rail(pen);
        var marker = new SceneObject("xay") { LocalPosition = new Vector3(0.02f, 0.78f, 0) };
        sign.AddChild(marker);
        var arrow = new SceneObject("xay_hinh");
        marker.AddChild(arrow);
        arrow.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("pen_build_marker"), DrawOrder = OverlayOrder - 5 });
        arrow.AddComponent(new Animator { DefaultState = "bob" }).Add(new AnimationClip("bob", 1f, true,
            static (o, t) => o.LocalPosition = new Vector3(0, 0.08f * MathF.Sin(t * MathF.Tau), 0)));
        marker.SetActive(false);

        return pen.AddComponent(new ChuongCoban { capdo = p.Capdo, chuong = templates });
    }

    void Rail(SceneObject pen)
    {
        var rail = new SceneObject("rao") { LocalPosition = new Vector3(0, FrontY, 0) };
        pen.AddChild(rail);
        rail.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("pen_front") });
        rail.AddComponent(new SortOderthem1 { mau = pen, i = RailOrder });
    }

    /// <summary>A wooden sign at the pen's front left corner, its label on the board: a basic pen's is big enough to
    /// read its lock from afar, a stocked pen's small, beside its animals.</summary>
    SceneObject Sign(SceneObject pen, bool big = true)
    {
        var sign = new SceneObject("bien")
        {
            LocalPosition = big ? new Vector3(-0.62f, FrontY - 0.05f, 0) : new Vector3(-0.98f, FrontY - 0.12f, 0),
            LocalScale = big ? new Vector3(1.6f, 1.6f, 1) : Vector3.One,
        };
        pen.AddChild(sign);
        sign.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("pen_sign") });
        sign.AddComponent(new SortOderthem1 { mau = pen, i = SignOrder });
        var board = new SceneObject("bang") { LocalPosition = new Vector3(0, 0.49f, 0) };
        sign.AddChild(board);
        var label = new SceneObject("txt");
        board.AddChild(label);
        label.AddComponent(new TextRenderer { Size = big ? 0.14f : 0.2f, Bold = true, Color = Rgba.Hex("#3E2723") });
        label.AddComponent(new SortOderText { mau = pen, i = SignOrder + 1 });
        return sign;
    }

    /// <summary>The stocked pen of animal kind <paramref name="kind"/>.</summary>
    public Template Stocked(int kind, VatNuoi animal) => new(animal.Chuong, () =>
    {
        var art = Art[kind];
        var pen = new SceneObject(animal.Chuong);
        pen.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("pen_yard_" + art) });
        pen.AddComponent<SortOder>();
        pen.AddComponent(new BoxCollider2D { Size = ColliderSize });

        // child 0: the front rail, which the animals stand behind
        Rail(pen);

        // child 1: the sign with the kind's name
        var sign = Sign(pen, big: false);
        sign.Child(0).Child(0).GetComponent<TextRenderer>()!.Text = Texts.Pick(scene.Engine, animal.nameVNI, animal.nameENG);

        // children 2 to 5: the animals, each on its own beat
        var poses = new Sprite[4];
        for (var p = 0; p < poses.Length; p++) poses[p] = assets.Sprite($"animal_{art}_{p}");
        var beat = copies++;
        for (var i = 0; i < Places.Length; i++)
        {
            var figure = new SceneObject("vatnuoi" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)) { LocalPosition = Places[i] };
            pen.AddChild(figure);
            var picture = figure.AddComponent(new SpriteRenderer { Sprite = poses[0], FlipX = i % 2 == 1 });
            figure.AddComponent(new SortOderthem1 { mau = pen, i = FigureOrder + i });
            var phase = 1.37f * i + 0.83f * beat;
            figure.AddComponent(AnimalMotion.For(picture, poses, Places[i], phase, 6.6f + 0.45f * i + 0.2f * (beat % 3), pecks: kind == 0));
            figure.SetActive(false);
        }

        // child 6: the harvest icon, with the kind's product in its badge
        var icon = new SceneObject("IconThuHoach") { LocalPosition = new Vector3(0, 0.55f, 0) };
        pen.AddChild(icon);
        var badge = new SceneObject("hinh");
        icon.AddChild(badge);
        badge.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("pen_harvest"), DrawOrder = OverlayOrder + 3 });
        var product = new SceneObject("sanpham") { LocalPosition = new Vector3(0, 0.47f, 0) };
        badge.AddChild(product);
        product.AddComponent(new SpriteRenderer { Sprite = assets.Sprite(animal.iconSp), DrawOrder = OverlayOrder + 4, Size = new Vector2(0.5f, 0.5f) });
        badge.AddComponent(new Animator { DefaultState = "bob" }).Add(new AnimationClip("bob", 1f, true,
            static (o, t) => o.LocalPosition = new Vector3(0, 0.1f * MathF.Sin(t * MathF.Tau), 0)));
        var hit = icon.AddComponent(new CircleCollider2D { Radius = 0.45f, Offset = new Vector2(0, 0.45f) });
        badge.AddComponent(new ReadableSize { hit = hit });
        icon.AddComponent<IconThuHoach>();
        icon.SetActive(false);

        // child 7: the time bubble
        var txttime = WorldPieces.TimeBubble(pen, assets, 1.35f, 1.5f);

        pen.AddComponent(new ChuongVatNuoi { ms = kind, txttime = txttime, animtangkinhnghiem = flight, animvatpham = flight });
        return pen;
    });
}
