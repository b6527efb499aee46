/*
 * Registers the building and site sprites on a SpriteSheet. AddTo pairs each name with a canvas
 * size and a painter, while the drawing is done by BuildingArt, Locked, Foundation and SiteArt.
 * Building names are put together from Keys and the level, such as building_nuoc_1, so whatever
 * looks a sprite up by name depends on both.
 */
using Homestead.AssetGen.Atlas;
using Homestead.AssetGen.Painting;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>The five works at their three levels, their locked copies for the dialog, the foundation, and the
/// empty site with its sign, the ready bubble and the padlock.</summary>
public static class BuildingSprites
{
    public const int Width = 600;
    public const int Height = 560;

    public static readonly string[] Keys = ["nuoc", "da", "go", "vang", "dau"];

    public static void AddTo(SpriteSheet sheet)
    {
        foreach (var key in Keys)
        {
            for (var level = 1; level <= 3; level++)
            {
                // A for loop has one variable for its whole run, so the painter captures this
                // copy; a painter run after the loop would otherwise see level 4.
                var l = level;
                sheet.Add($"building_{key}_{l}", Width, Height, 0.5f, 0f, c => BuildingArt.Paint(c, key, l));
            }
            for (var level = 2; level <= 3; level++)
            {
                var l = level;
                sheet.Add($"building_{key}_lock{l}", Width, Height, 0.5f, 0f,
                    c => Locked.Paint(c, p => BuildingArt.Paint(p, key, l), Width - 90, Height - 110, 62));
            }
        }
        sheet.Add("building_foundation", 500, 340, 0.5f, 0f, Foundation.Paint);
        sheet.Add("site_empty", SiteArt.SiteWidth, SiteArt.SiteHeight, 0.5f, 0f, c => SiteArt.Site(c, oil: false));
        sheet.Add("site_empty_oil", SiteArt.SiteWidth, SiteArt.SiteHeight, 0.5f, 0f, c => SiteArt.Site(c, oil: true));
        sheet.Add("site_sign", SiteArt.SignWidth, SiteArt.SignHeight, 0.5f, 0f, SiteArt.Sign);
        sheet.Add("site_hammer", 120, 120, 0.5f, 0.5f, SiteArt.Hammer);
        sheet.Add("ready_bubble", 200, 210, 0.5f, 0f, SiteArt.Bubble);
        sheet.Add("icon_lock", 140, 140, 0.5f, 0.5f, SiteArt.Padlock);
    }
}
