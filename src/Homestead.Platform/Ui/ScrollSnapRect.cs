using System.Numerics;
using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Ui;

/// <summary>
/// Turns a <see cref="UiScrollView"/> on the same element into a paged view: each child of its content
/// is a page the size of the view, laid side by side (or one under the other) by a stack on the content,
/// and after a drag the content glides to a whole page. A short fast swipe moves exactly one page, a slow
/// drag settles on the nearest; a wheel notch over the view moves one page. An optional row of icons
/// marks the current page. Pages are counted and laid out once, at start.
/// </summary>
public sealed class ScrollSnapRect : Component, IUiBeginDragHandler, IUiDragHandler, IUiEndDragHandler
{
    public int startingPage;
    /// <summary>Seconds: the longest drag that counts as a fast swipe.</summary>
    public float fastSwipeThresholdTime = 0.3f;
    /// <summary>Reference pixels: the shortest move that counts as a fast swipe.</summary>
    public int fastSwipeThresholdDistance = 100;
    /// <summary>How quickly the glide closes in on its page.</summary>
    public float decelerationRate = 10f;
    public Rendering.Sprite? unselectedPage;
    public Rendering.Sprite? selectedPage;
    /// <summary>The icons' parent: one child with an image per page.</summary>
    public SceneObject? pageSelectionIcons;

    /// <summary>A whole page or more is a drag, not a swipe.</summary>
    public int _fastSwipeThresholdMaxLimit;
    public UiScrollView? _scrollRectComponent;
    public UiRect? _scrollRectRect;
    public UiRect? _container;
    public bool _horizontal;
    public int _pageCount;
    public int _currentPage;
    public bool _lerp;
    public Vector2 _lerpTo;
    public readonly List<Vector2> _pagePositions = new();
    public bool _dragging;
    public double _timeStamp;
    public Vector2 _startPosition;
    public bool _showPageSelection;
    public int _previousPageSelectionIndex = -1;
    public readonly List<UiImage?> _pageSelectionImages = new();

    protected internal override void OnStart()
    {
        _scrollRectComponent = GetComponent<UiScrollView>();
        _scrollRectRect = GetComponent<UiRect>();
        _container = _scrollRectComponent?.Content;
        _pageCount = _container?.Owner.ChildCount ?? 0;

        var h = _scrollRectComponent?.Horizontal ?? true;
        var v = _scrollRectComponent?.Vertical ?? false;
        if (h != v) _horizontal = h;
        else
        {
            _horizontal = true;
            Log.LogDebug("Confusing setting of horizontal/vertical direction. Default set to horizontal.");
        }

        _lerp = false;
        SetPagePositions();
        SetPage(startingPage);
        InitPageSelection();
        if (_showPageSelection) SetPageSelection(startingPage);
    }

    /// <summary>The view's size: its laid-out size once the layout has seen it, its set size before.</summary>
    Vector2 ViewSize()
    {
        if (_scrollRectRect == null) return Vector2.Zero;
        return _scrollRectRect.ScreenSize == Vector2.Zero ? _scrollRectRect.SizeDelta : _scrollRectRect.Size;
    }

    public void SetPagePositions()
    {
        if (_container == null) return;
        var view = ViewSize();
        var s = (int)(_horizontal ? view.X : view.Y);
        var n = _pageCount;
        _fastSwipeThresholdMaxLimit = s;

        // the content spans the view across the paging axis; along it, one page a view
        var across = _horizontal ? view.Y : view.X;
        _container.Pivot = new Vector2(0.5f, 0.5f);
        if (_horizontal)
        {
            _container.AnchorMin = new Vector2(0.5f, 0);
            _container.AnchorMax = new Vector2(0.5f, 1);
            _container.SizeDelta = new Vector2(n * s, 0);
            _container.AnchoredPosition = new Vector2(n * s / 2, 0);
        }
        else
        {
            _container.AnchorMin = new Vector2(0, 0.5f);
            _container.AnchorMax = new Vector2(1, 0.5f);
            _container.SizeDelta = new Vector2(0, n * s);
            _container.AnchoredPosition = new Vector2(0, n * s / 2);
        }
        var stack = _container.Owner.GetComponent<UiStack>() ?? _container.Owner.AddComponent(new UiStack());
        stack.Axis = _horizontal ? UiAxis.Horizontal : UiAxis.Vertical;
        stack.Spacing = 0;
        stack.Padding = default;
        stack.Justify = 0;
        stack.Align = 0.5f;

        _pagePositions.Clear();
        var children = _container.Owner.ChildList;
        for (var i = 0; i < n; i++)
        {
            if (children[i].GetComponent<UiRect>() is { } page) page.SizeDelta = _horizontal ? new Vector2(s, across) : new Vector2(across, s);
            var p = _horizontal
                ? new Vector2(i * s - n * s / 2 + s / 2, 0)
                : new Vector2(0, n * s / 2 - s / 2 - i * s);
            _pagePositions.Add(-p);
        }
    }

    int Clamped(int aPageIndex) => _pageCount == 0 ? 0 : Math.Clamp(aPageIndex, 0, _pageCount - 1);

