using SkiaSharp;

namespace Homestead.AssetGen.Atlas;

/// <summary>
/// Paints every sprite of a page on its own transparent canvas, copies it to its place and writes
/// the page as a straight-alpha RGBA PNG plus its JSON index.
/// </summary>
public static class AtlasWriter
{
    public static void Write(AtlasPage page, string folder)
    {
        var info = new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException($"cannot make a {page.Width}x{page.Height} surface");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        foreach (var placement in page.Placements)
        {
            using var image = PaintSprite(placement.Sprite);
            canvas.DrawImage(image, placement.X, placement.Y, SKSamplingOptions.Default);
            Extrude(canvas, image, placement.X, placement.Y);
        }

        using var snapshot = surface.Snapshot();
        var straight = new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(straight);
        if (!snapshot.ReadPixels(straight, bitmap.GetPixels(), straight.RowBytes, 0, 0))
        {
            throw new InvalidOperationException($"atlas '{page.Name}': cannot read back pixels");
        }
        using var pixmap = bitmap.PeekPixels();
        var png = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9);
        using var data = pixmap.Encode(png)
            ?? throw new InvalidOperationException($"atlas '{page.Name}': PNG encoding failed");
        File.WriteAllBytes(Path.Combine(folder, page.Name + ".png"), data.ToArray());
        File.WriteAllText(Path.Combine(folder, page.Name + ".json"), AtlasIndex.From(page).ToJson());
    }

    /// <summary>
    /// Repeats each sprite's outermost pixels into its padding. Linear filtering samples half a pixel past
    /// a region's edge; for tiles that meet edge to edge (grass, paths) a transparent border would show as
    /// thin seams across the ground. Sprites with transparent edges are unchanged by this.
    /// </summary>
    static void Extrude(SKCanvas canvas, SKImage image, int x, int y)
    {
        int w = image.Width, h = image.Height, p = AtlasPacker.Padding;
        var nearest = new SKSamplingOptions(SKFilterMode.Nearest);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        void Copy(int sx, int sy, int sw, int sh, float dx, float dy, float dw, float dh) =>
            canvas.DrawImage(image, SKRect.Create(sx, sy, sw, sh), SKRect.Create(dx, dy, dw, dh), nearest, paint);
        Copy(0, 0, 1, h, x - p, y, p, h);
        Copy(w - 1, 0, 1, h, x + w, y, p, h);
        Copy(0, 0, w, 1, x, y - p, w, p);
        Copy(0, h - 1, w, 1, x, y + h, w, p);
        Copy(0, 0, 1, 1, x - p, y - p, p, p);
        Copy(w - 1, 0, 1, 1, x + w, y - p, p, p);
        Copy(0, h - 1, 1, 1, x - p, y + h, p, p);
        Copy(w - 1, h - 1, 1, 1, x + w, y + h, p, p);
    }

    /// <summary>Paints one sprite alone; also used to preview a single sprite.</summary>
    public static SKImage PaintSprite(SpriteDef sprite)
    {
        var info = new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException($"sprite '{sprite.Name}': cannot make a surface");
        surface.Canvas.Clear(SKColors.Transparent);
        sprite.Paint(surface.Canvas);
        surface.Canvas.Flush();
        return surface.Snapshot();
    }
}
