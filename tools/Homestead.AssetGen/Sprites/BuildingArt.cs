/*
 * Draws a works as layers of shapes on one canvas, all placed from a shared centre line and ground
 * line. Paint derives the shed's size from the level and its colours from the key, then draws the
 * fence, whatever stands behind the shed, the shed itself, whatever stands in front, and lastly
 * the flag. Most helpers take the level and grow their own shapes from it; the shed, trough and
 * cart are told where to stand. Nothing is stored between calls, so this order is the only thing
 * that settles what covers what.
 */
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// Paints one works at one level: a shed that grows with the level, the thing the works is known by
/// (water tank, stone pile, log pile and saw, mine mouth, oil pump) growing with it, and at level 3 a
/// flag and a little fence.
/// </summary>
public static class BuildingArt
{
    private const float Cx = BuildingSprites.Width / 2f;
    /// <summary>
    /// The y on which things stand, 34 px above the bottom edge; heights are subtracted from it
    /// because canvas y grows downwards.
    /// </summary>
    private const float Ground = BuildingSprites.Height - 34f;
    private static readonly SKColor Tank = new(0x4F, 0xC3, 0xF7);
    private static readonly SKColor Iron = new(0x60, 0x7D, 0x8B);
    private static readonly SKColor Dark = new(0x37, 0x47, 0x4F);

    public static void Paint(SKCanvas c, string key, int level)
    {
        // Levels 1, 2 and 3 give sheds 240, 280 and 320 px wide with walls 144, 168 and 192 px
        // high. The sizes simply follow the level, but the flag and the mine's lamps test for
        // exactly 3.
        var w = 200 + level * 40f;
        var wallH = 120 + level * 24f;
        Draw.GroundShadow(c, Cx + 16, Ground, 150 + level * 40, 30 + level * 4);
        var (roof, wall) = key switch
        {
            "nuoc" => (new SKColor(0x42, 0xA5, 0xF5), new SKColor(0xFF, 0xF3, 0xE0)),
            "da" => (new SKColor(0x78, 0x90, 0x9C), new SKColor(0xCF, 0xD8, 0xDC)),
            "go" => (new SKColor(0x7C, 0xB3, 0x42), new SKColor(0xD7, 0xCC, 0xC8)),
            "vang" => (new SKColor(0xFF, 0xB3, 0x00), new SKColor(0xFF, 0xE0, 0xB2)),
            _ => (new SKColor(0xEF, 0x6C, 0x00), new SKColor(0xEC, 0xEF, 0xF1)),
        };
        // Keeps the shed's middle 80 px left of centre at each level, so it widens both ways: its
        // right edge goes from Cx + 40 at level 1 to Cx + 80 at level 3.
        var shedLeft = Cx - 80 - w / 2;
        if (level >= 2)
        {
            // Present from level 2 on. Its foot is 40 px above the ground line and it is drawn
            // first, so it reads as standing behind everything else.
            Fence(c, Cx + 40, Cx + 270, Ground - 40, level);
        }
        // Tall features go on before the shed so that it overlaps them. The second switch below
        // adds what lies in front, which is why some keys appear in both.
        switch (key)
        {
            case "nuoc": WaterTank(c, level, Cx + 150); break;
            case "vang": MineMouth(c, level, Cx + 158); break;
            case "dau": PumpJack(c, level, Cx + 150); break;
            default: break;
        }
        Shed(c, shedLeft, shedLeft + w, wallH, roof, wall, level);
        switch (key)
        {
            case "da": StonePile(c, level, Cx + 160); break;
            // The blade is centred 54 px above the wall's top, in front of the roof. Its radius of
            // 34 px at level 1 keeps it 20 px clear of the wall.
            case "go": LogPile(c, level, Cx + 160); SawBlade(c, shedLeft + w / 2, Ground - wallH - 54, 30 + level * 4); break;
            case "vang": GoldCart(c, Cx + 226, Ground + 6); break;
            case "dau": Barrels(c, level, shedLeft - 6); break;
            case "nuoc": Trough(c, shedLeft + w * 0.5f, Ground); break;
            default: break;
        }
        if (level == 3)
        {
            // The pole is 120 px long and starts 110 px above the wall's top, so its foot overlaps
            // the wall by 10 px.
            Flag(c, shedLeft + 22, Ground - wallH - 110, roof);
        }
    }

