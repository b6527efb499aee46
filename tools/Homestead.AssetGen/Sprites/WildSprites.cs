/*
 * Paints bushes, flower clumps, a rock and a plain shadow, and registers them with the pond, whose
 * painter lives in Pond. AddTo passes colours and seeds to shared painters, so the variants of a
 * bush or clump differ by arguments alone. Painters start with the ground shadow and build
 * forwards from it. Bush and Flowers take their scatter from one seeded generator, so adding or
 * moving a draw changes what comes after it.
 */
using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Common;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>Small wild things for the land round the farm: bushes, flowers, a rock, the pond, a shadow.</summary>
public static class WildSprites
{
    public static void AddTo(SpriteSheet sheet)
    {
        // Standing things have their pivot at the bottom centre; the pond and the shadow use their
        // middle.
        sheet.Add("bush_a", 180, 130, 0.5f, 0f, c => Bush(c, Palette.GrassDark, 61, null));
        sheet.Add("bush_b", 180, 130, 0.5f, 0f, c => Bush(c, Palette.Forest, 62, Palette.Red));
        sheet.Add("flowers_a", 130, 100, 0.5f, 0f, c => Flowers(c, 71, Palette.FlowerPink, Palette.White));
        sheet.Add("flowers_b", 130, 100, 0.5f, 0f, c => Flowers(c, 72, Palette.FlowerYellow, Palette.FlowerPurple));
        sheet.Add("rock_small", 130, 100, 0.5f, 0f, Rock);
        sheet.Add("pond", 800, 600, 0.5f, 0.5f, Pond.Paint);
        // Radii of 98 and 38 leave a 2 px margin inside the 200 × 80 canvas.
        sheet.Add("ground_shadow", 200, 80, 0.5f, 0.5f, c => Draw.GroundShadow(c, 100, 40, 98, 38));
    }

    private static void Bush(SKCanvas canvas, SKColor leaf, uint seed, SKColor? berries)
    {
        Draw.GroundShadow(canvas, 96, 112, 80, 16);
        // Two darker side crowns go behind the main one to give depth. The offsets of 10 and 20
        // give the three crowns different seeds.
        Foliage.Crown(canvas, 58, 78, 46, 38, Palette.Darker(leaf, 0.06f), seed + 10, 6);
        Foliage.Crown(canvas, 124, 80, 44, 36, Palette.Darker(leaf, 0.03f), seed + 20, 6);
        Foliage.Crown(canvas, 90, 66, 56, 48, leaf, seed, 7);
        // A null colour means a bush without berries, and the painter ends here.
        if (berries is not { } color)
        {
            return;
        }
        var rng = new Rng(seed);
        for (var i = 0; i < 9; i++)
        {
            var a = rng.Range(0f, MathF.Tau);
            // Keeps berries off the exact centre and away from the rim: at 0.8 they lie at most 48
            // px sideways and 30.4 px up or down from (90, 74).
            var d = rng.Range(0.2f, 0.8f);
            using var berry = Shapes.Circle(90 + MathF.Cos(a) * 60 * d, 74 + MathF.Sin(a) * 38 * d, 5.5f);
            Draw.Shaded(canvas, berry, color, 1.6f, 0.4f, 0.1f);
        }
    }

    private static void Flowers(SKCanvas canvas, uint seed, SKColor first, SKColor second)
    {
        var rng = new Rng(seed);
        Draw.GroundShadow(canvas, 68, 86, 56, 12);
        // Leaves come before the flowers so that stems and blooms stand in front of them.
        for (var i = 0; i < 7; i++)
        {
            var x = 65 + rng.Range(-42f, 42f);
            var y = 72 + rng.Range(-10f, 12f);
            using var leaf = Shapes.Ellipse(x, y, rng.Range(12f, 18f), rng.Range(7f, 10f));
            Draw.Shaded(canvas, leaf, Palette.GrassDark, 2f, 0.2f, 0.15f);
        }
        for (var i = 0; i < 6; i++)
        {
            var x = 65 + rng.Range(-40f, 40f);
            // Blooms lie between y = 40 and 72 and stems end at 80, so even the lowest flower
            // keeps 8 px of stem.
            var y = 58 + rng.Range(-18f, 14f);
            using var stem = Shapes.Build(p =>
            {
                p.MoveTo(x, y);
                // The foot's sideways shift is drawn here, between the flower's position and its
                // size, and is part of the same random sequence.
                p.LineTo(x + rng.Range(-3f, 3f), 80);
            });
            Draw.Line(canvas, stem, Palette.Forest, 2.5f);
            // Alternating by index gives three flowers of each colour.
            Ground.Flower(canvas, x, y, rng.Range(8f, 10f), i % 2 == 0 ? first : second, Palette.Gold);
        }
    }

    private static void Rock(SKCanvas canvas)
    {
        Draw.GroundShadow(canvas, 70, 84, 56, 14);
        using var body = Shapes.Polygon(16,
            new SKPoint(14, 84), new SKPoint(20, 44), new SKPoint(48, 20), new SKPoint(88, 18),
            new SKPoint(116, 44), new SKPoint(118, 84));
        Draw.Shaded(canvas, body, Palette.Stone, Draw.Outline, 0.2f, 0.25f);
        // The top face catches the light; the front stays in its own shade.
        using var top = Shapes.Polygon(14,
            new SKPoint(24, 50), new SKPoint(50, 26), new SKPoint(86, 24), new SKPoint(110, 48), new SKPoint(66, 58));
        Draw.Solid(canvas, top, Palette.Alpha(Palette.Lighter(Palette.Stone, 0.3f), 0.8f));
        using var crack = Shapes.Build(p =>
        {
            p.MoveTo(78, 60);
            p.LineTo(84, 70);
            p.LineTo(80, 78);
        });
        Draw.Line(canvas, crack, Palette.Outline(Palette.Stone), 2f);
        // The outline is repeated at the end so that the top face and the crack do not cover the
        // rim.
        Draw.Line(canvas, body, Palette.Outline(Palette.Stone), Draw.Outline);
    }
}
