namespace Homestead.Platform;

/// <summary>Frame and scene time, fed by the host: real time in the window, fixed steps in tests.</summary>
public sealed class GameTime
{
    /// <summary>Longest frame the game logic sees, so a stall does not teleport moving things.</summary>
    public const float MaxDeltaTime = 0.25f;

    public float DeltaTime { get; private set; }
    /// <summary>Seconds since the current scene was loaded, at the start of this frame.</summary>
    public float SceneTime { get; private set; }
    /// <summary>Seconds since the engine started, unclamped.</summary>
    public double UnscaledTime { get; private set; }
    public int FrameCount { get; private set; }

    internal void Advance(float realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        UnscaledTime += realDelta;
        DeltaTime = Math.Min(realDelta, MaxDeltaTime);
        SceneTime += DeltaTime;
        FrameCount++;
    }

    internal void ResetScene() => SceneTime = 0;
}
