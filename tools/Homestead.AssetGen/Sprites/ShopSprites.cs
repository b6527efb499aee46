using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Common;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// The shops' own pieces: the grey face of a button that cannot be pressed, and the board that names
/// the new land once it is open.
/// </summary>
public static class ShopSprites
{
    private static readonly SKColor Off = new(0xB0, 0xAE, 0xAC);

    public static void AddTo(SpriteSheet sheet)
    {
        sheet.AddNineSlice("btn_off", 256, 128, new Border(52, 44, 52, 56), OffButton);
        sheet.Add("newland_sign", 240, 240, 0.5f, 0f, LandSign);
    }

    // The same shape as the green and orange buttons, flat grey, so it plainly does nothing.
    private static void OffButton(SKCanvas c)
    {
        using var face = Shapes.RoundRect(4, 4, 252, 108, 40);
        using var lip = Shapes.RoundRect(4, 16, 252, 120, 40);
        Ui.Button(c, face, lip, Off);
    }

    // A wide board on a post standing at the bottom centre, with a cream face for the land's name.
    private static void LandSign(SKCanvas c)
    {
        const float x = 120, ground = 232;
        Draw.GroundShadow(c, x + 8, ground - 2, 46, 12);
        Timber.Post(c, x, ground - 4, 20, 150);
        using var board = Shapes.RoundRect(x - 112, ground - 206, x + 112, ground - 96, 14);
        Draw.DropShadow(c, board, 3, 6, 4, 0.25f);
        Draw.Gradient(c, board, Timber.Top, Palette.Wood, Draw.Outline, Palette.Outline(Palette.Wood));
        using var face = Shapes.RoundRect(x - 96, ground - 192, x + 96, ground - 110, 9);
        Draw.Gradient(c, face, Palette.White, Palette.Cream, 2.5f, Palette.Darker(Palette.Wood, 0.2f));
        foreach (var nx in new[] { x - 104f, x + 104f })
        {
            Timber.Nail(c, nx, ground - 151);
        }
        Ground.Tuft(c, x - 6, ground - 2, 30, new Rng(841), Palette.ForestDark, Palette.GrassLight);
    }
}
