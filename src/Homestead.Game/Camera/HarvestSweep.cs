using System.Numerics;
using Homestead.Platform;

namespace Homestead.Game.Camera;

/// <summary>
/// A drag that harvests instead of panning. The path the pointer took since the last frame is sampled
/// at short steps, so a quick sweep harvests every plot it crossed and not only those it was over when a
/// frame came.
/// </summary>
internal sealed class HarvestSweep
{
    /// <summary>World units between two samples: well under a plot's width.</summary>
    const float SampleSpacing = 0.2f;
    /// <summary>A fling across the whole farm in one frame still costs a bounded number of probes.</summary>
    const int MaxSamples = 256;

    readonly List<ISweepHarvest> targets = new();
    Vector2? last;

    public bool Active => last.HasValue;

    public void End() => last = null;

    /// <summary>The pointer is now over <paramref name="world"/>; harvests what lies on the way there.
    /// True when anything was harvested.</summary>
    public bool To(Engine engine, Platform.Rendering.Camera cam, Vector2 world)
    {
        var harvested = false;
        var from = last ?? world;
        var first = last.HasValue ? 1 : 0;
        last = world;
        var n = Math.Min((int)MathF.Ceiling(Vector2.Distance(from, world) / SampleSpacing), MaxSamples);
        for (var i = first; i <= n; i++)
        {
            var p = n == 0 ? world : Vector2.Lerp(from, world, i / (float)n);
            var screen = cam.WorldToScreen(new Vector3(p, 0));
            if (engine.Ui.HitTest(screen) != null) continue;
            var hit = engine.Physics.ProbePoint(p);
            if (hit == null) continue;
            targets.Clear();
            hit.Owner.GetComponents(targets);
            foreach (var t in targets) harvested |= t.SweepHarvest();
        }
        return harvested;
    }
}
