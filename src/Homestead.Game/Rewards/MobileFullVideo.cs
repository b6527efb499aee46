using Homestead.Platform;
using Homestead.Platform.Ads;
using Microsoft.Extensions.Logging;

namespace Homestead.Game.Rewards;

/// <summary>
/// The full-screen ad: always one loading or loaded, shown at chosen moments (the farm opening, leaving
/// the game), and a fresh one asked for after each close. A failed load is not retried.
/// </summary>
public sealed class MobileFullVideo : Component
{
    public static FullScreenAd? interstitial;
    public static MobileFullVideo? instance;

    public string adUnitIdAndroid = "";
    public string adUnitIdIos = "";

    /// <summary>
    /// Seconds after the farm shows within which the first load still shows the start-up ad: asked for
    /// in the frame that load begins, it would otherwise never show.
    /// </summary>
    public float startShowWindow = 5f;

    double startShowUntil = double.NegativeInfinity;

    protected override void OnLoad()
    {
        instance = this;
        if (Owner.Parent == null) Engine.KeepAcrossLoads(Owner);
        var ads = AdService.For(Engine);
        if (adUnitIdAndroid.Length == 0) adUnitIdAndroid = ads.Settings.FullScreenUnitId;
        ads.PauseWhileShowing = true;
        ads.Initialize(static () => { });
        RequestInterstitial();
    }

    protected override void OnRemove()
    {
        if (instance != this) return;
        instance = null;
        interstitial?.Destroy();
        interstitial = null;
    }

    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        var ad = AdService.For(Engine).Create(adUnitIdAndroid);
        ad.Loaded += HandleOnAdLoaded;
        ad.FailedToLoad += HandleOnAdFailedToLoad;
        ad.Opening += HandleOnAdOpened;
        ad.Closed += HandleOnAdClosed;
        ad.LeavingApplication += HandleOnAdLeavingApplication;
        interstitial = ad;
        ad.Load();
    }

    /// <summary>Shows the full-screen ad if one has loaded; otherwise nothing happens.</summary>
    public void ShowFullNormal()
    {
        if (interstitial is { IsLoaded: true } ad) ad.Show();
    }

    /// <summary>
    /// The ad of the farm's opening: shown now if one has loaded, else once when the load under way
    /// completes within <see cref="startShowWindow"/> seconds. Later asks are <see cref="ShowFullNormal"/>'s.
    /// </summary>
    public void ShowFullAtStart()
    {
        if (interstitial is { IsLoaded: true }) ShowFullNormal();
        else startShowUntil = Time.UnscaledTime + startShowWindow;
    }

    public void HandleOnAdLoaded()
    {
        Log.LogDebug("HandleAdLoaded event received");
        if (Time.UnscaledTime > startShowUntil) return;
        startShowUntil = double.NegativeInfinity;
        ShowFullNormal();
    }

    public void HandleOnAdFailedToLoad(string message) =>
        Log.LogDebug("HandleFailedToReceiveAd event received with message: {Message}", message);

    public void HandleOnAdOpened() => Log.LogDebug("HandleAdOpened event received");

    public void HandleOnAdClosed()
    {
        Log.LogDebug("HandleAdClosed event received");
        RequestInterstitial();
    }

    public void HandleOnAdLeavingApplication() => Log.LogDebug("HandleAdLeavingApplication event received");
}
