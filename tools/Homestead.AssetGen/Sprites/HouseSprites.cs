using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Painting;

namespace Homestead.AssetGen.Sprites;

/// <summary>The main house at its three sizes, the dialog's locked copies and the garden beside house 3.</summary>
public static class HouseSprites
{
    public const int Width = 840;
    public const int Height = 800;

    public static void AddTo(SpriteSheet sheet)
    {
        for (var level = 1; level <= 3; level++)
        {
            var l = level;
            sheet.Add($"house_{l}", Width, Height, 0.5f, 0f, c => HouseArt.Paint(c, l));
        }
        for (var level = 2; level <= 3; level++)
        {
            var l = level;
            sheet.Add($"house_{l}_lock", Width, Height, 0.5f, 0f,
                c => Locked.Paint(c, p => HouseArt.Paint(p, l), Width - 120, Height - 130, 80));
        }
        sheet.Add("house_3_decor", 400, 360, 0.5f, 0f, HouseDecor.Paint);
    }
}
