using System.Numerics;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Animation;
using Homestead.Platform.Assets;
using Homestead.Platform.Physics;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Buildings;

/// <summary>
/// The building sites in the world, and the templates of what stands on them: each building's foundation
/// and its three levels (registered under the building table's names), the ready bubble and the effects.
/// </summary>
public sealed class ProductionArt
{
    /// <summary>The ready bubble's animation.</summary>
    public const string BubbleState = "ready";
    /// <summary>Bubbles, signs and labels float over every standing object.</summary>
    public const int OverlayOrder = 30000;
    public const int EffectOrder = 31000;

    static readonly Vector2 SiteSize = new(2.6f, 1.8f);
    static readonly Vector2 BuildingCollider = new(2.8f, 2.4f);

    readonly Scene scene;
    readonly AssetLibrary assets;
    readonly TemplateRegistry templates;
    readonly Template construction, upgrade, flight;

    public ProductionArt(Scene scene, TemplateRegistry templates, IReadOnlyList<CongTrinh> buildings)
    {
        this.scene = scene;
        this.templates = templates;
        assets = scene.Engine.Services.Assets;
        construction = WorldPieces.Burst("hieuungxay", assets.Sprite("fx_dust"), 22, 1.1f, EffectOrder, 2.6f, 0.7f, 0.2f);
        upgrade = WorldPieces.Burst("hieuungnangcap", assets.Sprite("fx_sparkle"), 24, 1.2f, EffectOrder, 2.6f, 0.7f, 0.2f);
        flight = RewardFlight.Template(assets);
        for (var id = 0; id < buildings.Count; id++)
        {
            var b = buildings[id];
            templates.Add(b.cap0, Foundation(b.cap0, id));
            templates.Add(b.cap1, Level(b.cap1, id, b.iconopen1, b.iconsanpham));
            templates.Add(b.cap2, Level(b.cap2, id, b.iconopen2, b.iconsanpham));
            templates.Add(b.cap3, Level(b.cap3, id, b.iconopen3, b.iconsanpham));
        }
    }

    /// <summary>The effect of an upgrade, for the production dialog.</summary>
    public Template Upgrade => upgrade;

    /// <summary>An empty site: levelled ground with its sign. Child 0 is the sign: its child 0's child 0 the
    /// label, its child 1 the marker shown once the site is open.</summary>
    public CongTrinhGoc Site(SitePlacement p)
    {
        var site = scene.Create(p.Name);
        site.Position = new Vector3(p.Position, 0);
        site.AddComponent(new SpriteRenderer { Sprite = assets.Sprite(p.Maso == 1 ? "site_empty_oil" : "site_empty") });
        site.AddComponent<SortOder>();
        site.AddComponent(new BoxCollider2D { Size = SiteSize, Offset = new Vector2(0, SiteSize.Y / 2) });

        var sign = new SceneObject("bang") { LocalPosition = new Vector3(-0.35f, 0.5f, 0) };
        site.AddChild(sign);
        // the sign stands on the site, in front of its ground and behind whatever stands lower on the farm
        sign.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("site_sign") });
        sign.AddComponent(new SortOderthem1 { mau = site, i = 1 });
        var board = new SceneObject("bangten") { LocalPosition = new Vector3(0, 1.1f, 0) };
        sign.AddChild(board);
        var label = new SceneObject("txt");
        board.AddChild(label);
        label.AddComponent(new TextRenderer { Size = 0.3f, Bold = true, Color = Rgba.Hex("#FFF8E1"), Outline = Rgba.Hex("#3E2723"), DrawOrder = OverlayOrder - 1 });
        var open = new SceneObject("mo") { LocalPosition = new Vector3(1.3f, 0.2f, 0) };
        sign.AddChild(open);
        open.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("site_hammer") });
        open.AddComponent(new SortOderthem1 { mau = site, i = 2 });
        open.AddComponent(new Animator { DefaultState = "bob" }).Add(Bob("bob", open.LocalPosition, 0.08f));
        open.SetActive(false);

        return site.AddComponent(new CongTrinhGoc { maso = p.Maso, capdo = p.Capdo, hieuung = construction, templates = templates });
    }

    Template Foundation(string name, int id) => new(name, () =>
    {
        var o = new SceneObject(name);
        o.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("building_foundation") });
        o.AddComponent<SortOder>();
        o.AddComponent(new BoxCollider2D { Size = SiteSize, Offset = new Vector2(0, SiteSize.Y / 2) });
        o.AddComponent(new NenMong { id = id, hieuung = construction, templates = templates });
        return o;
    });

    /// <summary>A building at one level; child 0 holds the ready bubble with the product's icon, shrunk away
    /// until the first unit is ready; the bubble inside it keeps a readable size as the view zooms out.</summary>
    Template Level(string name, int id, string picture, string product) => new(name, () =>
    {
        var o = new SceneObject(name);
        o.AddComponent(new SpriteRenderer { Sprite = assets.Sprite(picture) });
        o.AddComponent<SortOder>();
        o.AddComponent(new BoxCollider2D { Size = BuildingCollider, Offset = new Vector2(0, BuildingCollider.Y / 2) });

        var shown = new SceneObject("bongbong") { LocalPosition = BubbleAt, LocalScale = Vector3.Zero };
        o.AddChild(shown);
        shown.AddComponent(new Animator()).Add(Bob(BubbleState, BubbleAt, 0.08f));
        var bubble = new SceneObject("sanpham");
        shown.AddChild(bubble);
        bubble.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("ready_bubble"), DrawOrder = OverlayOrder });
        bubble.AddComponent(new CircleCollider2D { Radius = 0.45f, Offset = new Vector2(0, 0.6f) });
        bubble.AddComponent<IconSanPham>();
        bubble.AddComponent<ReadableSize>();
        // the icon sits in the middle of the bubble's round, above its tail
        var icon = new SceneObject("icon") { LocalPosition = new Vector3(0, 0.6f, 0) };
        bubble.AddChild(icon);
        icon.AddComponent(new SpriteRenderer { Sprite = assets.Sprite(product), DrawOrder = OverlayOrder + 1, Size = new Vector2(0.52f, 0.52f) });

        o.AddComponent(new CongTrinhDone { id = id, animtangkinhnghiem = flight, animvatpham = flight });
        return o;
    });

    static readonly Vector3 BubbleAt = new(0.55f, 1.7f, 0);

    /// <summary>A gentle bob around a resting point.</summary>
    static AnimationClip Bob(string name, Vector3 rest, float height) => new(name, 1f, true,
        (o, t) => o.LocalPosition = rest + new Vector3(0, height * MathF.Sin(t * MathF.Tau), 0));
}
