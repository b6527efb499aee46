namespace Homestead.Platform.Rendering;

/// <summary>The size of the drawing surface in pixels, set by the host.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    public void Resize(int width, int height)
    {
        // a minimised window reports 0×0; the game keeps its last real size
        if (width <= 0 || height <= 0) return;
        Width = width;
        Height = height;
    }
}
