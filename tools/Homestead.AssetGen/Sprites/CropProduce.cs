/*
 * Paints one piece of a crop's produce, ripe or unripe, from a crop key, a centre and a size. Draw
 * picks the painter for the key; where ripeness changes nothing but the skin colour it settles
 * that colour first, and otherwise it passes the ripe flag on. The painters place their parts as
 * multiples of s around (x, y), so a piece scales as a whole, and they layer from back to front,
 * many of them through Round for the body. Those that clip the canvas restore it before painting
 * parts that reach outside the body. Leaf also serves the trees and saplings.
 */
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// One piece of each crop's produce, centred on a point and sized by a radius, so the same fruit
/// hangs small on the plant, sits large in the shop and green before it ripens.
/// </summary>
public static class CropProduce
{
    /// <summary>
    /// Shared by the star calyx, the eggplant's cap and stalk, and the leaves of apple, orange and
    /// mango, whether the fruit is ripe or not.
    /// </summary>
    public static readonly SKColor Calyx = new(0x55, 0x8B, 0x2F);
    /// <summary>
    /// Stands in for the ripe skin of several crops. Melon and Cane spell out the same value
    /// themselves, so changing it here leaves those two as they are.
    /// </summary>
    public static readonly SKColor Unripe = new(0x9C, 0xCC, 0x65);
    public static readonly SKColor Stem = new(0x6D, 0x4C, 0x41);

    /// <summary>
    /// s is a scale and not a hard bound: the cane reaches 1.1 s above and below y, and the
    /// eggplant's stalk ends 1.2 s above it. Leave room around the piece when choosing s for a
    /// canvas.
    /// </summary>
    public static void Draw(SKCanvas c, string key, float x, float y, float s, bool ripe = true)
    {
        switch (key)
        {
            case "lua": RiceEar(c, x, y, s, ripe); break;
            case "khoai": Tuber(c, x, y, s, ripe ? new SKColor(0xB8, 0x4F, 0x78) : Unripe); break;
            case "ngo": Cob(c, x, y, s, ripe); break;
            case "cachua": Tomato(c, x, y, s, ripe ? new SKColor(0xE5, 0x39, 0x35) : Unripe); break;
            case "dotuong": Pod(c, x, y, s, ripe ? new SKColor(0xD4, 0xB0, 0x62) : Unripe); break;
            case "catim": Eggplant(c, x, y, s, ripe ? new SKColor(0x7B, 0x3F, 0xA0) : new SKColor(0xB3, 0x9D, 0xDB)); break;
            case "bingo": Pumpkin(c, x, y, s, ripe ? new SKColor(0xFB, 0x8C, 0x00) : Unripe); break;
            case "dautay": Strawberry(c, x, y, s, ripe ? new SKColor(0xF4, 0x43, 0x36) : new SKColor(0xDC, 0xE7, 0x75)); break;
            case "duahau": Melon(c, x, y, s, ripe); break;
            case "mia": Cane(c, x, y, s, ripe); break;
            case "tao": Apple(c, x, y, s, ripe ? new SKColor(0xE5, 0x39, 0x35) : Unripe); break;
            case "cam": Orange(c, x, y, s, ripe ? new SKColor(0xFF, 0x98, 0x00) : Unripe); break;
            case "xoai": Mango(c, x, y, s, ripe); break;
            // A crop key without a case stops the run here, so a new crop needs its case before
            // its picture can be painted.
            default: throw new ArgumentException($"no produce for crop '{key}'");
        }
    }

    /// <summary>
    /// Outline width grows with the piece but is held at 1.5 or more, so small fruit keep a visible
    /// edge. At s = 62 it gives 5.58; at s = 10 the product is 0.9 and the floor takes over. The
    /// floor applies before callers multiply the result, so W(s) * 0.5f can still come to 0.75.
    /// </summary>
    private static float W(float s) => MathF.Max(1.5f, s * 0.09f);

