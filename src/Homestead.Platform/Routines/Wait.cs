namespace Homestead.Platform.Routines;

/// <summary>What a routine waits for before it resumes. <c>yield return null</c> waits one frame.</summary>
public sealed class Wait
{
    internal enum Kind { Frame, Seconds, Routine }

    Wait(Kind kind, float seconds, RoutineHandle? other)
    {
        WaitKind = kind;
        Duration = seconds;
        Other = other;
    }

    internal Kind WaitKind { get; }
    internal float Duration { get; }
    internal RoutineHandle? Other { get; }

    /// <summary>Resume on the next frame.</summary>
    public static readonly Wait Frame = new(Kind.Frame, 0, null);

    /// <summary>Resume once scene time has advanced by the given seconds (never in the same frame).</summary>
    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds, null);

    /// <summary>Resume once another routine has finished or was stopped.</summary>
    public static Wait For(RoutineHandle routine) => new(Kind.Routine, 0, routine);
}
