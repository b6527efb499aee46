/*
 * Assembles the shell in dependency order, then joins pieces that could not know each other while
 * being built. Settings come before the exit dialog, so the language switch and the Esc key get
 * their exit afterwards.
 */
using Homestead.Game.Core;
using Homestead.Game.Scenes;

namespace Homestead.Game.Shell;

/// <summary>The HUD, sound and settings, the notices, the exit dialog and Esc; the level-up's sound.</summary>
public sealed class ShellPart : IFarmPart
{
    public void Build(FarmBuildContext farm)
    {
        var scene = farm.Scene;
        HudBuilder.Build(farm.Ui, farm.Hud, farm.Resources);
        var setting = ShellBuilder.Build(scene, farm.Ui, farm.Hud, farm.DialogLayer);
        // The backdrop's parent is the modal root, so the whole settings dialog is registered.
        farm.Dialogs.Add(setting, setting.backdrop!.Parent!);
        var esc = scene.Create("EscapeKey").AddComponent(new EscapeKey { dialogs = farm.Dialogs });
        NoticeBuilder.Build(scene, farm.Ui);
        HoverPanelBuilder.Build(scene, farm.Ui);
        var exit = ExitDialogBuilder.Build(scene, farm.Ui, farm.Hud);
        exit.dialogs = farm.Dialogs;
        // Counts as open only while the question is asked, and closing it means answering No. The
        // lookup must follow the exit dialog's Build, which creates that object.
        farm.Dialogs.Add(() => exit.IsAsking, exit.No, scene.FindIncludingInactive(btnThoatGame.DialogName)!);
        esc.exit = exit;
        setting.language!.exit = exit;
        setting.language.dialogs = farm.Dialogs;
        WelcomeBackBuilder.Build(scene, farm.Ui, farm.DialogLayer, farm.Dialogs);

        farm.LevelUp.On(LevelUpStep.Sound, _ => btnSound.instance?.qualv());
    }
}
