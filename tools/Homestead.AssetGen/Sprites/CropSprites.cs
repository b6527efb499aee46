using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// Every crop's pictures: five growth stages for the plot, the shop/barn picture, its locked copy
/// and a large one for dialogs. The shop picture is one drawing, painted again at twice the scale for
/// the large one so it stays crisp.
/// </summary>
public static class CropSprites
{
    private const int Shop = 200;

    public static void AddTo(SpriteSheet sheet)
    {
        foreach (var look in CropLook.All)
        {
            for (var stage = 1; stage <= 5; stage++)
            {
                var s = stage;
                sheet.Add($"crop_{look.Key}_{s}", CropPlants.Width, CropPlants.Height, 0.5f, 0f, c => CropPlants.Paint(c, look, s));
            }
            sheet.Add($"crop_{look.Key}_shop", Shop, Shop, 0.5f, 0.5f, c => Picture(c, look.Key));
            sheet.Add($"crop_{look.Key}_lock", Shop, Shop, 0.5f, 0.5f,
                c => Locked.Paint(c, p => Picture(p, look.Key), 152, 152, 34));
            sheet.Add($"crop_{look.Key}_big", Shop * 2, Shop * 2, 0.5f, 0.5f, c =>
            {
                c.Scale(2);
                Picture(c, look.Key);
            });
        }
    }

    /// <summary>The produce as the shop and the barn show it: a main piece with a smaller one behind.</summary>
    public static void Picture(SKCanvas c, string key) => Rimmed.Paint(c, 9, p => Produce(p, key));

    private static void Produce(SKCanvas c, string key)
    {
        switch (key)
        {
            case "lua":
                RiceSheaf(c);
                break;
            case "mia":
                foreach (var (x, angle) in new[] { (76f, -16f), (124f, 14f), (100f, 0f) })
                {
                    c.Save();
                    c.RotateDegrees(angle, x, 100);
                    CropProduce.Draw(c, "mia", x, 100, 62);
                    c.Restore();
                }
                break;
            case "ngo":
                c.Save();
                c.RotateDegrees(-28, 100, 104);
                CropProduce.Draw(c, "ngo", 100, 110, 62);
                c.Restore();
                break;
            case "duahau":
                CropProduce.Draw(c, "duahau", 100, 108, 62);
                break;
            case "khoai":
                CropProduce.Draw(c, "khoai", 86, 80, 48);
                CropProduce.Draw(c, "khoai", 108, 124, 58);
                break;
            case "dotuong":
                CropProduce.Draw(c, "dotuong", 96, 78, 44);
                CropProduce.Draw(c, "dotuong", 100, 126, 50);
                break;
            default:
                CropProduce.Draw(c, key, 74, 84, 40);
                CropProduce.Draw(c, key, 114, 116, 56);
                break;
        }
    }

    /// <summary>A tied sheaf of rice: stalks fanning up from the tie, each ear bowing under its grain.</summary>
    private static void RiceSheaf(SKCanvas c)
    {
        var straw = new SKColor(0xC8, 0xA2, 0x3C);
        var grain = new SKColor(0xFF, 0xD5, 0x4F);
        for (var i = 0; i < 5; i++)
        {
            var t = i / 4f - 0.5f;
            var tipX = 100 + t * 110;
            var tipY = 52 + MathF.Abs(t) * 40;
            using var stalk = Shapes.Build(p =>
            {
                p.MoveTo(100 + t * 30, 178);
                p.QuadTo(100 + t * 20, 120, tipX, tipY);
            });
            Draw.Line(c, stalk, Palette.Outline(straw), 7);
            Draw.Line(c, stalk, straw, 3.5f);
            var bow = t < 0 ? -1 : 1;
            for (var g = 0; g < 6; g++)
            {
                var gx = tipX + bow * (6 + g * 5.5f);
                var gy = tipY + 4 + g * 9 - g * g * 0.4f;
                using var seed = Shapes.Ellipse(gx, gy, 6, 9.5f);
                Draw.Shaded(c, seed, grain, 2, 0.35f, 0.15f);
            }
        }
        using var tie = Shapes.RoundRect(76, 134, 124, 150, 6);
        Draw.Shaded(c, tie, new SKColor(0xC6, 0x8B, 0x5A), 2.5f, 0.25f, 0.1f);
    }
}
