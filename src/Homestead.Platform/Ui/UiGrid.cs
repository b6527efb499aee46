using System.Numerics;

namespace Homestead.Platform.Ui;

/// <summary>
/// Places its active children in cells of one size, left to right and then row by row from the top-left
/// corner, with <see cref="Spacing"/> between the cells and <see cref="Padding"/> inside the rect; with no
/// column count it makes as many columns as its width holds.
/// </summary>
public sealed class UiGrid : Component
{
    public Vector2 Cell { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public UiPadding Padding { get; set; }
    /// <summary>0: as many as the width holds, at least one.</summary>
    public int Columns { get; set; }

    public int ColumnsFor(float width) =>
        Columns > 0 ? Columns : Math.Max(1, (int)((width - Padding.Left - Padding.Right + Spacing.X) / (Cell.X + Spacing.X)));

    /// <summary>The height that holds <paramref name="count"/> cells at <paramref name="width"/>, padding included.</summary>
    public float HeightFor(int count, float width)
    {
        var columns = ColumnsFor(width);
        var rows = (count + columns - 1) / columns;
        return Padding.Top + Padding.Bottom + (rows == 0 ? 0 : rows * Cell.Y + (rows - 1) * Spacing.Y);
    }

    internal void Arrange(SceneObject owner, Vector2 size)
    {
        var columns = ColumnsFor(size.X);
        var children = owner.ChildList;
        var n = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (UiStack.Rect(children[i]) is not { } r) continue;
            var column = n % columns;
            var row = n / columns;
            n++;
            r.SizeDelta = Cell;
            UiStack.Centre(r, new Vector2(
                -size.X / 2 + Padding.Left + column * (Cell.X + Spacing.X) + Cell.X / 2,
                size.Y / 2 - Padding.Top - row * (Cell.Y + Spacing.Y) - Cell.Y / 2));
        }
    }
}
