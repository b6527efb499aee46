/*
 * Paints the small square icons and registers them with the sprite sheet. AddTo pairs a sprite
 * name with a painter method, and the private Add gives them one common size. A painter builds its
 * silhouettes as paths on a 96 px board, hands them with their colours to IconArt.Paint, and then
 * lays finer details over the result through Draw. The painters share no mutable state; paths are
 * native objects, so the method that creates or receives one also disposes it.
 */
using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>The 96 px icons: buttons, resources and the level badge.</summary>
public static class IconSprites
{
    /// <summary>
    /// The painters use literal coordinates for a 96 px board, such as 48 for the centre, so
    /// changing this number alone resizes the sprite without moving the drawing.
    /// </summary>
    private const int Size = 96;
    private static readonly SKColor Speaker = new(0x5D, 0x40, 0x37);
    private static readonly SKColor Barrel = new(0x54, 0x6E, 0x7A);
    private static readonly SKColor Oil = new(0x26, 0x32, 0x38);
    private static readonly SKColor LogEnd = new(0xE6, 0xCF, 0xA8);

    public static void AddTo(SpriteSheet sheet)
    {
        Add(sheet, "icon_sound_on", SoundOn);
        Add(sheet, "icon_sound_off", SoundOff);
        Add(sheet, "icon_settings", Settings);
        Add(sheet, "icon_close", Close);
        Add(sheet, "icon_exit", Exit);
        Add(sheet, "icon_gold", Gold);
        Add(sheet, "icon_exp", Exp);
        Add(sheet, "icon_wood", Wood);
        Add(sheet, "icon_stone", Stone);
        Add(sheet, "icon_water", Water);
        Add(sheet, "icon_oil", OilBarrel);
        Add(sheet, "icon_level", Level);
    }

    private static void Add(SpriteSheet sheet, string name, Action<SKCanvas> paint) =>
        sheet.Add(name, Size, Size, 0.5f, 0.5f, paint);

    /// <summary>
    /// dx slides the outline sideways only: 0 spans x 12 to 48, -2 spans 10 to 46. The caller
    /// disposes the path.
    /// </summary>
    private static SKPath SpeakerShape(float dx) => Shapes.Polygon(4,
        new SKPoint(12 + dx, 36), new SKPoint(28 + dx, 36), new SKPoint(48 + dx, 18), new SKPoint(48 + dx, 78),
        new SKPoint(28 + dx, 60), new SKPoint(12 + dx, 60));

    /// <summary>
    /// Sweeps 100 degrees from -50, so the arc is centred on Skia's zero direction and bulges
    /// right, away from the speaker. Radius 16 reaches x 64 and radius 30 reaches x 78. Bar turns
    /// the open arc into a shape that can be painted beside the filled ones; the caller disposes
    /// it.
    /// </summary>
    private static SKPath Wave(float radius)
    {
        using var arc = Shapes.Build(p =>
        {
            p.AddArc(new SKRect(48 - radius, 48 - radius, 48 + radius, 48 + radius), -50, 100);
        });
        return IconArt.Bar(arc, 7);
    }

    private static void SoundOn(SKCanvas canvas)
    {
        using var speaker = SpeakerShape(0);
        using var near = Wave(16);
        using var far = Wave(30);
        IconArt.Paint(canvas, (speaker, Speaker), (near, Speaker), (far, Speaker));
    }

    private static void SoundOff(SKCanvas canvas)
    {
        // Two pixels left of its place in SoundOn, which leaves room for the cross that starts at
        // x 60.
        using var speaker = SpeakerShape(-2);
        using var a = IconArt.Bar(60, 36, 82, 60, 9);
        using var b = IconArt.Bar(82, 36, 60, 60, 9);
        // Uniting the bars gives the cross one silhouette instead of two overlapping ones. Op
        // returns null when it fails; the fallback then shows one bar, and copies it so that a and
        // cross are separate objects to dispose.
        using var cross = a.Op(b, SKPathOp.Union) ?? new SKPath(a);
        IconArt.Paint(canvas, (speaker, Speaker), (cross, Palette.Red));
    }

