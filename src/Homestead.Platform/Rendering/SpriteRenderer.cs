using System.Numerics;

namespace Homestead.Platform.Rendering;

/// <summary>Draws a sprite at its object's transform; higher draw orders are drawn in front.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Rgba Color { get; set; } = Rgba.White;
    public int DrawOrder { get; set; }
    public bool FlipX { get; set; }
    /// <summary>When set, a sliced or tiled sprite is stretched to this world size instead of its own.</summary>
    public Vector2? Size { get; set; }
}
