/*
 * Layout walks the scene's canvases in sort order, writes screen rectangles into their UiRects,
 * lists the raycast targets in paint order and, given a draw list, emits the graphics. HitTest
 * reads that list backwards, and Dispatch uses it to turn pointer state into handler calls, so
 * pointer input is judged against the latest Layout. A press fixes its receivers in fields that
 * last until release, while Reset drops both the press and the list. Screen pixels and reference
 * pixels are both in play here; a node's scale converts between them.
 */
using System.Numerics;
using Homestead.Platform.Rendering;

namespace Homestead.Platform.Ui;

/// <summary>
/// Lays out the canvases, hit-tests the pointer against the UI front to back and dispatches the pointer
/// events: the element that takes a press receives the moves and the release, and a click fires only when
/// press and release land on the same element and no drag began.
/// </summary>
public sealed class UiSystem
{
    /// <summary>Screen pixels the pointer must travel before a press becomes a drag.</summary>
    public const float DragThreshold = 8f;

    readonly Engine engine;
    /// <summary>
    /// In paint order, parents before children and earlier siblings before later ones, so the last
    /// match is the top-most. Rebuilt by Layout.
    /// </summary>
    readonly List<(UiGraphic graphic, UiRect rect, bool clipped, Vector4 clip)> targets = new();
    /// <summary>
    /// One instance serves all events and is overwritten by later dispatches; a handler that keeps
    /// the reference will see its values change.
    /// </summary>
    readonly UiPointerEvent evt = new();
    readonly List<Component> scratch = new();

    /// <summary>
    /// Chosen once when the pointer goes down and kept until release, so moves reach the same
    /// objects even after the pointer has left them.
    /// </summary>
    SceneObject? pressHit, downTarget, clickTarget, dragTarget;
    bool dragging;

    internal UiSystem(Engine engine) => this.engine = engine;

    /// <summary>True when the pointer is over a UI raycast target this frame.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The UI element under the pointer this frame, if any.</summary>
    public SceneObject? Hovered { get; private set; }

