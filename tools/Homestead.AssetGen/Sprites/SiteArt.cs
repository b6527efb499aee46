using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// An empty building site and what goes with it: levelled ground with corner stones (an oil site has a
/// dark seep and a capped pipe), the wooden sign, the hammer badge an open site shows, the ready bubble
/// and the padlock of a building not yet open.
/// </summary>
public static class SiteArt
{
    private static readonly SKColor Oil = new(0x3E, 0x2F, 0x3A);
    private static readonly SKColor Iron = new(0x60, 0x7D, 0x8B);

    public const int SiteWidth = 520, SiteHeight = 360;

    public static void Site(SKCanvas c, bool oil)
    {
        Draw.GroundShadow(c, 266, 330, 236, 26, 0.18f);
        using var pad = Shapes.Polygon(40, new SKPoint(80, 130), new SKPoint(440, 130), new SKPoint(500, 330), new SKPoint(20, 330));
        Draw.Shaded(c, pad, Palette.Mix(Palette.SoilLight, Palette.GrassLight, 0.25f), Draw.Outline, 0.15f, 0.12f);
        using var inner = Shapes.Polygon(30, new SKPoint(110, 150), new SKPoint(410, 150), new SKPoint(460, 310), new SKPoint(60, 310));
        Draw.Solid(c, inner, Palette.Alpha(Palette.Soil, 0.28f));
        using var dashes = Shapes.Build(p => p.AddPoly([new SKPoint(110, 150), new SKPoint(410, 150), new SKPoint(460, 310), new SKPoint(60, 310)], close: true));
        using var dash = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Palette.Alpha(Palette.Cream, 0.7f),
            PathEffect = SKPathEffect.CreateDash([18, 14], 0),
        };
        c.DrawPath(dashes, dash);
        foreach (var (x, y) in new[] { (96f, 142f), (424f, 142f), (476f, 318f), (44f, 318f) })
        {
            Painting.Ground.Pebble(c, x, y, 20, 13, Palette.Stone);
        }
        var rng = new Common.Rng(oil ? 17u : 5u);
        for (var i = 0; i < 9; i++)
        {
            Painting.Ground.Pebble(c, rng.Range(140, 400), rng.Range(180, 290), rng.Range(4, 8), rng.Range(3, 5), Palette.Mix(Palette.Stone, Palette.Soil, 0.4f));
        }
        if (oil)
        {
            using var seep = Shapes.Blob(300, 250, 80, 34, 6, 10, 11);
            Draw.Shaded(c, seep, Oil, 3, 0.3f, 0.05f);
            Draw.Gloss(c, seep, 280, 240, 26, 8, 0.35f);
            using var pipe = Shapes.RoundRect(322, 190, 346, 248, 6);
            Draw.Shaded(c, pipe, Iron, Draw.Outline, 0.3f, 0.15f);
            using var cap = Shapes.RoundRect(314, 180, 354, 196, 5);
            Draw.Shaded(c, cap, Palette.ButtonOrange, 2.5f, 0.3f, 0.1f);
        }
    }

    public const int SignWidth = 440, SignHeight = 320;

    /// <summary>The board's middle lies 220 px above the bottom (1.1 units), where the game writes on it.</summary>
    public static void Sign(SKCanvas c)
    {
        Draw.GroundShadow(c, 220, 312, 60, 10, 0.22f);
        Timber.Post(c, 150, 316, 24, 200);
        Timber.Post(c, 290, 316, 24, 200);
        using var board = Shapes.RoundRect(12, 40, 428, 160, 18);
        Draw.DropShadow(c, board, 3, 6, 6, 0.25f);
        Draw.Shaded(c, board, Palette.Bark, Draw.Outline, 0.2f, 0.15f);
        using var face = Shapes.RoundRect(26, 52, 414, 148, 12);
        Draw.Solid(c, face, Palette.Lighter(Palette.Bark, 0.12f));
        using var grain = Shapes.Build(p =>
        {
            p.MoveTo(36, 84); p.LineTo(404, 84);
            p.MoveTo(36, 118); p.LineTo(404, 118);
        });
        Draw.Line(c, grain, Palette.Alpha(Palette.Darker(Palette.Bark, 0.2f), 0.5f), 3);
        foreach (var x in new[] { 36f, 404f })
        {
            Timber.Nail(c, x, 62);
            Timber.Nail(c, x, 138);
        }
    }

    /// <summary>A hammer on a green badge: the site is open for building.</summary>
    public static void Hammer(SKCanvas c)
    {
        using var badge = Shapes.Circle(60, 60, 52);
        Draw.DropShadow(c, badge, 2, 4, 4, 0.3f);
        Draw.Shaded(c, badge, Palette.ButtonGreen, 4, 0.3f, 0.12f);
        using var handle = IconArt.Bar(38, 86, 74, 44, 11);
        Draw.Outlined(c, handle, new SKColor(0xC6, 0x8B, 0x5A), 3);
        using var head = Shapes.RoundRect(58, 24, 98, 50, 6);
        c.Save();
        c.RotateDegrees(40, 78, 37);
        Draw.Shaded(c, head, Palette.Stone, 3, 0.35f, 0.15f);
        c.Restore();
    }

    /// <summary>A round white bubble with a tail at the bottom; the product's icon goes in its middle.</summary>
    public static void Bubble(SKCanvas c)
    {
        using var shape = Shapes.Union(Shapes.Circle(100, 92, 82), Shapes.Polygon(6, new SKPoint(78, 160), new SKPoint(122, 160), new SKPoint(100, 204)));
        Draw.DropShadow(c, shape, 2, 6, 6, 0.3f);
        Draw.Shaded(c, shape, Palette.Cream, 0, 0.2f, 0.08f);
        Draw.Line(c, shape, Palette.Gold, 7);
        Draw.Gloss(c, shape, 66, 50, 26, 14, 0.5f);
    }

    public static void Padlock(SKCanvas c) => Locked.Padlock(c, 70, 70, 62);
}
