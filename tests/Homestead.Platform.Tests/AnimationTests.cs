/*
 * Tests the animator's states and the particle burst by stepping a simulated engine at 0.1 s a
 * frame. The two static clips write their own time into the object's position, so an assertion on
 * position is an assertion on clip time. The burst tests draw into a list and compare the sprites
 * found there.
 */
using System.Numerics;
using Homestead.Platform.Animation;
using Homestead.Platform.Rendering;
using Homestead.Platform.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Tests;

public class AnimationTests
{
    // poses the object at x = seconds into the clip, so the pose shows the clip's clock
    static readonly AnimationClip Idle = new("idle", 1f, loop: true, (o, t) => o.LocalPosition = new Vector3(t, 0, 0));
    /// <summary>
    /// Its y of 1 tells this pose apart from the idle one, which leaves y at 0.
    /// </summary>
    static readonly AnimationClip Ready = new("ready", 0.5f, loop: false, (o, t) => o.LocalPosition = new Vector3(t, 1, 0));

    [Fact]
    public void The_default_state_plays_from_activation_loops_and_restarts_on_each_activation()
    {
        var f = new EngineFixture();
        var animator = Cow(f);
        var cow = animator.Owner;

        Assert.Equal("idle", animator.CurrentState);
        f.Step(3);
        Assert.Equal(0.3f, cow.LocalPosition.X, 1e-4f);
        f.Step(9);
        // Twelve frames make 1.2 s, and the one-second loop leaves 0.2. The tolerance absorbs the
        // float error of summing frames.
        Assert.Equal(0.2f, cow.LocalPosition.X, 1e-4f);
        Assert.True(animator.IsPlaying);

        cow.SetActive(false);
        cow.SetActive(true);
        // No step runs between activation and these checks, so activating must itself reset the
        // clock and apply the first pose.
        Assert.Equal(0f, animator.StateTime);
        Assert.Equal(0f, cow.LocalPosition.X);
    }

    [Fact]
    public void A_one_off_state_holds_its_last_pose_and_an_unknown_state_is_logged_and_ignored()
    {
        var f = new EngineFixture();
        var animator = Cow(f);
        f.Step(2);

        animator.Play("ready");
        f.Step(3);
        // Three frames give 0.3 although idle had already run for two, so Play starts the new
        // state from zero.
        Assert.Equal(0.3f, animator.Owner.LocalPosition.X, 1e-4f);
        Assert.Equal(1f, animator.Owner.LocalPosition.Y);
        Assert.True(animator.IsPlaying);
        f.Step(4);
        // Seven frames make 0.7 s, past the 0.5 s clip, so time is held at exactly the clip's
        // length.
        Assert.Equal(new Vector3(0.5f, 1, 0), animator.Owner.LocalPosition);
        Assert.False(animator.IsPlaying);

        animator.Play("dance");
        Assert.Equal("ready", animator.CurrentState);
        Assert.True(f.Logs.Has(LogLevel.Warning, "dance"));
    }

    [Fact]
    public void A_burst_draws_its_particles_from_its_object_fading_and_shrinking_and_then_is_spent()
    {
        var f = new EngineFixture();
        var dust = new Sprite("dust", new Atlas("fx", "fx.png"), 0, 0, 8, 8, new Vector2(0.5f), 100);
        ParticleBurst? burst = null;
        f.Load(s =>
        {
            var o = s.Create("Harvest");
            o.LocalPosition = new Vector3(3, 2, 0);
            burst = o.AddComponent(new ParticleBurst { Sprite = dust, Count = 6, Lifetime = 0.5f, DrawOrder = 40, Seed = 7 });
        });
        var list = new DrawList();

        f.Step();
        f.Engine.Draw(list);
        // Copied because the same list is drawn into again, and each draw replaces its contents.
        var first = list.Sprites.ToArray();
        f.Step(2);
        f.Engine.Draw(list);
        var later = list.Sprites.ToArray();

        Assert.Equal(6, first.Length);
        Assert.All(first, p =>
        {
            Assert.Same(dust, p.Sprite);
            Assert.Equal(40, p.Order);
        });
        Assert.All(first, p => Assert.InRange(Vector2.Distance(p.Position, new Vector2(3, 2)), 0, 0.3f));
        // Even the most opaque later particle must be fainter than the faintest early one. Scale
        // is compared only on average, which allows single particles to differ.
        Assert.True(later.Max(p => p.Color.A) < first.Min(p => p.Color.A));
        Assert.True(later.Average(p => p.Scale.X) < first.Average(p => p.Scale.X));

        f.Step(3);
        f.Engine.Draw(list);
        // Six frames in all make 0.6 s, beyond the 0.5 s lifetime.
        Assert.False(burst!.IsAlive);
        Assert.Empty(list.Sprites);
    }

    [Fact]
    public void The_same_seed_bursts_the_same_way()
    {
        // Builds a whole engine per call, so the two runs have nothing but the seed and settings
        // in common.
        Vector2[] Positions()
        {
            var f = new EngineFixture();
            f.Load(s => s.Create("Spark").AddComponent(new ParticleBurst
            {
                Sprite = new Sprite("spark", new Atlas("fx", "fx.png"), 0, 0, 8, 8, new Vector2(0.5f), 100),
                Seed = 3,
            }));
            f.Step(2);
            var list = new DrawList();
            f.Engine.Draw(list);
            return list.Sprites.Select(p => p.Position).ToArray();
        }

        Assert.Equal(Positions(), Positions());
    }

    static Animator Cow(EngineFixture f)
    {
        Animator? animator = null;
        f.Load(s => animator = s.Create("Cow").AddComponent(new Animator { DefaultState = "idle" }.Add(Idle).Add(Ready)));
        // Load runs its callback before returning, so the animator is set by now.
        return animator!;
    }
}
