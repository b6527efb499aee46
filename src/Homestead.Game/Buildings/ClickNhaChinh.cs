/*
 * Shows the main house at its saved level and opens its dialog on a tap. The picture is chosen
 * once, on start; the dialog is looked up by name at each tap, and its child 0 is activated before
 * its component is called.
 */
using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Buildings;

/// <summary>The main house in the world: its picture follows the house level; a tap opens its dialog.</summary>
public sealed class ClickNhaChinh : WorldTapTarget
{
    public const string ObjectName = "nhachinh";

    public Sprite? nha2, nha3;

    protected override void OnStart()
    {
        var house = Prefs.GetInt(Keys.nhachinh);
        var r = GetComponent<SpriteRenderer>();
        // Other house levels, or a missing sprite, keep the picture the renderer already has.
        if (house == 2 && r != null && nha2 != null) r.Sprite = nha2;
        if (house == 3)
        {
            if (r != null && nha3 != null) r.Sprite = nha3;
            Owner.Child(0).SetActive(true);
        }
    }

    protected override void OnTap()
    {
        MainCamera.instance?.lockCam();
        btnSound.instance?.click();
        var dialog = Scene.Find(DialogNhaChinh.ObjectName);
        if (dialog == null) return;
        dialog.Child(0).SetActive(true);
        var d = dialog.GetComponent<DialogNhaChinh>();
        // The same dialog also serves as the level-up screen, so the news is hidden before it
        // opens as the house.
        d?.HideNews();
        d?.OpenDialog();
    }
}
