/*
 * Follows a farm plot through its life: sowing, growing by one-second ticks, ripening, harvest,
 * and being restored from the save after the game was closed. A plot is saved under three prefs
 * keys built from its object name: the seconds left, a time stamp and the crop id. Farm starts a
 * game past the tutorial on a controlled clock, and Left or BrokenPlots write those keys before
 * the first start so that a test can begin in mid-growth or with a damaged save. The tests then
 * advance time or restart, and compare the picture, the keys and the gold.
 */
using Homestead.Game.Core;
using Homestead.Game.Crops;
using Homestead.Game.Tests.Harness;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Crops;

public class PlotTests
{
    /// <summary>
    /// The object name is also the prefs key for the seconds left; "time" and "id" put before it
    /// give the stamp and the crop.
    /// </summary>
    const string Plot = "odat (9)";
    /// <summary>
    /// Farm and Left both fall back to this moment, so a stamp written as 40 seconds ago really is
    /// 40 seconds before the game's clock.
    /// </summary>
    static readonly DateTime Noon = new(2026, 6, 15, 12, 0, 0);

    /// <summary>A farm past the tutorial; <paramref name="save"/> writes the plot keys before the first start.</summary>
    static FarmHarness Farm(Action<Platform.Store.Prefs>? save = null, DateTime? now = null, string lang = "en", int gold = 1000)
    {
        // The save callback runs last, so a test can override the tutorial and gold values, and it
        // runs before the scene first reads the prefs.
        var farm = FarmHarness.Start(now ?? Noon, lang, p =>
        {
            FarmHarness.PastTutorial(p);
            p.SetInt("coin", gold);
            save?.Invoke(p);
        });
        farm.Frames(2);
        return farm;
    }

    /// <summary>A crop left on <see cref="Plot"/> with <paramref name="left"/> seconds to go, <paramref name="ago"/> seconds before now.</summary>
    static Action<Platform.Store.Prefs> Left(int id, int left, int ago, DateTime? now = null) => p =>
    {
        p.SetInt(Plot, left);
        // A restored plot should have left minus ago seconds to go: 100 left, stamped 40 seconds
        // ago, gives 60.
        p.SetInt("time" + Plot, ClockSeconds.Of((now ?? Noon).AddSeconds(-ago)));
        p.SetInt("id" + Plot, id);
    };

    static Odat At(FarmHarness f, string name = Plot) => f.Get<Odat>(name);

    /// <summary>
    /// Null means no crop is drawn, which holds for an empty plot but also for a sown one whose
    /// seedling has not appeared yet.
    /// </summary>
    static string? Picture(FarmHarness f, string name = Plot) => At(f, name).spr.Sprite?.Name;

    static string Notice(FarmHarness f) => f.Find("notice").Child(0).GetComponent<UiLabel>()!.Text;

    [Fact]
    public void A_crop_restored_while_growing_resumes_with_the_time_that_passed_and_shows_its_stage_at_once()
    {
        using var farm = Farm(Left(2, 100, 40));
        var plot = At(farm);
        // 100 - 40 = 60, less at most one tick during the start frames. With 60 of 300 seconds
        // left the corn is past the one-third mark, hence stage 4.
        Assert.InRange(plot.time, 59, 60);
        Assert.Equal(300, plot.timefull);
        Assert.Equal("crop_ngo_4", Picture(farm));

        // never read as empty: no seed shop, no second sowing, no payment
        var gold = farm.Prefs.GetInt("coin");
        plot.Trongcay(0);
        Assert.Equal("Tree planted!", Notice(farm));
        farm.Seconds(1);
        Assert.Equal(gold, farm.Prefs.GetInt("coin"));
        Assert.InRange(farm.Prefs.GetInt(Plot), 57, 60);
        Assert.Equal(2, farm.Prefs.GetInt("id" + Plot));
    }

