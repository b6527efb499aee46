/*
 * Paints the building site in one pass, back to front: shadow, levelled pad, string line, posts,
 * planks and hammer, each covering what was drawn before it. Positions are fixed canvas pixels
 * with y growing downward, so parts that touch must be moved together.
 */
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>A building site: levelled earth, corner stakes with a string line and a stack of planks.</summary>
public static class Foundation
{
    private static readonly SKColor String = new(0xFF, 0x70, 0x43);

    public static void Paint(SKCanvas c)
    {
        Draw.GroundShadow(c, 256, 312, 220, 26, 0.18f);
        using var pad = Shapes.Polygon(24, new SKPoint(70, 150), new SKPoint(430, 150), new SKPoint(470, 306), new SKPoint(30, 306));
        Draw.Shaded(c, pad, Palette.SoilLight, Draw.Outline, 0.15f, 0.15f);
        using var inner = Shapes.Polygon(16, new SKPoint(96, 170), new SKPoint(404, 170), new SKPoint(436, 290), new SKPoint(64, 290));
        Draw.Solid(c, inner, Palette.Alpha(Palette.Soil, 0.35f));
        Painting.Ground.Pebble(c, 130, 250, 12, 8, Palette.Stone);
        Painting.Ground.Pebble(c, 330, 210, 9, 6, Palette.Stone);
        var stakes = new[] { new SKPoint(84, 168), new SKPoint(416, 168), new SKPoint(448, 298), new SKPoint(52, 298) };
        // The points are joined in array order, so the stakes must stay listed around the pad or
        // the string would cross itself. It runs 34 above each stake's foot.
        using var line = Shapes.Build(p => p.AddPoly(stakes.Select(s => new SKPoint(s.X, s.Y - 34)).ToArray(), close: true));
        Draw.Line(c, line, String, 2.5f);
        foreach (var stake in stakes)
        {
            Timber.Post(c, stake.X, stake.Y, 12, 48);
        }
        // Boards are 16 high and step up by 16 (262, 246, 230), so each rests on the one before;
        // dx shifts them sideways for a loosely stacked look.
        foreach (var (y, dx) in new[] { (262f, 0f), (246f, 8f), (230f, 2f) })
        {
            Timber.Board(c, 190 + dx, y, 330 + dx, y + 16, 5);
        }
        using var hammerHandle = IconArt.Bar(352, 280, 398, 262, 7);
        Draw.Outlined(c, hammerHandle, new SKColor(0xC6, 0x8B, 0x5A), 2);
        using var hammerHead = Shapes.RoundRect(390, 250, 406, 276, 3);
        Draw.Shaded(c, hammerHead, Palette.Stone, 2.5f);
    }
}
