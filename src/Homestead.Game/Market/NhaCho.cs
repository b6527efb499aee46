using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Platform;

namespace Homestead.Game.Market;

/// <summary>
/// The market building: a tap opens its small pop-up (sell, buy tools) above it. Child 0 is the pop-up,
/// child 1 the tutorial marker over the building. Opening the pop-up leaves the camera free.
/// </summary>
public sealed class NhaCho : WorldTapTarget, IWorldPopup
{
    public const string ObjectName = "cho";

    public static NhaCho? instance;

    readonly List<IWorldPopup> others = new();

    public int PopupOrder => 1;

    protected override void OnStart() => instance = this;

    protected override void OnRemove()
    {
        if (instance == this) instance = null;
    }

    protected override void OnTap()
    {
        var popup = Owner.Child(0);
        var pointer = popup.Child(0).Child(0);
        if (Prefs.HasKey(Keys.huongdan))
        {
            pointer.SetActive(true);
            TutorialStep.hands?.tattay2();
            Owner.Child(1).SetActive(false);
        }
        else pointer.SetActive(false);
        btnSound.instance?.click();
        popup.SetActive(true);
        CloseOtherPopups();
    }

    public void dongdialog() => Owner.Child(0).SetActive(false);

    public void ClosePopup() => dongdialog();

    public bool IsPopupOpen => Owner.Child(0).ActiveSelf;

    // the tool pop-up and the fruit trees' pop-ups: only one world pop-up is open at a time
    void CloseOtherPopups()
    {
        others.Clear();
        Scene.FindAll(others);
        foreach (var p in others)
            if (p.PopupOrder != PopupOrder) p.ClosePopup();
    }
}
