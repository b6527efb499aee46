using System.Diagnostics;

namespace Homestead.Desktop.Hosting;

/// <summary>
/// Keeps the loop at or below a frame rate where vsync does not (a virtual screen, a driver that ignores
/// it): a farm does not need hundreds of frames a second, and a laptop's fan should stay quiet.
/// </summary>
internal sealed class FrameLimiter
{
    readonly long ticksPerFrame;
    long last = Stopwatch.GetTimestamp();

    public FrameLimiter(int maxFramesPerSecond) => ticksPerFrame = Stopwatch.Frequency / maxFramesPerSecond;

    /// <summary>Waits out what is left of the frame, then starts the next one.</summary>
    public void Wait()
    {
        var due = last + ticksPerFrame;
        var now = Stopwatch.GetTimestamp();
        if (now < due)
        {
            var ms = (due - now) * 1000 / Stopwatch.Frequency;
            if (ms > 1) Thread.Sleep((int)ms - 1);
            while (Stopwatch.GetTimestamp() < due) Thread.SpinWait(50);
            now = due;
        }
        // after a long frame, start afresh rather than rush to catch up
        last = now - due > ticksPerFrame ? now : Math.Max(due, now);
    }
}
