using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>Paints the forest trees and rocks by stage.</summary>
public static class ForestArt
{
    public static void Tree(SKCanvas c, string key, int stage)
    {
        const float cx = ForestSprites.Width / 2f, ground = ForestSprites.Height - 24f;
        Draw.GroundShadow(c, cx + 10, ground, 40 + stage * 20, 18);
        Foliage.Trunk(c, cx, ground, 20 + stage * 6, 40 + stage * 40);
        if (stage > 1)
        {
            Foliage.Crown(c, cx, ground - 60 - stage * 70, 40 + stage * 30, 40 + stage * 28, Palette.Forest, (uint)(stage + key.Length), 9);
        }
    }

    public static void Rock(SKCanvas c, string key, int stage)
    {
        const float cx = ForestSprites.Width / 2f, ground = 336f;
        Draw.GroundShadow(c, cx + 10, ground, 40 + stage * 30, 20);
        using var rock = Shapes.Blob(cx, ground - 20 - stage * 20, 30 + stage * 30, 20 + stage * 24, 6, 20 + stage * 6, (uint)(stage + key.Length));
        Draw.Shaded(c, rock, Palette.Stone);
    }
}