    public void SetPage(int aPageIndex)
    {
        if (_container == null || _pageCount == 0) return;
        aPageIndex = Clamped(aPageIndex);
        // a page set at once ends any glide still on its way elsewhere, and its icon says so
        _lerp = false;
        _container.AnchoredPosition = _pagePositions[aPageIndex];
        _currentPage = aPageIndex;
        if (_showPageSelection) SetPageSelection(aPageIndex);
    }

    public void LerpToPage(int aPageIndex)
    {
        if (_pageCount == 0) return;
        aPageIndex = Clamped(aPageIndex);
        _lerpTo = _pagePositions[aPageIndex];
        _lerp = true;
        // the glide moves the content now: the scroll view's own inertia would pull against it
        if (_scrollRectComponent != null) _scrollRectComponent.Velocity = Vector2.Zero;
        _currentPage = aPageIndex;
    }

    public void InitPageSelection()
    {
        _showPageSelection = unselectedPage != null && selectedPage != null;
        if (!_showPageSelection) return;
        _pageSelectionImages.Clear();
        if (pageSelectionIcons != null && pageSelectionIcons.ChildCount == _pageCount)
        {
            _previousPageSelectionIndex = -1;
            for (var i = 0; i < _pageCount; i++)
            {
                var image = pageSelectionIcons.Child(i).GetComponent<UiImage>();
                if (image == null) Log.LogWarning("Page selection icon at position {Index} is missing Image component", i);
                _pageSelectionImages.Add(image);
            }
        }
        else
        {
            Log.LogWarning("Different count of pages and selection icons - will not show page selection");
            _showPageSelection = false;
        }
    }

    public void SetPageSelection(int aPageIndex)
    {
        if (aPageIndex == _previousPageSelectionIndex || aPageIndex < 0 || aPageIndex >= _pageSelectionImages.Count) return;
        if (_previousPageSelectionIndex >= 0 && _pageSelectionImages[_previousPageSelectionIndex] is { } previous)
        {
            previous.Sprite = unselectedPage;
            previous.SetNativeSize();
        }
        if (_pageSelectionImages[aPageIndex] is { } current)
        {
            current.Sprite = selectedPage;
            current.SetNativeSize();
        }
        _previousPageSelectionIndex = aPageIndex;
    }

    public int GetNearestPage()
    {
        if (_container == null || _pagePositions.Count == 0) return _currentPage;
        var at = _container.AnchoredPosition;
        var nearest = _currentPage;
        var best = float.MaxValue;
        for (var i = 0; i < _pagePositions.Count; i++)
        {
            var d = Vector2.DistanceSquared(at, _pagePositions[i]);
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }
        return nearest;
    }

    public void NextScreen() => LerpToPage(_currentPage + 1);

    public void PreviousScreen() => LerpToPage(_currentPage - 1);

    protected internal override void OnFrame()
    {
        Wheel();
        if (!_lerp || _container == null) return;
        var t = MathF.Min(decelerationRate * Time.DeltaTime, 1f);
        _container.AnchoredPosition = Vector2.Lerp(_container.AnchoredPosition, _lerpTo, t);
        if (Vector2.DistanceSquared(_container.AnchoredPosition, _lerpTo) < 0.25f)
        {
            _container.AnchoredPosition = _lerpTo;
            _lerp = false;
            if (_scrollRectComponent != null) _scrollRectComponent.Velocity = Vector2.Zero;
        }
        if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    /// <summary>A wheel notch over the view moves one page: up or away goes back, down or towards goes on.</summary>
    void Wheel()
    {
        var notches = Input.WheelNotches;
        if (notches == 0 || _dragging || !IsUnderPointer()) return;
        LerpToPage(_currentPage - notches);
    }

    bool IsUnderPointer()
    {
        for (var o = Engine.Ui.Hovered; o != null; o = o.Parent)
            if (o == Owner) return true;
        return false;
    }

    void IUiBeginDragHandler.OnBeginDrag(UiPointerEvent e)
    {
        _lerp = false;
        _dragging = false;
        // the drag's first move comes in this same frame, and the scroll view makes it before the page
        // view hears of it: the swipe is measured from here, so that move counts too
        _timeStamp = Time.UnscaledTime;
        _startPosition = _container?.AnchoredPosition ?? Vector2.Zero;
    }

    void IUiDragHandler.OnDrag(UiPointerEvent e)
    {
        if (!_dragging) _dragging = true;
        else if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    void IUiEndDragHandler.OnEndDrag(UiPointerEvent e)
    {
        var at = _container?.AnchoredPosition ?? Vector2.Zero;
        var d = _horizontal ? _startPosition.X - at.X : at.Y - _startPosition.Y;
        var abs = MathF.Abs(d);
        if (Time.UnscaledTime - _timeStamp < fastSwipeThresholdTime && abs > fastSwipeThresholdDistance && abs < _fastSwipeThresholdMaxLimit)
            LerpToPage(d > 0 ? _currentPage + 1 : _currentPage - 1);
        else
            LerpToPage(GetNearestPage());
        _dragging = false;
    }
}
