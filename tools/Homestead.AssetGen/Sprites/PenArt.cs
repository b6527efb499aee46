/*
 * Paints the pictures that make up an animal pen, each in its own pixel coordinates. Back layers a
 * pen from the ground up: plate, litter, back fence, side fences, then the furniture chosen by
 * kind. Front paints the near rail separately, with posts at the same x positions as the back run
 * so the two line up. Sign, BuildMarker, HarvestBadge and LockOverlay are independent pictures.
 * The methods share only constants and colours, and random details use fixed seeds, so a given
 * kind is scattered the same way on each run.
 */
using Homestead.AssetGen.Common;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// An animal pen seen from above and in front: a plot of ground with a wooden fence round its back and
/// sides (the front rail is its own picture, drawn over the animals), furnished for its kind: a coop
/// on straw for hens, a mud wallow and trough for pigs, hay and water for cows, a haystack for sheep.
/// </summary>
public static class PenArt
{
    public const int Width = 520;
    public const int Height = 460;
    /// <summary>
    /// Front derives its ground line from this: 110 - 12 = 98.
    /// </summary>
    public const int FrontHeight = 110;

    private static readonly SKColor Straw = new(0xE8, 0xC8, 0x72);
    private static readonly SKColor Mud = new(0x8D, 0x6E, 0x63);
    private static readonly SKColor Hay = new(0xF2, 0xD0, 0x6B);
    private static readonly SKColor RoofRed = new(0xD8, 0x43, 0x3B);
    /// <summary>
    /// Holds the same value as Mud but is read separately, so recolouring the wallow leaves the
    /// trough alone.
    /// </summary>
    private static readonly SKColor Trough = new(0x8D, 0x6E, 0x63);

    /// <summary>
    /// Bounds of the plot inside the sprite. Left and Right are each 30 pixels from their side (520
    /// - 490 = 30); the back fence stands at Top + 10.
    /// </summary>
    private const float Left = 30, Right = 490, Top = 96, Bottom = 428;

    /// <summary>The pen's ground and its back and side fences; kind −1 is the empty pen.</summary>
    public static void Back(SKCanvas c, int kind)
    {
        Draw.GroundShadow(c, Width / 2f + 6, Bottom - 6, 250, 34);
        using var plate = Shapes.RoundRect(Left - 6, Top - 16, Right + 6, Bottom + 8, 36);
        // Kinds 2 and 3 share the last arm, as would any number not listed, so an unknown kind
        // gets plain grass rather than an exception.
        var ground = kind switch { 0 => Straw, 1 => Palette.SoilLight, -1 => Palette.Mix(Palette.GrassLight, Palette.SoilLight, 0.35f), _ => Palette.GrassLight };
        Draw.Shaded(c, plate, ground, Draw.Outline, 0.12f, 0.1f);
        Litter(c, kind);
        BackFence(c);
        SideFence(c, Left);
        SideFence(c, Right);
        // Furniture comes last so that it overlaps the fence behind it: the coop's roof peaks at y
        // = 20, well above the fence's foot at 106. Kind -1 matches no case and stays unfurnished.
        switch (kind)
        {
            case 0: Coop(c, 110, 150); break;
            case 1:
                Wallow(c, 300, 300);
                TroughBox(c, 400, 150, Palette.Mix(Palette.SoilLight, Straw, 0.5f));
                break;
            case 2:
                HayPile(c, 110, 160, 62);
                TroughBox(c, 400, 150, Palette.Water);
                break;
            case 3:
                HayPile(c, 400, 170, 74);
                break;
        }
    }

