/*
 * Paints four square ground tiles, each in two passes: a colour for every pixel from tiling noise,
 * then blades, tufts, flowers or pebbles on top. What touches a grass tile's border comes from
 * seeds common to the three grass tiles, while the tile's own seed acts only further in. Random
 * draws are made in a fixed order from fixed seeds, so adding or moving one changes everything
 * drawn after it from the same generator.
 */
using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Common;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// The tiling ground: three grass tiles and the farmyard earth. The grass tiles share one colour
/// field and one set of blades along their edges and differ only inside, so any of them may lie
/// next to any other without a seam.
/// </summary>
public static class GroundSprites
{
    private const int Tile = 400;
    /// <summary>
    /// Splits blades by their root: those within 34 of an edge belong to the common set, the rest
    /// to one tile. The longest blade is 15, so an inner one cannot reach the edge.
    /// </summary>
    private const float EdgeBand = 34f;

    public static void AddTo(SpriteSheet sheet)
    {
        sheet.Add("grass_a", Tile, Tile, 0.5f, 0.5f, c => Grass(c, 11, Variant.Flowers));
        sheet.Add("grass_b", Tile, Tile, 0.5f, 0.5f, c => Grass(c, 23, Variant.Tufts));
        sheet.Add("grass_c", Tile, Tile, 0.5f, 0.5f, c => Grass(c, 37, Variant.Clover));
        sheet.Add("farm_soil", Tile, Tile, 0.5f, 0.5f, FarmSoil);
    }

    private enum Variant { Flowers, Tufts, Clover }

    private static void Grass(SKCanvas canvas, uint seed, Variant variant)
    {
        var shared = Noise.Tiled(Tile, 3, 4, 1001);
        var own = Noise.Tiled(Tile, 3, 4, 1001 + seed);
        var detail = Noise.Tiled(Tile, 24, 2, 1002);
        Pixels.Paint(canvas, Tile, Tile, (x, y) =>
        {
            double px = x + 0.5, py = y + 0.5;
            // Blends from the common field to the tile's own. At the border inside is about 0 and
            // only the shared noise counts; from 90 pixels in, it is 1 and the mix is 15% shared,
            // 85% own. The detail and grain added next use the same seeds on each grass tile, so
            // they need no blending.
            var inside = Ground.SmoothStep(0, 90, EdgeDistance(px, py));
            var t = shared.At(px, py) * (1 - inside * 0.85) + own.At(px, py) * inside * 0.85;
            t = (t - 0.5) * 1.6 + 0.58 + (detail.At(px, py) - 0.5) * 0.18 + (Noise.Grain(x, y, Tile, 1003) - 0.5) * 0.06;
            return Ground.Ramp(t, Palette.GrassDark, Palette.Grass, Palette.GrassLight, Palette.Lighter(Palette.GrassLight, 0.12f));
        });

        // Edge blades are identical on every grass tile and wrap over the edges.
        Draw.Wrapped(canvas, Tile, Tile, c => Blades(c, new Rng(5150), 700, inner: false));
        Blades(canvas, new Rng(6000 + seed), 560, inner: true);

        // One generator serves the tufts and then the variant's plants, so changing the tuft count
        // also moves the flowers or clover.
        var rng = new Rng(7000 + seed);
        var tufts = variant == Variant.Tufts ? 9 : 5;
        for (var i = 0; i < tufts; i++)
        {
            var (x, y) = InnerPoint(rng, 30);
            Ground.Tuft(canvas, x, y, rng.Range(16f, 24f), rng, Palette.Darker(Palette.GrassDark, 0.1f), Palette.GrassLight);
        }
        switch (variant)
        {
            case Variant.Flowers:
                FlowerPatch(canvas, rng, Palette.White, 4);
                FlowerPatch(canvas, rng, Palette.White, 3);
                break;
            case Variant.Tufts:
                FlowerPatch(canvas, rng, Palette.FlowerYellow, 3);
                break;
            case Variant.Clover:
                for (var i = 0; i < 3; i++)
                {
                    // Centres keep 50 from the edge and leaves shift by at most 14, so a patch
                    // stays clear of the border, where it would be cut off.
                    var (x, y) = InnerPoint(rng, 50);
                    for (var j = 0; j < 4; j++)
                    {
                        Ground.Clover(canvas, x + rng.Range(-14f, 14f), y + rng.Range(-10f, 10f), rng.Range(4.5f, 6f),
                            Palette.Lighter(Palette.Grass, 0.05f));
                    }
                }
                FlowerPatch(canvas, rng, Palette.FlowerPink, 2);
                break;
        }
    }

