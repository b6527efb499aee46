namespace Homestead.Platform.Ads;

/// <summary>The ad on the screen now, as the overlay sees it: how long it has run, and its close button.</summary>
public sealed class ShowingAd
{
    readonly AdService service;
    readonly double startedAt;
    bool leftApp;

    internal ShowingAd(AdService service, AdUnit unit, double startedAt)
    {
        this.service = service;
        Unit = unit;
        this.startedAt = startedAt;
        WatchSeconds = unit.WatchSeconds;
    }

    internal AdUnit Unit { get; }

    /// <summary>True for a rewarded video, which shows its countdown.</summary>
    public bool IsRewarded => Unit is RewardedVideo;

    /// <summary>Seconds the video must run to pay; zero for a full-screen ad.</summary>
    public float WatchSeconds { get; }

    public float Elapsed => (float)(service.Now - startedAt);

    public float SecondsLeft => MathF.Max(0, WatchSeconds - Elapsed);

    /// <summary>Watched to its end: the reward has been (or is about to be) paid.</summary>
    public bool Watched { get; internal set; }

    public bool IsOpen => service.Showing == this;

    /// <summary>The close button: takes the ad down; a video closed before its end pays nothing.</summary>
    public void Close() => service.EndShow(this, raiseClosed: true);

    /// <summary>A click on the advert itself: a full-screen ad reports that the player leaves for it.</summary>
    public void ClickThrough()
    {
        if (leftApp || !IsOpen || Unit is not FullScreenAd) return;
        leftApp = true;
        service.Enqueue(new AdEvent(Unit, AdEventKind.LeavingApplication));
    }
}