    [Fact]
    public void A_crop_whose_time_ran_out_while_closed_is_ripe_at_start_and_one_that_ran_out_exactly_ticks_once_more()
    {
        // Overdue by 10 seconds: the time is held at 0 rather than -10, and the crop is ripe
        // without waiting for a tick.
        using (var farm = Farm(Left(0, 30, 40)))
        {
            Assert.Equal(0, At(farm).time);
            Assert.Equal("crop_lua_5", Picture(farm));
            farm.Tap(Plot);
            Assert.Equal(5, farm.Prefs.GetInt("lua"));
        }
        // Exactly 0 seconds left is not yet ripe at start; the crop needs one more full tick, so
        // it is unripe after 0.9 seconds and ripe after 1.1.
        using (var farm = Farm(Left(0, 40, 40)))
        {
            Assert.NotNull(Picture(farm));
            Assert.NotEqual("crop_lua_5", Picture(farm));
            farm.Seconds(0.9f);
            Assert.NotEqual("crop_lua_5", Picture(farm));
            farm.Seconds(0.2f);
            Assert.Equal("crop_lua_5", Picture(farm));
        }
    }

    /// <summary>
    /// The stages change at two thirds, one half and one third of the growth time, and the boundary
    /// belongs to the later stage: of 60 seconds, 41 left is stage 1 and 40 is stage 2. Zero and
    /// below are ripe, stage 5.
    /// </summary>
    [Theory]
    [InlineData(59, 1)]
    [InlineData(41, 1)]
    [InlineData(40, 2)]
    [InlineData(31, 2)]
    [InlineData(30, 3)]
    [InlineData(21, 3)]
    [InlineData(20, 4)]
    [InlineData(1, 4)]
    [InlineData(0, 5)]
    [InlineData(-3, 5)]
    public void The_growth_stages_follow_the_thresholds_of_a_one_minute_crop(int left, int stage) =>
        Assert.Equal(stage, Odat.Stage(left, 60));

    [Fact]
    public void A_sown_crop_is_paid_once_saved_each_second_and_ripens_its_growth_time_after_the_seedling()
    {
        using var farm = Farm();
        var plot = At(farm);
        plot.Trongcay(0);
        // The second call meets a plot that is already taken, although no picture shows yet, and
        // must not charge again.
        plot.Trongcay(0);
        Assert.Equal(1000 - 5, farm.Prefs.GetInt("coin"));
        Assert.Null(Picture(farm));
        farm.Seconds(0.5f);
        Assert.Equal("crop_lua_1", Picture(farm));
        Assert.Equal(30, farm.Prefs.GetInt(Plot));
        // The stamp is renewed with each one-second save, so it may lag the clock by up to a
        // second.
        Assert.InRange(farm.Prefs.GetInt("time" + Plot), ClockSeconds.Now(farm.Clock) - 1, ClockSeconds.Now(farm.Clock));
        // About 10 of rice's 30 seconds have gone by now, which takes it across the two-thirds
        // mark at 20 left.
        farm.Seconds(10.2f);
        Assert.Equal("crop_lua_2", Picture(farm));
        Assert.Equal("0:19s", plot.txttime.Text);
        // 30.3 seconds after sowing the rice is still unripe, because its 30 seconds count from
        // the seedling and not from the payment.
        farm.Seconds(19.6f);
        Assert.Equal("crop_lua_4", Picture(farm));
        // each tick waits its full second on the frame clock, so ripening may trail by a few frames
        farm.Until(() => Picture(farm) == "crop_lua_5", 90);
        Assert.False(farm.Find(Plot).Child(1).ActiveSelf);
    }

    [Fact]
    public void Harvest_puts_five_units_in_the_barn_flies_the_experience_and_clears_the_plot()
    {
        // 10 seconds left, stamped 60 seconds ago: the tomato is ripe at start, so a single tap
        // harvests it.
        using var farm = Farm(Left(3, 10, 60));
        var exp = farm.Prefs.GetInt("kinhnghiem");
        farm.Tap(Plot);
        var plot = At(farm);
        Assert.Null(plot.spr.Sprite);
        Assert.Equal(5, farm.Prefs.GetInt("cachua"));
        // The three keys have to go together, or the next start could restore a crop that was
        // already harvested.
        Assert.False(farm.Prefs.HasKey(Plot) || farm.Prefs.HasKey("time" + Plot) || farm.Prefs.HasKey("id" + Plot));
        var flight = Assert.Single(farm.Scene.FindAll<RecieveCoin>());
        Assert.Contains(farm.Scene.Roots, r => r.Name == "fx_harvest");
        Assert.Contains(farm.Audio.Played, p => p.clip == "thuhoach");
        // the flight is experience, and the counter grows by the tomato's 24 when it lands
        Assert.Equal("icon_exp", flight.Coin.GetComponent<Platform.Rendering.SpriteRenderer>()!.Sprite!.Name);
        // The barn is filled at the tap, but the experience is added only when the flight arrives,
        // so the test has to wait for it.
        farm.Until(() => flight.PointedCoin, 900);
        Assert.Equal(exp + 24, farm.Prefs.GetInt("kinhnghiem"));
        Assert.Equal("24/50", farm.Get<Platform.Ui.UiLabel>("txtEXP").Text);

        // the plot is empty again: the next seed is sown and paid
        plot.Trongcay(0);
        // The total also shows that the harvest itself paid no gold: 1000 less one seed at 5.
        Assert.Equal(1000 - 5, farm.Prefs.GetInt("coin"));
    }

