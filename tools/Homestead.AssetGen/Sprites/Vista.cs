/*
 * Paints a 1280 × 720 farm landscape straight onto the canvas it is given, with Paint as the entry
 * point. Depth comes from the order of the calls alone: sky, clouds, far hills, trees, near hill,
 * fields, barn, fence and foreground, each covering what came before. Positions are absolute
 * pixels with y growing downwards, and several are tied across methods, such as the far trees to
 * the second hill's wave. Random details use fixed seeds, so the picture repeats as long as the
 * order of the draws is kept.
 */
using Homestead.AssetGen.Common;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// The loading screen's farm vista. The middle stays calm for the logo and the bar; the barn and
/// the fields sit to the sides.
/// </summary>
public static class Vista
{
    private const int W = 1280, H = 720;
    private static readonly SKColor BarnRed = new(0xE0, 0x5A, 0x47);
    private static readonly SKColor Roof = new(0x8D, 0x4E, 0x3B);
    private static readonly SKColor Wheat = new(0xF2, 0xC9, 0x4C);
    private static readonly SKColor FarHill = new(0xA5, 0xD0, 0x9A);

    public static void Paint(SKCanvas canvas)
    {
        Sky(canvas);
        Clouds(canvas);
        Hill(canvas, 392, 30, 0.004f, 1.3f, FarHill, 0);
        // FarTrees repeats this hill's 430, 34, 0.0055 and 0.2 to find the ridge, so change them
        // in both places.
        Hill(canvas, 430, 34, 0.0055f, 0.2f, Palette.Lighter(Palette.GrassLight, 0.12f), 2);
        FarTrees(canvas);
        // Painted after the trees so that this nearer slope can cover their feet.
        Hill(canvas, 470, 22, 0.0035f, 2.4f, Palette.GrassLight, 0);
        Fields(canvas);
        Barn(canvas, 1000, 500);
        Fence(canvas);
        Foreground(canvas);
    }

