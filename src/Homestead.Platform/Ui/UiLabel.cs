using Homestead.Platform.Rendering;

namespace Homestead.Platform.Ui;

/// <summary>UI text, laid out by the host inside the element's rect.</summary>
public sealed class UiLabel : UiGraphic
{
    public UiLabel() => RaycastTarget = false;

    public string Text { get; set; } = "";
    /// <summary>Line height in reference pixels.</summary>
    public float FontSize { get; set; } = 28;
    public bool Bold { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Center;
    public Rgba Outline { get; set; } = Rgba.Clear;
    /// <summary>Break lines at the rect's width.</summary>
    public bool Wrap { get; set; }
    /// <summary>Shrink the font until the text fits the rect.</summary>
    public bool ShrinkToFit { get; set; } = true;
}
