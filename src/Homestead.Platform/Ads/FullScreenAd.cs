namespace Homestead.Platform.Ads;

/// <summary>
/// A full-screen ad: load it, show it once it has loaded, and make a new one for the next show. Its events
/// come on the frame loop, never inside the call that caused them.
/// </summary>
public sealed class FullScreenAd : AdUnit
{
    internal FullScreenAd(AdService service, string unitId) : base(service) => UnitId = unitId;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action? LeavingApplication;

    internal override float WatchSeconds => 0;

    /// <summary>Asks for an ad; nothing happens while one is loading, loaded or showing.</summary>
    public void Load() => BeginLoad();

    /// <summary>Shows the loaded ad; false (and nothing shown) when none has loaded.</summary>
    public bool Show() => BeginShow();

    /// <summary>Drops the ad: a load in flight is forgotten, a showing ad is taken down, no event follows.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        Current = State.Destroyed;
        Service.Forget(this);
    }

    internal override void Raise(AdEventKind kind, string? message)
    {
        switch (kind)
        {
            case AdEventKind.Loaded: Loaded?.Invoke(); break;
            case AdEventKind.FailedToLoad: FailedToLoad?.Invoke(message ?? ""); break;
            case AdEventKind.Opening: Opening?.Invoke(); break;
            case AdEventKind.Closed: Closed?.Invoke(); break;
            case AdEventKind.LeavingApplication: LeavingApplication?.Invoke(); break;
        }
    }
}