    /// <summary>What lies on the ground: straw wisps, grain, mud dabs, grass tufts and a flower or two.</summary>
    private static void Litter(SKCanvas c, int kind)
    {
        // The kind shifts the seed, so each kind has its own scatter: -1 gives 58, 0 gives 71, 3
        // gives 110. The sum is still positive for -1, before the cast to uint.
        var rng = new Rng((uint)(71 + kind * 13));
        for (var i = 0; i < 34; i++)
        {
            // Positions stay within x 60 to 460 and y 146 to 402, which keeps litter off the fence
            // lines.
            var x = rng.Range(Left + 30, Right - 30);
            var y = rng.Range(Top + 50, Bottom - 26);
            switch (kind)
            {
                case 0:
                    using (var wisp = Shapes.Build(p =>
                    {
                        // The wisp reaches 12 pixels either way from (x, y), so it is 24 long at
                        // any angle; the tilt is at most 0.6 radians, about 34 degrees.
                        var a = rng.Range(-0.6f, 0.6f);
                        p.MoveTo(x - 12 * MathF.Cos(a), y - 12 * MathF.Sin(a));
                        p.LineTo(x + 12 * MathF.Cos(a), y + 12 * MathF.Sin(a));
                    }))
                    {
                        Draw.Line(c, wisp, Palette.Darker(Straw, 0.18f), 2.4f);
                    }
                    // Every third wisp gets a grain, from i = 0 to i = 33, which makes 12.
                    if (i % 3 == 0) Ground.Pebble(c, x + 8, y + 6, 2.6f, 2f, Palette.Lighter(Straw, 0.5f));
                    break;
                case 1:
                    Ground.Pebble(c, x, y, rng.Range(6f, 12f), rng.Range(3f, 6f), Palette.Alpha(Mud, 0.55f));
                    break;
                default:
                    // Kinds -1, 2 and 3 all come here. The sheep pen adds a flower at every sixth
                    // tuft (6 in all), the empty pen a soil dab at every fifth (7 in all).
                    Ground.Tuft(c, x, y, rng.Range(12f, 22f), rng, Palette.GrassDark, Palette.Lighter(Palette.GrassLight, 0.15f));
                    if (kind == 3 && i % 6 == 0) Ground.Flower(c, x + 10, y - 4, 5, Palette.White, Palette.FlowerYellow);
                    if (kind == -1 && i % 5 == 0) Ground.Pebble(c, x, y + 8, 5, 3, Palette.Alpha(Palette.Soil, 0.4f));
                    break;
            }
        }
    }

    private static void BackFence(SKCanvas c)
    {
        const float ground = Top + 10;
        // Five posts 115 pixels apart. They are painted before the boards, so the rails run across
        // their faces.
        foreach (var x in new[] { Left, 145f, 260f, 375f, Right })
        {
            Draw.GroundShadow(c, x + 6, ground, 20, 7);
            Timber.Post(c, x, ground, 22, 92);
        }
        Timber.Board(c, Left - 8, ground - 70, Right + 8, ground - 52, 5);
        Timber.Board(c, Left - 8, ground - 38, Right + 8, ground - 20, 5);
    }

    /// <summary>A side run seen from above: the lit tops of its boards with a post at each third.</summary>
    private static void SideFence(SKCanvas c, float x)
    {
        // The rail starts at y = 102, 4 pixels above the foot of the corner posts that BackFence
        // paints at 106, so run this after it to cover the join.
        using var rail = Shapes.RoundRect(x - 7, Top + 6, x + 7, Bottom - 4, 4);
        Draw.Shaded(c, rail, Timber.Top, Draw.Outline, 0.1f, 0.08f);
        foreach (var y in new[] { 220f, 330f })
        {
            Draw.GroundShadow(c, x + 6, y + 2, 16, 7);
            Timber.Post(c, x, y, 22, 64);
        }
    }

    /// <summary>A little henhouse: wooden walls, a red roof, a dark door with a ramp of straw.</summary>
    private static void Coop(SKCanvas c, float cx, float ground)
    {
        Draw.GroundShadow(c, cx + 8, ground, 76, 16);
        using var wall = Shapes.RoundRect(cx - 62, ground - 78, cx + 62, ground, 6);
        Draw.Shaded(c, wall, Palette.Wood, Draw.Outline, 0.15f, 0.15f);
        using var planks = Shapes.Build(p =>
        {
            // For cx = 110 this gives planks at 70, 94, 118, 142 and 166. The door and roof are
            // painted afterwards and hide the parts of the lines that run behind them.
            for (var x = cx - 40; x < cx + 60; x += 24)
            {
                p.MoveTo(x, ground - 74);
                p.LineTo(x, ground - 4);
            }
        });
        Draw.Line(c, planks, Timber.Grain, 1.6f);
        using var door = Shapes.RoundRect(cx - 18, ground - 50, cx + 18, ground, 16);
        Draw.Outlined(c, door, Palette.Darker(Palette.Bark, 0.35f));
        // The eaves reach 18 pixels past each wall. Above the wall's ends the slope is already
        // about 83 pixels up, so the roof covers the wall's top edge at 78.
        using var roof = Shapes.Polygon(8, new SKPoint(cx - 80, ground - 70), new SKPoint(cx, ground - 130),
            new SKPoint(cx + 80, ground - 70));
        Draw.Shaded(c, roof, RoofRed, Draw.Outline, 0.2f, 0.15f);
        using var ridge = Shapes.Build(p =>
        {
            p.MoveTo(cx - 60, ground - 84);
            p.LineTo(cx, ground - 118);
            p.LineTo(cx + 60, ground - 84);
        });
        Draw.Line(c, ridge, Palette.Alpha(Palette.White, 0.35f), 3);
    }

