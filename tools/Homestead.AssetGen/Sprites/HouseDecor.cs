/*
 * Paints the garden back to front: flag, soil bed, three bushes, rows of flowers, then the fence
 * across the front. All parts are placed from one ground line in fixed pixels. The flowers come
 * from a generator with a constant seed, so each run gives the same garden, provided the order of
 * its draws is kept.
 */
using Homestead.AssetGen.Common;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>The flower garden with a flag that stands beside the manor.</summary>
public static class HouseDecor
{
    private const float Ground = 330;
    private static readonly SKColor Picket = new(0xFF, 0xF8, 0xE1);

    public static void Paint(SKCanvas c)
    {
        Draw.GroundShadow(c, 210, Ground - 6, 186, 30);
        // Painted before the bed, which hides the pole's foot at Ground - 60.
        Flag(c, 304, 40);
        using var bed = Shapes.Ellipse(196, Ground - 48, 176, 50);
        Draw.Shaded(c, bed, Palette.SoilDark, Draw.Outline, 0.12f, 0.1f);
        foreach (var (x, y, r) in new[] { (70f, Ground - 70, 34f), (196f, Ground - 86, 40f), (318f, Ground - 66, 30f) })
        {
            Foliage.Crown(c, x, y, r * 1.2f, r * 0.8f, Palette.GrassDark, (uint)x, 7);
        }
        var rng = new Rng(3301);
        SKColor[] colours = [Palette.FlowerPink, Palette.FlowerYellow, Palette.FlowerPurple, Palette.Red, Palette.White];
        for (var row = 0; row < 3; row++)
        {
            // Rows go down the canvas and widen toward the viewer, each overlapping the one
            // behind. Row 0 lies at y 246 and runs from x 66 to 326, which at a step of 26 makes
            // 11 flowers; the next rows hold 12 and 13.
            var y = Ground - 84 + row * 20;
            var half = 130 + row * 14;
            for (var x = 196 - half; x <= 196 + half; x += 26)
            {
                var fx = x + rng.Range(-5f, 5f);
                var fy = y + rng.Range(-4f, 4f);
                var colour = colours[rng.Next(colours.Length)];
                Painting.Ground.Flower(c, fx, fy, rng.Range(7f, 9.5f), colour, Palette.Gold);
            }
        }
        Fence(c);
    }

    private static void Flag(SKCanvas c, float x, float top)
    {
        using var pole = Shapes.RoundRect(x - 5, top, x + 5, Ground - 60, 4);
        Draw.Shaded(c, pole, Palette.Lighter(Palette.Stone, 0.3f), Draw.Outline, 0.3f, 0.15f);
        using var ball = Shapes.Circle(x, top - 4, 9);
        Draw.Shaded(c, ball, Palette.Gold, 2.5f, 0.4f, 0.1f);
        using var flag = Shapes.Build(p =>
        {
            // The cloth starts at x + 4, inside the pole's edge at x + 5, so no gap shows.
            p.MoveTo(x + 4, top + 8);
            p.CubicTo(x + 40, top - 6, x + 60, top + 20, x + 92, top + 10);
            p.LineTo(x + 92, top + 68);
            p.CubicTo(x + 60, top + 78, x + 40, top + 52, x + 4, top + 66);
            p.Close();
        });
        Draw.Shaded(c, flag, Palette.ButtonGreen, Draw.Outline, 0.25f, 0.12f);
        using var sun = Shapes.Star(x + 48, top + 38, 16, 11, 10, 2);
        Draw.Outlined(c, sun, Palette.Gold, 2);
        using var heart = Shapes.Circle(x + 48, top + 38, 8);
        Draw.Solid(c, heart, Palette.FlowerYellow);
    }

    private static void Fence(SKCanvas c)
    {
        using var rail = Shapes.Build(p =>
        {
            p.MoveTo(24, Ground - 32);
            p.QuadTo(196, Ground + 6, 372, Ground - 32);
        });
        // The wide dark stroke leaves 2.5 pixels visible on each side of the light one, as the
        // rail's outline.
        Draw.Line(c, rail, Palette.Outline(Picket), 10);
        Draw.Line(c, rail, Picket, 5);
        for (var i = 0; i <= 12; i++)
        {
            // Dividing by 12f keeps the fraction; integer division would put nearly all pickets at
            // the left end. The sine bends the feet along with the rail: 316 at both ends, 334 at
            // i = 6, where the rail is at 317.
            var t = i / 12f;
            var x = 24 + t * 348;
            var y = Ground - 14 + MathF.Sin(t * MathF.PI) * 18;
            using var picket = Shapes.Polygon(2, new SKPoint(x - 6, y), new SKPoint(x - 6, y - 34), new SKPoint(x, y - 42),
                new SKPoint(x + 6, y - 34), new SKPoint(x + 6, y));
            Draw.Shaded(c, picket, Picket, 2.5f, 0.2f, 0.12f);
        }
    }
}
