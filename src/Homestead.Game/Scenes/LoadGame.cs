using Homestead.Platform;
using Homestead.Platform.Routines;
using Homestead.Platform.Ui;

namespace Homestead.Game.Scenes;

/// <summary>
/// The loading screen: fills the bar on child 0 in steps of 0.005, then opens the farm. When the host
/// loads while the screen shows, the bar follows that work instead (from where <see cref="i"/> starts)
/// and the farm opens as soon as it is done.
/// </summary>
public sealed class LoadGame : Component
{
    public float i;

    protected override void OnStart() => StartRoutine(load());

    IEnumerator<Wait?> load()
    {
        var bar = Owner.ChildCount > 0 ? Owner.Child(0).GetComponent<UiImage>() : null;
        if (Engine.Services.Get<LoadingWork>() is { } work)
        {
            var from = i;
            while (!work.IsDone)
            {
                i = from + (1 - from) * work.Progress;
                if (bar != null) bar.FillAmount = i;
                yield return null;
            }
            i = 1;
            if (bar != null) bar.FillAmount = i;
            Engine.LoadScene(SceneNumbers.Farm);
            yield break;
        }
        while (true)
        {
            if (i < 1)
            {
                i += 0.005f;
                if (bar != null) bar.FillAmount = i;
                yield return Wait.Seconds(0.005f);
            }
            else
            {
                Engine.LoadScene(SceneNumbers.Farm);
                yield break;
            }
        }
    }
}
