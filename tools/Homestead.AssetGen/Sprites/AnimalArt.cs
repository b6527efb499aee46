/*
 * Draws each animal from simple shapes, placed by fractions of the picture's width and by pixel
 * heights above a common feet line. Paint takes the size for the kind, works out that line, lays
 * the ground shadow, turns the pose number into three flags and hands over to one painter per
 * animal. Those painters work from back to front: far legs, tail, body, near legs where the animal
 * has them, then the head. Head parts are offsets from one head point, so lowering that point
 * moves the whole face. The sprite sheet asks Size for the canvas and uses FeetPivot as the pivot,
 * so both must agree with what is painted here.
 */
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// The farm animals, side on and facing right, round and friendly: a hen, a pig, a cow and a sheep.
/// Each comes in four poses the game cycles through: 0 standing, 1 head down (pecking or grazing),
/// 2 a step with the tail or wings moved, 3 happy (eyes shut, mouth open) once its product is ready.
/// </summary>
public static class AnimalArt
{
    /// <summary>The feet stand this far up from the bottom edge.</summary>
    public const float FeetPivot = 0.08f;

    private static readonly SKColor HenWhite = new(0xFA, 0xFA, 0xF5);
    /// <summary>
    /// Also colours the hen's wattle.
    /// </summary>
    private static readonly SKColor Comb = new(0xE5, 0x39, 0x35);
    /// <summary>
    /// Also colours the hen's legs.
    /// </summary>
    private static readonly SKColor Beak = new(0xFF, 0xB3, 0x00);
    private static readonly SKColor Pink = new(0xF8, 0xBB, 0xD0);
    /// <summary>
    /// Shared by the pig's ears and snout and the cow's udder and muzzle, so a change here shows on
    /// both animals.
    /// </summary>
    private static readonly SKColor Snout = new(0xF4, 0x8F, 0xB1);
    private static readonly SKColor CowWhite = new(0xF5, 0xF5, 0xF0);
    private static readonly SKColor Patch = new(0x42, 0x3A, 0x36);
    private static readonly SKColor Horn = new(0xFF, 0xEC, 0xB3);
    private static readonly SKColor Fleece = new(0xFF, 0xF8, 0xE7);
    private static readonly SKColor SheepFace = new(0x5D, 0x4E, 0x4A);
    /// <summary>
    /// Also the ink for the pig's and the cow's smiles; the sheep's dark face takes a white one.
    /// </summary>
    private static readonly SKColor Eye = new(0x2B, 0x1D, 0x19);
    private static readonly SKColor Blush = new(0xFF, 0x80, 0x8A);

    /// <summary>
    /// A kind outside 0 to 2 gets the sheep's size, matching the default case in Paint. Keep the
    /// two switches in step, since the canvas is made from this size and the painters scale by it.
    /// </summary>
    public static (int Width, int Height) Size(int kind) => kind switch
    {
        0 => (150, 140),
        1 => (200, 160),
        2 => (240, 210),
        _ => (210, 170),
    };

    public static void Paint(SKCanvas c, int kind, int pose)
    {
        var (w, h) = Size(kind);
        // Canvas y grows downwards, so the feet are at 92% of the height: for the hen, 140 * 0.92
        // = 128.8. Using the pivot's own constant keeps the painted feet on the point the sprite
        // is placed by.
        var feet = h * (1 - FeetPivot);
        Draw.GroundShadow(c, w / 2f + 4, feet, w * 0.36f, h * 0.07f);
        // At most one flag is true, because they all test the same number. Pose 0 leaves all three
        // false, and so does an unknown pose, which therefore paints as standing.
        var down = pose == 1;
        var step = pose == 2;
        var happy = pose == 3;
        switch (kind)
        {
            case 0: Hen(c, w, feet, down, step, happy); break;
            case 1: Pig(c, w, feet, down, step, happy); break;
            case 2: Cow(c, w, feet, down, step, happy); break;
            default: Sheep(c, w, feet, down, step, happy); break;
        }
    }

    private static void Leg(SKCanvas c, float x, float top, float bottom, float width, SKColor color, bool lifted)
    {
        // A lifted leg keeps its top and loses 28% of its length from below: a 34 px hen leg ends
        // about 9.5 px above the feet line.
        var lift = lifted ? (bottom - top) * 0.28f : 0;
        using var leg = Shapes.RoundRect(x - width / 2, top, x + width / 2, bottom - lift, width / 2);
        Draw.Outlined(c, leg, color, 2.4f);
    }

