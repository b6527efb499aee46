/*
 * Registers three dirt path sprites and paints each one from a signed distance function. AddTo
 * gives Piece a size, a seed and one of Across, Down or Crossing. Piece colours every pixel by
 * that distance, and Scatter then tests the same function to place pebbles, blades and tufts. The
 * static noise fields are shared by the three pieces, so changing one changes the seams of them
 * all.
 */
using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Common;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// The packed dirt path in three pieces. Colour and edge wobble repeat every world unit, and the
/// pieces lie on a one-unit grid, so the straight pieces join each other and the crossing.
/// </summary>
public static class PathSprites
{
    private const int Unit = SpriteCatalog.WorldPpu;
    private const double HalfWidth = 58;

    private static readonly Noise Dirt = Noise.Tiled(Unit, 3, 4, 3001);
    private static readonly Noise Detail = Noise.Tiled(Unit, 16, 2, 3002);
    private static readonly Noise EdgeA = new(Unit, 1, 3, 1, 3, 3003);
    private static readonly Noise EdgeB = new(Unit, 1, 3, 1, 3, 3004);

    public static void AddTo(SpriteSheet sheet)
    {
        sheet.Add("path_h", 2 * Unit, Unit, 0.5f, 0.5f, c => Piece(c, 2 * Unit, Unit, Across, 41));
        sheet.Add("path_v", Unit, 2 * Unit, 0.5f, 0.5f, c => Piece(c, Unit, 2 * Unit, Down, 42));
        sheet.Add("path_cross", Unit, Unit, 0.5f, 0.5f, c => Piece(c, Unit, Unit, Crossing, 43));
    }

    // Signed distance (pixels) from the path's edge: negative on the dirt.
    private static double Across(double x, double y) => Band(x, y - Unit / 2.0);

    private static double Down(double x, double y) => Band(y, x - Unit / 2.0);

    private static double Crossing(double x, double y)
    {
        var a = Across(x, y);
        var b = Down(x, y);
        // A smooth minimum rounds the inside corners where the two ways meet.
        const double k = 26;
        // h is 1 where both distances are equal and 0 once they differ by 26 or more, where the
        // result is the plain minimum and an arm keeps the straight piece's edge. With a = 10 and
        // b = -3, h is 0.5 and the result -3 - 1.625 = -4.625.
        var h = Math.Max(k - Math.Abs(a - b), 0) / k;
        return Math.Min(a, b) - h * h * k / 4;
    }

    private static double Band(double along, double across)
    {
        // Each side of the path has its own wobble. The switch at the centre line can make the
        // distance jump, but that lies deep in the dirt, far from the -20 where edge shading
        // starts.
        var edge = across < 0 ? EdgeA : EdgeB;
        var half = HalfWidth + (edge.At(along, 0) - 0.5) * 22;
        return Math.Abs(across) - half;
    }

    private static void Piece(SKCanvas canvas, int w, int h, Func<double, double, double> distance, uint seed)
    {
        Pixels.Paint(canvas, w, h, (x, y) =>
        {
            double px = x + 0.5, py = y + 0.5;
            var s = distance(px, py);
            var t = (Dirt.At(px, py) - 0.5) * 1.3 + 0.55 + (Detail.At(px, py) - 0.5) * 0.3;
            var color = Ground.Ramp(t, Palette.Soil, Palette.Wood, Palette.SoilLight);
            var g = Noise.Grain(x, y, Unit, 3005);
            color = g > 0.94 ? Palette.Darker(color, 0.1f) : g < 0.05 ? Palette.Lighter(color, 0.1f) : color;
            color = Palette.Darker(color, (float)(0.14 * Ground.SmoothStep(-20, 0, s)));
            color = Palette.Mix(color, Palette.GrassDark, (float)Ground.SmoothStep(-3, 4, s));
            // Fully opaque up to s = -1 and gone from s = 7, so the rim already mixed to grass
            // colour is what fades out.
            var alpha = 1 - Ground.SmoothStep(-1, 7, s);
            return color.WithAlpha((byte)Math.Round(alpha * 255));
        });

        var rng = new Rng(3100 + seed);
        // Multiplying before dividing keeps the integer count exact: 16 pebbles for the crossing,
        // 32 for a two-unit piece. All three passes draw from one rng, so an extra draw here
        // shifts everything placed later.
        Scatter(rng, w, h, 16 * w * h / (Unit * Unit), p => distance(p.X, p.Y) < -10, 8, (x, y) =>
        {
            var rx = rng.Range(2.5f, 5.5f);
            Ground.Pebble(canvas, x, y, rx, rx * rng.Range(0.6f, 0.8f), Palette.Mix(Palette.Stone, Palette.SoilLight, rng.Range(0f, 0.5f)));
        });
        Scatter(rng, w, h, 90 * w * h / (Unit * Unit), p => Math.Abs(distance(p.X, p.Y) - 1) < 2.5, 18, (x, y) =>
            Ground.Blade(canvas, x, y + 4, rng.Range(7f, 13f), rng.Range(2.4f, 3.4f), rng.Range(-0.5f, 0.5f),
                Palette.Alpha(rng.Chance(0.5) ? Palette.GrassDark : Palette.Grass, 0.9f)));
        Scatter(rng, w, h, 9 * w * h / (Unit * Unit), p => Math.Abs(distance(p.X, p.Y)) < 2, 24, (x, y) =>
            Ground.Tuft(canvas, x, y + 3, rng.Range(13f, 18f), rng, Palette.GrassDark, Palette.GrassLight));
    }

    /// <summary>Places up to <paramref name="count"/> details where <paramref name="fits"/>, away from the piece edges.</summary>
    private static void Scatter(Rng rng, int w, int h, int count, Func<SKPoint, bool> fits, float margin,
        Action<float, float> paint)
    {
        // The cap of 400 tries per detail ends the loop when few points fit, so fewer than count
        // may be placed.
        for (int placed = 0, tries = 0; placed < count && tries < count * 400; tries++)
        {
            var x = rng.Range(margin, w - margin);
            var y = rng.Range(margin, h - margin);
            if (fits(new SKPoint(x, y)))
            {
                paint(x, y);
                placed++;
            }
        }
    }
}
