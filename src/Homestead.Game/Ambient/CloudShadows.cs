using System.Numerics;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Ambient;

/// <summary>
/// A few clouds' shadows drifting slowly across the farm with the wind, each in its own lane and pace; one
/// that has left the farm comes back in on the other side. Where each one is follows from the scene time
/// alone, so nothing is updated while the shadows are out of view.
/// </summary>
public sealed class CloudShadows : SpriteSource
{
    /// <summary>Light enough that whatever lies under a shadow still reads at a glance.</summary>
    public const float Darkness = 0.13f;

    public Sprite sprite = null!;
    /// <summary>The farm's extent; a shadow crosses it and a little beyond.</summary>
    public Vector2 min, max;
    public int drawOrder;

    /// <summary>Each shadow's lane (0 bottom to 1 top of the farm), start (0 to 1 along its path), speed in
    /// world units a second and size.</summary>
    readonly (float Lane, float Start, float Speed, float Size)[] clouds =
    [
        (0.72f, 0.05f, 0.22f, 1.1f),
        (0.38f, 0.55f, 0.17f, 1.35f),
        (0.12f, 0.30f, 0.26f, 0.9f),
        (0.90f, 0.80f, 0.19f, 1.2f),
    ];

    protected override void Collect(ref SpriteSink sink)
    {
        var time = Time.SceneTime;
        var half = sprite.WorldSize * 0.5f;
        var color = Rgba.White.WithAlpha(Darkness);
        foreach (var c in clouds)
        {
            var reach = half * c.Size;
            var at = At(c.Lane, c.Start, c.Speed, reach, time);
            if (!sink.Sees(at, MathF.Max(reach.X, reach.Y))) continue;
            sink.Add(sprite, at, new Vector2(c.Size), 0, color, drawOrder);
        }
    }

    /// <summary>Where a shadow is: it enters at the left edge wholly outside the farm and leaves at the right.</summary>
    Vector2 At(float lane, float start, float speed, Vector2 reach, float time)
    {
        var from = min.X - reach.X;
        var span = max.X + reach.X - from;
        var x = from + Wrap(start * span + speed * time, span);
        // the lane wanders a little, so the same shadow does not pass the same spot each time
        var y = min.Y + (max.Y - min.Y) * lane + 0.8f * MathF.Sin(time * speed * 0.21f + lane * 7f);
        return new Vector2(x, y);
    }

    static float Wrap(float v, float span) => v - span * MathF.Floor(v / span);
}
