/*
 * Draws four farm products and registers each one twice, once plain and once locked, under names
 * built from the same key. AddTo pairs a key with a painter, and the private Add wraps that
 * painter in Rimmed.Paint and, for the second sprite, in Locked.Paint as well. The painters work
 * on a 200 px square and know nothing of rims or locks, so a new product needs only a painter and
 * a line in AddTo. Within a painter the order of calls is the stacking order.
 */
using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>What the animals give, for the barn and the pens: eggs, pork, milk and wool.</summary>
public static class ProductSprites
{
    private const int Size = 200;
    private static readonly SKColor Egg = new(0xFF, 0xE0, 0xB2);
    private static readonly SKColor Nest = new(0xC6, 0x9C, 0x6D);
    private static readonly SKColor Meat = new(0xEF, 0x9A, 0x9A);
    private static readonly SKColor Fat = new(0xFF, 0xEB, 0xEE);
    private static readonly SKColor Bone = new(0xFF, 0xF3, 0xE0);
    private static readonly SKColor Milk = new(0xFA, 0xFA, 0xFA);
    private static readonly SKColor Wool = new(0xFF, 0xF3, 0xE0);

    public static void AddTo(SpriteSheet sheet)
    {
        Add(sheet, "trung", Eggs);
        Add(sheet, "thit", Pork);
        Add(sheet, "sua", MilkCan);
        Add(sheet, "len", WoolBall);
    }

    private static void Add(SpriteSheet sheet, string key, Action<SKCanvas> paint)
    {
        // The key "trung" yields "product_trung" here and "product_trung_lock" below; code that
        // looks up a sprite depends on these names.
        sheet.Add($"product_{key}", Size, Size, 0.5f, 0.5f, c => Rimmed.Paint(c, 9, paint));
        sheet.Add($"product_{key}_lock", Size, Size, 0.5f, 0.5f,
            c => Locked.Paint(c, p => Rimmed.Paint(p, 9, paint), 152, 152, 34));
    }

    private static void Eggs(SKCanvas c)
    {
        // The two tilted eggs come first, so the upright middle one overlaps them.
        foreach (var (x, y, a) in new[] { (70f, 92f, -12f), (130f, 92f, 12f), (100f, 80f, 0f) })
        {
            c.Save();
            // Turning about the egg's own x, y tilts it in place. Save and Restore keep the turn
            // from adding up from egg to egg.
            c.RotateDegrees(a, x, y);
            using var egg = Shapes.Build(p =>
            {
                p.MoveTo(x, y - 40);
                p.CubicTo(x + 26, y - 40, x + 32, y + 10, x + 30, y + 22);
                p.CubicTo(x + 28, y + 40, x - 28, y + 40, x - 30, y + 22);
                p.CubicTo(x - 32, y + 10, x - 26, y - 40, x, y - 40);
                p.Close();
            });
            Draw.Shaded(c, egg, Egg, Draw.Outline, 0.35f, 0.15f);
            Draw.Gloss(c, egg, x - 10, y - 18, 8, 12, 0.6f);
            c.Restore();
        }
        using var nest = Shapes.Build(p =>
        {
            // The nest is drawn after the eggs to hide their lower ends: the middle egg reaches
            // down to about y 115, while the nest's upper edge is at 106 there.
            p.MoveTo(28, 112);
            p.QuadTo(100, 100, 172, 112);
            p.QuadTo(168, 168, 100, 170);
            p.QuadTo(32, 168, 28, 112);
            p.Close();
        });
        Draw.Shaded(c, nest, Nest, Draw.Outline, 0.2f, 0.2f);
        using var straws = Shapes.Build(p =>
        {
            for (var i = 0; i < 7; i++)
            {
                var y = 120 + i * 7f;
                p.MoveTo(40 + i * 3, y);
                // Even straws sag and odd ones rise slightly: the control point is 10 px below the
                // ends or 2 px above, which moves the middle by +5 or -1. Each straw is also 6 px
                // shorter than the one above, following the nest as it narrows.
                p.QuadTo(100, y + 10 - (i % 2) * 12, 160 - i * 3, y);
            }
        });
        Draw.Line(c, straws, Palette.Alpha(Palette.Darker(Nest, 0.3f), 0.6f), 2.5f);
    }

