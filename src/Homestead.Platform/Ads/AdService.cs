using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Homestead.Platform.Ads;

/// <summary>
/// The ad network as the game sees it, run in-process: ads load after a delay of unscaled time (or fail
/// when offline), show as the game's overlay, and raise their events at the end of a frame — never inside
/// the call that caused them. The engine pumps it once per frame once it is attached.
/// </summary>
public sealed class AdService
{
    public const string NoNetworkMessage = "No network connection";

    readonly List<AdUnit> loading = new();
    List<AdEvent> pending = new();
    List<AdEvent> delivering = new();
    Engine? engine;
    ILogger log = NullLogger.Instance;

    public AdService(AdSettings settings)
    {
        Settings = settings;
        Offline = settings.Offline;
        RewardedVideo = new RewardedVideo(this);
    }

    public AdSettings Settings { get; }

    /// <summary>No network: every load fails. Starts as the settings say; a test may change it.</summary>
    public bool Offline { get; set; }

    /// <summary>The game asks to be held still while an ad is on the screen.</summary>
    public bool PauseWhileShowing { get; set; }

    /// <summary>True while an ad shows and the game asked to be held still meanwhile.</summary>
    public bool IsPausing => PauseWhileShowing && Showing != null;

    public bool IsInitialized { get; private set; }

    /// <summary>The one rewarded video of the app.</summary>
    public RewardedVideo RewardedVideo { get; }

    /// <summary>The ad on the screen, if any.</summary>
    public ShowingAd? Showing { get; private set; }

    /// <summary>Draws the showing ad; without one the ad still runs, unseen (headless tests).</summary>
    public IAdOverlay? Overlay { get; set; }

    internal double Now => engine?.Time.UnscaledTime ?? 0;

    /// <summary>The engine's ad service: the one in its services, else a new one from the settings there
    /// (or the defaults, offline as the host was started), attached to this engine.</summary>
    public static AdService For(Engine engine)
    {
        var services = engine.Services;
        var ads = services.Get<AdService>();
        if (ads == null)
        {
            var settings = services.Get<AdSettings>() ?? AdSettings.Defaults(services.Get<HostSettings>()?.Offline ?? false);
            ads = new AdService(settings);
            services.Set(ads);
        }
        ads.Attach(engine);
        return ads;
    }

    /// <summary>Pumps the service at the end of each of this engine's frames (a later engine takes over).</summary>
    public void Attach(Engine target)
    {
        if (engine == target) return;
        if (engine != null) engine.FrameEnded -= Pump;
        engine = target;
        log = target.Services.LoggerFactory.CreateLogger("Homestead.Ads");
        target.FrameEnded += Pump;
    }

    /// <summary>Starts the ad network; <paramref name="onDone"/> runs at the end of the frame.</summary>
    public void Initialize(Action onDone)
    {
        IsInitialized = true;
        Enqueue(new AdEvent(null, AdEventKind.Initialized, Callback: onDone));
    }

    public FullScreenAd Create(string unitId) => new(this, unitId);

    internal void StartLoading(AdUnit unit)
    {
        unit.ReadyAt = Now + Settings.LoadSeconds;
        loading.Add(unit);
        log.LogDebug("ad {Unit} loading", unit.UnitId);
    }

    internal bool TryShow(AdUnit unit)
    {
        if (Showing != null) return false;
        Showing = new ShowingAd(this, unit, Now);
        Overlay?.Open(Showing);
        Enqueue(new AdEvent(unit, AdEventKind.Opening));
        log.LogDebug("ad {Unit} showing", unit.UnitId);
        return true;
    }

    internal void EndShow(ShowingAd ad, bool raiseClosed)
    {
        if (Showing != ad) return;
        Showing = null;
        Overlay?.Shut();
        // a shown ad is used up: the next show needs a new load
        if (ad.Unit.Current == AdUnit.State.Showing) ad.Unit.Current = AdUnit.State.Idle;
        if (raiseClosed) Enqueue(new AdEvent(ad.Unit, AdEventKind.Closed));
    }

    internal void Forget(AdUnit unit)
    {
        loading.Remove(unit);
        if (Showing is { } s && s.Unit == unit) EndShow(s, raiseClosed: false);
    }

    internal void Enqueue(AdEvent e) => pending.Add(e);

    void Pump()
    {
        var now = Now;
        for (var i = loading.Count - 1; i >= 0; i--)
        {
            var unit = loading[i];
            if (now + 1e-6 < unit.ReadyAt) continue;
            loading.RemoveAt(i);
            if (Offline)
            {
                unit.Current = AdUnit.State.Idle;
                Enqueue(new AdEvent(unit, AdEventKind.FailedToLoad, NoNetworkMessage));
            }
            else
            {
                unit.Current = AdUnit.State.Loaded;
                Enqueue(new AdEvent(unit, AdEventKind.Loaded));
            }
        }
        if (Showing is { Watched: false, WatchSeconds: > 0 } s && s.SecondsLeft <= 1e-4f)
        {
            s.Watched = true;
            Enqueue(new AdEvent(s.Unit, AdEventKind.Rewarded));
        }
        if (pending.Count == 0) return;
        // handlers may queue more: those wait for the next frame
        (pending, delivering) = (delivering, pending);
        foreach (var e in delivering) Deliver(e);
        delivering.Clear();
    }

    void Deliver(AdEvent e)
    {
        if (e.Source is { IsDestroyed: true }) return;
        try
        {
            if (e.Source == null) e.Callback?.Invoke();
            else e.Source.Raise(e.Kind, e.Message);
        }
        catch (Exception ex)
        {
            // a faulty handler must not take the frame loop (or the other ad events) down with it
            log.LogError(ex, "ad event {Kind} of {Unit} failed", e.Kind, e.Source?.UnitId);
        }
    }
}
