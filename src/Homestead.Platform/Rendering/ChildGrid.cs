using System.Numerics;

namespace Homestead.Platform.Rendering;

/// <summary>
/// A uniform grid over a long list of children by their subtrees' draw bounds, so the renderer visits only
/// the children near the view, in their list order. Rebuilt when a child's bounds or the list change.
/// </summary>
internal sealed class ChildGrid
{
    /// <summary>Lists shorter than this are simply walked.</summary>
    public const int MinChildren = 32;

    /// <summary>A child spanning more cells than this is visited whatever the view.</summary>
    const int MaxCellsPerChild = 16;

    /// <summary>Cells along either side at most.</summary>
    const int MaxCells = 256;

    public bool Valid;
    int count;
    Vector2 origin;
    float cell;
    int cols, rows;
    DrawBounds[] bounds = [];
    int[] cellStart = [];
    int[] fill = [];
    int[] items = [];
    int[] always = [];
    int alwaysCount;
    int[] stamp = [];
    int stampNow;
    int[] visible = [];

    static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length) array = new T[Math.Max(length, array.Length * 2)];
    }

    public void Build(List<SceneObject> children)
    {
        count = children.Count;
        Grow(ref bounds, count);
        Grow(ref always, count);
        Grow(ref stamp, count);
        Grow(ref visible, count);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        var bounded = 0;
        for (var i = 0; i < count; i++)
        {
            var b = bounds[i] = SceneRenderer.BoundsOf(children[i]);
            if (!b.Any || b.Unbounded) continue;
            min = Vector2.Min(min, b.Min);
            max = Vector2.Max(max, b.Max);
            bounded++;
        }
        if (bounded == 0) min = max = Vector2.Zero;
        var extent = Vector2.Max(max - min, new Vector2(1e-3f));
        // about two children a cell, in cells wide enough that the grid spans the whole extent
        cell = MathF.Max(MathF.Sqrt(extent.X * extent.Y / Math.Max(1, bounded / 2)), 0.25f);
        cell = MathF.Max(cell, MathF.Max(extent.X, extent.Y) / (MaxCells - 1));
        origin = min;
        cols = Math.Clamp((int)(extent.X / cell) + 1, 1, MaxCells);
        rows = Math.Clamp((int)(extent.Y / cell) + 1, 1, MaxCells);
        var cells = cols * rows;
        Grow(ref cellStart, cells + 1);
        Array.Clear(cellStart, 0, cells + 1);
        Grow(ref fill, cells);
        Array.Clear(fill, 0, cells);
        alwaysCount = 0;
        for (var i = 0; i < count; i++)
        {
            if (!Placed(i, out var x0, out var y0, out var x1, out var y1)) continue;
            for (var y = y0; y <= y1; y++)
                for (var x = x0; x <= x1; x++) cellStart[y * cols + x + 1]++;
        }
        for (var c = 0; c < cells; c++) cellStart[c + 1] += cellStart[c];
        Grow(ref items, cellStart[cells]);
        for (var i = 0; i < count; i++)
        {
            if (!Placed(i, out var x0, out var y0, out var x1, out var y1, countAlways: false)) continue;
            for (var y = y0; y <= y1; y++)
                for (var x = x0; x <= x1; x++)
                {
                    var c = y * cols + x;
                    items[cellStart[c] + fill[c]++] = i;
                }
        }
        Valid = true;
    }

    /// <summary>The cells a child lies in; false for a child that draws nothing or is visited whatever the view.</summary>
    bool Placed(int i, out int x0, out int y0, out int x1, out int y1, bool countAlways = true)
    {
        var b = bounds[i];
        (x0, y0, x1, y1) = b.Any ? CellsOf(b) : (0, 0, 0, 0);
        if (!b.Any) return false;
        if (b.Unbounded || (x1 - x0 + 1) * (y1 - y0 + 1) > MaxCellsPerChild)
        {
            if (countAlways) always[alwaysCount++] = i;
            return false;
        }
        return true;
    }

    (int x0, int y0, int x1, int y1) CellsOf(in DrawBounds b)
    {
        if (b.Unbounded) return (0, 0, cols - 1, rows - 1);
        int Cx(float v) => Math.Clamp((int)MathF.Floor((v - origin.X) / cell), 0, cols - 1);
        int Cy(float v) => Math.Clamp((int)MathF.Floor((v - origin.Y) / cell), 0, rows - 1);
        return (Cx(b.Min.X), Cy(b.Min.Y), Cx(b.Max.X), Cy(b.Max.Y));
    }

    /// <summary>The children whose bounds may meet the view rect, in list order.</summary>
    public ReadOnlySpan<int> Near(Vector2 viewMin, Vector2 viewMax)
    {
        if (++stampNow == int.MaxValue)
        {
            Array.Clear(stamp);
            stampNow = 1;
        }
        var n = 0;
        for (var i = 0; i < alwaysCount; i++)
        {
            stamp[always[i]] = stampNow;
            visible[n++] = always[i];
        }
        var (x0, y0, x1, y1) = CellsOf(new DrawBounds(viewMin, viewMax, true, false));
        var outside = viewMax.X < origin.X || viewMax.Y < origin.Y || viewMin.X > origin.X + cols * cell || viewMin.Y > origin.Y + rows * cell;
        if (!outside)
            for (var y = y0; y <= y1; y++)
                for (var x = x0; x <= x1; x++)
                {
                    var c = y * cols + x;
                    for (var k = cellStart[c]; k < cellStart[c + 1]; k++)
                    {
                        var i = items[k];
                        if (stamp[i] == stampNow) continue;
                        stamp[i] = stampNow;
                        visible[n++] = i;
                    }
                }
        var span = visible.AsSpan(0, n);
        span.Sort();
        return span;
    }
}
