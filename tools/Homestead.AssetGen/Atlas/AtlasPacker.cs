namespace Homestead.AssetGen.Atlas;

/// <summary>
/// Shelf packer: tallest sprites first, left to right in rows, each sprite kept apart from its
/// neighbours and the texture edge by padding (filled with the sprite's own edge pixels by the
/// writer) so filtering never bleeds one into another. A sheet that outgrows the largest texture spills into further pages
/// (<c>terrain</c>, <c>terrain_2</c>, ...).
/// </summary>
public static class AtlasPacker
{
    public const int Padding = 2;
    public const int MaxSize = 2048;

    private static readonly int[] Widths = [256, 512, 1024, MaxSize];

    public static IReadOnlyList<AtlasPage> Pack(SpriteSheet sheet)
    {
        var order = sheet.Sprites
            .OrderByDescending(s => s.Height)
            .ThenByDescending(s => s.Width)
            .ThenBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        var widest = order.Count == 0 ? 0 : order.Max(s => s.Width + 2 * Padding);
        if (widest > MaxSize || order.Any(s => s.Height + 2 * Padding > MaxSize))
        {
            var big = order.First(s => s.Width + 2 * Padding > MaxSize || s.Height + 2 * Padding > MaxSize);
            throw new InvalidOperationException($"sprite '{big.Name}' ({big.Width}x{big.Height}) exceeds {MaxSize}px");
        }

        foreach (var width in Widths)
        {
            if (width < widest)
            {
                continue;
            }
            var pages = PackInto(sheet.Atlas, order, width);
            // Prefer a near-square texture; only the largest width may spill over pages.
            if (width == MaxSize || (pages.Count == 1 && pages[0].Height <= width))
            {
                return pages;
            }
        }
        throw new InvalidOperationException("unreachable: the largest width always packs");
    }

    private static List<AtlasPage> PackInto(string atlas, List<SpriteDef> order, int width)
    {
        var pages = new List<AtlasPage>();
        var placements = new List<Placement>();
        int x = 0, y = 0, shelf = 0;
        foreach (var sprite in order)
        {
            var cellW = sprite.Width + 2 * Padding;
            var cellH = sprite.Height + 2 * Padding;
            if (x + cellW > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            if (y + cellH > MaxSize)
            {
                pages.Add(Close(atlas, pages.Count, width, y + shelf, placements));
                placements = [];
                x = y = shelf = 0;
            }
            placements.Add(new Placement(sprite, x + Padding, y + Padding));
            x += cellW;
            shelf = Math.Max(shelf, cellH);
        }
        if (placements.Count > 0)
        {
            pages.Add(Close(atlas, pages.Count, width, y + shelf, placements));
        }
        return pages;
    }

    private static AtlasPage Close(string atlas, int index, int width, int usedHeight, List<Placement> placements)
    {
        var name = index == 0 ? atlas : $"{atlas}_{index + 1}";
        // Round the height up to a multiple of four to keep texture rows aligned.
        var height = Math.Min(MaxSize, (usedHeight + 3) / 4 * 4);
        return new AtlasPage(name, width, height, placements);
    }
}
