using Homestead.AssetGen.Atlas;

namespace Homestead.AssetGen.Sprites;

/// <summary>The forest that the saw fells and the bomb clears: five trees and two rocks, four stages each,
/// the flakes and sparks of the cut, and the tool shop's locked tools.</summary>
public static class ForestSprites
{
    public const int Width = 400;
    public const int Height = 500;
    public const int RockHeight = 360;

    public static readonly string[] Trees = ["thong", "soi", "bach", "phong", "tre"];
    public static readonly string[] Rocks = ["da_nho", "da_lon"];

    public static void AddTo(SpriteSheet sheet)
    {
        foreach (var key in Trees)
        {
            for (var stage = 1; stage <= 4; stage++)
            {
                var s = stage;
                sheet.Add($"tree_{key}_{s}", Width, Height, 0.5f, 0f, c => ForestArt.Tree(c, key, s));
            }
        }
        foreach (var key in Rocks)
        {
            for (var stage = 1; stage <= 4; stage++)
            {
                var s = stage;
                sheet.Add($"tree_{key}_{s}", Width, RockHeight, 0.5f, 0f, c => ForestArt.Rock(c, key, s));
            }
        }
        sheet.Add("fx_sawdust", 48, 48, 0.5f, 0.5f, ForestArt.Sawdust);
        sheet.Add("fx_spark", 56, 56, 0.5f, 0.5f, ForestArt.Spark);
        ToolSprites.AddLocksTo(sheet);
        FruitTreeArt.AddTo(sheet);
    }
}
