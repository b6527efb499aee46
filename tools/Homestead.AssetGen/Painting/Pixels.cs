using SkiaSharp;

namespace Homestead.AssetGen.Painting;

/// <summary>Per-pixel painting for the textures that are easier to compute than to draw (ground, sky).</summary>
public static class Pixels
{
    public static void Paint(SKCanvas canvas, int width, int height, Func<int, int, SKColor> color,
        float left = 0, float top = 0)
    {
        var pixels = new SKColor[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                pixels[y * width + x] = color(x, y);
            }
        }
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Pixels = pixels;
        canvas.DrawBitmap(bitmap, left, top, SKSamplingOptions.Default);
    }
}
