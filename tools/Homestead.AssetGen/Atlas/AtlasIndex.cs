using System.Text.Json;
using System.Text.Json.Serialization;

namespace Homestead.AssetGen.Atlas;

/// <summary>The JSON index written beside each atlas texture; the game's sprite loader reads it.</summary>
public sealed record AtlasIndex(
    [property: JsonPropertyName("texture")] string Texture,
    [property: JsonPropertyName("sprites")] IReadOnlyList<AtlasIndexEntry> Sprites)
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static AtlasIndex From(AtlasPage page)
    {
        var entries = page.Placements
            .OrderBy(p => p.Sprite.Name, StringComparer.Ordinal)
            .Select(p => new AtlasIndexEntry(
                p.Sprite.Name, p.X, p.Y, p.Sprite.Width, p.Sprite.Height,
                Fraction(p.Sprite.PivotX), Fraction(p.Sprite.PivotY), p.Sprite.Ppu,
                p.Sprite.Border?.ToArray()))
            .ToList();
        return new AtlasIndex(page.Name + ".png", entries);
    }

    /// <summary>One sprite per line, sorted by name, so a regenerated index diffs cleanly.</summary>
    public string ToJson()
    {
        var sprites = string.Join(",\n    ", Sprites.Select(s => JsonSerializer.Serialize(s, Compact)));
        return $"{{\n  \"texture\": {JsonSerializer.Serialize(Texture)},\n  \"sprites\": [\n    {sprites}\n  ]\n}}\n";
    }

    // Pivots are given as floats; rounding keeps 0.35f from printing as 0.3499999940395355.
    private static double Fraction(float value) => Math.Round(value, 4);
}

public sealed record AtlasIndexEntry(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("x")] int X,
    [property: JsonPropertyName("y")] int Y,
    [property: JsonPropertyName("w")] int W,
    [property: JsonPropertyName("h")] int H,
    [property: JsonPropertyName("pivotX")] double PivotX,
    [property: JsonPropertyName("pivotY")] double PivotY,
    [property: JsonPropertyName("ppu")] int Ppu,
    [property: JsonPropertyName("border")] int[]? Border);
