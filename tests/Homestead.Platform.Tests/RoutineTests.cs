/*
 * Checks how routines start, wait, stop and fail. StartRoutine runs a body at once up to its first
 * yield, and after that the engine resumes it once per frame when its wait is over. Most bodies
 * log their name with the frame number, so the assertions compare exact frames, at 0.1 seconds
 * each. Runner gives a scene with a single probe and an empty log, and the iterator helpers at the
 * end are the bodies the tests combine.
 */
using Homestead.Platform.Routines;
using Homestead.Platform.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Tests;

public class RoutineTests
{
    [Theory]
    [InlineData("between frames", 1)]
    [InlineData("start hook", 1)]
    [InlineData("frame hook", 2)]
    [InlineData("late hook", 2)]
    [InlineData("another routine", 2)]
    public void A_routine_runs_at_once_to_its_first_yield_then_steps_once_a_frame(string where, int startFrame)
    {
        var f = new EngineFixture();
        var p = Runner(f);
        // The frame and late hooks and the outer routine call this every frame, and the check lets
        // only the chosen frame start the routine.
        void StartHere(int frame) { if (frame == startFrame) p.StartRoutine(Steps(p, "x", 3)); }
        switch (where)
        {
            case "start hook": p.WhenStarted = q => StartHere(q.Time.FrameCount); break;
            case "frame hook": p.WhenFrame = q => StartHere(q.Time.FrameCount); break;
            case "late hook": p.WhenLateFrame = q => StartHere(q.Time.FrameCount); break;
            case "another routine": p.StartRoutine(Each(p, StartHere)); break;
        }

        f.Step();
        // Frame 1 is over by now, so the first step is still logged as frame 1.
        if (where == "between frames") StartHere(f.Engine.Time.FrameCount);
        f.Step(5);

        var n = startFrame;
        Assert.Equal([$"x 0 @{n}", $"x 1 @{n + 1}", $"x 2 @{n + 2}"], f.Log.Where(l => l.StartsWith("x ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0.3f, 3)]
    [InlineData(0.25f, 3)]
    [InlineData(1f, 10)]
    [InlineData(0.1f, 1)]
    [InlineData(0.0001f, 1)]
    [InlineData(0f, 1)]
    public void Waiting_seconds_resumes_on_the_first_frame_that_much_scene_time_later_never_the_same_frame(float seconds, int frames)
    {
        var f = new EngineFixture();
        var p = Runner(f);
        f.Step(2);
        var startFrame = f.Engine.Time.FrameCount;
        var startTime = f.Engine.Time.SceneTime;
        // Stays null if the wait never ends, so the comparison below fails instead of passing by
        // chance.
        int? resumedAt = null;
        float resumedTime = 0;
        IEnumerator<Wait?> Body()
        {
            yield return Wait.Seconds(seconds);
            resumedAt = f.Engine.Time.FrameCount;
            resumedTime = f.Engine.Time.SceneTime;
        }

        p.StartRoutine(Body());
        // Two frames more than the longest wait needs. For 0.25 seconds, two frames give only 0.2,
        // so the third is the first late enough.
        f.Step(12);

        Assert.Equal(startFrame + frames, resumedAt);
        // The small allowance covers rounding in summed frame times, since three steps of 0.1 need
        // not come to exactly 0.3.
        Assert.True(resumedTime - startTime >= seconds - 1e-4f);
    }

    [Fact]
    public void Waiting_for_a_routine_resumes_when_it_finishes_or_is_stopped()
    {
        var f = new EngineFixture();
        var p = Runner(f);
        var slow = p.StartRoutine(Waiting(p, "slow", 0.3f));
        p.StartRoutine(WaitFor(p, "after slow", slow));
        var endless = p.StartRoutine(Steps(p, "endless", 100));
        p.StartRoutine(WaitFor(p, "after endless", endless));
        f.TakeLog();

        f.Step(3);
        Assert.Equal("slow done @3", Assert.Single(f.Log, l => l.StartsWith("slow", StringComparison.Ordinal)));
        // The waiting routine goes on in the same frame in which the slow one finishes, not one
        // later.
        Assert.Contains("after slow @3", f.Log);
        Assert.DoesNotContain(f.Log, l => l.StartsWith("after endless", StringComparison.Ordinal));

        // Stopping happens between frames, but the routine waiting for it goes on only in the next
        // one, frame 4.
        p.StopRoutine(endless);
        f.TakeLog();
        f.Step();
        Assert.Equal(["after endless @4"], f.TakeLog());
    }

    [Fact]
    public void A_stopped_or_finished_handle_stays_dead_and_cannot_stop_a_later_routine()
    {
        var f = new EngineFixture();
        var p = Runner(f);
        var stopped = p.StartRoutine(Steps(p, "stopped", 100));
        var finished = p.StartRoutine(Steps(p, "finished", 1));
        RoutineHandle? selfStopping = null;
        // The body needs its own handle, which exists only once StartRoutine has returned. It
        // therefore gets a function, and calls it after its first yield.
        selfStopping = p.StartRoutine(StopsItself(p, () => selfStopping!));
        f.Step();
        p.StopRoutine(stopped);
        f.Step(2);
        f.TakeLog();

        var later = p.StartRoutine(Steps(p, "later", 100));
        // The old handles are used again once a newer routine is running. If one of them could
        // reach that routine, its steps 1 and 2 would be missing below.
        stopped.Stop();
        finished.Stop();
        p.StopRoutine(selfStopping);
        f.Step(2);

        Assert.False(stopped.IsRunning);
        Assert.False(finished.IsRunning);
        Assert.False(selfStopping!.IsRunning);
        Assert.True(later.IsRunning);
        Assert.Equal(["later 0 @3", "later 1 @4", "later 2 @5"], f.TakeLog());
    }

    [Fact]
    public void Routines_resume_in_the_order_they_were_started()
    {
        var f = new EngineFixture();
        var p = Runner(f);
        var other = f.Probe(f.Scene.Create("Other"));
        p.StartRoutine(Steps(p, "a", 5));
        var b = other.StartRoutine(Steps(other, "b", 5));
        p.StartRoutine(Steps(p, "c", 5));
        f.Step();
        other.StopRoutine(b);
        // Started in the gap that b left, and by b's owner, yet it runs after c: the order follows
        // the start across all owners.
        other.StartRoutine(Steps(other, "d", 5));
        f.TakeLog();

        f.Step();
        Assert.Equal(["a 2 @2", "c 2 @2", "d 1 @2"], f.TakeLog());
    }

    [Theory]
    [InlineData("deactivate", 0)]
    [InlineData("deactivate parent", 0)]
    [InlineData("disable then deactivate", 0)]
    [InlineData("remove", 1)] // removal waits for the end of the frame, so the routine has that frame still
    public void Routines_stop_with_their_object(string how, int ticksAfter)
    {
        var f = new EngineFixture();
        Probe? p = null;
        f.Load(s =>
        {
            var farm = s.Create("Farm");
            p = f.Probe(s.Create("Runner", farm));
        });
        f.Step();
        var ticks = 0;
        var routine = p!.StartRoutine(Each(p, _ => ticks++));
        // Lets the routine tick once, so it is known to be running before the count is set back to
        // zero.
        f.Step();
        ticks = 0;

        switch (how)
        {
            case "deactivate": p.Owner.SetActive(false); break;
            case "deactivate parent": p.Owner.Parent!.SetActive(false); break;
            // The component is already disabled when its object goes down, and its routine must
            // stop all the same.
            case "disable then deactivate": p.Enabled = false; p.Owner.SetActive(false); break;
            case "remove": f.Scene.Remove(p.Owner); break;
        }
        f.Step(2);
        Assert.Equal(ticksAfter, ticks);
        Assert.False(routine.IsRunning);

        if (how == "remove") return;
        // Undoes all three ways of switching off, whichever was used. The routine must stay
        // stopped even with everything active again.
        p.Enabled = true;
        p.Owner.SetActive(true);
        p.Owner.Parent!.SetActive(true);
        f.Step(2);
        Assert.Equal(0, ticks);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_the_loop_goes_on()
    {
        var f = new EngineFixture();
        var p = Runner(f);
        var failsLater = p.StartRoutine(Throws(p, afterYields: 1));
        // Fails before its first yield, inside StartRoutine itself. The caller still gets a
        // handle, one that is not running.
        var failsAtOnce = p.StartRoutine(Throws(p, afterYields: 0));
        var healthy = p.StartRoutine(Steps(p, "healthy", 100));

        f.Step(3);

        Assert.False(failsLater.IsRunning);
        Assert.False(failsAtOnce.IsRunning);
        Assert.True(healthy.IsRunning);
        Assert.Equal(2, f.Logs.Lines.Count(l => l.Level == LogLevel.Error && l.Error is InvalidOperationException));
        // Started after both failing routines, it has missed no frame: step 0 at the start, then
        // one in each of frames 1 to 3.
        Assert.Contains("healthy 3 @3", f.Log);
    }

    [Fact]
    public void A_kept_objects_wait_keeps_its_length_across_a_scene_load()
    {
        var f = new EngineFixture();
        Probe? music = null;
        f.Load(s =>
        {
            music = f.Probe(s.Create("Music"));
            s.Engine.KeepAcrossLoads(music.Owner);
        }, s => s.Create("Farm"));
        // Brings scene time to about 2 seconds. The load below sets it back to zero, so a wait
        // stored as the end time 2.5 would last far too long.
        f.Step(20);
        music!.StartRoutine(Waiting(music, "fade", 0.5f));

        f.Engine.LoadScene(1);
        f.Step(5);

        Assert.Equal(1, f.Scene.BuildIndex);
        // Five frames make up the 0.5 seconds. The frame count runs on across the load, so this is
        // frame 20 + 5.
        Assert.Contains("fade done @25", f.Log);
    }

    static Probe Runner(EngineFixture f)
    {
        Probe? p = null;
        f.Load(s => p = f.Probe(s.Create("Runner")));
        f.TakeLog();
        return p!;
    }

    /// <summary>Logs "name i @frame" for each step, yielding a plain null and the typed frame wait in turn.</summary>
    static IEnumerator<Wait?> Steps(Probe p, string name, int count)
    {
        for (var i = 0; i < count; i++)
        {
            p.Write($"{name} {i} @{p.Time.FrameCount}");
            // Even steps yield null and odd ones Wait.Frame, and both must mean one frame. After
            // its last step the routine needs one more frame to finish.
            yield return i % 2 == 0 ? null : Wait.Frame;
        }
    }

    /// <summary>
    /// Yields before the first call, so nothing is counted in the moment of starting.
    /// </summary>
    static IEnumerator<Wait?> Each(Probe p, Action<int> onFrame)
    {
        while (true)
        {
            yield return null;
            onFrame(p.Time.FrameCount);
        }
    }

    static IEnumerator<Wait?> Waiting(Probe p, string name, float seconds)
    {
        yield return Wait.Seconds(seconds);
        p.Write($"{name} done @{p.Time.FrameCount}");
    }

    static IEnumerator<Wait?> WaitFor(Probe p, string name, RoutineHandle other)
    {
        yield return Wait.For(other);
        p.Write($"{name} @{p.Time.FrameCount}");
    }

    static IEnumerator<Wait?> StopsItself(Probe p, Func<RoutineHandle> self)
    {
        yield return null;
        p.StopRoutine(self());
        yield return null;
        p.Write("still running after stopping itself");
    }

    /// <summary>
    /// As an iterator it runs nothing until first resumed, so the exception comes out of the
    /// routine's own step and not out of the call that creates it.
    /// </summary>
    static IEnumerator<Wait?> Throws(Probe p, int afterYields)
    {
        for (var i = 0; i < afterYields; i++) yield return null;
        throw new InvalidOperationException("broken routine of " + p.Owner.Name);
    }
}
