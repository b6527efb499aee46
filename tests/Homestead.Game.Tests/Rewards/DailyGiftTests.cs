/*
 * Plays the daily gifts from button press to credited store: a gift button starts a rewarded
 * video, a full watch brings up a congratulation, the claim takes one of the kind's five daily
 * views, and a flying icon then delivers the amount. Each test seeds a save, presses the real
 * buttons and reads the result back from the saved keys. Kinds 0 to 4 are experience, gold, water,
 * stone and wood, and each has its own view count under Keys.Xem. The last tests start farms on
 * chosen dates to check when those counts refill.
 */
using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Rewards;
using Homestead.Game.Tests.Harness;
using Homestead.Platform.Ads;
using Homestead.Platform.Store;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Rewards;

public class DailyGiftTests
{
    const string Expired = "Your day view has expired";

    /// <summary>A farm past its tutorial whose gifts were counted on the 15th (the harness's day), with room
    /// in every store, so nothing refills and a credit shows in full.</summary>
    static FarmHarness Farm(Action<Prefs>? save = null, string language = "en", bool offline = false)
    {
        // The test's own save action runs last, so its values win over the tutorial keys and the
        // 100 put in each store.
        var farm = FarmHarness.Start(language: language, seedSave: p =>
        {
            FarmHarness.PastTutorial(p);
            foreach (var k in new[] { Keys.water, Keys.stone, Keys.wood }) p.SetInt(k, 100);
            save?.Invoke(p);
        });
        if (offline) AdService.For(farm.Engine).Offline = true;
        farm.Frames(2);
        return farm;
    }

    /// <summary>
    /// Read afresh on each use, so after a restart it gives the video of the keeper that is current
    /// then.
    /// </summary>
    static RewardedVideo Video => MobileRewardAd.instance!.rewardBasedVideoAd!;

    /// <summary>
    /// Find passes over inactive objects, so a panel that exists but is hidden counts as not shown.
    /// </summary>
    static bool Shows(FarmHarness farm, string name) => farm.Scene.Find(name) != null;

    /// <summary>
    /// Compares the whole text, which keeps apart the two connection notices that differ only by an
    /// exclamation mark.
    /// </summary>
    static bool Noticed(FarmHarness farm, string text) => farm.Scene.FindAll<UiLabel>().Any(l => l.Text == text);

    /// <summary>The gift button, and the time the panel takes to pop open.</summary>
    static void Open(FarmHarness farm)
    {
        farm.ClickUi("btnQuaTang");
        farm.Seconds(0.3f);
    }

    /// <summary>Presses a gift button once the video has loaded, and watches the video to its end.</summary>
    static void WatchToTheEnd(FarmHarness farm, string button)
    {
        farm.Until(() => Video.IsLoaded, 400);
        farm.ClickUi(button);
        Assert.NotNull(AdService.For(farm.Engine).Showing);
        farm.Seconds(5.1f);
        farm.ClickUi("AdClose");
        farm.Frames(2);
    }

    [Theory]
    [InlineData(0, "en", "Congratulations on receiving 20 exp", Keys.kinhnghiem, 20)]
    [InlineData(1, "en", "Congratulations on receiving 50 gold", Keys.coin, 50)]
    [InlineData(2, "en", "Congratulations on receiving 20 water", Keys.water, 20)]
    [InlineData(3, "en", "Congratulations on receiving 15 stone", Keys.stone, 15)]
    [InlineData(4, "en", "Congratulations on receiving 10 wood", Keys.wood, 10)]
    [InlineData(0, "vi", "Chúc mừng bạn nhận được 20 kinh nghiệm", Keys.kinhnghiem, 20)]
    [InlineData(4, "vi", "Chúc mừng bạn nhận được 10 gỗ", Keys.wood, 10)]
    public void A_gift_watched_to_the_end_names_the_amount_its_claim_sends(int kind, string language, string congratulation, string key, int amount)
    {
        using var farm = Farm(language: language);
        // Experience and gold are not set by Farm, so the credit is measured against the starting
        // balance rather than a fixed 100.
        var before = farm.Prefs.GetInt(key);
        Open(farm);
        WatchToTheEnd(farm, "btnQua" + kind);

        Assert.True(Shows(farm, "congratulation"));
        Assert.False(Shows(farm, "gifts"));
        Assert.Equal(congratulation, farm.Get<UiLabel>("tb").Text);
        farm.ClickUi("btnNhanqua");
        Assert.False(Shows(farm, "congratulation"));
        // The view is used at the claim, 5 down to 4, while the amount follows only when the
        // flight lands.
        Assert.Equal(4, farm.Prefs.GetInt(Keys.Xem(kind)));
        // credited when the flight arrives, not before
        Assert.Equal(before, farm.Prefs.GetInt(key));
        farm.Seconds(6f);
        Assert.Equal(before + amount, farm.Prefs.GetInt(key));
        Assert.False(Homestead.Game.Camera.MainCamera.instance!.camLock);
    }

