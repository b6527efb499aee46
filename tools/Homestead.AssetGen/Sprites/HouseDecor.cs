using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>The flower garden with a flag that stands beside the manor.</summary>
public static class HouseDecor
{
    public static void Paint(SKCanvas c)
    {
        Draw.GroundShadow(c, 210, 330, 170, 26);
        using var bed = Shapes.Ellipse(200, 300, 170, 44);
        Draw.Shaded(c, bed, Palette.SoilDark);
        Timber.Post(c, 300, 300, 12, 280);
        using var flag = Shapes.Polygon(4, new SKPoint(306, 30), new SKPoint(380, 50), new SKPoint(306, 80));
        Draw.Shaded(c, flag, Palette.Red);
    }
}
