using System.Numerics;

namespace Homestead.Platform.Ui;

/// <summary>
/// Where a UI element sits in its parent's rect: anchors (fractions of the parent), a pivot (fraction of
/// its own rect), a position of the pivot relative to the anchors and a size beyond the anchors' span,
/// both in reference pixels. The layout pass fills the screen rect.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Bottom-left corner on the screen, pixels, y up.</summary>
    public Vector2 ScreenMin { get; internal set; }
    public Vector2 ScreenSize { get; internal set; }
    /// <summary>Scale from reference pixels of this element to screen pixels.</summary>
    public Vector2 ScreenScale { get; internal set; } = Vector2.One;
    public Vector2 ScreenPivot => ScreenMin + ScreenSize * Pivot;
    public Vector2 ScreenCenter => ScreenMin + ScreenSize * 0.5f;

    /// <summary>The element's own size in reference pixels (before its scale).</summary>
    public Vector2 Size
    {
        get => ScreenScale.X == 0 || ScreenScale.Y == 0 ? SizeDelta : ScreenSize / ScreenScale;
        set => SizeDelta = value - (AnchorMax - AnchorMin) * ParentReferenceSize;
    }

    internal Vector2 ParentReferenceSize;

    /// <summary>A point inside the rect; a rect scaled to nothing (a hidden panel) contains no point.</summary>
    public bool ContainsScreen(Vector2 p) =>
        ScreenSize.X > 0 && ScreenSize.Y > 0 && p.X >= ScreenMin.X && p.Y >= ScreenMin.Y && p.X <= ScreenMin.X + ScreenSize.X && p.Y <= ScreenMin.Y + ScreenSize.Y;

    /// <summary>A fixed-size element anchored at one point of its parent.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins (reference pixels).</summary>
    public UiRect Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }
}
