/*
 * Drives the settings panel through its buttons and checks what the player hears, reads and finds
 * again after a restart. The volume tests compare the label, the stored percentage and the volume
 * of the sound played. The language tests rely on a delayed reload: a choice is taken at once, but
 * the scene is replaced later, after LanguageSwitch.SettleSeconds and after work in progress has
 * ended. The text of "title_text" tells which side of the reload a test is on: "Settings" before
 * it, "Cài đặt" after it.
 */
using Homestead.Game.Core;
using Homestead.Game.Crops;
using Homestead.Game.Shell;
using Homestead.Game.Tests.Harness;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Shell;

public class SettingsTests
{
    const string Plot = "odat (9)";
    static readonly DateTime Noon = new(2026, 6, 15, 12, 0, 0);

    /// <summary>
    /// Inactive objects are searched too, so a label can be read while its panel is closed.
    /// </summary>
    static string Text(FarmHarness f, string name) => f.Scene.FindIncludingInactive(name)!.GetComponent<UiLabel>()!.Text;

    /// <summary>
    /// Takes the latest play of the clip, because a test plays the same effect again after changing
    /// the volume.
    /// </summary>
    static float VoiceOf(FarmHarness f, string clip) => f.Audio.Played.FindLast(p => p.clip == clip).volume;

    static void Clicks(FarmHarness f, string button, int times)
    {
        for (var i = 0; i < times; i++) f.ClickUi(button);
    }

    [Fact]
    public void Music_and_effects_volumes_step_by_ten_percent_within_0_and_100_and_come_back_after_a_restart()
    {
        using var farm = FarmHarness.Start(Noon, seedSave: FarmHarness.PastTutorial);
        farm.Frames(2);
        var music = btnSound.instance!.musicBG;
        // The music's own mix level, read before any button is pressed, is the base for the 70 %
        // expected below.
        var full = music.Volume;
        farm.ClickUi("btnSetting");
        farm.Seconds(0.4f);
        Assert.Equal("100%", Text(farm, "music_value"));
        Assert.Equal("100%", Text(farm, "effects_value"));
        // A press at 100 must change nothing; this checks the upper limit as the twelve presses
        // below check the lower.
        farm.ClickUi("music_up");
        Assert.Equal("100%", Text(farm, "music_value"));

        Clicks(farm, "music_down", 3);
        // Ten presses take 100 to 0 and the other two must be swallowed; if they were counted
        // below zero, the one press up would not show 10%.
        Clicks(farm, "effects_down", 12);
        Assert.Equal("0%", Text(farm, "effects_value"));
        farm.ClickUi("effects_up");
        Assert.Equal("70%", Text(farm, "music_value"));
        Assert.Equal("10%", Text(farm, "effects_value"));
        Assert.Equal((70, 10), (farm.Prefs.GetInt("amluongnhac"), farm.Prefs.GetInt("amluonghieuung")));

        // an effect "at full volume" is heard at the effects' 10 %; the music keeps its mix, at 70 %
        btnSound.instance.thuhoach();
        Assert.Equal(0.1f, VoiceOf(farm, "thuhoach"), 1e-4f);
        // Volume and ChannelVolume are separate factors: the setting moves the channel to 0.7 and
        // leaves the mix at its old value.
        Assert.Equal(0.7f * full, music.ChannelVolume * music.Volume, 1e-4f);
        // the sound button stays the master switch over both
        farm.ClickUi("sound_toggle");
        btnSound.instance.thuhoach();
        // The effect is still recorded as played, but at volume 0 in spite of the 10 % setting.
        Assert.Equal(0f, VoiceOf(farm, "thuhoach"));
        farm.ClickUi("sound_toggle");

        farm.Restart();
        farm.Frames(2);
        farm.ClickUi("btnSetting");
        Assert.Equal("70%", Text(farm, "music_value"));
        Assert.Equal("10%", Text(farm, "effects_value"));
        btnSound.instance!.thuhoach();
        Assert.Equal(0.1f, VoiceOf(farm, "thuhoach"), 1e-4f);
        Assert.Equal(0.7f, btnSound.instance.musicBG.ChannelVolume, 1e-4f);
    }

    [Theory]
    [InlineData(250, 100)]
    [InlineData(-40, 0)]
    public void A_stored_volume_out_of_range_is_held_to_it(int stored, int heard)
    {
        using var farm = FarmHarness.Start(Noon, seedSave: p =>
        {
            FarmHarness.PastTutorial(p);
            p.SetInt("amluongnhac", stored);
            // A text where a number belongs must count as the full 100 %, which the click's
            // channel volume of 1 shows below.
            p.SetString("amluonghieuung", "loud");
        });
        farm.Frames(2);
        Assert.Equal(heard / 100f, btnSound.instance!.musicBG.ChannelVolume);
        Assert.Equal(1f, btnSound.instance.musicclick.ChannelVolume);
    }

