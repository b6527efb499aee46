/*
 * Registers the gift sprites under fixed names, each with the callback that paints it. The five
 * opened gifts share one painter, which takes the gift's own drawing as a callback and runs it
 * between the lid and the box front, so the box hides the gift's lower part. The closed and the
 * open box are built from the same body and lid helpers, and the video icon reuses the coin shape
 * and the whole play badge. The helpers share only the colours below and keep no state between
 * calls.
 */
using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// The daily gifts: the wrapped box of the gift button, the five gifts (each an open box with what it
/// gives rising out of it), the status badges (a play mark while views are left, a padlock when none
/// are), the gold-video icon and the page dots of the paged views.
/// </summary>
public static class GiftSprites
{
    private static readonly SKColor Wrap = new(0xE5, 0x39, 0x35);
    private static readonly SKColor Ribbon = new(0xFF, 0xCA, 0x28);
    private static readonly SKColor Star = new(0xFF, 0xCA, 0x28);
    private static readonly SKColor LogEnd = new(0xE6, 0xCF, 0xA8);

    public static void AddTo(SpriteSheet sheet)
    {
        // The painters use pixel positions written for these sizes: the closed box centres on 96,
        // half of 192, and the opened ones on 112, half of 224. Change a size and its painter's
        // numbers together.
        sheet.Add("gift_box", 192, 192, 0.5f, 0.5f, ClosedBox);
        sheet.Add("gift_exp", 224, 224, 0.5f, 0.5f, c => Open(c, ExpStar));
        sheet.Add("gift_gold", 224, 224, 0.5f, 0.5f, c => Open(c, Coins));
        sheet.Add("gift_water", 224, 224, 0.5f, 0.5f, c => Open(c, Drop));
        sheet.Add("gift_stone", 224, 224, 0.5f, 0.5f, c => Open(c, Stones));
        sheet.Add("gift_wood", 224, 224, 0.5f, 0.5f, c => Open(c, Logs));
        sheet.Add("gift_play", 96, 96, 0.5f, 0.5f, Play);
        sheet.Add("gift_lock", 96, 96, 0.5f, 0.5f, c => Locked.Padlock(c, 48, 48, 40));
        sheet.Add("gift_video", 128, 128, 0.5f, 0.5f, Video);
        sheet.Add("page_on", 40, 40, 0.5f, 0.5f, c => Dot(c, Palette.ButtonOrange, 16));
        sheet.Add("page_off", 40, 40, 0.5f, 0.5f, c => Dot(c, Palette.Alpha(Palette.PanelBorder, 0.45f), 11));
    }

    /// <summary>A box seen from the front a little above: its body, its lid, a ribbon down the middle.</summary>
    private static void Body(SKCanvas c, float cx, float bottom, float w, float h)
    {
        using var body = Shapes.RoundRect(cx - w / 2, bottom - h, cx + w / 2, bottom, 8);
        Draw.DropShadow(c, body, 0, 5, 5, 0.28f);
        Draw.Shaded(c, body, Wrap, Draw.Outline, 0.2f, 0.18f);
        using var band = Shapes.Rect(cx - w * 0.09f, bottom - h + 2, cx + w * 0.09f, bottom - 2);
        Draw.Shaded(c, band, Ribbon, 2f, 0.25f, 0.1f);
    }

    /// <summary>
    /// Takes its top edge, while the body takes its bottom edge, so a caller must work out where
    /// the two meet. The ribbon band scales with the width, which keeps it in line with the body's
    /// band.
    /// </summary>
    private static void Lid(SKCanvas c, float cx, float top, float w, float h)
    {
        using var lid = Shapes.RoundRect(cx - w / 2, top, cx + w / 2, top + h, 9);
        Draw.Shaded(c, lid, Palette.Lighter(Wrap, 0.08f), Draw.Outline, 0.25f, 0.12f);
        using var band = Shapes.Rect(cx - w * 0.085f, top + 2, cx + w * 0.085f, top + h - 2);
        Draw.Solid(c, band, Ribbon);
        Draw.Line(c, band, Palette.Outline(Ribbon), 2f);
    }