    private static void EyeAt(SKCanvas c, float x, float y, float r, bool happy)
    {
        if (happy)
        {
            // Skia measures angles clockwise from the right, so 200 to 340 degrees is the top of
            // the oval: a shut eye arching upwards. The early return below leaves out the pupil
            // and its glint.
            using var arc = Shapes.Build(p => p.AddArc(new SKRect(x - r, y - r * 0.6f, x + r, y + r * 1.2f), 200, 140));
            Draw.Line(c, arc, Eye, r * 0.6f);
            return;
        }
        using var eye = Shapes.Circle(x, y, r);
        Draw.Solid(c, eye, Eye);
        using var glint = Shapes.Circle(x - r * 0.3f, y - r * 0.35f, r * 0.35f);
        Draw.Solid(c, glint, Palette.White);
    }

    private static void Cheek(SKCanvas c, float x, float y, float r)
    {
        using var cheek = Shapes.Ellipse(x, y, r, r * 0.65f);
        Draw.Solid(c, cheek, Palette.Alpha(Blush, 0.55f));
    }

    private static void Hen(SKCanvas c, float w, float feet, bool down, bool step, bool happy)
    {
        var legTop = feet - 34;
        Leg(c, w * 0.42f, legTop, feet, 6, Beak, false);
        Leg(c, w * 0.56f, legTop, feet, 6, Beak, step);
        // the tail: fanned feathers at the back, raised on a step
        var tailLift = step ? -10 : 0;
        using var tail = Shapes.Polygon(8, new SKPoint(w * 0.3f, feet - 58), new SKPoint(w * 0.08f, feet - 104 + tailLift),
            new SKPoint(w * 0.2f, feet - 70), new SKPoint(w * 0.05f, feet - 82 + tailLift), new SKPoint(w * 0.28f, feet - 44));
        Draw.Shaded(c, tail, Palette.Darker(HenWhite, 0.06f), Draw.Outline, 0.2f, 0.15f);
        using var body = Shapes.Ellipse(w * 0.47f, feet - 52, w * 0.3f, 28);
        Draw.Shaded(c, body, HenWhite, Draw.Outline, 0.25f, 0.16f);
        // the wing, flapped up on a step
        c.Save();
        // Swings the wing about a point near its rear end, so the front end rises. The save and
        // restore keep the turn away from the neck and head drawn next.
        c.RotateDegrees(step ? -22 : 0, w * 0.36f, feet - 54);
        using var wing = Shapes.Ellipse(w * 0.46f, feet - 52, w * 0.16f, 13);
        Draw.Shaded(c, wing, Palette.Darker(HenWhite, 0.1f), 2.4f, 0.15f, 0.1f);
        c.Restore();

        // The head point. The comb, beak, wattle and eye are all offsets from it, so pecking needs
        // only this pair of values, apart from the beak's own shape.
        var hx = down ? w * 0.78f : w * 0.7f;
        var hy = down ? feet - 26 : feet - 86;
        // Joins fixed points on the body to the moving head, so it stretches to suit the pose. It
        // has no outline and goes over the body's, which hides the seam; the head then covers its
        // upper end.
        using var neck = Shapes.Build(p =>
        {
            p.MoveTo(w * 0.58f, feet - 70);
            p.QuadTo(hx - 6, hy + 10, hx - 10, hy + 6);
            p.LineTo(hx + 8, hy + 10);
            p.QuadTo(w * 0.72f, feet - 50, w * 0.66f, feet - 44);
            p.Close();
        });
        Draw.Solid(c, neck, HenWhite);
        using var comb = Shapes.Build(p =>
        {
            p.AddCircle(hx - 6, hy - 17, 7);
            p.AddCircle(hx + 3, hy - 19, 7);
            p.AddCircle(hx + 11, hy - 15, 6);
        });
        // Merges the three overlapping circles so that they are outlined as one comb. The head is
        // drawn afterwards and hides its lower edge.
        using var combShape = Shapes.Union(comb);
        Draw.Shaded(c, combShape, Comb, 2.4f, 0.25f, 0.1f);
        using var head = Shapes.Circle(hx, hy, 17);
        Draw.Shaded(c, head, HenWhite, Draw.Outline, 0.25f, 0.12f);
        var bx = hx + 15;
        // Lowered, the beak points at the ground; otherwise it points forward. When happy its tip
        // rises 2 px and a second, lower piece is added beneath to open the mouth.
        using var beak = down
            ? Shapes.Polygon(2, new SKPoint(bx - 4, hy - 2), new SKPoint(bx + 6, hy + 14), new SKPoint(bx - 8, hy + 8))
            : Shapes.Polygon(2, new SKPoint(bx - 3, hy - 6), new SKPoint(bx + 13, hy + (happy ? -2 : 0)), new SKPoint(bx - 3, hy + 5));
        Draw.Outlined(c, beak, Beak, 2);
        if (happy)
        {
            using var lower = Shapes.Polygon(2, new SKPoint(bx - 3, hy + 3), new SKPoint(bx + 10, hy + 8), new SKPoint(bx - 3, hy + 8));
            Draw.Outlined(c, lower, Beak, 2);
        }
        using var wattle = Shapes.Ellipse(bx - 3, hy + 12, 4, 6);
        Draw.Solid(c, wattle, Comb);
        EyeAt(c, hx + 4, hy - 3, 3.4f, happy);
    }

