/*
 * Paints tree parts as three independent pieces, Crown, Trunk and FirTier, so the order of the
 * caller's calls decides which lies on top. Light from the upper left is imitated by placing paler
 * marks on that side. Crown and FirTier clip their inner detail to the silhouette and restore the
 * canvas before returning, leaving the caller's clip as it was.
 */
using Homestead.AssetGen.Common;
using SkiaSharp;

namespace Homestead.AssetGen.Painting;

/// <summary>Leafy masses (tree crowns, bushes) and trunks, lit from the top left.</summary>
public static class Foliage
{
    public static readonly SKColor TrunkColor = new(0x8D, 0x6E, 0x63);

    /// <summary>A rounded crown: lumpy outline, light side up-left, leaf clumps suggested inside.</summary>
    public static void Crown(SKCanvas canvas, float cx, float cy, float rx, float ry, SKColor leaf, uint seed,
        int lobes = 9, float outline = Draw.Outline)
    {
        // The seed shapes the outline here and, scrambled, places the clumps below. The radii must
        // not be zero, because the light calculation divides by them.
        using var blob = Shapes.Blob(cx, cy, rx, ry, lobes, MathF.Min(rx, ry) * 0.42f, seed);
        Draw.Shaded(canvas, blob, leaf, 0, 0.16f, 0.2f);
        canvas.Save();
        canvas.ClipPath(blob, antialias: true);
        var rng = new Rng(seed * 31 + 7);
        // Integer division: the default 9 lobes give 7 clumps.
        var clumps = 4 + lobes / 3;
        for (var i = 0; i < clumps; i++)
        {
            // Angle, distance and radius are drawn in this order for each clump; reordering the
            // draws changes the crown that a given seed produces.
            var angle = rng.Range(0f, MathF.Tau);
            var dist = rng.Range(0.15f, 0.7f);
            var x = cx + MathF.Cos(angle) * rx * dist;
            var y = cy + MathF.Sin(angle) * ry * dist;
            var r = MathF.Min(rx, ry) * rng.Range(0.22f, 0.34f);
            // Clumps towards the light are lighter; the shaded underside of each is a darker arc.
            var lit = Math.Clamp(0.5f - (x - cx) / rx * 0.4f - (y - cy) / ry * 0.5f, 0f, 1f);
            using var arc = Shapes.Build(p =>
            {
                p.AddArc(new SKRect(x - r, y - r, x + r, y + r), 20, 140);
            });
            Draw.Line(canvas, arc, Palette.Alpha(Palette.Darker(leaf, 0.25f), 0.3f + (1 - lit) * 0.3f), 3f);
            // Smaller than the arc and nudged up-left, so the clump leaves its own dark underside
            // showing.
            using var clump = Shapes.Circle(x - r * 0.1f, y - r * 0.15f, r * 0.8f);
            Draw.Solid(canvas, clump, Palette.Alpha(Palette.Lighter(leaf, 0.14f), 0.1f + lit * 0.35f));
        }
        canvas.Restore();
        Draw.Gloss(canvas, blob, cx - rx * 0.35f, cy - ry * 0.45f, rx * 0.38f, ry * 0.26f, 0.2f);
        // Drawn once the clip is gone, so the stroke keeps its full width; an outline of 0 leaves
        // the edge soft.
        if (outline > 0)
        {
            Draw.Line(canvas, blob, Palette.Outline(leaf), outline);
        }
    }

    /// <summary>A short trunk standing at (cx, ground), flared at the foot.</summary>
    public static void Trunk(SKCanvas canvas, float cx, float ground, float width, float height)
    {
        var half = width / 2;
        // Width 40 measures 30 at the top, 34 at three tenths of the height and 50 at the ground.
        using var trunk = Shapes.Polygon(6,
            new SKPoint(cx - half * 0.75f, ground - height),
            new SKPoint(cx + half * 0.75f, ground - height),
            new SKPoint(cx + half * 0.85f, ground - height * 0.3f),
            new SKPoint(cx + half * 1.25f, ground),
            new SKPoint(cx - half * 1.25f, ground),
            new SKPoint(cx - half * 0.85f, ground - height * 0.3f));
        Draw.Shaded(canvas, trunk, TrunkColor, Draw.Outline, 0.15f, 0.2f);
        using var bark = Shapes.Build(p =>
        {
            p.MoveTo(cx - half * 0.25f, ground - height * 0.85f);
            p.LineTo(cx - half * 0.3f, ground - height * 0.2f);
            p.MoveTo(cx + half * 0.35f, ground - height * 0.6f);
            p.LineTo(cx + half * 0.3f, ground - height * 0.15f);
        });
        Draw.Line(canvas, bark, Palette.Alpha(Palette.Darker(TrunkColor, 0.3f), 0.7f), 2f);
    }

    /// <summary>A fir tier: a wide rounded triangle with a scalloped lower edge.</summary>
    public static void FirTier(SKCanvas canvas, float cx, float top, float bottom, float half, SKColor leaf)
    {
        using var cone = Shapes.Polygon(10,
            new SKPoint(cx, top),
            new SKPoint(cx + half, bottom - 6),
            new SKPoint(cx - half, bottom - 6));
        var scallops = new List<SKPath> { cone };
        const int count = 4;
        for (var i = 0; i < count; i++)
        {
            // With half = 60 the circles sit at -48, -16, 16 and 48 with radius 16.8, just enough
            // for neighbours to overlap. They also dip 6.8 below bottom.
            var x = cx - half * 0.8f + i * half * 1.6f / (count - 1);
            scallops.Add(Shapes.Circle(x, bottom - 10, half * 0.28f));
        }
        using var tier = Shapes.Union([.. scallops]);
        // The list includes cone, so neither it nor the circles may be used after this loop; only
        // tier is needed from here on.
        foreach (var part in scallops)
        {
            part.Dispose();
        }
        Draw.Shaded(canvas, tier, leaf, Draw.Outline, 0.18f, 0.2f);
        canvas.Save();
        canvas.ClipPath(tier, antialias: true);
        using var lit = Shapes.Build(p =>
        {
            p.MoveTo(cx - 2, top + 10);
            p.LineTo(cx - half * 0.75f, bottom - 12);
        });
        Draw.Line(canvas, lit, Palette.Alpha(Palette.Lighter(leaf, 0.25f), 0.45f), 5f);
        canvas.Restore();
    }
}