    private static void Settings(SKCanvas canvas)
    {
        var parts = new List<SKPath> { Shapes.Circle(48, 48, 28) };
        for (var i = 0; i < 8; i++)
        {
            // Eight teeth, 45 degrees apart. A tooth starts 26 from the centre, inside the disc of
            // radius 28, so the union has no gap; tooth 0 runs from (74, 48) to (84, 48).
            var a = i * MathF.Tau / 8;
            var (s, c) = MathF.SinCos(a);
            parts.Add(IconArt.Bar(48 + c * 26, 48 + s * 26, 48 + c * 36, 48 + s * 36, 13));
        }
        using var body = Shapes.Union([.. parts]);
        // The pieces are needed until the union is built; from here on only body is used, so they
        // can be released.
        foreach (var part in parts)
        {
            part.Dispose();
        }
        using var hole = Shapes.Circle(48, 48, 11);
        // If the subtraction fails, the gear is painted solid, without its hole.
        using var gear = body.Op(hole, SKPathOp.Difference) ?? new SKPath(body);
        IconArt.Paint(canvas, (gear, Palette.Stone));
    }

    private static void Close(SKCanvas canvas)
    {
        using var a = IconArt.Bar(24, 24, 72, 72, 16);
        using var b = IconArt.Bar(72, 24, 24, 72, 16);
        // One united silhouette, as in SoundOff; a failed union leaves a single diagonal bar.
        using var cross = a.Op(b, SKPathOp.Union) ?? new SKPath(a);
        IconArt.Paint(canvas, (cross, Palette.Red));
    }

    private static void Exit(SKCanvas canvas)
    {
        using var door = Shapes.RoundRect(14, 12, 54, 86, 6);
        // The tail starts at x 40, inside the door's 14 to 54, so the arrow appears to lead out of
        // it.
        using var arrow = Shapes.Polygon(3,
            new SKPoint(40, 42), new SKPoint(64, 42), new SKPoint(64, 30), new SKPoint(86, 48),
            new SKPoint(64, 66), new SKPoint(64, 54), new SKPoint(40, 54));
        IconArt.Paint(canvas, (door, Palette.Wood), (arrow, Palette.ButtonGreen));
        // Drawn after IconArt.Paint so that the door's fill does not cover it.
        using var knob = Shapes.Circle(22, 50, 3.5f);
        Draw.Outlined(canvas, knob, Palette.Gold, 1.5f);
    }

    /// <summary>
    /// Joins an upper ellipse, the same ellipse lowered by thick, and a rectangle between their
    /// centres into the silhouette of a flat cylinder. top is the centre line of the upper face,
    /// not its highest point: with top 70, ry 10 and thick 9 the coin spans y 60 to 89.
    /// </summary>
    private static SKPath Coin(float cx, float top, float rx, float ry, float thick)
    {
        using var face = Shapes.Ellipse(cx, top, rx, ry);
        using var under = Shapes.Ellipse(cx, top + thick, rx, ry);
        using var side = Shapes.Rect(cx - rx, top, cx + rx, top + thick);
        return Shapes.Union(face, under, side);
    }

    private static void Gold(SKCanvas canvas)
    {
        using var low = Coin(38, 70, 26, 10, 9);
        using var mid = Coin(38, 58, 26, 10, 9);
        using var high = Coin(38, 46, 26, 10, 9);
        using var stand = Shapes.Circle(64, 54, 24);
        IconArt.Paint(canvas, (low, Palette.Gold), (mid, Palette.Gold), (high, Palette.Gold), (stand, Palette.Gold));
        // These heights repeat the top values given to Coin above, so moving a coin means changing
        // both.
        foreach (var y in new[] { 46f, 58f, 70f })
        {
            using var top = Shapes.Ellipse(38, y, 18, 6);
            Draw.Line(canvas, top, Palette.Alpha(Palette.Outline(Palette.Gold), 0.6f), 2f);
        }
        using var ring = Shapes.Circle(64, 54, 16);
        Draw.Line(canvas, ring, Palette.Outline(Palette.Gold), 2.5f);
        using var star = Shapes.Star(64, 54, 9, 4, 5, 1);
        Draw.Solid(canvas, star, Palette.Darker(Palette.Gold, 0.18f));
    }

    private static void Exp(SKCanvas canvas)
    {
        var color = new SKColor(0xFF, 0xCA, 0x28);
        using var star = Shapes.Star(48, 51, 42, 20, 5, 6);
        IconArt.Paint(canvas, (star, color));
        // Shares the big star's centre and takes about half its radii, which keeps the shine
        // inside the outline.
        using var shine = Shapes.Star(48, 51, 20, 10, 5, 3);
        Draw.Solid(canvas, shine, Palette.Alpha(Palette.White, 0.35f));
    }

