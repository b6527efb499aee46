namespace Homestead.Platform.Tests.Support;

/// <summary>Logs the world pointer events of its object ("press Name", "release Name", "tap Name").</summary>
internal sealed class PointerProbe(List<string> log) : Component, IPointerPressHandler, IPointerReleaseHandler, IPointerTapHandler
{
    /// <summary>Whether the pointer was over the UI when the press arrived (the handler's own guard).</summary>
    public bool PressOverUi { get; private set; }

    public void OnPointerPress()
    {
        PressOverUi = Engine.Ui.IsPointerOverUi;
        log.Add("press " + Owner.Name);
    }

    public void OnPointerRelease() => log.Add("release " + Owner.Name);

    public void OnPointerTap() => log.Add("tap " + Owner.Name);
}
