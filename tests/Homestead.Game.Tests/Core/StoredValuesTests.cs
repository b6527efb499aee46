/*
 * Starts farms on saves with damaged or extreme values and checks what the game makes of them,
 * both at load and in later sums. Each save begins as the sound one written by Game, and the test
 * then overwrites the keys it cares about. Tests that need the log use LoggedFarm; the others use
 * FarmHarness and drive ManagerResource or the input directly.
 */
using Homestead.Game.Core;
using Homestead.Game.Tests.Harness;
using Homestead.Game.Tests.Rewards;
using Homestead.Platform.Store;
using Microsoft.Extensions.Logging;

namespace Homestead.Game.Tests.Core;

/// <summary>Saves are not trusted: values out of range or of the wrong type fall back to sound ones.</summary>
public class StoredValuesTests
{
    /// <summary>
    /// Writes an ordinary new-game save, then deletes huongdan so that the tutorial counts as
    /// finished. Damage has to be applied after this call, or NewGame.Write would overwrite it.
    /// </summary>
    static void Game(Prefs p)
    {
        NewGame.Write(p, 15, NewGame.CropKeys, new[] { "trung", "thit", "sua", "len" });
        p.DeleteKey(Keys.huongdan);
    }

    public static TheoryData<string, Action<Prefs>, int> Ranges => new()
    {
        { "level", p => p.SetInt("level", 0), 1 },
        { "level", p => p.SetInt("level", int.MinValue), 1 },
        { "level", p => p.SetString("level", "12"), 1 },
        { "nhachinh", p => p.SetInt("nhachinh", 7), 3 },
        { "nhachinh", p => p.SetInt("nhachinh", -1), 1 },
        { "nhachinh", p => p.SetString("nhachinh", "3"), 1 },
    };

