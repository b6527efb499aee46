/*
 * Paints the farm plot, its locked twin, the level tag, a stretchable time bubble and a clock
 * icon, and registers each with a sheet through AddTo. The plot is computed pixel by pixel: Earth
 * asks Inside how far a point lies from the edge, Height turns that distance into relief, and the
 * slope of the relief gives the light. Crumbs and, on the wild plot, weeds are then drawn over the
 * soil. The other sprites are stacks of vector shapes in which later calls cover earlier ones. The
 * plot geometry is repeated as plain numbers in several methods, so moving or resizing the face
 * means changing them together.
 */
using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Common;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// The crop plot and what floats over it: the tilled plot, its wild locked twin with the level tag,
/// and the bubble that shows how long a crop still needs.
/// </summary>
public static class PlotSprites
{
    private const int Size = 240;

    public static void AddTo(SpriteSheet sheet)
    {
        sheet.Add("soil_plot", Size, Size, 0.5f, 0.5f, c => Plot(c, wild: false));
        // The wild plot is handed to Locked.Paint as a callback; 120, 112 is within a pixel of the
        // centre of the plot's face at 120, 113.
        sheet.Add("soil_plot_locked", Size, Size, 0.5f, 0.5f,
            c => Locked.Paint(c, p => Plot(p, wild: true), 120, 112, 34));
        sheet.Add("plot_lock_label", 160, 70, 0.5f, 0.5f, Label);
        sheet.AddNineSlice("time_bubble", 220, 100, new Border(36, 30, 36, 40), Bubble);
        sheet.Add("icon_clock", 64, 64, 0.5f, 0.5f, Clock);
    }

    /// <summary>
    /// Wild soil uses the lighter tone and a milder dark, and its own seeds, so its speckles and
    /// crumbs differ from those of the tilled plot. The shadow goes first because the earth is
    /// painted over it.
    /// </summary>
    private static void Plot(SKCanvas c, bool wild)
    {
        var soil = wild ? Palette.SoilLight : Palette.Soil;
        var deep = wild ? Palette.Mix(Palette.Soil, Palette.SoilLight, 0.4f) : Palette.SoilDark;
        Draw.GroundShadow(c, 126, 212, 116, 20);
        var noise = Noise.Tiled(Size, 20, 3, wild ? 41u : 40u);
        // Adding 0.5 samples at the pixel's centre, which keeps the edge distances even on both
        // sides of the plot.
        Pixels.Paint(c, Size, Size, (x, y) => Earth(x + 0.5, y + 0.5, noise, soil, deep, wild));
        RimCrumbs(c, soil, wild ? 52u : 51u);
        if (wild)
        {
            Weeds(c);
        }
    }

    // Inside distance to the plot's top face, a rounded rectangle.
    private static double Inside(double x, double y, double drop)
    {
        // Result is positive inside, 0 on the edge and negative outside. The face has its centre
        // at 120, 113 and half sizes 110 and 91, so it spans x 10 to 230 and y 22 to 204; drop
        // shifts it down. At the centre qx is -58 and qy is -39, which gives 52 + 39 = 91, the
        // distance to the nearest straight side.
        const double radius = 52;
        var qx = Math.Abs(x - 120) - (110 - radius);
        var qy = Math.Abs(y - (113 + drop)) - (91 - radius);
        var ox = Math.Max(qx, 0);
        var oy = Math.Max(qy, 0);
        return radius - Math.Sqrt(ox * ox + oy * oy) - Math.Min(Math.Max(qx, qy), 0);
    }

    // The plot as a little height field: a raised rim round a sunken bed of soft furrows.
    private static double Height(double x, double y)
    {
        var d = Inside(x, y, 0);
        // The rim climbs to 1 over the first 12 px, then sinks between 16 and 34 px to 0.45, the
        // level of the bed.
        var rim = Ground.SmoothStep(0, 12, d) * (1 - Ground.SmoothStep(16, 34, d) * 0.55);
        // One furrow every 30 px down the plot. They fade in between 26 and 44 px from the edge,
        // so they never cut through the rim's crest.
        var rows = 0.5 + 0.5 * Math.Sin((y - 40) / 30.0 * Math.Tau);
        return rim + rows * 0.16 * Ground.SmoothStep(26, 44, d);
    }

