/*
 * Draws one crop at one stage, from 1 to 5, on a canvas of 240 by 340. Paint lays the shadow and
 * the soil mound, then hands over to the method for the look's Habit; Vine and Rosette go to
 * LowCrops. Grass, Stalk, Cane and Tree read sizes from arrays at stage - 1, so the stage must
 * stay in that range. The methods here measure from Cx and Ground, and since y grows downwards,
 * heights are subtracted. Random placement is seeded from crop and stage, so a picture comes out
 * the same on each run.
 */
using Homestead.AssetGen.Common;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// The five growth pictures of a crop on its plot: sprout, leaves, bud, flower or green fruit, ripe.
/// Each stage is bigger than the last and adds one thing a player can see at a glance.
/// </summary>
public static class CropPlants
{
    public const int Width = 240;
    public const int Height = 340;
    internal const float Cx = Width / 2f;
    /// <summary>
    /// Works out at 316, which leaves 24 units under the plant for the shadow and the mound, whose
    /// lower edge is at 325.
    /// </summary>
    internal const float Ground = Height - 24f;

    public static void Paint(SKCanvas c, CropLook look, int stage)
    {
        var spread = stage == 1 ? 40f : 56f + stage * 8f;
        Draw.GroundShadow(c, Cx + 8, Ground + 2, spread, 16);
        Mound(c, stage);
        // The factor 100 keeps the seeds of different crops and stages apart: lua at stage 3 gives
        // 103.
        var rng = new Rng(look.Seed * 100 + (uint)stage);
        switch (look.Habit)
        {
            case Habit.Grass: Grass(c, look, stage, rng); break;
            case Habit.Stalk: Stalk(c, look, stage); break;
            case Habit.Cane: Cane(c, look, stage); break;
            case Habit.Bush: Bush(c, look, stage, rng); break;
            case Habit.Vine: LowCrops.Vine(c, look, stage, rng); break;
            case Habit.Rosette: LowCrops.Rosette(c, look, stage, rng); break;
            case Habit.Tree: Tree(c, look, stage, rng); break;
        }
    }

    /// <summary>
    /// Painted before the plant: it spans y 303 to 325, so stems that start at Ground - 4, which is
    /// 312, rise out of it.
    /// </summary>
    private static void Mound(SKCanvas c, int stage)
    {
        var rx = stage == 1 ? 34f : 44f;
        using var mound = Shapes.Ellipse(Cx, Ground - 2, rx, 11);
        Draw.Shaded(c, mound, Palette.Lighter(Palette.SoilDark, 0.08f), 2.5f, 0.18f, 0.1f);
    }

    internal static void Sprout(SKCanvas c, SKColor leaf, float height = 34)
    {
        using var stem = Shapes.Build(p =>
        {
            p.MoveTo(Cx, Ground - 4);
            p.QuadTo(Cx - 4, Ground - height * 0.5f, Cx, Ground - height);
        });
        Draw.Line(c, stem, Palette.Outline(leaf), 7);
        Draw.Line(c, stem, Palette.Lighter(leaf, 0.15f), 3.5f);
        CropProduce.Leaf(c, Cx, Ground - height, -2.55f, 30, 11, Palette.Lighter(leaf, 0.12f));
        CropProduce.Leaf(c, Cx, Ground - height, -0.55f, 32, 12, leaf);
    }

    private static void Blade(SKCanvas c, float x, float length, float lean, float width, SKColor color)
    {
        // Lean is the sideways shift as a share of length: 0.3 on a blade of 100 puts the tip 30
        // to the right. Both control points take only 15 percent of that shift at 60 percent of
        // the height, so the blade stands upright first and bends near its tip.
        var tipX = x + lean * length;
        var tipY = Ground - 4 - length;
        using var blade = Shapes.Build(p =>
        {
            p.MoveTo(x - width / 2, Ground - 4);
            p.QuadTo(x + lean * length * 0.15f - width * 0.3f, Ground - 4 - length * 0.6f, tipX, tipY);
            p.QuadTo(x + lean * length * 0.15f + width * 0.6f, Ground - 4 - length * 0.6f, x + width / 2, Ground - 4);
            p.Close();
        });
        Draw.Shaded(c, blade, color, 2f, 0.2f, 0.12f);
    }

