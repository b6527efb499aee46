using SkiaSharp;

namespace Homestead.AssetGen.Painting;

/// <summary>
/// Icons are coloured shapes inside a white rim with a soft shadow, so they read on a green button,
/// an orange one, a cream panel or the grass.
/// </summary>
public static class IconArt
{
    public const float Rim = 9f;

    /// <summary>Paints the parts back to front: first every white rim, then every fill.</summary>
    public static void Paint(SKCanvas canvas, params (SKPath Path, SKColor Fill)[] parts)
    {
        using var all = Shapes.Build(p =>
        {
            foreach (var (path, _) in parts)
            {
                p.AddPath(path);
            }
        });
        using var outline = Bar(all, Rim);
        using var silhouette = outline.Op(all, SKPathOp.Union) ?? new SKPath(outline);
        Draw.DropShadow(canvas, silhouette, 1, 3, 2.5f, 0.35f);
        Draw.Solid(canvas, silhouette, Palette.White);
        foreach (var (path, fill) in parts)
        {
            Draw.Shaded(canvas, path, fill, 2.5f, 0.3f, 0.12f);
        }
    }

    /// <summary>A stroked line turned into a fillable shape, so it can carry a rim and an outline.</summary>
    public static SKPath Bar(SKPath line, float width)
    {
        using var paint = Draw.Stroke(SKColors.Black, width);
        using var shape = new SKPathBuilder();
        paint.GetFillPath(line, shape);
        return shape.Detach();
    }

    public static SKPath Bar(float x0, float y0, float x1, float y1, float width)
    {
        using var line = Shapes.Build(p =>
        {
            p.MoveTo(x0, y0);
            p.LineTo(x1, y1);
        });
        return Bar(line, width);
    }
}
