using Homestead.Platform.Rendering;

namespace Homestead.Platform.Ui;

/// <summary>Something the UI draws; a raycast target takes the pointer.</summary>
public abstract class UiGraphic : Component
{
    public Rgba Color { get; set; } = Rgba.White;
    public bool RaycastTarget { get; set; } = true;
}
