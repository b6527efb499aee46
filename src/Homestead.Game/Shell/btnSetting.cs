using System.Numerics;
using Homestead.Platform;
using Homestead.Platform.Animation;

namespace Homestead.Game.Shell;

/// <summary>Opens the settings panel with its animation, and closes it at once.</summary>
public sealed class btnSetting : Component
{
    public const string OpenState = "setting";

    public SceneObject dialog = null!;
    public bool check;

    public void click()
    {
        btnSound.instance?.click();
        if (check)
        {
            check = false;
            dialog.GetComponent<Animator>()?.Stop();
            dialog.LocalScale = Vector3.Zero;
        }
        else
        {
            check = true;
            dialog.LocalScale = Vector3.One;
            dialog.GetComponent<Animator>()?.Play(OpenState);
        }
    }
}
