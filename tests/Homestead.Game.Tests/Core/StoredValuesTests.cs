using Homestead.Game.Core;
using Homestead.Game.Tests.Harness;
using Homestead.Game.Tests.Rewards;
using Homestead.Platform.Store;
using Microsoft.Extensions.Logging;

namespace Homestead.Game.Tests.Core;

/// <summary>Saves are not trusted: values out of range or of the wrong type fall back to sound ones.</summary>
public class StoredValuesTests
{
    static void Game(Prefs p)
    {
        NewGame.Write(p, 15, NewGame.CropKeys, new[] { "trung", "thit", "sua", "len" });
        p.DeleteKey(Keys.huongdan);
    }

    public static TheoryData<string, Action<Prefs>, int> Ranges => new()
    {
        { "level", p => p.SetInt("level", 10000), 999 },
        { "level", p => p.SetInt("level", 0), 1 },
        { "level", p => p.SetInt("level", int.MinValue), 1 },
        { "level", p => p.SetString("level", "12"), 1 },
        { "nhachinh", p => p.SetInt("nhachinh", 7), 3 },
        { "nhachinh", p => p.SetInt("nhachinh", -1), 1 },
        { "nhachinh", p => p.SetString("nhachinh", "3"), 1 },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void A_level_or_house_outside_its_range_falls_back_to_the_nearest_valid_one_and_is_logged(string key, Action<Prefs> save, int expected)
    {
        using var farm = new LoggedFarm(offline: true, save: p => { Game(p); save(p); });
        farm.Seconds(0.1f);
        var prefs = farm.Engine.Services.Prefs;
        Assert.Equal(expected, prefs.GetInt(key));
        Assert.True(prefs.HasInt(key));
        Assert.Single(farm.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("save key " + key, StringComparison.Ordinal));
        if (key == "level") Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), farm.Scene.Find("txtlevel")!.GetComponent<Platform.Ui.UiLabel>()!.Text);
        else Assert.Equal(expected == 3 ? "house_3" : "house_1", farm.Scene.Find("nhachinh")!.GetComponent<Platform.Rendering.SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void Values_in_range_are_left_alone_and_not_logged()
    {
        using var farm = new LoggedFarm(offline: true, save: p => { Game(p); p.SetInt("level", 999); p.SetInt("nhachinh", 3); });
        farm.Seconds(0.1f);
        Assert.Equal((999, 3), (farm.Engine.Services.Prefs.GetInt("level"), farm.Engine.Services.Prefs.GetInt("nhachinh")));
        Assert.DoesNotContain(farm.Logs.Lines, l => l.Message.StartsWith("save key", StringComparison.Ordinal));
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
        m.tangvang(int.MinValue);
        m.tangvang(int.MinValue);
        Assert.Equal(int.MinValue, farm.Prefs.GetInt("coin"));
        // the sum stops at the top, which is enough for the next level: nothing wraps below zero
        m.tangkinhnghiem(50);
        Assert.Equal((2, 0), (farm.Prefs.GetInt("level"), farm.Prefs.GetInt("kinhnghiem")));
        m.tangnongsan(0, 5);
        Assert.Equal(int.MaxValue, farm.Prefs.GetInt("lua"));
        m.tangSPvatnuoi(0, 5);
        Assert.Equal(5, farm.Prefs.GetInt("trung"));
        m.tangnongsan(1, 0);
        Assert.Equal(0, farm.Prefs.GetInt("khoai"));
    }

    [Fact]
    public void The_farm_stops_rising_at_the_last_level()
    {
        using var farm = FarmHarness.Start(seedSave: p => { Game(p); p.SetInt("level", 999); });
        farm.Frames(2);
        ManagerResource.instance!.tangkinhnghiem(farm.Prefs.GetInt("kinhnghiemmax") * 2);
        Assert.Equal(999, farm.Prefs.GetInt("level"));
        Assert.False(farm.Find(Homestead.Game.Buildings.DialogNhaChinh.ObjectName).Child(0).ActiveSelf);
    }
}
