using Homestead.Platform;
using Homestead.Platform.Ads;
using Microsoft.Extensions.Logging;

namespace Homestead.Game.Rewards;

/// <summary>
/// The rewarded video: one for the whole game, loaded at start and again after each close, each handler
/// on it exactly once. A video watched to its end opens the daily gift's congratulation.
/// </summary>
public sealed class MobileRewardAd : Component
{
    public static MobileRewardAd? instance;

    public string IdRewardedVideoAndroid = "";
    public RewardedVideo? rewardBasedVideoAd;

    /// <summary>Raised once for each video watched to its end.</summary>
    public event Action? RewardEarned;

    protected override void OnLoad()
    {
        if (instance == null) instance = this;
        else if (instance != this) Scene.Remove(Owner);
        if (Owner.Parent == null) Engine.KeepAcrossLoads(Owner);
    }

    protected override void OnStart()
    {
        // a second copy is on its way out: it must not show ads or take the shared video's events
        if (instance != this) return;
        MobileFullVideo.instance?.ShowFullAtStart();
        var ads = AdService.For(Engine);
        if (IdRewardedVideoAndroid.Length == 0) IdRewardedVideoAndroid = ads.Settings.RewardedUnitId;
        rewardBasedVideoAd = ads.RewardedVideo;
        RequestRewardedVideo();
    }

    protected override void OnRemove()
    {
        if (instance != this) return;
        instance = null;
        Detach();
    }

    public void RequestRewardedVideo()
    {
        var video = rewardBasedVideoAd;
        if (video == null) return;
        video.Load(IdRewardedVideoAndroid);
        // taking them off first keeps each handler on the video once, however often this runs
        Detach();
        video.Loaded += OnAdLoaded;
        video.FailedToLoad += OnAdFailedToLoad;
        video.Closed += OnAdClose;
        video.Rewarded += OnAdRewarded;
    }

    void Detach()
    {
        var video = rewardBasedVideoAd;
        if (video == null) return;
        video.Loaded -= OnAdLoaded;
        video.FailedToLoad -= OnAdFailedToLoad;
        video.Closed -= OnAdClose;
        video.Rewarded -= OnAdRewarded;
    }

    public void OnAdLoaded() => Log.LogDebug("rewarded video loaded");

    public void OnAdFailedToLoad(string message) => Log.LogDebug("rewarded video failed to load: {Message}", message);

    public void OnAdClose()
    {
        Log.LogDebug("rewarded video closed");
        Detach();
        RequestRewardedVideo();
        btnQuaTang.instance?.videoClosed();
    }

    public void OnAdRewarded()
    {
        Log.LogInformation("reward earned");
        btnQuaTang.instance?.hiendialog();
        RewardEarned?.Invoke();
    }
}
