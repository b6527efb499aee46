using System.Numerics;
using Homestead.Platform;
using Homestead.Platform.Physics;

namespace Homestead.Game.Scenes;

/// <summary>
/// Keeps a marker over the farm (a ready badge, the time bubble) readable when the view zooms out: once the
/// farm shows smaller than <see cref="ReadablePixelsPerUnit"/>, the marker grows so that it keeps the size it
/// has on screen there, up to <see cref="MaxGrowth"/> times its own, so it never buries its neighbours.
/// Zoomed in further it is its own size. It owns its object's scale: it goes on an object nothing else scales.
/// </summary>
public sealed class ReadableSize : Component
{
    /// <summary>The start view's scale: a marker reads there at its own size.</summary>
    public const float ReadablePixelsPerUnit = 72;
    public const float MaxGrowth = 1.7f;

    /// <summary>How far below its origin the marker's foot is: it grows upwards from there, off what it stands over.</summary>
    public float foot;
    /// <summary>The tap area of a marker whose collider sits on its parent: it grows with the picture.</summary>
    public CircleCollider2D? hit;

    float applied = 1;
    Vector3 rest;
    float radius;
    Vector2 offset;
    bool started;

    /// <summary>How much a marker grows at a view of <paramref name="pixelsPerUnit"/>.</summary>
    public static float Growth(float pixelsPerUnit) =>
        pixelsPerUnit <= 0 ? 1 : Math.Clamp(ReadablePixelsPerUnit / pixelsPerUnit, 1, MaxGrowth);

    protected override void OnStart()
    {
        rest = Owner.LocalPosition;
        if (hit != null)
        {
            radius = hit.Radius;
            offset = hit.Offset;
        }
        started = true;
        Apply();
    }

    protected override void OnActivate()
    {
        if (started) Apply();
    }

    protected override void OnLateFrame() => Apply();

    void Apply()
    {
        var cam = Scene.MainCamera;
        if (cam == null || cam.PixelHeight <= 0) return;
        var g = Growth(cam.PixelsPerUnit);
        if (g == applied) return;
        applied = g;
        Owner.LocalScale = new Vector3(g, g, 1);
        if (foot != 0) Owner.LocalPosition = rest + new Vector3(0, foot * (g - 1), 0);
        if (hit != null)
        {
            hit.Radius = radius * g;
            hit.Offset = offset * g;
        }
    }
}
