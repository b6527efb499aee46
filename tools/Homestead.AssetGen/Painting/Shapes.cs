/*
 * Builds the SkiaSharp paths that the painting code fills and outlines. Simple shapes go through
 * Build, which lends a path builder to a callback and detaches the result; Star passes its points
 * to Polygon, and Blob merges an ellipse and circles through Union. Every method returns a new
 * path that the caller owns and must dispose.
 */
using SkiaSharp;

namespace Homestead.AssetGen.Painting;

/// <summary>Path builders for the rounded, friendly shapes the art is made of.</summary>
public static class Shapes
{
    /// <summary>Builds a path with a few drawing commands.</summary>
    public static SKPath Build(Action<SKPathBuilder> build)
    {
        using var builder = new SKPathBuilder();
        build(builder);
        return builder.Detach();
    }

    public static SKPath Circle(float cx, float cy, float r) => Build(p => p.AddCircle(cx, cy, r));

    public static SKPath Ellipse(float cx, float cy, float rx, float ry) =>
        Build(p => p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry)));

    public static SKPath Rect(float left, float top, float right, float bottom) =>
        Build(p => p.AddRect(new SKRect(left, top, right, bottom)));

    public static SKPath RoundRect(float left, float top, float right, float bottom, float radius) =>
        Build(p => p.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius));

    public static SKPath RoundRect(SKRect rect, float radius) =>
        RoundRect(rect.Left, rect.Top, rect.Right, rect.Bottom, radius);

    /// <summary>A closed polygon with its corners rounded by <paramref name="corner"/> pixels.</summary>
    public static SKPath Polygon(float corner, params SKPoint[] points)
    {
        var path = Build(p => p.AddPoly(points, close: true));
        // Without rounding the sharp path itself goes to the caller, which is why it isn't held in
        // a using and is disposed by hand further down.
        if (corner <= 0)
        {
            return path;
        }
        using var effect = SKPathEffect.CreateCorner(corner);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        using var rounded = new SKPathBuilder();
        paint.GetFillPath(path, rounded);
        path.Dispose();
        return rounded.Detach();
    }

    /// <summary>The union of several shapes, so one outline runs round all of them.</summary>
    public static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath();
        foreach (var part in parts)
        {
            // Op makes a new path, so the old accumulator is freed each round and the merged one
            // copied before its using ends. The inputs stay the caller's to dispose.
            using var merged = result.Op(part, SKPathOp.Union);
            result.Dispose();
            result = merged is null ? new SKPath() : new SKPath(merged);
        }
        return result;
    }

    /// <summary>A lumpy rounded blob: circles round a centre, merged (canopies, bushes, clouds).</summary>
    public static SKPath Blob(float cx, float cy, float rx, float ry, int lobes, float lobeSize, uint seed)
    {
        var rng = new Common.Rng(seed);
        var parts = new List<SKPath> { Ellipse(cx, cy, rx * 0.8f, ry * 0.8f) };
        for (var i = 0; i < lobes; i++)
        {
            // Jitter of a quarter slot either way keeps lobes in order: with 8 lobes, lobe 2 lands
            // between 78.75 and 101.25 degrees.
            var angle = (i + rng.Range(-0.25f, 0.25f)) / lobes * MathF.Tau;
            var r = lobeSize * rng.Range(0.8f, 1.15f);
            // Pulling the centre in by 0.9 r lets a lobe poke only 0.1 r past the radius: rx 50
            // and r 10 reach 51 at angle 0.
            var px = cx + MathF.Cos(angle) * (rx - r * 0.9f);
            var py = cy + MathF.Sin(angle) * (ry - r * 0.9f);
            parts.Add(Circle(px, py, r));
        }
        var blob = Union([.. parts]);
        foreach (var part in parts)
        {
            part.Dispose();
        }
        return blob;
    }

    /// <summary>A star with rounded tips.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float corner)
    {
        var pts = new SKPoint[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Starts at the top, since y grows downward. Five points step by 36 degrees: outer at
            // -90, inner at -54.
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            pts[i] = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return Polygon(corner, pts);
    }
}