    private static void Pig(SKCanvas c, float w, float feet, bool down, bool step, bool happy)
    {
        var legTop = feet - 34;
        var leg = Palette.Darker(Pink, 0.06f);
        // The far pair goes on before the body, which hides the tops, and is a shade darker. The
        // near pair comes after the body and ends 2 px lower, which gives the animal depth.
        Leg(c, w * 0.28f, legTop, feet, 16, leg, false);
        Leg(c, w * 0.64f, legTop, feet, 16, leg, false);
        // the tail, curled one way or the other
        using var tail = Shapes.Build(p =>
        {
            p.MoveTo(w * 0.14f, feet - 70);
            if (step) p.CubicTo(w * 0.02f, feet - 90, w * 0.1f, feet - 108, w * 0.06f, feet - 96);
            else p.CubicTo(w * 0.02f, feet - 66, w * 0.0f, feet - 92, w * 0.08f, feet - 88);
        });
        // A thin open shape gets its outline from two strokes: 6 px dark, then 3 px pink, leaving
        // 1.5 px of edge on either side.
        Draw.Line(c, tail, Palette.Outline(Pink), 6);
        Draw.Line(c, tail, Pink, 3);
        using var body = Shapes.RoundRect(w * 0.12f, feet - 98, w * 0.78f, feet - 26, 36);
        Draw.Shaded(c, body, Pink, Draw.Outline, 0.25f, 0.15f);
        Draw.Gloss(c, body, w * 0.34f, feet - 84, 30, 8, 0.4f);
        Leg(c, w * 0.36f, legTop + 6, feet + 2, 16, Pink, step);
        Leg(c, w * 0.72f, legTop + 6, feet + 2, 16, Pink, false);

        var hx = w * 0.8f;
        var hy = down ? feet - 40 : feet - 74;
        // The ears lie on either side of the head in drawing order: this one is partly covered by
        // the head, while ear2 is drawn over it.
        using var ear = Shapes.Polygon(6, new SKPoint(hx - 22, hy - 20), new SKPoint(hx - 14, hy - 46), new SKPoint(hx + 2, hy - 24));
        Draw.Shaded(c, ear, Snout, 2.4f, 0.2f, 0.1f);
        using var head = Shapes.Circle(hx, hy, 30);
        Draw.Shaded(c, head, Pink, Draw.Outline, 0.25f, 0.12f);
        using var ear2 = Shapes.Polygon(6, new SKPoint(hx - 4, hy - 22), new SKPoint(hx + 10, hy - 48), new SKPoint(hx + 20, hy - 20));
        Draw.Shaded(c, ear2, Snout, 2.4f, 0.2f, 0.1f);
        // The snout reaches hx + 38, or x 198 on the 200 px canvas, so there is hardly any room to
        // push the head or snout further right.
        var sx = hx + 26;
        var sy = hy + (down ? 10 : 6);
        using var snout = Shapes.Ellipse(sx, sy, 12, 15);
        Draw.Shaded(c, snout, Snout, 2.4f, 0.2f, 0.15f);
        foreach (var dy in new[] { -5f, 5f })
        {
            using var nostril = Shapes.Ellipse(sx + 2, sy + dy, 2.4f, 3.2f);
            Draw.Solid(c, nostril, Palette.Darker(Snout, 0.4f));
        }
        EyeAt(c, hx + 8, hy - 6, 4.2f, happy);
        Cheek(c, hx + 4, hy + 12, 7);
        if (happy)
        {
            using var smile = Shapes.Build(p => p.AddArc(new SKRect(hx + 2, hy + 10, hx + 20, hy + 24), 20, 120));
            Draw.Line(c, smile, Eye, 2.4f);
        }
    }