    private static void Sky(SKCanvas canvas)
    {
        using var sky = Shapes.Rect(0, 0, W, H);
        Draw.Gradient(canvas, sky, new SKColor(0x6C, 0xC2, 0xF2), Palette.Lighter(Palette.Cream, 0.2f));
        const float sx = 210, sy = 130;
        // Fades to zero alpha at 260, the radius of the circle drawn with it, so the glow melts
        // into the sky without an edge.
        using var glow = SKShader.CreateRadialGradient(new SKPoint(sx, sy), 260,
            [Palette.Alpha(Palette.Cream, 0.85f), Palette.Alpha(Palette.Cream, 0f)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = glow, IsAntialias = true };
        canvas.DrawCircle(sx, sy, 260, paint);
        using var rays = Shapes.Star(sx, sy, 96, 74, 14, 6);
        Draw.Solid(canvas, rays, Palette.Alpha(Palette.Lighter(Palette.Gold, 0.4f), 0.8f));
        // The disc has a radius of 62 and the rays' inner radius is 74, so a pale ring remains
        // between the sun and its points.
        using var sun = Shapes.Circle(sx, sy, 62);
        Draw.Shaded(canvas, sun, Palette.Lighter(Palette.Gold, 0.15f), 3f, 0.45f, 0.05f);
    }

    private static void Clouds(SKCanvas canvas)
    {
        var clouds = new (float X, float Y, float Rx, float Ry)[]
        {
            (420, 96, 90, 30), (880, 70, 120, 36), (1140, 160, 84, 26), (640, 200, 70, 22),
        };
        for (var i = 0; i < clouds.Length; i++)
        {
            var (x, y, rx, ry) = clouds[i];
            // The index goes into the seed to give each cloud its own outline.
            using var blob = Shapes.Blob(x, y, rx, ry, 7, ry * 0.9f, (uint)(120 + i));
            Draw.Gradient(canvas, blob, Palette.White, new SKColor(0xE3, 0xF2, 0xFD));
            Draw.Line(canvas, blob, Palette.Alpha(new SKColor(0x90, 0xCA, 0xF9), 0.7f), 2.5f);
        }
    }

    private static void Hill(SKCanvas canvas, float baseY, float amplitude, float frequency, float phase, SKColor color,
        float outline)
    {
        // The outline starts and ends at the bottom corners, so the fill reaches from the ridge to
        // the foot of the picture.
        var ridge = new List<SKPoint> { new(0, H) };
        // Steps of 8 divide 1280 exactly, so the last ridge point falls on the right edge. Another
        // step could leave a slanted cut there.
        for (var x = 0; x <= W; x += 8)
        {
            ridge.Add(new SKPoint(x,
                baseY - amplitude * MathF.Sin(x * frequency + phase) - amplitude * 0.4f * MathF.Sin(x * frequency * 2.7f + phase * 2)));
        }
        ridge.Add(new SKPoint(W, H));
        using var hill = Shapes.Polygon(0, [.. ridge]);
        Draw.Gradient(canvas, hill, Palette.Lighter(color, 0.1f), Palette.Darker(color, 0.08f));
        // An outline of 0 means no line, which keeps the hills that pass it soft.
        if (outline > 0)
        {
            Draw.Line(canvas, hill, Palette.Alpha(Palette.Outline(color), 0.5f), outline);
        }
    }

    private static void FarTrees(SKCanvas canvas)
    {
        var rng = new Rng(9100);
        for (var i = 0; i < 16; i++)
        {
            var x = i * 84f + rng.Range(0f, 50f);
            // Leaves the middle open. Skipping comes before the size and colour are drawn, so
            // moving these limits also changes the trees further right.
            if (x is > 470 and < 800)
            {
                continue;
            }
            // Follows the main wave of the second hill, leaving out the smaller one, and lifts the
            // crown's centre by 14. With r between 16 and 26, the trunk's foot ends 8 to 18 px
            // below that wave, so the tree looks rooted in the slope.
            var y = 430 - 34 * MathF.Sin(x * 0.0055f + 0.2f) - 14;
            var r = rng.Range(16f, 26f);
            Foliage.Trunk(canvas, x, y + r + 6, 7, 14);
            Foliage.Crown(canvas, x, y, r, r * 1.05f, Palette.Mix(Palette.GrassDark, Palette.Forest, rng.Range(0f, 1f)),
                (uint)(9200 + i), 6, 2f);
        }
    }

    private static void Fields(SKCanvas canvas)
    {
        // A ploughed field at the lower left, its furrows running towards the hills.
        using var soil = Shapes.Polygon(10, new SKPoint(40, 520), new SKPoint(420, 510), new SKPoint(470, 640),
            new SKPoint(-20, 660));
        Draw.Gradient(canvas, soil, Palette.Soil, Palette.SoilDark, 2.5f);
        canvas.Save();
        // Furrows and tufts run past the field's slanted edges and are trimmed here.
        canvas.ClipPath(soil, antialias: true);
        for (var i = 0; i < 9; i++)
        {
            var t = i / 8f;
            using var furrow = Shapes.Build(p =>
            {
                // Furrow tops are 42.5 px apart and their lower ends 58.75, so the rows spread
                // towards the viewer.
                p.MoveTo(60 + t * 340, 514);
                p.LineTo(-10 + t * 470, 660);
            });
            Draw.Line(canvas, furrow, Palette.Alpha(Palette.Darker(Palette.SoilDark, 0.2f), 0.55f), 5);
            for (var k = 0; k < 5; k++)
            {
                var s = (k + 0.5f) / 5;
                // Walks along the furrow: −70 + 130t is its lower x minus its upper x, and 146 is
                // 660 − 514. For t = 0.5 and s = 0.5 this gives (227.5, 587), the furrow's
                // midpoint. If the furrow's ends move, these numbers must follow.
                var x = 60 + t * 340 + (-70 + t * 130) * s;
                var y = 514 + 146 * s;
                // Tufts grow from 10.8 to 17.2 as they come nearer. The seed i × 10 + k is unique
                // while k stays below 10.
                Ground.Tuft(canvas, x + 16, y, 10 + 8 * s, new Rng((uint)(i * 10 + k)), Palette.Grass, Palette.GrassLight);
            }
        }
        canvas.Restore();

        // Ripe wheat beyond the barn.
        using var wheat = Shapes.Polygon(12, new SKPoint(820, 470), new SKPoint(1300, 462), new SKPoint(1300, 560),
            new SKPoint(790, 548));
        Draw.Gradient(canvas, wheat, Palette.Lighter(Wheat, 0.15f), Palette.Darker(Wheat, 0.08f), 2.5f);
        canvas.Save();
        canvas.ClipPath(wheat, antialias: true);
        var rng = new Rng(9300);
        for (var i = 0; i < 160; i++)
        {
            var x = rng.Range(780f, 1300f);
            var y = rng.Range(470f, 560f);
            Ground.Blade(canvas, x, y, rng.Range(8f, 14f), 3, rng.Range(-0.2f, 0.2f), Palette.Darker(Wheat, 0.2f));
        }
        canvas.Restore();
    }

    /// <summary>
    /// cx and ground mark the middle of the barn's base, and the parts are offsets from it, so the
    /// building moves as one. At (1000, 500) it spans from the silo at x = 810 to the eaves at
    /// 1142.
    /// </summary>
    private static void Barn(SKCanvas canvas, float cx, float ground)
    {
        Draw.GroundShadow(canvas, cx + 30, ground, 170, 26);
        // Silo to the left of the barn.
        using var silo = Shapes.RoundRect(cx - 190, ground - 190, cx - 120, ground, 10);
        Draw.Shaded(canvas, silo, Palette.Stone, 3f, 0.25f, 0.15f);
        using var dome = Shapes.Ellipse(cx - 155, ground - 190, 36, 30);
        Draw.Shaded(canvas, dome, Palette.Lighter(Palette.Stone, 0.2f), 3f, 0.3f, 0.1f);
        using var walls = Shapes.Polygon(6, new SKPoint(cx - 120, ground - 120), new SKPoint(cx, ground - 190),
            new SKPoint(cx + 120, ground - 120), new SKPoint(cx + 120, ground), new SKPoint(cx - 120, ground));
        Draw.Shaded(canvas, walls, BarnRed, 3f, 0.18f, 0.16f);
        // A bent band that hangs 22 px past the walls on each side. At the peak it covers heights
        // 182 to 204, which hides the wall's top at 190.
        using var roof = Shapes.Polygon(8, new SKPoint(cx - 142, ground - 110), new SKPoint(cx, ground - 204),
            new SKPoint(cx + 142, ground - 110), new SKPoint(cx + 124, ground - 104), new SKPoint(cx, ground - 182),
            new SKPoint(cx - 124, ground - 104));
        Draw.Shaded(canvas, roof, Roof, 3f, 0.2f, 0.1f);
        using var door = Shapes.RoundRect(cx - 48, ground - 96, cx + 48, ground, 6);
        Draw.Outlined(canvas, door, Palette.Cream, 3f);
        using var inset = Shapes.RoundRect(cx - 40, ground - 88, cx + 40, ground - 2, 4);
        Draw.Solid(canvas, inset, Palette.Darker(BarnRed, 0.08f));
        // The diagonals join the corners of the inset panel, so they have to move with it. Their
        // width of 8 matches the cream frame left at the door's sides.
        using var brace = Shapes.Build(p =>
        {
            p.MoveTo(cx - 40, ground - 88);
            p.LineTo(cx + 40, ground - 2);
            p.MoveTo(cx + 40, ground - 88);
            p.LineTo(cx - 40, ground - 2);
        });
        Draw.Line(canvas, brace, Palette.Cream, 8);
        using var loft = Shapes.RoundRect(cx - 22, ground - 160, cx + 22, ground - 120, 6);
        Draw.Outlined(canvas, loft, Palette.Cream, 3f);
        using var hay = Shapes.RoundRect(cx - 16, ground - 150, cx + 16, ground - 124, 4);
        Draw.Solid(canvas, hay, Wheat);
    }

    private static void Fence(SKCanvas canvas)
    {
        // Gives seven posts, from x = 470 to 818, each set slightly lower than the last, by about
        // 7 px in all. The boards come afterwards so that they lie across the posts.
        for (var x = 470f; x < 820; x += 58)
        {
            Timber.Post(canvas, x, 560 + (x - 470) * 0.02f, 12, 48);
        }
        Timber.Board(canvas, 462, 524, 820, 534, 3);
        Timber.Board(canvas, 462, 542, 820, 552, 3);
    }

    private static void Foreground(SKCanvas canvas)
    {
        var rng = new Rng(9400);
        for (var i = 0; i < 26; i++)
        {
            var x = rng.Range(0f, W);
            var y = rng.Range(600f, 715f);
            // Tufts share the generator that places them and the flowers, so a change to the tufts
            // can shift what follows.
            Ground.Tuft(canvas, x, y, rng.Range(16f, 26f), rng, Palette.GrassDark, Palette.GrassLight);
        }
        var flowers = new[] { Palette.White, Palette.FlowerYellow, Palette.FlowerPink };
        for (var i = 0; i < 14; i++)
        {
            Ground.Flower(canvas, rng.Range(20f, W - 20), rng.Range(590f, 710f), rng.Range(5f, 7f), flowers[i % 3],
                Palette.Gold);
        }
        // A tree on the right and a bush on the left frame the view. The crown reaches x = 1300
        // and is cut by the picture's edge.
        Draw.GroundShadow(canvas, 1200, 690, 80, 16);
        Foliage.Trunk(canvas, 1190, 690, 26, 90);
        Foliage.Crown(canvas, 1190, 560, 110, 96, Palette.Grass, 9500);
        Draw.GroundShadow(canvas, 90, 700, 70, 14);
        Foliage.Crown(canvas, 80, 668, 80, 52, Palette.GrassDark, 9501, 7);
    }
}