    private static void Grass(SKCanvas c, CropLook look, int stage, Rng rng)
    {
        int[] counts = [3, 7, 11, 13, 14];
        float[] heights = [44, 100, 150, 176, 178];
        var straw = new SKColor(0xD4, 0xB4, 0x4A);
        var count = counts[stage - 1];
        var tips = new List<(float X, float Y)>();
        for (var i = 0; i < count; i++)
        {
            // Runs from 0 at the left blade to 1 at the right, so t - 0.5 sets the side and amount
            // of lean. A count of 1 is caught because it would divide zero by zero.
            var t = count == 1 ? 0.5f : i / (count - 1f);
            var lean = (t - 0.5f) * (stage == 1 ? 0.9f : 0.75f) + rng.Range(-0.08f, 0.08f);
            // The outermost blades lose 20 percent, 0.5 times 0.4, which rounds off the clump: at
            // stage 5 they start from 142.4 instead of 178, before the random factor.
            var length = heights[stage - 1] * rng.Range(0.78f, 1.05f) * (1 - MathF.Abs(t - 0.5f) * 0.4f);
            var x = Cx + (t - 0.5f) * (stage == 1 ? 14 : 40);
            var color = stage == 5 ? Palette.Mix(look.Leaf, straw, rng.Range(0.55f, 0.85f)) : Palette.Mix(look.Leaf, Palette.GrassLight, rng.Range(0f, 0.4f));
            Blade(c, x, length, lean, stage == 1 ? 7 : 10, color);
            // Repeats Blade's tip formula; the two must stay equal, or the heads float off their
            // blades.
            tips.Add((x + lean * length, Ground - 4 - length));
        }
        if (stage < 3)
        {
            return;
        }
        // Every second blade carries a head, and the first and last are left out: 11 tips give 5
        // heads, 13 and 14 give 6.
        for (var i = 1; i < tips.Count - 1; i += 2)
        {
            var (x, y) = tips[i];
            if (stage == 3)
            {
                using var bud = Shapes.Ellipse(x, y + 14, 5, 12);
                Draw.Shaded(c, bud, new SKColor(0xC5, 0xE1, 0xA5), 2f);
                continue;
            }
            CropProduce.Draw(c, "lua", x + (stage == 5 ? 6 : 0), y + (stage == 5 ? 22 : 16), stage == 5 ? 22 : 18, ripe: stage == 5);
        }
    }

    private static void Stalk(SKCanvas c, CropLook look, int stage)
    {
        if (stage == 1)
        {
            Sprout(c, look.Leaf, 30);
            return;
        }
        float[] heights = [0, 100, 180, 236, 244];
        if (stage >= 3)
        {
            OneStalk(c, look, stage, Cx - 34, heights[stage - 1] * 0.86f, back: true);
        }
        OneStalk(c, look, stage, Cx + (stage >= 3 ? 14 : 0), heights[stage - 1], back: false);
    }

    private static void OneStalk(SKCanvas c, CropLook look, int stage, float x, float height, bool back)
    {
        var leaf = back ? Palette.Darker(look.Leaf, 0.08f) : look.Leaf;
        var top = Ground - 4 - height;
        if (stage >= 3)
        {
            var tassel = stage == 3 ? new SKColor(0xC5, 0xE1, 0xA5) : look.Flower;
            for (var i = -2; i <= 2; i++)
            {
                using var spike = IconArt.Bar(x, top + 8, x + i * 9, top - 20 + MathF.Abs(i) * 6, 4);
                Draw.Outlined(c, spike, tassel, 1.5f);
            }
        }
        using var stalk = Shapes.Polygon(4, new SKPoint(x - 7, Ground - 4), new SKPoint(x - 4, top + 6),
            new SKPoint(x + 4, top + 6), new SKPoint(x + 7, Ground - 4));
        Draw.Shaded(c, stalk, Palette.Lighter(leaf, 0.1f), 2.5f);
        var pairs = Math.Min(4, stage);
        for (var i = 0; i < pairs; i++)
        {
            // The extra 0.6 keeps the top pair of leaves below the tassel: at stage 5 the step is
            // 244 / 4.6, about 53, so the fourth pair sits near y 139 while top is 68.
            var y = Ground - 18 - i * height / (pairs + 0.6f);
            var len = 76 - i * 8f;
            var side = i % 2 == 0 ? 1 : -1;
            CropProduce.Leaf(c, x, y, side > 0 ? -0.35f : -2.8f, len, 12, leaf);
            CropProduce.Leaf(c, x, y - 20, side > 0 ? -2.5f : -0.6f, len * 0.8f, 11, Palette.Lighter(leaf, 0.06f));
        }
        if (stage >= 4 && !back)
        {
            CropProduce.Draw(c, "ngo", x + 22, Ground - height * 0.5f, 26, ripe: stage == 5);
        }
        else if (stage == 5)
        {
            // Only the rear plant gets here, since the front one takes the first branch from stage
            // 4 on; the rear therefore bears a cob only when ripe.
            CropProduce.Draw(c, "ngo", x - 18, Ground - height * 0.55f, 22, ripe: true);
        }
    }