    private static void Cow(SKCanvas c, float w, float feet, bool down, bool step, bool happy)
    {
        var legTop = feet - 58;
        Leg(c, w * 0.26f, legTop, feet, 18, Palette.Darker(CowWhite, 0.08f), false);
        Leg(c, w * 0.62f, legTop, feet, 18, Palette.Darker(CowWhite, 0.08f), false);
        // the tail swishes out on a step
        using var tail = Shapes.Build(p =>
        {
            p.MoveTo(w * 0.14f, feet - 128);
            // The tuft below repeats this end point's x for both poses; change the two together or
            // the tuft comes off the tail.
            p.QuadTo(step ? w * -0.02f : w * 0.06f, feet - 100, step ? w * 0.02f : w * 0.09f, feet - 62);
        });
        Draw.Line(c, tail, Palette.Outline(CowWhite), 6);
        Draw.Line(c, tail, CowWhite, 3);
        using var tuft = Shapes.Ellipse(step ? w * 0.02f : w * 0.09f, feet - 58, 6, 9);
        Draw.Outlined(c, tuft, Patch, 2);
        using var body = Shapes.RoundRect(w * 0.12f, feet - 142, w * 0.74f, feet - 50, 40);
        Draw.Shaded(c, body, CowWhite, Draw.Outline, 0.22f, 0.14f);
        c.Save();
        // The patches overhang the body at the top and left, and the clip trims them to its shape.
        c.ClipPath(body, antialias: true);
        using var patches = Shapes.Build(p =>
        {
            p.AddOval(new SKRect(w * 0.2f, feet - 150, w * 0.4f, feet - 110));
            p.AddOval(new SKRect(w * 0.48f, feet - 118, w * 0.66f, feet - 80));
            p.AddOval(new SKRect(w * 0.1f, feet - 96, w * 0.24f, feet - 60));
        });
        Draw.Solid(c, patches, Patch);
        c.Restore();
        // The patches have painted over the inner half of the body's outline, so it is drawn
        // again, after the restore so that the clip can't cut its outer half.
        Draw.Line(c, body, Palette.Outline(CowWhite), Draw.Outline);
        using var udder = Shapes.Ellipse(w * 0.5f, feet - 50, 16, 10);
        Draw.Outlined(c, udder, Snout, 2.4f);
        Leg(c, w * 0.34f, legTop + 8, feet + 2, 18, CowWhite, step);
        Leg(c, w * 0.7f, legTop + 8, feet + 2, 18, CowWhite, false);

        var hx = w * 0.8f;
        // Grazing drops the head by 84 px. The muzzle reaches 34 px below this point, so it stops
        // 10 px above the feet line.
        var hy = down ? feet - 44 : feet - 128;
        // Drawn before the head, which covers the roots of these two open curves.
        using var horns = Shapes.Build(p =>
        {
            p.MoveTo(hx - 18, hy - 24);
            p.QuadTo(hx - 30, hy - 44, hx - 20, hy - 50);
            p.MoveTo(hx + 14, hy - 26);
            p.QuadTo(hx + 26, hy - 46, hx + 18, hy - 52);
        });
        Draw.Line(c, horns, Palette.Outline(Horn), 9);
        Draw.Line(c, horns, Horn, 5.5f);
        using var ear = Shapes.Ellipse(hx - 32, hy - 12, 14, 8);
        Draw.Shaded(c, ear, Patch, 2.4f, 0.15f, 0.1f);
        using var head = Shapes.RoundRect(hx - 24, hy - 32, hx + 24, hy + 22, 22);
        Draw.Shaded(c, head, CowWhite, Draw.Outline, 0.25f, 0.12f);
        using var spot = Shapes.Ellipse(hx - 10, hy - 20, 10, 8);
        Draw.Solid(c, spot, Patch);
        using var muzzle = Shapes.RoundRect(hx - 22, hy + 6, hx + 26, hy + 34, 14);
        Draw.Shaded(c, muzzle, Snout, 2.4f, 0.2f, 0.12f);
        foreach (var dx in new[] { -6f, 12f })
        {
            using var nostril = Shapes.Ellipse(hx + dx, hy + 18, 3, 4);
            Draw.Solid(c, nostril, Palette.Darker(Snout, 0.4f));
        }
        EyeAt(c, hx - 8, hy - 6, 4.6f, happy);
        EyeAt(c, hx + 12, hy - 6, 4.6f, happy);
        if (happy)
        {
            using var smile = Shapes.Build(p => p.AddArc(new SKRect(hx - 6, hy + 18, hx + 16, hy + 30), 20, 140));
            Draw.Line(c, smile, Eye, 2.6f);
        }
    }

