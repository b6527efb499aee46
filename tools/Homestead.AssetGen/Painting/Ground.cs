using Homestead.AssetGen.Common;
using SkiaSharp;

namespace Homestead.AssetGen.Painting;

/// <summary>Small ground details shared by the tiles: blades, tufts, flowers and pebbles.</summary>
public static class Ground
{
    /// <summary>Picks a colour along a ramp of evenly spaced stops, t in [0, 1].</summary>
    public static SKColor Ramp(double t, params SKColor[] stops)
    {
        t = Math.Clamp(t, 0, 1) * (stops.Length - 1);
        var i = Math.Min((int)t, stops.Length - 2);
        return Palette.Mix(stops[i], stops[i + 1], (float)(t - i));
    }

    public static double SmoothStep(double edge0, double edge1, double x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>One grass blade rising from (x, y), leaning by <paramref name="lean"/> of its length.</summary>
    public static void Blade(SKCanvas canvas, float x, float y, float length, float width, float lean, SKColor color)
    {
        var tipX = x + lean * length;
        var tipY = y - length;
        using var path = Shapes.Build(p =>
        {
            p.MoveTo(x - width / 2, y);
            p.QuadTo(x + lean * length * 0.2f - width * 0.2f, y - length * 0.6f, tipX, tipY);
            p.QuadTo(x + lean * length * 0.2f + width * 0.5f, y - length * 0.6f, x + width / 2, y);
            p.Close();
        });
        Draw.Solid(canvas, path, color);
    }

    /// <summary>A tuft: a fan of darker blades with lighter tips over a faint shadow.</summary>
    public static void Tuft(SKCanvas canvas, float x, float y, float size, Rng rng, SKColor dark, SKColor light)
    {
        Draw.GroundShadow(canvas, x + size * 0.1f, y, size * 0.7f, size * 0.22f, 0.12f);
        var blades = 5 + rng.Next(3);
        for (var i = 0; i < blades; i++)
        {
            var spread = (i / (float)(blades - 1) - 0.5f) * 1.3f;
            var length = size * rng.Range(0.75f, 1.15f) * (1 - MathF.Abs(spread) * 0.35f);
            var color = Palette.Mix(dark, light, rng.Range(0f, 0.45f));
            Blade(canvas, x + spread * size * 0.35f, y, length, size * 0.16f, spread * 0.55f, color);
        }
        for (var i = 0; i < 2; i++)
        {
            var spread = rng.Range(-0.4f, 0.4f);
            Blade(canvas, x + spread * size * 0.3f, y - 1, size * 0.6f, size * 0.1f, spread * 0.6f, light);
        }
    }

    /// <summary>A small five-petal flower seen from above.</summary>
    public static void Flower(SKCanvas canvas, float x, float y, float r, SKColor petals, SKColor heart)
    {
        Draw.GroundShadow(canvas, x + r * 0.3f, y + r * 0.5f, r * 1.6f, r * 0.8f, 0.12f);
        for (var i = 0; i < 5; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.Tau / 5;
            using var petal = Shapes.Circle(x + MathF.Cos(a) * r * 0.9f, y + MathF.Sin(a) * r * 0.9f, r * 0.62f);
            Draw.Outlined(canvas, petal, petals, 1.2f);
        }
        using var centre = Shapes.Circle(x, y, r * 0.45f);
        Draw.Outlined(canvas, centre, heart, 1f);
    }

    /// <summary>A pebble lit from the top left: lighter top, darker front, soft shadow.</summary>
    public static void Pebble(SKCanvas canvas, float x, float y, float rx, float ry, SKColor color)
    {
        Draw.GroundShadow(canvas, x + rx * 0.25f, y + ry * 0.55f, rx * 1.25f, ry * 0.9f, 0.2f);
        using var body = Shapes.Ellipse(x, y, rx, ry);
        Draw.Shaded(canvas, body, color, MathF.Max(1.2f, rx * 0.18f), 0.3f, 0.2f);
        Draw.Gloss(canvas, body, x - rx * 0.35f, y - ry * 0.4f, rx * 0.45f, ry * 0.35f, 0.35f);
    }

    /// <summary>A three-leaf clover sprig.</summary>
    public static void Clover(SKCanvas canvas, float x, float y, float r, SKColor leaf)
    {
        for (var i = 0; i < 3; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.Tau / 3;
            using var part = Shapes.Circle(x + MathF.Cos(a) * r * 0.75f, y + MathF.Sin(a) * r * 0.75f, r * 0.62f);
            Draw.Outlined(canvas, part, leaf, 1.2f);
        }
    }
}