    [Fact]
    public void A_tap_on_a_growing_crop_shows_the_time_for_two_seconds_and_a_second_tap_restarts_them()
    {
        using var farm = Farm(Left(5, 500, 0));
        var bubble = farm.Find(Plot).Child(1);
        Assert.False(bubble.ActiveSelf);
        farm.Tap(Plot);
        Assert.True(bubble.ActiveSelf);
        // The second tap comes at 1.5 seconds. At 3.0 the first tap's two seconds are over but the
        // second's run to 3.5, so the bubble still shows; at 3.6 it is gone.
        farm.Seconds(1.5f);
        farm.Tap(Plot);
        farm.Seconds(1.5f);
        Assert.True(bubble.ActiveSelf);
        // 500 seconds less about 3 is 497, shown as 8:17; the pattern leaves room for a few ticks
        // either way.
        Assert.Matches(@"^8:1\ds$", At(farm).txttime.Text);
        farm.Seconds(0.6f);
        Assert.False(bubble.ActiveSelf);
    }

    [Theory]
    [InlineData("vi", "Ô đất được mở ở cấp độ5")]
    [InlineData("en", "The plot of land is opened at the level5")]
    public void A_locked_plot_tells_its_level_lets_a_dragged_seed_pass_and_opens_at_the_level_up(string lang, string text)
    {
        const string locked = "odat (4)";
        using var farm = Farm(lang: lang);
        farm.Prefs.SetInt("level", 4);
        var plot = At(farm, locked);
        // The level was changed directly in the prefs, so the plot has to be told to look at it
        // again.
        plot.checkCapdo();
        Assert.Equal(plot.odatlock, farm.Get<SpriteRenderer>(locked).Sprite);
        Assert.True(farm.Find(locked).Child(2).ActiveSelf);

        // A dragged seed is turned away silently, without planting, payment or notice, so sweeping
        // across a locked plot does not disturb the drag. Only a tap explains the lock.
        plot.trongnongsan(0);
        farm.Seconds(1);
        Assert.Null(plot.spr.Sprite);
        Assert.Equal(1000, farm.Prefs.GetInt("coin"));
        Assert.Null(farm.Scene.Find("notice"));

        farm.Tap(locked);
        Assert.Equal(text, Notice(farm));
        // The shop dialog may be absent or merely hidden; both count as not opened.
        Assert.False(farm.Scene.Find("DialogTrongNongSan")?.Child(0).ActiveSelf ?? false);

        // A full bar of experience lifts the farm from level 4 to 5, and the plot must unlock by
        // that alone, with no further checkCapdo call here.
        ManagerResource.instance!.tangkinhnghiem(farm.Prefs.GetInt("kinhnghiemmax"));
        Assert.Equal(5, farm.Prefs.GetInt("level"));
        Assert.Equal(plot.odat, farm.Get<SpriteRenderer>(locked).Sprite);
        Assert.False(farm.Find(locked).Child(2).ActiveSelf);
    }

    [Fact]
    public void A_crop_left_across_new_year_grows_by_the_time_that_passed()
    {
        var eve = new DateTime(2026, 12, 31, 23, 59, 0);
        using var farm = Farm(now: eve);
        At(farm).Trongcay(2);
        farm.Seconds(10.6f);
        var stored = farm.Prefs.GetInt(Plot);
        var stamp = farm.Prefs.GetInt("time" + Plot);
        // The game runs about 10 seconds and then stays closed for 120, which puts the restart at
        // 00:01:10 in the new year.
        farm.Restart(eve.AddSeconds(10 + 120));
        farm.Frames(1);
        var left = At(farm).time;
        Assert.InRange(left, stored - 121, stored - 119);
        // Seconds from ClockSeconds start again with the year, so the new reading is below the
        // saved one. Plain subtraction would give a negative time, yet the crop must have grown by
        // about 120 seconds.
        Assert.True(ClockSeconds.Now(farm.Clock) < stamp, "the stamp is last year's");
    }