    /// <summary>
    /// Numbers move to the nearest bound, so house 7 becomes 3 and -1 becomes 1. Text is not
    /// parsed: "12" gives level 1 and "3" gives house 1, the lowest valid values.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ranges))]
    public void A_level_or_house_outside_its_range_falls_back_to_the_nearest_valid_one_and_is_logged(string key, Action<Prefs> save, int expected)
    {
        using var farm = new LoggedFarm(offline: true, save: p => { Game(p); save(p); });
        farm.Seconds(0.1f);
        var prefs = farm.Engine.Services.Prefs;
        Assert.Equal(expected, prefs.GetInt(key));
        // The key must hold a real int afterwards, which shows that the text was replaced in the
        // save and not just ignored on reading.
        Assert.True(prefs.HasInt(key));
        Assert.Single(farm.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("save key " + key, StringComparison.Ordinal));
        // The label or the house sprite must match too, which proves the value was corrected
        // before the scene used it.
        if (key == "level") Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), farm.Scene.Find("txtlevel")!.GetComponent<Platform.Ui.UiLabel>()!.Text);
        else Assert.Equal(expected == 3 ? "house_3" : "house_1", farm.Scene.Find("nhachinh")!.GetComponent<Platform.Rendering.SpriteRenderer>()!.Sprite!.Name);
    }

    /// <summary>
    /// The house is valid from 1 to 3, while the level has only a lower bound, so even int.MaxValue
    /// passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10000, 3)]
    [InlineData(int.MaxValue, 2)]
    public void Values_in_range_are_left_alone_and_not_logged_and_no_level_is_too_high(int level, int house)
    {
        using var farm = new LoggedFarm(offline: true, save: p => { Game(p); p.SetInt("level", level); p.SetInt("nhachinh", house); });
        farm.Seconds(0.1f);
        Assert.Equal((level, house), (farm.Engine.Services.Prefs.GetInt("level"), farm.Engine.Services.Prefs.GetInt("nhachinh")));
        Assert.DoesNotContain(farm.Logs.Lines, l => l.Message.StartsWith("save key", StringComparison.Ordinal));
    }

    [Fact]
    public void A_text_coin_starts_a_new_game_and_a_text_tutorial_step_means_the_tutorial_is_over()
    {
        // The text in coin is dropped, and a save without coin counts as no game at all. The new
        // game then overwrites level 12 with 1 and sets the tutorial back to step 1.
        using var farm = new LoggedFarm(offline: true, save: p =>
        {
            Game(p);
            p.SetInt("level", 12);
            p.SetString("coin", "600");
            p.SetString("huongdan", "1");
        });
        farm.Seconds(0.1f);
        var prefs = farm.Engine.Services.Prefs;
        // a new game, as when "coin" is absent: its tutorial and its 600 gold
        Assert.Equal((600, 1, 1), (prefs.GetInt("coin"), prefs.GetInt("level"), prefs.GetInt("huongdan")));
        Assert.Contains(farm.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("coin held text", StringComparison.Ordinal));
        Assert.Contains(farm.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("huongdan held text", StringComparison.Ordinal));
    }

    [Fact]
    public void A_text_tutorial_step_in_a_played_game_leaves_the_camera_free_after_the_seed_shop()
    {
        using var farm = FarmHarness.Start(seedSave: p => { Game(p); p.SetString("huongdan", "x"); });
        farm.Frames(10);
        // The text was deleted and not replaced by a number, because a missing key is what marks
        // the tutorial as over.
        Assert.False(farm.Prefs.HasKey("huongdan"));
        farm.Tap("odat (13)");
        farm.Frames(5);
        // Opening the shop from the plot locks the camera. Closing it with Escape must release the
        // lock, as it does when no tutorial step is active.
        Assert.True(Homestead.Game.Camera.MainCamera.instance!.camLock);
        farm.Key(Platform.Input.Key.Escape);
        farm.Frames(5);
        Assert.False(Homestead.Game.Camera.MainCamera.instance!.camLock);
    }

    [Fact]
    public void Gold_experience_and_barn_sums_stop_at_the_int_range_and_a_barn_below_zero_holds_none()
    {
        using var farm = FarmHarness.Start(seedSave: p =>
        {
            Game(p);
            p.SetInt("coin", int.MaxValue - 10);
            p.SetInt("kinhnghiemmax", int.MaxValue);
            p.SetInt("kinhnghiem", int.MaxValue - 1);
            p.SetInt("lua", int.MaxValue - 2);
            p.SetInt("trung", -7);
            p.SetInt("khoai", -7);
        });
        farm.Frames(2);
        var m = ManagerResource.instance!;
        m.tangvang(100);
        Assert.Equal(int.MaxValue, farm.Prefs.GetInt("coin"));
        // Two calls are needed to reach the bottom: int.MaxValue + int.MinValue is only -1, and
        // the second call would then pass int.MinValue and is held there.
        m.tangvang(int.MinValue);
        m.tangvang(int.MinValue);
        Assert.Equal(int.MinValue, farm.Prefs.GetInt("coin"));
        // the sum stops at the top, which is enough for the next level: nothing wraps below zero
        m.tangkinhnghiem(50);
        // int.MaxValue - 1 + 50 stops at int.MaxValue, exactly the amount needed, so the level
        // rises to 2 with 0 left over.
        Assert.Equal((2, 0), (farm.Prefs.GetInt("level"), farm.Prefs.GetInt("kinhnghiem")));
        m.tangnongsan(0, 5);
        Assert.Equal(int.MaxValue, farm.Prefs.GetInt("lua"));
        m.tangSPvatnuoi(0, 5);
        // A stock of -7 is treated as empty before adding, so 5 more gives 5 and not -2.
        Assert.Equal(5, farm.Prefs.GetInt("trung"));
        m.tangnongsan(1, 0);
        // Adding nothing is enough to bring a negative stock back to 0.
        Assert.Equal(0, farm.Prefs.GetInt("khoai"));
    }

    [Fact]
    public void There_is_no_highest_level_and_nothing_wraps_at_the_top()
    {
        // The next need is added to the stored one and not worked out afresh from the level: 50 +
        // 1000 = 1050.
        using var farm = FarmHarness.Start(seedSave: p => { Game(p); p.SetInt("level", 999); p.SetInt("kinhnghiemmax", 50); });
        farm.Frames(2);
        ManagerResource.instance!.tangkinhnghiem(50);
        // from level 30 on, each level needs 1000 more experience than the one before
        Assert.Equal((1000, 1050), (farm.Prefs.GetInt("level"), farm.Prefs.GetInt("kinhnghiemmax")));
        Assert.True(farm.Find(Homestead.Game.Buildings.DialogNhaChinh.ObjectName).Child(0).ActiveSelf);
    }

    /// <summary>
    /// Level, need and wood capacity start at or just below int.MaxValue, so the usual additions of
    /// 1, 1000 and 40 would each overflow if they were not held at the top.
    /// </summary>
    [Fact]
    public void A_level_up_at_the_int_range_holds_every_sum_there()
    {
        using var farm = FarmHarness.Start(seedSave: p =>
        {
            Game(p);
            p.SetInt("level", int.MaxValue);
            p.SetInt("kinhnghiemmax", int.MaxValue - 10);
            p.SetInt("woodmax", int.MaxValue - 1);
        });
        farm.Frames(2);
        ManagerResource.instance!.tangkinhnghiem(int.MaxValue);
        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (farm.Prefs.GetInt("level"), farm.Prefs.GetInt("kinhnghiemmax"), farm.Prefs.GetInt("woodmax")));
        // The old need is what gets subtracted: int.MaxValue - (int.MaxValue - 10) = 10.
        Assert.Equal(10, farm.Prefs.GetInt("kinhnghiem"));
    }
}
