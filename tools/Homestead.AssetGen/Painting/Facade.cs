/*
 * Draws building parts straight onto the caller's canvas from plain coordinates. Y grows
 * downwards, so heights are subtracted from the ground or eave line. Each method paints back to
 * front and lets later shapes hide the edges of earlier ones, which makes the order of the draw
 * calls part of the result. Wall finishes with Footing, HipRoof hands its slope to Tiled, Gable
 * thickens a line with IconArt.Bar and Window borrows Ground.Flower. Nothing is remembered between
 * calls; only the colour constants are shared.
 */
using SkiaSharp;

namespace Homestead.AssetGen.Painting;

/// <summary>
/// Parts of buildings seen in three-quarter view: walls with siding and a stone footing, hipped and
/// gabled tile roofs whose slope faces the viewer, windows, doors and chimneys.
/// </summary>
public static class Facade
{
    /// <summary>
    /// Same value as Palette.Sky but held separately, so a change to one does not reach the other.
    /// </summary>
    public static readonly SKColor Glass = new(0x81, 0xD4, 0xFA);
    public static readonly SKColor Trim = new(0xFF, 0xF3, 0xE0);
    public static readonly SKColor Brick = new(0xA1, 0x4A, 0x3A);
    public static readonly SKColor Shutter = new(0x66, 0xBB, 0x6A);

    /// <summary>A front wall with horizontal siding and a stone footing along the ground.</summary>
    public static void Wall(SKCanvas c, float left, float top, float right, float bottom, SKColor color, bool siding = true)
    {
        using var wall = Shapes.Rect(left, top, right, bottom);
        Draw.Gradient(c, wall, Palette.Lighter(color, 0.12f), Palette.Darker(color, 0.06f));
        if (siding)
        {
            using var lines = Shapes.Build(p =>
            {
                // Rows stop 24 above the bottom because the footing covers the last 22. A wall
                // from 0 to 100 gets lines at 22, 42 and 62, and its footing starts at 78.
                for (var y = top + 22; y < bottom - 24; y += 20)
                {
                    p.MoveTo(left + 3, y);
                    p.LineTo(right - 3, y);
                }
            });
            Draw.Line(c, lines, Palette.Alpha(Palette.Darker(color, 0.22f), 0.45f), 2f);
        }
        // A translucent band over the top 16 pixels darkens the siding already drawn, like shade
        // cast by the eaves.
        using var under = Shapes.Rect(left, top, right, top + 16);
        Draw.Solid(c, under, Palette.Alpha(SKColors.Black, 0.12f));
        Footing(c, left - 4, bottom - 22, right + 4, bottom);
        Draw.Line(c, wall, Palette.Outline(color), Draw.Outline);
    }

    /// <summary>
    /// Wall passes bounds 4 pixels wider on both sides, so the stone juts out past the siding. The
    /// vertical joints sit at fixed 36-pixel steps from the left edge, not scaled to the width: 100
    /// wide gives joints at 18, 54 and 90.
    /// </summary>
    public static void Footing(SKCanvas c, float left, float top, float right, float bottom)
    {
        using var stone = Shapes.RoundRect(left, top, right, bottom, 5);
        Draw.Shaded(c, stone, Palette.Stone, Draw.Outline, 0.2f, 0.12f);
        using var joints = Shapes.Build(p =>
        {
            var row = 0;
            for (var x = left + 18; x < right - 6; x += 36, row++)
            {
                p.MoveTo(x, top + 3);
                p.LineTo(x, bottom - 3);
            }
        });
        Draw.Line(c, joints, Palette.Alpha(Palette.Darker(Palette.Stone, 0.3f), 0.6f), 2f);
    }

    /// <summary>A hipped roof: the front slope as a trapezoid rising from the eave, tiled in rows.</summary>
    public static void HipRoof(SKCanvas c, float left, float right, float eave, float height, SKColor color, float overhang = 26)
    {
        // Both ridge ends move inwards by this much, so the roof needs a width above 1.1 times its
        // height or the ends cross. Height 100 over a wall 200 wide gives an inset of 55 and a
        // ridge 90 long.
        var inset = height * 0.55f;
        using var roof = Shapes.Polygon(8,
            new SKPoint(left - overhang, eave), new SKPoint(left + inset, eave - height),
            new SKPoint(right - inset, eave - height), new SKPoint(right + overhang, eave));
        Tiled(c, roof, color, eave - height, eave);
        // Fascia and ridge come after the tiles because they straddle the slope's lower and upper
        // edges and hide the tile rows that are cut off there.
        using var fascia = Shapes.RoundRect(left - overhang - 4, eave - 6, right + overhang + 4, eave + 10, 6);
        Draw.Shaded(c, fascia, Palette.Darker(color, 0.2f), Draw.Outline, 0.15f, 0.1f);
        using var ridge = Shapes.RoundRect(left + inset - 6, eave - height - 7, right - inset + 6, eave - height + 7, 7);
        Draw.Shaded(c, ridge, Palette.Lighter(color, 0.15f), Draw.Outline, 0.2f, 0.1f);
    }

