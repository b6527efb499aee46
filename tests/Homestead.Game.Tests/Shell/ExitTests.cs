/*
 * Follows the exit question through its answers: yes leads to a goodbye panel, an ad and a delayed
 * quit, while no or a second Esc returns to the game. QuitRequested on the engine tells whether
 * the game is really leaving, so the tests let time run before and after reading it. MainCamera's
 * camLock shows whether the question still holds the farm.
 */
using Homestead.Game.Camera;
using Homestead.Game.Shell;
using Homestead.Game.Tests.Harness;
using Homestead.Platform.Ads;
using Homestead.Platform.Input;

namespace Homestead.Game.Tests.Shell;

public class ExitTests
{
    /// <summary>
    /// Find passes over inactive objects, so a panel that exists but is hidden counts as not shown.
    /// </summary>
    static bool Shown(FarmHarness farm, string name) => farm.Scene.Find(name) != null;

    [Fact]
    public void Yes_says_goodbye_shows_the_ready_ad_and_quits_one_and_a_half_seconds_later()
    {
        using var farm = FarmHarness.Start();
        // An ad must be ready by the time yes is clicked, since Showing is checked right after.
        farm.Seconds(2.1f);
        Assert.False(Shown(farm, "PanelThoat"));
        Assert.False(Shown(farm, "PanelTambiet"));

        farm.ClickUi("btnThoatGame");
        Assert.True(Shown(farm, "PanelThoat"));
        Assert.True(MainCamera.instance!.camLock);
        Assert.Contains("Do you want to leave the game?", farm.Get<Platform.Ui.UiLabel>("PanelThoat_panel_text").Text);

        farm.ClickUi("btnCo");
        Assert.False(Shown(farm, "PanelThoat"));
        Assert.True(Shown(farm, "PanelTambiet"));
        Assert.Equal("See you soon!", farm.Get<Platform.Ui.UiLabel>("PanelTambiet_panel_text").Text);
        Assert.NotNull(AdService.For(farm.Engine).Showing);

        // The two waits bracket the delay: 1.4 seconds is still too early, and 1.4 + 0.15 = 1.55
        // is just past the one and a half.
        farm.Seconds(1.4f);
        Assert.False(farm.Engine.QuitRequested);
        farm.Seconds(0.15f);
        Assert.True(farm.Engine.QuitRequested);
    }

    [Fact]
    public void No_closes_the_question_unlocks_the_camera_and_the_game_goes_on()
    {
        using var farm = FarmHarness.Start();
        farm.Frames(2);
        farm.ClickUi("btnThoatGame");
        farm.ClickUi("btnKhong");
        Assert.False(Shown(farm, "PanelThoat"));
        Assert.False(Shown(farm, "PanelTambiet"));
        Assert.False(MainCamera.instance!.camLock);
        Assert.Null(AdService.For(farm.Engine).Showing);
        // Twice the quit delay, so a quit wrongly started by the answer would have come through by
        // now.
        farm.Seconds(3f);
        Assert.False(farm.Engine.QuitRequested);

        // the button asks again
        farm.ClickUi("btnThoatGame");
        Assert.True(Shown(farm, "PanelThoat"));
    }

    [Fact]
    public void Esc_asks_before_leaving_answers_no_to_the_open_question_and_still_closes_settings_first()
    {
        using var farm = FarmHarness.Start();
        farm.Frames(2);
        farm.Key(Key.Escape);
        Assert.True(Shown(farm, "PanelThoat"));
        Assert.False(farm.Engine.QuitRequested);
        // Esc on the open question must leave the same state as btnKhong, including the freed
        // camera.
        farm.Key(Key.Escape);
        Assert.False(Shown(farm, "PanelThoat"));
        Assert.False(MainCamera.instance!.camLock);

        farm.ClickUi("btnSetting");
        farm.Key(Key.Escape);
        Assert.False(farm.Get<btnSetting>("btnSetting").check);
        Assert.False(Shown(farm, "PanelThoat"));
        farm.Frames(60);
        Assert.False(farm.Engine.QuitRequested);

        // over a showing ad, Esc is the ad's close button and nothing else
        farm.Until(() => Homestead.Game.Rewards.MobileFullVideo.interstitial!.IsLoaded, 200);
        Homestead.Game.Rewards.MobileFullVideo.instance!.ShowFullNormal();
        Assert.NotNull(AdService.For(farm.Engine).Showing);
        farm.Key(Key.Escape);
        // The ad is gone and the question has not appeared, so the one press was not also passed
        // on to the dialogs.
        Assert.Null(AdService.For(farm.Engine).Showing);
        Assert.False(Shown(farm, "PanelThoat"));
    }
}
