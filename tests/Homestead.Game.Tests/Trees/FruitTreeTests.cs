/*
 * Starts a whole farm through FarmHarness with a prepared save, then taps and waits like a player
 * to check how fruit trees ripen, get picked, restore from the save and share the screen with
 * other pop-ups. Farm seeds the save before the first frame, and Look moves the camera onto a tree
 * before it is tapped. The results are read back from the tree's sprite and timer, the notice
 * label and the saved keys. The last test instead breaks a copy of the forest content and expects
 * the start itself to throw.
 */
using System.Numerics;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Game.Tests.Harness;
using Homestead.Game.Trees;
using Homestead.Platform.Store;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Trees;

public sealed class FruitTreeTests
{
    /// <summary>The apple tree (crop 10, "tao", 3 hours) and the orange tree (crop 11, "cam").</summary>
    const string Apple = "cayanqua (0)", Orange = "cayanqua (1)";
    /// <summary>
    /// 3 hours x 3600 = 10800 seconds, the unit of both the tree's timer and the seconds left in
    /// the save.
    /// </summary>
    const int AppleGrowth = 10800;
    /// <summary>
    /// The clock is fixed so that a saved stamp can be placed an exact number of seconds before the
    /// start.
    /// </summary>
    static readonly DateTime Noon = new(2026, 6, 15, 12, 0, 0);

    /// <summary>
    /// The save callback runs last in the seed, so a test can override both the finished tutorial
    /// and the basket count.
    /// </summary>
    static FarmHarness Farm(Action<Prefs>? save = null, int baskets = 1)
    {
        var farm = FarmHarness.Start(Noon, seedSave: p =>
        {
            FarmHarness.PastTutorial(p);
            p.SetInt("gio", baskets);
            save?.Invoke(p);
        });
        farm.Frames(2);
        return farm;
    }

    /// <summary>
    /// Centres the camera one unit above the object, then steps once so the new view is in effect
    /// before a tap.
    /// </summary>
    static void Look(FarmHarness f, string name)
    {
        var at = f.Find(name).Position;
        f.Find("Main Camera").Position = new Vector3(at.X, at.Y + 1, -10);
        f.Step();
    }

    static CayAnQua Tree(FarmHarness f, string name) => f.Get<CayAnQua>(name);

    static string? Picture(FarmHarness f, string name) => Tree(f, name).spr.Sprite?.Name;

    /// <summary>
    /// Looks among inactive objects too and reads child 0, because closing a pop-up switches off
    /// that child.
    /// </summary>
    static bool PopupOpen(FarmHarness f, string name) => f.Scene.FindIncludingInactive(name)!.Child(0).ActiveSelf;

    static string Notice(FarmHarness f) => f.Find("notice").Child(0).GetComponent<UiLabel>()!.Text;

    /// <summary>
    /// Two taps: the tree opens its pop-up, then the basket icon, which carries the tree's name,
    /// does the pick. Nothing is asserted here because a caller may expect a refusal.
    /// </summary>
    static void Pick(FarmHarness f, string name)
    {
        Look(f, name);
        f.Tap(name);
        f.Tap("iconGio_" + name);
    }

    [Fact]
    public void A_ripe_tree_opens_its_pop_up_with_the_basket_count_and_one_basket_picks_five_fruit_once()
    {
        using var farm = Farm(baskets: 1);
        Assert.Equal("fruit_tao_5", Picture(farm, Apple));
        Look(farm, Apple);
        farm.Tap(Apple);
        Assert.True(PopupOpen(farm, Apple));
        Assert.Equal("1", Tree(farm, Apple).sl.Text);
        farm.Tap("iconGio_" + Apple);

        Assert.False(PopupOpen(farm, Apple));
        Assert.Equal(0, farm.Prefs.GetInt("gio"));
        Assert.Equal(5, farm.Prefs.GetInt("tao"));
        Assert.Equal(4, Assert.Single(farm.Scene.FindAll<RecieveCoin>()).numberCoin);
        Assert.Equal("fruit_tao_1", Picture(farm, Apple));
        Assert.Equal(AppleGrowth, Tree(farm, Apple).timemax);
        farm.Seconds(1.1f);
        // After 1.1 seconds the countdown may have been saved before or after its first tick, so
        // 10800 and 10799 both pass.
        Assert.InRange(farm.Prefs.GetInt(Apple), AppleGrowth - 1, AppleGrowth);
        Assert.True(farm.Prefs.HasKey("time" + Apple));

        // a growing tree refuses the tap; a ripe one with no basket left refuses the pick and stays ripe
        farm.Tap(Apple);
        Assert.Equal("The tree is growing!", Notice(farm));
        Assert.False(PopupOpen(farm, Apple));
        farm.Seconds(1.1f);
        // The apple pick spent the only basket, so this ripe orange tree must refuse and keep its
        // timer at 0.
        Pick(farm, Orange);
        Assert.Equal("You don't have enough tools!", Notice(farm));
        Assert.Equal(0, farm.Prefs.GetInt("cam"));
        Assert.Equal("fruit_cam_5", Picture(farm, Orange));
        Assert.Equal(0, Tree(farm, Orange).time);
    }

