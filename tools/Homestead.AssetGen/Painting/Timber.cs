/*
 * Paints boards, posts and nail heads straight onto the caller's canvas. Board and Post work from
 * back to front: shaded face, lit top, then grain, so changing the order would hide details. Their
 * paths come from Shapes and are disposed when each method returns.
 */
using SkiaSharp;

namespace Homestead.AssetGen.Painting;

/// <summary>Wooden parts seen in three-quarter view: boards and posts with a lit top and grain.</summary>
public static class Timber
{
    /// <summary>
    /// Both tints derive from Palette.Wood, so changing that colour shifts them too.
    /// </summary>
    public static readonly SKColor Top = Palette.Lighter(Palette.Wood, 0.28f);
    public static readonly SKColor Grain = Palette.Alpha(Palette.Darker(Palette.Wood, 0.22f), 0.7f);

    /// <summary>A horizontal board: front face with grain and a lighter strip along its top.</summary>
    public static void Board(SKCanvas canvas, float left, float top, float right, float bottom, float topDepth)
    {
        using var face = Shapes.RoundRect(left, top, right, bottom, 4);
        Draw.Shaded(canvas, face, Palette.Wood, Draw.Outline, 0.1f, 0.12f);
        using var lit = Shapes.RoundRect(left + 2, top + 1.5f, right - 2, top + topDepth, 3);
        Draw.Solid(canvas, lit, Top);
        // The seed comes from the position, so a board keeps its grain between runs: left 20 and
        // top 5 give 145.
        GrainLines(canvas, left + 8, right - 8, top + topDepth + 3, bottom - 4, (uint)(left * 7 + top));
        // Stroked last so the outline lies over the lit strip and the grain.
        Draw.Line(canvas, face, Palette.Outline(Palette.Wood), Draw.Outline);
    }

    /// <summary>An upright post standing on the ground at (cx, ground), lit top face included.</summary>
    public static void Post(SKCanvas canvas, float cx, float ground, float width, float height)
    {
        var half = width / 2;
        var top = ground - height;
        var depth = width * 0.5f;
        // The front starts halfway down the cap, which then covers the seam. Width 40, height 100
        // and ground 200 give a cap from 100 to 120 and a front from 110.
        using var front = Shapes.RoundRect(cx - half, top + depth * 0.5f, cx + half, ground, 5);
        Draw.Shaded(canvas, front, Palette.Wood, Draw.Outline, 0.12f, 0.14f);
        using var cap = Shapes.RoundRect(cx - half, top, cx + half, top + depth, 6);
        Draw.Outlined(canvas, cap, Top);
        using var grain = Shapes.Build(p =>
        {
            p.MoveTo(cx - half * 0.3f, top + depth + 8);
            p.LineTo(cx - half * 0.3f, ground - 10);
            p.MoveTo(cx + half * 0.35f, top + depth + 20);
            p.LineTo(cx + half * 0.35f, ground - 24);
        });
        Draw.Line(canvas, grain, Grain, 1.6f);
    }

    public static void Nail(SKCanvas canvas, float x, float y)
    {
        using var head = Shapes.Circle(x, y, 2.6f);
        Draw.Outlined(canvas, head, Palette.Stone, 1.2f);
    }

    private static void GrainLines(SKCanvas canvas, float left, float right, float top, float bottom, uint seed)
    {
        var rng = new Common.Rng(seed);
        // One row per 7 pixels, rounded down but at least one: a height of 30 gives 4.
        var lines = Math.Max(1, (int)((bottom - top) / 7));
        using var path = Shapes.Build(p =>
        {
            for (var i = 0; i < lines; i++)
            {
                var y = top + (i + 0.5f) * (bottom - top) / lines + rng.Range(-1.5f, 1.5f);
                var x = left + rng.Range(0f, 30f);
                // Each pass moves x on by at least 40, so the loop ends; the last dash is cut at
                // the right edge.
                while (x < right)
                {
                    var len = rng.Range(30f, 90f);
                    p.MoveTo(x, y);
                    p.LineTo(MathF.Min(right, x + len), y + rng.Range(-1f, 1f));
                    x += len + rng.Range(10f, 40f);
                }
            }
        });
        Draw.Line(canvas, path, Grain, 1.4f);
    }
}
