using Homestead.Game.Camera;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Input;

namespace Homestead.Game.Shell;

/// <summary>Esc closes the top-most open dialog (a showing ad, the exit question, the settings panel, any
/// dialog of the farm) as its close button would, then the world pop-ups, and on the bare farm asks whether to leave.</summary>
public sealed class EscapeKey : Component
{
    public DialogRegistry dialogs = new();
    public btnThoatGame? exit;

    protected override void OnFrame()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        if (dialogs.TopOpen() is { } open) open.Close();
        else if (MainCamera.instance is { } camera && camera.CloseOpenPopups()) return;
        else if (exit == null) Engine.Quit();
        else if (!exit.IsLeaving) exit.btnclick();
    }
}
