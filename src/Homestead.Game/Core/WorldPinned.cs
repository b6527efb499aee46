using System.Numerics;
using Homestead.Platform;
using Homestead.Platform.Ui;

namespace Homestead.Game.Core;

/// <summary>
/// Keeps a UI element over a point of the world, drifting up by <see cref="rise"/> per second, and inside
/// the view when it would show there at all (<see cref="KeepInView"/>).
/// </summary>
public sealed class WorldPinned : Component
{
    /// <summary>Reference pixels kept clear between a pinned box and the edge of the view.</summary>
    public const float Margin = 12;

    public Vector3 world;
    public float rise = 0.6f;
    float age;

    protected override void OnLateFrame()
    {
        age += Time.DeltaTime;
        Place();
    }

    protected override void OnStart() => Place();

    void Place()
    {
        var cam = Scene.MainCamera;
        var rect = GetComponent<UiRect>();
        var canvas = Owner.GetComponentInParent<Canvas>();
        if (cam == null || rect == null || canvas == null || canvas.ScaleFactor <= 0) return;
        var screen = cam.WorldToScreen(world + new Vector3(0, rise * age, 0));
        var view = new Vector2(cam.PixelWidth, cam.PixelHeight) / canvas.ScaleFactor;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = KeepInView(screen / canvas.ScaleFactor, rect.SizeDelta, rect.Pivot, view, Margin);
    }

    /// <summary>
    /// Where a box of <paramref name="size"/> whose <paramref name="pivot"/> is asked to stand at
    /// <paramref name="at"/> is placed in a view of <paramref name="view"/> (all in the same units, origin
    /// bottom-left). A box any part of which would show is moved, as little as it takes, until the whole of
    /// it lies inside the view with <paramref name="margin"/> to spare on every side, so a notice at the
    /// edge is read whole. A box that would lie wholly outside stays where it was asked: what happens off
    /// the screen is not seen. A box too big for the view is centred in it.
    /// </summary>
    public static Vector2 KeepInView(Vector2 at, Vector2 size, Vector2 pivot, Vector2 view, float margin)
    {
        var min = at - size * pivot;
        var max = min + size;
        if (max.X <= 0 || max.Y <= 0 || min.X >= view.X || min.Y >= view.Y) return at;
        var inside = new Vector2(Fit(min.X, size.X, view.X, margin), Fit(min.Y, size.Y, view.Y, margin));
        return at + inside - min;
    }

    static float Fit(float min, float size, float view, float margin)
    {
        var highest = view - margin - size;
        return highest < margin ? (view - size) / 2 : Math.Clamp(min, margin, highest);
    }
}
