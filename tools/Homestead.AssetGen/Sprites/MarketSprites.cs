/*
 * Registers the market building and the art for its dialog, and paints the dialog pieces. The
 * building comes from MarketArt, while the plate and item slots are drawn directly at sprite size.
 * The icon painters work on a 200 px board: Icon and Small wrap them, scaling the board down
 * inside Rimmed.Paint. Several icons are assembled from CropProduce and ToolSprites drawings, with
 * parts meant to be hidden painted first.
 */
using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// The market and its dialog: the stall itself, the plate that pops up over it with its three
/// choices, the item slots and the tab icons.
/// </summary>
public static class MarketSprites
{
    /// <summary>
    /// The same value as the private Crate colour in MarketArt; change both to keep the icon
    /// matching the building.
    /// </summary>
    private static readonly SKColor Crate = new(0xC6, 0x9C, 0x6D);
    private static readonly SKColor BarnRed = new(0xD8, 0x43, 0x3B);
    private static readonly SKColor Egg = new(0xFF, 0xE0, 0xB2);
    private static readonly SKColor Glass = new(0xE3, 0xF2, 0xFD);
    private static readonly SKColor Cap = new(0x42, 0xA5, 0xF5);

    public static void AddTo(SpriteSheet sheet)
    {
        sheet.Add("market_building", MarketArt.Width, MarketArt.Height, 0.5f, 0f, MarketArt.Paint);
        sheet.Add("market_popup_bg", 180, 180, 0.5f, 0.5f, Plate);
        sheet.Add("icon_market_sell", 128, 128, 0.5f, 0.5f, c => Icon(c, Sell));
        sheet.Add("icon_market_tools", 128, 128, 0.5f, 0.5f, c => Icon(c, Tools));
        sheet.Add("icon_basket_pick", 128, 128, 0.5f, 0.5f, c => Icon(c, Pick));
        // Both slot states use the same size and border, so one can replace the other without a
        // shift. The 40 px border contains the rounded corners, which end 32 px in from the side
        // (6 inset plus radius 26).
        sheet.AddNineSlice("market_item_frame", 180, 200, Border.All(40), c => Slot(c, Palette.Wood, selected: false));
        sheet.AddNineSlice("market_item_frame_sel", 180, 200, Border.All(40), c => Slot(c, Palette.Gold, selected: true));
        sheet.Add("icon_barn", 96, 96, 0.5f, 0.5f, c => Small(c, Barn));
        sheet.Add("icon_animal_goods", 96, 96, 0.5f, 0.5f, c => Small(c, Goods));
    }

    // The icons are drawn on a 200 px board like the tools and products, then scaled to size, so the
    // white rim stays the same width on every icon.
    private static void Icon(SKCanvas c, Action<SKCanvas> paint) => Rimmed.Paint(c, 6, p =>
    {
        // The scale is undone before control returns to Rimmed.Paint, so it affects only the
        // icon's own drawing.
        p.Save();
        // 0.64, which maps the 200 px board onto 128. The f suffix is needed: integer division
        // would give 0 and flatten the icon to nothing.
        p.Scale(128 / 200f);
        paint(p);
        p.Restore();
    });

    /// <summary>
    /// Works like Icon for the 96 px sprites: the scale is 0.48 and the rim setting 5 instead of 6.
    /// </summary>
    private static void Small(SKCanvas c, Action<SKCanvas> paint) => Rimmed.Paint(c, 5, p =>
    {
        p.Save();
        p.Scale(96 / 200f);
        paint(p);
        p.Restore();
    });

    private static void Plate(SKCanvas c)
    {
        // The centre is 2 px above the middle, which leaves 8 px below the plate for its shadow,
        // dropped by 5.
        using var outer = Shapes.Circle(90, 88, 84);
        Draw.DropShadow(c, outer, 0, 5, 4, 0.3f);
        Draw.Gradient(c, outer, Palette.Lighter(Palette.Cream, 0.4f), Palette.Darker(Palette.Cream, 0.06f), 3.5f, Palette.PanelBorder);
        using var well = Shapes.Circle(90, 88, 68);
        Draw.Gradient(c, well, Palette.Darker(Palette.Cream, 0.07f), Palette.White, 2.5f, Palette.Alpha(Palette.PanelBorder, 0.45f));
        // An arc of radius 76, midway between the well's 68 and the plate's 84, so the light lies
        // on the rim. Starting at 200 degrees and sweeping 90 puts it at the upper left.
        using var sheen = Shapes.Build(p => p.AddArc(new SKRect(14, 12, 166, 164), 200, 90));
        Draw.Line(c, sheen, Palette.Alpha(Palette.White, 0.8f), 4);
    }