    /// <summary>A gable facing the viewer: a triangle of roof over a triangle of wall.</summary>
    public static void Gable(SKCanvas c, float left, float right, float eave, float height, SKColor roof, SKColor wall)
    {
        var cx = (left + right) / 2;
        // The wall triangle is narrower than the roof line and its tip lies 18 lower, so the
        // 26-wide band painted afterwards overlaps its peak.
        using var face = Shapes.Polygon(0, new SKPoint(left + 10, eave), new SKPoint(cx, eave - height + 18), new SKPoint(right - 10, eave));
        Draw.Shaded(c, face, wall, Draw.Outline, 0.12f, 0.06f);
        using var edge = Shapes.Build(p =>
        {
            p.MoveTo(left - 14, eave + 8);
            p.LineTo(cx, eave - height);
            p.LineTo(right + 14, eave + 8);
        });
        // The open, two-legged line has no area to shade, so it is turned into a fillable shape
        // first.
        using var band = IconArt.Bar(edge, 26);
        Draw.Shaded(c, band, roof, Draw.Outline, 0.2f, 0.12f);
    }

    /// <summary>
    /// Fills the slope, draws the tile rows clipped to it, then strokes the outline. The outline
    /// waits until after Restore because the clip would cut off the outer half of its stroke.
    /// </summary>
    private static void Tiled(SKCanvas c, SKPath roof, SKColor color, float top, float bottom)
    {
        Draw.Shaded(c, roof, color, 0, 0.18f, 0.15f);
        c.Save();
        c.ClipPath(roof, antialias: true);
        var b = roof.Bounds;
        using var rows = Shapes.Build(p =>
        {
            var i = 0;
            for (var y = top + 20; y < bottom; y += 22, i++)
            {
                // Odd rows shift by 17, half a tile, to stagger the joints. Starting 20 left of
                // the bounds keeps a shifted row covering the edge, since it then begins at -3;
                // the overshoot is clipped.
                for (var x = b.Left - 20 + (i % 2) * 17; x < b.Right + 20; x += 34)
                {
                    // Angles run clockwise from the right, so 10 to 170 degrees traces the lower
                    // half of the oval, the rounded lip of a tile.
                    p.AddArc(new SKRect(x, y - 14, x + 34, y + 8), 10, 160);
                }
            }
        });
        Draw.Line(c, rows, Palette.Alpha(Palette.Darker(color, 0.32f), 0.55f), 2.2f);
        c.Restore();
        Draw.Line(c, roof, Palette.Outline(color), Draw.Outline);
    }

