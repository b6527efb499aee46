/*
 * Paints one of three houses by level, each back to front: shadow, walls, roof, openings, then
 * whatever stands before the wall. The houses are laid out from the centre line and the ground
 * line, with y growing downward, so an eave is the ground minus the wall height. Facade supplies
 * the walls, roofs, doors and windows; the private helpers here add porch, barrel, bench, shrubs
 * and weathervane, and rely on being called after the wall they stand against.
 */
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>Paints the main house: a cosy farmhouse, a bigger two-storey house, then a manor.</summary>
public static class HouseArt
{
    private const float Cx = HouseSprites.Width / 2f;
    /// <summary>
    /// The 34 pixels left under the ground line hold the lower half of the shadow and the manor's
    /// steps, which reach 6 below it.
    /// </summary>
    private const float Ground = HouseSprites.Height - 34f;
    private static readonly SKColor Roof = new(0xD8, 0x5F, 0x3E);
    private static readonly SKColor ManorRoof = new(0x8E, 0x4A, 0x3C);
    private static readonly SKColor Plank = new(0xFF, 0xE0, 0xB2);
    private static readonly SKColor Plaster = new(0xFF, 0xF3, 0xE0);
    private static readonly SKColor DoorWood = new(0x8D, 0x5A, 0x3C);

    /// <summary>
    /// Any level other than 1 or 2, zero and negatives included, gives the manor.
    /// </summary>
    public static void Paint(SKCanvas c, int level)
    {
        switch (level)
        {
            case 1: Farmhouse(c); break;
            case 2: TwoStorey(c); break;
            default: Manor(c); break;
        }
    }

    private static void Farmhouse(SKCanvas c)
    {
        // The wall is 540 wide and 200 high; openings are placed from these edges, so they follow
        // when the wall is resized.
        const float l = Cx - 270, r = Cx + 270, eave = Ground - 200;
        Draw.GroundShadow(c, Cx + 24, Ground, 330, 40);
        Facade.Wall(c, l, eave, r, Ground, Plank);
        Facade.HipRoof(c, l, r, eave, 170, Roof);
        Facade.Chimney(c, r - 110, eave - 110, eave - 210, 44);
        Facade.Door(c, Cx - 60, Ground, 78, 140, DoorWood);
        Facade.Window(c, l + 90, eave + 86, 70, 64, flowers: true);
        Facade.Window(c, r - 90, eave + 86, 70, 64, flowers: true);
        Facade.Window(c, Cx + 60, eave + 86, 50, 50, shutters: false);
        Barrel(c, r + 6, Ground - 4);
    }

    private static void TwoStorey(SKCanvas c)
    {
        const float l = Cx - 320, r = Cx + 320, eave = Ground - 320;
        Draw.GroundShadow(c, Cx + 26, Ground, 380, 44);
        Facade.Wall(c, l, eave, r, Ground, Plank);
        // The band marks the floor between the storeys: 142 of the 320 wall height lies above it,
        // 164 below.
        using var floor = Shapes.RoundRect(l - 6, eave + 142, r + 6, eave + 156, 4);
        Draw.Shaded(c, floor, Palette.Wood, Draw.Outline, 0.2f, 0.1f);
        Facade.HipRoof(c, l, r, eave, 190, Roof);
        Facade.Chimney(c, l + 150, eave - 120, eave - 232, 48);
        foreach (var x in new[] { l + 90, Cx - 90, Cx + 90, r - 90 })
        {
            // Only the two middle windows get flowers. The exact float comparison works because
            // both sides are the same constant expression; a computed x could miss it.
            Facade.Window(c, x, eave + 74, 62, 70, flowers: x == Cx - 90 || x == Cx + 90);
        }
        Facade.Window(c, l + 90, Ground - 92, 70, 66, flowers: true);
        Facade.Window(c, r - 90, Ground - 92, 70, 66, flowers: true);
        Facade.Door(c, Cx, Ground, 86, 140, DoorWood);
        // Comes after the door so that posts and roof stand in front of it. The porch eave at 160
        // clears the door's 140.
        Porch(c, Cx - 110, Cx + 110, Ground - 160);
        Barrel(c, r + 8, Ground - 4);
        Bench(c, l + 180, Ground);
    }

