/*
 * Paints the pond in layers from back to front: shadow, earth bed, water, ripples and glints, lily
 * pads, then the stones and grass on the rim. Rim is the single source of the wavy shore; Outline
 * samples it for the bed and the water, and RimStones walks along it, so a change there moves them
 * together. Ripples and pads are clipped to the bed, while the stones are drawn after the clip is
 * lifted so that they can straddle its edge. Ripples and stones come from fixed seeds, so adding
 * or reordering a draw shifts the values after it.
 */
using Homestead.AssetGen.Common;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// A pond seen from the front and above: a ring of rim stones, the far bank showing as a strip of
/// earth above the water, lily pads and glints.
/// </summary>
public static class Pond
{
    private const float Cx = 400, Cy = 300, Rx = 350, Ry = 240;

    public static void Paint(SKCanvas canvas)
    {
        Draw.GroundShadow(canvas, Cx + 12, Cy + 18, Rx + 36, Ry + 30, 0.2f);
        using var bed = Outline(0.97f);
        Draw.Solid(canvas, bed, Palette.SoilDark);

        using var water = Outline(0.93f);
        canvas.Save();
        // The clip is set before the translation, so it stays on the bed while the water moves
        // down 18 px. Leaving out the wobble, the bed's top is at y 67 and the water's at 95,
        // which leaves 28 px of bank; at the bottom the water would reach 541, and the clip cuts
        // it at 533.
        canvas.ClipPath(bed, antialias: true);
        canvas.Translate(0, 18);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(Cx - 40, Cy - 40), Rx,
            [Palette.Darker(Palette.Water, 0.12f), Palette.Water, Palette.Lighter(Palette.Water, 0.15f)], [0f, 0.6f, 1f],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(water, paint);
        canvas.Restore();

        canvas.Save();
        canvas.ClipPath(bed, antialias: true);
        Ripples(canvas);
        LilyPads(canvas);
        canvas.Restore();
        RimStones(canvas);
    }

    private static SKPath Outline(float scale)
    {
        const int steps = 180;
        var points = new SKPoint[steps];
        for (var i = 0; i < steps; i++)
        {
            // Steps of 2 degrees stop at 358, because a point at 360 would repeat the first.
            var (x, y) = Rim(i * MathF.Tau / steps, scale);
            points[i] = new SKPoint(x, y);
        }
        return Shapes.Polygon(0, points);
    }

    private static (float X, float Y) Rim(float angle, float scale)
    {
        // Whole multiples of the angle bring the wobble back to its start after a full turn, so
        // the shore closes without a jump. It stays within 0.915 and 1.085.
        var wobble = 1 + 0.05f * MathF.Sin(3 * angle + 1.1f) + 0.035f * MathF.Sin(5 * angle + 2.3f);
        return (Cx + MathF.Cos(angle) * Rx * scale * wobble, Cy + MathF.Sin(angle) * Ry * scale * wobble);
    }

    private static void Ripples(SKCanvas canvas)
    {
        var rng = new Rng(8100);
        var light = Palette.Alpha(Palette.White, 0.45f);
        for (var i = 0; i < 9; i++)
        {
            var x = Cx + rng.Range(-220f, 220f);
            var y = Cy + rng.Range(-110f, 150f);
            var w = rng.Range(30f, 70f);
            using var arc = Shapes.Build(p =>
            {
                // Starting at 200 degrees and sweeping 140 draws the upper part of a flat oval,
                // since Skia's angles run clockwise from the right.
                p.AddArc(new SKRect(x - w, y - w * 0.25f, x + w, y + w * 0.25f), 200, 140);
            });
            Draw.Line(canvas, arc, light, 3.5f);
        }
        for (var i = 0; i < 6; i++)
        {
            var x = Cx + rng.Range(-200f, 200f);
            var y = Cy + rng.Range(-100f, 140f);
            using var glint = Shapes.Star(x, y, 9, 3, 4, 1);
            Draw.Solid(canvas, glint, Palette.Alpha(Palette.White, 0.75f));
        }
    }

    private static void LilyPads(SKCanvas canvas)
    {
        var pads = new (float X, float Y, float R, float Turn)[]
        {
            (240, 250, 34, 0.3f), (290, 300, 24, 2.1f), (520, 390, 38, 4.0f), (575, 340, 22, 1.2f), (430, 440, 26, 5.3f),
        };
        foreach (var (x, y, r, turn) in pads)
        {
            using var pad = Shapes.Ellipse(x, y, r, r * 0.72f);
            using var notch = Shapes.Build(p =>
            {
                p.MoveTo(x, y);
                // The wedge's outer corners reach 1.3 r across and r down, beyond the pad's r and
                // 0.72 r, so the cut passes right through the edge.
                p.LineTo(x + MathF.Cos(turn - 0.28f) * r * 1.3f, y + MathF.Sin(turn - 0.28f) * r);
                p.LineTo(x + MathF.Cos(turn + 0.28f) * r * 1.3f, y + MathF.Sin(turn + 0.28f) * r);
                p.Close();
            });
            // Op gives null when it fails; the pad is then drawn whole, from a copy with its own
            // lifetime.
            using var leaf = pad.Op(notch, SKPathOp.Difference) ?? new SKPath(pad);
            Draw.DropShadow(canvas, leaf, 3, 4, 2, 0.2f);
            Draw.Shaded(canvas, leaf, Palette.Grass, Draw.Outline, 0.2f, 0.15f);
        }
        // These flowers sit on the pads at 520, 390 and 240, 250, so they must move with them.
        Ground.Flower(canvas, 520, 382, 13, Palette.FlowerPink, Palette.Gold);
        Ground.Flower(canvas, 240, 243, 10, Palette.White, Palette.Gold);
    }

    private static void RimStones(SKCanvas canvas)
    {
        var rng = new Rng(8200);
        var stones = new List<(float X, float Y, float R, SKColor Color)>();
        var angle = 0f;
        // Stopping 0.05 short of a full turn keeps a last stone from landing on the first.
        while (angle < MathF.Tau - 0.05f)
        {
            var r = rng.Range(20f, 30f);
            var (x, y) = Rim(angle, 0.985f);
            var color = Palette.Mix(Palette.Stone, Palette.SoilLight, rng.Range(0f, 0.35f));
            stones.Add((x, y, r, Palette.Lighter(color, rng.Range(0f, 0.12f))));
            // Step by roughly one stone's width along the rim.
            var radius = MathF.Sqrt(MathF.Pow(MathF.Sin(angle) * Rx, 2) + MathF.Pow(MathF.Cos(angle) * Ry, 2));
            angle += r * 1.55f / radius;
        }
        // Stones are collected first and drawn from top to bottom, so nearer ones overlap those
        // behind.
        foreach (var (x, y, r, color) in stones.OrderBy(s => s.Y))
        {
            Ground.Pebble(canvas, x, y, r, r * 0.72f, color);
        }
        for (var i = 0; i < 4; i++)
        {
            var a = new[] { 2.6f, 3.5f, 0.2f, 5.9f }[i];
            var (x, y) = Rim(a, 1.03f);
            Ground.Tuft(canvas, x, y + 10, 30, rng, Palette.GrassDark, Palette.GrassLight);
        }
    }
}
