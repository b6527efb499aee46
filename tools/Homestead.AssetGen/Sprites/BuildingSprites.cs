using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>The five works at their three levels, their locked copies for the dialog, and the foundation.</summary>
public static class BuildingSprites
{
    public const int Width = 600;
    public const int Height = 560;

    public static readonly string[] Keys = ["nuoc", "da", "go", "vang", "dau"];

    public static void AddTo(SpriteSheet sheet)
    {
        foreach (var key in Keys)
        {
            for (var level = 1; level <= 3; level++)
            {
                var l = level;
                sheet.Add($"building_{key}_{l}", Width, Height, 0.5f, 0f, c => BuildingArt.Paint(c, key, l));
            }
            for (var level = 2; level <= 3; level++)
            {
                var l = level;
                sheet.Add($"building_{key}_lock{l}", Width, Height, 0.5f, 0f,
                    c => Locked.Paint(c, p => BuildingArt.Paint(p, key, l), Width - 90, Height - 110, 62));
            }
        }
        sheet.Add("building_foundation", 500, 340, 0.5f, 0f, Foundation.Paint);
    }
}
