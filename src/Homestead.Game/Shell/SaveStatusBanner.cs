using Homestead.Game.Core;
using Homestead.Platform;
using Homestead.Platform.Routines;
using Homestead.Platform.Store;
using Homestead.Platform.Ui;
using Microsoft.Extensions.Logging;

namespace Homestead.Game.Shell;

/// <summary>
/// Tells the player when the game cannot save (a full disk, a locked file) and when saving works
/// again: the store says so once each way, and the banner shows that message for a while.
/// </summary>
public sealed class SaveStatusBanner : Component
{
    public float seconds = 8;
    public SaveStatus status = null!;
    public SceneObject banner = null!;
    public UiLabel text = null!;

    RoutineHandle? hiding;

    protected override void OnLoad() => status.Changed += Show;

    protected override void OnStart()
    {
        // saving may have failed already while the farm was loading
        if (!status.CanSave && status.Notice is { } notice) Show(notice);
    }

    protected override void OnRemove() => status.Changed -= Show;

    void Show(SaveNotice notice)
    {
        text.Text = Texts.Pick(Engine, notice.Vietnamese, notice.English);
        banner.SetActive(true);
        Log.LogInformation("told the player: {Notice}", notice.English);
        StopRoutine(hiding);
        hiding = StartRoutine(Hide());
    }

    IEnumerator<Wait?> Hide()
    {
        yield return Wait.Seconds(seconds);
        banner.SetActive(false);
    }
}