    private static void Sheep(SKCanvas c, float w, float feet, bool down, bool step, bool happy)
    {
        var legTop = feet - 40;
        Leg(c, w * 0.28f, legTop, feet, 12, Palette.Darker(SheepFace, 0.1f), false);
        Leg(c, w * 0.62f, legTop, feet, 12, Palette.Darker(SheepFace, 0.1f), false);
        using var tail = Shapes.Circle(step ? w * 0.1f : w * 0.12f, feet - (step ? 96 : 84), 13);
        Draw.Shaded(c, tail, Fleece, 2.4f, 0.25f, 0.15f);
        using var fleece = Shapes.Blob(w * 0.45f, feet - 78, w * 0.34f, 46, 11, 19, 29);
        Draw.Shaded(c, fleece, Fleece, Draw.Outline, 0.3f, 0.16f);
        using var curls = Shapes.Build(p =>
        {
            // Each pair is a fraction of the width and a height in pixels above the feet. The arc
            // runs 220 degrees over the top and leaves the bottom of each curl open.
            foreach (var (x, y) in new[] { (0.32f, 96f), (0.48f, 104f), (0.6f, 86f), (0.38f, 72f), (0.54f, 62f) })
                p.AddArc(new SKRect(w * x - 9, feet - y - 7, w * x + 9, feet - y + 7), 160, 220);
        });
        Draw.Line(c, curls, Palette.Darker(Fleece, 0.16f), 2);
        Leg(c, w * 0.36f, legTop + 6, feet + 2, 12, SheepFace, step);
        Leg(c, w * 0.7f, legTop + 6, feet + 2, 12, SheepFace, false);

        var hx = w * 0.8f;
        var hy = down ? feet - 38 : feet - 92;
        using var ear = Shapes.Ellipse(hx - 22, hy - 8, 14, 7);
        Draw.Shaded(c, ear, SheepFace, 2.4f, 0.15f, 0.1f);
        using var head = Shapes.Ellipse(hx + 4, hy + 2, 20, 25);
        Draw.Shaded(c, head, SheepFace, Draw.Outline, 0.22f, 0.12f);
        using var topknot = Shapes.Blob(hx, hy - 20, 22, 12, 5, 8, 41);
        Draw.Shaded(c, topknot, Fleece, 2.4f, 0.3f, 0.12f);
        // A white disc behind the eye, 1.7 px wider all round than the pupil, so that the dark eye
        // shows on the dark face.
        using var glow = Shapes.Circle(hx + 8, hy - 2, 5.5f);
        Draw.Solid(c, glow, Palette.White);
        EyeAt(c, hx + 8, hy - 2, 3.8f, happy);
        if (happy)
        {
            using var smile = Shapes.Build(p => p.AddArc(new SKRect(hx + 2, hy + 10, hx + 20, hy + 22), 20, 140));
            Draw.Line(c, smile, Palette.White, 2.4f);
        }
        Cheek(c, hx + 14, hy + 8, 5);
    }
}
