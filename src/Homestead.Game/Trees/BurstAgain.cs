using Homestead.Platform;
using Homestead.Platform.Animation;
using Homestead.Platform.Routines;

namespace Homestead.Game.Trees;

/// <summary>Bursts the particles of its object's children again every <see cref="interval"/> seconds, so a
/// cut that lasts throws chips for as long as it lasts.</summary>
public sealed class BurstAgain : Component
{
    public float interval = 0.5f;
    public int times = 3;

    readonly List<ParticleBurst> bursts = new();

    protected override void OnStart() => StartRoutine(Again());

    IEnumerator<Wait?> Again()
    {
        for (var i = 0; i < times; i++)
        {
            yield return Wait.Seconds(interval);
            bursts.Clear();
            for (var c = 0; c < Owner.ChildCount; c++)
                if (Owner.Child(c).GetComponent<ParticleBurst>() is { } b) bursts.Add(b);
            foreach (var b in bursts) b.Burst();
        }
    }
}
