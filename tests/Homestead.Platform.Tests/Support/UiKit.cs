using System.Numerics;
using Homestead.Platform.Ui;

namespace Homestead.Platform.Tests.Support;

/// <summary>Builds UI trees the way the game's dialogs do, in reference pixels of a 1280×720 canvas.</summary>
internal static class UiKit
{
    public static SceneObject Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var o = scene.Create(name);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        o.AddComponent<UiRect>();
        return o;
    }

    /// <summary>A fixed-size element anchored (and pivoted) at a point of its parent.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        bool raycast = true)
    {
        var o = parent.Scene!.Create(name, parent);
        o.AddComponent<UiRect>().Place(anchor, position, size);
        o.AddComponent<UiImage>().RaycastTarget = raycast;
        return o;
    }

    /// <summary>A box of the given size with its centre at a point of the canvas's lower-left-origin pixels.</summary>
    public static SceneObject BoxAt(SceneObject parent, string name, float x, float y, float w, float h) =>
        Box(parent, name, Vector2.Zero, new Vector2(x, y), new Vector2(w, h), raycast: true).Pivot(0.5f);

    static SceneObject Pivot(this SceneObject o, float p)
    {
        o.RequireComponent<UiRect>().Pivot = new Vector2(p);
        return o;
    }

    public static UiProbe Probe(this SceneObject o, List<string> log) => o.AddComponent(new UiProbe(log));
}
