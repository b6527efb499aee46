using Homestead.Game.Camera;
using Homestead.Game.Rewards;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Routines;

namespace Homestead.Game.Shell;

/// <summary>
/// The exit button and its dialog ("DialogThoatGame": child 0 asks, child 1 says goodbye). Leaving shows
/// the full-screen ad if one is ready and quits a moment later, so the goodbye is seen.
/// </summary>
public sealed class btnThoatGame : Component
{
    public const string DialogName = "DialogThoatGame";
    public const float QuitDelay = 1.5f;

    /// <summary>The question does not land on another dialog: the open one closes first.</summary>
    public DialogRegistry? dialogs;

    /// <summary>The question is on the screen.</summary>
    public bool IsAsking => Dialog() is { ChildCount: > 0 } d && d.Child(0).ActiveSelf;

    /// <summary>The player said yes: the game is on its way out.</summary>
    public bool IsLeaving => Dialog() is { ChildCount: > 1 } d && d.Child(1).ActiveSelf;

    public void btnclick()
    {
        dialogs?.CloseOthers(null);
        MainCamera.instance?.lockCam();
        btnSound.instance?.click();
        Dialog()?.Child(0).SetActive(true);
    }

    public void No()
    {
        MainCamera.instance?.unLockCam();
        btnSound.instance?.click();
        Dialog()?.Child(0).SetActive(false);
    }

    public void yes()
    {
        btnSound.instance?.click();
        var dialog = Dialog();
        dialog?.Child(0).SetActive(false);
        dialog?.Child(1).SetActive(true);
        MobileFullVideo.instance?.ShowFullNormal();
        StartRoutine(thoat());
    }

    public IEnumerator<Wait?> thoat()
    {
        yield return Wait.Seconds(QuitDelay);
        Engine.Quit();
    }

    SceneObject? Dialog() => Scene.Find(DialogName);
}
