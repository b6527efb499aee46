using Homestead.Platform.Rendering;

namespace Homestead.Game.Scenes;

/// <summary>The colours the art is painted in, for text and plain shapes drawn in code.</summary>
public static class Palette
{
    public static readonly Rgba Text = Rgba.Hex("#3E2723");
    public static readonly Rgba Cream = Rgba.Hex("#FFF8E1");
    public static readonly Rgba Border = Rgba.Hex("#795548");
    public static readonly Rgba Green = Rgba.Hex("#66BB6A");
    public static readonly Rgba Orange = Rgba.Hex("#FFA726");
    public static readonly Rgba Gold = Rgba.Hex("#FFC107");
    public static readonly Rgba GrassDark = Rgba.Hex("#689F38");
    public static readonly Rgba Shade = new(0, 0, 0, 140);
}