    /// <summary>
    /// Only the pig pen uses this. The gloss sits up and to the left of the centre, and must follow
    /// the shaded mud to show on it.
    /// </summary>
    private static void Wallow(SKCanvas c, float cx, float cy)
    {
        using var puddle = Shapes.Blob(cx, cy, 110, 52, 7, 26, 33);
        Draw.Shaded(c, puddle, Mud, Draw.Outline, 0.1f, 0.2f);
        Draw.Gloss(c, puddle, cx - 40, cy - 16, 30, 10, 0.35f);
    }

    /// <summary>
    /// One trough serves pigs and cows; only the filling colour differs. The opening spans 36 to 22
    /// pixels above the ground, leaving the lower 22 as the box's front face.
    /// </summary>
    private static void TroughBox(SKCanvas c, float cx, float ground, SKColor filling)
    {
        Draw.GroundShadow(c, cx + 6, ground, 64, 12);
        using var box = Shapes.RoundRect(cx - 58, ground - 40, cx + 58, ground, 8);
        Draw.Shaded(c, box, Trough, Draw.Outline, 0.15f, 0.15f);
        using var inside = Shapes.RoundRect(cx - 48, ground - 36, cx + 48, ground - 22, 6);
        Draw.Outlined(c, inside, filling, 2);
        Draw.Gloss(c, inside, cx - 20, ground - 32, 20, 4, 0.5f);
    }

    /// <summary>
    /// The pile scales with r: its centre is 0.55 r above the ground and its half height 0.62 r, so
    /// it dips slightly below the ground line and looks settled.
    /// </summary>
    private static void HayPile(SKCanvas c, float cx, float ground, float r)
    {
        Draw.GroundShadow(c, cx + 8, ground, r * 1.1f, r * 0.25f);
        using var pile = Shapes.Blob(cx, ground - r * 0.55f, r, r * 0.62f, 8, r * 0.3f, 17);
        Draw.Shaded(c, pile, Hay, Draw.Outline, 0.25f, 0.18f);
        // A new generator with the same seed on each call gives every pile the same strand
        // pattern, spread wider for a larger r.
        var rng = new Rng(23);
        using var strands = Shapes.Build(p =>
        {
            for (var i = 0; i < 16; i++)
            {
                var x = cx + rng.Range(-r * 0.7f, r * 0.7f);
                // Strands start between 0.2 r and 0.95 r above the ground, within the body of the
                // pile, then hang 8 to 16 pixels down whatever the size of r.
                var y = ground - r * rng.Range(0.2f, 0.95f);
                p.MoveTo(x, y);
                p.LineTo(x + rng.Range(-10f, 10f), y + rng.Range(8f, 16f));
            }
        });
        Draw.Line(c, strands, Palette.Darker(Hay, 0.25f), 2);
    }

    /// <summary>The front rail, which the animals stand behind.</summary>
    public static void Front(SKCanvas c)
    {
        const float ground = FrontHeight - 12;
        // The back run's post positions without the middle one at 260, which leaves room for the
        // gate.
        foreach (var x in new[] { Left, 145f, 375f, Right })
        {
            Draw.GroundShadow(c, x + 6, ground, 20, 7);
            Timber.Post(c, x, ground, 22, 76);
        }
        // The upper board is split from 218 to 302, an opening centred on 260, half of Width. The
        // lower board below it runs unbroken across the gate.
        Timber.Board(c, Left - 8, ground - 56, 218, ground - 38, 5);
        Timber.Board(c, 302, ground - 56, Right + 8, ground - 38, 5);
        Timber.Board(c, Left - 8, ground - 28, Right + 8, ground - 12, 5);
        // the gate's two posts, a little taller
        foreach (var x in new[] { 226f, 294f })
        {
            // Painted after the boards because these 20 pixel wide posts, covering 216 to 236 and
            // 284 to 304, hide the cut ends at 218 and 302. Move the posts and the board ends
            // together.
            Timber.Post(c, x, ground, 20, 84);
        }
    }

    /// <summary>A wooden sign on a post: the board carries the pen's label.</summary>
    public static void Sign(SKCanvas c)
    {
        Draw.GroundShadow(c, 106, 140, 30, 8);
        // The post rises from 144 to 74, and the board painted next reaches down to 96, so the
        // post's top 22 pixels are hidden behind it.
        Timber.Post(c, 100, 144, 18, 70);
        using var board = Shapes.RoundRect(14, 8, 186, 96, 14);
        Draw.DropShadow(c, board, 2, 5, 4, 0.25f);
        Draw.Shaded(c, board, Palette.Lighter(Palette.Wood, 0.1f), Draw.Outline, 0.18f, 0.12f);
        using var face = Shapes.RoundRect(24, 18, 176, 86, 10);
        Draw.Outlined(c, face, Palette.Lighter(Palette.Cream, 0.1f), 2);
        foreach (var (x, y) in new[] { (30f, 24f), (170f, 24f), (30f, 80f), (170f, 80f) })
        {
            Timber.Nail(c, x, y);
        }
    }

