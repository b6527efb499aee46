using SkiaSharp;

namespace Homestead.AssetGen.Painting;

/// <summary>
/// The "not yet" look of the dialogs: the picture washed out to a light grey (a trace of its colour
/// left so it is still recognisable) with a small gold padlock on a brown badge.
/// </summary>
public static class Locked
{
    // Luminance, mixed 15 % back towards the original colour, then lifted towards white.
    private static readonly float[] Wash = Matrix(saturation: 0.15f, keep: 0.62f, lift: 0.36f);

    public static void Paint(SKCanvas canvas, Action<SKCanvas> picture, float badgeX, float badgeY, float badgeRadius)
    {
        using var filter = SKColorFilter.CreateColorMatrix(Wash);
        using var layer = new SKPaint { ColorFilter = filter };
        canvas.SaveLayer(layer);
        picture(canvas);
        canvas.Restore();
        Padlock(canvas, badgeX, badgeY, badgeRadius);
    }

    /// <summary>A round brown badge, white rim, with a gold padlock inside.</summary>
    public static void Padlock(SKCanvas canvas, float cx, float cy, float r)
    {
        using var rim = Shapes.Circle(cx, cy, r);
        Draw.DropShadow(canvas, rim, r * 0.04f, r * 0.1f, r * 0.08f, 0.35f);
        Draw.Solid(canvas, rim, Palette.White);
        using var badge = Shapes.Circle(cx, cy, r * 0.84f);
        Draw.Shaded(canvas, badge, Palette.PanelBorder, MathF.Max(1.5f, r * 0.05f), 0.2f, 0.15f);
        var s = r / 40f;
        using var shackle = IconArt.Bar(Shapes.Build(p =>
        {
            p.MoveTo(cx - 13 * s, cy - 2 * s);
            p.LineTo(cx - 13 * s, cy - 12 * s);
            p.ArcTo(new SKRect(cx - 13 * s, cy - 25 * s, cx + 13 * s, cy + 1 * s), 180, 180, false);
            p.LineTo(cx + 13 * s, cy - 2 * s);
        }), 7 * s);
        Draw.Outlined(canvas, shackle, new SKColor(0xCF, 0xD8, 0xDC), MathF.Max(1.2f, 2 * s));
        using var body = Shapes.RoundRect(cx - 19 * s, cy - 5 * s, cx + 19 * s, cy + 22 * s, 6 * s);
        Draw.Shaded(canvas, body, Palette.Gold, MathF.Max(1.2f, 2.5f * s), 0.35f, 0.15f);
        using var hole = Shapes.Build(p =>
        {
            p.AddCircle(cx, cy + 5 * s, 4.5f * s);
            p.AddRect(new SKRect(cx - 2 * s, cy + 6 * s, cx + 2 * s, cy + 15 * s));
        });
        Draw.Solid(canvas, hole, Palette.Darker(Palette.Gold, 0.55f));
    }

    private static float[] Matrix(float saturation, float keep, float lift)
    {
        const float lr = 0.299f, lg = 0.587f, lb = 0.114f;
        float[] row(float r, float g, float b) => [r * keep, g * keep, b * keep, 0, lift];
        var s = saturation;
        var red = row(lr * (1 - s) + s, lg * (1 - s), lb * (1 - s));
        var green = row(lr * (1 - s), lg * (1 - s) + s, lb * (1 - s));
        var blue = row(lr * (1 - s), lg * (1 - s), lb * (1 - s) + s);
        return [.. red, .. green, .. blue, 0, 0, 0, 1, 0];
    }
}
