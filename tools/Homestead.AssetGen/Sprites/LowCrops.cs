/*
 * Paints two kinds of low plant at growth stages 1 to 5. Vine and Rosette both leave stage 1 to
 * CropPlants.Sprout; from stage 2 they look up a leaf count by stage, lay out the foliage, and
 * finish with buds, flowers or produce on top. VineLeaf and Trefoil draw the single leaves.
 * Positions are jittered from the caller's Rng, so the order of its calls is part of the picture.
 */
using Homestead.AssetGen.Common;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// The crops that keep low on their plot: vines that spread their leaves over the soil and bear
/// their fruit on the ground, and the strawberry's leafy rosette.
/// </summary>
public static class LowCrops
{
    private const float Cx = CropPlants.Cx;
    private const float Ground = CropPlants.Ground;

    /// <summary>
    /// Blob and veins are sized as fractions of r, so a leaf keeps its proportions at any size; the
    /// seed is passed on to shape the blob.
    /// </summary>
    private static void VineLeaf(SKCanvas c, float x, float y, float r, SKColor leaf, uint seed)
    {
        using var blob = Shapes.Blob(x, y, r, r * 0.78f, 5, r * 0.45f, seed);
        Draw.Shaded(c, blob, leaf, 2.5f, 0.2f, 0.15f);
        using var veins = Shapes.Build(p =>
        {
            p.MoveTo(x, y + r * 0.5f); p.LineTo(x, y - r * 0.5f);
            p.MoveTo(x, y + r * 0.2f); p.LineTo(x - r * 0.5f, y - r * 0.2f);
            p.MoveTo(x, y + r * 0.2f); p.LineTo(x + r * 0.5f, y - r * 0.2f);
        });
        Draw.Line(c, veins, Palette.Alpha(Palette.Darker(leaf, 0.3f), 0.5f), 2f);
    }

    /// <summary>
    /// Works back to front: runner, leaves, then flower or fruit. The stage must be 1 to 5, since a
    /// larger or smaller one falls outside the tables below.
    /// </summary>
    public static void Vine(SKCanvas c, CropLook look, int stage, Rng rng)
    {
        if (stage == 1)
        {
            CropPlants.Sprout(c, look.Leaf, 26);
            return;
        }
        // Indexed by stage - 1. The leading zeros only keep the index aligned, because stage 1 has
        // already returned.
        int[] counts = [0, 3, 5, 6, 6];
        float[] sizes = [0, 24, 30, 34, 34];
        var n = counts[stage - 1];
        using var runner = Shapes.Build(p =>
        {
            p.MoveTo(Cx - 80, Ground - 10);
            p.CubicTo(Cx - 40, Ground - 40, Cx + 40, Ground + 6, Cx + 84, Ground - 24);
        });
        Draw.Line(c, runner, Palette.Outline(look.Leaf), 6);
        Draw.Line(c, runner, Palette.Lighter(look.Leaf, 0.1f), 3);
        for (var i = 0; i < n; i++)
        {
            // Spreads the leaves evenly from 0 to 1. At stage 2, three leaves give 0, 0.5 and 1,
            // so offsets of -45, 0 and 45 before jitter. The test for one leaf avoids dividing
            // zero by zero.
            var t = n == 1 ? 0.5f : i / (n - 1f);
            var x = Cx + (t - 0.5f) * (stage == 2 ? 90 : 150) + rng.Range(-8f, 8f);
            // Odd leaves sit 26 px higher, which makes two staggered rows, and larger leaves are
            // lifted further.
            var y = Ground - 20 - (i % 2) * 26 - sizes[stage - 1] * 0.4f + rng.Range(-6f, 6f);
            // Rng is read here for size, then tint, after x and y. Another draw in between would
            // shift the leaves that follow.
            VineLeaf(c, x, y, sizes[stage - 1] * rng.Range(0.85f, 1.1f), Palette.Mix(look.Leaf, Palette.GrassLight, rng.Range(0f, 0.3f)), look.Seed * 13 + (uint)i);
        }
        if (stage == 3)
        {
            using var bud = Shapes.Ellipse(Cx + 20, Ground - 70, 7, 11);
            Draw.Shaded(c, bud, Palette.Mix(look.Flower, Palette.GrassLight, 0.5f), 2f);
        }
        else if (stage == 4)
        {
            // Qualified because the constant Ground in this class hides the type of that name.
            Painting.Ground.Flower(c, Cx + 18, Ground - 72, 12, look.Flower, Palette.Darker(Palette.Gold, 0.1f));
            // This key gets a second flower where the others show unripe produce, and at stage 5
            // two items low on the soil instead of one large one.
            if (look.Key == "khoai")
            {
                Painting.Ground.Flower(c, Cx - 40, Ground - 58, 10, look.Flower, Palette.Gold);
            }
            else
            {
                CropProduce.Draw(c, look.Key, Cx - 34, Ground - 24, 18, ripe: false);
            }
        }
        else if (stage == 5)
        {
            if (look.Key == "khoai")
            {
                CropProduce.Draw(c, "khoai", Cx - 38, Ground - 8, 26);
                CropProduce.Draw(c, "khoai", Cx + 34, Ground - 4, 24);
            }
            else
            {
                CropProduce.Draw(c, look.Key, Cx - 6, Ground - 40, look.Key == "bingo" ? 44 : 46);
            }
        }
    }

