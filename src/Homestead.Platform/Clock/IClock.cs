namespace Homestead.Platform.Clock;

/// <summary>The local date and time.</summary>
public interface IClock
{
    DateTime Now { get; }
}

/// <summary>The machine's local time, or a given start time that then runs on with real time.</summary>
public sealed class RunningClock : IClock
{
    readonly DateTime? start;
    readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();

    public RunningClock(DateTime? start = null) => this.start = start;

    public DateTime Now => start.HasValue ? start.Value + watch.Elapsed : DateTime.Now;
}

/// <summary>A clock that moves only when told to.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
