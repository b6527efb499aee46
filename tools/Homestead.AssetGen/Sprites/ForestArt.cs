/*
 * Paints trees and rocks at a given stage, along with two small pictures, Sawdust and Spark. Tree
 * and Rock turn the stage into a scale, lay the ground shadow first and hand over to the painter
 * for that species or kind; stage 1 returns early with a stump or a scatter of pebbles. The art
 * stands on Ground or RockGround and is centred on Cx, with whatever lies behind painted first.
 * Irregular crowns and boulders take a seed worked out from the kind and the stage, not from a
 * clock or a shared counter.
 */
using Homestead.AssetGen.Common;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// Paints the forest by stage: trees from a stump with a sapling to full grown, rocks from rubble
/// to a mossy boulder. Each stage is clearly taller and fuller than the last.
/// </summary>
public static class ForestArt
{
    /// <summary>
    /// Rock centres on this as well, so it counts on the rock canvas being as wide as the tree
    /// canvas.
    /// </summary>
    private const float Cx = ForestSprites.Width / 2f;
    /// <summary>
    /// Art stands 26 units above the canvas's lower edge, which leaves room for the ground shadow
    /// below. Rocks have a canvas height of their own and so a ground line of their own.
    /// </summary>
    private const float Ground = ForestSprites.Height - 26f;
    private const float RockGround = ForestSprites.RockHeight - 26f;
    /// <summary>
    /// Doubles as a switch: Broadleaf compares its bark with this colour to decide on a marked
    /// birch trunk.
    /// </summary>
    private static readonly SKColor Birch = new(0xF5, 0xF5, 0xF0);
    private static readonly SKColor Maple = new(0xF4, 0x6B, 0x2A);
    private static readonly SKColor Bamboo = new(0x9C, 0xCC, 0x65);
    private static readonly SKColor Moss = new(0x8B, 0xB0, 0x4A);
    private static readonly SKColor LogEnd = new(0xE6, 0xCF, 0xA8);
    private static readonly SKColor Chip = new(0xD4, 0xA2, 0x5E);

    public static void Tree(SKCanvas c, string key, int stage)
    {
        // Any stage outside 1 to 3 counts as full grown. The 0.3 of stage 1 affects nothing but
        // the shadow, 66 by 16 against 150 by 30 at full size, since the stump has a fixed size.
        var scale = stage switch { 1 => 0.3f, 2 => 0.55f, 3 => 0.78f, _ => 1f };
        Draw.GroundShadow(c, Cx + 12, Ground, 30 + 120 * scale, 10 + 20 * scale);
        if (stage == 1)
        {
            Stump(c, key);
            return;
        }
        // Key length and stage give the seed, such as 3 * 17 + 4 = 55 for a full-grown "soi". The
        // three broadleaf keys differ in length and so in seed; a new key of equal length would
        // share the seed at the same stage.
        var seed = (uint)(key.Length * 17 + stage);
        switch (key)
        {
            case "thong": Pine(c, scale); break;
            // The four numbers are trunk width, trunk height and the crown's two radii at full
            // size; Broadleaf multiplies them by the scale.
            case "soi": Broadleaf(c, scale, 40, 170, 150, 130, Palette.Mix(Palette.Forest, Palette.ForestDark, 0.3f), seed, Foliage.TrunkColor); break;
            case "bach": Broadleaf(c, scale, 22, 210, 104, 150, Palette.Mix(Palette.GrassLight, Palette.Grass, 0.4f), seed, Birch); break;
            case "phong": Broadleaf(c, scale, 32, 180, 140, 124, Maple, seed, Foliage.TrunkColor); break;
            // Unlike CropProduce.Draw, an unknown key does not throw but grows bamboo. Stump looks
            // for "tre" by name, so a new species has to be considered in both places.
            default: BambooClump(c, stage, scale); break;
        }
    }

