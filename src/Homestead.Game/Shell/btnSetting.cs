using System.Numerics;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Animation;

namespace Homestead.Game.Shell;

/// <summary>Opens the settings panel with its animation, and closes it at once.</summary>
public sealed class btnSetting : Component, IDialog
{
    public const string OpenState = "setting";

    public SceneObject dialog = null!;
    /// <summary>Takes the pointer beside the open panel.</summary>
    public SceneObject? backdrop;
    public bool check;
    /// <summary>The scene time the panel last opened at.</summary>
    public float openedAt;
    public LanguageSwitch? language;

    public bool IsOpen => check;

    protected override void OnStart()
    {
        if (Engine.Services.Get<LanguageSwitch.Reopen>() is { settings: true } reopen)
        {
            reopen.settings = false;
            Open(animate: false);
        }
    }

    public void Close()
    {
        if (check) click();
    }

    public void click()
    {
        btnSound.instance?.click();
        if (check)
        {
            check = false;
            dialog.GetComponent<Animator>()?.Stop();
            dialog.LocalScale = Vector3.Zero;
            // while the farm is about to load again in another language, the screen stays held: nothing
            // the player could start now would survive the reload
            backdrop?.SetActive(language is { Pending: true });
        }
        else Open(animate: true);
    }

    /// <summary>Opens the panel; without its animation when the farm comes back with it open.</summary>
    public void Open(bool animate)
    {
        check = true;
        openedAt = Time.SceneTime;
        dialog.LocalScale = Vector3.One;
        backdrop?.SetActive(true);
        if (animate) dialog.GetComponent<Animator>()?.Play(OpenState);
    }
}
