namespace Homestead.Platform;

/// <summary>
/// The host's loading work while the loading screen shows (decoding and uploading pictures): its share
/// done, and whether it is done. The host updates it on the frame loop; the loading screen's bar follows
/// it and the next scene opens once it is done. Without it (headless) the loading screen keeps its own pace.
/// </summary>
public sealed class LoadingWork
{
    float progress;

    /// <summary>From 0 to 1; never goes back.</summary>
    public float Progress
    {
        get => progress;
        set => progress = Math.Clamp(Math.Max(progress, value), 0, 1);
    }

    public bool IsDone { get; private set; }

    public void Complete()
    {
        Progress = 1;
        IsDone = true;
    }
}
