using System.Numerics;

namespace Homestead.Platform.Rendering;

/// <summary>One texture atlas; the host attaches its own texture object to it.</summary>
public sealed class Atlas
{
    public Atlas(string name, string texturePath)
    {
        Name = name;
        TexturePath = texturePath;
    }

    public string Name { get; }
    public string TexturePath { get; }
    /// <summary>The host's texture for this atlas, made on first draw.</summary>
    public object? HostTexture { get; set; }
}

/// <summary>A named region of an atlas with a pivot (fractions from the left and bottom) and pixels per unit.</summary>
public sealed class Sprite
{
    public Sprite(string name, Atlas atlas, int x, int y, int width, int height, Vector2 pivot, float pixelsPerUnit, Border border = default)
    {
        Name = name;
        Atlas = atlas;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Name { get; }
    public Atlas Atlas { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public Border Border { get; }
    public bool IsSliced => !Border.IsEmpty;

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>Size in UI reference pixels (100 reference pixels per world unit of art).</summary>
    public Vector2 NativeUiSize => new(Width * 100f / PixelsPerUnit, Height * 100f / PixelsPerUnit);

    public override string ToString() => Name;
}

/// <summary>Nine-slice borders in sprite pixels.</summary>
public readonly record struct Border(int Left, int Top, int Right, int Bottom)
{
    public bool IsEmpty => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
