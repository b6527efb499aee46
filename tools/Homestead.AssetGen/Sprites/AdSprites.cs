using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>The stand-in advert: a made-up "Sunny Seeds" poster, painted at 1x for the full-screen overlay.</summary>
public static class AdSprites
{
    public static void AddTo(SpriteSheet sheet, SKTypeface bold)
    {
        sheet.Add("ad_card", 800, 450, 0.5f, 0.5f, c => Card(c, bold), ppu: SpriteCatalog.ScreenPpu);
    }

    private static void Card(SKCanvas c, SKTypeface bold)
    {
        using var sky = Shapes.RoundRect(0, 0, 800, 450, 24);
        Draw.Gradient(c, sky, Palette.Sky, Palette.Lighter(Palette.Sky, 0.5f));
        using var font = new SKFont(bold, 72);
        using var paint = Draw.Fill(Palette.Text);
        c.DrawText("Sunny Seeds", 400, 240, SKTextAlign.Center, font, paint);
    }
}
