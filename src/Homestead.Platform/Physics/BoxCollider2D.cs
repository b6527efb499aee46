/*
 * An axis-aligned box whose Bounds are worked out from the owner's scale on each read and serve
 * both Contains and Collider.Overlaps.
 */
using System.Numerics;

namespace Homestead.Platform.Physics;

public sealed class BoxCollider2D : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override (Vector2 min, Vector2 max) Bounds
    {
        get
        {
            var s = Owner.LossyScale;
            // Abs keeps min from passing max when a negative scale mirrors the object.
            var half = new Vector2(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y)) * 0.5f;
            var c = Center;
            return (c - half, c + half);
        }
    }

    public override bool Contains(Vector2 world)
    {
        var (min, max) = Bounds;
        return world.X >= min.X && world.X <= max.X && world.Y >= min.Y && world.Y <= max.Y;
    }
}
