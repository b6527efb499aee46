/*
 * Draws the saw, the bomb and the basket on 200 px squares and registers them in a plain and a
 * locked form. AddTo and AddLocksTo are separate, so the two forms can go to different sheets;
 * both use the same painters, so a change to a tool shows in both. The painters draw the bare tool
 * and leave the rim and the lock to the wrappers around them.
 */
using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>The forest tools: the saw for trees, the bomb for rocks, the basket for picking.</summary>
public static class ToolSprites
{
    private const int Size = 200;
    private static readonly SKColor Steel = new(0xB0, 0xBE, 0xC5);
    private static readonly SKColor Handle = new(0xC6, 0x8B, 0x5A);
    private static readonly SKColor Bomb = new(0x45, 0x5A, 0x64);
    private static readonly SKColor Wicker = new(0xD7, 0xA8, 0x6E);

    public static void AddTo(SpriteSheet sheet)
    {
        sheet.Add("tool_cua", Size, Size, 0.5f, 0.5f, c => Rimmed.Paint(c, 9, Saw));
        sheet.Add("tool_bom", Size, Size, 0.5f, 0.5f, c => Rimmed.Paint(c, 9, BombIcon));
        sheet.Add("tool_gio", Size, Size, 0.5f, 0.5f, c => Rimmed.Paint(c, 9, Basket));
    }

    /// <summary>The locked look of each tool, laid over its entry in the tool shop until its level.</summary>
    public static void AddLocksTo(SpriteSheet sheet)
    {
        // The lock wraps the already rimmed tool, with the same position and size values as the
        // locked products.
        sheet.Add("tool_cua_lock", Size, Size, 0.5f, 0.5f, c => Locked.Paint(c, p => Rimmed.Paint(p, 9, Saw), 152, 152, 34));
        sheet.Add("tool_bom_lock", Size, Size, 0.5f, 0.5f, c => Locked.Paint(c, p => Rimmed.Paint(p, 9, BombIcon), 152, 152, 34));
        sheet.Add("tool_gio_lock", Size, Size, 0.5f, 0.5f, c => Locked.Paint(c, p => Rimmed.Paint(p, 9, Basket), 152, 152, 34));
    }

    internal static void Saw(SKCanvas c)
    {
        c.Save();
        // The saw is laid out almost level and then turned as a whole, so the coordinates below
        // are those before the turn.
        c.RotateDegrees(-30, 100, 100);
        var teeth = new List<SKPoint> { new(34, 92), new(150, 80) };
        // The first two points run along the back from left to right, and this loop returns along
        // the teeth from right to left, so the polygon does not cross itself. It makes ten teeth,
        // from x = 150 to 42. The blade is 44 px deep at the handle (y 80 to 124) and about 31 px
        // at x = 42 (90.8 to 121.8); the points reach 10 px lower.
        for (var x = 150f; x > 36; x -= 12)
        {
            var y = 80 + (150 - x) * 0.1f;
            teeth.Add(new SKPoint(x, y + 44 - (150 - x) * 0.12f));
            teeth.Add(new SKPoint(x - 6, y + 54 - (150 - x) * 0.12f));
        }
        using var blade = Shapes.Polygon(2, [.. teeth]);
        Draw.Shaded(c, blade, Steel, Draw.Outline, 0.35f, 0.2f);
        using var hole = Shapes.Circle(132, 96, 5);
        Draw.Outlined(c, hole, Palette.Darker(Steel, 0.3f), 1.5f);
        using var grip = Shapes.Build(p =>
        {
            p.AddRoundRect(new SKRect(146, 70, 186, 134), 16, 16);
        });
        using var gap = Shapes.RoundRect(160, 86, 174, 118, 7);
        // Cutting the gap out lets the background show through the grip. If Op fails and returns
        // null, a copy of the solid grip is drawn instead.
        using var handle = grip.Op(gap, SKPathOp.Difference) ?? new SKPath(grip);
        Draw.Shaded(c, handle, Handle, Draw.Outline, 0.3f, 0.15f);
        c.Restore();
    }

    private static void BombIcon(SKCanvas c)
    {
        using var fuse = Shapes.Build(p =>
        {
            // The fuse starts under the neck, and the neck's lower edge lies under the ball, so
            // the three must be drawn in this order.
            p.MoveTo(124, 62);
            p.QuadTo(140, 34, 160, 40);
        });
        Draw.Line(c, fuse, Palette.Outline(Handle), 8);
        Draw.Line(c, fuse, Handle, 4);
        using var neck = Shapes.RoundRect(104, 50, 138, 72, 5);
        c.Save();
        // 121, 61 is the middle of the neck, so it tilts in place.
        c.RotateDegrees(35, 121, 61);
        Draw.Shaded(c, neck, Palette.Lighter(Bomb, 0.2f), Draw.Outline, 0.3f, 0.1f);
        c.Restore();
        using var ball = Shapes.Circle(92, 116, 58);
        Draw.Shaded(c, ball, Bomb, Draw.Outline, 0.3f, 0.2f);
        Draw.Gloss(c, ball, 70, 92, 18, 12, 0.55f);
        using var spark = Shapes.Star(162, 38, 20, 8, 6, 2);
        Draw.Outlined(c, spark, Palette.Gold, 2);
        // A smaller star on the same centre makes the bright core of the spark; both must move
        // with the fuse's end at 160, 40.
        using var heart = Shapes.Star(162, 38, 9, 4, 6, 1);
        Draw.Solid(c, heart, Palette.FlowerYellow);
    }

    internal static void Basket(SKCanvas c)
    {
        // Half an oval from 180 degrees over the top; its ends are at y 78, just above the rim
        // that starts at 80.
        using var handle = Shapes.Build(p => p.AddArc(new SKRect(44, 26, 156, 130), 180, 180));
        Draw.Line(c, handle, Palette.Outline(Wicker), 14);
        Draw.Line(c, handle, Wicker, 8);
        using var body = Shapes.Polygon(14, new SKPoint(28, 88), new SKPoint(172, 88), new SKPoint(152, 168), new SKPoint(48, 168));
        Draw.Shaded(c, body, Wicker, Draw.Outline, 0.25f, 0.2f);
        c.Save();
        // The strands are drawn longer than the basket is wide, from x 20 to 180, and the clip
        // trims them to its sloping sides.
        c.ClipPath(body, antialias: true);
        using var weave = Shapes.Build(p =>
        {
            for (var y = 104f; y < 168; y += 16)
            {
                p.MoveTo(20, y);
                p.LineTo(180, y);
            }
            for (var x = 36f; x < 170; x += 18)
            {
                p.MoveTo(x, 88);
                p.LineTo(x + (x - 100) * 0.15f, 170);
            }
        });
        Draw.Line(c, weave, Palette.Alpha(Palette.Darker(Wicker, 0.3f), 0.6f), 2.5f);
        c.Restore();
        // The rim comes last and hides the body's upper edge at y 88 along with the tops of the
        // upright strands.
        using var rim = Shapes.RoundRect(22, 80, 178, 98, 9);
        Draw.Shaded(c, rim, Palette.Lighter(Wicker, 0.1f), Draw.Outline, 0.3f, 0.1f);
    }
}