    private static void Shed(SKCanvas c, float l, float r, float wallH, SKColor roof, SKColor wall, int level)
    {
        var eave = Ground - wallH;
        Facade.Wall(c, l, eave, r, Ground, wall);
        Facade.HipRoof(c, l, r, eave, 80 + level * 12, roof, 18);
        var doorW = 58 + level * 6;
        using var door = Shapes.RoundRect(l + 24, Ground - 100 - level * 6, l + 24 + doorW, Ground - 6, 8);
        Draw.Shaded(c, door, Palette.Bark, Draw.Outline, 0.18f, 0.12f);
        using var cross = Shapes.Build(p =>
        {
            // Taken from the finished door, so the cross keeps its inset as the door grows with
            // the level.
            var b = door.Bounds;
            p.MoveTo(b.Left + 6, b.Top + 8); p.LineTo(b.Right - 6, b.Bottom - 8);
            p.MoveTo(b.Right - 6, b.Top + 8); p.LineTo(b.Left + 6, b.Bottom - 8);
        });
        Draw.Line(c, cross, Palette.Lighter(Palette.Bark, 0.25f), 5);
        // Windows are measured from the right wall and the door from the left, so a wider shed
        // opens the space between them. The second window arrives at level 2 and its shutters at
        // level 3.
        Facade.Window(c, r - 50, eave + wallH * 0.42f, 46, 40, shutters: level >= 2);
        if (level >= 2)
        {
            Facade.Window(c, r - 120, eave + wallH * 0.42f, 46, 40, shutters: level >= 3);
        }
    }

    private static void WaterTank(SKCanvas c, int level, float x)
    {
        var top = Ground - 230 - level * 40;
        var r = 52 + level * 8f;
        foreach (var dx in new[] { -r * 0.7f, r * 0.7f })
        {
            // The posts run up behind the tank, which is drawn later and hides their tops. At
            // level 1 they are 230 px high, while the tank's underside is 180 px above the ground.
            Timber.Post(c, x + dx, Ground - 2, 14, Ground - top - 40);
        }
        using var brace = Shapes.Build(p =>
        {
            // The brace's upper ends sit 120 px below the tank's top. The tank is 1.5 * r deep,
            // 114 px at level 3, so they stay just clear of it.
            p.MoveTo(x - r * 0.7f, Ground - 20); p.LineTo(x + r * 0.7f, top + 120);
            p.MoveTo(x + r * 0.7f, Ground - 20); p.LineTo(x - r * 0.7f, top + 120);
        });
        Draw.Line(c, brace, Palette.Outline(Palette.Wood), 6);
        Draw.Line(c, brace, Palette.Wood, 3);
        using var body = Shapes.RoundRect(x - r, top, x + r, top + r * 1.5f, 22);
        Draw.Shaded(c, body, Tank, Draw.Outline, 0.3f, 0.2f);
        foreach (var y in new[] { top + r * 0.4f, top + r * 1.1f })
        {
            using var hoop = Shapes.Rect(x - r, y - 3, x + r, y + 3);
            Draw.Solid(c, hoop, Palette.Darker(Tank, 0.3f));
        }
        using var lid = Shapes.Ellipse(x, top + 2, r * 0.9f, 14);
        Draw.Shaded(c, lid, Palette.Lighter(Tank, 0.3f), Draw.Outline, 0.2f, 0.1f);
        Draw.Gloss(c, body, x - r * 0.45f, top + r * 0.6f, r * 0.2f, r * 0.4f, 0.45f);
        using var pipe = Shapes.Build(p =>
        {
            // Leaves the tank's underside, drops, then turns left towards the shed. At level 3 it
            // ends at about Cx + 28, behind the shed's right edge at Cx + 80.
            p.MoveTo(x - r * 0.3f, top + r * 1.5f);
            p.LineTo(x - r * 0.3f, Ground - 40);
            p.LineTo(x - r * 1.6f, Ground - 40);
        });
        Draw.Line(c, pipe, Palette.Outline(Iron), 14);
        Draw.Line(c, pipe, Iron, 8);
    }

