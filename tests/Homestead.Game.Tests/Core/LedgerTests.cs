/*
 * Exercises the farm's ledger, meaning the gold, materials, experience and level kept in prefs,
 * through a running FarmHarness. Changes reach it either by direct calls on
 * ManagerResource.instance or by reward flights that credit when they arrive, and the tests
 * compare the stored keys with the labels on screen. Two small components implement InterfaceLenlv
 * to record when a level-up calls them and what state they find. The harness has to run some
 * frames before ManagerResource.instance and the labels are read.
 */
using System.Numerics;
using Homestead.Game.Buildings;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Rewards;
using Homestead.Game.Tests.Harness;
using Homestead.Platform;
using Homestead.Platform.Ads;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Core;

public class LedgerTests
{
    /// <summary>
    /// Reads what the player sees, so an assertion on it also covers the refresh of the label and
    /// not just the stored number.
    /// </summary>
    static string Text(FarmHarness f, string name) => f.Get<UiLabel>(name).Text;

    /// <summary>
    /// Logs its owner's name with the level stored at the time of the call, so "plot@2" proves that
    /// the new level was saved before the hook ran.
    /// </summary>
    sealed class LevelHook : Component, InterfaceLenlv
    {
        public LenlvGroup group;
        public List<string> calls = null!;
        public LenlvGroup LenlvGroup => group;
        public void lenlv() => calls.Add(Owner.Name + "@" + Prefs.GetInt("level"));
    }

    /// <summary>
    /// Starts without a seeded save, so the game writes its own first keys. The fixed date makes
    /// the two day keys predictable: 17 and 20260317.
    /// </summary>
    [Fact]
    public void A_new_game_shows_the_start_and_writes_exactly_the_new_game_keys()
    {
        using var farm = FarmHarness.Start(now: new DateTime(2026, 3, 17, 9, 0, 0));
        farm.Frames(2);
        Assert.Equal("600", Text(farm, "txtGOLD"));
        Assert.Equal("500/500", Text(farm, "txtWOOD"));
        Assert.Equal("500/500", Text(farm, "txtROCK"));
        Assert.Equal("500/500", Text(farm, "txtWATER"));
        Assert.Equal("0/50", Text(farm, "txtEXP"));
        Assert.Equal("1", Text(farm, "txtlevel"));

        var m = ManagerResource.instance!;
        // The whole key set is compared, so a key added to or dropped from the new game fails here
        // until this table is changed too.
        var expected = new Dictionary<string, int>
        {
            ["huongdan"] = 1, ["sound"] = 1, ["nhachinh"] = 1, ["level"] = 1, ["coin"] = 600, ["kinhnghiem"] = 0,
            ["kinhnghiemmax"] = 50, ["wood"] = 500, ["stone"] = 500, ["water"] = 500, ["oil"] = 0, ["woodmax"] = 500,
            ["stonemax"] = 500, ["watermax"] = 500, ["oilmax"] = 500, ["cua"] = 0, ["bom"] = 0, ["gio"] = 0, ["ngay"] = 17,
            ["ngaydaydu"] = 20260317,
        };
        foreach (var k in NewGame.CropKeys.Concat(m.nongsan).Concat(m.vatnuoi)) expected[k] = 0;
        for (var i = 0; i < 5; i++) expected["xem" + i] = 5;
        // The expected keys are built from these same arrays, so a lost entry would vanish from
        // both sides of the comparison. The fixed lengths catch that.
        Assert.Equal(13, m.nongsan.Length);
        Assert.Equal(4, m.vatnuoi.Length);
        Assert.Equal(expected.OrderBy(p => p.Key), Keys(farm).Select(k => KeyValuePair.Create(k, farm.Prefs.GetInt(k))).OrderBy(p => p.Key));
    }

