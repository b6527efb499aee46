using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Platform;

namespace Homestead.Game.Crops;

/// <summary>
/// The placeholder of the new land. From level 15 a tap asks to open it; holding 5000 gold opens it for
/// good. The gold is a condition, not a price: none is spent.
/// </summary>
public sealed class OdatMothem : WorldTapTarget
{
    public const string DialogName = "DialogMoThemdat";
    public const string Key = Keys.unlockvungdat;
    public const int Level = 15;
    public const int Gold = 5000;

    public SceneObject vungdatmoi = null!;
    /// <summary>The bursts that celebrate the opening, over the new land.</summary>
    public Template[] hieuung = [];

    protected override void OnStart()
    {
        if (Prefs.GetInt(Key) != 1) return;
        vungdatmoi.SetActive(true);
        Owner.SetActive(false);
    }

    protected override void OnTap()
    {
        btnSound.instance?.click();
        if (Prefs.GetInt(Keys.level) >= Level)
        {
            MainCamera.instance?.lockCam();
            Scene.Find(DialogName)?.Child(0).SetActive(true);
        }
        else Notice("Bạn cần lên cấp 15 để có thể mở vùng đất này!", "You need to level 15 to be able to open this land!");
    }

    public void unlock()
    {
        btnSound.instance?.click();
        var panel = Scene.Find(DialogName)?.Child(0);
        if (Prefs.GetInt(Keys.coin) >= Gold)
        {
            Prefs.SetInt(Key, 1);
            vungdatmoi.SetActive(true);
            Owner.SetActive(false);
            panel?.SetActive(false);
            Celebrate();
        }
        else
        {
            panel?.SetActive(false);
            Notice("Bạn không có đủ tiền !", "You're not enough gold!");
        }
        MainCamera.instance?.unLockCam();
    }

    /// <summary>The dialog's close and "no" buttons.</summary>
    public void dong()
    {
        btnSound.instance?.click();
        Scene.Find(DialogName)?.Child(0).SetActive(false);
        MainCamera.instance?.unLockCam();
    }

    void Celebrate()
    {
        var at = vungdatmoi.Position;
        foreach (var burst in hieuung) Scene.Instantiate(burst, at);
        Thongbao.instance?.hienthongbao("Vùng đất mới đã mở!", "The new land is open!", at);
    }

    /// <summary>A notice where the player's pointer is, on the ground plane.</summary>
    void Notice(string vi, string en)
    {
        var cam = Scene.MainCamera;
        var at = cam == null ? Vector3.Zero : cam.ScreenToWorld(Input.Pointer.Position);
        Thongbao.instance?.hienthongbao(vi, en, new Vector3(at.X, at.Y, 0));
    }
}