    private static void Trough(SKCanvas c, float x, float ground)
    {
        using var box = Shapes.RoundRect(x - 60, ground - 20, x + 60, ground + 10, 6);
        Draw.Shaded(c, box, Palette.Wood, Draw.Outline, 0.2f, 0.15f);
        using var water = Shapes.RoundRect(x - 52, ground - 18, x + 52, ground - 8, 4);
        Draw.Solid(c, water, Palette.Water);
    }

    private static void StonePile(SKCanvas c, int level, float x)
    {
        var rows = level + 1;
        for (var row = 0; row < rows; row++)
        {
            // Each row has one block fewer than the row below and the top row has two: level 1
            // stacks 3 and 2, level 3 stacks 5, 4, 3 and 2.
            var count = rows - row + 1;
            for (var i = 0; i < count; i++)
            {
                // Centres the row on x at a 52 px pitch, so each row shifts half a block against
                // the one below. Blocks are 50 px wide, leaving 2 px between them.
                var bx = x - count * 26 + i * 52 + 26;
                var by = Ground - row * 38;
                using var block = Shapes.RoundRect(bx - 26, by - 38, bx + 24, by, 8);
                // The remainder is taken first, so neighbouring blocks cycle through 0, 0.08 and
                // 0.16 of white.
                Draw.Shaded(c, block, Palette.Mix(Palette.Stone, Palette.White, (i + row) % 3 * 0.08f), Draw.Outline, 0.25f, 0.18f);
                using var top = Shapes.RoundRect(bx - 22, by - 36, bx + 20, by - 28, 4);
                Draw.Solid(c, top, Palette.Alpha(Palette.White, 0.35f));
            }
        }
        // The namespace is spelled out because the constant Ground hides the class of that name
        // here.
        Painting.Ground.Pebble(c, x - 110, Ground + 4, 16, 11, Palette.Stone);
        Painting.Ground.Pebble(c, x + 90, Ground + 6, 12, 8, Palette.Stone);
    }

    private static void LogPile(SKCanvas c, int level, float x)
    {
        var rows = level + 1;
        for (var row = 0; row < rows; row++)
        {
            var count = rows - row + 1;
            for (var i = 0; i < count; i++)
            {
                var lx = x - count * 22 + i * 44 + 22;
                // Logs are 44 px across and touch within a row. A rise of 38 px is about 44 *
                // 0.866, the height at which a round log settles into the dip between two others.
                var ly = Ground - 22 - row * 38;
                using var log = Shapes.Circle(lx, ly, 22);
                Draw.Shaded(c, log, Palette.Bark, Draw.Outline, 0.2f, 0.15f);
                using var face = Shapes.Circle(lx, ly, 16);
                Draw.Outlined(c, face, new SKColor(0xE6, 0xCF, 0xA8), 2);
                using var ring = Shapes.Circle(lx, ly, 8);
                Draw.Line(c, ring, Palette.Alpha(Palette.Bark, 0.55f), 2);
            }
        }
    }

    private static void SawBlade(SKCanvas c, float x, float y, float r)
    {
        using var blade = Shapes.Star(x, y, r, r * 0.84f, 16, 1);
        Draw.Shaded(c, blade, new SKColor(0xCF, 0xD8, 0xDC), Draw.Outline, 0.35f, 0.15f);
        using var hub = Shapes.Circle(x, y, r * 0.28f);
        Draw.Outlined(c, hub, Iron, 2);
    }

