using Homestead.Game.Core;
using Homestead.Game.Scenes;

namespace Homestead.Game.Shell;

/// <summary>The HUD, sound and settings, the notices, the exit dialog and Esc; the level-up's sound.</summary>
public sealed class ShellPart : IFarmPart
{
    public void Build(FarmBuildContext farm)
    {
        var scene = farm.Scene;
        HudBuilder.Build(farm.Ui, farm.Canvas, farm.Resources);
        var setting = ShellBuilder.Build(scene, farm.Ui, farm.Canvas);
        farm.Dialogs.Add(setting);
        var esc = scene.Create("EscapeKey").AddComponent(new EscapeKey { dialogs = farm.Dialogs });
        NoticeBuilder.Build(scene, farm.Ui);
        var exit = ExitDialogBuilder.Build(scene, farm.Ui, farm.Canvas);
        exit.dialogs = farm.Dialogs;
        farm.Dialogs.Add(() => exit.IsAsking, exit.No, ExitDialogBuilder.LayerOrder);
        esc.exit = exit;

        farm.LevelUp.On(LevelUpStep.Sound, _ => btnSound.instance?.qualv());
    }
}