    private static void Stump(SKCanvas c, string key)
    {
        var bark = key == "bach" ? Birch : key == "tre" ? Bamboo : Foliage.TrunkColor;
        if (key == "tre")
        {
            foreach (var dx in new[] { -26f, 0f, 24f })
            {
                // Adding the distance from the middle lowers the outer canes: they stand 20, 46
                // and 22 high. The cut face below repeats the same expression and must change with
                // it.
                using var cut = Shapes.RoundRect(Cx + dx - 11, Ground - 46 + MathF.Abs(dx), Cx + dx + 11, Ground, 4);
                Draw.Shaded(c, cut, Bamboo, Draw.Outline, 0.2f, 0.15f);
                using var top = Shapes.Ellipse(Cx + dx, Ground - 46 + MathF.Abs(dx), 11, 5);
                Draw.Outlined(c, top, LogEnd, 2);
            }
        }
        else
        {
            using var body = Shapes.Polygon(6, new SKPoint(Cx - 36, Ground - 58), new SKPoint(Cx + 36, Ground - 58),
                new SKPoint(Cx + 40, Ground - 14), new SKPoint(Cx + 54, Ground), new SKPoint(Cx - 54, Ground), new SKPoint(Cx - 40, Ground - 14));
            Draw.Shaded(c, body, bark, Draw.Outline, 0.15f, 0.2f);
            if (key == "bach")
            {
                // Marks go on before the cut face so that the face stays clear of them. This span
                // has room for two, at 40 and 14 above the ground.
                BirchMarks(c, Cx, Ground - 50, Ground - 8, 30);
            }
            // Centred on the body's top edge with the same half width of 36, so it turns the flat
            // edge into a round cut. The rings share this centre.
            using var top = Shapes.Ellipse(Cx, Ground - 58, 36, 14);
            Draw.Outlined(c, top, LogEnd, 2.5f);
            using var rings = Shapes.Build(p =>
            {
                p.AddOval(new SKRect(Cx - 22, Ground - 66, Cx + 22, Ground - 50));
                p.AddOval(new SKRect(Cx - 10, Ground - 62, Cx + 10, Ground - 54));
            });
            Draw.Line(c, rings, Palette.Alpha(Palette.Bark, 0.5f), 2);
        }
        // Set at Cx + 62, just beyond the roots, which end at Cx + 54.
        Sapling(c, Cx + 62, Ground - 2, key == "thong" ? Palette.Forest : key == "phong" ? Maple : Palette.Grass);
    }

    private static void Sapling(SKCanvas c, float x, float ground, SKColor leaf)
    {
        using var stem = IconArt.Bar(x, ground, x - 2, ground - 44, 5);
        Draw.Outlined(c, stem, Foliage.TrunkColor, 2);
        // The leaves fasten along the stem, two near its tip and one lower down. Angles are in
        // radians with negative pointing up, so these go up left, up right and nearly level to the
        // right.
        CropProduce.Leaf(c, x - 2, ground - 40, -2.4f, 26, 10, leaf);
        CropProduce.Leaf(c, x - 2, ground - 44, -0.7f, 28, 10, Palette.Lighter(leaf, 0.1f));
        CropProduce.Leaf(c, x - 2, ground - 26, -0.1f, 20, 8, leaf);
    }

    private static void Pine(SKCanvas c, float s)
    {
        Foliage.Trunk(c, Cx, Ground, 38 * s, 90 * s);
        var height = 380 * s;
        var top = Ground - 60 * s - height;
        // The thresholds match the scales that Tree passes: 0.55 gives two tiers, 0.78 three and 1
        // four.
        var tiers = s > 0.9f ? 4 : s > 0.6f ? 3 : 2;
        for (var i = 0; i < tiers; i++)
        {
            var t0 = top + i * height / (tiers + 0.6f);
            // Each tier is 1.6 steps tall and so overlaps the next by 0.6, and dividing by tiers +
            // 0.6 makes the last one end exactly at top + height. At full size a step is about
            // 82.6 and the lowest edge is 60 above the ground, where the trunk, 90 tall, runs up
            // behind it.
            var t1 = t0 + height / (tiers + 0.6f) * 1.6f;
            var half = (50 + (i + 1) * 100f / tiers) * s;
            // Painted from the top down, so lower, wider tiers cover the hem of the one above. The
            // mix falls from 0.25 to 0.01 over four tiers; a fifth would make it negative.
            Foliage.FirTier(c, Cx, t0, t1, half, Palette.Mix(Palette.Forest, Palette.ForestDark, 0.25f - i * 0.08f));
        }
    }

