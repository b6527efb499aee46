using SkiaSharp;

namespace Homestead.AssetGen.Painting;

/// <summary>
/// The shared painting strokes: every shape filled and outlined in a darker shade of its own fill,
/// lit from the top left, and a soft 25 % ground shadow under whatever stands on the ground.
/// </summary>
public static class Draw
{
    /// <summary>Outline width at 2x.</summary>
    public const float Outline = 3f;

    public static SKPaint Fill(SKColor color) =>
        new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = cap,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static void Solid(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = Fill(color);
        canvas.DrawPath(path, paint);
    }

    public static void Line(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = Stroke(color, width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Flat fill with the standard darker outline.</summary>
    public static void Outlined(SKCanvas canvas, SKPath path, SKColor fill, float outline = Outline)
    {
        Solid(canvas, path, fill);
        if (outline > 0)
        {
            Line(canvas, path, Palette.Outline(fill), outline);
        }
    }

    /// <summary>
    /// Fill lit from the top left: a light spot fading through the fill to a little shade at the
    /// bottom right, then the outline.
    /// </summary>
    public static void Shaded(SKCanvas canvas, SKPath path, SKColor fill, float outline = Outline,
        float light = 0.22f, float shade = 0.14f)
    {
        var b = path.Bounds;
        var centre = new SKPoint(b.Left + b.Width * 0.3f, b.Top + b.Height * 0.25f);
        var radius = MathF.Max(b.Width, b.Height) * 1.05f;
        using var shader = SKShader.CreateRadialGradient(centre, radius,
            [Palette.Lighter(fill, light), fill, Palette.Darker(fill, shade)], [0f, 0.5f, 1f],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, paint);
        if (outline > 0)
        {
            Line(canvas, path, Palette.Outline(fill), outline);
        }
    }

    /// <summary>A vertical gradient fill (top colour to bottom colour) with an optional outline.</summary>
    public static void Gradient(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom, float outline = 0,
        SKColor? outlineColor = null)
    {
        var b = path.Bounds;
        using var shader = Vertical(b.Top, b.Bottom, top, bottom);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, paint);
        if (outline > 0)
        {
            Line(canvas, path, outlineColor ?? Palette.Outline(bottom), outline);
        }
    }

    public static SKShader Vertical(float top, float bottom, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, SKShaderTileMode.Clamp);

    /// <summary>A soft glossy spot inside a shape, towards the light.</summary>
    public static void Gloss(SKCanvas canvas, SKPath clip, float cx, float cy, float rx, float ry, float alpha)
    {
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        using var spot = Shapes.Ellipse(cx, cy, rx, ry);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Min(rx, ry) * 0.35f);
        using var paint = new SKPaint
        {
            Color = Palette.Alpha(Palette.White, alpha), IsAntialias = true, MaskFilter = blur,
        };
        canvas.DrawPath(spot, paint);
        canvas.Restore();
    }

    /// <summary>The ground shadow: an ellipse of 25 % black with a soft edge.</summary>
    public static void GroundShadow(SKCanvas canvas, float cx, float cy, float rx, float ry, float alpha = 0.25f)
    {
        var soft = MathF.Min(rx, ry) * 0.3f;
        using var oval = Shapes.Ellipse(cx, cy, rx - soft * 0.6f, ry - soft * 0.6f);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, soft * 0.5f);
        using var paint = new SKPaint
        {
            Color = Palette.Alpha(SKColors.Black, alpha), IsAntialias = true, MaskFilter = blur,
        };
        canvas.DrawPath(oval, paint);
    }

    /// <summary>A blurred copy of a shape in translucent black, for drop shadows under UI pieces.</summary>
    public static void DropShadow(SKCanvas canvas, SKPath path, float dx, float dy, float blur, float alpha)
    {
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint
        {
            Color = Palette.Alpha(SKColors.Black, alpha), IsAntialias = true, MaskFilter = mask,
        };
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>
    /// Paints something at its place and again one period to each side, so a texture that repeats
    /// every period carries a shape over its edge onto the opposite edge.
    /// </summary>
    public static void Wrapped(SKCanvas canvas, float periodX, float periodY, Action<SKCanvas> paint)
    {
        for (var oy = -1; oy <= 1; oy++)
        {
            if (periodY == 0 && oy != 0)
            {
                continue;
            }
            for (var ox = -1; ox <= 1; ox++)
            {
                if (periodX == 0 && ox != 0)
                {
                    continue;
                }
                canvas.Save();
                canvas.Translate(ox * periodX, oy * periodY);
                paint(canvas);
                canvas.Restore();
            }
        }
    }
}
