/*
 * Paints the market building on a fixed 640 by 600 board, from back to front. Paint sets the order
 * and the other methods each add one layer over what is already there, so many edges are hidden by
 * a later layer and not trimmed. The layers share no mutable state, but their literal coordinates
 * depend on one another: the awning hides the top of the opening, and the counter hides its foot.
 * Details that would overrun a shape are drawn under a clip, which is lifted before the next
 * shape.
 */
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// The market: a small wooden shop under a tiled roof with a blank sign, a striped awning over its
/// counter of produce and crates stacked at both ends. 640×600, standing on the ground at y 570.
/// </summary>
public static class MarketArt
{
    /// <summary>
    /// MarketSprites registers the sprite with these two sizes. The painting uses its own literal
    /// coordinates and does not scale with them.
    /// </summary>
    public const int Width = 640;
    public const int Height = 600;
    private const float Ground = 570;

    private static readonly SKColor Roof = new(0xE5, 0x73, 0x52);
    /// <summary>
    /// Colour of the awning's even stripes and its outline, not a drawing surface.
    /// </summary>
    private static readonly SKColor Canvas = new(0xE5, 0x39, 0x35);
    private static readonly SKColor Interior = new(0x5D, 0x40, 0x37);
    private static readonly SKColor Crate = new(0xC6, 0x9C, 0x6D);
    private static readonly SKColor Cabbage = new(0x9C, 0xCC, 0x65);

    /// <summary>
    /// The order matters: the shadow lies under everything, the opening goes over the wall, the
    /// awning over the opening, the posts over the awning, and the crates come last, in front of
    /// the counter's ends.
    /// </summary>
    public static void Paint(SKCanvas c)
    {
        Draw.GroundShadow(c, 332, Ground - 2, 306, 30);
        Wall(c);
        RoofAndSign(c);
        Opening(c);
        Awning(c);
        foreach (var x in new[] { 66f, 574f })
        {
            Timber.Post(c, x, Ground - 8, 22, 250);
        }
        Counter(c);
        CrateStack(c, 22, "cam", "tao");
        CrateStack(c, 488, "cachua", "ngo");
    }

    private static void Wall(SKCanvas c)
    {
        using var wall = Shapes.RoundRect(96, 200, 544, Ground - 10, 8);
        Draw.Shaded(c, wall, Palette.Wood, Draw.Outline, 0.12f, 0.16f);
        c.Save();
        // The seams run down to Ground, 10 px below the wall's foot; the clip cuts them off there.
        c.ClipPath(wall, antialias: true);
        using var planks = Shapes.Build(p =>
        {
            for (var x = 124f; x < 544; x += 34)
            {
                p.MoveTo(x, 200);
                p.LineTo(x, Ground);
            }
        });
        Draw.Line(c, planks, Timber.Grain, 2);
        c.Restore();
    }

    private static void RoofAndSign(SKCanvas c)
    {
        // The sign's legs span y 96 to 176 and come first, so the sign covers their tops and the
        // roof their feet.
        foreach (var x in new[] { 256f, 384f })
        {
            using var leg = Shapes.RoundRect(x - 6, 96, x + 6, 176, 3);
            Draw.Outlined(c, leg, Palette.Bark);
        }
        using var roof = Shapes.Polygon(14, new SKPoint(130, 128), new SKPoint(510, 128), new SKPoint(566, 214), new SKPoint(74, 214));
        Draw.Shaded(c, roof, Roof, Draw.Outline, 0.18f, 0.14f);
        c.Save();
        c.ClipPath(roof, antialias: true);
        using var rows = Shapes.Build(p =>
        {
            for (var y = 150f; y < 214; y += 21)
            {
                // Follows the slanting sides, which move 56 px over the roof's 86 px height. At y
                // 150 the inset is 64 / 86 * 56, about 42, so the row starts near x 116.
                var inset = (214 - y) / 86 * 56;
                for (var x = 74 + inset; x < 566 - inset; x += 30)
                {
                    // Angles 0 to 180 give the lower half of the oval, the rounded edge of a tile.
                    // The last tile in a row can pass the roof's side, and the clip trims it.
                    p.AddArc(new SKRect(x, y - 10, x + 30, y + 10), 0, 180);
                }
            }
        });
        Draw.Line(c, rows, Palette.Alpha(Palette.Darker(Roof, 0.3f), 0.55f), 2.5f);
        c.Restore();
        // Straddles the roof's base at y 214 and covers its lower outline.
        using var eave = Shapes.RoundRect(66, 206, 574, 224, 8);
        Draw.Shaded(c, eave, Palette.Darker(Roof, 0.12f), Draw.Outline, 0.1f, 0.1f);
        using var sign = Shapes.RoundRect(206, 44, 434, 118, 16);
        Draw.DropShadow(c, sign, 2, 5, 4, 0.25f);
        Draw.Gradient(c, sign, Timber.Top, Palette.Wood, Draw.Outline, Palette.Outline(Palette.Wood));
        using var panel = Shapes.RoundRect(222, 56, 418, 106, 10);
        Draw.Gradient(c, panel, Palette.White, Palette.Cream, 2.5f, Palette.Darker(Palette.Wood, 0.2f));
        // The nails sit midway in the wooden margin between sign and panel: 206 to 222 gives 214,
        // and 418 to 434 gives 426.
        foreach (var x in new[] { 214f, 426f })
        {
            Timber.Nail(c, x, 81);
        }
        using var star = Shapes.Star(434, 48, 16, 7, 5, 2);
        Draw.Outlined(c, star, Palette.Gold, 2.5f);
    }

