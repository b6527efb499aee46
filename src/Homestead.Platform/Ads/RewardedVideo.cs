namespace Homestead.Platform.Ads;

/// <summary>
/// The one rewarded video of the app. It pays (<see cref="Rewarded"/>) only when watched to its end;
/// closing it early pays nothing. After a show it must be loaded again.
/// </summary>
public sealed class RewardedVideo : AdUnit
{
    internal RewardedVideo(AdService service) : base(service) { }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Closed;
    public event Action? Rewarded;

    internal override float WatchSeconds => Service.Settings.RewardSeconds;

    /// <summary>Asks for a video of the unit; a repeat while one is loading, loaded or showing changes nothing.</summary>
    public void Load(string unitId)
    {
        if (Current is State.Idle) UnitId = unitId;
        BeginLoad();
    }

    /// <summary>Shows the loaded video; false (and nothing shown) when none has loaded.</summary>
    public bool Show() => BeginShow();

    internal override void Raise(AdEventKind kind, string? message)
    {
        switch (kind)
        {
            case AdEventKind.Loaded: Loaded?.Invoke(); break;
            case AdEventKind.FailedToLoad: FailedToLoad?.Invoke(message ?? ""); break;
            case AdEventKind.Closed: Closed?.Invoke(); break;
            case AdEventKind.Rewarded: Rewarded?.Invoke(); break;
        }
    }
}
