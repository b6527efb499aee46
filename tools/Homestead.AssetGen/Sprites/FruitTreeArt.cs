using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Common;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// The fruit trees on the farm, five stages each: the tree stays standing after a picking and shows how
/// far its next fruit is: leaves only, buds, flowers, green fruit, ripe fruit in its colour.
/// </summary>
public static class FruitTreeArt
{
    public const int Width = 380;
    public const int Height = 500;
    private const float Cx = Width / 2f;
    private const float Ground = Height - 26f;

    public static readonly string[] Fruits = ["tao", "cam", "xoai"];

    public static void AddTo(SpriteSheet sheet)
    {
        foreach (var key in Fruits)
        {
            var look = CropLook.All.First(l => l.Key == key);
            for (var stage = 1; stage <= 5; stage++)
            {
                var s = stage;
                sheet.Add($"fruit_{key}_{s}", Width, Height, 0.5f, 0f, c => Paint(c, look, s));
            }
        }
    }

    private static void Paint(SKCanvas c, CropLook look, int stage)
    {
        // the crown fills out over the first stages, then carries what the stage shows
        var r = stage == 1 ? 118f : 140f;
        Draw.GroundShadow(c, Cx + 12, Ground, 40 + r, 26);
        Foliage.Trunk(c, Cx, Ground, 46, 190 + r * 0.3f);
        var cy = Ground - 190 - r * 0.55f;
        Foliage.Crown(c, Cx, cy, r * 1.05f, r * 0.9f, look.Leaf, look.Seed * 7 + (uint)stage, 12);
        if (stage == 1) return;
        var rng = new Rng(look.Seed * 31 + 5);
        var count = stage == 2 ? 7 : 9;
        for (var i = 0; i < count; i++)
        {
            var a = (i + rng.Range(-0.25f, 0.25f)) / count * MathF.Tau + 0.3f;
            var d = r * rng.Range(0.3f, 0.7f);
            var x = Cx + MathF.Cos(a) * d;
            var y = cy + MathF.Sin(a) * d * 0.8f;
            switch (stage)
            {
                case 2:
                    using (var bud = Shapes.Circle(x, y, 9))
                    {
                        Draw.Shaded(c, bud, Palette.Mix(look.Flower, Palette.GrassLight, 0.5f), 2.5f);
                    }
                    break;
                case 3:
                    Painting.Ground.Flower(c, x, y, 14, look.Flower, Palette.Gold);
                    break;
                case 4:
                    CropProduce.Draw(c, look.Key, x, y, 22, ripe: false);
                    break;
                default:
                    CropProduce.Draw(c, look.Key, x, y, 28);
                    break;
            }
        }
    }
}
