/*
 * Registers the loading screen's background, logo and two-part progress bar, and paints all but
 * the background, which comes from Vista. The logo is built from the outlines of a word set in the
 * caller's typeface, with two seedlings behind it. The bar's frame and fill are nine-slice
 * sprites, so their painters keep the round ends within the border sizes that AddTo passes.
 */
using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>The loading screen, painted at 1x for the 1280x720 reference screen.</summary>
public static class LoadingSprites
{
    private static readonly SKColor LogoFillTop = new(0xFF, 0xE0, 0x82);
    private static readonly SKColor LogoFillBottom = new(0xFF, 0xA0, 0x00);

    /// <summary>
    /// The logo's painter captures bold, so the typeface must stay undisposed until the sheet has
    /// finished calling its painters.
    /// </summary>
    public static void AddTo(SpriteSheet sheet, SKTypeface bold)
    {
        sheet.Add("loading_bg", 1280, 720, 0.5f, 0.5f, Vista.Paint);
        sheet.Add("loading_logo", 640, 200, 0.5f, 0.5f, c => Logo(c, bold));
        // The side borders just cover the round ends: the frame's pill starts at 2 with radius 26,
        // giving 28, and the fill's starts at 1.5 with radius 20.5, giving 22. Change a radius and
        // its border together.
        sheet.AddNineSlice("loading_bar_frame", 600, 56, new Border(28, 26, 28, 26), BarFrame);
        sheet.AddNineSlice("loading_bar_fill", 592, 44, new Border(22, 20, 22, 20), BarFill);
    }

    private static void Logo(SKCanvas canvas, SKTypeface bold)
    {
        const string word = "Homestead";
        const float fit = 540;
        // Measures the word at size 100 and scales in proportion to fill 540 px: a measured width
        // of 600 would give size 90.
        using var probe = new SKFont(bold, 100);
        using var font = new SKFont(bold, 100 * fit / probe.MeasureText(word))
        {
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
        };
        using var raw = font.GetTextPath(word, SKPoint.Empty);
        var box = raw.Bounds;
        // Centre the word across the sprite, a little low to leave the ornaments room above it.
        using var text = new SKPath(raw);
        text.Transform(SKMatrix.CreateTranslation(320 - box.MidX, 118 - box.MidY));
        var b = text.Bounds;

        // Drawn before the lettering, so the strokes and fill cover the feet of the stems.
        Sprout(canvas, b.Left + 22, b.Top + 4, 1);
        Sprout(canvas, b.Right - 20, b.Top + 4, -1);

        Draw.DropShadow(canvas, text, 0, 6, 4, 0.35f);
        // Widest stroke first. Strokes are centred on the outline, so 20 reaches 10 px out and the
        // cream 9 covers the inner 4.5, leaving a dark rim of about 5.5. The fill comes last to
        // hide the halves that run into the letters.
        using var outer = Draw.Stroke(Palette.Text, 20);
        canvas.DrawPath(text, outer);
        using var inner = Draw.Stroke(Palette.Cream, 9);
        canvas.DrawPath(text, inner);
        using var shader = Draw.Vertical(b.Top, b.Bottom, LogoFillTop, Palette.Gold, LogoFillBottom);
        using var fill = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(text, fill);
        canvas.Save();
        // Keeps the shine, a plain rectangle over the top 32% of the word, inside the letters.
        canvas.ClipPath(text, antialias: true);
        using var shine = Shapes.Rect(0, b.Top, 640, b.Top + b.Height * 0.32f);
        Draw.Solid(canvas, shine, Palette.Alpha(Palette.White, 0.3f));
        canvas.Restore();
    }

    /// <summary>A two-leaf seedling growing out of a letter; <paramref name="lean"/> mirrors it.</summary>
    private static void Sprout(SKCanvas canvas, float x, float ground, int lean)
    {
        using var stem = Shapes.Build(p =>
        {
            // lean is 1 or -1 and multiplies the sideways offsets; the stem starts 18 px below
            // ground, where the letter will hide it.
            p.MoveTo(x, ground + 18);
            p.QuadTo(x - 2 * lean, ground - 2, x + 4 * lean, ground - 18);
        });
        Draw.Line(canvas, stem, Palette.Outline(Palette.Forest), 9);
        Draw.Line(canvas, stem, Palette.Forest, 5);
        Leaf(canvas, x + 2 * lean, ground - 12, -lean, Palette.GrassLight);
        Leaf(canvas, x + 4 * lean, ground - 16, lean, Palette.Grass);
    }

    private static void Leaf(SKCanvas canvas, float x, float y, int side, SKColor color)
    {
        using var leaf = Shapes.Build(p =>
        {
            // side, 1 or -1, picks the direction; the tip lies 44 px out and 20 up.
            p.MoveTo(x, y);
            p.CubicTo(x + side * 10, y - 26, x + side * 34, y - 24, x + side * 44, y - 20);
            p.CubicTo(x + side * 36, y - 2, x + side * 16, y + 6, x, y);
            p.Close();
        });
        Draw.Shaded(canvas, leaf, color, 3f, 0.25f, 0.12f);
        using var vein = Shapes.Build(p =>
        {
            p.MoveTo(x + side * 4, y - 3);
            p.QuadTo(x + side * 22, y - 12, x + side * 38, y - 19);
        });
        Draw.Line(canvas, vein, Palette.Alpha(Palette.Outline(color), 0.6f), 2);
    }

    private static void BarFrame(SKCanvas canvas)
    {
        using var pill = Shapes.RoundRect(2, 2, 598, 54, 26);
        Draw.DropShadow(canvas, pill, 0, 2, 2, 0.3f);
        Draw.Solid(canvas, pill, Palette.Alpha(Palette.Text, 0.6f));
        // A 3 px line centred 1.5 px inside the pill, so its outer side meets the pill's edge.
        using var ring = Shapes.RoundRect(3.5f, 3.5f, 596.5f, 52.5f, 24.5f);
        Draw.Line(canvas, ring, Palette.Cream, 3f);
        Draw.Line(canvas, pill, Palette.PanelBorder, 2f);
    }

    private static void BarFill(SKCanvas canvas)
    {
        using var pill = Shapes.RoundRect(1.5f, 1.5f, 590.5f, 42.5f, 20.5f);
        Draw.Gradient(canvas, pill, Palette.Lighter(Palette.GrassLight, 0.3f), Palette.GrassDark, Draw.Outline,
            Palette.Outline(Palette.GrassDark));
        canvas.Save();
        canvas.ClipPath(pill, antialias: true);
        using var gloss = Shapes.RoundRect(12, 5, 580, 17, 6);
        Draw.Solid(canvas, gloss, Palette.Alpha(Palette.White, 0.35f));
        canvas.Restore();
    }
}
