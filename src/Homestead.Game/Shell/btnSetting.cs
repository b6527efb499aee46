using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Animation;
using Homestead.Platform.Ui;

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
    /// <summary>Says why the screen is held when the panel closes before the farm comes back in its new language.</summary>
    public UiLabel? waitText;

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
            var holding = language is { Pending: true };
            backdrop?.SetActive(holding);
            if (waitText != null)
            {
                waitText.Text = Texts.Pick(Engine, "Đang đổi ngôn ngữ…", "Switching language…");
                waitText.Owner.Parent!.SetActive(holding);
            }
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
        waitText?.Owner.Parent?.SetActive(false);
        if (animate) dialog.GetComponent<Animator>()?.Play(OpenState);
    }
}
