using Homestead.Platform.Ui;

namespace Homestead.Platform.Tests.Support;

/// <summary>Logs the press events its element receives ("down Name", "up Name", "click Name").</summary>
internal sealed class UiProbe(List<string> log) : Component, IUiPointerDownHandler, IUiPointerUpHandler, IUiPointerClickHandler
{
    public void OnPointerDown(UiPointerEvent e) => log.Add("down " + Owner.Name);

    public void OnPointerUp(UiPointerEvent e) => log.Add("up " + Owner.Name);

    public void OnPointerClick(UiPointerEvent e) => log.Add("click " + Owner.Name);
}
