using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// The farm fence. The runs repeat every world unit with a post at the middle of each unit and the
/// rails running past both ends, so runs laid end to end read as one fence; a loose post caps an end.
/// </summary>
public static class FenceSprites
{
    private const float PostWidth = 26;

    public static void AddTo(SpriteSheet sheet)
    {
        sheet.Add("fence_h", 400, 160, 0.5f, 0f, Across);
        sheet.Add("fence_v", 70, 400, 0.5f, 0f, Down);
        sheet.Add("fence_post", 60, 150, 0.5f, 0f, Post);
    }

    private static void Across(SKCanvas canvas)
    {
        const float ground = 146;
        using var strip = Shapes.RoundRect(-40, ground - 8, 440, ground + 8, 8);
        Draw.DropShadow(canvas, strip, 4, 0, 4, 0.18f);
        foreach (var x in new[] { 100f, 300f })
        {
            Draw.GroundShadow(canvas, x + 6, ground, 26, 9);
            Timber.Post(canvas, x, ground, PostWidth, 120);
        }
        Timber.Board(canvas, -12, 56, 412, 80, 6);
        Timber.Board(canvas, -12, 98, 412, 122, 6);
        foreach (var x in new[] { 100f, 300f })
        {
            Timber.Nail(canvas, x, 69);
            Timber.Nail(canvas, x, 111);
        }
    }

    private static void Down(SKCanvas canvas)
    {
        const float cx = 35;
        using var strip = Shapes.RoundRect(cx - 4, -40, cx + 16, 440, 8);
        Draw.DropShadow(canvas, strip, 0, 0, 4, 0.18f);
        // Seen from above, the rails are the lit tops of two boards, the lower peeking out beside the upper.
        using var lower = Shapes.RoundRect(cx - 5, -20, cx + 10, 420, 4);
        Draw.Outlined(canvas, lower, Palette.Darker(Palette.Wood, 0.08f));
        using var upper = Shapes.RoundRect(cx - 9, -20, cx + 5, 420, 4);
        Draw.Shaded(canvas, upper, Timber.Top, Draw.Outline, 0.1f, 0.08f);
        foreach (var y in new[] { 150f, 350f })
        {
            Draw.GroundShadow(canvas, cx + 8, y + 2, 22, 10);
            Timber.Post(canvas, cx, y, PostWidth, 100);
            Timber.Nail(canvas, cx, y - 72);
            Timber.Nail(canvas, cx, y - 34);
        }
    }

    private static void Post(SKCanvas canvas)
    {
        Draw.GroundShadow(canvas, 34, 136, 26, 10);
        Timber.Post(canvas, 30, 138, 28, 124);
    }
}
