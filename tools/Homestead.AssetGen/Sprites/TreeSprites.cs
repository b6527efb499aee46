/*
 * Paints two round trees, a pine and a wide strip of forest, and registers them on a sprite sheet.
 * AddTo is the entry point: it gives the sheet a name, a pixel size, a pivot and a painter that
 * draws in that canvas's coordinates, with y growing downwards. Painters work back to front, since
 * later shapes cover earlier ones. Random placement comes from fixed seeds, so changing a seed or
 * the order of the draws changes the art.
 */
using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Common;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>Trees, and the dense forest band that fills the land past the farm's boundary.</summary>
public static class TreeSprites
{
    private const int BandWidth = 800;
    private const int BandHeight = 600;

    public static void AddTo(SpriteSheet sheet)
    {
        // Pivot (0.5, 0) is the bottom centre, as pivot y counts up from the bottom edge while the
        // painters count y down from the top.
        sheet.Add("tree_round_a", 320, 400, 0.5f, 0f, c => RoundTree(c, Palette.Mix(Palette.GrassDark, Palette.Forest, 0.3f), 140, 122, 9, 51));
        sheet.Add("tree_round_b", 320, 400, 0.5f, 0f, c => RoundTree(c, Palette.Forest, 124, 138, 11, 52));
        sheet.Add("pine_a", 240, 440, 0.5f, 0f, Pine);
        sheet.Add("forest_band", BandWidth, BandHeight, 0.5f, 0f, ForestBand);
    }

    private static void RoundTree(SKCanvas canvas, SKColor leaf, float rx, float ry, int lobes, uint seed)
    {
        const float cx = 160, ground = 376;
        Draw.GroundShadow(canvas, cx + 14, ground, 112, 22);
        Foliage.Trunk(canvas, cx, ground, 40, 150);
        // The centre is derived from ry so that the crown's nominal top stays at y = 16 whatever
        // its height: ry 122 gives centre 138, ry 138 gives 154.
        Foliage.Crown(canvas, cx, 12 + ry + 4, rx, ry, leaf, seed, lobes);
    }

    private static void Pine(SKCanvas canvas)
    {
        const float cx = 120, ground = 418;
        Draw.GroundShadow(canvas, cx + 12, ground, 84, 18);
        Foliage.Trunk(canvas, cx, ground, 30, 70);
        // Tiers go from the bottom up so that each higher one overlaps the one below: the middle
        // tier reaches down to 278 over a tier starting at 170. The shade lightens towards the
        // top.
        Foliage.FirTier(canvas, cx, 170, 372, 108, Palette.Darker(Palette.Forest, 0.05f));
        Foliage.FirTier(canvas, cx, 92, 278, 88, Palette.Forest);
        Foliage.FirTier(canvas, cx, 12, 184, 64, Palette.Lighter(Palette.Forest, 0.05f));
    }

    private static void ForestBand(SKCanvas canvas)
    {
        // Deep shade behind the crowns so no gap between them shows the ground beyond.
        using var back = Shapes.Rect(0, 0, BandWidth, 430);
        Draw.Gradient(canvas, back, Palette.Darker(Palette.ForestDark, 0.25f), Palette.Darker(Palette.ForestDark, 0.1f));
        using var floor = Shapes.Rect(0, 420, BandWidth, 560);
        // Starts 10 px above the end of the backdrop and in its closing colour, which hides the
        // seam, then fades to nothing at 560.
        Draw.Gradient(canvas, floor, Palette.Alpha(Palette.Darker(Palette.ForestDark, 0.1f), 1f), Palette.Alpha(Palette.ForestDark, 0f));

        // Listed far to near: later rows sit lower, are greener and are painted over earlier ones.
        // The front row alone shows trunks.
        var rows = new (int Count, float Y, float Rx, float Ry, SKColor Leaf, bool Trunks)[]
        {
            (6, 40, 92, 80, Palette.Mix(Palette.ForestDark, Palette.Forest, 0.2f), false),
            (7, 150, 88, 76, Palette.Mix(Palette.ForestDark, Palette.Forest, 0.45f), false),
            (6, 260, 96, 82, Palette.Mix(Palette.ForestDark, Palette.Forest, 0.7f), false),
            (5, 372, 104, 90, Palette.Forest, true),
        };
        var rng = new Rng(4400);
        for (var r = 0; r < rows.Length; r++)
        {
            var row = rows[r];
            var spacing = BandWidth / (float)row.Count;
            var offset = rng.Range(0f, spacing);
            for (var i = 0; i < row.Count; i++)
            {
                // Jitter is at most 15% of the spacing, so five trees 160 px apart move by up to
                // 24 px and no large gap opens. x may pass the right edge; the wrapped drawing
                // below deals with that.
                var x = offset + i * spacing + rng.Range(-spacing * 0.15f, spacing * 0.15f);
                var y = row.Y + rng.Range(-14f, 14f);
                var rx = row.Rx * rng.Range(0.9f, 1.1f);
                var ry = row.Ry * rng.Range(0.9f, 1.1f);
                var leaf = Palette.Mix(row.Leaf, Palette.GrassDark, rng.Range(0f, 0.25f));
                var seed = (uint)(r * 100 + i + 1);
                var trunks = row.Trunks;
                // Random values are settled before the lambda, so a crown that crosses the band's
                // edge looks the same in each copy and the band can repeat sideways.
                Draw.Wrapped(canvas, BandWidth, 0, c =>
                {
                    if (trunks)
                    {
                        Draw.GroundShadow(c, x + 14, 560, rx * 0.85f, 24);
                        Foliage.Trunk(c, x, 562, 38, 130);
                    }
                    Foliage.Crown(c, x, y, rx, ry, leaf, seed);
                });
            }
        }
        for (var i = 0; i < 6; i++)
        {
            // Low bushes hide the bottom of the band, one per sixth of the width. Their seeds
            // start at 900, clear of the crowns' 1 to 305.
            var x = i * BandWidth / 6f + rng.Range(20f, 100f);
            var seed = (uint)(900 + i);
            Draw.Wrapped(canvas, BandWidth, 0, c =>
            {
                Draw.GroundShadow(c, x + 8, 578, 54, 14);
                Foliage.Crown(c, x, 548, 56, 34, Palette.GrassDark, seed, 7);
            });
        }
    }
}
