namespace Homestead.Platform.Ui;

/// <summary>Settings for a whole subtree of the UI: whether its elements take the pointer.</summary>
public sealed class UiGroup : Component
{
    /// <summary>False lets the pointer pass through every element below, as if none were there; an
    /// element that already holds a press keeps receiving its moves and its release.</summary>
    public bool BlocksPointer { get; set; } = true;
}