    [Fact]
    public void The_last_view_of_a_kind_is_watched_and_claimed_once_then_it_has_expired_and_shows_locked()
    {
        // One view left: the claim takes the count from 1 to 0 and so reaches the lock.
        using var farm = Farm(p => p.SetInt(Keys.Xem(2), 1));
        var gifts = btnQuaTang.instance!;
        Open(farm);
        var status = farm.Find("btnQua2").Child(1).RequireComponent<UiImage>();
        Assert.Same(gifts.imgunlock, status.Sprite);
        Assert.Equal("Left today: 1/5", farm.Find("btnQua2").Child(4).RequireComponent<UiLabel>().Text);
        WatchToTheEnd(farm, "btnQua2");
        farm.ClickUi("btnNhanqua");
        Assert.Equal(0, farm.Prefs.GetInt(Keys.Xem(2)));
        // the kind that just ran out shows its lock at once, not only after the next claim
        Assert.Same(gifts.imglock, status.Sprite);
        // The dialog is closed by now, so its button can only be found among inactive objects. A
        // kind that still has views must keep its open picture.
        Assert.Same(gifts.imgunlock, farm.Scene.FindIncludingInactive("btnQua1")!.Child(1).RequireComponent<UiImage>().Sprite);
        farm.Seconds(6f);
        Assert.Equal(120, farm.Prefs.GetInt(Keys.water));

        Open(farm);
        Assert.Equal("Left today: 0/5", farm.Find("btnQua2").Child(4).RequireComponent<UiLabel>().Text);
        // With a video ready to play, the refusal that follows can only come from the used-up
        // count and not from a missing ad.
        farm.Until(() => Video.IsLoaded, 400);
        farm.ClickUi("btnQua2");
        Assert.True(Noticed(farm, Expired));
        Assert.Null(AdService.For(farm.Engine).Showing);
        Assert.True(Shows(farm, "gifts"));
        Assert.Equal(0, farm.Prefs.GetInt(Keys.Xem(2)));
    }

    [Fact]
    public void The_gold_video_button_and_the_dialogs_gold_gift_share_one_daily_count()
    {
        // A single gold view is left, so using it through the farm's own button must also shut the
        // gold gift in the dialog.
        using var farm = Farm(p => p.SetInt(Keys.Xem(1), 1));
        var gold = farm.Prefs.GetInt(Keys.coin);
        WatchToTheEnd(farm, "btnXemTangVang");
        Assert.Equal("Congratulations on receiving 50 gold", farm.Get<UiLabel>("tb").Text);
        farm.ClickUi("btnNhanqua");
        Assert.Equal(0, farm.Prefs.GetInt(Keys.Xem(1)));
        farm.Seconds(6f);
        Assert.Equal(gold + 50, farm.Prefs.GetInt(Keys.coin));

        Open(farm);
        farm.ClickUi("btnQua1");
        Assert.True(Noticed(farm, Expired));
        farm.ClickUi("btnCloseQuaTang");
        farm.ClickUi("btnXemTangVang");
        Assert.Null(AdService.For(farm.Engine).Showing);
        Assert.True(Noticed(farm, Expired));
        // Only gold was spent; the other four kinds keep their five views.
        Assert.Equal(new[] { 5, 0, 5, 5, 5 }, Enumerable.Range(0, 5).Select(k => farm.Prefs.GetInt(Keys.Xem(k))));
    }