    private static void Opening(SKCanvas c)
    {
        using var hole = Shapes.RoundRect(120, 250, 520, 436, 10);
        Draw.Gradient(c, hole, Palette.Darker(Interior, 0.35f), Interior, Draw.Outline, Palette.Outline(Palette.Wood));
        c.Save();
        c.ClipPath(hole, antialias: true);
        using var shelf = Shapes.RoundRect(120, 354, 520, 364, 3);
        Draw.Outlined(c, shelf, Palette.Darker(Palette.Wood, 0.15f), 2);
        var jars = new[] { Palette.ButtonOrange, Palette.Red, Palette.FlowerYellow, Palette.ButtonGreen, Palette.FlowerPurple };
        // Ten jars, 38 px apart from x 150 to 492, run through the five colours twice. Their foot
        // at y 354 is the top of the shelf.
        for (var i = 0; i < 10; i++)
        {
            var x = 150 + i * 38f;
            using var jar = Shapes.RoundRect(x - 11, 324, x + 11, 354, 6);
            Draw.Shaded(c, jar, Palette.Darker(jars[i % jars.Length], 0.15f), 2, 0.2f, 0.2f);
            using var lid = Shapes.RoundRect(x - 12, 320, x + 12, 328, 3);
            Draw.Outlined(c, lid, Palette.Cream, 1.5f);
        }
        c.Restore();
    }

    private static void Awning(SKCanvas c)
    {
        const float top = 226, bottom = 300;
        const int stripes = 10;
        var scallops = new List<SKPath>();
        for (var i = 0; i < stripes; i++)
        {
            var t0 = i / (float)stripes;
            var t1 = (i + 1) / (float)stripes;
            var color = i % 2 == 0 ? Canvas : Palette.Cream;
            // Finds x for a fraction t across the cloth at height y. The cloth widens from 84–556
            // at the top to 36–604 at the bottom, so t 0.1 gives 131.2 above and 92.8 below, and
            // the stripes fan out.
            float X(float t, float y) => Lerp(Lerp(84, 36, (y - top) / (bottom - top)), Lerp(556, 604, (y - top) / (bottom - top)), t);
            using var band = Shapes.Polygon(0, new SKPoint(X(t0, top), top), new SKPoint(X(t1, top), top),
                new SKPoint(X(t1, bottom), bottom), new SKPoint(X(t0, bottom), bottom));
            // Bands and scallops get no outline of their own, so no line appears between stripes;
            // the whole awning is outlined once below.
            Draw.Gradient(c, band, Palette.Lighter(color, 0.12f), Palette.Darker(color, 0.06f));
            var l = X(t0, bottom);
            var r = X(t1, bottom);
            // Not declared with using, because the path must live on in the list until the union
            // is made.
            var scallop = Shapes.Build(p => p.AddArc(new SKRect(l, bottom - 20, r, bottom + 22), 0, 180));
            Draw.Shaded(c, scallop, color, 0, 0.1f, 0.12f);
            scallops.Add(scallop);
        }
        // Repeats the corner numbers used in X; change both together or the outline will leave the
        // stripes.
        using var canvas = Shapes.Polygon(4, new SKPoint(84, top), new SKPoint(556, top), new SKPoint(604, bottom), new SKPoint(36, bottom));
        // A copy goes into the list because the loop below disposes its members, while canvas is
        // released by its own using.
        scallops.Add(new SKPath(canvas));
        using var whole = Shapes.Union([.. scallops]);
        foreach (var part in scallops)
        {
            part.Dispose();
        }
        Draw.Line(c, whole, Palette.Outline(Canvas), Draw.Outline);
        using var hem = Shapes.Build(p =>
        {
            p.MoveTo(40, bottom - 6);
            p.LineTo(600, bottom - 6);
        });
        Draw.Line(c, hem, Palette.Alpha(Palette.Darker(Canvas, 0.4f), 0.35f), 2);
        using var fold = Shapes.Build(p =>
        {
            p.MoveTo(88, top + 6);
            p.LineTo(552, top + 6);
        });
        Draw.Line(c, fold, Palette.Alpha(Palette.White, 0.35f), 5);
    }

