/*
 * Tapping locks the camera, opens the dialog, adds its sell-button pointer during the tutorial,
 * then hides the pop-up.
 */
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform;

namespace Homestead.Game.Market;

/// <summary>The sell icon of the market pop-up: opens the market dialog.</summary>
public sealed class iconban : PopupIcon
{
    protected override void OnTap()
    {
        MainCamera.instance?.lockCam();
        if (Scene.Find(DialogCho.ObjectName) is { } dialog)
        {
            dialog.GetComponent<DialogCho>()?.Open();
            if (Prefs.HasKey(Keys.huongdan)) dialog.Child(1).SetActive(true);
        }
        // The parent is the pop-up; hiding it also brings back the market's name sign, through
        // HiddenWhileShown.
        Owner.Parent?.SetActive(false);
    }
}
