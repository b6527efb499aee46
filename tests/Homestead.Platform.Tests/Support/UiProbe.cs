using Homestead.Platform.Ui;

namespace Homestead.Platform.Tests.Support;

/// <summary>Logs every UI pointer event its element receives ("down Name", "click Name", "drag Name", ...).</summary>
internal sealed class UiProbe(List<string> log) : Component, IUiPointerDownHandler, IUiPointerUpHandler,
    IUiPointerClickHandler, IUiBeginDragHandler, IUiDragHandler, IUiEndDragHandler
{
    public void OnPointerDown(UiPointerEvent e) => log.Add("down " + Owner.Name);

    public void OnPointerUp(UiPointerEvent e) => log.Add("up " + Owner.Name);

    public void OnPointerClick(UiPointerEvent e) => log.Add("click " + Owner.Name);

    public void OnBeginDrag(UiPointerEvent e) => log.Add("begin-drag " + Owner.Name);

    public void OnDrag(UiPointerEvent e) => log.Add("drag " + Owner.Name);

    public void OnEndDrag(UiPointerEvent e) => log.Add("end-drag " + Owner.Name);
}
