namespace Homestead.Platform.Rendering;

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Text in the world (notices, labels over objects), drawn among the sprites by its draw order.</summary>
public sealed class TextRenderer : Component
{
    string text = "";
    float size = 0.4f;

    public string Text
    {
        get => text;
        set
        {
            var changed = text != value;
            text = value;
            if (changed) Owner?.BoundsChanged();
        }
    }

    /// <summary>Height of a line in world units.</summary>
    public float Size
    {
        get => size;
        set
        {
            var changed = size != value;
            size = value;
            if (changed) Owner?.BoundsChanged();
        }
    }
    public Rgba Color { get; set; } = Rgba.White;
    public Rgba Outline { get; set; } = Rgba.Clear;
    public bool Bold { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Center;
    public int DrawOrder { get; set; }
}