    /// <summary>
    /// The produce comes first so that the crate's front, starting at y 98, hides its lower half;
    /// the coin goes last, over the crate's corner.
    /// </summary>
    private static void Sell(SKCanvas c)
    {
        CropProduce.Draw(c, "cachua", 62, 84, 24);
        CropProduce.Draw(c, "cam", 102, 78, 24);
        CropProduce.Draw(c, "tao", 140, 86, 22);
        using var cabbage = Shapes.Circle(86, 96, 20);
        Draw.Shaded(c, cabbage, new SKColor(0x9C, 0xCC, 0x65), Draw.Outline, 0.25f, 0.18f);
        using var box = Shapes.RoundRect(26, 98, 174, 170, 10);
        Draw.Shaded(c, box, Crate, Draw.Outline, 0.2f, 0.16f);
        using var slats = Shapes.Build(p =>
        {
            p.MoveTo(32, 134); p.LineTo(168, 134);
            p.MoveTo(46, 104); p.LineTo(46, 164);
            p.MoveTo(154, 104); p.LineTo(154, 164);
        });
        Draw.Line(c, slats, Palette.Alpha(Palette.Darker(Crate, 0.35f), 0.75f), 3.5f);
        Coin(c, 150, 150, 34);
    }

    private static void Coin(SKCanvas c, float x, float y, float r)
    {
        // The darker disc is lowered by 12% of r and shows below the face as the coin's thickness,
        // about 4 px at r 34. The other parts are also measured from r, so the coin can be drawn
        // at other sizes; only line widths stay fixed.
        using var edge = Shapes.Ellipse(x, y + r * 0.12f, r, r);
        Draw.Outlined(c, edge, Palette.Darker(Palette.Gold, 0.2f));
        using var face = Shapes.Circle(x, y, r);
        Draw.Shaded(c, face, Palette.Gold, Draw.Outline, 0.35f, 0.12f);
        using var inner = Shapes.Circle(x, y, r * 0.7f);
        Draw.Line(c, inner, Palette.Darker(Palette.Gold, 0.25f), 2.5f);
        using var star = Shapes.Star(x, y + 1, r * 0.42f, r * 0.18f, 5, 1.5f);
        Draw.Solid(c, star, Palette.Darker(Palette.Gold, 0.2f));
        Draw.Gloss(c, face, x - r * 0.35f, y - r * 0.4f, r * 0.35f, r * 0.2f, 0.55f);
    }

    /// <summary>
    /// Canvas transforms reach the points in reverse order: the tool's own centre moves to the
    /// origin, is scaled and turned there, and then moves to the icon's centre. For the basket that
    /// centre is (100, 92), for the saw (100, 100). Each tool has its own Save and Restore, so the
    /// second does not inherit the first one's transform.
    /// </summary>
    private static void Tools(SKCanvas c)
    {
        c.Save();
        c.Translate(100, 100);
        c.RotateDegrees(-16);
        c.Scale(0.8f);
        c.Translate(-100, -92);
        ToolSprites.Basket(c);
        c.Restore();
        c.Save();
        c.Translate(100, 100);
        c.RotateDegrees(-16);
        c.Scale(0.98f);
        c.Translate(-100, -100);
        ToolSprites.Saw(c);
        c.Restore();
    }

    private static void Pick(SKCanvas c)
    {
        c.Save();
        // Lowers fruit and basket together by 14 px, so their overlap stays the same. The basket
        // follows the fruit and covers their lower parts.
        c.Translate(0, 14);
        CropProduce.Draw(c, "cam", 66, 70, 28);
        CropProduce.Draw(c, "xoai", 136, 68, 28);
        CropProduce.Draw(c, "tao", 100, 58, 30);
        CropProduce.Draw(c, "dautay", 48, 84, 20);
        ToolSprites.Basket(c);
        c.Restore();
    }

    private static void Barn(SKCanvas c)
    {
        using var roof = Shapes.Polygon(10, new SKPoint(100, 22), new SKPoint(180, 78), new SKPoint(20, 78));
        using var body = Shapes.RoundRect(36, 70, 164, 176, 8);
        Draw.Shaded(c, body, BarnRed, Draw.Outline, 0.2f, 0.16f);
        // Built before the body but drawn after it, so the roof's base at y 78 covers the body's
        // top at 70.
        Draw.Shaded(c, roof, Palette.Darker(Palette.Wood, 0.25f), Draw.Outline, 0.25f, 0.14f);
        using var loft = Shapes.RoundRect(86, 54, 114, 76, 4);
        Draw.Outlined(c, loft, Palette.Cream, 2.5f);
        using var door = Shapes.RoundRect(66, 108, 134, 176, 4);
        Draw.Outlined(c, door, Palette.Darker(BarnRed, 0.12f), 3);
        using var cross = Shapes.Build(p =>
        {
            p.MoveTo(66, 108); p.LineTo(134, 176);
            p.MoveTo(134, 108); p.LineTo(66, 176);
            // The frame joins the two diagonals in one path, so a single stroke draws the whole
            // cream pattern.
            p.AddRect(new SKRect(66, 108, 134, 176));
        });
        Draw.Line(c, cross, Palette.Cream, 7);
        // Strokes the body's outline again, because the 7 px cream frame runs over its bottom edge
        // at y 176.
        using var trim = Shapes.Build(p => p.AddRoundRect(new SKRect(36, 70, 164, 176), 8, 8));
        Draw.Line(c, trim, Palette.Outline(BarnRed), Draw.Outline);
    }

