using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Routines;

/// <summary>Resumes the routines of the frame loop, after the frame hooks, in the order they were started.</summary>
public sealed class RoutineRunner
{
    readonly List<RoutineHandle> running = new();
    readonly Engine engine;

    internal RoutineRunner(Engine engine) => this.engine = engine;

    public int Count => running.Count;

    internal RoutineHandle Start(Component owner, IEnumerator<Wait?> body)
    {
        if (!owner.IsActiveAndEnabled)
            throw new InvalidOperationException($"cannot start a routine on '{owner.Owner?.Name}': it is not active");
        var h = new RoutineHandle(owner, body);
        running.Add(h);
        Step(h);
        return h;
    }

    internal void StopAllOf(Component owner)
    {
        foreach (var h in running)
            if (h.Owner == owner) h.Stop();
    }

    internal void StopAll()
    {
        foreach (var h in running) h.Stop();
        running.Clear();
    }

    /// <summary>Scene time starts again at zero on a scene load; waits of kept routines keep what is left of them.</summary>
    internal void OnSceneTimeReset(float oldSceneTime)
    {
        foreach (var h in running) h.ResumeAt -= oldSceneTime;
    }

    internal void Resume()
    {
        var now = engine.Time.SceneTime;
        var frame = engine.Time.FrameCount;
        // routines started while resuming are appended and looked at in this pass too;
        // the frame check keeps them from running twice in one frame
        for (var i = 0; i < running.Count; i++)
        {
            var h = running[i];
            if (!h.IsRunning || h.LastStepFrame == frame) continue;
            var w = h.Waiting;
            if (w != null)
            {
                if (w.WaitKind == Wait.Kind.Seconds && now + 1e-5f < h.ResumeAt) continue;
                if (w.WaitKind == Wait.Kind.Routine && w.Other!.IsRunning) continue;
            }
            Step(h);
        }
        running.RemoveAll(static h => !h.IsRunning);
    }

    void Step(RoutineHandle h)
    {
        h.LastStepFrame = engine.Time.FrameCount;
        bool more;
        try
        {
            more = h.Body.MoveNext();
        }
        catch (Exception e)
        {
            // one broken routine must not take the frame loop down with it
            engine.Log.LogError(e, "routine of {Component} on '{Object}' failed", h.Owner.GetType().Name, h.Owner.Owner?.Name);
            h.Finish();
            return;
        }
        if (!more || !h.IsRunning)
        {
            h.Finish();
            return;
        }
        h.Waiting = h.Body.Current;
        if (h.Waiting is { WaitKind: Wait.Kind.Seconds } w) h.ResumeAt = engine.Time.SceneTime + w.Duration;
    }
}