    private static void Broadleaf(SKCanvas c, float s, float trunkW, float trunkH, float rx, float ry, SKColor leaf, uint seed, SKColor bark)
    {
        var ground = Ground;
        // The crown's centre lies 0.55 of its vertical radius above the trunk height, so the crown
        // hangs down over the trunk. A full-grown "soi" has it 170 + 71.5 = 241.5 above the
        // ground.
        var crownY = ground - trunkH * s - ry * s * 0.55f;
        if (bark == Birch)
        {
            using var trunk = Shapes.Polygon(4, new SKPoint(Cx - trunkW * s * 0.4f, crownY), new SKPoint(Cx + trunkW * s * 0.4f, crownY),
                new SKPoint(Cx + trunkW * s * 0.6f, ground), new SKPoint(Cx - trunkW * s * 0.6f, ground));
            Draw.Shaded(c, trunk, Birch, Draw.Outline, 0.1f, 0.15f);
            BirchMarks(c, Cx, crownY + 20, ground - 10, trunkW * s * 0.5f);
        }
        else
        {
            // The trunk is lengthened by 0.3 of the crown's radius so that its top stays hidden;
            // the crown must therefore be painted after it.
            Foliage.Trunk(c, Cx, ground, trunkW * s, trunkH * s + ry * s * 0.3f);
        }
        var lobes = s > 0.7f ? 11 : 8;
        Foliage.Crown(c, Cx, crownY, rx * s, ry * s, leaf, seed, lobes);
    }

    private static void BirchMarks(SKCanvas c, float x, float top, float bottom, float half)
    {
        using var marks = Shapes.Build(p =>
        {
            var i = 0;
            // Marks start 10 below top and repeat every 26, switching sides. They stop at 0.2 of
            // the half width, short of the centre line, and a span of 10 or less gets none.
            for (var y = top + 10; y < bottom; y += 26, i++)
            {
                var side = i % 2 == 0 ? -1 : 1;
                p.MoveTo(x + side * half * 0.9f, y);
                p.LineTo(x + side * half * 0.2f, y + 3);
            }
        });
        Draw.Line(c, marks, new SKColor(0x42, 0x42, 0x42), 4);
    }

    private static void BambooClump(SKCanvas c, int stage, float s)
    {
        var culms = stage switch { 2 => 2, 3 => 3, _ => 5 };
        for (var i = 0; i < culms; i++)
        {
            // Spreads the canes evenly from 0 to 1; the test for a single cane avoids dividing by
            // zero should the counts above change.
            var t = culms == 1 ? 0.5f : i / (culms - 1f);
            var x = Cx + (t - 0.5f) * 120 * s;
            // Odd canes gain 0.15 and the one at culms / 2 gains 0.08, which breaks up the
            // skyline: at full size the five heights are 336, 399, 369.6, 399 and 336.
            var h = 420 * s * (0.8f + (i % 2) * 0.15f + (i == culms / 2 ? 0.08f : 0));
            var lean = (t - 0.5f) * 30 * s;
            var top = Ground - h;
            using var culm = Shapes.Polygon(4, new SKPoint(x - 9, Ground), new SKPoint(x + lean - 7, top), new SKPoint(x + lean + 7, top), new SKPoint(x + 9, Ground));
            Draw.Shaded(c, culm, Palette.Mix(Bamboo, Palette.Grass, i * 0.15f), Draw.Outline, 0.25f, 0.15f);
            for (var y = Ground - 40f; y > top + 20; y -= 44)
            {
                // The share of the height reached at y, used to shift the joint along the lean so
                // that it stays on the cane's centre line. The leaves below do the same.
                var f = (Ground - y) / h;
                using var node = Shapes.RoundRect(x + lean * f - 10, y - 2.5f, x + lean * f + 10, y + 2.5f, 2);
                Draw.Solid(c, node, Palette.Darker(Bamboo, 0.25f));
            }
            for (var j = 0; j < 3; j++)
            {
                var y = top + 20 + j * 40;
                var f = (Ground - y) / h;
                var side = (i + j) % 2 == 0 ? 1 : -1;
                // The left angles mirror the right ones about the vertical: -2.8 is close to 0.3 -
                // pi, and -3.3 to -0.2 - pi. One leaf of the pair tilts up and the other down.
                CropProduce.Leaf(c, x + lean * f, y, side > 0 ? -0.3f : -2.8f, 56, 10, Palette.Mix(Palette.Grass, Palette.GrassLight, j * 0.2f));
                CropProduce.Leaf(c, x + lean * f, y + 8, side > 0 ? 0.2f : -3.3f, 44, 9, Palette.Grass);
            }
        }
    }

