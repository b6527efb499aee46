namespace Homestead.Platform.Ui;

/// <summary>
/// The root of a UI tree. Its rect is the whole screen; elements are laid out in reference pixels
/// (1280×720 by default) scaled to fit the window, and lie in the camera's world space, so each element
/// also has a world position.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
    public float ReferenceWidth { get; set; } = 1280;
    public float ReferenceHeight { get; set; } = 720;

    /// <summary>Screen pixels per reference pixel.</summary>
    public float ScaleFactor { get; internal set; } = 1;
}
