using System.Numerics;

namespace Homestead.Platform.Ui;

/// <summary>The pointer as a UI handler sees it; one instance is reused for every event.</summary>
public sealed class UiPointerEvent
{
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The element the pointer went down on (the raycast hit, before bubbling up).</summary>
    public SceneObject? PressedObject { get; internal set; }
    public bool Dragging { get; internal set; }
}

public interface IUiPointerDownHandler { void OnPointerDown(UiPointerEvent e); }
public interface IUiPointerUpHandler { void OnPointerUp(UiPointerEvent e); }
public interface IUiPointerClickHandler { void OnPointerClick(UiPointerEvent e); }
public interface IUiBeginDragHandler { void OnBeginDrag(UiPointerEvent e); }
public interface IUiDragHandler { void OnDrag(UiPointerEvent e); }
public interface IUiEndDragHandler { void OnEndDrag(UiPointerEvent e); }
