using System.Text.RegularExpressions;
using SkiaSharp;

namespace Homestead.AssetGen.Atlas;

/// <summary>
/// The sprites of one atlas, in the order they were added. A group of art adds each sprite in one
/// line plus the method that paints it.
/// </summary>
public sealed partial class SpriteSheet(string atlas, int ppu)
{
    private readonly List<SpriteDef> _sprites = [];

    public string Atlas { get; } = atlas;

    public int Ppu { get; } = ppu;

    public IReadOnlyList<SpriteDef> Sprites => _sprites;

    public void Add(string name, int width, int height, float pivotX, float pivotY, Action<SKCanvas> paint,
        int? ppu = null)
    {
        Add(new SpriteDef(name, width, height, pivotX, pivotY, ppu ?? Ppu, null, paint));
    }

    /// <summary>A nine-slice sprite: pivot at its centre, stretched by the UI between its borders.</summary>
    public void AddNineSlice(string name, int width, int height, Border border, Action<SKCanvas> paint,
        int? ppu = null)
    {
        if (border.Left + border.Right >= width || border.Top + border.Bottom >= height)
        {
            throw new ArgumentException($"sprite '{name}': border {border} leaves no centre in {width}x{height}");
        }
        Add(new SpriteDef(name, width, height, 0.5f, 0.5f, ppu ?? Ppu, border, paint));
    }

    private void Add(SpriteDef sprite)
    {
        if (!NamePattern().IsMatch(sprite.Name))
        {
            throw new ArgumentException($"sprite '{sprite.Name}': names are lower_snake_case");
        }
        if (sprite.Width <= 0 || sprite.Height <= 0)
        {
            throw new ArgumentException($"sprite '{sprite.Name}': size {sprite.Width}x{sprite.Height}");
        }
        _sprites.Add(sprite);
    }

    [GeneratedRegex("^[a-z][a-z0-9]*(_[a-z0-9]+)*$")]
    private static partial Regex NamePattern();
}
