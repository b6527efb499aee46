using SkiaSharp;

namespace Homestead.AssetGen.Painting;

/// <summary>Shared UI pieces: rounded panels, lipped buttons, pills.</summary>
public static class Ui
{
    /// <summary>A cream panel with a brown border, a faint inner line and a soft shadow beneath.</summary>
    public static void Panel(SKCanvas canvas, SKRect body, float radius, float border, SKColor fill, SKColor edge)
    {
        using var outer = Shapes.RoundRect(body, radius);
        Draw.DropShadow(canvas, outer, 0, 5, 5, 0.28f);
        Draw.Gradient(canvas, outer, Palette.Lighter(fill, 0.3f), fill);
        using var ring = Shapes.RoundRect(Inset(body, border / 2), radius - border / 2);
        Draw.Line(canvas, ring, edge, border);
        using var inner = Shapes.RoundRect(Inset(body, border + 6), radius - border - 6);
        Draw.Line(canvas, inner, Palette.Alpha(edge, 0.22f), 2f);
    }

    /// <summary>
    /// A button face over a darker lip (the part that shows it can be pressed), with one outline round
    /// both and a gloss across the top.
    /// </summary>
    public static void Button(SKCanvas canvas, SKPath face, SKPath lip, SKColor color)
    {
        using var whole = face.Op(lip, SKPathOp.Union) ?? new SKPath(face);
        Draw.DropShadow(canvas, whole, 0, 4, 4, 0.3f);
        Draw.Solid(canvas, lip, Palette.Darker(color, 0.26f));
        Draw.Gradient(canvas, face, Palette.Lighter(color, 0.2f), color);
        var b = face.Bounds;
        canvas.Save();
        canvas.ClipPath(face, antialias: true);
        using var gloss = Shapes.RoundRect(b.Left + b.Width * 0.08f, b.Top + 6, b.Right - b.Width * 0.08f,
            b.Top + b.Height * 0.42f, b.Height * 0.2f);
        Draw.Gradient(canvas, gloss, Palette.Alpha(Palette.White, 0.45f), Palette.Alpha(Palette.White, 0.05f));
        canvas.Restore();
        Draw.Line(canvas, whole, Palette.Outline(color), Draw.Outline);
    }

    public static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);
}