    private static void Pork(SKCanvas c)
    {
        // The bone and its two knobs go first, so the ham covers the bone's inner end.
        using var bone = IconArt.Bar(128, 128, 162, 162, 20);
        Draw.Shaded(c, bone, Bone, Draw.Outline, 0.3f, 0.12f);
        foreach (var (x, y) in new[] { (158f, 174f), (174f, 158f) })
        {
            using var knob = Shapes.Circle(x, y, 13);
            Draw.Shaded(c, knob, Bone, Draw.Outline, 0.3f, 0.12f);
        }
        using var ham = Shapes.Build(p =>
        {
            p.MoveTo(142, 128);
            p.CubicTo(120, 160, 40, 150, 28, 100);
            p.CubicTo(18, 56, 56, 22, 100, 28);
            p.CubicTo(146, 34, 166, 96, 142, 128);
            p.Close();
        });
        Draw.Shaded(c, ham, Palette.Lighter(Meat, 0.1f), Draw.Outline, 0.2f, 0.2f);
        c.Save();
        // The clip holds the cut face and its pale rind inside the ham. It is lifted before the
        // outline is drawn, because half of that stroke lies outside the path.
        c.ClipPath(ham, antialias: true);
        using var face = Shapes.Ellipse(80, 82, 46, 42);
        Draw.Solid(c, face, new SKColor(0xE5, 0x73, 0x73));
        Draw.Line(c, face, Fat, 7);
        c.Restore();
        // Drawn a second time so that the ham's edge lies over the face and rind.
        Draw.Line(c, ham, Palette.Outline(Meat), Draw.Outline);
        using var marble = Shapes.Build(p =>
        {
            p.MoveTo(58, 70); p.QuadTo(76, 62, 90, 76);
            p.MoveTo(72, 100); p.QuadTo(90, 92, 104, 104);
        });
        Draw.Line(c, marble, Palette.Alpha(Fat, 0.8f), 4);
        Draw.Gloss(c, ham, 60, 50, 20, 10, 0.4f);
    }

    private static void MilkCan(SKCanvas c)
    {
        using var body = Shapes.Build(p =>
        {
            // The outline mirrors about x = 100: a neck from 76 to 124 widens through the
            // shoulders to a body from 48 to 152. A change on one side needs its twin on the
            // other.
            p.MoveTo(76, 40);
            p.LineTo(124, 40);
            p.LineTo(124, 64);
            p.CubicTo(150, 76, 152, 100, 152, 120);
            p.LineTo(152, 162);
            p.QuadTo(152, 172, 142, 172);
            p.LineTo(58, 172);
            p.QuadTo(48, 172, 48, 162);
            p.LineTo(48, 120);
            p.CubicTo(48, 100, 50, 76, 76, 64);
            p.Close();
        });
        Draw.Shaded(c, body, Milk, Draw.Outline, 0.3f, 0.2f);
        using var label = Shapes.RoundRect(58, 110, 142, 150, 10);
        Draw.Outlined(c, label, Palette.Blue, 2.5f);
        foreach (var (x, y, r) in new[] { (80f, 124f, 9f), (112f, 134f, 7f), (128f, 118f, 5f) })
        {
            using var spot = Shapes.Circle(x, y, r);
            Draw.Solid(c, spot, Palette.White);
        }
        // The cap ends at y 44, 4 px below the top of the neck, and so covers the body's upper
        // edge.
        using var cap = Shapes.RoundRect(70, 28, 130, 44, 6);
        Draw.Shaded(c, cap, Palette.Blue, Draw.Outline, 0.3f, 0.1f);
        Draw.Gloss(c, body, 74, 96, 10, 22, 0.5f);
    }

    private static void WoolBall(SKCanvas c)
    {
        using var ball = Shapes.Blob(100, 104, 66, 60, 10, 24, 77);
        Draw.Shaded(c, ball, Wool, Draw.Outline, 0.3f, 0.2f);
        c.Save();
        c.ClipPath(ball, antialias: true);
        using var curls = Shapes.Build(p =>
        {
            for (var i = 0; i < 5; i++)
            {
                // Each arc starts lower and is narrower than the last: i = 0 spans x 40 to 168
                // from y 50, and i = 4 spans 56 to 144 from y 90. Parts that leave the ball are
                // cut by the clip.
                p.AddArc(new SKRect(40 + i * 4, 50 + i * 10, 168 - i * 6, 150 + i * 8), 200, 120);
            }
            p.AddArc(new SKRect(60, 40, 180, 170), 120, 90);
        });
        Draw.Line(c, curls, Palette.Alpha(Palette.Darker(Wool, 0.25f), 0.7f), 3);
        c.Restore();
        using var strand = Shapes.Build(p =>
        {
            // The loose strand runs out of the ball, so it is drawn after the clip is lifted.
            p.MoveTo(150, 140);
            p.CubicTo(170, 160, 150, 178, 176, 182);
        });
        // The wide dark stroke under the 3.5 px wool one leaves an edge of 1.75 px on both sides.
        Draw.Line(c, strand, Palette.Outline(Wool), 7);
        Draw.Line(c, strand, Wool, 3.5f);
    }
}
