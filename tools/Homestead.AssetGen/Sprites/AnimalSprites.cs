using Homestead.AssetGen.Atlas;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>
/// The livestock sheet: the pens (empty, and stocked for each kind), the front rail drawn over the
/// animals, the pen's sign, the harvest badge and the dialog's lock, and four poses of every animal
/// (standing, head down, a step with the tail, and happy when its product is ready).
/// </summary>
public static class AnimalSprites
{
    /// <summary>The kinds in table order, by the names their pictures carry.</summary>
    public static readonly string[] Kinds = ["ga", "lon", "bo", "cuu"];

    public const int Poses = 4;

    public static void AddTo(SpriteSheet sheet)
    {
        sheet.Add("pen_empty", PenArt.Width, PenArt.Height, 0.5f, 0.5f, c => PenArt.Back(c, -1));
        for (var k = 0; k < Kinds.Length; k++)
        {
            var kind = k;
            sheet.Add($"pen_yard_{Kinds[k]}", PenArt.Width, PenArt.Height, 0.5f, 0.5f, c => PenArt.Back(c, kind));
        }
        sheet.Add("pen_front", PenArt.Width, PenArt.FrontHeight, 0.5f, 0f, PenArt.Front);
        sheet.Add("pen_sign", 200, 150, 0.5f, 0f, PenArt.Sign);
        sheet.Add("pen_build_marker", 110, 120, 0.5f, 0f, PenArt.BuildMarker);
        sheet.Add("pen_harvest", 150, 170, 0.5f, 0f, PenArt.HarvestBadge);
        sheet.Add("animal_lock", 160, 160, 0.5f, 0.5f, PenArt.LockOverlay);

        for (var k = 0; k < Kinds.Length; k++)
        {
            var (w, h) = AnimalArt.Size(k);
            for (var p = 0; p < Poses; p++)
            {
                var kind = k;
                var pose = p;
                sheet.Add($"animal_{Kinds[k]}_{p}", w, h, 0.5f, AnimalArt.FeetPivot, c => AnimalArt.Paint(c, kind, pose));
            }
        }
    }
}