    [Fact]
    public void Offline_each_gift_button_shows_its_connection_notice_and_uses_no_view()
    {
        using var farm = Farm(offline: true);
        // Longer than the 2 s a load takes, so the offline attempt has already failed when the
        // buttons are pressed.
        farm.Seconds(3f);
        Open(farm);
        farm.ClickUi("btnQua3");
        Assert.True(Noticed(farm, "Check your internet connection"));
        Assert.True(Shows(farm, "gifts"));
        farm.ClickUi("btnCloseQuaTang");
        farm.ClickUi("btnXemTangVang");
        Assert.True(Noticed(farm, "Check your internet connection!"));
        Assert.Equal(5, farm.Prefs.GetInt(Keys.Xem(3)));
        Assert.Equal(5, farm.Prefs.GetInt(Keys.Xem(1)));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_uses_no_view_and_brings_the_choice_back()
    {
        using var farm = Farm();
        Open(farm);
        farm.Until(() => Video.IsLoaded, 400);
        farm.ClickUi("btnQua0");
        Assert.False(Shows(farm, "gifts"));
        // Three of the five seconds, so no reward is due. The 6 s wait after closing gives a
        // wrongly started gift time to appear.
        farm.Seconds(3f);
        farm.ClickUi("AdClose");
        farm.Seconds(6f);
        Assert.False(Shows(farm, "congratulation"));
        Assert.True(Shows(farm, "gifts"));
        Assert.Equal(5, farm.Prefs.GetInt(Keys.Xem(0)));
        Assert.Empty(farm.Scene.FindAll<RecieveCoin>());

        // the next video, watched to its end, still pays once
        Assert.True(Video.IsLoaded);
        // Choosing the same gift again shows that the abandoned attempt leaves nothing behind that
        // would block or double the next one.
        WatchToTheEnd(farm, "btnQua0");
        Assert.True(Shows(farm, "congratulation"));
        Assert.False(Shows(farm, "gifts"));
    }

    [Fact]
    public void The_gold_video_closed_early_leaves_the_farm_as_it_was_without_opening_the_gift_dialog()
    {
        using var farm = Farm();
        var camera = Homestead.Game.Camera.MainCamera.instance!;
        farm.Until(() => Video.IsLoaded, 400);
        farm.ClickUi("btnXemTangVang");
        Assert.NotNull(AdService.For(farm.Engine).Showing);
        farm.Seconds(2f);
        farm.ClickUi("AdClose");
        farm.Seconds(1f);
        // The dialog was not open when this video started, so there is no choice to bring back,
        // unlike a video started from a btnQua button.
        Assert.False(Shows(farm, "gifts"));
        Assert.False(Shows(farm, "congratulation"));
        Assert.False(btnQuaTang.instance!.IsOpen);
        Assert.False(camera.camLock);
        Assert.Equal(5, farm.Prefs.GetInt(Keys.Xem(1)));
    }

    [Fact]
    public void The_farm_stays_still_under_the_gold_video_and_its_congratulation_and_moves_again_after_the_claim()
    {
        using var farm = Farm();
        var cam = farm.Find("Main Camera");
        var at = cam.Position;
        // The same gesture is used three times. That it moves the camera after the claim proves
        // that the first two drags were held back by the lock and were not simply too weak.
        void DragAcross() => farm.Drag(new Vector2(900, 300), new Vector2(300, 500), steps: 12);
        farm.Until(() => Video.IsLoaded, 400);
        farm.ClickUi("btnXemTangVang");
        DragAcross();
        Assert.Equal(at, cam.Position);
        farm.Seconds(5.1f);
        farm.ClickUi("AdClose");
        farm.Frames(2);
        Assert.True(Shows(farm, "congratulation"));
        DragAcross();
        Assert.Equal(at, cam.Position);
        farm.ClickUi("btnNhanqua");
        DragAcross();
        Assert.NotEqual(at, cam.Position);
    }

    [Fact]
    public void A_gift_flight_starts_from_the_centre_of_the_view_wherever_the_camera_is()
    {
        using var farm = Farm();
        var cam = farm.Find("Main Camera");
        var start = cam.Position;
        farm.Drag(new Vector2(900, 300), new Vector2(300, 500), steps: 12);
        farm.Frames(5);
        var moved = cam.Position;
        // Guards the test itself: if the camera had stayed at its start, a flight that always
        // began there would pass unnoticed.
        Assert.True(Vector2.Distance(new Vector2(start.X, start.Y), new Vector2(moved.X, moved.Y)) > 1f, $"the camera did not move: {moved}");

        Open(farm);
        WatchToTheEnd(farm, "btnQua3");
        farm.ClickUi("btnNhanqua");
        var flight = Assert.Single(farm.Scene.FindAll<RecieveCoin>());
        // The flight takes the camera's x and y but lies at depth 0, not at the camera's own
        // depth.
        Assert.Equal(new Vector3(cam.Position.X, cam.Position.Y, 0), flight.Owner.Position);
        Assert.Same(farm.Engine.Services.Assets.Sprite("icon_stone"), flight.Coin.GetComponent<Homestead.Platform.Rendering.SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void Left_in_order_mid_video_nothing_is_used_and_mid_flight_the_claimed_gift_still_arrives()
    {
        using var farm = Farm();
        Open(farm);
        farm.Until(() => Video.IsLoaded, 400);
        farm.ClickUi("btnQua3");
        farm.Seconds(2f);
        // Leaves 2 s into the video, before anything is earned, so the view count stays at 5 and
        // the stone at 100.
        farm.Restart();
        farm.Frames(2);
        Assert.Equal(5, farm.Prefs.GetInt(Keys.Xem(3)));
        Assert.Equal(100, farm.Prefs.GetInt(Keys.stone));
        Assert.Null(AdService.For(farm.Engine).Showing);

        Open(farm);
        WatchToTheEnd(farm, "btnQua3");
        farm.ClickUi("btnNhanqua");
        farm.Frames(3);
        // Only three frames after the claim the icon is still in flight. The view is already used,
        // so the 15 stone must not be lost with the scene: 100 + 15 = 115 after the restart.
        farm.Restart();
        farm.Frames(2);
        Assert.Equal(4, farm.Prefs.GetInt(Keys.Xem(3)));
        Assert.Equal(115, farm.Prefs.GetInt(Keys.stone));
    }

    [Fact]
    public void Esc_closes_the_choice_and_on_the_congratulation_claims_the_gift_it_names()
    {
        using var farm = Farm();
        var camera = Homestead.Game.Camera.MainCamera.instance!;
        Open(farm);
        Assert.True(camera.camLock);
        farm.Key(Homestead.Platform.Input.Key.Escape);
        Assert.False(Shows(farm, "gifts"));
        Assert.False(camera.camLock);

        Open(farm);
        WatchToTheEnd(farm, "btnQua4");
        // Esc acts here as the claim button does: it uses a view, 5 down to 4, and 10 wood arrive
        // on top of the 100. Closing without the claim would lose a gift already watched for.
        farm.Key(Homestead.Platform.Input.Key.Escape);
        Assert.False(Shows(farm, "congratulation"));
        Assert.False(camera.camLock);
        Assert.Equal(4, farm.Prefs.GetInt(Keys.Xem(4)));
        farm.Seconds(6f);
        Assert.Equal(110, farm.Prefs.GetInt(Keys.wood));
    }

    /// <summary>
    /// Each row holds the saved day of the month, the saved full date as year, month and day digits
    /// (null when the save has none), the moment the farm starts, and whether the views refill.
    /// </summary>
    public static TheoryData<int, int?, DateTime, bool> Days => new()
    {
        // the same day of another month is another day
        { 5, 20260205, new DateTime(2026, 3, 5, 9, 0, 0), true },
        { 5, 20260305, new DateTime(2026, 3, 5, 23, 0, 0), false },
        { 31, 20261231, new DateTime(2027, 1, 1, 0, 5, 0), true },
        { 5, 20250305, new DateTime(2026, 3, 5, 9, 0, 0), true },
        // a save from before the full date was kept goes by the day of the month
        { 5, null, new DateTime(2026, 3, 5, 9, 0, 0), false },
        { 5, null, new DateTime(2026, 3, 6, 9, 0, 0), true },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void The_views_refill_on_the_first_start_of_another_calendar_date(int ngay, int? fullDate, DateTime now, bool refills)
    {
        using var farm = FarmHarness.Start(now: now, seedSave: p =>
        {
            FarmHarness.PastTutorial(p);
            p.SetInt(Keys.ngay, ngay);
            if (fullDate is { } d) p.SetInt(Keys.ngaydaydu, d);
            // Kind 2 starts empty and the rest partly used, so a refill must lift both 0 and 2 to
            // 5, and a day without one must leave the pattern as it was.
            for (var k = 0; k < 5; k++) p.SetInt(Keys.Xem(k), k == 2 ? 0 : 2);
        });
        farm.Frames(2);
        var expected = refills ? new[] { 5, 5, 5, 5, 5 } : new[] { 2, 2, 0, 2, 2 };
        Assert.Equal(expected, Enumerable.Range(0, 5).Select(k => farm.Prefs.GetInt(Keys.Xem(k))));
        Assert.Equal(refills ? now.Day : ngay, farm.Prefs.GetInt(Keys.ngay));
        // The date is packed into one number: 5 March 2026 gives 20260000 + 300 + 5 = 20260305.
        if (refills) Assert.Equal(now.Year * 10000 + now.Month * 100 + now.Day, farm.Prefs.GetInt(Keys.ngaydaydu));
    }

    [Fact]
    public void A_new_game_counts_its_gifts_for_the_date_so_the_same_day_next_month_refills()
    {
        using var farm = FarmHarness.Start(now: new DateTime(2026, 2, 5, 9, 0, 0));
        farm.Frames(2);
        Assert.Equal(20260205, farm.Prefs.GetInt(Keys.ngaydaydu));
        farm.Prefs.SetInt(Keys.Xem(0), 1);
        // Both starts fall on day 5, so the day of the month alone would see no change; only the
        // full date tells February from March.
        farm.Restart(new DateTime(2026, 3, 5, 9, 0, 0));
        farm.Frames(2);
        Assert.Equal(5, farm.Prefs.GetInt(Keys.Xem(0)));
    }
}