    /// <summary>
    /// Centred on (cx, cy), with w and h measuring the glass alone; the frame, shutters and flower
    /// box extend beyond them.
    /// </summary>
    public static void Window(SKCanvas c, float cx, float cy, float w, float h, bool shutters = true, bool flowers = false)
    {
        if (shutters)
        {
            foreach (var side in new[] { -1, 1 })
            {
                // The extra 0.32 w goes on the outer side only, keeping left below right for both
                // shutters. With w = 50 they span 29 to 45 from the centre, and the frame,
                // reaching 30, overlaps them by a pixel.
                using var shutter = Shapes.RoundRect(cx + side * (w / 2 + 4) - (side < 0 ? w * 0.32f : 0), cy - h / 2,
                    cx + side * (w / 2 + 4) + (side > 0 ? w * 0.32f : 0), cy + h / 2, 3);
                Draw.Shaded(c, shutter, Shutter, 2.5f, 0.2f, 0.1f);
            }
        }
        using var frame = Shapes.RoundRect(cx - w / 2 - 5, cy - h / 2 - 5, cx + w / 2 + 5, cy + h / 2 + 5, 5);
        Draw.Outlined(c, frame, Trim);
        using var glass = Shapes.Rect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2);
        Draw.Gradient(c, glass, Palette.Lighter(Glass, 0.25f), Palette.Darker(Glass, 0.12f));
        using var shine = Shapes.Build(p =>
        {
            p.MoveTo(cx - w * 0.35f, cy + h * 0.1f);
            p.LineTo(cx - w * 0.05f, cy - h * 0.35f);
        });
        Draw.Line(c, shine, Palette.Alpha(Palette.White, 0.6f), 4);
        using var bars = Shapes.Build(p =>
        {
            p.MoveTo(cx, cy - h / 2); p.LineTo(cx, cy + h / 2);
            p.MoveTo(cx - w / 2, cy); p.LineTo(cx + w / 2, cy);
        });
        Draw.Line(c, bars, Trim, 4);
        // Stroked again after the glass and bars, so that the frame's edge stays on top of them.
        Draw.Line(c, frame, Palette.Outline(Trim), 2.5f);
        if (flowers)
        {
            using var box = Shapes.RoundRect(cx - w / 2 - 8, cy + h / 2 + 4, cx + w / 2 + 8, cy + h / 2 + 20, 4);
            Draw.Shaded(c, box, Palette.Wood, 2.5f);
            for (var i = 0; i < 4; i++)
            {
                // Spreads four flowers evenly with 2 pixels spare at the ends: w = 40 puts them at
                // -18, -6, 6 and 18 from the centre.
                var fx = cx - w / 2 + 2 + i * (w - 4) / 3;
                Ground.Flower(c, fx, cy + h / 2 + 2, 6, i % 2 == 0 ? Palette.FlowerPink : Palette.FlowerYellow, Palette.Gold);
            }
        }
    }

    /// <summary>
    /// An arched door standing on a stone step. The step is painted first and the door's foot rests
    /// on its top, 10 above ground; h is still measured from ground to the crown of the arch.
    /// </summary>
    public static void Door(SKCanvas c, float cx, float ground, float w, float h, SKColor color)
    {
        using var step = Shapes.RoundRect(cx - w / 2 - 14, ground - 10, cx + w / 2 + 14, ground + 4, 4);
        Draw.Shaded(c, step, Palette.Stone, 2.5f);
        using var door = Shapes.Build(p =>
        {
            p.MoveTo(cx - w / 2, ground - 10);
            p.LineTo(cx - w / 2, ground - h + w / 2);
            // The oval is a w by w circle, so the arch is a true half circle that starts exactly
            // where the left side ends. Straight sides need h greater than w / 2 + 10.
            p.ArcTo(new SKRect(cx - w / 2, ground - h, cx + w / 2, ground - h + w), 180, 180, false);
            p.LineTo(cx + w / 2, ground - 10);
            p.Close();
        });
        Draw.Shaded(c, door, color, Draw.Outline, 0.18f, 0.12f);
        using var planks = Shapes.Build(p =>
        {
            // Stopping 2 short of the right edge prevents a third line from landing on the
            // outline: w = 60 gives lines at -10 and 10 only.
            for (var x = cx - w / 2 + w / 3; x < cx + w / 2 - 2; x += w / 3)
            {
                p.MoveTo(x, ground - h + 8);
                p.LineTo(x, ground - 12);
            }
        });
        Draw.Line(c, planks, Palette.Alpha(Palette.Darker(color, 0.3f), 0.6f), 2);
        using var knob = Shapes.Circle(cx + w * 0.3f, ground - h * 0.42f, 4.5f);
        Draw.Outlined(c, knob, Palette.Gold, 1.5f);
    }

    /// <summary>
    /// Takes bottom before top, the reverse of Wall and Footing; top must be the smaller value. The
    /// cap rises 10 above top, so the finished chimney is taller than the stack.
    /// </summary>
    public static void Chimney(SKCanvas c, float cx, float bottom, float top, float w)
    {
        using var stack = Shapes.Rect(cx - w / 2, top, cx + w / 2, bottom);
        Draw.Shaded(c, stack, Brick, Draw.Outline, 0.15f, 0.15f);
        using var bricks = Shapes.Build(p =>
        {
            for (var y = top + 16; y < bottom; y += 14)
            {
                p.MoveTo(cx - w / 2 + 2, y);
                p.LineTo(cx + w / 2 - 2, y);
            }
        });
        Draw.Line(c, bricks, Palette.Alpha(Palette.Darker(Brick, 0.3f), 0.5f), 2);
        using var cap = Shapes.RoundRect(cx - w / 2 - 6, top - 10, cx + w / 2 + 6, top + 6, 4);
        Draw.Shaded(c, cap, Palette.Stone, Draw.Outline, 0.2f, 0.1f);
    }
}
