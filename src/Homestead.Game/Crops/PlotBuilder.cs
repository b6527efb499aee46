using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Animation;
using Homestead.Platform.Assets;
using Homestead.Platform.Physics;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Crops;

/// <summary>
/// Builds the farm plots from the layout: the soil with its collider, the crop picture, the time bubble,
/// the lock label, and the effects every plot shares (sowing, seedling, harvest, the experience flight).
/// </summary>
public sealed class PlotBuilder
{
    /// <summary>The plot's collider: a little over the soil, so a tap at its edge still lands.</summary>
    public static readonly Vector2 ColliderSize = new(1.2f, 1.2f);
    /// <summary>Bubbles and labels float over every crop, whatever its row.</summary>
    public const int OverlayOrder = 30000;
    public const int EffectOrder = 31000;

    readonly Scene scene;
    readonly AssetLibrary assets;
    /// <summary>The harvest effect's name in the crop table.</summary>
    public const string HarvestEffect = "fx_harvest";

    readonly Template sowing, seedling, flight;
    readonly TemplateRegistry templates;
    readonly Sprite soil, soilLocked;

    public PlotBuilder(Scene scene, TemplateRegistry templates)
    {
        this.scene = scene;
        this.templates = templates;
        assets = scene.Engine.Services.Assets;
        soil = assets.Sprite("soil_plot");
        soilLocked = assets.Sprite("soil_plot_locked");
        sowing = Sowing(assets);
        seedling = WorldPieces.Burst("efx", assets.Sprite("fx_dust"), 10, 0.6f, EffectOrder, 2.4f, 0.6f, 0.15f);
        flight = RewardFlight.Template(assets);
        templates.Add(HarvestEffect, WorldPieces.Burst(HarvestEffect, assets.Sprite("fx_leaf"), 14, 1f, EffectOrder, 2.4f, 0.6f, 0.15f));
    }

    /// <summary>Every plot of a list, as root objects or under <paramref name="parent"/>.</summary>
    public List<Odat> Build(IReadOnlyList<PlotPlacement> plots, SceneObject? parent = null)
    {
        var list = new List<Odat>(plots.Count);
        foreach (var p in plots) list.Add(Plot(p, parent));
        return list;
    }

    public Odat Plot(PlotPlacement p, SceneObject? parent)
    {
        var plot = scene.Create(p.Name, parent);
        plot.Position = new Vector3(p.Position, 0);
        plot.AddComponent(new SpriteRenderer { Sprite = soil });
        plot.AddComponent<SortOder>();
        plot.AddComponent(new BoxCollider2D { Size = ColliderSize });

        // child 0: the crop, standing in the soil (its pivot is at the bottom)
        var crop = new SceneObject("cay") { LocalPosition = new Vector3(0, -0.4f, 0) };
        plot.AddChild(crop);
        var cropPicture = crop.AddComponent(new SpriteRenderer());
        crop.AddComponent(new SortOderthem1 { mau = plot, i = 1 });
        crop.AddComponent(new Sway { degrees = Sway.CropDegrees });

        // child 1: the time bubble, hidden until a tap on a growing crop
        var txttime = WorldPieces.TimeBubble(plot, assets, 1.1f, 1.3f);

        // child 2: the lock label, on the plots that carry one
        if (p.Cotext == 2)
        {
            var label = new SceneObject("lock");
            plot.AddChild(label);
            label.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("plot_lock_label"), DrawOrder = OverlayOrder - 2, Size = new Vector2(0.9f, 0.42f) });
            var lv = new SceneObject("lv");
            label.AddChild(lv);
            lv.AddComponent(new TextRenderer
            {
                Text = "Lv " + p.Capmo.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Size = 0.26f, Bold = true, Color = Rgba.Hex("#FFF8E1"), Outline = Rgba.Hex("#3E2723"), DrawOrder = OverlayOrder - 1,
            });
        }

        // then the tick over a ripe crop, which reads from afar
        WorldPieces.ReadyBadge(plot, assets, new Vector3(0.42f, 0.42f, 0), 0.42f);

        return plot.AddComponent(new Odat
        {
            spr = cropPicture,
            txttime = txttime,
            odat = soil,
            odatlock = soilLocked,
            cotext = p.Cotext,
            capmo = p.Capmo,
            hieuunggieohat = sowing,
            animtangkinhnghiem = flight,
            efx = seedling,
            hieuungthuhoach = templates,
        });
    }

    /// <summary>The seed dropping into the soil: child 0's child 0 shows the seed, which falls and shrinks.</summary>
    static Template Sowing(AssetLibrary assets) => new("hieuunggieohat", () =>
    {
        var root = new SceneObject("hieuunggieohat");
        var holder = new SceneObject("hat");
        root.AddChild(holder);
        var seed = new SceneObject("seed") { LocalScale = new Vector3(0.5f, 0.5f, 1) };
        holder.AddChild(seed);
        seed.AddComponent(new SpriteRenderer { Sprite = assets.Sprite("fx_seed"), DrawOrder = EffectOrder });
        holder.AddComponent(new Animator { DefaultState = "drop" }).Add(new AnimationClip("drop", 0.5f, false, static (o, t) =>
        {
            var k = Ease.OutQuad(t / 0.5f);
            o.LocalPosition = new Vector3(0, 0.8f * (1 - k), 0);
            var s = 1 - 0.5f * k;
            o.LocalScale = new Vector3(s, s, 1);
        }));
        return root;
    });
}