    private static void Blades(SKCanvas canvas, Rng rng, int count, bool inner)
    {
        var placed = 0;
        // Draws candidates until enough fall in the wanted zone; rejected ones are not counted.
        // The edge band covers 400² - 332² = 49,776 of 160,000 pixels, about 31%, so 700 edge
        // blades take some 2,250 tries. A band that left one zone empty would loop forever.
        while (placed < count)
        {
            var x = rng.Range(0f, Tile);
            var y = rng.Range(0f, Tile);
            var length = rng.Range(7f, 15f);
            var lean = rng.Range(-0.45f, 0.45f);
            var dark = rng.Chance(0.55);
            var alpha = rng.Range(0.35f, 0.7f);
            var isInner = EdgeDistance(x, y) > EdgeBand;
            if (isInner != inner)
            {
                continue;
            }
            var color = dark ? Palette.Darker(Palette.GrassDark, 0.08f) : Palette.Lighter(Palette.GrassLight, 0.25f);
            Ground.Blade(canvas, x, y, length, rng.Range(2.2f, 3.4f), lean, Palette.Alpha(color, alpha));
            placed++;
        }
    }

    private static void FlowerPatch(SKCanvas canvas, Rng rng, SKColor petals, int count)
    {
        // A margin of 60 less the shift of 18 keeps flower centres at least 42 from the edges.
        var (x, y) = InnerPoint(rng, 60);
        for (var i = 0; i < count; i++)
        {
            Ground.Flower(canvas, x + rng.Range(-18f, 18f), y + rng.Range(-12f, 12f), rng.Range(4.5f, 5.8f), petals,
                Palette.Gold);
        }
    }

    private static (float X, float Y) InnerPoint(Rng rng, float margin) =>
        (rng.Range(margin, Tile - margin), rng.Range(margin, Tile - margin));

    /// <summary>
    /// Distance to the nearest side: 0 on the border, 200 at the centre of the tile.
    /// </summary>
    private static double EdgeDistance(double x, double y) =>
        Math.Min(Math.Min(x, Tile - x), Math.Min(y, Tile - y));

    private static void FarmSoil(SKCanvas canvas)
    {
        var broad = Noise.Tiled(Tile, 3, 4, 2001);
        var detail = Noise.Tiled(Tile, 30, 2, 2002);
        Pixels.Paint(canvas, Tile, Tile, (x, y) =>
        {
            double px = x + 0.5, py = y + 0.5;
            var t = (broad.At(px, py) - 0.5) * 0.8 + 0.62 + (detail.At(px, py) - 0.5) * 0.3;
            var color = Ground.Ramp(t, Palette.Soil, Palette.Wood, Palette.SoilLight, Palette.Lighter(Palette.SoilLight, 0.15f));
            var g = Noise.Grain(x, y, Tile, 2003);
            // Single grains at either extreme become dark or light specks; the rest keep the
            // ramp's colour.
            return g > 0.93 ? Palette.Darker(color, 0.1f) : g < 0.05 ? Palette.Lighter(color, 0.1f) : color;
        });

        var rng = new Rng(2100);
        for (var i = 0; i < 34; i++)
        {
            // Pebbles may lie across an edge, so all their values are drawn before the wrapped
            // call: each copy it paints must be the same pebble for the halves to meet on repeated
            // tiles.
            var x = rng.Range(0f, Tile);
            var y = rng.Range(0f, Tile);
            var rx = rng.Range(3f, 7.5f);
            var color = Palette.Mix(Palette.Stone, Palette.SoilLight, rng.Range(0f, 0.6f));
            var ry = rx * rng.Range(0.6f, 0.8f);
            Draw.Wrapped(canvas, Tile, Tile, c => Ground.Pebble(c, x, y, rx, ry, color));
        }
        for (var i = 0; i < 6; i++)
        {
            var x = rng.Range(0f, Tile);
            var y = rng.Range(0f, Tile);
            var size = rng.Range(10f, 15f);
            // The tuft draws random numbers while painting, so it gets a seed and starts a new
            // generator in each copy. Sharing rng here would give the copies different blades.
            var seed = rng.NextULong();
            Draw.Wrapped(canvas, Tile, Tile, c => Ground.Tuft(c, x, y, size, new Rng(seed), Palette.Grass, Palette.GrassLight));
        }
    }
}
