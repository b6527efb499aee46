using System.Numerics;

namespace Homestead.Platform.Ui;

public enum UiAxis
{
    Vertical,
    Horizontal,
}

/// <summary>
/// Places its active children one after another, top to bottom or left to right, each at its own size:
/// <see cref="Spacing"/> between them and <see cref="Padding"/> inside the rect; <see cref="Align"/> across
/// the axis (0 left or bottom, 0.5 the middle, 1 right or top) and <see cref="Justify"/> along it (0 from
/// the top or the left, 0.5 centred, 1 at the end). The layout pass places them before laying them out,
/// so a child shown or hidden moves the others in the same frame. A child's scale does not move the others.
/// </summary>
public sealed class UiStack : Component
{
    public UiAxis Axis { get; set; } = UiAxis.Vertical;
    public float Spacing { get; set; }
    public UiPadding Padding { get; set; }
    public float Align { get; set; } = 0.5f;
    public float Justify { get; set; }

    /// <summary>Places the children inside a rect of <paramref name="size"/> reference pixels.</summary>
    internal void Arrange(SceneObject owner, Vector2 size)
    {
        var vertical = Axis == UiAxis.Vertical;
        var children = owner.ChildList;
        float total = 0;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (Rect(children[i]) is not { } r) continue;
            total += vertical ? r.SizeDelta.Y : r.SizeDelta.X;
            count++;
        }
        if (count == 0) return;
        total += Spacing * (count - 1);
        var room = vertical ? size.Y - Padding.Top - Padding.Bottom : size.X - Padding.Left - Padding.Right;
        // the leading edge of the next child, from the rect's centre
        var edge = vertical
            ? size.Y / 2 - Padding.Top - (room - total) * Justify
            : -size.X / 2 + Padding.Left + (room - total) * Justify;
        for (var i = 0; i < children.Count; i++)
        {
            if (Rect(children[i]) is not { } r) continue;
            var s = r.SizeDelta;
            Vector2 at;
            if (vertical)
            {
                var left = -size.X / 2 + Padding.Left + s.X / 2;
                var right = size.X / 2 - Padding.Right - s.X / 2;
                at = new Vector2(left + (right - left) * Align, edge - s.Y / 2);
                edge -= s.Y + Spacing;
            }
            else
            {
                var bottom = -size.Y / 2 + Padding.Bottom + s.Y / 2;
                var top = size.Y / 2 - Padding.Top - s.Y / 2;
                at = new Vector2(edge + s.X / 2, bottom + (top - bottom) * Align);
                edge += s.X + Spacing;
            }
            Centre(r, at);
        }
    }

    internal static UiRect? Rect(SceneObject child) =>
        child.ActiveSelf && !child.IsRemoved ? child.GetComponent<UiRect>() : null;

    internal static void Centre(UiRect r, Vector2 at)
    {
        var middle = new Vector2(0.5f, 0.5f);
        r.AnchorMin = r.AnchorMax = r.Pivot = middle;
        r.AnchoredPosition = at;
    }
}