    /// <summary>The "build here" marker: a green bubble with a hammer over the sign.</summary>
    public static void BuildMarker(SKCanvas c)
    {
        using var bubble = Shapes.Build(p =>
        {
            p.AddCircle(55, 50, 44);
            // The pointer's base at y = 88 lies inside the circle, which ends at 94, so the two
            // shapes overlap and the union below leaves one outline without a line across the
            // neck.
            p.MoveTo(40, 88);
            p.LineTo(55, 114);
            p.LineTo(70, 88);
            p.Close();
        });
        using var merged = Shapes.Union(bubble);
        Draw.DropShadow(c, merged, 0, 4, 3, 0.3f);
        Draw.Shaded(c, merged, Palette.ButtonGreen, Draw.Outline, 0.25f, 0.15f);
        // The tilt turns the hammer about the bubble's centre (55, 50). Save and Restore keep the
        // rotation from reaching anything drawn later on this canvas.
        c.Save();
        c.RotateDegrees(-35, 55, 50);
        using var handle = Shapes.RoundRect(50, 34, 60, 84, 4);
        Draw.Outlined(c, handle, Palette.Wood, 2.4f);
        // Painted over the handle, whose top at 34 ends beneath the head's lower edge at 40.
        using var head = Shapes.RoundRect(32, 22, 78, 40, 5);
        Draw.Shaded(c, head, Palette.Stone, 2.4f, 0.3f, 0.15f);
        c.Restore();
    }

    /// <summary>The harvest badge over a ready pen: a bouncing gold ring with a hand-basket inside.</summary>
    public static void HarvestBadge(SKCanvas c)
    {
        // The tail's base at 128 is inside the ring, which reaches 141, so the union joins them
        // and only the last 19 pixels down to 160 show as a point.
        using var tail = Shapes.Polygon(4, new SKPoint(58, 128), new SKPoint(75, 160), new SKPoint(92, 128));
        using var ring = Shapes.Circle(75, 75, 66);
        using var bubble = Shapes.Union(ring, tail);
        Draw.DropShadow(c, bubble, 0, 5, 4, 0.3f);
        Draw.Shaded(c, bubble, Palette.Gold, Draw.Outline, 0.3f, 0.15f);
        // Radius 54 inside 66 leaves a gold band 12 pixels wide.
        using var well = Shapes.Circle(75, 75, 54);
        Draw.Gradient(c, well, Palette.White, Palette.Cream, 2, Palette.Darker(Palette.Gold, 0.2f));
        // Starting at 180 degrees and sweeping 180 follows the upper half of the oval, from (44,
        // 63) over (75, 30) to (106, 63), just above the basket's rim at 66.
        using var handle = Shapes.Build(p => p.AddArc(new SKRect(44, 30, 106, 96), 180, 180));
        // The wide dark stroke goes first; the 3.5 pixel one on top leaves 1.75 pixels of it
        // showing on each side as an outline.
        Draw.Line(c, handle, Palette.Outline(Hay), 7);
        Draw.Line(c, handle, Palette.Darker(Hay, 0.1f), 3.5f);
        using var basket = Shapes.Build(p =>
        {
            p.MoveTo(36, 66);
            p.LineTo(114, 66);
            p.LineTo(102, 110);
            p.LineTo(48, 110);
            p.Close();
        });
        Draw.Shaded(c, basket, Palette.Darker(Hay, 0.08f), Draw.Outline, 0.2f, 0.2f);
        using var weave = Shapes.Build(p =>
        {
            // The basket narrows downwards, so the lower line is shorter; both stop about 2 pixels
            // short of the sloping sides.
            p.MoveTo(42, 80);
            p.LineTo(108, 80);
            p.MoveTo(46, 95);
            p.LineTo(104, 95);
        });
        Draw.Line(c, weave, Palette.Outline(Hay), 2);
    }

    /// <summary>The lock laid over a kind the farm has not reached: a grey veil with the padlock badge.</summary>
    public static void LockOverlay(SKCanvas c)
    {
        // The veil is translucent, so the picture beneath still shows through. It is centred on
        // (80, 80), the point where the padlock is then painted at full strength.
        using var veil = Shapes.RoundRect(6, 6, 154, 154, 22);
        Draw.Solid(c, veil, Palette.Alpha(Palette.Text, 0.45f));
        Locked.Padlock(c, 80, 80, 40);
    }
}
