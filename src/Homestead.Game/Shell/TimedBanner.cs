using Homestead.Platform;
using Homestead.Platform.Routines;

namespace Homestead.Game.Shell;

/// <summary>Shows its object for a while (a message to the player at start), then hides it.</summary>
public sealed class TimedBanner : Component
{
    public float seconds = 8;

    protected override void OnStart() => StartRoutine(Hide());

    IEnumerator<Wait?> Hide()
    {
        yield return Wait.Seconds(seconds);
        Owner.SetActive(false);
    }
}
