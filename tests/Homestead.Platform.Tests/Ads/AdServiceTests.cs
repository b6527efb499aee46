/*
 * Drives the ad service through a simulated engine and checks what it reports and when. The
 * service is attached to the fixture's engine, so loads, video time and events move on only when a
 * test calls Step. Handlers append a word to one shared list, which makes the order of events
 * checkable, while a counting overlay records opens and shuts. xUnit builds a new instance of the
 * class for each test case, so the engine, list and counters start fresh.
 */
using Homestead.Platform.Ads;
using Homestead.Platform.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Tests.Ads;

public class AdServiceTests
{
    readonly EngineFixture fx = new EngineFixture().Load(_ => { });
    readonly List<string> events = new();
    readonly Overlay overlay = new();

    AdService Service(bool offline = false)
    {
        var ads = new AdService(AdSettings.Defaults(offline)) { Overlay = overlay };
        ads.Attach(fx.Engine);
        return ads;
    }

    FullScreenAd FullScreen(AdService ads)
    {
        var ad = ads.Create(AdSettings.DefaultFullScreenUnitId);
        ad.Loaded += () => events.Add("loaded");
        ad.FailedToLoad += m => events.Add("failed: " + m);
        ad.Opening += () => events.Add("opening");
        ad.Closed += () => events.Add("closed");
        ad.LeavingApplication += () => events.Add("leaving");
        return ad;
    }

    /// <summary>
    /// Hooks the video the service itself owns, not a new one, so calling this twice on one service
    /// would record each event twice.
    /// </summary>
    RewardedVideo Video(AdService ads)
    {
        var v = ads.RewardedVideo;
        v.Loaded += () => events.Add("loaded");
        v.FailedToLoad += m => events.Add("failed: " + m);
        v.Closed += () => events.Add("closed");
        v.Rewarded += () => events.Add("rewarded");
        return v;
    }

    /// <summary>
    /// Rounds before the cast because the float quotient can land just under a whole number, and
    /// truncating would then lose a frame. At 0.1 s a frame, 4.9 s gives 49.
    /// </summary>
    static int Frames(float seconds) => (int)MathF.Round(seconds / EngineFixture.FrameSeconds);

    [Fact]
    public void An_ad_loads_after_two_seconds_of_unscaled_time_and_says_so_at_the_end_of_that_frame()
    {
        var ads = Service();
        var ad = FullScreen(ads);
        ad.Load();
        // Stops one frame short of the two seconds, so the next single step both finishes the load
        // and delivers its event.
        fx.Step(Frames(2f) - 1);
        Assert.False(ad.IsLoaded);
        Assert.Empty(events);
        fx.Step();
        Assert.True(ad.IsLoaded);
        Assert.Equal(new[] { "loaded" }, events);

        // a second load of a loaded ad asks for nothing new
        ad.Load();
        // Three seconds outlast the two a load takes, so a restarted load would have added a
        // second "loaded" by now.
        fx.Step(Frames(3f));
        Assert.Equal(new[] { "loaded" }, events);
    }

    [Fact]
    public void Offline_a_load_fails_with_the_network_message_and_nothing_can_be_shown()
    {
        var ads = Service(offline: true);
        var ad = FullScreen(ads);
        var video = Video(ads);
        ad.Load();
        video.Load(AdSettings.DefaultRewardedUnitId);
        fx.Step(Frames(2f));
        Assert.Equal(new[] { "failed: No network connection", "failed: No network connection" }, events);
        Assert.False(ad.IsLoaded);
        Assert.False(ad.Show());
        Assert.False(video.Show());
        Assert.Null(ads.Showing);

        // back online, a new load goes through
        ads.Offline = false;
        ad.Load();
        fx.Step(Frames(2f));
        Assert.True(ad.IsLoaded);
    }

