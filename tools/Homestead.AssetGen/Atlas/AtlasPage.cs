namespace Homestead.AssetGen.Atlas;

/// <summary>One packed texture: its file stem, its size and where each sprite landed.</summary>
public sealed record AtlasPage(string Name, int Width, int Height, IReadOnlyList<Placement> Placements);

/// <summary>A sprite's top-left corner in its atlas texture (y down from the top of the PNG).</summary>
public readonly record struct Placement(SpriteDef Sprite, int X, int Y);
