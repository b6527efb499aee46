using System.Numerics;

namespace Homestead.Platform.Rendering;

/// <summary>A world rect that bounds what a subtree can draw; or none at all, or no bound (always drawn).</summary>
internal readonly record struct DrawBounds(Vector2 Min, Vector2 Max, bool Any, bool Unbounded)
{
    public static readonly DrawBounds None = new(Vector2.Zero, Vector2.Zero, false, false);
    public static readonly DrawBounds Everywhere = new(Vector2.Zero, Vector2.Zero, true, true);

    public static DrawBounds Around(Vector2 at, float reach) => new(at - new Vector2(reach), at + new Vector2(reach), true, false);

    public DrawBounds Union(in DrawBounds o)
    {
        if (!o.Any) return this;
        if (!Any) return o;
        if (Unbounded || o.Unbounded) return Everywhere;
        return new DrawBounds(Vector2.Min(Min, o.Min), Vector2.Max(Max, o.Max), true, false);
    }
}

/// <summary>Per object (and for the scene's roots): its subtree's draw bounds, and the index over its children.</summary>
internal sealed class CullState
{
    public bool BoundsDirty = true;
    public DrawBounds Bounds;
    public readonly ChildGrid Grid = new();
}