    private static void MineMouth(SKCanvas c, int level, float x)
    {
        var rx = 100 + level * 12f;
        var ry = 110 + level * 34f;
        // The seed is constant and doesn't depend on the level, so the hill keeps its character as
        // it grows.
        var rng = new Common.Rng(31);
        var points = new List<SKPoint> { new(x - rx, Ground) };
        for (var i = 1; i < 6; i++)
        {
            // Angles from 210 to 330 degrees, where the sine is negative, so the five points arch
            // above the ground between the two base corners. Each is pulled in or pushed out to
            // 0.88 to 1.04 of the radius.
            var a = MathF.PI + i * MathF.PI / 6;
            var k = rng.Range(0.88f, 1.04f);
            points.Add(new SKPoint(x + MathF.Cos(a) * rx * k, Ground + MathF.Sin(a) * ry * k));
        }
        points.Add(new SKPoint(x + rx, Ground));
        using var hill = Shapes.Polygon(34, [.. points]);
        Draw.Shaded(c, hill, Palette.Darker(Palette.Stone, 0.08f), Draw.Outline, 0.22f, 0.2f);
        using var tunnel = Shapes.Build(p =>
        {
            p.MoveTo(x - 44, Ground);
            p.LineTo(x - 44, Ground - 70);
            // The arc's box is centred at Ground - 70, where the straight side ends, so the half
            // circle carries on without a step. Passing false continues the same outline.
            p.ArcTo(new SKRect(x - 44, Ground - 114, x + 44, Ground - 26), 180, 180, false);
            p.LineTo(x + 44, Ground);
            p.Close();
        });
        Draw.Solid(c, tunnel, Dark);
        foreach (var dx in new[] { -50f, 50f })
        {
            // The 16 px posts cover the tunnel's side edges at 44 px from the middle. Like the
            // tunnel, they stay the same size at each level.
            Timber.Post(c, x + dx, Ground, 16, 100);
        }
        Timber.Board(c, x - 66, Ground - 114, x + 66, Ground - 96, 6);
        using var rails = Shapes.Build(p =>
        {
            // The rails spread to x + 40 and x + 100. Paint puts the cart at x + 68, about midway,
            // so move the two together.
            p.MoveTo(x - 20, Ground - 30); p.LineTo(x + 40, Ground + 10);
            p.MoveTo(x + 20, Ground - 30); p.LineTo(x + 100, Ground + 6);
        });
        Draw.Line(c, rails, Iron, 5);
        if (level == 3)
        {
            foreach (var dx in new[] { -rx * 0.5f, rx * 0.5f })
            {
                // The offset is scaled twice: at level 3 rx is 136, so dx is 68 and the lamp sits
                // 47.6 px out, on the post.
                using var lamp = Shapes.Circle(x + dx * 0.7f, Ground - 60, 9);
                Draw.Shaded(c, lamp, Palette.FlowerYellow, 2, 0.4f, 0.1f);
            }
        }
    }

    private static void GoldCart(SKCanvas c, float x, float ground)
    {
        Draw.GroundShadow(c, x + 6, ground, 56, 12);
        foreach (var (nx, ny, r) in new[] { (x - 20, ground - 62f, 14f), (x + 6, ground - 68f, 16f), (x + 28, ground - 60f, 12f) })
        {
            // The nuggets come before the cart's body, which hides their lower parts. The cast
            // needs nx to be zero or more, as a negative float has no defined uint value.
            using var nugget = Shapes.Blob(nx, ny, r, r * 0.8f, 5, r * 0.4f, (uint)nx);
            Draw.Shaded(c, nugget, Palette.Gold, 2.5f, 0.4f, 0.15f);
        }
        using var body = Shapes.Polygon(6, new SKPoint(x - 50, ground - 64), new SKPoint(x + 50, ground - 64),
            new SKPoint(x + 40, ground - 20), new SKPoint(x - 40, ground - 20));
        Draw.Shaded(c, body, Iron, Draw.Outline, 0.25f, 0.15f);
        foreach (var dx in new[] { -26f, 26f })
        {
            using var wheel = Shapes.Circle(x + dx, ground - 14, 13);
            Draw.Shaded(c, wheel, Dark, Draw.Outline, 0.2f, 0.1f);
        }
    }

