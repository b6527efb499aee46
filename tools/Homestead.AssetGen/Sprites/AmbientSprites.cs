/*
 * Paints four small pictures for the farm scene and the counter bar, and registers each with the
 * size its painter's coordinates assume. The painters share no state and draw at fixed positions,
 * so a canvas size in the registration and the numbers in its painter have to change together. The
 * two blurred pictures also need empty space around their shapes for the soft edge to fade in.
 */
using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// The farm's idle life: a cloud's shadow, a butterfly, a glint on the pond, and the fill of the star
/// counter's bar. The shadow and the butterfly are painted pale so that the game tints them.
/// </summary>
public static class AmbientSprites
{
    /// <summary>Soft shapes need no detail: the cloud's shadow is painted at a quarter of the world scale.</summary>
    private const int CloudPpu = SpriteCatalog.WorldPpu / 4;

    public static void AddTo(SpriteSheet sheet)
    {
        sheet.Add("cloud_shadow", 360, 220, 0.5f, 0.5f, CloudShadow, ppu: CloudPpu);
        sheet.Add("butterfly", 72, 56, 0.5f, 0.5f, Butterfly);
        sheet.Add("pond_glint", 96, 32, 0.5f, 0.5f, Glint);
        sheet.AddNineSlice("hud_bar_fill", 128, 88, Border.All(42), BarFill);
    }

    private static void CloudShadow(SKCanvas canvas)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 22);
        using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true, MaskFilter = blur };
        // One merged outline is blurred once, so soft edges don't build up where the lobes
        // overlap. It spans x 52 to 312 and y 38 to 176, which leaves at least 38 px on each side
        // for the blur.
        using var body = Shapes.Union(
            Shapes.Ellipse(180, 118, 120, 58),
            Shapes.Ellipse(118, 104, 66, 48),
            Shapes.Ellipse(238, 96, 74, 52),
            Shapes.Ellipse(176, 82, 60, 44));
        canvas.DrawPath(body, paint);
    }

    private static void Butterfly(SKCanvas canvas)
    {
        var edge = Palette.Alpha(Palette.Text, 0.55f);
        // Mirrors one wing about x 36, the middle of the 72 px canvas. The wings stop at x 35 and
        // 37, and the body, drawn later from 33 to 39, covers the gap.
        foreach (var side in new[] { -1f, 1f })
        {
            using var upper = Shapes.Ellipse(36 + side * 16, 22, 15, 14);
            using var lower = Shapes.Ellipse(36 + side * 12, 38, 10, 9);
            using var wing = Shapes.Union(upper, lower);
            Draw.Gradient(canvas, wing, Palette.White, Palette.Lighter(Palette.Stone, 0.5f));
            Draw.Line(canvas, wing, edge, 2.5f);
            using var spot = Shapes.Circle(36 + side * 19, 19, 4);
            Draw.Solid(canvas, spot, Palette.Alpha(Palette.Text, 0.35f));
        }
        using var body = Shapes.RoundRect(33, 14, 39, 46, 3);
        Draw.Solid(canvas, body, Palette.Text);
        using var feelers = new SKPaint { Color = Palette.Text, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        canvas.DrawLine(35, 15, 29, 5, feelers);
        canvas.DrawLine(37, 15, 43, 5, feelers);
    }

    private static void Glint(SKCanvas canvas)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        using var paint = new SKPaint { Color = Palette.Alpha(Palette.White, 0.9f), IsAntialias = true, MaskFilter = blur };
        // Leaves 12 px at the ends and 10 px above and below, at least twice the blur's sigma of
        // 5.
        using var streak = Shapes.Ellipse(48, 16, 36, 6);
        canvas.DrawPath(streak, paint);
    }

    private static void BarFill(SKCanvas canvas)
    {
        // The radius is half the bar's 84 px height, so both ends are half circles.
        using var bar = Shapes.RoundRect(2, 2, 126, 86, 42);
        Draw.Gradient(canvas, bar, Palette.Lighter(Palette.Gold, 0.45f), Palette.Gold);
        Draw.Gloss(canvas, bar, 64, 22, 56, 12, 0.5f);
    }
}
