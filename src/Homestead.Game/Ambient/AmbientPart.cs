using System.Numerics;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Ambient;

/// <summary>
/// The farm's idle life over everything that stands on it: clouds' shadows drifting across, a few
/// butterflies crossing the view now and then, glints moving on the pond. None of it takes a tap, and all
/// of it lies under the overlays that tell the player something (bubbles, ready markers, pop-ups).
/// </summary>
public sealed class AmbientPart : IFarmPart
{
    /// <summary>Over every object drawn by depth, under the overlays at 30000 and up.</summary>
    public const int CloudOrder = 25000, ButterflyOrder = 25100;

    public void Build(FarmBuildContext farm)
    {
        var assets = farm.Assets;
        var root = farm.Scene.Create("Ambient");

        var clouds = new SceneObject("CloudShadows");
        root.AddChild(clouds);
        var layout = farm.Farm;
        clouds.AddComponent(new CloudShadows
        {
            sprite = assets.Sprite("cloud_shadow"),
            min = new Vector2(layout.MarkerLeft, layout.MarkerDown),
            max = new Vector2(layout.MarkerRight, layout.MarkerUp),
            drawOrder = CloudOrder,
        });

        var butterflies = new SceneObject("Butterflies");
        root.AddChild(butterflies);
        butterflies.AddComponent(new Butterflies { sprite = assets.Sprite("butterfly"), drawOrder = ButterflyOrder });

        var glint = assets.Sprite("pond_glint");
        var n = 0;
        foreach (var d in farm.Farm.Decor)
        {
            if (d.Sprite != "pond") continue;
            var pond = new SceneObject("PondShimmer" + (n++ == 0 ? "" : n.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            {
                LocalPosition = new Vector3(d.Position, 0),
                LocalScale = new Vector3(d.Scale, d.Scale, 1),
            };
            root.AddChild(pond);
            pond.AddComponent(new PondShimmer { sprite = glint, drawOrder = DepthRule.Order(d.Position.Y) + 1 });
        }
    }
}
