/*
 * Drives the game's two ad keepers, the full-screen ad and the rewarded video, through a running
 * farm scene and checks what reaches the screen, the log and the reward event. Time moves only
 * when a test steps the farm, so loads of about 2 s and the 5 s reward countdown are crossed with
 * exact waits. Tests that count log lines start a LoggedFarm, and the others use FarmHarness. The
 * keepers are reached through static instance fields, so a farm must be started before they are
 * read.
 */
using Homestead.Game.Rewards;
using Homestead.Game.Tests.Harness;
using Homestead.Platform;
using Homestead.Platform.Ads;
using Homestead.Platform.Ui;
using Microsoft.Extensions.Logging;

namespace Homestead.Game.Tests.Rewards;

public class AdWrapperTests
{
    const string Loaded = "HandleAdLoaded event received";
    const string Opened = "HandleAdOpened event received";
    const string Closed = "HandleAdClosed event received";
    const string Leaving = "HandleAdLeavingApplication event received";

    [Fact]
    public void A_closed_full_screen_ad_is_replaced_by_a_fresh_one_and_a_show_before_a_load_does_nothing()
    {
        using var farm = new LoggedFarm();
        var ads = AdService.For(farm.Engine);
        Assert.NotNull(farm.Scene.Find("MobileFullVideo"));
        Assert.NotNull(farm.Scene.Find("MobileRewardAd"));
        Assert.True(ads.PauseWhileShowing);
        // Keeps the current ad object, because the static field points to a new one once this ad
        // has been closed.
        var first = MobileFullVideo.interstitial!;
        Assert.Equal(AdSettings.DefaultFullScreenUnitId, first.UnitId);

        MobileFullVideo.instance!.ShowFullNormal();
        Assert.Null(ads.Showing);
        // A load takes about 2 s, so 2.05 s steps just past it. The single Loaded line shows that
        // the early show request started no second load.
        farm.Seconds(2.05f);
        Assert.Equal(1, farm.Count(LogLevel.Debug, Loaded));

        MobileFullVideo.instance.ShowFullNormal();
        // Passes when the countdown is missing as well as when it is inactive: a full-screen ad
        // pays nothing and so counts nothing down.
        Assert.False(farm.Scene.Find("AdCountdown")?.ActiveSelf ?? false);
        farm.Click("AdCard");
        farm.Click("AdClose");
        Assert.Null(farm.Scene.Find("AdPanel"));
        farm.Seconds(0.1f);
        Assert.Equal(1, farm.Count(LogLevel.Debug, Opened));
        Assert.Equal(1, farm.Count(LogLevel.Debug, Leaving));
        Assert.Equal(1, farm.Count(LogLevel.Debug, Closed));

        var second = MobileFullVideo.interstitial!;
        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsLoaded);
        farm.Seconds(2.05f);
        Assert.True(second.IsLoaded);
        Assert.Equal(2, farm.Count(LogLevel.Debug, Loaded));
    }

    [Fact]
    public void Offline_the_failure_is_logged_once_with_its_message_and_not_retried()
    {
        using var farm = new LoggedFarm(offline: true);
        // Ten seconds would leave room for several 2 s load attempts, so a retry would appear as a
        // second failure line.
        farm.Seconds(10f);
        var failures = farm.Logs.Lines.Where(l => l.Message.StartsWith("HandleFailedToReceiveAd", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { (LogLevel.Debug, "HandleFailedToReceiveAd event received with message: No network connection") }, failures);
        MobileFullVideo.instance!.ShowFullNormal();
        Assert.Null(AdService.For(farm.Engine).Showing);
    }

    [Fact]
    public void Each_video_watched_to_its_end_pays_once_and_one_closed_early_pays_nothing()
    {
        using var farm = FarmHarness.Start();
        var rewards = 0;
        farm.Frames(1);
        MobileRewardAd.instance!.RewardEarned += () => rewards++;
        // The rewarded video is one object that loads again after each show, so it is fetched once
        // for all rounds, unlike the full-screen ad, which is replaced.
        var video = MobileRewardAd.instance.rewardBasedVideoAd!;
        var countdown = farm.Scene.FindIncludingInactive("AdCountdown")!.RequireComponent<UiLabel>();

        for (var round = 1; round <= 3; round++)
        {
            farm.Until(() => video.IsLoaded, 200);
            Assert.True(video.Show());
            farm.Step();
            Assert.Equal("Reward in 5 s", countdown.Text);
            farm.Seconds(1f);
            Assert.Equal("Reward in 4 s", countdown.Text);
            // With the second already waited this makes 5.05 s, just past the 5 s countdown. The
            // reward is paid while the video is still open, and the check after AdClose shows that
            // closing does not pay again.
            farm.Seconds(4.05f);
            Assert.Equal(round, rewards);
            farm.ClickUi("AdClose");
            farm.Frames(2);
            Assert.Equal(round, rewards);
        }

        farm.Until(() => video.IsLoaded, 200);
        video.Show();
        // Half a second short of the countdown. The 6 s wait after closing would reveal a late
        // reward and also lets the next video load.
        farm.Seconds(4.5f);
        farm.ClickUi("AdClose");
        farm.Seconds(6f);
        Assert.Equal(3, rewards);
        Assert.True(video.IsLoaded);
    }

    [Fact]
    public void The_ad_keepers_survive_a_farm_reload_and_a_second_reward_keeper_is_dropped()
    {
        using var farm = FarmHarness.Start();
        farm.Frames(1);
        var keeper = MobileRewardAd.instance!;
        var rewards = 0;
        // Subscribed before the reload: a final count of exactly 1 shows that the handler outlived
        // the scene and that no second keeper pays as well.
        keeper.RewardEarned += () => rewards++;
        farm.Engine.LoadScene(HomesteadGame.FarmScene);
        farm.Frames(2);
        Assert.Same(keeper, MobileRewardAd.instance);
        Assert.Single(farm.Scene.FindAll<MobileRewardAd>());

        var video = keeper.rewardBasedVideoAd!;
        farm.Until(() => video.IsLoaded, 200);
        video.Show();
        farm.Seconds(5.1f);
        farm.ClickUi("AdClose");
        farm.Frames(2);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void The_host_calls_reach_the_host_application_and_leaving_is_left_to_the_game_off_android()
    {
        using var farm = new LoggedFarm(offline: true);
        Assert.False(MyAdvertisement.CheckConnection(farm.Engine));
        Assert.True(MyAdvertisement.isAd(farm.Engine));
        Assert.Equal("", MyAdvertisement.GetNameEmail(farm.Engine));
        MyAdvertisement.ShareFace(farm.Engine);
        MyAdvertisement.ExitGame(farm.Engine);
        Assert.Equal(1, farm.Count(LogLevel.Information, "host method shareFaceBook called"));
        Assert.Equal(1, farm.Count(LogLevel.Information, "host method showDialogGame skipped: not Android"));
        Assert.Equal(0, farm.Count(LogLevel.Information, "host method showDialogGame called"));
    }

    [Fact]
    public void The_start_up_ad_shows_once_when_its_first_load_completes_soon_after_the_farm_shows()
    {
        using var farm = FarmHarness.Start(startAd: true);
        var ads = AdService.For(farm.Engine);
        // The checks at 1.9 s and 2.1 s bracket the 2 s load, so the ad is seen to wait for its
        // load and then show without being asked.
        farm.Seconds(1.9f);
        Assert.Null(ads.Showing);
        farm.Seconds(0.2f);
        Assert.NotNull(ads.Showing);
        Assert.True(farm.Scene.Find("AdPanel") != null);
        farm.Key(Platform.Input.Key.Escape);
        Assert.Null(ads.Showing);

        // the next ad loads for the next moment that asks; it does not show by itself
        farm.Until(() => MobileFullVideo.interstitial!.IsLoaded, 200);
        farm.Seconds(1f);
        Assert.Null(ads.Showing);
    }

    [Fact]
    public void A_first_load_that_completes_after_the_start_up_window_shows_nothing()
    {
        using var farm = FarmHarness.Start(startAd: true);
        // A window of 1.5 s ends before the load of about 2 s can complete, so the ad arrives too
        // late to show itself.
        MobileFullVideo.instance!.startShowWindow = 1.5f;
        farm.Until(() => MobileFullVideo.interstitial!.IsLoaded, 200);
        farm.Seconds(0.5f);
        Assert.Null(AdService.For(farm.Engine).Showing);
    }
}
