/*
 * Paints the offline ad's poster and its small badge from coordinates and registers both with the
 * sprite sheet. A painter is handed only a canvas, so the registering lambdas carry the caller's
 * typeface in with them. The poster is built back to front: sky, sun, hills, flowers and seed
 * packets go on inside a rounded clip, then the texts, button and border follow once the clip is
 * lifted. No state is kept between calls, so the order of drawing alone decides what covers what.
 */
using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// The stand-in advert for the offline ad service: a poster for "Sunny Seeds", a seed brand we made
/// up, painted at 1x for the full-screen overlay, and the small "AD" badge shown on it.
/// </summary>
public static class AdSprites
{
    /// <summary>
    /// Both the canvas size and the card's own coordinates. The sky and the hills' right and bottom
    /// edges follow them, but the packets, texts and button sit at fixed numbers and must be moved
    /// by hand.
    /// </summary>
    private const float W = 800, H = 450;
    private static readonly SKColor Sun = new(0xFF, 0xD5, 0x4F);

    public static void AddTo(SpriteSheet sheet, SKTypeface bold)
    {
        sheet.Add("ad_card", (int)W, (int)H, 0.5f, 0.5f, c => Card(c, bold), ppu: SpriteCatalog.ScreenPpu);
        sheet.Add("ad_badge", 112, 64, 0.5f, 0.5f, c => Badge(c, bold));
    }

    private static void Card(SKCanvas c, SKTypeface bold)
    {
        using var card = Shapes.RoundRect(0, 0, W, H, 28);
        c.Save();
        // The hills run down to the canvas's square corners and rely on this clip to leave the
        // card's rounded corners unpainted.
        c.ClipPath(card, antialias: true);
        using var sky = Shapes.Rect(0, 0, W, H);
        Draw.Gradient(c, sky, new SKColor(0x4F, 0xC3, 0xF7), Palette.Lighter(Palette.Sky, 0.6f));
        SunBurst(c, 150, 140);
        using var far = Shapes.Build(p =>
        {
            p.MoveTo(0, 330);
            p.CubicTo(180, 270, 360, 300, 520, 310);
            p.CubicTo(640, 318, 720, 280, W, 300);
            p.LineTo(W, H);
            p.LineTo(0, H);
            p.Close();
        });
        Draw.Gradient(c, far, Palette.GrassLight, Palette.Grass);
        using var near = Shapes.Build(p =>
        {
            p.MoveTo(0, 380);
            p.CubicTo(200, 350, 500, 400, W, 360);
            p.LineTo(W, H);
            p.LineTo(0, H);
            p.Close();
        });
        Draw.Gradient(c, near, Palette.Grass, Palette.GrassDark);
        for (var i = 0; i < 9; i++)
        {
            Painting.Ground.Flower(c, 30 + i * 92, 410 + (i % 3) * 12, 7, i % 2 == 0 ? Palette.FlowerYellow : Palette.White, Palette.Gold);
        }
        Packet(c, 514, 150, -8, new SKColor(0xFF, 0x70, 0x43), "cachua");
        Packet(c, 618, 140, 4, new SKColor(0x66, 0xBB, 0x6A), "ngo");
        Packet(c, 718, 156, 8, new SKColor(0xAB, 0x47, 0xBC), "dautay");
        c.Restore();

        Title(c, bold, "Sunny Seeds", 258, 292, 64);
        using var font = new SKFont(bold, 30);
        using var ink = Draw.Fill(Palette.Text);
        c.DrawText("Grow a sunny harvest!", 262, 338, SKTextAlign.Center, font, ink);
        // The radius of 27 is half the 54 px height, so the ends are full half circles. The lip is
        // the same shape 6 px lower, and the label shares the centre at x 262.
        using var face = Shapes.RoundRect(162, 360, 362, 414, 27);
        using var lip = Shapes.RoundRect(162, 366, 362, 420, 27);
        Ui.Button(c, face, lip, Palette.ButtonOrange);
        using var label = new SKFont(bold, 28);
        using var white = Draw.Fill(Palette.White);
        c.DrawText("Try it free", 262, 397, SKTextAlign.Center, label, white);
        Draw.Line(c, card, Palette.Darker(Palette.Sky, 0.4f), 4);
    }

