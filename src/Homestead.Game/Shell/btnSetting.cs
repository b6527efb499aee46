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

    public bool IsOpen => check;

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
            backdrop?.SetActive(false);
        }
        else
        {
            check = true;
            dialog.LocalScale = Vector3.One;
            backdrop?.SetActive(true);
            dialog.GetComponent<Animator>()?.Play(OpenState);
        }
    }
}