    /// <summary>
    /// Lists the keys actually on disk by querying the save database directly. The flush must come
    /// first, or values still in memory would be missing.
    /// </summary>
    static IEnumerable<string> Keys(FarmHarness farm)
    {
        farm.Store.Flush();
        // Read-only mode keeps the check from altering the save, and without pooling the file
        // handle is released on dispose instead of staying open in the pool.
        using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(farm.DataDir, "save.db")};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT key FROM prefs";
        using var r = cmd.ExecuteReader();
        var keys = new List<string>();
        while (r.Read()) keys.Add(r.GetString(0));
        return keys;
    }

    /// <summary>
    /// The rows sit around the levels where the increase changes: 50 from level 1 to 2, 200 from 4
    /// to 5, 350 from 9 to 10, and 1000 from 29 to 30 and again to 31.
    /// </summary>
    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 100)]
    [InlineData(4, 200)]
    [InlineData(5, 400)]
    [InlineData(9, 1200)]
    [InlineData(10, 1550)]
    [InlineData(20, 6125)]
    [InlineData(29, 12775)]
    [InlineData(30, 13775)]
    [InlineData(31, 14775)]
    public void Experience_needed_per_level(int level, int needed) => Assert.Equal(needed, LevelTable.Needed(level));

    [Fact]
    public void Materials_are_capped_at_their_capacity_and_oil_at_500()
    {
        using var farm = FarmHarness.Start(seedSave: p => { });
        farm.Frames(1);
        var m = ManagerResource.instance!;
        m.tanggo(-20);
        // 500 - 20 + 100 would be 580, so the sum is cut to the capacity of 500.
        m.tanggo(100);
        Assert.Equal("500/500", Text(farm, "txtWOOD"));
        m.tanggo(-100);
        Assert.Equal("400/500", Text(farm, "txtWOOD"));
        m.tangdau(600);
        Assert.Equal(500, farm.Prefs.GetInt("oil"));
        // Gold has no floor at zero: 600 - 700 is stored and shown as -100.
        m.tangvang(-700);
        Assert.Equal("-100", Text(farm, "txtGOLD"));
    }

    [Fact]
    public void An_experience_flight_levels_up_once_with_every_step()
    {
        using var farm = FarmHarness.Start(seedSave: p => { });
        farm.Frames(2);
        var calls = new List<string>();
        // Created in the order site, plot, pen, while the calls are expected as plot, pen, site.
        // The order must therefore come from the group and not from creation.
        foreach (var (name, group) in new[] { ("site", LenlvGroup.Sites), ("plot", LenlvGroup.Plots), ("pen", LenlvGroup.Pens) })
            farm.Scene.Create(name).AddComponent(new LevelHook { group = group, calls = calls });
        // 40 + 25 = 65 passes the 50 needed for level 1, which leaves 15 towards the next 100.
        farm.Prefs.SetInt("kinhnghiem", 40);
        var m = ManagerResource.instance!;
        var template = RewardFlight.Template(farm.Engine.Services.Assets);
        RewardFlight.Spawn(farm.Scene, template, new Vector3(2, -2, 0), 4, 25);
        // The flight is still under way after 0.9 seconds, so nothing may have been credited yet.
        farm.Seconds(0.9f);
        Assert.Equal(1, farm.Prefs.GetInt("level"));
        farm.Until(() => farm.Prefs.GetInt("level") == 2, 600);

        Assert.Equal(15, farm.Prefs.GetInt("kinhnghiem"));
        Assert.Equal(100, farm.Prefs.GetInt("kinhnghiemmax"));
        Assert.Equal("15/100", Text(farm, "txtEXP"));
        Assert.Equal("2", Text(farm, "txtlevel"));
        // A level-up raises the capacity by 40 but does not refill the stock.
        Assert.Equal("500/540", Text(farm, "txtWOOD"));
        Assert.Equal(540, farm.Prefs.GetInt("stonemax"));
        Assert.Equal(540, farm.Prefs.GetInt("watermax"));
        Assert.True(MainCamera.instance!.camLock);
        Assert.Contains("qualv", farm.Audio.Played.Select(p => p.clip));
        var dialog = farm.Find(DialogNhaChinh.ObjectName);
        Assert.True(dialog.Child(0).ActiveSelf && dialog.Child(1).ActiveSelf && dialog.Child(0).Child(2).ActiveSelf);
        Assert.Equal("Farm level: 2", Text(farm, "txtCapDo"));
        Assert.Equal(new[] { "plot@2", "pen@2", "site@2" }, calls);

        // 0/50 + 200 rises one level only; the next add of nothing rises again
        farm.Prefs.SetInt("kinhnghiem", 0);
        farm.Prefs.SetInt("kinhnghiemmax", 50);
        farm.Prefs.SetInt("level", 1);
        m.tangkinhnghiem(200);
        // 200 - 50 leaves 150, already above the new need of 100, yet a single call rises only one
        // level.
        Assert.Equal((2, 150, 100), (farm.Prefs.GetInt("level"), farm.Prefs.GetInt("kinhnghiem"), farm.Prefs.GetInt("kinhnghiemmax")));
        m.tangkinhnghiem(0);
        // Adding 0 still runs the level check: 150 - 100 leaves 50, and the need grows to 150.
        Assert.Equal((3, 50, 150), (farm.Prefs.GetInt("level"), farm.Prefs.GetInt("kinhnghiem"), farm.Prefs.GetInt("kinhnghiemmax")));
    }

    /// <summary>
    /// Hands its name to a callback during the level-up itself, so the test can photograph the
    /// state at that moment instead of after the call.
    /// </summary>
    sealed class LevelWatch : Component, InterfaceLenlv
    {
        public LenlvGroup group;
        public Action<string> seen = null!;
        public LenlvGroup LenlvGroup => group;
        public void lenlv() => seen(Owner.Name);
    }

    [Fact]
    public void A_level_up_takes_its_ten_steps_in_order()
    {
        using var farm = FarmHarness.Start(seedSave: p => { });
        // The advert step can only show an interstitial that has loaded, so the test waits for one
        // before levelling up.
        farm.Until(() => MobileFullVideo.interstitial is { IsLoaded: true }, 600);
        var ads = farm.Engine.Services.Get<AdService>()!;
        var house = farm.Find(DialogNhaChinh.ObjectName);
        var screen = house.Child(0);
        var d = house.RequireComponent<DialogNhaChinh>();
        var seen = new List<string>();
        // Takes one line of everything a level-up touches. Comparing these lines shows between
        // which two steps each change happened.
        void See(string at)
        {
            var p = farm.Prefs;
            seen.Add($"{at}: level {p.GetInt("level")}, exp {p.GetInt("kinhnghiem")}/{p.GetInt("kinhnghiemmax")}, " +
                $"max {p.GetInt("woodmax")}/{p.GetInt("stonemax")}/{p.GetInt("watermax")}, ad {ads.Showing != null}, " +
                $"qualv {farm.Audio.Played.Any(c => c.clip == "qualv")}, lock {MainCamera.instance!.camLock}, " +
                $"screen {screen.ActiveSelf} '{d.txtCapDo.Text}' '{d.txtgomax.Text}', txtlevel {Text(farm, "txtlevel")}");
        }
        var m = ManagerResource.instance!;
        // Watches every step of the enum. The Advert line already reads "ad True", so the watcher
        // sees the state after the step's own work.
        foreach (var step in Enum.GetValues<LevelUpStep>()) m.levelUp.On(step, _ => See(step.ToString()));
        foreach (var (name, group) in new[] { ("site", LenlvGroup.Sites), ("plot", LenlvGroup.Plots), ("pen", LenlvGroup.Pens) })
            farm.Scene.Create(name).AddComponent(new LevelWatch { group = group, seen = See });
        farm.Step();
        // The camera must start unlocked, or the lock made by the Camera step could not be seen.
        MainCamera.instance!.unLockCam();
        // 45 + 10 = 55 against 50: one level up with 5 left over.
        farm.Prefs.SetInt("kinhnghiem", 45);

        // No frame runs between this call and the assertion, so the recorded steps all happen
        // inside it.
        m.tangkinhnghiem(10);

        // Experience stays at 55/50 through the Camera step. By the Screen step the level, the
        // remainder and the capacities are stored and the dialog is filled in, while txtlevel
        // still shows 1; it changes before the plot hook runs.
        Assert.Equal(new[]
        {
            "Advert: level 1, exp 55/50, max 500/500/500, ad True, qualv False, lock False, screen False '' '', txtlevel 1",
            "Sound: level 1, exp 55/50, max 500/500/500, ad True, qualv True, lock False, screen False '' '', txtlevel 1",
            "Camera: level 1, exp 55/50, max 500/500/500, ad True, qualv True, lock True, screen False '' '', txtlevel 1",
            "Screen: level 2, exp 5/100, max 540/540/540, ad True, qualv True, lock True, screen True 'Farm level: 2' 'Contain: 540', txtlevel 1",
            "plot: level 2, exp 5/100, max 540/540/540, ad True, qualv True, lock True, screen True 'Farm level: 2' 'Contain: 540', txtlevel 2",
            "pen: level 2, exp 5/100, max 540/540/540, ad True, qualv True, lock True, screen True 'Farm level: 2' 'Contain: 540', txtlevel 2",
            "site: level 2, exp 5/100, max 540/540/540, ad True, qualv True, lock True, screen True 'Farm level: 2' 'Contain: 540', txtlevel 2",
        }, seen);
    }

    [Fact]
    public void A_flight_credits_on_arrival_only_once_even_when_the_camera_moves()
    {
        using var farm = FarmHarness.Start(seedSave: p => { });
        farm.Frames(2);
        var template = RewardFlight.Template(farm.Engine.Services.Assets);
        var a = RewardFlight.Spawn(farm.Scene, template, new Vector3(-3, -2, 0), 3, 50);
        RewardFlight.Spawn(farm.Scene, template, new Vector3(3, -2, 0), 3, 50);
        farm.Frames(1);
        Assert.Equal("+50", a.NumberCoinText.Text);
        // A token waits about a second before it sets off: isRun is still false just after 0.95
        // seconds and true 0.2 seconds later.
        farm.Seconds(0.95f);
        Assert.False(a.isRun);
        farm.Seconds(0.2f);
        Assert.True(a.isRun);
        // pan while the tokens fly: the path follows the counter
        farm.Drag(new Vector2(640, 300), new Vector2(400, 200), 6);
        Assert.Equal(600, farm.Prefs.GetInt("coin"));
        farm.Until(() => farm.Prefs.GetInt("coin") == 700, 900);
        // Further frames after the credit would expose a second payment; 600 + 50 + 50 must stay
        // 700.
        farm.Frames(30);
        Assert.Equal(700, farm.Prefs.GetInt("coin"));
        Assert.Empty(farm.Scene.FindAll<RecieveCoin>());
    }

    [Fact]
    public void An_orderly_quit_credits_the_flights_still_in_the_air_once()
    {
        using var farm = FarmHarness.Start(seedSave: p => { });
        farm.Frames(2);
        var template = RewardFlight.Template(farm.Engine.Services.Assets);
        RewardFlight.Spawn(farm.Scene, template, new Vector3(0, -2, 0), 2, -30);
        RewardFlight.Spawn(farm.Scene, template, new Vector3(0, -2, 0), 3, 25);
        // Ten frames are too few for the flights to land, so the amounts can reach the save only
        // through the quit.
        farm.Frames(10);
        farm.Restart();
        farm.Frames(2);
        // After reopening the save, 600 + 25 gold and 500 - 30 wood show that each flight was paid
        // once, the negative one included.
        Assert.Equal(625, farm.Prefs.GetInt("coin"));
        Assert.Equal(470, farm.Prefs.GetInt("wood"));
    }

    [Fact]
    public void Notices_last_one_second_each_and_speak_the_display_language()
    {
        using var farm = FarmHarness.Start(language: "vi");
        farm.Frames(2);
        var first = Thongbao.instance!.hienthongbao("Không đủ tiền!", "Not enough gold!", new Vector3(1, 1, 0));
        farm.Seconds(0.5f);
        var second = Thongbao.instance.hienthongbao("Không đủ tiền!", "Not enough gold!", new Vector3(1, 1, 0));
        Assert.Equal("Không đủ tiền!", first.Child(0).GetComponent<UiLabel>()!.Text);
        farm.Seconds(0.55f);
        // Each notice keeps its own time. At 1.05 seconds the first has run out, while the second,
        // raised at 0.5, is 0.55 seconds old and goes in the next half second.
        Assert.True(first.IsRemoved);
        Assert.False(second.IsRemoved);
        farm.Seconds(0.5f);
        Assert.True(second.IsRemoved);
    }
}
