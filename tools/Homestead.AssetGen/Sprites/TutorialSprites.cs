/*
 * Draws a pointing hand, a down arrow and four small particle sprites, and registers them through
 * AddTo. Each painter works in its own canvas's pixels and layers its shapes from shadow or glow
 * up to highlights. The hand, leaf and seed are modelled upright and turned by a canvas transform,
 * which has to be undone with Restore before the painter returns. The hand's position also depends
 * on Tip agreeing with the pivot given in AddTo.
 */
using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// The tutorial's pointers and the little particles the crop loop throws about: dust when soil is
/// worked, sparkles on a harvest, leaves and seeds when planting.
/// </summary>
public static class TutorialSprites
{
    private static readonly SKColor Glove = new(0xFA, 0xFA, 0xFA);
    private static readonly SKColor Cuff = new(0xFF, 0xA7, 0x26);
    private static readonly SKColor Seed = new(0xA1, 0x6B, 0x3E);

    // The fingertip sits 27 px in from the left and top: pivot (0.15, 0.85) of 180.
    private const float Tip = 27;

    public static void AddTo(SpriteSheet sheet)
    {
        // The hand is pinned at its fingertip, the arrow at the bottom centre under its point, and
        // the particles at their middle.
        sheet.Add("hand_point", 180, 180, 0.15f, 0.85f, Hand);
        sheet.Add("arrow_down", 120, 150, 0.5f, 0f, Arrow);
        sheet.Add("fx_dust", 64, 64, 0.5f, 0.5f, Dust);
        sheet.Add("fx_sparkle", 64, 64, 0.5f, 0.5f, Sparkle);
        sheet.Add("fx_leaf", 48, 48, 0.5f, 0.5f, Leaf);
        sheet.Add("fx_seed", 48, 48, 0.5f, 0.5f, SeedGrain);
    }

    // Drawn pointing straight up with the fingertip at the origin, then turned to point up-left.
    private static void Hand(SKCanvas c)
    {
        c.Save();
        // Points are scaled first, then turned, then moved. The fingertip is the origin, so
        // scaling and turning leave it alone and it lands exactly on the pivot. The far corner of
        // the cuff, (44, 150), ends near (176, 119), still inside the 180 px canvas, so a larger
        // scale would soon clip it.
        c.Translate(Tip, Tip);
        c.RotateDegrees(-42);
        c.Scale(1.12f);
        using var finger = Shapes.RoundRect(-13, 0, 13, 76, 13);
        using var palm = Shapes.Build(p => p.AddRoundRect(new SKRect(-22, 52, 46, 130), 26, 26));
        using var knuckles = Shapes.Build(p =>
        {
            p.AddCircle(24, 60, 13);
            p.AddCircle(36, 72, 12.5f);
            p.AddCircle(40, 90, 12);
        });
        using var thumb = Shapes.Build(p =>
        {
            p.MoveTo(-16, 78);
            p.CubicTo(-40, 70, -50, 84, -36, 98);
            p.LineTo(-14, 112);
            p.Close();
        });
        // Merging the parts drops the edges between them, so the outline runs round the hand as
        // one shape.
        using var hand = Shapes.Union(finger, palm, knuckles, thumb);
        using var cuff = Shapes.RoundRect(-20, 124, 44, 150, 10);
        // A single shadow is cast from hand and cuff together; separate ones would darken where
        // the two overlap.
        using var whole = Shapes.Union(hand, cuff);
        Draw.DropShadow(c, whole, 4, 5, 4, 0.3f);
        // The cuff goes first because the palm reaches down to 130, over the cuff's top edge at
        // 124.
        Draw.Shaded(c, cuff, Cuff, Draw.Outline, 0.25f, 0.15f);
        Draw.Shaded(c, hand, Glove, 3.5f, 0.0f, 0.12f);
        Draw.Line(c, hand, new SKColor(0x78, 0x90, 0x9C), 3.5f);
        // Puts back the folds between fingers and thumb that the merged outline no longer shows.
        using var creases = Shapes.Build(p =>
        {
            p.MoveTo(12, 60); p.QuadTo(18, 66, 24, 72);
            p.MoveTo(24, 78); p.QuadTo(30, 84, 36, 84);
            p.MoveTo(-12, 96); p.QuadTo(-2, 100, 4, 108);
            p.MoveTo(-2, 34); p.LineTo(6, 34);
        });
        Draw.Line(c, creases, Palette.Alpha(new SKColor(0x90, 0xA4, 0xAE), 0.9f), 2.5f);
        Draw.Gloss(c, finger, -4, 22, 5, 16, 0.9f);
        c.Restore();
    }