    private static void PumpJack(SKCanvas c, int level, float x)
    {
        var h = 150 + level * 36f;
        using var base_ = Shapes.RoundRect(x - 90, Ground - 24, x + 90, Ground, 6);
        Draw.Shaded(c, base_, Iron, Draw.Outline, 0.2f, 0.12f);
        using var frame = Shapes.Build(p =>
        {
            p.MoveTo(x - 40, Ground - 20); p.LineTo(x, Ground - h);
            p.MoveTo(x + 40, Ground - 20); p.LineTo(x, Ground - h);
        });
        Draw.Line(c, frame, Palette.Outline(Iron), 14);
        Draw.Line(c, frame, Iron, 8);
        using var beam = Shapes.RoundRect(x - 100, Ground - h - 12, x + 80, Ground - h + 10, 8);
        Draw.Shaded(c, beam, new SKColor(0xFF, 0xA7, 0x26), Draw.Outline, 0.25f, 0.12f);
        using var head = Shapes.Build(p =>
        {
            p.MoveTo(x - 100, Ground - h - 26);
            p.QuadTo(x - 136, Ground - h, x - 100, Ground - h + 34);
            p.Close();
        });
        Draw.Shaded(c, head, new SKColor(0xFF, 0xA7, 0x26), Draw.Outline, 0.25f, 0.12f);
        // The head's curve bulges furthest at x - 118, halfway between its ends at x - 100 and its
        // control point at x - 136, so the rod hangs from the very front.
        using var rod = IconArt.Bar(x - 118, Ground - h + 30, x - 118, Ground - 24, 5);
        Draw.Outlined(c, rod, Iron, 1.5f);
        using var weight = Shapes.RoundRect(x + 52, Ground - h + 6, x + 92, Ground - h + 60, 8);
        Draw.Shaded(c, weight, Dark, Draw.Outline, 0.2f, 0.1f);
        using var pivot = Shapes.Circle(x, Ground - h, 10);
        Draw.Outlined(c, pivot, Palette.Stone, 2.5f);
    }

    private static void Barrels(SKCanvas c, int level, float x)
    {
        for (var i = 0; i < level; i++)
        {
            // With the step of 30 at the loop's end, barrels stand 38 px apart. They are 48 px
            // wide, so each overlaps the one before by 10 px and sits 2 px higher.
            var bx = x - 10 + i * 8f;
            var by = Ground + 4 - i * 2f;
            using var barrel = Shapes.RoundRect(bx - 24, by - 62, bx + 24, by, 10);
            Draw.Shaded(c, barrel, Iron, Draw.Outline, 0.25f, 0.15f);
            foreach (var y in new[] { by - 48, by - 14 })
            {
                using var hoop = Shapes.Rect(bx - 23, y - 3, bx + 23, y + 3);
                Draw.Solid(c, hoop, Palette.Darker(Iron, 0.3f));
            }
            x += 30;
        }
    }

    private static void Flag(SKCanvas c, float x, float top, SKColor color)
    {
        using var pole = IconArt.Bar(x, top, x, top + 120, 6);
        Draw.Outlined(c, pole, Palette.Stone, 2);
        using var flag = Shapes.Build(p =>
        {
            p.MoveTo(x + 2, top + 4);
            p.QuadTo(x + 40, top - 6, x + 70, top + 14);
            p.QuadTo(x + 40, top + 30, x + 2, top + 44);
            p.Close();
        });
        Draw.Shaded(c, flag, Palette.ButtonGreen, 2.5f, 0.25f, 0.1f);
        using var star = Shapes.Star(x + 28, top + 20, 9, 4, 5, 1);
        Draw.Solid(c, star, Palette.Gold);
        using var knob = Shapes.Circle(x, top - 4, 6);
        Draw.Outlined(c, knob, Palette.Gold, 2);
    }

    private static void Fence(SKCanvas c, float l, float r, float ground, int level)
    {
        var h = level == 3 ? 46f : 38f;
        Timber.Board(c, l, ground - h + 6, r, ground - h + 18, 4);
        // Posts go over the rail every 50 px. Paint's span of 230 px gives five, at l + 10 to l +
        // 210.
        for (var x = l + 10; x <= r - 6; x += 50)
        {
            Timber.Post(c, x, ground, 12, h);
        }
    }
}