    [Fact]
    public void A_crop_id_the_table_does_not_know_leaves_an_empty_plot()
    {
        // The unknown id also clears the saved keys, so the plot can be sown and paid for like any
        // empty one.
        using var farm = Farm(Left(99, 50, 10));
        Assert.Null(Picture(farm));
        Assert.False(farm.Prefs.HasKey(Plot));
        At(farm).Trongcay(0);
        Assert.Equal(1000 - 5, farm.Prefs.GetInt("coin"));
    }

    [Fact]
    public void A_clock_set_back_a_day_leaves_a_growing_crop_growing()
    {
        using var farm = Farm();
        At(farm).Trongcay(2);
        farm.Seconds(3);
        var stored = farm.Prefs.GetInt(Plot);
        // Here too the clock reads less than the stamp, as it does across new year, but this must
        // count as no time passed. Treating it as a year's turn would ripen the corn at once.
        farm.Restart(farm.Clock.Now.AddDays(-1));
        farm.Frames(1);
        Assert.InRange(At(farm).time, stored - 1, stored);
        Assert.NotEqual("crop_ngo_5", Picture(farm));
    }

    [Fact]
    public void A_quit_right_after_the_seed_lands_keeps_the_crop_that_was_paid_for()
    {
        using var farm = Farm();
        At(farm).Trongcay(3);
        Assert.Equal(1000 - 35, farm.Prefs.GetInt("coin"));
        // Shorter than the seedling takes to appear: the gold is gone but nothing is drawn, so the
        // crop must already be in the save.
        farm.Seconds(0.2f);
        Assert.Null(Picture(farm));
        farm.Restart();
        farm.Frames(1);
        Assert.Equal(1000 - 35, farm.Prefs.GetInt("coin"));
        Assert.Equal(3, farm.Prefs.GetInt("id" + Plot));
        Assert.Equal("crop_cachua_1", Picture(farm));
        // The restored tomato starts with its whole 600 seconds, less at most one tick.
        Assert.InRange(At(farm).time, 599, 600);
    }

    /// <summary>A plot's keys as a hand-edited or broken save might hold them.</summary>
    public static TheoryData<string, Action<Platform.Store.Prefs>> BrokenPlots => new()
    {
        { "time left as text", p => { p.SetString(Plot, "0"); p.SetInt("time" + Plot, ClockSeconds.Of(Noon)); p.SetInt("id" + Plot, 9); } },
        { "stamp as text", p => { p.SetInt(Plot, 0); p.SetString("time" + Plot, "noon"); p.SetInt("id" + Plot, 9); } },
        { "crop as text", p => { p.SetInt(Plot, 0); p.SetInt("time" + Plot, ClockSeconds.Of(Noon)); p.SetString("id" + Plot, "9"); } },
        { "no crop", p => { p.SetInt(Plot, 0); p.SetInt("time" + Plot, ClockSeconds.Of(Noon)); } },
    };

    /// <summary>
    /// The damaged saves have no time left, and those with an id name crop 9, so a lenient read
    /// could yield a ripe crop and a harvest for free. The first argument only labels a failure.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenPlots))]
    public void A_plot_whose_saved_crop_is_of_the_wrong_type_starts_empty_and_pays_nothing(string because, Action<Platform.Store.Prefs> save)
    {
        using var farm = Farm(save);
        Assert.True(Picture(farm) == null, because);
        farm.Tap(Plot);
        Assert.Equal(0, farm.Prefs.GetInt("mia"));
        // The tap must open the seed shop, as on an empty plot; buying there then replaces the
        // damaged keys with a proper crop.
        Assert.True(farm.Find("DialogTrongNongSan").Child(0).ActiveSelf, because);
        farm.ClickUi("btnBUY");
        farm.Seconds(1);
        Assert.Equal(1000 - 5, farm.Prefs.GetInt("coin"));
        Assert.Equal(0, farm.Prefs.GetInt("id" + Plot));
    }
}