    private static void Bow(SKCanvas c, float cx, float cy, float s)
    {
        // Each loop leaves the knot and returns to it, mirrored by side; the knot is painted last
        // to cover the point where both pinch together.
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = Shapes.Build(p =>
            {
                p.MoveTo(cx, cy);
                p.CubicTo(cx + side * 34 * s, cy - 40 * s, cx + side * 58 * s, cy - 8 * s, cx, cy);
                p.Close();
            });
            Draw.Shaded(c, loop, Ribbon, 2.5f, 0.3f, 0.1f);
        }
        using var knot = Shapes.Circle(cx, cy - 2 * s, 9 * s);
        Draw.Shaded(c, knot, Palette.Darker(Ribbon, 0.05f), 2.5f, 0.3f, 0.1f);
    }

    private static void ClosedBox(SKCanvas c)
    {
        // The body's top lies at 172 - 86 = 86 and the lid spans 62 to 92, so the lid must come
        // second to hide the joint. At 148 wide against 128 it overhangs by 10 on both sides.
        Body(c, 96, 172, 128, 86);
        Lid(c, 96, 62, 148, 30);
        Bow(c, 96, 62, 1.25f);
    }

    /// <summary>An open box: the lid leans behind it and the gift rises out of the top.</summary>
    private static void Open(SKCanvas c, Action<SKCanvas> gift)
    {
        // Turns only the lid, counter-clockwise about a point by its lower left corner, so its
        // right end lifts. Save and Restore keep the tilt from reaching the gift and the box.
        c.Save();
        c.RotateDegrees(-24, 24, 122);
        Lid(c, 82, 96, 120, 26);
        c.Restore();
        // The order makes the depth: the gift covers the lid, then body and rim cover the gift
        // from y 116 down. A gift should therefore reach below 116, or it would float above the
        // box.
        gift(c);
        Body(c, 112, 206, 140, 84);
        using var rim = Shapes.RoundRect(38, 116, 186, 134, 7);
        Draw.Shaded(c, rim, Palette.Darker(Wrap, 0.12f), Draw.Outline, 0.15f, 0.1f);
    }

    private static void ExpStar(SKCanvas c)
    {
        // The pale disc goes first, as a halo behind the star; the small translucent star goes
        // last, as a highlight on it.
        using var glow = Shapes.Circle(112, 76, 64);
        Draw.Solid(c, glow, Palette.Alpha(Palette.White, 0.35f));
        using var star = Shapes.Star(112, 78, 62, 30, 5, 8);
        Draw.DropShadow(c, star, 0, 3, 3, 0.25f);
        Draw.Shaded(c, star, Star, Draw.Outline, 0.3f, 0.12f);
        using var shine = Shapes.Star(112, 78, 28, 14, 5, 4);
        Draw.Solid(c, shine, Palette.Alpha(Palette.White, 0.35f));
    }

    /// <summary>
    /// Joins two ellipses, thick apart, with a rectangle between them, so the outline runs round
    /// the whole coin and not round its parts. The caller disposes the returned path.
    /// </summary>
    private static SKPath Coin(float cx, float top, float rx, float ry, float thick)
    {
        using var face = Shapes.Ellipse(cx, top, rx, ry);
        using var under = Shapes.Ellipse(cx, top + thick, rx, ry);
        using var side = Shapes.Rect(cx - rx, top, cx + rx, top + thick);
        return Shapes.Union(face, under, side);
    }

    private static void Coins(SKCanvas c)
    {
        foreach (var (x, top, count) in new[] { (78f, 62f, 5), (146f, 74f, 4), (112f, 44f, 6) })
        {
            // Paints from the bottom coin up, so each coin overlaps the one below. With top 62 and
            // count 5, the first face lies at 62 + 4 * 12 + 10 = 120 and the last at 72. The step
            // of 12 is one more than the thickness of 11.
            for (var i = 0; i < count; i++)
            {
                using var coin = Coin(x, top + (count - 1 - i) * 12 + 10, 30, 12, 11);
                Draw.Shaded(c, coin, Palette.Gold, 2.5f, 0.25f, 0.15f);
                using var face = Shapes.Ellipse(x, top + (count - 1 - i) * 12 + 10, 20, 7);
                Draw.Line(c, face, Palette.Alpha(Palette.Outline(Palette.Gold), 0.55f), 2f);
            }
        }
    }

    private static void Drop(SKCanvas c)
    {
        using var drop = Shapes.Build(p =>
        {
            // Both halves mirror each other about x = 112. The round end reaches y 124, below the
            // rim's top at 116, so the drop seems to stand in the box.
            p.MoveTo(112, 6);
            p.CubicTo(128, 34, 154, 58, 154, 84);
            p.CubicTo(154, 108, 136, 124, 112, 124);
            p.CubicTo(88, 124, 70, 108, 70, 84);
            p.CubicTo(70, 58, 96, 34, 112, 6);
            p.Close();
        });
        Draw.DropShadow(c, drop, 0, 3, 3, 0.25f);
        Draw.Shaded(c, drop, Palette.Water, Draw.Outline, 0.3f, 0.15f);
        using var shine = IconArt.Bar(92, 74, 92, 94, 9);
        Draw.Solid(c, shine, Palette.Alpha(Palette.White, 0.7f));
    }

    private static void Stones(SKCanvas c)
    {
        foreach (var (x, y, rx, ry, tint) in new[] { (124f, 64f, 40f, 32f, 0.1f), (80f, 92f, 40f, 30f, 0f), (146f, 100f, 36f, 26f, -0.08f) })
        {
            using var rock = Shapes.Ellipse(x, y, rx, ry);
            // The sign of tint picks the direction: 0.1 lightens the stone by 0.1, -0.08 darkens
            // it by 0.08, and 0 passes through Lighter with no amount.
            var color = tint >= 0 ? Palette.Lighter(Palette.Stone, tint) : Palette.Darker(Palette.Stone, -tint);
            Draw.DropShadow(c, rock, 0, 3, 3, 0.22f);
            Draw.Shaded(c, rock, color, Draw.Outline, 0.3f, 0.18f);
        }
    }

    private static void Logs(SKCanvas c)
    {
        // The lower logs are 60 apart, twice the radius of 30, so they just touch. The upper one
        // comes last because it overlaps both.
        foreach (var (x, y) in new[] { (82f, 96f), (142f, 96f), (112f, 50f) })
        {
            using var log = Shapes.Circle(x, y, 30);
            Draw.DropShadow(c, log, 0, 3, 3, 0.22f);
            Draw.Shaded(c, log, Palette.Bark, Draw.Outline, 0.2f, 0.15f);
            using var face = Shapes.Circle(x, y, 21);
            Draw.Outlined(c, face, LogEnd, 2f);
            using var ring = Shapes.Circle(x, y, 11);
            Draw.Line(c, ring, Palette.Alpha(Palette.Bark, 0.6f), 2.5f);
        }
    }

    /// <summary>A green round badge with a white play mark: a video can be watched for this gift.</summary>
    private static void Play(SKCanvas c)
    {
        using var rim = Shapes.Circle(48, 48, 40);
        Draw.DropShadow(c, rim, 1.5f, 4, 3, 0.35f);
        Draw.Solid(c, rim, Palette.White);
        using var badge = Shapes.Circle(48, 48, 34);
        Draw.Shaded(c, badge, Palette.ButtonGreen, 2f, 0.25f, 0.15f);
        using var mark = Shapes.Polygon(3, new SKPoint(40, 32), new SKPoint(64, 48), new SKPoint(40, 64));
        Draw.Solid(c, mark, Palette.White);
    }

    /// <summary>Gold coins with a play badge: the gold-video button's icon.</summary>
    private static void Video(SKCanvas c)
    {
        // Faces lie at 84, 70 and 56, bottom first; the ellipse drawn after the loop marks the top
        // face, so its 56 must follow any change here.
        for (var i = 0; i < 3; i++)
        {
            using var coin = Coin(54, 84 - i * 14, 34, 14, 12);
            Draw.Shaded(c, coin, Palette.Gold, Draw.Outline, 0.25f, 0.15f);
        }
        using var top = Shapes.Ellipse(54, 56, 22, 8);
        Draw.Line(c, top, Palette.Alpha(Palette.Outline(Palette.Gold), 0.6f), 2.5f);
        c.Save();
        // Translate comes before Scale, so the offset itself is not scaled. The badge centre 48
        // lands at 50 + 0.8 * 48 = 88.4 across and 84.4 down, with a radius of 32, which keeps it
        // within the 128 square.
        c.Translate(50, 46);
        c.Scale(0.8f);
        Play(c);
        c.Restore();
    }

    /// <summary>
    /// Centred on 20, half of the 40 pixel sprite; the radius alone makes the current page's dot
    /// larger than the others.
    /// </summary>
    private static void Dot(SKCanvas c, SKColor color, float r)
    {
        using var dot = Shapes.Circle(20, 20, r);
        Draw.Outlined(c, dot, color, 2f);
    }
}