    /// <summary>
    /// The leaf grows from (x, y) towards angle, in radians. The canvas has y running down, so
    /// negative angles point up: -0.35 leans right and slightly up, -2.3 up and to the left.
    /// </summary>
    public static void Leaf(SKCanvas c, float x, float y, float angle, float length, float width, SKColor color)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var tx = x + cos * length;
        var ty = y + sin * length;
        var nx = -sin * width;
        var ny = cos * width;
        using var leaf = Shapes.Build(p =>
        {
            p.MoveTo(x, y);
            // The control points sit a full width off the midpoint, but a quadratic curve goes
            // just halfway to its control point. With width 10 each edge bulges 5, so the blade is
            // 10 across at its middle.
            p.QuadTo((x + tx) / 2 + nx, (y + ty) / 2 + ny, tx, ty);
            p.QuadTo((x + tx) / 2 - nx, (y + ty) / 2 - ny, x, y);
            p.Close();
        });
        // Draw alone would mean this class's own Draw method, hence the Painting prefix on the
        // helper throughout the class.
        Painting.Draw.Shaded(c, leaf, color, MathF.Max(1.2f, width * 0.16f), 0.2f, 0.15f);
        using var rib = Shapes.Build(p =>
        {
            p.MoveTo(x, y);
            // The rib stops at 80% of the length, short of the tip where the two edges close in.
            p.LineTo(x + cos * length * 0.8f, y + sin * length * 0.8f);
        });
        Painting.Draw.Line(c, rib, Palette.Alpha(Palette.Darker(color, 0.3f), 0.6f), MathF.Max(1f, width * 0.12f));
    }

    /// <summary>
    /// Common finish for a plain body: shading with its outline, then a highlight towards the upper
    /// left. The highlight is placed from the path's bounds and so follows the shape without
    /// further numbers. Skia counts curve control points in those bounds, so moving a control point
    /// can shift the highlight too.
    /// </summary>
    private static void Round(SKCanvas c, SKPath body, SKColor color, float s)
    {
        Painting.Draw.Shaded(c, body, color, W(s), 0.3f, 0.18f);
        var b = body.Bounds;
        Painting.Draw.Gloss(c, body, b.Left + b.Width * 0.32f, b.Top + b.Height * 0.3f, b.Width * 0.18f, b.Height * 0.12f, 0.55f);
    }

    private static void RiceEar(SKCanvas c, float x, float y, float s, bool ripe)
    {
        var grain = ripe ? new SKColor(0xFF, 0xD5, 0x4F) : new SKColor(0xC5, 0xE1, 0xA5);
        var stalk = ripe ? new SKColor(0xC8, 0xA2, 0x3C) : new SKColor(0x8B, 0xC3, 0x4A);
        using var stem = Shapes.Build(p =>
        {
            p.MoveTo(x - s * 0.15f, y + s);
            p.QuadTo(x - s * 0.1f, y - s * 0.6f, x + s * 0.55f, y - s * 0.75f);
        });
        // The same curve is stroked twice, wide and dark and then narrow and light, which leaves a
        // rim of half W(s) on either side.
        Painting.Draw.Line(c, stem, Palette.Outline(stalk), W(s) * 1.9f);
        Painting.Draw.Line(c, stem, stalk, W(s) * 0.9f);
        for (var i = 0; i < 7; i++)
        {
            var t = i / 6f;
            // Seven grains climb along the stalk, stepping left and right of it in turn. The first
            // lands at x - 0.30 s, y + 0.55 s and the last at x + 0.32 s, y - 0.75 s; later grains
            // overlap the ones below.
            var gx = x - s * 0.14f + t * s * 0.62f + (i % 2 == 0 ? -1 : 1) * s * 0.16f;
            var gy = y + s * 0.55f - t * s * 1.3f;
            using var g = Shapes.Ellipse(gx, gy, s * 0.13f, s * 0.22f);
            Painting.Draw.Shaded(c, g, grain, W(s) * 0.7f, 0.35f, 0.15f);
        }
    }

    private static void Tuber(SKCanvas c, float x, float y, float s, SKColor skin)
    {
        using var body = Shapes.Build(p =>
        {
            p.MoveTo(x - s * 1.05f, y + s * 0.1f);
            p.CubicTo(x - s * 0.6f, y - s * 0.55f, x + s * 0.5f, y - s * 0.6f, x + s * 1.05f, y - s * 0.1f);
            p.CubicTo(x + s * 0.55f, y + s * 0.55f, x - s * 0.6f, y + s * 0.6f, x - s * 1.05f, y + s * 0.1f);
            p.Close();
        });
        Round(c, body, skin, s);
        // The two creases bend with the body and end inside it, so they need no clip.
        using var lines = Shapes.Build(p =>
        {
            p.MoveTo(x - s * 0.35f, y - s * 0.3f); p.QuadTo(x - s * 0.3f, y, x - s * 0.38f, y + s * 0.28f);
            p.MoveTo(x + s * 0.3f, y - s * 0.32f); p.QuadTo(x + s * 0.36f, y, x + s * 0.28f, y + s * 0.3f);
        });
        Painting.Draw.Line(c, lines, Palette.Alpha(Palette.Darker(skin, 0.3f), 0.55f), W(s) * 0.7f);
    }

    private static void Cob(SKCanvas c, float x, float y, float s, bool ripe)
    {
        var husk = new SKColor(0xAE, 0xD5, 0x81);
        var kernel = ripe ? new SKColor(0xFF, 0xCA, 0x28) : new SKColor(0xE6, 0xEE, 0x9C);
        using var cob = Shapes.Ellipse(x, y - s * 0.1f, s * 0.42f, s * 0.95f);
        Round(c, cob, kernel, s);
        c.Save();
        // The grid is a plain lattice whose lines run past the ellipse, for example to 0.5 s
        // sideways against the cob's 0.42 s, so the clip trims them to the cob.
        c.ClipPath(cob, antialias: true);
        using var grid = Shapes.Build(p =>
        {
            for (var i = -3; i <= 3; i++)
            {
                p.MoveTo(x + i * s * 0.15f, y - s * 1.1f);
                p.LineTo(x + i * s * 0.15f, y + s);
            }
            for (var j = -6; j <= 6; j++)
            {
                p.MoveTo(x - s * 0.5f, y + j * s * 0.16f);
                p.LineTo(x + s * 0.5f, y + j * s * 0.16f + s * 0.04f);
            }
        });
        Painting.Draw.Line(c, grid, Palette.Alpha(Palette.Darker(kernel, 0.3f), 0.5f), MathF.Max(1f, s * 0.035f));
        c.Restore();
        // The husk leaves come after Restore because they spread beyond the cob and would be cut
        // off by its clip. Both start near the foot and rise, one leaning left at about -112
        // degrees and the other right at about -65, covering the lower cob.
        Leaf(c, x - s * 0.05f, y + s * 0.95f, -MathF.PI * 0.62f, s * 1.45f, s * 0.36f, husk);
        Leaf(c, x + s * 0.05f, y + s * 0.95f, -MathF.PI * 0.36f, s * 1.4f, s * 0.34f, Palette.Darker(husk, 0.08f));
        if (!ripe)
        {
            using var silk = Shapes.Build(p =>
            {
                // The silk starts just inside the cob's top, which lies at y - 1.05 s, so no gap
                // shows.
                p.MoveTo(x, y - s * 1.0f);
                p.QuadTo(x + s * 0.25f, y - s * 1.3f, x + s * 0.4f, y - s * 1.25f);
                p.MoveTo(x, y - s * 1.0f);
                p.QuadTo(x - s * 0.2f, y - s * 1.35f, x - s * 0.35f, y - s * 1.3f);
            });
            Painting.Draw.Line(c, silk, new SKColor(0xC6, 0x8B, 0x5A), W(s) * 0.8f);
        }
    }

    /// <summary>
    /// Painted after the body so that it lies on the skin. The line width follows r and not the
    /// fruit's s, which keeps the star's edge in proportion to the star.
    /// </summary>
    private static void Calyx5(SKCanvas c, float x, float y, float r)
    {
        using var star = Shapes.Star(x, y, r, r * 0.4f, 5, r * 0.12f);
        Painting.Draw.Outlined(c, star, Calyx, MathF.Max(1f, r * 0.12f));
    }

    private static void Tomato(SKCanvas c, float x, float y, float s, SKColor skin)
    {
        using var body = Shapes.Ellipse(x, y, s, s * 0.88f);
        Round(c, body, skin, s);
        // The ellipse tops out at y - 0.88 s, so a calyx centred at 0.78 s sits on the shoulder
        // and not above it.
        Calyx5(c, x, y - s * 0.78f, s * 0.42f);
    }

    private static void Pod(SKCanvas c, float x, float y, float s, SKColor skin)
    {
        var parts = new List<SKPath>();
        for (var i = 0; i < 3; i++)
        {
            // Neighbouring centres are about 0.63 s apart and the radii add up to 0.84 s, so the
            // three beans overlap and the union has one unbroken outline.
            parts.Add(Shapes.Circle(x - s * 0.62f + i * s * 0.62f, y - s * 0.2f + i * s * 0.12f, s * 0.42f));
        }
        using var pod = Shapes.Union([.. parts]);
        // The circles go into a list and not into using variables, so they are released by hand,
        // after Union has read them. The pod is used after this, which relies on Union returning a
        // path of its own.
        foreach (var p in parts)
        {
            p.Dispose();
        }
        Round(c, pod, skin, s);
        using var tip = Shapes.Build(p =>
        {
            // Starts inside the last bean and ends outside it, so the tip joins the pod.
            p.MoveTo(x + s * 0.95f, y + s * 0.1f);
            p.LineTo(x + s * 1.15f, y + s * 0.3f);
        });
        Painting.Draw.Line(c, tip, Palette.Outline(skin), W(s));
    }

    private static void Eggplant(SKCanvas c, float x, float y, float s, SKColor skin)
    {
        using var body = Shapes.Build(p =>
        {
            p.MoveTo(x - s * 0.25f, y - s * 0.85f);
            p.CubicTo(x - s * 0.55f, y - s * 0.2f, x - s * 0.75f, y + s * 0.9f, x, y + s);
            p.CubicTo(x + s * 0.75f, y + s * 0.9f, x + s * 0.55f, y - s * 0.2f, x + s * 0.25f, y - s * 0.85f);
            p.Close();
        });
        Round(c, body, skin, s);
        // The cap goes on after the body to hide its flat top edge at y - 0.85 s; the stalk then
        // starts within the cap.
        using var cap = Shapes.Polygon(s * 0.08f,
            new SKPoint(x - s * 0.42f, y - s * 0.62f), new SKPoint(x - s * 0.2f, y - s * 0.95f),
            new SKPoint(x + s * 0.2f, y - s * 0.95f), new SKPoint(x + s * 0.42f, y - s * 0.62f),
            new SKPoint(x, y - s * 0.72f));
        Painting.Draw.Outlined(c, cap, Calyx, W(s) * 0.8f);
        using var stem = IconArt.Bar(x, y - s * 0.92f, x + s * 0.08f, y - s * 1.2f, s * 0.14f);
        Painting.Draw.Outlined(c, stem, Calyx, W(s) * 0.6f);
    }

    private static void Pumpkin(SKCanvas c, float x, float y, float s, SKColor skin)
    {
        // The stalk is painted first, and its foot at y - 0.55 s disappears under the body, whose
        // top is at y - 0.7 s.
        using var stem = IconArt.Bar(x, y - s * 0.55f, x + s * 0.12f, y - s * 0.9f, s * 0.2f);
        Painting.Draw.Outlined(c, stem, new SKColor(0x7C, 0x8B, 0x3A), W(s) * 0.7f);
        using var left = Shapes.Ellipse(x - s * 0.42f, y, s * 0.6f, s * 0.66f);
        using var right = Shapes.Ellipse(x + s * 0.42f, y, s * 0.6f, s * 0.66f);
        using var mid = Shapes.Ellipse(x, y, s * 0.5f, s * 0.7f);
        using var body = Shapes.Union(left, right, mid);
        Round(c, body, skin, s);
        // The middle lobe's own edge is lost in the union, so it is stroked again here to give the
        // pumpkin its ribs.
        Painting.Draw.Line(c, mid, Palette.Alpha(Palette.Outline(skin), 0.6f), W(s) * 0.8f);
    }

    private static void Strawberry(SKCanvas c, float x, float y, float s, SKColor skin)
    {
        using var body = Shapes.Build(p =>
        {
            p.MoveTo(x, y + s);
            p.CubicTo(x - s * 0.5f, y + s * 0.7f, x - s * 0.95f, y - s * 0.1f, x - s * 0.7f, y - s * 0.55f);
            p.CubicTo(x - s * 0.45f, y - s * 0.85f, x + s * 0.45f, y - s * 0.85f, x + s * 0.7f, y - s * 0.55f);
            p.CubicTo(x + s * 0.95f, y - s * 0.1f, x + s * 0.5f, y + s * 0.7f, x, y + s);
            p.Close();
        });
        Round(c, body, skin, s);
        var seed = new SKColor(0xFF, 0xEB, 0x8A);
        for (var i = 0; i < 9; i++)
        {
            // 37 leaves a remainder of 1 when divided by 9, so for these nine seeds the column is
            // simply i - 4, running from -0.56 s to +0.56 s. Another count or multiplier would
            // change the spread.
            var sx = x + ((i * 37) % 9 - 4) * s * 0.14f;
            // Three rows 0.35 s apart, with odd seeds dropped a further 0.1 s: seed 4 lands on the
            // centre, seed 5 at y + 0.45 s.
            var sy = y - s * 0.35f + (i % 3) * s * 0.35f + (i % 2) * s * 0.1f;
            using var dot = Shapes.Ellipse(sx, sy, s * 0.05f, s * 0.08f);
            Painting.Draw.Solid(c, dot, seed);
        }
        Calyx5(c, x, y - s * 0.7f, s * 0.48f);
    }

    private static void Melon(SKCanvas c, float x, float y, float s, bool ripe)
    {
        var rind = ripe ? new SKColor(0x43, 0xA0, 0x47) : new SKColor(0x9C, 0xCC, 0x65);
        using var body = Shapes.Ellipse(x, y, s * 1.1f, s * 0.8f);
        // The outline width is 0 here because the stripes still have to go on. The outline follows
        // once the clip is lifted, so the stripes cannot paint over it; this is also why Round is
        // not used.
        Painting.Draw.Shaded(c, body, rind, 0, 0.25f, 0.15f);
        c.Save();
        c.ClipPath(body, antialias: true);
        using var stripes = Shapes.Build(p =>
        {
            for (var i = -3; i <= 3; i++)
            {
                var sx = x + i * s * 0.34f;
                p.MoveTo(sx, y - s);
                // Stripes begin and end at y - s and y + s, outside the 0.8 s half height, so
                // their ends fall to the clip. The foot shifts by i * 0.05 s, fanning the outer
                // stripes outwards.
                p.CubicTo(sx + s * 0.12f, y - s * 0.4f, sx - s * 0.12f, y + s * 0.3f, sx + i * s * 0.05f, y + s);
            }
        });
        Painting.Draw.Line(c, stripes, Palette.Darker(rind, 0.4f), s * 0.14f);
        c.Restore();
        Painting.Draw.Line(c, body, Palette.Outline(rind), W(s));
        Painting.Draw.Gloss(c, body, x - s * 0.4f, y - s * 0.35f, s * 0.3f, s * 0.15f, 0.5f);
    }

    private static void Cane(SKCanvas c, float x, float y, float s, bool ripe)
    {
        var cane = ripe ? new SKColor(0x8E, 0x55, 0x8A) : new SKColor(0x9C, 0xCC, 0x65);
        using var stalk = Shapes.RoundRect(x - s * 0.2f, y - s * 1.1f, x + s * 0.2f, y + s * 1.1f, s * 0.12f);
        Painting.Draw.Shaded(c, stalk, cane, W(s), 0.25f, 0.2f);
        using var nodes = Shapes.Build(p =>
        {
            for (var i = -1; i <= 1; i++)
            {
                // Joints sit at y - 0.6 s, y and y + 0.6 s. Their ends stop at 0.19 s, just within
                // the stalk's 0.2 s half width, so no clip is needed.
                p.MoveTo(x - s * 0.19f, y + i * s * 0.6f);
                p.QuadTo(x, y + i * s * 0.6f + s * 0.06f, x + s * 0.19f, y + i * s * 0.6f);
            }
        });
        Painting.Draw.Line(c, nodes, Palette.Darker(cane, 0.35f), W(s) * 0.7f);
    }

    private static void Apple(SKCanvas c, float x, float y, float s, SKColor skin)
    {
        // Stalk and leaf go first so that the body, painted last, covers the stalk's foot.
        using var stem = IconArt.Bar(x, y - s * 0.6f, x + s * 0.1f, y - s * 1.05f, s * 0.12f);
        Painting.Draw.Outlined(c, stem, Stem, W(s) * 0.5f);
        Leaf(c, x + s * 0.08f, y - s * 0.92f, -0.35f, s * 0.6f, s * 0.2f, Calyx);
        // The two circles give the apple its dip: their tops reach y - 0.71 s, but they meet in
        // the middle at about y - 0.60 s, where the stalk begins.
        using var a = Shapes.Circle(x - s * 0.36f, y - s * 0.05f, s * 0.66f);
        using var b = Shapes.Circle(x + s * 0.36f, y - s * 0.05f, s * 0.66f);
        using var bottom = Shapes.Ellipse(x, y + s * 0.25f, s * 0.72f, s * 0.6f);
        using var body = Shapes.Union(a, b, bottom);
        Round(c, body, skin, s);
    }

    private static void Orange(SKCanvas c, float x, float y, float s, SKColor skin)
    {
        using var body = Shapes.Circle(x, y, s * 0.92f);
        Round(c, body, skin, s);
        for (var i = 0; i < 6; i++)
        {
            // Integer division makes two rows of three: i = 0 gives x - 0.28 s, y and i = 5 gives
            // x + 0.48 s, y + 0.4 s.
            using var dot = Shapes.Circle(x + (i % 3 - 1) * s * 0.38f + s * 0.1f, y + (i / 3) * s * 0.4f, s * 0.035f);
            Painting.Draw.Solid(c, dot, Palette.Alpha(Palette.Darker(skin, 0.25f), 0.6f));
        }
        Leaf(c, x + s * 0.05f, y - s * 0.85f, -0.5f, s * 0.65f, s * 0.22f, Calyx);
        // Painted after the leaf to cover the point where it joins the fruit.
        using var nub = Shapes.Circle(x, y - s * 0.86f, s * 0.1f);
        Painting.Draw.Outlined(c, nub, Calyx, W(s) * 0.5f);
    }

    private static void Mango(SKCanvas c, float x, float y, float s, bool ripe)
    {
        var skin = ripe ? new SKColor(0xFF, 0xB3, 0x00) : Unripe;
        using var body = Shapes.Build(p =>
        {
            p.MoveTo(x - s * 0.2f, y - s * 0.95f);
            p.CubicTo(x + s * 0.7f, y - s * 1.0f, x + s * 0.85f, y + s * 0.2f, x + s * 0.3f, y + s * 0.8f);
            p.CubicTo(x - s * 0.1f, y + s * 1.15f, x - s * 0.8f, y + s * 0.7f, x - s * 0.75f, y - s * 0.1f);
            p.CubicTo(x - s * 0.72f, y - s * 0.6f, x - s * 0.5f, y - s * 0.92f, x - s * 0.2f, y - s * 0.95f);
            p.Close();
        });
        // As with the melon, the outline waits until the colour inside is finished.
        Painting.Draw.Shaded(c, body, skin, 0, 0.25f, 0.15f);
        if (ripe)
        {
            c.Save();
            // The blush circle crosses the mango's edge and the blur spreads it further, so it is
            // clipped to the body. The unripe fruit goes without it.
            c.ClipPath(body, antialias: true);
            using var blush = Shapes.Circle(x + s * 0.45f, y - s * 0.55f, s * 0.6f);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.25f);
            using var paint = new SKPaint { Color = Palette.Alpha(new SKColor(0xEF, 0x53, 0x50), 0.6f), IsAntialias = true, MaskFilter = blur };
            c.DrawPath(blush, paint);
            c.Restore();
        }
        Painting.Draw.Line(c, body, Palette.Outline(skin), W(s));
        Painting.Draw.Gloss(c, body, x - s * 0.35f, y - s * 0.4f, s * 0.22f, s * 0.16f, 0.5f);
        Leaf(c, x - s * 0.2f, y - s * 0.92f, -2.3f, s * 0.6f, s * 0.2f, Calyx);
    }
}