    /// <summary>
    /// With 30 seconds left and 50 away, 30 - 50 is below zero, so the tree comes back ripe. The
    /// others lose no time: 8000 left of 10800 means 2800 grown and stage 1, 5800 grown gives stage
    /// 3, and 9800 gives stage 4.
    /// </summary>
    [Theory]
    // seconds left when the game closed, seconds it stayed closed, the picture on the first frame
    [InlineData(30, 50, "fruit_tao_5")]
    [InlineData(8000, 0, "fruit_tao_1")]
    [InlineData(5000, 0, "fruit_tao_3")]
    [InlineData(1000, 0, "fruit_tao_4")]
    public void A_tree_restored_shows_the_stage_of_its_time_left_at_once(int left, int closed, string picture)
    {
        using var farm = Farm(p =>
        {
            p.SetInt(Apple, left);
            // The stamp is the moment of closing. The game starts at Noon, so the difference
            // between them is the time away.
            p.SetInt("time" + Apple, ClockSeconds.Of(Noon.AddSeconds(-closed)));
        });
        Assert.Equal(picture, Picture(farm, Apple));
        // Checks both directions: the ripe picture needs a timer at or below zero, and any other
        // picture needs time remaining.
        Assert.Equal(picture == "fruit_tao_5", Tree(farm, Apple).time <= 0);
    }

    [Fact]
    public void Tapping_a_second_fruit_tree_closes_the_first_ones_pop_up_and_the_tool_pop_up()
    {
        using var farm = Farm();
        Look(farm, Apple);
        farm.Tap(Apple);
        var tool = farm.Find("tool");
        // The tool pop-up is shown by its scale, not by an active flag: One opens it here without
        // tapping a forest tree, and Zero below means closed.
        tool.LocalScale = Vector3.One;
        Look(farm, Orange);
        farm.Tap(Orange);
        Assert.False(PopupOpen(farm, Apple));
        Assert.True(PopupOpen(farm, Orange));
        Assert.Equal(Vector3.Zero, tool.LocalScale);
        // a pan closes it, as every world pop-up
        Homestead.Game.Camera.MainCamera.instance!.DisableAll();
        Assert.False(PopupOpen(farm, Orange));
    }

    [Fact]
    public void Esc_closes_an_open_fruit_pop_up_or_tool_pop_up_before_it_asks_to_leave()
    {
        using var farm = Farm();
        Look(farm, Apple);
        farm.Tap(Apple);
        farm.Key(Homestead.Platform.Input.Key.Escape);
        Assert.False(PopupOpen(farm, Apple));
        Assert.False(farm.Find("DialogThoatGame").Child(0).ActiveSelf);

        Look(farm, "cay_rung (6)");
        farm.Tap("cay_rung (6)");
        farm.Seconds(0.6f);
        farm.Key(Homestead.Platform.Input.Key.Escape);
        Assert.Equal(Vector3.Zero, farm.Find("tool").LocalScale);
        Assert.False(farm.Find("DialogThoatGame").Child(0).ActiveSelf);
        // with nothing open, Esc asks
        farm.Key(Homestead.Platform.Input.Key.Escape);
        Assert.True(farm.Find("DialogThoatGame").Child(0).ActiveSelf);
    }

    [Fact]
    public void A_fruit_tree_whose_id_is_no_fruit_or_a_rock_among_the_trees_stops_the_load_naming_the_record()
    {
        using var copy = new ContentCopy();
        var path = Path.Combine(copy.Dir, ForestLayout.FileName);
        var text = File.ReadAllText(path);
        // Each case edits the text read once above, so just one record is broken per start. If the
        // replaced text did not match exactly, the content would stay valid and Assert.Throws
        // would fail.
        File.WriteAllText(path, text.Replace("\"name\": \"cayanqua (1)\", \"id\": 11", "\"name\": \"cayanqua (1)\", \"id\": 3"));
        // Dispose is reached only if the start wrongly succeeds, so that farm does not outlive the
        // failed assertion.
        var e = Assert.Throws<ContentException>(() => FarmHarness.Start(Noon, contentDir: copy.Dir).Dispose());
        Assert.Equal("content/forest.json: record 'fruit[1]' (cayanqua (1)), field 'id': must be 10 or more, found 3", e.Message);

        File.WriteAllText(path, text.Replace("\"name\": \"rung (3)\", \"kind\": 3", "\"name\": \"rung (3)\", \"kind\": 6"));
        e = Assert.Throws<ContentException>(() => FarmHarness.Start(Noon, contentDir: copy.Dir).Dispose());
        Assert.Equal("content/forest.json: record 'trees[3]' (rung (3)), field 'kind': must be 4 or less, found 6", e.Message);

        // Names must be unique across the lists, not just within one: a rock may not take a plot's
        // name.
        File.WriteAllText(path, text.Replace("\"name\": \"da (2)\"", "\"name\": \"odat (3)\""));
        e = Assert.Throws<ContentException>(() => FarmHarness.Start(Noon, contentDir: copy.Dir).Dispose());
        Assert.StartsWith("content/forest.json: record 'rocks[2]' (odat (3)), field 'name': 'odat (3)' is already the key of plots[3]", e.Message);
    }
}
