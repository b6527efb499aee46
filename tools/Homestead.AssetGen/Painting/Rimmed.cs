using SkiaSharp;

namespace Homestead.AssetGen.Painting;

/// <summary>
/// Wraps any picture in the icons' white rim and soft shadow, so produce, products and tools read on
/// a cream panel, a button or the grass alike. The rim is the picture's own silhouette grown by
/// <c>rim</c> pixels with round corners (a blur, then a hard alpha threshold).
/// </summary>
public static class Rimmed
{
    public static void Paint(SKCanvas canvas, float rim, Action<SKCanvas> picture)
    {
        var sigma = rim * 0.5f;
        using var blur = SKImageFilter.CreateBlur(sigma, sigma);
        using var white = SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, 0, 1,
            0, 0, 0, 0, 1,
            0, 0, 0, 0, 1,
            0, 0, 0, 24, -1.4f,
        ]);
        using var outline = SKImageFilter.CreateColorFilter(white, blur);
        using var shadow = SKImageFilter.CreateDropShadowOnly(rim * 0.12f, rim * 0.33f, rim * 0.28f, rim * 0.28f,
            Palette.Alpha(SKColors.Black, 0.35f), outline);
        using var source = SKImageFilter.CreateOffset(0, 0);
        using var merged = SKImageFilter.CreateMerge([shadow, outline, source]);
        using var layer = new SKPaint { ImageFilter = merged };
        canvas.SaveLayer(layer);
        picture(canvas);
        canvas.Restore();
    }
}
