using Homestead.Platform.Ui;

namespace Homestead.Platform.Tests.Support;

/// <summary>Logs the drag events its element receives ("begin-drag Name", "drag Name", "end-drag Name").</summary>
internal sealed class UiDragProbe(List<string> log) : Component, IUiBeginDragHandler, IUiDragHandler, IUiEndDragHandler
{
    public void OnBeginDrag(UiPointerEvent e) => log.Add("begin-drag " + Owner.Name);

    public void OnDrag(UiPointerEvent e) => log.Add("drag " + Owner.Name);

    public void OnEndDrag(UiPointerEvent e) => log.Add("end-drag " + Owner.Name);
}