    public static void Rock(SKCanvas c, string key, int stage)
    {
        var big = key == "da_lon";
        // Any key but "da_lon" is painted at 0.72 of the size, so a small rock at stage 3 has a
        // scale of about 0.56.
        var s = (stage switch { 1 => 0.35f, 2 => 0.55f, 3 => 0.78f, _ => 1f }) * (big ? 1f : 0.72f);
        Draw.GroundShadow(c, Cx + 14, RockGround, 40 + 150 * s, 12 + 24 * s);
        var seed = (uint)((big ? 70 : 40) + stage);
        if (stage == 1)
        {
            var rng = new Rng(seed);
            for (var i = 0; i < 6; i++)
            {
                // Five random values are drawn per pebble, in argument order. Adding, dropping or
                // moving one changes the pebbles that follow.
                Painting.Ground.Pebble(c, Cx + rng.Range(-90f, 90f) * (big ? 1.2f : 1f), RockGround - rng.Range(2f, 24f), rng.Range(12f, 26f), rng.Range(8f, 16f), Palette.Mix(Palette.Stone, Palette.White, rng.Range(0f, 0.2f)));
            }
            return;
        }
        if (big && stage >= 3)
        {
            // Painted before the main boulder so that it sits behind, with its own seed to give it
            // a different outline.
            Boulder(c, Cx - 110 * s, RockGround - 6, 80 * s, 54 * s, seed + 5, false);
        }
        Boulder(c, Cx, RockGround, 150 * s, 110 * s, seed, stage == 4);
        if (stage >= 3)
        {
            Painting.Ground.Pebble(c, Cx + 130 * s, RockGround - 4, 22 * s, 15 * s, Palette.Stone);
        }
    }