    // One pixel of the plot, lit from the top left by the slope of the height field; below the top
    // face runs the darker front side of the rim, then the darker outline round both.
    private static SKColor Earth(double x, double y, Noise noise, SKColor soil, SKColor deep, bool wild)
    {
        const double front = 14;
        var top = Inside(x, y, 0);
        // The larger of two inside distances is the union of the top face and the same shape 14 px
        // lower, so whole measures to the silhouette while top tells face from front.
        var whole = Math.Max(top, Inside(x, y, front));
        if (whole <= -1)
        {
            return SKColors.Transparent;
        }
        var grain = noise.At(x, y) - 0.5 + (Noise.Grain((int)x, (int)y, Size, 7) - 0.5) * 0.45;
        SKColor color;
        if (top > 0)
        {
            var h = Height(x, y);
            // Central differences over 3 px in x and y, added together. Ground that rises to the
            // right or downward faces the top left and comes out positive, so it is lightened
            // below; the opposite slope is darkened.
            var slope = (Height(x + 1.5, y) - Height(x - 1.5, y) + Height(x, y + 1.5) - Height(x, y - 1.5)) * 7;
            var t = Math.Clamp(h * 0.55 + grain * 0.6 + 0.05, 0, 1);
            color = Ground.Ramp(t, deep, Palette.Mix(deep, soil, 0.55f), soil);
            var lit = Math.Clamp(slope + (wild ? 0.02 : 0), -0.6, 0.6);
            color = lit > 0 ? Palette.Lighter(color, (float)lit * 0.32f) : Palette.Darker(color, (float)-lit * 0.45f);
        }
        else
        {
            // 204 is the bottom of the top face (113 + 91). Halfway down the front, at y 211, fall
            // is 0.5 and the colour is darkened by 0.18.
            var fall = Math.Clamp((y - 204) / front, 0, 1);
            color = Palette.Darker(Palette.Mix(deep, soil, 0.3f + (float)grain * 0.3f), 0.12f + (float)fall * 0.12f);
        }
        if (whole < Draw.Outline)
        {
            // The edges are given high to low, so the outline colour gains strength towards the
            // silhouette.
            color = Palette.Mix(color, Palette.Outline(deep), (float)Ground.SmoothStep(Draw.Outline, Draw.Outline - 1.5, whole));
        }
        // A one pixel fade outside the silhouette smooths the edge: at whole = -0.5 alpha is 0.5,
        // stored as 128. The early return at -1 matches the point where this reaches 0.
        var alpha = Math.Clamp(whole + 1, 0, 1);
        return color.WithAlpha((byte)Math.Round(alpha * 255));
    }

    private static void RimCrumbs(SKCanvas c, SKColor soil, uint seed)
    {
        var rng = new Rng(seed);
        for (var i = 0; i < 14; i++)
        {
            // Crumbs sit on an ellipse of 100 by 82 round the face's centre, about 10 px inside
            // the edge at the sides, top and bottom but farther in near the rounded corners.
            var a = rng.Range(0f, MathF.Tau);
            var x = 120 + MathF.Cos(a) * 100;
            var y = 113 + MathF.Sin(a) * 82;
            using var crumb = Shapes.Ellipse(x, y, rng.Range(2.5f, 4.5f), rng.Range(1.8f, 3f));
            Draw.Solid(c, crumb, Palette.Alpha(Palette.Darker(soil, 0.25f), 0.5f));
        }
    }

    private static void Weeds(SKCanvas c)
    {
        var rng = new Rng(61);
        for (var i = 0; i < 26; i++)
        {
            var x = rng.Range(30f, 210f);
            // The lowest value, 52, is 30 px below the face's top edge at 22, as much as the
            // largest size passed to Tuft.
            var y = rng.Range(52f, 196f);
            Ground.Tuft(c, x, y, rng.Range(16f, 30f), rng, Palette.GrassDark, Palette.GrassLight);
        }
        foreach (var (x, y) in new[] { (60f, 80f), (176f, 150f), (92f, 170f) })
        {
            Ground.Clover(c, x, y, 7, Palette.Grass);
        }
        Ground.Flower(c, 188, 74, 6, Palette.FlowerYellow, Palette.ButtonOrange);
        Ground.Flower(c, 48, 150, 5.5f, Palette.White, Palette.FlowerYellow);
        Ground.Pebble(c, 150, 60, 8, 5, Palette.Stone);
    }