    private static void Arrow(SKCanvas c)
    {
        // Symmetrical about x = 60, with the point at y = 142, 8 px above the bottom edge where
        // the pivot lies. The outline is drawn last so that it covers the edges of the fill and
        // the sheen.
        using var arrow = Shapes.Polygon(10,
            new SKPoint(36, 8), new SKPoint(84, 8), new SKPoint(84, 70), new SKPoint(112, 70),
            new SKPoint(60, 142), new SKPoint(8, 70), new SKPoint(36, 70));
        Draw.DropShadow(c, arrow, 0, 4, 3, 0.3f);
        Draw.Gradient(c, arrow, Palette.Lighter(Palette.FlowerYellow, 0.2f), Palette.Darker(Palette.Gold, 0.05f));
        using var sheen = Shapes.RoundRect(44, 16, 54, 66, 5);
        Draw.Solid(c, sheen, Palette.Alpha(Palette.White, 0.55f));
        Draw.Line(c, arrow, Palette.PanelBorder, 5);
    }

    private static void Dust(SKCanvas c)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        // Puffs are see-through, so the cloud is densest where they overlap. Their rims stay
        // between 9 and 54 on the 64 px canvas, which leaves the 2.5 blur at least 9 px to fade
        // out before the edge.
        foreach (var (x, y, r, a) in new[] { (26f, 38f, 15f, 0.8f), (41f, 35f, 13f, 0.75f), (33f, 25f, 13f, 0.7f), (18f, 27f, 9f, 0.55f), (46f, 23f, 8f, 0.5f) })
        {
            using var puff = new SKPaint { Color = Palette.Alpha(Palette.Mix(Palette.SoilLight, Palette.Soil, 0.3f), a), MaskFilter = blur, IsAntialias = true };
            c.DrawCircle(x, y, r, puff);
        }
        using var lit = new SKPaint { Color = Palette.Alpha(Palette.Lighter(Palette.SoilLight, 0.4f), 0.6f), MaskFilter = blur, IsAntialias = true };
        c.DrawCircle(28, 26, 7, lit);
    }

    private static void Sparkle(SKCanvas c)
    {
        // The gradient's radius equals the circle's, and its colour reaches zero alpha there, so
        // the halo has no visible rim.
        using var glow = SKShader.CreateRadialGradient(new SKPoint(32, 32), 30,
            [Palette.Alpha(Palette.FlowerYellow, 0.6f), Palette.Alpha(Palette.Gold, 0f)], [0f, 1f], SKShaderTileMode.Clamp);
        using var halo = new SKPaint { Shader = glow, IsAntialias = true };
        c.DrawCircle(32, 32, 30, halo);
        using var star = Shapes.Star(32, 32, 27, 6, 4, 2);
        Draw.Solid(c, star, Palette.Gold);
        Draw.Line(c, star, Palette.Darker(Palette.Gold, 0.15f), 1.5f);
        // A smaller white star over the gold one leaves gold showing at the tips and makes the
        // centre look brightest.
        using var heart = Shapes.Star(32, 32, 18, 4, 4, 1.5f);
        Draw.Solid(c, heart, Palette.White);
        using var dot = Shapes.Circle(32, 32, 4);
        Draw.Solid(c, dot, Palette.White);
    }

    private static void Leaf(SKCanvas c)
    {
        c.Save();
        // Turns about (24, 24), the middle of the 48 px canvas, so the leaf stays centred on its
        // pivot.
        c.RotateDegrees(-35, 24, 24);
        using var leaf = Shapes.Build(p =>
        {
            p.MoveTo(24, 5);
            // The two curves mirror each other about x = 24, with control points 14 px to either
            // side (38 and 10).
            p.CubicTo(38, 14, 38, 32, 24, 43);
            p.CubicTo(10, 32, 10, 14, 24, 5);
            p.Close();
        });
        Draw.Shaded(c, leaf, Palette.Grass, 2.5f, 0.3f, 0.15f);
        using var vein = Shapes.Build(p =>
        {
            // The midrib runs to y = 44, just past the leaf's tip at 43, so it shows as a short
            // stalk.
            p.MoveTo(24, 10); p.LineTo(24, 44);
            p.MoveTo(24, 22); p.LineTo(30, 17);
            p.MoveTo(24, 30); p.LineTo(18, 25);
        });
        Draw.Line(c, vein, Palette.Darker(Palette.Grass, 0.3f), 1.6f);
        c.Restore();
    }

    private static void SeedGrain(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(25, 24, 24);
        using var seed = Shapes.Build(p =>
        {
            p.MoveTo(24, 8);
            // Narrow at the top and blunt below: the sides end 12 px apart at y = 38 and a shallow
            // curve closes the base.
            p.CubicTo(34, 12, 36, 30, 30, 38);
            p.QuadTo(24, 44, 18, 38);
            p.CubicTo(12, 30, 14, 12, 24, 8);
            p.Close();
        });
        Draw.Shaded(c, seed, Seed, 2.5f, 0.3f, 0.15f);
        using var stripe = Shapes.Build(p =>
        {
            p.MoveTo(24, 13);
            p.QuadTo(27, 26, 24, 38);
        });
        Draw.Line(c, stripe, Palette.Alpha(Palette.Cream, 0.7f), 2.5f);
        Draw.Gloss(c, seed, 20, 18, 3, 6, 0.6f);
        c.Restore();
    }
}
