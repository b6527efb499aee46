using System.Numerics;

namespace Homestead.Platform.Physics;

/// <summary>A 2D collider in world space (axis-aligned; the object's scale applies, its rotation does not).</summary>
public abstract class Collider : Component
{
    public Vector2 Offset { get; set; }
    /// <summary>A trigger reports contacts; every collider can be probed by the pointer.</summary>
    public bool IsTrigger { get; set; }

    public Vector2 Center
    {
        get
        {
            var p = Owner.Position;
            var s = Owner.LossyScale;
            return new Vector2(p.X + Offset.X * s.X, p.Y + Offset.Y * s.Y);
        }
    }

    public abstract bool Contains(Vector2 world);

    /// <summary>The world-space bounds, used for overlap tests.</summary>
    public abstract (Vector2 min, Vector2 max) Bounds { get; }

    public bool Overlaps(Collider other)
    {
        if (this is CircleCollider2D a && other is CircleCollider2D b)
        {
            var r = a.WorldRadius + b.WorldRadius;
            return Vector2.DistanceSquared(a.Center, b.Center) <= r * r;
        }
        if (this is CircleCollider2D c1) return c1.OverlapsBox(other.Bounds);
        if (other is CircleCollider2D c2) return c2.OverlapsBox(Bounds);
        var (amin, amax) = Bounds;
        var (bmin, bmax) = other.Bounds;
        return amin.X <= bmax.X && bmin.X <= amax.X && amin.Y <= bmax.Y && bmin.Y <= amax.Y;
    }
}