    private static void Cane(SKCanvas c, CropLook look, int stage)
    {
        if (stage == 1)
        {
            Sprout(c, look.Leaf, 28);
            return;
        }
        float[] heights = [0, 96, 164, 228, 240];
        var height = heights[stage - 1];
        // The middle cane comes last because it stands in front of the outer two.
        var canes = new (float Dx, float Scale)[] { (-30, 0.86f), (30, 0.9f), (0, 1f) };
        foreach (var (dx, scale) in canes)
        {
            var x = Cx + dx;
            var h = height * scale;
            var top = Ground - 4 - h;
            var colour = stage == 5 ? new SKColor(0x8E, 0x55, 0x8A) : Palette.Lighter(look.Leaf, 0.18f);
            if (stage >= 3)
            {
                using var stalk = Shapes.RoundRect(x - 8, top + 20, x + 8, Ground - 4, 5);
                Draw.Shaded(c, stalk, colour, 2.5f, 0.25f, 0.2f);
                // Joints go up from the soil every 34 units and stop 10 short of the stalk's upper
                // end. The full-size cane at stage 5 has top 72, so they fall at 280, 246, 212,
                // 178, 144 and 110.
                for (var y = Ground - 36f; y > top + 30; y -= 34)
                {
                    using var node = Shapes.RoundRect(x - 9.5f, y - 2.5f, x + 9.5f, y + 2.5f, 2);
                    Draw.Outlined(c, node, Palette.Lighter(colour, 0.3f), 1.5f);
                }
            }
            if (stage == 4)
            {
                using var plume = Shapes.Ellipse(x + 4, top - 8, 9, 26);
                Draw.Shaded(c, plume, look.Flower, 2f, 0.2f, 0.1f);
            }
            var leaves = stage >= 3 ? 3 : 4;
            for (var i = 0; i < leaves; i++)
            {
                // Fans the leaves evenly about straight up: three give offsets of -0.75, 0 and
                // 0.75 radians, four run from -1.125 to 1.125. Each step from the centre costs 15
                // percent of the length.
                var angle = -MathF.PI / 2 + (i - (leaves - 1) / 2f) * 0.75f;
                var len = (stage >= 3 ? 70f : h * 0.9f) * (1 - MathF.Abs(i - (leaves - 1) / 2f) * 0.15f);
                CropProduce.Leaf(c, x, stage >= 3 ? top + 26 : Ground - 6, angle, len, 10, Palette.Mix(look.Leaf, Palette.GrassLight, i * 0.12f));
            }
        }
    }

    /// <summary>
    /// The last arm serves stage 5; Bush returns at stage 1 before asking.
    /// </summary>
    private static float BushRadius(int stage) => stage switch { 2 => 44, 3 => 62, 4 => 74, _ => 80 };

