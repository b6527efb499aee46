/*
 * A circle that stays round under uneven scale by taking the larger axis; its tests compare
 * squared distances, and touching counts as a hit.
 */
using System.Numerics;

namespace Homestead.Platform.Physics;

public sealed class CircleCollider2D : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            var s = Owner.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override (Vector2 min, Vector2 max) Bounds
    {
        get
        {
            var r = new Vector2(WorldRadius);
            var c = Center;
            return (c - r, c + r);
        }
    }

    public override bool Contains(Vector2 world) => Vector2.DistanceSquared(world, Center) <= WorldRadius * WorldRadius;

    internal bool OverlapsBox((Vector2 min, Vector2 max) box)
    {
        var c = Center;
        // The box point closest to the centre; a centre inside the box clamps to itself, giving
        // distance 0 and so an overlap.
        var nearest = Vector2.Clamp(c, box.min, box.max);
        return Vector2.DistanceSquared(c, nearest) <= WorldRadius * WorldRadius;
    }
}
