using Homestead.Platform;
using Homestead.Platform.Input;

namespace Homestead.Game.Shell;

/// <summary>Esc closes the open settings panel; on the bare farm it leaves the game in order.</summary>
public sealed class EscapeKey : Component
{
    public btnSetting? settings;

    protected override void OnFrame()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        if (settings is { check: true }) settings.click();
        else Engine.Quit();
    }
}