    private static void Goods(SKCanvas c)
    {
        using var bottle = Shapes.Build(p =>
        {
            p.MoveTo(112, 38);
            p.LineTo(148, 38);
            p.LineTo(148, 62);
            p.CubicTo(170, 76, 172, 90, 172, 108);
            p.LineTo(172, 168);
            p.QuadTo(172, 178, 162, 178);
            p.LineTo(98, 178);
            p.QuadTo(88, 178, 88, 168);
            p.LineTo(88, 108);
            p.CubicTo(88, 90, 90, 76, 112, 62);
            p.Close();
        });
        Draw.Shaded(c, bottle, Glass, Draw.Outline, 0.3f, 0.12f);
        c.Save();
        // The milk and label rectangles are wider than the bottle, from 80 to 180 against 88 to
        // 172; the clip gives them its shape.
        c.ClipPath(bottle, antialias: true);
        using var milk = Shapes.Rect(80, 100, 180, 180);
        Draw.Solid(c, milk, Palette.White);
        using var band = Shapes.Rect(80, 124, 180, 148);
        Draw.Solid(c, band, Palette.Alpha(Cap, 0.75f));
        c.Restore();
        // The fills above cover the inner half of the first outline, so it is drawn once more
        // after the clip is lifted.
        Draw.Line(c, bottle, Palette.Outline(Glass), Draw.Outline);
        Draw.Gloss(c, bottle, 104, 110, 8, 30, 0.7f);
        using var cap = Shapes.RoundRect(106, 26, 154, 44, 6);
        Draw.Shaded(c, cap, Cap, Draw.Outline, 0.3f, 0.12f);
        using var egg = Shapes.Build(p =>
        {
            // The points are offsets from this spot and mirror each other about x, so the egg can
            // be moved by changing these two numbers, along with the gloss placed separately
            // below.
            const float x = 66, y = 130;
            p.MoveTo(x, y - 44);
            p.CubicTo(x + 30, y - 44, x + 36, y + 12, x + 34, y + 24);
            p.CubicTo(x + 32, y + 44, x - 32, y + 44, x - 34, y + 24);
            p.CubicTo(x - 36, y + 12, x - 30, y - 44, x, y - 44);
            p.Close();
        });
        Draw.Shaded(c, egg, Egg, Draw.Outline, 0.35f, 0.15f);
        Draw.Gloss(c, egg, 54, 108, 9, 14, 0.6f);
    }

    /// <summary>
    /// Draws both states from one layout. Selection takes a thicker rim (13 instead of 11), a
    /// darker line round the well, a stronger sheen and a yellow glow, while the outer shape stays
    /// the same so that the slots line up.
    /// </summary>
    private static void Slot(SKCanvas c, SKColor edge, bool selected)
    {
        var body = new SKRect(6, 5, 174, 192);
        using var outer = Shapes.RoundRect(body, 26);
        Draw.DropShadow(c, outer, 0, 4, 3, 0.28f);
        Draw.Gradient(c, outer, Palette.Lighter(edge, 0.25f), Palette.Darker(edge, 0.08f), Draw.Outline, Palette.Outline(edge));
        var inside = Ui.Inset(body, selected ? 13 : 11);
        using var well = Shapes.RoundRect(inside, 17);
        Draw.Gradient(c, well, Palette.White, Palette.Cream, 2.5f, Palette.Darker(edge, selected ? 0.3f : 0.2f));
        using var sheen = Shapes.RoundRect(body.Left + 14, body.Top + 3, body.Right - 14, body.Top + 8, 3);
        Draw.Solid(c, sheen, Palette.Alpha(Palette.White, selected ? 0.55f : 0.35f));
        if (selected)
        {
            // Inset 4 px more than the well, with the corner radius cut from 17 to 13 to match, so
            // the glow runs parallel to the well's edge.
            using var glow = Shapes.RoundRect(Ui.Inset(inside, 4), 13);
            Draw.Line(c, glow, Palette.Alpha(Palette.FlowerYellow, 0.6f), 4);
        }
    }
}