    [Fact]
    public void A_language_chosen_switches_every_label_at_once_keeps_the_farm_as_it_was_and_is_kept_for_the_next_run()
    {
        using var farm = FarmHarness.Start(Noon, seedSave: p =>
        {
            FarmHarness.PastTutorial(p);
            p.SetInt("coin", 1000);
        });
        farm.Frames(2);
        farm.Get<Odat>(Plot).Trongcay(2);
        farm.Seconds(2);
        // Time left on the crop just before the switch, so the reload can be checked against the
        // seconds that really pass.
        var left = farm.Get<Odat>(Plot).time;
        var coin = farm.Prefs.GetInt(Keys.coin);
        Assert.Equal("Settings", Text(farm, "title_text"));

        farm.ClickUi("btnSetting");
        farm.Seconds(0.5f);
        farm.ClickUi("language_vi");
        // The scene must be fetched before the wait, as the reload puts a different object in its
        // place.
        var before = farm.Scene;
        farm.Seconds(LanguageSwitch.SettleSeconds + 0.5f);
        Assert.Equal("vi", farm.Engine.Services.Language.Code);
        Assert.NotSame(before, farm.Scene);

        // the farm came back in Vietnamese with the panel still open, the crop growing on
        Assert.Equal("Cài đặt", Text(farm, "title_text"));
        Assert.Equal("Âm thanh", Text(farm, "sound_label"));
        Assert.True(farm.Get<btnSetting>("btnSetting").check);
        // The crop loses the few seconds that the test itself waits; a crop started afresh or
        // frozen by the reload would fall outside the range.
        Assert.InRange(farm.Get<Odat>(Plot).time, left - 6, left - 3);
        Assert.Equal(coin, farm.Prefs.GetInt(Keys.coin));
        // The choice outlives the restart below without being stored under this key in the farm's
        // save.
        Assert.False(farm.Prefs.HasKey("language"));

        farm.Restart();
        farm.Frames(2);
        Assert.True(farm.Engine.Services.Language.IsVietnamese);
        Assert.Equal("Cài đặt", Text(farm, "title_text"));
        // The open panel is carried over a language reload, but a new run starts with it closed.
        Assert.False(farm.Get<btnSetting>("btnSetting").check);
    }

    [Fact]
    public void A_panel_closed_right_after_a_language_choice_holds_the_screen_until_the_farm_is_back_in_it()
    {
        using var farm = FarmHarness.Start(Noon, seedSave: FarmHarness.PastTutorial);
        farm.Frames(2);
        farm.ClickUi("btnSetting");
        farm.Seconds(0.5f);
        farm.ClickUi("language_vi");
        farm.ClickUi("btnClose");
        Assert.False(farm.Get<btnSetting>("btnSetting").check);
        Assert.True(farm.Find("LanguageWait").ActiveInHierarchy);
        Assert.Equal("Đang đổi ngôn ngữ…", Text(farm, "LanguageWaitText"));
        // The position is kept rather than the object, so the same spot can be clicked before and
        // after the scene is replaced.
        var sound = farm.Find("btnSound").GetComponent<UiRect>()!.ScreenCenter;
        farm.Click(sound);
        // The wait screen swallows the click: the sound setting is still 1, while the same click
        // after the reload turns it to 0.
        Assert.Equal(1, farm.Prefs.GetInt(Keys.sound));

        farm.Seconds(LanguageSwitch.SettleSeconds);
        Assert.Equal("Cài đặt", Text(farm, "title_text"));
        Assert.False(farm.Get<btnSetting>("btnSetting").check);
        Assert.False(farm.Scene.FindIncludingInactive("LanguageWait")!.ActiveInHierarchy);
        farm.Click(sound);
        Assert.Equal(0, farm.Prefs.GetInt(Keys.sound));
    }

