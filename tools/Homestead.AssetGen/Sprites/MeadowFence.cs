using Homestead.AssetGen.Common;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// The old wooden fence round the meadow for sale and its blank "for sale" board with a padlock. The
/// back run is painted before the long grass, the sides and the front after it, so the grass grows
/// in front of the far rails and behind the near ones.
/// </summary>
public static class MeadowFence
{
    private const float Left = 84, Right = 916, BackY = 118, FrontY = 552;
    private const float PostWidth = 16, PostHeight = 66;

    public static void Back(SKCanvas c) => Run(c, BackY, 10);

    public static void SidesAndFront(SKCanvas c)
    {
        Side(c, Left);
        Side(c, Right);
        SaleSign(c, 700, 500);
        Run(c, FrontY, 10);
        var rng = new Rng(831);
        for (var i = 0; i <= 10; i++)
        {
            var x = Left + i * (Right - Left) / 10;
            Ground.Tuft(c, x + rng.Range(-10f, 10f), FrontY + 4, rng.Range(20f, 30f), rng, Palette.ForestDark, Palette.GrassLight);
        }
    }

    private static void Run(SKCanvas c, float ground, int spans)
    {
        var step = (Right - Left) / spans;
        for (var i = 0; i <= spans; i++)
        {
            Draw.GroundShadow(c, Left + i * step + 4, ground + 2, 16, 6, 0.22f);
        }
        foreach (var rail in new[] { 50f, 26f })
        {
            Timber.Board(c, Left - 10, ground - rail - 6, Right + 10, ground - rail + 8, 4);
        }
        for (var i = 0; i <= spans; i++)
        {
            Timber.Post(c, Left + i * step, ground, PostWidth, PostHeight);
        }
    }

    private static void Side(SKCanvas c, float x)
    {
        const int spans = 5;
        var step = (FrontY - BackY) / spans;
        for (var i = 1; i < spans; i++)
        {
            Draw.GroundShadow(c, x + 4, BackY + i * step + 2, 16, 6, 0.22f);
        }
        foreach (var rail in new[] { 50f, 26f })
        {
            using var bar = Shapes.RoundRect(x - 5, BackY - rail - 4, x + 5, FrontY - rail + 4, 4);
            Draw.Shaded(c, bar, Palette.Wood, Draw.Outline, 0.12f, 0.12f);
        }
        for (var i = 1; i < spans; i++)
        {
            Timber.Post(c, x, BackY + i * step, PostWidth, PostHeight);
        }
    }

    // A blank board on a post standing at (x, ground), a small padlock badge on its corner.
    private static void SaleSign(SKCanvas c, float x, float ground)
    {
        Draw.GroundShadow(c, x + 10, ground + 2, 46, 12);
        Timber.Post(c, x, ground, 20, 150);
        using var board = Shapes.RoundRect(x - 92, ground - 196, x + 92, ground - 92, 14);
        Draw.DropShadow(c, board, 3, 6, 4, 0.25f);
        Draw.Gradient(c, board, Timber.Top, Palette.Wood, Draw.Outline, Palette.Outline(Palette.Wood));
        using var face = Shapes.RoundRect(x - 76, ground - 182, x + 76, ground - 106, 9);
        Draw.Gradient(c, face, Palette.White, Palette.Cream, 2.5f, Palette.Darker(Palette.Wood, 0.2f));
        // A red ribbon across the corner says "for sale" without words.
        c.Save();
        c.ClipPath(face, antialias: true);
        using var ribbon = IconArt.Bar(x - 90, ground - 150, x - 40, ground - 196, 16);
        Draw.Outlined(c, ribbon, Palette.Red, 2);
        c.Restore();
        foreach (var nx in new[] { x - 84f, x + 84f })
        {
            Timber.Nail(c, nx, ground - 144);
        }
        Locked.Padlock(c, x + 86, ground - 190, 26);
        Ground.Tuft(c, x - 6, ground + 2, 30, new Rng(832), Palette.ForestDark, Palette.GrassLight);
    }
}
