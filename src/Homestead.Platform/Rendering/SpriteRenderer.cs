using System.Numerics;

namespace Homestead.Platform.Rendering;

/// <summary>Draws a sprite at its object's transform; higher draw orders are drawn in front.</summary>
public sealed class SpriteRenderer : Component
{
    Sprite? sprite;
    Vector2? size;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            var changed = sprite != value;
            sprite = value;
            if (changed) Owner?.BoundsChanged();
        }
    }

    public Rgba Color { get; set; } = Rgba.White;
    public int DrawOrder { get; set; }
    public bool FlipX { get; set; }
    /// <summary>An idle turn about the pivot, added at draw time only.</summary>
    public IdleSway Sway { get; set; }
    /// <summary>When set, a sliced or tiled sprite is stretched to this world size instead of its own.</summary>
    public Vector2? Size
    {
        get => size;
        set
        {
            var changed = size != value;
            size = value;
            if (changed) Owner?.BoundsChanged();
        }
    }
}
