namespace Homestead.Platform.Routines;

/// <summary>One started routine. A finished or stopped handle stays dead; handles are never reused.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Component owner, IEnumerator<Wait?> body)
    {
        Owner = owner;
        Body = body;
    }

    internal Component Owner { get; }
    internal IEnumerator<Wait?> Body { get; }
    internal float ResumeAt;
    internal int LastStepFrame;
    internal Wait? Waiting;

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal void Finish() => IsRunning = false;
}
