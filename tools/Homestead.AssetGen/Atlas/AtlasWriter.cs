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