    [Fact]
    public void Show_works_only_on_a_loaded_ad_once_and_every_event_waits_for_the_frame_loop()
    {
        var ads = Service();
        var initialised = 0;
        ads.Initialize(() => initialised++);
        var ad = FullScreen(ads);
        Assert.False(ad.Show());
        // Initialize queues its callback instead of running it inside the call, hence zero until a
        // frame passes.
        Assert.Equal(0, initialised);
        fx.Step();
        Assert.Equal(1, initialised);

        ad.Load();
        fx.Step(Frames(2f));
        events.Clear();
        Assert.True(ad.Show());
        // Show answers and opens the overlay at once, but the event waits for the next step.
        Assert.Empty(events);
        Assert.Equal(1, overlay.Opened);
        Assert.False(ads.Showing!.IsRewarded);
        Assert.False(ad.Show());
        // This second ad was never loaded, and another is already on screen.
        Assert.False(ads.Create(AdSettings.DefaultFullScreenUnitId).Show());
        fx.Step();
        Assert.Equal(new[] { "opening" }, events);

        // Two clicks before the next frame must yield a single "leaving". Closing clears Showing
        // immediately, so the clicks have to come first.
        ads.Showing!.ClickThrough();
        ads.Showing!.ClickThrough();
        ads.Showing!.Close();
        Assert.Equal(1, overlay.Shut);
        Assert.Null(ads.Showing);
        Assert.Equal(new[] { "opening" }, events);
        fx.Step();
        Assert.Equal(new[] { "opening", "leaving", "closed" }, events);

        // a shown ad is used up
        Assert.False(ad.IsLoaded);
        Assert.False(ad.Show());
    }

    [Fact]
    public void A_destroyed_ad_raises_nothing_more_even_with_a_load_or_a_close_in_flight()
    {
        var ads = Service();
        var ad = FullScreen(ads);
        ad.Load();
        fx.Step(Frames(1f));
        ad.Destroy();
        // Runs past the two-second mark, where the abandoned load would have reported.
        fx.Step(Frames(3f));
        Assert.Empty(events);

        var shown = FullScreen(ads);
        shown.Load();
        fx.Step(Frames(2f));
        shown.Show();
        // Destroyed before any frame runs, so the queued "opening" is dropped along with "closed";
        // the "loaded" left in the list came earlier.
        shown.Destroy();
        Assert.Null(ads.Showing);
        Assert.Equal(1, overlay.Shut);
        fx.Step();
        Assert.Equal(new[] { "loaded" }, events);
    }

    [Theory]
    [InlineData(4.9f, false)]
    [InlineData(5f, true)]
    [InlineData(9f, true)]
    public void A_rewarded_video_pays_once_only_when_watched_to_its_end(float watched, bool pays)
    {
        var ads = Service();
        var video = Video(ads);
        video.Load(AdSettings.DefaultRewardedUnitId);
        fx.Step(Frames(2f));
        events.Clear();
        Assert.True(video.Show());
        Assert.True(ads.Showing!.IsRewarded);
        Assert.Equal(5f, ads.Showing.SecondsLeft, 3);
        fx.Step(Frames(watched));
        // Showing is still set even after 9 s of a 5 s video: running out the time does not close
        // the ad, Close does.
        Assert.Equal(pays, ads.Showing.Watched);
        ads.Showing.Close();
        fx.Step();
        // The reward is delivered before the close, and 9 s pays no more than 5 s does.
        Assert.Equal(pays ? new[] { "rewarded", "closed" } : new[] { "closed" }, events);
        Assert.False(video.IsLoaded);

        // the same video loads again for the next show
        video.Load(AdSettings.DefaultRewardedUnitId);
        fx.Step(Frames(2f));
        Assert.True(video.IsLoaded);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_events_still_arrive()
    {
        var ads = Service();
        var ad = ads.Create(AdSettings.DefaultFullScreenUnitId);
        // This ad bypasses the recording helper, so the one "loaded" expected below can come only
        // from the video, whose load was requested second.
        ad.Loaded += () => throw new InvalidOperationException("boom");
        var video = Video(ads);
        ad.Load();
        video.Load(AdSettings.DefaultRewardedUnitId);
        fx.Step(Frames(2f));
        Assert.True(fx.Logs.Has(LogLevel.Error, "ad event Loaded"));
        Assert.Equal(new[] { "loaded" }, events);
    }

    sealed class Overlay : IAdOverlay
    {
        public int Opened, Shut;

        public void Open(ShowingAd ad) => Opened++;

        /// <summary>
        /// Implemented explicitly because the counter field already uses the name Shut in this
        /// class.
        /// </summary>
        void IAdOverlay.Shut() => Shut++;
    }
}
