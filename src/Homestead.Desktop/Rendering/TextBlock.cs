namespace Homestead.Desktop.Rendering;

/// <summary>Text laid out for a box: its lines, their widths at one pixel of font size, and the size to draw at.</summary>
internal sealed class TextBlock
{
    public readonly List<string> Lines = new();
    public float[] WidthsPerPx = [];
    public float Size;
}
