/*
 * Checks sound at three levels: what is audible now, which clips have been played, and what the
 * save holds. Tests act through the HUD's button or call btnSound directly, then step the farm and
 * ask its audio. The last two follow the settings panel, whose opening is read from its scale and
 * whose open state is the button's check flag.
 */
using System.Numerics;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Game.Tests.Harness;
using Microsoft.Data.Sqlite;

namespace Homestead.Game.Tests.Shell;

public class SoundTests
{
    static bool Audible(FarmHarness farm, string clip) => farm.Audio.Audible().Contains(clip);

    [Fact]
    public void A_fresh_save_starts_with_sound_on_and_music_playing()
    {
        using var farm = FarmHarness.Start();
        farm.Frames(2);
        Assert.Equal(1, farm.Prefs.GetInt("sound"));
        Assert.True(Audible(farm, ShellBuilder.MusicClip));
        Assert.Equal("icon_sound_on", farm.Get<Platform.Ui.UiImage>("btnSound").Sprite!.Name);
    }

    [Fact]
    public void Sound_off_at_start_mutes_everything_and_the_button_switches_it_back_for_good()
    {
        using var farm = FarmHarness.Start(seedSave: p => { p.SetInt("coin", 600); p.SetInt("sound", 0); });
        farm.Frames(2);
        var button = farm.Get<Platform.Ui.UiImage>("btnSound");
        Assert.Equal("icon_sound_off", button.Sprite!.Name);
        Assert.False(Audible(farm, ShellBuilder.MusicClip));
        // Asks for an effect while sound is off; the list must stay empty, so effects are muted as
        // well as music.
        btnSound.instance!.click();
        Assert.Empty(farm.Audio.Audible());

        farm.ClickUi("btnSound");
        Assert.Equal(1, farm.Prefs.GetInt("sound"));
        Assert.Equal("icon_sound_on", button.Sprite!.Name);
        Assert.True(Audible(farm, ShellBuilder.MusicClip));

        farm.ClickUi("btnSound");
        Assert.Equal(0, farm.Prefs.GetInt("sound"));
        Assert.Equal("icon_sound_off", button.Sprite!.Name);
        Assert.False(Audible(farm, ShellBuilder.MusicClip));

        // the choice reaches the file within a tenth of a second (flushes are at most ten a second)
        farm.Seconds(0.1f);
        // A second, read-only connection sees what has been committed to the file, not the value
        // the game holds in memory.
        using var db = new SqliteConnection($"Data Source={Path.Combine(farm.DataDir, "save.db")};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT int_value FROM prefs WHERE key = 'sound'";
        // SQLite integers come back as long, hence 0L; a missing row would give null and fail.
        Assert.Equal(0L, cmd.ExecuteScalar());
    }

    [Fact]
    public void Effects_overlap_and_ambient_sounds_come_every_7_to_13_seconds()
    {
        // A fixed seed repeats the same random gaps on each run, so the counts below do not vary.
        using var farm = FarmHarness.Start(seed: 42);
        farm.Frames(2);
        btnSound.instance!.click();
        btnSound.instance.thuhoach();
        Assert.Contains("click", farm.Audio.Audible());
        Assert.Contains("thuhoach", farm.Audio.Audible());

        var times = new List<float>();
        var seen = 0;
        // 7200 steps at 60 a second are two minutes; with gaps of at most 13 seconds that gives
        // about nine sounds, so at least eight are asked for.
        for (var i = 0; i < 60 * 120; i++)
        {
            farm.Step();
            var n = farm.Audio.Played.Count(p => ShellBuilder.AmbientClips.Contains(p.clip));
            if (n > seen) times.Add(farm.Engine.Time.SceneTime);
            seen = n;
        }
        Assert.True(times.Count >= 8, $"only {times.Count} ambient sounds in two minutes");
        // The first sound's own time is put in front as a gap, which holds the wait from the
        // scene's start to the same range.
        var gaps = times.Zip(times.Skip(1), (a, b) => b - a).Prepend(times[0]).ToList();
        // Sounds are noticed after a whole step, so a gap may measure up to two frames too long.
        Assert.All(gaps, g => Assert.InRange(g, 7f, 13f + 2 * FarmHarness.Dt));
        Assert.True(gaps.Max() - gaps.Min() >= 2, "the gaps should vary");
    }

    [Fact]
    public void The_settings_panel_opens_with_its_animation_each_time_and_closes_at_once()
    {
        using var farm = FarmHarness.Start();
        farm.Frames(2);
        var panel = farm.Scene.FindIncludingInactive("PanelSetting")!;
        Assert.Equal(Vector3.Zero, panel.LocalScale);

        // The second round shows that closing resets the animation, so the panel grows from
        // nothing again.
        for (var round = 0; round < 2; round++)
        {
            farm.ClickUi("btnSetting");
            // Right after the click the panel must be part grown: neither still hidden nor already
            // at full size.
            Assert.InRange(panel.LocalScale.X, 0.01f, 0.6f);
            farm.Seconds(0.4f);
            Assert.Equal(1, panel.LocalScale.X, 3);
            Assert.True(farm.Get<btnSetting>("btnSetting").check);
            farm.ClickUi("btnClose");
            Assert.Equal(Vector3.Zero, panel.LocalScale);
            // A few more frames show that nothing left of the opening animation scales the panel
            // up again.
            farm.Frames(3);
            Assert.Equal(Vector3.Zero, panel.LocalScale);
        }
    }

    [Fact]
    public void Esc_closes_the_settings_panel_first_and_then_asks_to_leave()
    {
        using var farm = FarmHarness.Start();
        farm.Frames(2);
        farm.ClickUi("btnSetting");
        farm.Key(Platform.Input.Key.Escape);
        Assert.False(farm.Get<btnSetting>("btnSetting").check);
        Assert.False(farm.Engine.QuitRequested);
        farm.Key(Platform.Input.Key.Escape);
        Assert.False(farm.Engine.QuitRequested);
        // The second Esc opens the exit question and does not quit by itself.
        Assert.True(farm.Scene.Find("DialogThoatGame")!.Child(0).ActiveSelf);
    }
}