    private static void Trefoil(SKCanvas c, float x, float y, float r, SKColor leaf)
    {
        for (var i = -1; i <= 1; i++)
        {
            // Leaflets point straight up and about 60 degrees (1.05 radians) to either side. The
            // vein loop below repeats this angle and must match it.
            var a = -MathF.PI / 2 + i * 1.05f;
            using var part = Shapes.Blob(x + MathF.Cos(a) * r * 0.62f, y + MathF.Sin(a) * r * 0.5f, r * 0.5f, r * 0.4f, 6, r * 0.14f, (uint)(x + i * 7));
            // Lightens by 0.02, 0.06 and 0.10 from left to right, so the leaflets stay distinct.
            Draw.Shaded(c, part, Palette.Lighter(leaf, 0.06f + i * 0.04f), 2f, 0.22f, 0.12f);
        }
        using var veins = Shapes.Build(p =>
        {
            for (var i = -1; i <= 1; i++)
            {
                var a = -MathF.PI / 2 + i * 1.05f;
                p.MoveTo(x, y);
                p.LineTo(x + MathF.Cos(a) * r * 0.9f, y + MathF.Sin(a) * r * 0.72f);
            }
        });
        Draw.Line(c, veins, Palette.Alpha(Palette.Darker(leaf, 0.3f), 0.5f), 1.6f);
    }

    /// <summary>
    /// Lays a dark crown first and bright trefoils over it. The stage must be 1 to 5 here too.
    /// </summary>
    public static void Rosette(SKCanvas c, CropLook look, int stage, Rng rng)
    {
        if (stage == 1)
        {
            CropPlants.Sprout(c, look.Leaf, 24);
            return;
        }
        var rx = 34f + stage * 14;
        var ry = 18f + stage * 6;
        // Ties the centre to the height, so the crown's foot stays 6 px above Ground as it grows:
        // radii are 62 by 30 at stage 2 and 104 by 48 at stage 5.
        var cy = Ground - 6 - ry;
        Foliage.Crown(c, Cx, cy, rx, ry, Palette.Darker(look.Leaf, 0.08f), look.Seed * 5 + (uint)stage, 7);
        int[] counts = [0, 3, 4, 5, 5];
        var n = counts[stage - 1];
        for (var i = 0; i < n; i++)
        {
            var t = n == 1 ? 0.5f : i / (n - 1f);
            var x = Cx + (t - 0.5f) * rx * 1.3f + rng.Range(-4f, 4f);
            var y = cy - ry * 0.35f + (i % 2 == 0 ? 6 : -10) + rng.Range(-3f, 3f);
            Trefoil(c, x, y, 18 + stage * 3, look.Leaf);
        }
        if (stage == 3)
        {
            // Buds use the flower colour mixed halfway with green, near the top edge of the crown.
            Painting.Ground.Flower(c, Cx + 10, cy - ry - 4, 5, Palette.Mix(look.Flower, Palette.GrassLight, 0.5f), Palette.GrassLight);
            Painting.Ground.Flower(c, Cx - 30, cy - ry + 2, 5, Palette.Mix(look.Flower, Palette.GrassLight, 0.5f), Palette.GrassLight);
        }
        else if (stage == 4)
        {
            Painting.Ground.Flower(c, Cx - 30, cy - ry + 2, 9, look.Flower, Palette.Gold);
            Painting.Ground.Flower(c, Cx + 34, cy - ry - 2, 9, look.Flower, Palette.Gold);
            // The produce key is fixed in this method; look supplies only colours and the seed.
            CropProduce.Draw(c, "dautay", Cx + 4, Ground - 18, 12, ripe: false);
        }
        else if (stage == 5)
        {
            CropProduce.Draw(c, "dautay", Cx - 44, Ground - 22, 16);
            CropProduce.Draw(c, "dautay", Cx + 4, Ground - 16, 19);
            CropProduce.Draw(c, "dautay", Cx + 50, Ground - 26, 15);
            CropProduce.Draw(c, "dautay", Cx - 12, cy - 8, 14);
        }
    }
}