    private static void Wood(SKCanvas canvas)
    {
        // This one list places both the logs and their cut faces. The lower centres are 36 apart
        // and the upper one is about 35 from either, less than two radii of 19, so the three logs
        // overlap slightly and read as a stack.
        var ends = new (float X, float Y)[] { (30, 64), (66, 64), (48, 34) };
        // ToArray is needed: a lazy query would build new circles on each pass, and the loop at
        // the end would dispose different paths from the ones painted.
        var logs = ends.Select(e => Shapes.Circle(e.X, e.Y, 19)).ToArray();
        IconArt.Paint(canvas, [.. logs.Select(l => (l, Palette.Bark))]);
        foreach (var (x, y) in ends)
        {
            using var face = Shapes.Circle(x, y, 13.5f);
            Draw.Outlined(canvas, face, LogEnd, 2f);
            using var ring = Shapes.Circle(x, y, 7);
            Draw.Line(canvas, ring, Palette.Alpha(Palette.Bark, 0.6f), 2f);
        }
        foreach (var log in logs)
        {
            log.Dispose();
        }
    }

    private static void Stone(SKCanvas canvas)
    {
        using var back = Shapes.Ellipse(56, 38, 24, 19);
        using var left = Shapes.Ellipse(32, 62, 24, 19);
        using var right = Shapes.Ellipse(66, 66, 22, 17);
        IconArt.Paint(canvas, (back, Palette.Lighter(Palette.Stone, 0.08f)), (left, Palette.Stone),
            (right, Palette.Darker(Palette.Stone, 0.06f)));
    }

    private static void Water(SKCanvas canvas)
    {
        // The right and left halves mirror each other about x 48, so paired x values add up to 96,
        // as 58 and 38 or 76 and 20 do. Change them in pairs to keep the drop even.
        using var drop = Shapes.Build(p =>
        {
            p.MoveTo(48, 8);
            p.CubicTo(58, 26, 76, 44, 76, 60);
            p.CubicTo(76, 76, 64, 88, 48, 88);
            p.CubicTo(32, 88, 20, 76, 20, 60);
            p.CubicTo(20, 44, 38, 26, 48, 8);
            p.Close();
        });
        IconArt.Paint(canvas, (drop, Palette.Water));
        using var shine = IconArt.Bar(34, 56, 34, 68, 6);
        Draw.Solid(canvas, shine, Palette.Alpha(Palette.White, 0.7f));
    }

    private static void OilBarrel(SKCanvas canvas)
    {
        using var barrel = Shapes.RoundRect(20, 12, 76, 86, 14);
        IconArt.Paint(canvas, (barrel, Barrel));
        // The bands are 7 px high and as wide as the barrel. They come before the drop, whose foot
        // at y 67 overlaps the lower band, which starts at 64.5.
        foreach (var y in new[] { 30f, 68f })
        {
            using var band = Shapes.RoundRect(20, y - 3.5f, 76, y + 3.5f, 3);
            Draw.Outlined(canvas, band, Palette.Darker(Barrel, 0.25f), 1.5f);
        }
        using var drop = Shapes.Build(p =>
        {
            p.MoveTo(48, 36);
            p.CubicTo(54, 44, 60, 50, 60, 56);
            p.CubicTo(60, 63, 55, 67, 48, 67);
            p.CubicTo(41, 67, 36, 63, 36, 56);
            p.CubicTo(36, 50, 42, 44, 48, 36);
            p.Close();
        });
        Draw.Outlined(canvas, drop, Oil, 2f);
        using var glint = Shapes.Circle(43, 56, 2.5f);
        Draw.Solid(canvas, glint, Palette.Alpha(Palette.White, 0.8f));
    }

    private static void Level(SKCanvas canvas)
    {
        using var rosette = Shapes.Star(48, 48, 42, 35, 12, 5);
        IconArt.Paint(canvas, (rosette, Palette.Blue));
        // Radius 27 against the rosette's inner 35 leaves a blue rim about 8 px wide; the face
        // itself stays blank.
        using var face = Shapes.Circle(48, 48, 27);
        Draw.Shaded(canvas, face, Palette.Lighter(Palette.Blue, 0.55f), 2.5f, 0.4f, 0.08f);
    }
}