    private static void Manor(SKCanvas c)
    {
        const float wing = 240, mid = 170, eaveWing = Ground - 260, eaveMid = Ground - 340;
        Draw.GroundShadow(c, Cx + 28, Ground, 410, 46);
        foreach (var side in new[] { -1, 1 })
        {
            // Each wing runs from 150 to 390 off the centre, while the middle block ends at 170.
            // The 20 pixel overlap is hidden once that block is painted, so no gap shows between
            // them.
            var inner = Cx + side * (mid - 20);
            var outer = Cx + side * (mid + wing - 20);
            // On the left side the outer edge has the smaller x, so the pair is swapped to keep l
            // less than r: -390 and -150, against 150 and 390 on the right.
            var (l, r) = side < 0 ? (outer, inner) : (inner, outer);
            Facade.Wall(c, l, eaveWing, r, Ground, Plaster);
            Facade.HipRoof(c, l, r, eaveWing, 160, ManorRoof, 20);
            Facade.Chimney(c, Cx + side * (mid + 130), eaveWing - 100, eaveWing - 196, 44);
            Facade.Window(c, (l + r) / 2 - 56, eaveWing + 74, 58, 66);
            Facade.Window(c, (l + r) / 2 + 56, eaveWing + 74, 58, 66);
            Facade.Window(c, (l + r) / 2, Ground - 96, 96, 72, flowers: true);
        }
        // Must follow the wings, whose inner ends and roofs it covers.
        Facade.Wall(c, Cx - mid, eaveMid, Cx + mid, Ground, Plaster);
        Facade.Gable(c, Cx - mid, Cx + mid, eaveMid, 190, ManorRoof, Plaster);
        // The 30 disc is the frame and the 22 pane on top leaves a ring 8 wide.
        using var round = Shapes.Circle(Cx, eaveMid - 62, 30);
        Draw.Outlined(c, round, Facade.Trim, 5);
        using var pane = Shapes.Circle(Cx, eaveMid - 62, 22);
        Draw.Gradient(c, pane, Palette.Lighter(Facade.Glass, 0.25f), Facade.Glass, 2.5f);
        Facade.Window(c, Cx - 74, eaveMid + 84, 58, 72);
        Facade.Window(c, Cx + 74, eaveMid + 84, 58, 72);
        using var balcony = Shapes.RoundRect(Cx - 110, eaveMid + 148, Cx + 110, eaveMid + 164, 5);
        Draw.Shaded(c, balcony, Palette.Lighter(Palette.Stone, 0.2f), Draw.Outline, 0.2f, 0.1f);
        // The door's top is at Ground - 170, just under the balcony, whose underside is at eaveMid
        // + 164 = Ground - 176. Changing either eave or door height needs this checked again.
        Facade.Door(c, Cx, Ground - 14, 104, 156, DoorWood);
        foreach (var x in new[] { Cx - 100, Cx + 100 })
        {
            // Columns run from the balcony's underside to Ground - 14; the steps, painted next,
            // start at Ground - 20 and cover their feet.
            using var column = Shapes.RoundRect(x - 12, eaveMid + 164, x + 12, Ground - 14, 4);
            Draw.Shaded(c, column, Facade.Trim, Draw.Outline, 0.3f, 0.15f);
        }
        using var steps = Shapes.RoundRect(Cx - 130, Ground - 20, Cx + 130, Ground + 6, 6);
        Draw.Shaded(c, steps, Palette.Stone, Draw.Outline, 0.25f, 0.1f);
        // The 190 repeats the gable's rise, which puts the vane at the ridge; change both
        // together.
        Weathervane(c, Cx, eaveMid - 190);
        foreach (var x in new[] { Cx - mid - wing + 56, Cx + mid + wing - 60 })
        {
            Shrub(c, x, Ground);
        }
    }

