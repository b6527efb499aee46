using System.Numerics;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Ambient;

/// <summary>
/// A few butterflies that cross the view now and then: each waits a while, sets off from one side of what
/// the player sees, flutters across on a wavering path and rests again once it has left the view.
/// </summary>
public sealed class Butterflies : SpriteSource
{
    /// <summary>Seconds a butterfly rests, at least and at most, before it crosses again.</summary>
    public const float MinRest = 6, MaxRest = 20;

    public Sprite sprite = null!;
    public int drawOrder;

    // made with the component, so the first butterfly drawn allocates nothing
    readonly Rgba[] colours = [Rgba.Hex("#FFF176"), Rgba.Hex("#FFB74D"), Rgba.Hex("#90CAF9")];

    struct Flyer
    {
        public bool Flying;
        public float Rest, Age, Speed, Wobble;
        public Vector2 Position, Heading;
    }

    readonly Flyer[] flyers = new Flyer[3];
    Random rng = null!;

    protected override void OnStart()
    {
        rng = Engine.Services.Random;
        for (var i = 0; i < flyers.Length; i++) flyers[i].Rest = 1 + i * 2.5f + Next(0, 2);
    }

    float Next(float from, float to) => from + (float)rng.NextDouble() * (to - from);

    protected override void OnFrame()
    {
        if (Scene.MainCamera is not { PixelHeight: > 0 } cam) return;
        var p = cam.Owner.Position;
        var centre = new Vector2(p.X, p.Y);
        var half = new Vector2(cam.HalfWidth, cam.OrthographicSize);
        var dt = Time.DeltaTime;
        for (var i = 0; i < flyers.Length; i++)
        {
            ref var f = ref flyers[i];
            if (!f.Flying)
            {
                f.Rest -= dt;
                if (f.Rest <= 0) SetOff(ref f, centre, half);
                continue;
            }
            f.Age += dt;
            // the path wavers across its heading, as a butterfly's does
            var across = new Vector2(-f.Heading.Y, f.Heading.X) * (0.9f * MathF.Cos(f.Age * 2.3f + f.Wobble));
            f.Position += (f.Heading * f.Speed + across) * dt;
            var off = Vector2.Abs(f.Position - centre) - half;
            var gone = (off.X > 1.5f || off.Y > 1.5f) && Vector2.Dot(f.Position - centre, f.Heading) > 0;
            if (gone || f.Age > 60)
            {
                f.Flying = false;
                f.Rest = Next(MinRest, MaxRest);
            }
        }
    }

    /// <summary>Starts just outside the left or right edge of the view, heading across it.</summary>
    void SetOff(ref Flyer f, Vector2 centre, Vector2 half)
    {
        var fromLeft = rng.Next(2) == 0;
        var side = fromLeft ? -1 : 1;
        f.Position = centre + new Vector2(side * (half.X + 0.8f), Next(-0.6f, 0.6f) * half.Y);
        var climb = Next(-0.35f, 0.35f);
        f.Heading = Vector2.Normalize(new Vector2(-side, climb));
        f.Speed = Next(1.0f, 1.6f);
        f.Wobble = Next(0, MathF.Tau);
        f.Age = 0;
        f.Flying = true;
    }

    protected override void Collect(ref SpriteSink sink)
    {
        for (var i = 0; i < flyers.Length; i++)
        {
            ref readonly var f = ref flyers[i];
            if (!f.Flying || !sink.Sees(f.Position, 0.3f)) continue;
            // the wings beat: the picture narrows and widens across its body
            var beat = 0.3f + 0.7f * MathF.Abs(MathF.Sin(f.Age * 11f + f.Wobble));
            var tilt = 12f * MathF.Sin(f.Age * 2.3f + f.Wobble);
            sink.Add(sprite, f.Position, new Vector2(beat * 0.8f, 0.8f), tilt, colours[i % colours.Length], drawOrder);
        }
    }
}