    /// <summary>
    /// The slab is drawn after the front and covers its upper edge, then the produce goes on top of
    /// the slab.
    /// </summary>
    private static void Counter(SKCanvas c)
    {
        using var front = Shapes.RoundRect(80, 440, 560, Ground - 6, 10);
        Draw.Shaded(c, front, Palette.Darker(Palette.Wood, 0.06f), Draw.Outline, 0.1f, 0.16f);
        c.Save();
        c.ClipPath(front, antialias: true);
        using var boards = Shapes.Build(p =>
        {
            for (var y = 476f; y < Ground; y += 32)
            {
                p.MoveTo(80, y);
                p.LineTo(560, y);
            }
        });
        Draw.Line(c, boards, Timber.Grain, 2);
        c.Restore();
        using var top = Shapes.RoundRect(70, 414, 570, 446, 10);
        Draw.Gradient(c, top, Palette.Lighter(Timber.Top, 0.1f), Palette.Wood, Draw.Outline, Palette.Outline(Palette.Wood));
        // Produce piled on the counter, back row first.
        Pile(c, 184, 420, "cam", 18);
        Pile(c, 300, 420, "tao", 18);
        Pile(c, 420, 420, "cachua", 18);
        // The heads stand between and beside the piles and are drawn later, so they overlap them
        // as a front row.
        foreach (var (x, y) in new[] { (132f, 432f), (242f, 434f), (360f, 432f), (482f, 434f) })
        {
            using var head = Shapes.Circle(x, y - 14, 22);
            Draw.Shaded(c, head, Cabbage, Draw.Outline, 0.25f, 0.18f);
            using var vein = Shapes.Build(p =>
            {
                p.MoveTo(x - 6, y - 30);
                p.QuadTo(x + 4, y - 16, x - 2, y);
            });
            Draw.Line(c, vein, Palette.Alpha(Palette.Darker(Cabbage, 0.35f), 0.6f), 2);
        }
    }

    private static void Pile(SKCanvas c, float cx, float bottom, string key, float s)
    {
        // Rows of three, two and one, lowest first, so the upper fruit overlaps the ones it rests
        // on.
        foreach (var (dx, dy) in new[] { (-24f, 0f), (0f, 2f), (24f, 0f), (-12f, -20f), (12f, -20f), (0f, -38f) })
        {
            CropProduce.Draw(c, key, cx + dx, bottom + dy - 6, s);
        }
    }

    /// <summary>
    /// The upper box goes first so that the lower one's produce overlaps its foot. It is 22 px
    /// narrower and shifted by 22, so both end at left + 134; its base lies 4 px below the lower
    /// box's top edge, which closes the gap.
    /// </summary>
    private static void CrateStack(SKCanvas c, float left, string back, string front)
    {
        Box(c, left + 22, Ground - 96, 112, 50, back);
        Box(c, left, Ground - 50, 134, 52, front);
    }

    private static void Box(SKCanvas c, float left, float top, float width, float height, string key)
    {
        var right = left + width;
        for (var i = 0; i < 4; i++)
        {
            // Spaces four items evenly from 18 px inside the left edge to 18 px inside the right.
            // They are drawn before the box, whose front hides their lower parts.
            var x = left + 18 + i * (width - 36) / 3f;
            CropProduce.Draw(c, key, x, top - 4 - (i % 2) * 4, 15);
        }
        using var box = Shapes.RoundRect(left, top, right, top + height, 6);
        Draw.Shaded(c, box, Crate, Draw.Outline, 0.18f, 0.16f);
        using var slats = Shapes.Build(p =>
        {
            p.MoveTo(left + 6, top + height * 0.5f);
            p.LineTo(right - 6, top + height * 0.5f);
            p.MoveTo(left + 14, top + 4);
            p.LineTo(left + 14, top + height - 4);
            p.MoveTo(right - 14, top + 4);
            p.LineTo(right - 14, top + height - 4);
        });
        Draw.Line(c, slats, Palette.Alpha(Palette.Darker(Crate, 0.35f), 0.7f), 2.5f);
        using var lit = Shapes.RoundRect(left + 3, top + 2, right - 3, top + 7, 3);
        Draw.Solid(c, lit, Palette.Alpha(Palette.White, 0.3f));
    }

    /// <summary>
    /// Does not clamp t; Awning passes values from 0 to 1.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
