using Homestead.Platform;
using Homestead.Platform.Routines;

namespace Homestead.Game.Scenes;

/// <summary>Removes its whole object three seconds after it starts (effects clean up after themselves).</summary>
public sealed class TuHuy : Component
{
    public const float Lifetime = 3f;

    protected override void OnStart() => StartRoutine(huy());

    IEnumerator<Wait?> huy()
    {
        yield return Wait.Seconds(Lifetime);
        Scene.Remove(Owner);
    }
}
