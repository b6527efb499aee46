using System.Numerics;

namespace Homestead.Platform.Physics;

/// <summary>
/// Press, release and tap on the top-most collider under the primary pointer. Sent whether or not the
/// pointer is over the UI: each handler applies the UI guard itself. A press that travelled further
/// than <see cref="TapSlop"/> pixels before its release was a drag (a pan, a sweep), not a tap, even
/// when it ends on the collider it began on.
/// </summary>
public sealed class WorldPointer
{
    readonly Engine engine;
    readonly List<Component> scratch = new();
    Collider? pressed;
    Vector2 pressedAt;
    bool travelled;
    bool tapCancelled;

    /// <summary>How far, in screen pixels, a pointer may wander between press and release and still tap.</summary>
    public const float TapSlop = 10f;

    internal WorldPointer(Engine engine) => this.engine = engine;

    /// <summary>The world point under the pointer this frame.</summary>
    public Vector2 WorldPosition { get; private set; }

    internal void Dispatch(Input.PointerState p)
    {
        var cam = engine.CurrentScene?.MainCamera;
        if (cam == null) return;
        var w = cam.ScreenToWorld(p.Position);
        WorldPosition = new Vector2(w.X, w.Y);
        if (p.Pressed)
        {
            tapCancelled = false;
            pressed = engine.Physics.ProbePoint(WorldPosition);
            pressedAt = p.Position;
            travelled = false;
            if (pressed != null) Send(pressed.Owner, 0);
        }
        if (pressed != null && Vector2.DistanceSquared(p.Position, pressedAt) > TapSlop * TapSlop) travelled = true;
        if (p.Released && pressed != null)
        {
            var target = pressed;
            pressed = null;
            if (target.Owner.IsRemoved) return;
            Send(target.Owner, 1);
            if (!travelled && !tapCancelled && engine.Physics.ProbePoint(WorldPosition) == target) Send(target.Owner, 2);
        }
    }

    void Send(SceneObject o, int kind)
    {
        if (!o.HasPointerHandler) return;
        scratch.Clear();
        foreach (var c in o.ComponentList) scratch.Add(c);
        foreach (var c in scratch)
        {
            if (!c.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case 0 when c is IPointerPressHandler h: h.OnPointerPress(); break;
                case 1 when c is IPointerReleaseHandler h: h.OnPointerRelease(); break;
                case 2 when c is IPointerTapHandler h: h.OnPointerTap(); break;
            }
        }
    }

    /// <summary>The press in progress became a gesture of its own: its release still goes out, its tap does not.</summary>
    public void CancelTap() => tapCancelled = true;

    internal void Reset() => pressed = null;
}
