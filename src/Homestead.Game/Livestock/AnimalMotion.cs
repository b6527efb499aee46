using System.Numerics;
using Homestead.Platform;
using Homestead.Platform.Animation;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Livestock;

/// <summary>
/// The animals' two motions, made of their four painted poses (0 standing, 1 head down, 2 a step with the
/// tail, 3 happy): "idle" stands, pecks or grazes, wags and takes a few steps to one side and back; "lo"
/// hops for joy. Each figure gets its own period and phase, so the animals of a pen never move in step.
/// </summary>
public static class AnimalMotion
{
    public const string Idle = "idle";
    /// <summary>How far a figure strolls from its place, in world units.</summary>
    public const float Stroll = 0.22f;

    /// <summary>The idle and ready motions of a figure standing at <paramref name="home"/>.</summary>
    public static Animator For(SpriteRenderer figure, Sprite[] poses, Vector3 home, float phase, float period, bool pecks)
    {
        var idle = new AnimationClip(Idle, period, true, (o, t) =>
        {
            var u = (t + phase) % period;
            var x = 0f;
            var pose = 0;
            var left = false;
            if (u < 1.2f) pose = 0;
            else if (u < 2.6f) pose = pecks ? ((int)((u - 1.2f) / 0.18f) % 2 == 0 ? 1 : 0) : 1;
            else if (u < 3.2f) pose = 0;
            else if (u < 4.4f)
            {
                // a few steps out, the tail swinging with each
                x = Stroll * (u - 3.2f) / 1.2f;
                pose = (int)((u - 3.2f) / 0.2f) % 2 == 0 ? 2 : 0;
            }
            else if (u < 5.0f)
            {
                x = Stroll;
                pose = (int)((u - 4.4f) / 0.15f) % 2 == 0 ? 2 : 0;
            }
            else
            {
                // and back, facing the other way
                var back = MathF.Min(1, (u - 5.0f) / 1.2f);
                x = Stroll * (1 - back);
                left = back < 1;
                pose = back < 1 && (int)((u - 5.0f) / 0.2f) % 2 == 0 ? 2 : 0;
            }
            figure.Sprite = poses[pose];
            figure.FlipX = left;
            o.LocalPosition = home + new Vector3(x, 0, 0);
        });
        var hop = 0.6f + phase % 0.17f;
        var ready = new AnimationClip(ChuongVatNuoi.ReadyMotion, hop, true, (o, t) =>
        {
            var u = ((t + phase) % hop) / hop;
            figure.Sprite = poses[u < 0.7f ? 3 : 0];
            figure.FlipX = false;
            o.LocalPosition = home + new Vector3(0, 0.1f * MathF.Sin(MathF.Min(u / 0.7f, 1) * MathF.PI), 0);
        });
        return new Animator { DefaultState = Idle }.Add(idle).Add(ready);
    }
}
