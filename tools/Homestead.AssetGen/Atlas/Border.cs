namespace Homestead.AssetGen.Atlas;

/// <summary>Nine-slice insets in sprite pixels, in the order the atlas index lists them.</summary>
public readonly record struct Border(int Left, int Top, int Right, int Bottom)
{
    public static Border All(int inset) => new(inset, inset, inset, inset);

    public int[] ToArray() => [Left, Top, Right, Bottom];
}