    [Fact]
    public void A_tree_cut_started_just_before_the_language_choice_pays_in_full_after_the_reload()
    {
        using var farm = FarmHarness.Start(Noon, seedSave: p =>
        {
            FarmHarness.PastTutorial(p);
            // One saw, so the count of 0 at the end proves that the cut was paid for.
            p.SetInt("cua", 1);
        });
        farm.Frames(2);
        var pine = farm.Find("cay_rung (2)").Position;
        farm.Find("Main Camera").Position = new System.Numerics.Vector3(pine.X, pine.Y + 1, -10);
        farm.Step();
        farm.Tap("cay_rung (2)");
        farm.Seconds(0.6f);
        farm.Tap("btnDungCu");
        // Read after the press on the tool button and before the cut ends, so the difference at
        // the end is what the cut paid.
        var exp = farm.Prefs.GetInt(Keys.kinhnghiem);
        // the saw works for two and a half seconds; the player chooses a language meanwhile
        farm.ClickUi("btnSetting");
        farm.Seconds(0.3f);
        farm.ClickUi("language_vi");
        // Long enough for the rest of the cut, the reward's flight and the reload that waits for
        // them.
        farm.Seconds(8);

        Assert.Equal("Cài đặt", Text(farm, "title_text"));
        Assert.Equal(0, farm.Prefs.GetInt("cua"));
        // felled and regrowing, with the experience of the cut credited
        Assert.True(farm.Prefs.HasKey("rung (2)"));
        Assert.True(farm.Get<Homestead.Game.Trees.cayrung>("cay_rung (2)").time > 0);
        Assert.Equal(exp + 1, farm.Prefs.GetInt(Keys.kinhnghiem));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_exit_question_asked_right_after_a_language_choice_is_answered_before_the_farm_reloads(bool leave)
    {
        using var farm = FarmHarness.Start(Noon, seedSave: FarmHarness.PastTutorial);
        farm.Frames(2);
        farm.ClickUi("btnSetting");
        farm.Seconds(0.5f);
        farm.ClickUi("language_vi");
        // The first Esc closes the settings panel and the second opens the exit question, as the
        // sound tests check step by step.
        farm.Key(Homestead.Platform.Input.Key.Escape);
        farm.Key(Homestead.Platform.Input.Key.Escape);
        // the answer comes a second and a half later, so the leaving is still under way when the farm would reload
        farm.Seconds(1.5f);
        Assert.True(farm.Scene.Find("DialogThoatGame")!.Child(0).ActiveSelf);
        farm.ClickUi(leave ? "btnCo" : "btnKhong");
        // With "no" the held reload must now go ahead; with "yes" the request to quit is what
        // counts.
        farm.Seconds(6);
        Assert.Equal(leave, farm.Engine.QuitRequested);
        if (!leave) Assert.Equal("Cài đặt", Text(farm, "title_text"));
    }

    [Fact]
    public void A_level_up_screen_opened_by_a_reward_landing_after_the_choice_stays_until_the_player_closes_it()
    {
        using var farm = FarmHarness.Start(Noon, seedSave: p =>
        {
            FarmHarness.PastTutorial(p);
            // One short of the 50 needed for level 2, so the harvest's 6 experience (49 + 6 = 55)
            // brings the level-up while the language change is pending.
            p.SetInt(Keys.kinhnghiem, 49);
            p.SetInt(Plot, 0);
            // Nothing left to grow and a stamp a minute old make the plot ripe from the start, so
            // a single tap harvests it.
            p.SetInt("time" + Plot, ClockSeconds.Of(Noon.AddSeconds(-60)));
            p.SetInt("id" + Plot, 0);
        });
        farm.Frames(2);
        farm.Tap(Plot);
        farm.ClickUi("btnSetting");
        farm.Seconds(0.5f);
        farm.ClickUi("language_vi");
        farm.Seconds(8);
        Assert.Equal(2, farm.Prefs.GetInt(Keys.level));
        var house = farm.Scene.FindIncludingInactive("DialogNhaChinh")!;
        Assert.True(house.Child(0).ActiveSelf);
        // The English title shows that the reload is still held back, eight seconds after the
        // choice.
        Assert.Equal("Settings", Text(farm, "title_text"));

        // the level-up's advert over it, then the screen itself
        farm.Key(Homestead.Platform.Input.Key.Escape);
        Assert.Equal("Settings", Text(farm, "title_text"));
        // Closing the screen is what releases the reload; a second later the title is Vietnamese.
        house.GetComponent<Homestead.Game.Buildings.DialogNhaChinh>()!.Close();
        farm.Seconds(1);
        Assert.Equal("Cài đặt", Text(farm, "title_text"));
    }

    [Fact]
    public void A_reward_in_the_air_lands_before_the_farm_reloads_in_the_new_language()
    {
        using var farm = FarmHarness.Start(Noon, seedSave: p =>
        {
            FarmHarness.PastTutorial(p);
            p.SetInt(Plot, 0);
            p.SetInt("time" + Plot, ClockSeconds.Of(Noon.AddSeconds(-60)));
            p.SetInt("id" + Plot, 0);
        });
        farm.Frames(2);
        farm.ClickUi("btnSetting");
        farm.Seconds(LanguageSwitch.SettleSeconds);
        farm.Find("btnSetting").GetComponent<btnSetting>()!.click();
        // The harvest comes just before the panel is opened again, so its reward is still flying
        // when the language is chosen.
        farm.Tap(Plot);
        farm.ClickUi("btnSetting");
        farm.Seconds(0.5f);
        farm.ClickUi("language_vi");
        Assert.Equal("Settings", Text(farm, "title_text"));
        // Leaves room for the flight to end as well as for the usual wait before the reload.
        farm.Seconds(LanguageSwitch.SettleSeconds + 4);
        Assert.Equal(6, farm.Prefs.GetInt(Keys.kinhnghiem));
        Assert.Equal("Cài đặt", Text(farm, "title_text"));
        // the rice's 6 experience reached the counter rather than vanishing with the old scene
        Assert.Equal(6, farm.Prefs.GetInt(Keys.kinhnghiem));
    }
}