    private static void Label(SKCanvas c)
    {
        using var cord = Shapes.Build(p =>
        {
            // The cord's ends lie at y 20, behind the board that starts at y 14, so the board must
            // be drawn later. The curve peaks at y 11, which leaves a low loop showing above it.
            p.MoveTo(30, 20);
            p.QuadTo(80, 2, 130, 20);
        });
        Draw.Line(c, cord, new SKColor(0x8D, 0x6E, 0x63), 3);
        using var board = Shapes.RoundRect(6, 14, 154, 64, 16);
        Draw.DropShadow(c, board, 0, 3, 2.5f, 0.3f);
        Draw.Gradient(c, board, Timber.Top, Palette.Wood, Draw.Outline, Palette.Outline(Palette.Wood));
        // A paler panel in the middle for the level the game writes on it.
        using var face = Shapes.RoundRect(26, 22, 134, 56, 10);
        Draw.Solid(c, face, Palette.Alpha(Palette.Cream, 0.55f));
        Draw.Line(c, face, Palette.Alpha(Palette.Darker(Palette.Wood, 0.3f), 0.5f), 1.5f);
        Timber.Nail(c, 16, 39);
        Timber.Nail(c, 144, 39);
        using var sheen = Shapes.RoundRect(14, 17, 146, 23, 3);
        Draw.Solid(c, sheen, Palette.Alpha(Palette.White, 0.25f));
    }

    private static void Bubble(SKCanvas c)
    {
        // The upper corners end 24 px in (4 + 20), within even the smallest border value of 30, so
        // stretching leaves them round.
        using var body = Shapes.RoundRect(4, 4, 216, 80, 20);
        // The tail starts at y 74, 6 px above the body's bottom, so the union is one shape and the
        // border line has no seam across the tail's root.
        using var tail = Shapes.Polygon(4, new SKPoint(92, 74), new SKPoint(128, 74), new SKPoint(110, 96));
        using var whole = Shapes.Union(body, tail);
        Draw.DropShadow(c, whole, 0, 3, 2.5f, 0.25f);
        Draw.Gradient(c, whole, Palette.White, Palette.Cream);
        Draw.Line(c, whole, Palette.PanelBorder, 4);
        using var sheen = Shapes.RoundRect(24, 10, 196, 22, 6);
        Draw.Solid(c, sheen, Palette.Alpha(Palette.White, 0.6f));
    }

    private static void Clock(SKCanvas c)
    {
        using var rim = Shapes.Circle(32, 31, 29);
        Draw.DropShadow(c, rim, 0, 2, 1.5f, 0.3f);
        Draw.Solid(c, rim, Palette.White);
        using var ring = Shapes.Circle(32, 31, 25);
        Draw.Shaded(c, ring, Palette.ButtonOrange, 2.5f, 0.3f, 0.12f);
        using var face = Shapes.Circle(32, 31, 18.5f);
        Draw.Gradient(c, face, Palette.White, Palette.Cream, 2, Palette.Darker(Palette.ButtonOrange, 0.3f));
        using var ticks = Shapes.Build(p =>
        {
            for (var i = 0; i < 4; i++)
            {
                // Quarter turns from the right; y grows downward, so i = 1 is the bottom tick,
                // from y 45 to 47.5.
                var a = i * MathF.PI / 2;
                p.MoveTo(32 + MathF.Cos(a) * 14, 31 + MathF.Sin(a) * 14);
                p.LineTo(32 + MathF.Cos(a) * 16.5f, 31 + MathF.Sin(a) * 16.5f);
            }
        });
        Draw.Line(c, ticks, Palette.Text, 2);
        using var hands = Shapes.Build(p =>
        {
            // One stroke through the centre makes both hands, 12 px straight up and about 9 px
            // towards four o'clock.
            p.MoveTo(32, 19);
            p.LineTo(32, 31);
            p.LineTo(40, 36);
        });
        Draw.Line(c, hands, Palette.Text, 3.2f);
        using var pin = Shapes.Circle(32, 31, 2.5f);
        Draw.Solid(c, pin, Palette.Red);
        Draw.Gloss(c, ring, 24, 18, 10, 5, 0.4f);
    }
}
