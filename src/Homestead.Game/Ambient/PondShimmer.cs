using System.Numerics;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Ambient;

/// <summary>
/// Glints of light that come and go on the pond's water, each drifting a little while it shows and then
/// showing again somewhere else. Computed from the scene time alone; nothing runs while the pond is out of view.
/// </summary>
public sealed class PondShimmer : SpriteSource
{
    const int Glints = 5;
    /// <summary>The open water of the pond's picture: the half-axes of its ellipse and its centre, in world units.</summary>
    static readonly Vector2 Water = new(1.25f, 0.72f), WaterCentre = new(0, -0.05f);

    public Sprite sprite = null!;
    public int drawOrder;

    protected override void Collect(ref SpriteSink sink)
    {
        var centre = new Vector2(Owner.Position.X, Owner.Position.Y);
        var scale = Owner.LossyScale.X;
        if (!sink.Sees(centre, 2f * scale)) return;
        var time = Time.SceneTime;
        for (var i = 0; i < Glints; i++)
        {
            var period = 2.6f + 0.45f * i;
            var cycle = time / period + i * 0.37f;
            var round = MathF.Floor(cycle);
            var u = cycle - round;
            // a new spot each round: an angle and a distance on the water, from the round's number
            var angle = MathF.Tau * Hash(round * 12.9898f + i * 78.233f);
            var reach = MathF.Sqrt(Hash(round * 39.346f + i * 11.135f)) * 0.8f;
            var spot = WaterCentre + new Vector2(MathF.Cos(angle) * Water.X, MathF.Sin(angle) * Water.Y) * reach;
            var drift = new Vector2(0.18f * (u - 0.5f), 0);
            var alpha = 0.7f * MathF.Sin(MathF.PI * u);
            sink.Add(sprite, centre + (spot + drift) * scale, new Vector2(scale * (0.7f + 0.5f * u), scale), 0,
                Rgba.White.WithAlpha(alpha), drawOrder);
        }
    }

    static float Hash(float v)
    {
        var s = MathF.Sin(v) * 43758.547f;
        return s - MathF.Floor(s);
    }
}