    /// <summary>The top-most UI raycast target at a screen point.</summary>
    public SceneObject? HitTest(Vector2 screen)
    {
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            var (g, r, clipped, clip) = targets[i];
            if (!r.ContainsScreen(screen)) continue;
            // The clip holds left, low y, right and high y in that order; a point on its border
            // still counts as inside.
            if (clipped && (screen.X < clip.X || screen.Y < clip.Y || screen.X > clip.Z || screen.Y > clip.W)) continue;
            return g.Owner;
        }
        return null;
    }

    // ---- layout ----

    internal void Layout(Scene scene, DrawList? draw)
    {
        targets.Clear();
        var cam = scene.MainCamera;
        var screen = engine.Screen;
        SortBySortOrder(scene.Canvases);
        foreach (var canvas in scene.Canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            // The smaller ratio lets the whole reference area fit: a 2560x2160 screen with a
            // 1280x720 reference gives min(2, 3) = 2.
            var sf = MathF.Min(screen.Width / canvas.ReferenceWidth, screen.Height / canvas.ReferenceHeight);
            canvas.ScaleFactor = sf;
            var root = canvas.Owner;
            var size = new Vector2(screen.Width, screen.Height);
            LayoutNode(root, Vector2.Zero, size, new Vector2(sf) * Xy(root.LocalScale), cam, draw, false, default, true, true);
        }
    }

    static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    /// <summary>A sort order may change after its canvas joined the scene; an insertion sort keeps ties in
    /// joining order and costs nothing when the list is already sorted.</summary>
    static void SortBySortOrder(List<Canvas> canvases)
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            for (; j >= 0 && canvases[j].SortOrder > c.SortOrder; j--) canvases[j + 1] = canvases[j];
            canvases[j + 1] = c;
        }
    }

    /// <summary>
    /// Positions and sizes are in screen pixels, and parentScale is screen pixels per reference
    /// pixel. Clip and blocks are passed by value, so a change made here reaches this subtree but
    /// not the siblings.
    /// </summary>
    void LayoutNode(SceneObject o, Vector2 parentMin, Vector2 parentSize, Vector2 parentScale, Camera? cam,
        DrawList? draw, bool clipped, Vector4 clip, bool isCanvas, bool blocks)
    {
        if (!o.ActiveSelf || o.IsRemoved) return;
        // Only ever switched off on the way down: a nested group with BlocksPointer true cannot
        // make its subtree hittable again.
        if (o.GetComponent<UiGroup>() is { Enabled: true, BlocksPointer: false }) blocks = false;
        Vector2 min, size, scale;
        var rect = o.GetComponent<UiRect>();
        if (isCanvas)
        {
            min = parentMin;
            size = parentSize;
            scale = parentScale;
            if (rect != null) Store(rect, min, size, scale, parentSize / parentScale);
        }
        else if (rect != null)
        {
            var own = Xy(o.LocalScale);
            // Worked on one axis: parent at 0, 800 wide, scale 2, anchors and pivot 0.5, offset 10
            // and SizeDelta 100 put the pivot at 400 + 20 = 420, the width at 200 and the left
            // edge at 320.
            var aMin = parentMin + parentSize * rect.AnchorMin;
            var aMax = parentMin + parentSize * rect.AnchorMax;
            var pivotPoint = Vector2.Lerp(aMin, aMax, rect.Pivot) + rect.AnchoredPosition * parentScale;
            var unscaled = (aMax - aMin) + rect.SizeDelta * parentScale;
            // The object's own scale enters after the pivot point is fixed, so it grows or shrinks
            // around its pivot and hands the combined scale to its children.
            scale = parentScale * own;
            size = unscaled * own;
            min = pivotPoint - size * rect.Pivot;
            // A parent scale of zero on either axis stores a zero reference size, because the
            // division would give infinity or NaN.
            Store(rect, min, size, scale, parentScale.X == 0 || parentScale.Y == 0 ? Vector2.Zero : parentSize / parentScale);
        }
        else
        {
            // Without a UiRect the node is transparent to layout: children see the parent's area,
            // and this object's LocalScale is not applied.
            min = parentMin;
            size = parentSize;
            scale = parentScale;
        }
        if (cam != null && !isCanvas)
        {
            // Puts the scene object at the world point under its pivot, or under the middle of the
            // area when it has no UiRect.
            var pivot = rect != null ? min + size * rect.Pivot : min + size * 0.5f;
            var w = cam.ScreenToWorld(pivot);
            o.Position = new Vector3(w.X, w.Y, 0);
        }

        foreach (var c in o.ComponentList)
        {
            if (!c.Enabled || c.Removed) continue;
            if (c is UiGraphic g)
            {
                // Registered whether or not anything is drawn, so a fully transparent graphic can
                // still take the pointer.
                if (g.RaycastTarget && blocks && rect != null) targets.Add((g, rect, clipped, clip));
                if (draw != null) Emit(draw, g, min, size, clipped, clip);
            }
        }

        if (o.GetComponent<UiMask>() is { Enabled: true })
        {
            // Comes after the node's own graphics, so a mask clips its children and not itself.
            // Nested masks intersect: (0, 0, 100, 100) with (50, 20, 150, 80) leaves (50, 20, 100,
            // 80). Disjoint masks leave a minimum above the maximum, which no point passes in
            // HitTest.
            var m = new Vector4(min.X, min.Y, min.X + size.X, min.Y + size.Y);
            clip = clipped ? new Vector4(MathF.Max(clip.X, m.X), MathF.Max(clip.Y, m.Y), MathF.Min(clip.Z, m.Z), MathF.Min(clip.W, m.W)) : m;
            clipped = true;
        }
        // a layout places the children in reference pixels, before each child is laid out in turn
        if (scale.X != 0 && scale.Y != 0)
        {
            // Must run before the recursion, which reads the anchors and positions it writes. With
            // both enabled, the stack wins and the grid is not arranged.
            if (o.GetComponent<UiStack>() is { Enabled: true } stack) stack.Arrange(o, size / scale);
            else if (o.GetComponent<UiGrid>() is { Enabled: true } grid) grid.Arrange(o, size / scale);
        }
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++)
            LayoutNode(children[i], min, size, scale, cam, draw, clipped, clip, false, blocks);
    }

    /// <summary>
    /// Has to precede Emit, which takes a label's font scale from the stored ScreenScale.
    /// </summary>
    static void Store(UiRect r, Vector2 min, Vector2 size, Vector2 scale, Vector2 parentRef)
    {
        r.ScreenMin = min;
        r.ScreenSize = size;
        r.ScreenScale = scale;
        r.ParentReferenceSize = parentRef;
    }

    static void Emit(DrawList draw, UiGraphic g, Vector2 min, Vector2 size, bool clipped, Vector4 clip)
    {
        if (size.X <= 0 || size.Y <= 0 || g.Color.A == 0) return;
        var item = new DrawItem
        {
            Position = min,
            Size = size,
            Scale = Vector2.One,
            Color = g.Color,
            HasClip = clipped,
            Clip = clip,
        };
        switch (g)
        {
            case UiImage img:
                if (img.Sprite == null) return;
                item.Kind = DrawKind.UiImage;
                item.Sprite = img.Sprite;
                item.Fill = img.Fill;
                item.FillAmount = img.FillAmount;
                item.PreserveAspect = img.PreserveAspect;
                item.Pressed = img.Owner.GetComponent<UiButton>() is { Pressed: true };
                break;
            case UiLabel label:
                if (string.IsNullOrEmpty(label.Text)) return;
                item.Kind = DrawKind.UiText;
                item.Text = label.Text;
                var r = label.Owner.GetComponent<UiRect>();
                // A size of 24 at a vertical scale of 1.5 is drawn at 36; without a UiRect the
                // size is used unscaled.
                item.FontSize = label.FontSize * (r?.ScreenScale.Y ?? 1);
                item.Align = label.Align;
                item.Bold = label.Bold;
                item.Outline = label.Outline;
                item.Wrap = label.Wrap;
                item.Shrink = label.ShrinkToFit;
                break;
            default:
                return;
        }
        draw.Ui.Add(item);
    }

    // ---- pointer dispatch ----

    internal void Dispatch(Input.PointerState p)
    {
        Hovered = HitTest(p.Position);
        IsPointerOverUi = Hovered != null;
        evt.Position = p.Position;
        evt.Delta = p.Delta;

        if (p.Pressed)
        {
            // Null when the press lands outside the UI; the moves and release that follow are then
            // ignored.
            pressHit = Hovered;
            dragging = false;
            evt.PressPosition = p.Position;
            evt.PressedObject = pressHit;
            evt.Dragging = false;
            // The three searches may end on different ancestors: a press on a label can click the
            // row around it and drag the list around that.
            downTarget = FindUp<IUiPointerDownHandler>(pressHit);
            clickTarget = FindUp<IUiPointerClickHandler>(pressHit);
            // A begin-drag handler anywhere up to the canvas is preferred, even over a plain drag
            // handler nearer to the press.
            dragTarget = FindUp<IUiBeginDragHandler>(pressHit) ?? FindUp<IUiDragHandler>(pressHit);
            if (downTarget != null) Send<IUiPointerDownHandler>(downTarget, static (h, e) => h.OnPointerDown(e));
            return;
        }

        if (p.Down && pressHit != null)
        {
            // Measured from the press point, not per frame: an offset of (3, 4) is 5 pixels and
            // stays a press, (6, 8) is 10 and starts the drag.
            if (!dragging && dragTarget != null && Vector2.Distance(p.Position, evt.PressPosition) >= DragThreshold)
            {
                dragging = true;
                evt.Dragging = true;
                Send<IUiBeginDragHandler>(dragTarget, static (h, e) => h.OnBeginDrag(e));
            }
            if (dragging && p.Delta != Vector2.Zero && dragTarget != null)
                Send<IUiDragHandler>(dragTarget, static (h, e) => h.OnDrag(e));
        }

        if (p.Released && pressHit != null)
        {
            // Pointer-up goes out first, even after a drag; then follows either the end of the
            // drag or a click, not both.
            var up = downTarget ?? clickTarget;
            if (up != null) Send<IUiPointerUpHandler>(up, static (h, e) => h.OnPointerUp(e));
            if (dragging && dragTarget != null) Send<IUiEndDragHandler>(dragTarget, static (h, e) => h.OnEndDrag(e));
            else if (clickTarget != null && FindUp<IUiPointerClickHandler>(Hovered) == clickTarget)
                Send<IUiPointerClickHandler>(clickTarget, static (h, e) => h.OnPointerClick(e));
            pressHit = downTarget = clickTarget = dragTarget = null;
            dragging = false;
            evt.Dragging = false;
        }
    }

    /// <summary>
    /// Nearest object, starting with the given one, that has an enabled T. The canvas object itself
    /// is still checked before the walk stops there.
    /// </summary>
    static SceneObject? FindUp<T>(SceneObject? from) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
        {
            foreach (var c in o.ComponentList)
                if (c is T && c.IsActiveAndEnabled) return o;
            if (o.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    void Send<T>(SceneObject target, Action<T, UiPointerEvent> call) where T : class
    {
        // Handlers may add or remove components, so the loop runs over a copy; one disabled by an
        // earlier handler is skipped when its turn comes.
        scratch.Clear();
        foreach (var c in target.ComponentList) scratch.Add(c);
        foreach (var c in scratch)
            if (c is T h && c.IsActiveAndEnabled) call(h, evt);
    }

    internal void Reset()
    {
        // Abandons a press without sending pointer-up or end-drag; HitTest finds nothing until the
        // next Layout.
        pressHit = downTarget = clickTarget = dragTarget = null;
        dragging = false;
        targets.Clear();
        Hovered = null;
        IsPointerOverUi = false;
    }
}
