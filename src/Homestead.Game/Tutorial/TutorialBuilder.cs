using System.Numerics;
using Homestead.Game.Content;
using Homestead.Game.Tutorial;
using Homestead.Platform;
using Homestead.Platform.Animation;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Tutorial;

/// <summary>The tutorial's pointers in the world, all hidden until a step shows them.</summary>
public static class TutorialBuilder
{
    public const int PointerOrder = 30500;

    public static HuongDan Build(Scene scene, FarmLayout farm)
    {
        var assets = scene.Engine.Services.Assets;
        var hand = assets.Sprite("hand_point");
        var arrow = assets.Sprite("arrow_down");
        var first = Vector2.Zero;
        foreach (var p in farm.Plots)
            if (p.Name == HuongDan.FirstPlot) first = p.Position;

        var root = scene.Create(HuongDan.ObjectName);
        // the hand's pivot is its fingertip, the arrow's its point
        Pointer(root, "tay1", hand, first + new Vector2(0.1f, 0.15f));
        Pointer(root, "tay2", hand, farm.Market + new Vector2(0.2f, 1.2f));
        // the building site's pointer is placed over the site when it shows
        Pointer(root, "tay3", hand, Vector2.Zero);
        Pointer(root, "muiten", arrow, first + new Vector2(0, 0.75f));
        return root.AddComponent<HuongDan>();
    }

    /// <summary>A hidden pointer at a world point whose picture bobs gently above it.</summary>
    static void Pointer(SceneObject root, string name, Sprite sprite, Vector2 at)
    {
        var holder = new SceneObject(name) { LocalPosition = new Vector3(at, 0) };
        root.AddChild(holder);
        var picture = new SceneObject(name + "_hinh");
        holder.AddChild(picture);
        picture.AddComponent(new SpriteRenderer { Sprite = sprite, DrawOrder = PointerOrder });
        picture.AddComponent(new Animator { DefaultState = "bob" }).Add(new AnimationClip("bob", 1f, true,
            static (o, t) => o.LocalPosition = new Vector3(0, 0.15f * MathF.Sin(t * MathF.Tau), 0)));
        holder.SetActive(false);
    }
}
