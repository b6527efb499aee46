using System.Numerics;

namespace Homestead.Platform.Ui;

/// <summary>
/// A dragged list: its <see cref="Content"/> moves inside <see cref="Viewport"/> (which should carry a
/// <see cref="UiMask"/>), clamped to the content's size, and glides on after release when inertia is on.
/// The mouse wheel over the view scrolls it too, <see cref="WheelStep"/> a notch, unless a paged view on
/// the same element turns its pages instead.
/// </summary>
public sealed class UiScrollView : Component, IUiBeginDragHandler, IUiDragHandler, IUiEndDragHandler
{
    public UiRect? Content { get; set; }
    public UiRect? Viewport { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of the velocity kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Reference pixels per second.</summary>
    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }
    /// <summary>Reference pixels a wheel notch moves the content: about one row or item of the list.</summary>
    public float WheelStep { get; set; } = 100;

    public event Action? Dragged;
    public event Action? DragEnded;

    void IUiBeginDragHandler.OnBeginDrag(UiPointerEvent e)
    {
        IsDragging = true;
        Velocity = Vector2.Zero;
    }

    void IUiDragHandler.OnDrag(UiPointerEvent e)
    {
        if (Content == null) return;
        var scale = Content.ScreenScale;
        var d = new Vector2(scale.X == 0 ? 0 : e.Delta.X / scale.X, scale.Y == 0 ? 0 : e.Delta.Y / scale.Y);
        if (!Horizontal) d.X = 0;
        if (!Vertical) d.Y = 0;
        MoveBy(d);
        var dt = Time.DeltaTime;
        if (dt > 0) Velocity = Vector2.Lerp(Velocity, d / dt, 0.5f);
        Dragged?.Invoke();
    }

    void IUiEndDragHandler.OnEndDrag(UiPointerEvent e)
    {
        IsDragging = false;
        if (!Inertia) Velocity = Vector2.Zero;
        DragEnded?.Invoke();
    }

    protected internal override void OnFrame()
    {
        Wheel();
        if (IsDragging || Content == null || Velocity == Vector2.Zero) return;
        var dt = Time.DeltaTime;
        MoveBy(Velocity * dt);
        Velocity *= MathF.Pow(DecelerationRate, dt);
        if (Velocity.LengthSquared() < 1f) Velocity = Vector2.Zero;
    }

    /// <summary>A notch away from the user goes back towards the start (top, left); towards the user goes on.</summary>
    void Wheel()
    {
        var notches = Input.WheelNotches;
        if (notches == 0 || IsDragging || Content == null || !IsUnderPointer() || GetComponent<ScrollSnapRect>() != null) return;
        Velocity = Vector2.Zero;
        var step = notches * WheelStep;
        // vertical content moves up (positive y) to show what lies below; sideways content moves left
        MoveBy(new Vector2(Horizontal && !Vertical ? step : 0, Vertical ? -step : 0));
    }

    bool IsUnderPointer()
    {
        for (var o = Engine.Ui.Hovered; o != null; o = o.Parent)
            if (o == Owner) return true;
        return false;
    }

    /// <summary>Moves the content, kept so that it never leaves the viewport uncovered.</summary>
    public void MoveBy(Vector2 delta)
    {
        if (Content == null) return;
        Content.AnchoredPosition = Clamp(Content.AnchoredPosition + delta);
    }

    /// <summary>0 to 1 along each scrolling axis (0 = start: left, top).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (range, origin) = Range();
            var p = Content?.AnchoredPosition ?? Vector2.Zero;
            return new Vector2(range.X <= 0 ? 0 : (origin.X - p.X) / range.X, range.Y <= 0 ? 0 : (p.Y - origin.Y) / range.Y);
        }
        set
        {
            if (Content == null) return;
            var (range, origin) = Range();
            Velocity = Vector2.Zero;
            // an axis that does not scroll keeps where the layout put the content
            var p = Content.AnchoredPosition;
            if (Horizontal) p.X = origin.X - value.X * range.X;
            if (Vertical) p.Y = origin.Y + value.Y * range.Y;
            Content.AnchoredPosition = Clamp(p);
        }
    }

    /// <summary>
    /// How far the content can travel, and where it sits at the start (its left edge on the viewport's
    /// left, its top on the viewport's top), in reference pixels. The start follows the content's anchors
    /// and pivot, so content centred in the viewport (a paged view) scrolls as far as content pinned to an edge.
    /// </summary>
    (Vector2 range, Vector2 origin) Range()
    {
        if (Content == null || Viewport == null) return (Vector2.Zero, Vector2.Zero);
        var view = Viewport.Size;
        var size = Content.Size;
        var range = Vector2.Max(Vector2.Zero, size - view);
        // where the content's left and bottom edges lie at anchored position zero, from the viewport's
        var edge = Vector2.Lerp(Content.AnchorMin, Content.AnchorMax, Content.Pivot) * view - Content.Pivot * size;
        var origin = new Vector2(-edge.X, view.Y - size.Y - edge.Y);
        return (range, origin);
    }

    Vector2 Clamp(Vector2 p)
    {
        var (range, origin) = Range();
        if (Horizontal) p.X = Math.Clamp(p.X, origin.X - range.X, origin.X);
        if (Vertical) p.Y = Math.Clamp(p.Y, origin.Y, origin.Y + range.Y);
        return p;
    }
}