    private static void Porch(SKCanvas c, float l, float r, float eave)
    {
        // The posts' tops, at about eave - 4, are hidden by the roof, which is painted later and
        // reaches down to eave + 12.
        foreach (var x in new[] { l + 14, r - 14 })
        {
            Timber.Post(c, x, Ground - 4, 16, Ground - eave);
        }
        using var roof = Shapes.Polygon(6, new SKPoint(l - 16, eave + 12), new SKPoint(l + 16, eave - 40),
            new SKPoint(r - 16, eave - 40), new SKPoint(r + 16, eave + 12));
        Draw.Shaded(c, roof, Roof, Draw.Outline, 0.2f, 0.15f);
        using var edge = Shapes.RoundRect(l - 20, eave + 4, r + 20, eave + 18, 5);
        Draw.Shaded(c, edge, Palette.Darker(Roof, 0.2f), Draw.Outline, 0.15f, 0.1f);
    }

    private static void Barrel(SKCanvas c, float x, float ground)
    {
        using var barrel = Shapes.RoundRect(x - 26, ground - 70, x + 26, ground, 14);
        Draw.Shaded(c, barrel, Palette.Wood, Draw.Outline, 0.2f, 0.18f);
        foreach (var y in new[] { ground - 54, ground - 18 })
        {
            // Hoops are 1 narrower than the barrel on each side, so its outline stays unbroken.
            using var hoop = Shapes.Rect(x - 25, y - 3, x + 25, y + 3);
            Draw.Solid(c, hoop, Palette.Darker(Palette.Stone, 0.2f));
        }
    }

    private static void Bench(SKCanvas c, float x, float ground)
    {
        Timber.Post(c, x - 40, ground - 2, 10, 34);
        Timber.Post(c, x + 40, ground - 2, 10, 34);
        // The seat goes on last and covers the tops of both legs.
        Timber.Board(c, x - 56, ground - 44, x + 56, ground - 30, 5);
    }

    private static void Shrub(SKCanvas c, float x, float ground)
    {
        Draw.GroundShadow(c, x + 10, ground - 4, 48, 14);
        // The seed is x cut to a whole number: shrubs at different places differ, yet each run
        // repeats them. x must not be negative, as the cast has no defined result then.
        Foliage.Crown(c, x + 10, ground - 34, 46, 34, Palette.GrassDark, (uint)x, 7);
        Painting.Ground.Flower(c, x - 6, ground - 44, 7, Palette.FlowerPink, Palette.Gold);
        Painting.Ground.Flower(c, x + 24, ground - 32, 7, Palette.FlowerYellow, Palette.Gold);
    }

    private static void Weathervane(SKCanvas c, float x, float y)
    {
        using var pole = IconArt.Bar(x, y + 30, x, y - 40, 5);
        Draw.Outlined(c, pole, Palette.Gold, 2);
        // One outline holds shaft and head: a shaft 8 high, widening to 24 at the head, with the
        // tip at x + 40.
        using var arrow = Shapes.Polygon(2, new SKPoint(x - 34, y - 24), new SKPoint(x + 24, y - 24), new SKPoint(x + 24, y - 32),
            new SKPoint(x + 40, y - 20), new SKPoint(x + 24, y - 8), new SKPoint(x + 24, y - 16), new SKPoint(x - 34, y - 16));
        Draw.Shaded(c, arrow, Palette.Gold, 2.5f, 0.3f, 0.1f);
        using var ball = Shapes.Circle(x, y + 2, 7);
        Draw.Shaded(c, ball, Palette.Gold, 2, 0.4f, 0.1f);
    }
}
