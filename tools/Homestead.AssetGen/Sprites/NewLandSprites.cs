using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Common;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// Land beyond the farm: the fenced, overgrown meadow for sale, and the tilled ground it turns into
/// once bought. Both are 5 × 3 units and laid over the grass tiles, so their edges fade into them.
/// </summary>
public static class NewLandSprites
{
    private const int Width = 1000;
    private const int Height = 600;

    public static void AddTo(SpriteSheet sheet)
    {
        sheet.Add("newland_placeholder", Width, Height, 0.5f, 0.5f, Meadow);
        sheet.Add("newland_ground", Width, Height, 0.5f, 0.5f, Field);
    }

    // Inside distance to a rounded rectangle inset from the sprite's edges, roughened by noise, so
    // the patch ends in a ragged soft border rather than a box.
    private static double Inside(double x, double y, double inset, double radius, Noise wobble, double amount)
    {
        var qx = Math.Abs(x - Width / 2.0) - (Width / 2.0 - inset - radius);
        var qy = Math.Abs(y - Height / 2.0) - (Height / 2.0 - inset - radius);
        var ox = Math.Max(qx, 0);
        var oy = Math.Max(qy, 0);
        var outside = Math.Sqrt(ox * ox + oy * oy) + Math.Min(Math.Max(qx, qy), 0) - radius;
        return -outside + (wobble.At(x, y) - 0.5) * amount;
    }

    private static void Field(SKCanvas c)
    {
        var wobble = new Noise(Width, Height, 10, 6, 3, 811);
        var clods = new Noise(Width, Height, 40, 24, 3, 812);
        var patch = new Noise(Width, Height, 5, 3, 2, 813);
        Pixels.Paint(c, Width, Height, (x, y) =>
        {
            double px = x + 0.5, py = y + 0.5;
            var d = Inside(px, py, 40, 130, wobble, 60);
            var alpha = Ground.SmoothStep(0, 20, d);
            if (alpha <= 0)
            {
                return SKColors.Transparent;
            }
            // Ridges running across the view: the upper slope of each catches the light, the lower
            // one falls into shade; they flatten out towards the rim where the soil thins.
            var phase = (py + (wobble.At(px, py) - 0.5) * 14) / 40.0 * Math.Tau;
            var rows = Ground.SmoothStep(30, 130, d);
            var t = 0.45 + (clods.At(px, py) - 0.5) * 0.35 + (patch.At(px, py) - 0.5) * 0.25
                + Math.Sin(phase) * 0.12 * rows + (Noise.Grain(x, y, Width, 814) - 0.5) * 0.1;
            var soil = Ground.Ramp(t, Palette.Darker(Palette.SoilDark, 0.12f), Palette.SoilDark, Palette.Soil, Palette.SoilLight);
            var lit = Math.Cos(phase) * rows;
            soil = lit > 0 ? Palette.Lighter(soil, (float)lit * 0.12f) : Palette.Darker(soil, (float)-lit * 0.18f);
            // Near the rim the soil greens over so it sits in the lawn instead of on it.
            var green = 1 - Ground.SmoothStep(0, 36, d);
            var color = Palette.Mix(soil, Palette.Grass, (float)(green * 0.4));
            return color.WithAlpha((byte)Math.Round(alpha * 255));
        });
        RimTufts(c, wobble);
        var rng = new Rng(815);
        for (var i = 0; i < 10; i++)
        {
            Ground.Pebble(c, rng.Range(160f, 840f), rng.Range(130f, 470f), rng.Range(5f, 9f), rng.Range(3.5f, 5.5f), Palette.Stone);
        }
    }

    // Tufts straddling the soil's edge break up its outline where it meets the grass.
    private static void RimTufts(SKCanvas c, Noise wobble)
    {
        var rng = new Rng(816);
        var placed = 0;
        for (var attempt = 0; attempt < 4000 && placed < 150; attempt++)
        {
            var x = rng.Range(20f, Width - 20f);
            var y = rng.Range(24f, Height - 10f);
            var d = Inside(x, y, 40, 130, wobble, 60);
            if (d is < 4 or > 40)
            {
                continue;
            }
            Ground.Tuft(c, x, y, rng.Range(14f, 24f), rng, Palette.GrassDark, Palette.GrassLight);
            placed++;
        }
    }

    private static void Meadow(SKCanvas c)
    {
        var wobble = new Noise(Width, Height, 10, 6, 3, 821);
        var sward = new Noise(Width, Height, 16, 10, 4, 822);
        Pixels.Paint(c, Width, Height, (x, y) =>
        {
            double px = x + 0.5, py = y + 0.5;
            var d = Inside(px, py, 24, 120, wobble, 70);
            var alpha = Ground.SmoothStep(0, 60, d);
            if (alpha <= 0)
            {
                return SKColors.Transparent;
            }
            var t = 0.3 + (sward.At(px, py) - 0.5) * 0.9 + (Noise.Grain(x, y, Width, 823) - 0.5) * 0.08;
            var color = Ground.Ramp(t, Palette.ForestDark, Palette.Forest, Palette.GrassDark, Palette.Grass);
            return color.WithAlpha((byte)Math.Round(alpha * 0.9 * 255));
        });
        MeadowFence.Back(c);
        Overgrowth(c);
        MeadowFence.SidesAndFront(c);
    }

    private static void Overgrowth(SKCanvas c)
    {
        var rng = new Rng(824);
        for (var i = 0; i < 170; i++)
        {
            var x = rng.Range(110f, 890f);
            var y = rng.Range(130f, 520f);
            Ground.Tuft(c, x, y, rng.Range(22f, 40f), rng, Palette.ForestDark, Palette.GrassLight);
        }
        var flowers = new[] { Palette.White, Palette.FlowerYellow, Palette.FlowerPink, Palette.FlowerPurple };
        for (var i = 0; i < 36; i++)
        {
            Ground.Flower(c, rng.Range(130f, 870f), rng.Range(140f, 500f), rng.Range(5f, 7.5f), flowers[i % flowers.Length], Palette.FlowerYellow);
        }
        foreach (var (x, y, rx) in new[] { (260f, 250f, 22f), (720f, 330f, 16f), (380f, 420f, 12f) })
        {
            Ground.Pebble(c, x, y, rx, rx * 0.65f, Palette.Stone);
        }
        foreach (var (x, y, seed) in new[] { (200f, 190f, 1u), (790f, 210f, 2u), (520f, 300f, 3u), (300f, 470f, 4u) })
        {
            Draw.GroundShadow(c, x + 6, y + 22, 44, 12, 0.2f);
            Foliage.Crown(c, x, y, 42, 30, Palette.Forest, 8250 + seed, lobes: 7);
        }
    }
}