    private static void Bush(SKCanvas c, CropLook look, int stage, Rng rng)
    {
        if (stage == 1)
        {
            Sprout(c, look.Leaf);
            return;
        }
        var r = BushRadius(stage);
        var cy = Ground - 8 - r * 0.95f;
        if (look.Key == "cachua" && stage >= 3)
        {
            Timber.Post(c, Cx + r * 0.55f, Ground - 2, 10, r * 2.3f);
        }
        using var stem = IconArt.Bar(Cx, Ground - 4, Cx, cy, 8);
        Draw.Outlined(c, stem, Palette.Darker(look.Leaf, 0.05f), 2);
        // Soybeans are picked when the plant has yellowed, which is also how a player tells it is ready.
        var leaf = look.Key == "dotuong" && stage == 5 ? Palette.Mix(look.Leaf, new SKColor(0xC0, 0xCA, 0x33), 0.6f) : look.Leaf;
        Foliage.Crown(c, Cx, cy, r * 1.05f, r * 0.92f, leaf, look.Seed * 7 + (uint)stage, 8);
        if (stage == 2)
        {
            return;
        }
        var spots = Spots(rng, Cx, cy, r, stage == 5 ? 5 : 4);
        foreach (var (x, y) in spots)
        {
            switch (stage)
            {
                case 3:
                    using (var bud = Shapes.Circle(x, y, 6))
                    {
                        Draw.Shaded(c, bud, Palette.Mix(look.Flower, Palette.GrassLight, 0.55f), 2f);
                    }
                    break;
                case 4:
                    // The namespace part is needed because Ground alone means this class's height
                    // constant.
                    Painting.Ground.Flower(c, x, y, 7.5f, look.Flower, Palette.Gold);
                    break;
                default:
                    var size = look.Key switch { "catim" => 19f, "dotuong" => 13f, _ => 15f };
                    CropProduce.Draw(c, look.Key, x, y + (look.Key == "catim" ? 8 : 0), size);
                    break;
            }
        }
        if (stage == 4)
        {
            // One unripe fruit hangs below the first flower. The index is valid because stage 4
            // asks Spots for four points.
            var (gx, gy) = spots[0];
            CropProduce.Draw(c, look.Key, gx + 4, gy + 18, look.Key == "catim" ? 13 : 11, ripe: false);
        }
    }

    private static List<(float X, float Y)> Spots(Rng rng, float cx, float cy, float r, int count)
    {
        var spots = new List<(float, float)>();
        for (var i = 0; i < count; i++)
        {
            // Each spot has its own sector and strays at most a fifth of it: with 5 spots a sector
            // is 72 degrees, so neighbours stay at least 43.2 apart. The distance of 0.35 to 0.68
            // r keeps them off the centre and inside the crown's edge.
            var a = (i + rng.Range(-0.2f, 0.2f)) / count * MathF.Tau + 0.4f;
            var d = r * rng.Range(0.35f, 0.68f);
            spots.Add((cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d * 0.85f));
        }
        return spots;
    }

    private static void Tree(SKCanvas c, CropLook look, int stage, Rng rng)
    {
        if (stage == 1)
        {
            Timber.Post(c, Cx + 16, Ground - 2, 8, 70);
            Sprout(c, look.Leaf, 52);
            return;
        }
        float[] trunks = [0, 84, 104, 116, 118];
        float[] crowns = [0, 50, 68, 82, 86];
        var trunk = trunks[stage - 1];
        var r = crowns[stage - 1];
        // The trunk is 0.4 r longer than the table's value so that it ends inside the crown: at
        // stage 5 it reaches up to about y 162, while the crown is centred near 146 and hangs
        // lower than that.
        Foliage.Trunk(c, Cx, Ground - 2, 18 + stage * 4, trunk + r * 0.4f);
        var cy = Ground - trunk - r * 0.6f;
        Foliage.Crown(c, Cx, cy, r * 1.08f, r * 0.92f, look.Leaf, look.Seed * 11 + (uint)stage, 9);
        if (stage == 2)
        {
            return;
        }
        var spots = Spots(rng, Cx, cy, r, stage == 3 ? 5 : 7);
        foreach (var (x, y) in spots)
        {
            if (stage == 3)
            {
                using var bud = Shapes.Circle(x, y, 5.5f);
                Draw.Shaded(c, bud, Palette.Mix(look.Flower, Palette.GrassLight, 0.5f), 2f);
            }
            else if (stage == 4)
            {
                Painting.Ground.Flower(c, x, y, 8, look.Flower, Palette.Gold);
            }
            else
            {
                CropProduce.Draw(c, look.Key, x, y, 15);
            }
        }
    }
}