    private static void Boulder(SKCanvas c, float x, float ground, float rx, float ry, uint seed, bool mossy)
    {
        var rng = new Rng(seed);
        var points = new List<SKPoint> { new(x - rx * 0.92f, ground) };
        const int corners = 6;
        for (var i = 0; i <= corners; i++)
        {
            // Angles run from pi to 2 pi, which is left to right over the top as y points down.
            // The two end corners keep k = 1 so the sides meet the base evenly; the five between
            // are pushed in or out. The middle one lies 1.8 ry above the ground at k = 1, so ry is
            // well short of the boulder's height: 110 gives about 198.
            var a = MathF.PI + i * MathF.PI / corners;
            var k = i == 0 || i == corners ? 1f : rng.Range(0.86f, 1.06f);
            points.Add(new SKPoint(x + MathF.Cos(a) * rx * k, ground - ry * 0.25f + MathF.Sin(a) * ry * 1.55f * k));
        }
        points.Add(new SKPoint(x + rx * 0.94f, ground));
        using var body = Shapes.Polygon(MathF.Min(rx, ry) * 0.32f, [.. points]);
        Draw.Shaded(c, body, Palette.Stone, Draw.Outline, 0.25f, 0.25f);
        c.Save();
        // The light face, the darkened foot and the moss are laid on loosely, the foot as wide as
        // 1.2 rx each way, and the clip trims them to the stone.
        c.ClipPath(body, antialias: true);
        using var face = Shapes.Polygon(MathF.Min(rx, ry) * 0.3f,
            new SKPoint(x - rx * 0.75f, ground - ry * 1.0f), new SKPoint(x - rx * 0.35f, ground - ry * 1.75f),
            new SKPoint(x + rx * 0.4f, ground - ry * 1.8f), new SKPoint(x + rx * 0.55f, ground - ry * 1.2f),
            new SKPoint(x, ground - ry * 0.95f));
        Draw.Solid(c, face, Palette.Alpha(Palette.White, 0.24f));
        using var front = Shapes.Rect(x - rx * 1.2f, ground - ry * 0.45f, x + rx * 1.2f, ground + 4);
        Draw.Gradient(c, front, Palette.Alpha(Palette.Darker(Palette.Stone, 0.4f), 0f), Palette.Alpha(Palette.Darker(Palette.Stone, 0.4f), 0.35f));
        if (mossy)
        {
            using var moss = Shapes.Blob(x - rx * 0.2f, ground - ry * 1.62f, rx * 0.5f, ry * 0.24f, 5, ry * 0.12f, seed + 3);
            Draw.Shaded(c, moss, Moss, 2, 0.2f, 0.1f);
        }
        c.Restore();
        using var crack = Shapes.Build(p =>
        {
            p.MoveTo(x + rx * 0.25f, ground - ry * 1.65f);
            p.LineTo(x + rx * 0.12f, ground - ry * 1.2f);
            p.LineTo(x + rx * 0.3f, ground - ry * 0.85f);
            p.MoveTo(x + rx * 0.12f, ground - ry * 1.2f);
            p.LineTo(x - rx * 0.12f, ground - ry * 1.05f);
        });
        Draw.Line(c, crack, Palette.Alpha(Palette.Darker(Palette.Stone, 0.45f), 0.7f), 3);
        // Shaded has already drawn this outline, but the clipped layers cover its inner half, so
        // it is stroked again on top.
        Draw.Line(c, body, Palette.Outline(Palette.Stone), Draw.Outline);
    }

    /// <summary>A few flakes of fresh wood, light cut faces and darker edges, as the saw throws them.</summary>
    public static void Sawdust(SKCanvas c)
    {
        foreach (var (x, y, w, h, angle) in new[] { (18f, 20f, 11f, 6f, -25f), (31f, 28f, 9f, 5f, 35f), (22f, 34f, 7f, 4f, 10f), (34f, 15f, 6f, 3.5f, -50f) })
        {
            c.Save();
            // Turns each flake about its own centre, in degrees. Without the Save and Restore
            // around it the turns would add up from flake to flake.
            c.RotateDegrees(angle, x, y);
            using var flake = Shapes.Ellipse(x, y, w, h);
            Draw.Shaded(c, flake, Chip, 2f, 0.3f, 0.15f);
            c.Restore();
        }
    }

    /// <summary>A hot spark of the blast: a sharp orange star with a white-yellow heart and a glow.</summary>
    public static void Spark(SKCanvas c)
    {
        var hot = new SKColor(0xFF, 0x8F, 0x00);
        // The gradient's radius equals that of the circle below, so the glow reaches zero just at
        // the rim and shows no edge. Glow, star, heart and dot share the centre (28, 28) and
        // shrink in that order, so each must be painted after the larger one.
        using var glow = SKShader.CreateRadialGradient(new SKPoint(28, 28), 26,
            [Palette.Alpha(hot, 0.55f), Palette.Alpha(hot, 0f)], [0f, 1f], SKShaderTileMode.Clamp);
        using var halo = new SKPaint { Shader = glow, IsAntialias = true };
        c.DrawCircle(28, 28, 26, halo);
        using var star = Shapes.Star(28, 28, 24, 5, 5, 1.5f);
        Draw.Solid(c, star, hot);
        Draw.Line(c, star, Palette.Darker(hot, 0.2f), 1.5f);
        using var heart = Shapes.Star(28, 28, 13, 4, 5, 1f);
        Draw.Solid(c, heart, Palette.FlowerYellow);
        using var dot = Shapes.Circle(28, 28, 3.5f);
        Draw.Solid(c, dot, Palette.White);
    }
}