    private static void SunBurst(SKCanvas c, float x, float y)
    {
        using var rays = Shapes.Build(p =>
        {
            for (var i = 0; i < 12; i++)
            {
                // Rays stand 30 degrees apart. Their bases at radius 70 leave a gap around the 62
                // px disc, and one path holds them all so that the transparency is applied once.
                var a = i * MathF.Tau / 12;
                p.MoveTo(x + MathF.Cos(a - 0.12f) * 70, y + MathF.Sin(a - 0.12f) * 70);
                p.LineTo(x + MathF.Cos(a) * 124, y + MathF.Sin(a) * 124);
                p.LineTo(x + MathF.Cos(a + 0.12f) * 70, y + MathF.Sin(a + 0.12f) * 70);
                p.Close();
            }
        });
        Draw.Solid(c, rays, Palette.Alpha(Sun, 0.7f));
        using var disc = Shapes.Circle(x, y, 62);
        Draw.Shaded(c, disc, Sun, 4, 0.35f, 0.1f);
        using var smile = Shapes.Build(p => p.AddArc(new SKRect(x - 28, y - 20, x + 28, y + 30), 25, 130));
        Draw.Line(c, smile, Palette.Darker(Sun, 0.45f), 5);
        foreach (var dx in new[] { -18f, 18f })
        {
            using var eye = Shapes.Circle(x + dx, y - 10, 6);
            Draw.Solid(c, eye, Palette.Darker(Sun, 0.5f));
        }
    }

    private static void Packet(SKCanvas c, float x, float y, float angle, SKColor color, string crop)
    {
        c.Save();
        // Tilts the packet about a point near the middle of its 150 px bag; the crop and seal are
        // drawn before the restore, so they tilt with it.
        c.RotateDegrees(angle, x, y + 80);
        using var bag = Shapes.RoundRect(x - 52, y, x + 52, y + 150, 10);
        Draw.DropShadow(c, bag, 4, 6, 5, 0.3f);
        Draw.Shaded(c, bag, color, Draw.Outline, 0.25f, 0.15f);
        using var window = Shapes.RoundRect(x - 40, y + 28, x + 40, y + 112, 10);
        Draw.Outlined(c, window, Palette.Cream, 2.5f);
        CropProduce.Draw(c, crop, x, y + 72, 27);
        using var seal = Shapes.Build(p =>
        {
            // Ten teeth of 10 px, each starting where the last one ended.
            for (var zx = x - 50f; zx < x + 50; zx += 10)
            {
                p.MoveTo(zx, y + 12);
                p.LineTo(zx + 5, y + 4);
                p.LineTo(zx + 10, y + 12);
            }
        });
        Draw.Line(c, seal, Palette.Alpha(Palette.White, 0.7f), 2.5f);
        c.Restore();
    }

    private static void Title(SKCanvas c, SKTypeface bold, string text, float x, float y, float size)
    {
        using var font = new SKFont(bold, size);
        using var path = font.GetTextPath(text, new SKPoint(0, 0));
        var b = path.Bounds;
        c.Save();
        // Centres the letters' painted bounds on x, not their advance width; y is the baseline.
        c.Translate(x - b.MidX, y);
        using var outline = Draw.Stroke(Palette.White, 16);
        // The 16 px stroke goes first: the fill then hides its inner half and leaves about 8 px of
        // white around the letters.
        c.DrawPath(path, outline);
        Draw.DropShadow(c, path, 0, 4, 3, 0.3f);
        Draw.Gradient(c, path, new SKColor(0xFF, 0xB3, 0x00), new SKColor(0xEF, 0x6C, 0x00), 3, Palette.Darker(new SKColor(0xEF, 0x6C, 0x00), 0.35f));
        c.Restore();
    }

    private static void Badge(SKCanvas c, SKTypeface bold)
    {
        using var badge = Shapes.RoundRect(4, 4, 108, 58, 14);
        Draw.DropShadow(c, badge, 0, 2, 2, 0.3f);
        Draw.Gradient(c, badge, Palette.Lighter(Palette.Gold, 0.2f), Palette.Gold, Draw.Outline, Palette.Outline(Palette.Gold));
        using var font = new SKFont(bold, 34);
        using var ink = Draw.Fill(Palette.Text);
        c.DrawText("AD", 56, 44, SKTextAlign.Center, font, ink);
    }
}
