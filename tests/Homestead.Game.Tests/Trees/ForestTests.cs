/*
 * Follows trees and rocks from the tap through the tool pop-up, the cut and the reward's flight to
 * the regrowth, and across restarts. Tests mostly build their farm with Farm, which seeds tools
 * and uses the shortened content; Look must bring an object into view before it is tapped, and Cut
 * runs the whole sequence up to the button. Results are read from the picture shown, the seconds
 * left on the tree, the flying rewards and the save. Times are checked just before and just after
 * the expected moment, or within a range that allows for a frame or a one-second tick.
 */
using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Tests.Harness;
using Homestead.Game.Trees;
using Homestead.Platform;
using Homestead.Platform.Store;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Trees;

/// <summary>
/// Forest trees and rocks on the real farm, with the pine's and the small rock's regrowth set to 60 seconds
/// in a copy of the content, so the rule's own times can be stated.
/// </summary>
public sealed class ForestTests : IDisposable
{
    /// <summary>A pine (kind 0): its key name is its parent's; the object tapped is its child.</summary>
    const string Pine = "rung (2)", PineObject = "cay_rung (2)";
    /// <summary>
    /// Another tree of the same kind, used to check that the shared pop-up follows the latest tap.
    /// </summary>
    const string SecondPine = "rung (5)", SecondPineObject = "cay_rung (5)";
    /// <summary>A small rock (kind 5), keyed by its own name.</summary>
    const string Rock = "da (0)";
    static readonly DateTime Noon = new(2026, 6, 15, 12, 0, 0);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a test edits and disposes its own
    /// copy.
    /// </summary>
    readonly ContentCopy content = new();

    /// <summary>
    /// The replacements match the text of trees.json to the letter, spaces included. If that text
    /// changes, Replace finds nothing and raises no error, and the times stay at 600 and 1800, so
    /// these strings must be kept in step with the file.
    /// </summary>
    public ForestTests()
    {
        var path = Path.Combine(content.Dir, "trees.json");
        var trees = File.ReadAllText(path)
            .Replace("\"key\": \"thong\", \"timeLive\": 600", "\"key\": \"thong\", \"timeLive\": 60")
            .Replace("\"key\": \"da_nho\", \"timeLive\": 1800", "\"key\": \"da_nho\", \"timeLive\": 60");
        File.WriteAllText(path, trees);
    }

    public void Dispose() => content.Dispose();

    /// <summary>
    /// The save callback runs last, so a test can add to or override the seeded values. The two
    /// frames let the scene start before a test looks at it.
    /// </summary>
    FarmHarness Farm(Action<Prefs>? save = null, int saws = 3, int bombs = 3)
    {
        var farm = FarmHarness.Start(Noon, seedSave: p =>
        {
            FarmHarness.PastTutorial(p);
            p.SetInt("cua", saws);
            p.SetInt("bom", bombs);
            save?.Invoke(p);
        }, contentDir: content.Dir);
        farm.Frames(2);
        return farm;
    }

    /// <summary>Brings an object into view, as a player pans to it, so a tap can land on it.</summary>
    static void Look(FarmHarness f, string name)
    {
        // The camera is set one unit above the object and at depth -10; the step afterwards lets
        // the new view take effect before a tap is aimed.
        var at = f.Find(name).Position;
        f.Find("Main Camera").Position = new Vector3(at.X, at.Y + 1, -10);
        f.Step();
    }

    static cayrung Tree(FarmHarness f, string name) => f.Get<cayrung>(name);

    static string? Picture(FarmHarness f, string name) => Tree(f, name).spr.Sprite?.Name;

    static string Notice(FarmHarness f) => f.Find("notice").Child(0).GetComponent<UiLabel>()!.Text;

    /// <summary>
    /// The pop-up is hidden by a scale of zero rather than by being switched off, so its scale
    /// tells whether it is open.
    /// </summary>
    static bool PopupOpen(FarmHarness f) => f.Find("tool").LocalScale.X > 0;

    /// <summary>Taps a tree, waits for the pop-up to grow, and presses its button.</summary>
    static void Cut(FarmHarness f, string name)
    {
        Look(f, name);
        f.Tap(name);
        // 0.6 seconds are 36 frames, more than the 24 or so the pop-up needs to reach full size.
        f.Seconds(0.6f);
        f.Tap("btnDungCu");
    }

    /// <summary>
    /// Rewards on their way to a counter, picked by their id; in these tests 2 carries the wood and
    /// 1 the stone.
    /// </summary>
    static List<RecieveCoin> Flights(FarmHarness f, int id) => f.Scene.FindAll<RecieveCoin>().Where(r => r.id == id).ToList();

    [Fact]
    public void A_tree_with_no_saved_regrowth_starts_grown_and_its_tap_opens_the_pop_up_with_its_tool_and_count()
    {
        using var farm = Farm(saws: 3);
        Assert.Equal("tree_thong_4", Picture(farm, PineObject));
        // Being grown is the state without a key; the key appears once a tree has been cut.
        Assert.False(farm.Prefs.HasKey(Pine));
        Look(farm, PineObject);
        farm.Tap(PineObject);
        farm.Seconds(0.6f);
        Assert.True(PopupOpen(farm));
        Assert.Equal("3", farm.Get<ManagerTool>("ManagerTool").txtsl.Text);
        Assert.Equal("tool_cua", farm.Get<ManagerTool>("ManagerTool").img.Sprite?.Name);
        // beside the tree, where its child 1 marks
        var popup = farm.Find("tool").Position;
        Assert.Equal(farm.Find(PineObject).Child(1).Position, popup);
    }

    [Fact]
    public void The_pop_up_grows_faster_and_faster_to_half_size_in_24_frames_and_closes_to_nothing()
    {
        using var farm = Farm();
        Look(farm, PineObject);
        farm.Tap(PineObject);
        var tool = farm.Find("tool");
        // at 60 frames a second the counter grows by a sixtieth of 0.1 a frame and the scale by the counter
        var frames = farm.Until(() => tool.LocalScale.X >= 0.5f, 100);
        // After n frames the counter is n/600 and the scale is the sum of its values, n(n+1)/1200.
        // At n = 24 that is 600/1200 = 0.5; the lower bound of 22 allows for frames that the tap
        // itself has run.
        Assert.InRange(frames, 22, 24);
        var reached = tool.LocalScale.X;
        farm.Frames(5);
        // Five frames on, the scale is unchanged, so growth stops once the size is reached.
        Assert.Equal(reached, tool.LocalScale.X);
        MainCameraDisableAll(farm);
        Assert.Equal(Vector3.Zero, tool.LocalScale);
    }

    [Fact]
    public void A_camera_glide_closes_the_tool_pop_up_and_leaves_a_fruit_trees_pop_up_open()
    {
        using var farm = Farm();
        Look(farm, PineObject);
        farm.Tap(PineObject);
        farm.Seconds(0.6f);
        // a tree's tap closed the fruit pop-ups: one opens again, as a tap on its tree would
        farm.Find("cayanqua (0)").Child(0).SetActive(true);
        // Starts the glide that must close the tool pop-up within one step and leave the fruit
        // tree's open.
        Homestead.Game.Camera.MainCamera.instance!.moveCam(new Vector3(0, 0, 0));
        farm.Step();
        Assert.False(PopupOpen(farm));
        Assert.True(farm.Scene.FindIncludingInactive("cayanqua (0)")!.Child(0).ActiveSelf);
    }

    static void MainCameraDisableAll(FarmHarness f) => Homestead.Game.Camera.MainCamera.instance!.DisableAll();

    [Fact]
    public void A_tree_cut_pays_its_wood_two_and_a_half_seconds_after_the_button_and_a_rock_its_stone_after_one()
    {
        using var farm = Farm(saws: 2, bombs: 1);
        Cut(farm, PineObject);
        // the saw is spent as the cut starts
        Assert.Equal(1, farm.Prefs.GetInt("cua"));
        // check is true while a cut is running and false again once the wood has been paid.
        Assert.True(Tree(farm, PineObject).check);
        Assert.False(PopupOpen(farm));
        // 2.4 seconds is still too early and 2.6 is late enough, which brackets the two and a half
        // seconds.
        farm.Seconds(2.4f);
        Assert.Empty(Flights(farm, 2));
        farm.Seconds(0.2f);
        var wood = Assert.Single(Flights(farm, 2));
        Assert.Equal(2, wood.numberCoin);
        Assert.Equal(1, Assert.Single(Flights(farm, 4)).numberCoin);
        // The stump shows from the moment the reward takes off, not when it lands.
        Assert.Equal("tree_thong_1", Picture(farm, PineObject));
        Assert.False(Tree(farm, PineObject).check);
        Assert.Equal(60, Tree(farm, PineObject).timemax);
        Assert.Contains(farm.Audio.Played, p => p.clip == "cuacay");

        var woodBefore = farm.Prefs.GetInt("wood");
        // The wood counter changes when the flight ends, so the test waits for the flight to go,
        // for at most 600 frames.
        farm.Until(() => Flights(farm, 2).Count == 0, 600);
        // The store has an upper limit: the two units are added only as far as woodmax allows.
        Assert.Equal(Math.Min(woodBefore + 2, farm.Prefs.GetInt("woodmax")), farm.Prefs.GetInt("wood"));

        Cut(farm, Rock);
        Assert.Equal(0, farm.Prefs.GetInt("bom"));
        // The rock is bracketed in the same way around one second.
        farm.Seconds(0.9f);
        Assert.Empty(Flights(farm, 1));
        farm.Seconds(0.2f);
        Assert.Equal(2, Assert.Single(Flights(farm, 1)).numberCoin);
        Assert.Equal("tree_da_nho_1", Picture(farm, Rock));
        Assert.Contains(farm.Audio.Played, p => p.clip == "phada");
    }

    [Fact]
    public void A_felled_tree_regrows_through_its_four_pictures_at_the_thresholds_of_its_regrowth()
    {
        using var farm = Farm();
        Cut(farm, PineObject);
        // Counting starts at the frame in which the stump appears, since regrowth runs from the
        // end of the cut and not from the button.
        farm.Until(() => Picture(farm, PineObject) == "tree_thong_1", 300);
        var tree = Tree(farm, PineObject);
        var changes = new List<(float seconds, int left, string? picture)>();
        var frames = 0;
        var last = Picture(farm, PineObject);
        // The limit of 62 seconds ends the loop even if the tree never grows, and the checks below
        // then fail instead of hanging.
        while (Picture(farm, PineObject) != "tree_thong_4" && frames < 62 * 60)
        {
            farm.Step();
            frames++;
            // a tick shows the picture of the seconds it then saves as left
            if (Picture(farm, PineObject) != last) changes.Add((frames / 60f, tree.time + 1, last = Picture(farm, PineObject)));
        }
        // with 60 seconds of regrowth: the sapling at 30 left, the young tree at 20 left, grown 60 seconds after the cut
        Assert.Equal(new[] { "tree_thong_2", "tree_thong_3", "tree_thong_4" }, changes.Select(c => c.picture));
        // The seconds left are recorded as time + 1 because the tick has already lowered time when
        // the change is seen: at 29 the picture was chosen for 30. The last change is chosen at 1
        // and leaves 0.
        Assert.Equal(new[] { 30, 20, 1 }, changes.Select(c => c.left));
        // The upper bound leaves room for one more tick beyond the 60 seconds.
        Assert.InRange(changes[^1].seconds, 59.9f, 61.1f);
        Assert.Equal(0, tree.time);
    }

    [Fact]
    public void A_regrowing_tree_or_rock_refuses_the_tap_with_its_own_words_and_opens_no_pop_up()
    {
        using var farm = Farm();
        Cut(farm, PineObject);
        Cut(farm, Rock);
        // Long enough for both cuts to end, so that tree and rock are both regrowing when tapped.
        farm.Seconds(3);
        Look(farm, PineObject);
        farm.Tap(PineObject);
        Assert.Equal("Trees are not big!", Notice(farm));
        farm.Seconds(1.1f);
        Assert.False(PopupOpen(farm));
        Look(farm, Rock);
        farm.Tap(Rock);
        Assert.Equal("Cannot Destroy!", Notice(farm));
        // Three saws less the one for the first cut: the refused tap has spent nothing.
        Assert.Equal(2, farm.Prefs.GetInt("cua"));
    }

    [Fact]
    public void A_tree_cut_then_closed_for_longer_than_its_regrowth_is_grown_on_the_next_start()
    {
        using var farm = Farm();
        Cut(farm, PineObject);
        // The cut takes 2.5 seconds, so it is over and its regrowth saved before the restart.
        farm.Seconds(3.5f);
        Assert.True(farm.Prefs.HasKey(Pine));
        Assert.True(farm.Prefs.HasKey("time" + Pine));
        // 100 seconds away is more than the 60 of the regrowth, so nothing may be left of it.
        farm.Restart(farm.Clock.Now.AddSeconds(100));
        farm.Frames(2);
        Assert.Equal(0, Tree(farm, PineObject).time);
        Assert.Equal("tree_thong_4", Picture(farm, PineObject));
        Look(farm, PineObject);
        farm.Tap(PineObject);
        farm.Seconds(0.6f);
        Assert.True(PopupOpen(farm));
    }

    [Theory]
    // seconds left of 60 when the game starts, and the picture the tree shows on its first frame
    [InlineData(45, "tree_thong_1")]
    [InlineData(25, "tree_thong_2")]
    [InlineData(12, "tree_thong_3")]
    public void A_tree_restored_while_it_regrows_shows_the_picture_of_the_time_left_at_once(int left, string picture)
    {
        using var farm = Farm(p =>
        {
            p.SetInt(Pine, left);
            // The stamp equals the starting time, so no time has passed and the tree must show the
            // picture for exactly the seconds seeded.
            p.SetInt("time" + Pine, ClockSeconds.Of(Noon));
        });
        Assert.Equal(picture, Picture(farm, PineObject));
        // One tick may have run during the two frames of Farm.
        Assert.InRange(Tree(farm, PineObject).time, left - 1, left);
        Look(farm, PineObject);
        farm.Tap(PineObject);
        Assert.Equal("Trees are not big!", Notice(farm));
    }

    [Fact]
    public void A_regrowth_saved_before_New_Year_counts_the_seconds_across_it()
    {
        var eve = new DateTime(2026, 12, 31, 23, 59, 0);
        using var farm = FarmHarness.Start(eve, seedSave: p =>
        {
            FarmHarness.PastTutorial(p);
            p.SetInt(Pine, 100);
            p.SetInt("time" + Pine, ClockSeconds.Of(eve));
        }, contentDir: content.Dir);
        // From 23:59:00 to 00:00:30 is 90 seconds. A stamp counted within the year alone would go
        // backwards here and leave the wrong time.
        farm.Restart(new DateTime(2027, 1, 1, 0, 0, 30));
        farm.Frames(2);
        // 90 seconds passed: 10 left, less the tick that has run since
        Assert.InRange(Tree(farm, PineObject).time, 9, 10);
    }

    [Fact]
    public void Tapping_a_second_grown_tree_moves_the_pop_up_there_and_its_button_cuts_only_the_second()
    {
        using var farm = Farm(saws: 1);
        Look(farm, PineObject);
        farm.Tap(PineObject);
        farm.Seconds(0.6f);
        Look(farm, SecondPineObject);
        farm.Tap(SecondPineObject);
        farm.Seconds(0.6f);
        Assert.Equal(farm.Find(SecondPineObject).Child(1).Position, farm.Find("tool").Position);
        // The tap on the second tree must replace the first tree's listener; with both attached,
        // one press would try to cut both trees.
        Assert.Equal(1, farm.Get<ManagerTool>("ManagerTool").button.ListenerCount);
        farm.Tap("btnDungCu");
        farm.Seconds(2.6f);
        Assert.Equal("tree_thong_1", Picture(farm, SecondPineObject));
        Assert.Equal("tree_thong_4", Picture(farm, PineObject));
        // The single saw went to the second tree, and the first has no regrowth key, so it was
        // never cut.
        Assert.Equal(0, farm.Prefs.GetInt("cua"));
        Assert.False(farm.Prefs.HasKey(Pine));
    }

    [Fact]
    public void With_no_saw_the_pop_up_opens_showing_0_and_its_button_refuses_and_spends_nothing()
    {
        using var farm = Farm(saws: 0);
        Look(farm, PineObject);
        farm.Tap(PineObject);
        farm.Seconds(0.6f);
        Assert.True(PopupOpen(farm));
        Assert.Equal("0", farm.Get<ManagerTool>("ManagerTool").txtsl.Text);
        farm.Tap("btnDungCu");
        Assert.Equal("You're not enough item!", Notice(farm));
        Assert.False(PopupOpen(farm));
        farm.Seconds(3);
        // Three seconds is longer than a cut takes, so a cut wrongly started would show by now.
        Assert.Equal("tree_thong_4", Picture(farm, PineObject));
        Assert.Equal(0, farm.Prefs.GetInt("cua"));
        Assert.Empty(farm.Scene.FindAll<RecieveCoin>());
    }

    /// <summary>
    /// The waits fall inside the cut: 0.5 and 2.2 seconds of the tree's 2.5, and 0.7 of the rock's
    /// one second.
    /// </summary>
    [Theory]
    [InlineData(PineObject, Pine, "wood", 0.5f)]
    [InlineData(PineObject, Pine, "wood", 2.2f)]
    [InlineData(Rock, Rock, "stone", 0.7f)]
    public void A_cut_in_progress_when_the_game_closes_in_order_completes_before_the_last_flush(string name, string key, string product, float after)
    {
        using var farm = Farm(p =>
        {
            p.SetInt("wood", 100);
            p.SetInt("stone", 100);
        });
        var exp = farm.Prefs.GetInt("kinhnghiem");
        Cut(farm, name);
        farm.Seconds(after);
        // Closing must finish the cut and pay at once, without the flight: the store goes from 100
        // to 102 and the experience up by 1 before the save is written.
        farm.Restart(farm.Clock.Now.AddSeconds(5));
        farm.Frames(2);
        Assert.Equal(102, farm.Prefs.GetInt(product));
        Assert.Equal(exp + 1, farm.Prefs.GetInt("kinhnghiem"));
        Assert.True(farm.Prefs.HasKey("time" + key));
        // regrowing with the time that passed since, not grown and not cut again for free
        Assert.InRange(Tree(farm, name).time, 54, 56);
        Assert.NotEqual(name == Rock ? "tree_da_nho_4" : "tree_thong_4", Picture(farm, name));
    }

    [Fact]
    public void Every_tree_rock_and_fruit_tree_looked_at_opens_its_pop_up_on_screen_clear_of_the_HUD_and_its_button_works()
    {
        // Twenty of each tool are more than the objects need, so no press is refused for lack of
        // one.
        using var farm = Farm(p => p.SetInt("gio", 20), saws: 20, bombs: 20);
        var unreachable = new List<string>();
        var trees = farm.Scene.FindAll<cayrung>().Select(t => t.Owner.Name).ToList();
        var fruit = farm.Scene.FindAll<CayAnQua>().Select(t => t.Owner.Name).ToList();
        // Makes sure the scene was really searched; with empty lists the loops would pass without
        // testing anything.
        Assert.True(trees.Count >= 15 && fruit.Count >= 3);

        // the player pans onto the object as far as the camera goes, taps it, and presses what opened
        bool Reachable(string name, SceneObject button, string toolKey)
        {
            Look(farm, name);
            var held = farm.Prefs.GetInt(toolKey);
            farm.Tap(name);
            farm.Seconds(0.6f);
            var at = farm.ScreenOf(button.Position);
            // A button outside the window or under a HUD picture counts as unreachable before any
            // click is tried.
            if (at.X < 0 || at.X > farm.Width || at.Y < 0 || at.Y > farm.Height || UnderHud(at)) return false;
            farm.Click(at);
            // One tool fewer proves that the press reached this object's button and started its
            // work.
            return farm.Prefs.GetInt(toolKey) == held - 1;
        }

        // drawn over by a picture of the HUD, a counter as much as a button
        bool UnderHud(Vector2 at)
        {
            foreach (var image in farm.Scene.FindAll<UiImage>())
                if (image.Sprite != null && image.Color.A > 0 && image.GetComponent<UiRect>() is { } r && r.ContainsScreen(at)) return true;
            return false;
        }

        foreach (var name in trees)
        {
            // Kinds from 5 up are rocks and take a bomb; the lower ones are trees and take a saw.
            var key = Tree(farm, name).id >= 5 ? "bom" : "cua";
            if (!Reachable(name, farm.Find("btnDungCu"), key)) unreachable.Add(name);
        }
        foreach (var name in fruit)
        {
            // The basket belongs to the tree's own pop-up, which is still closed here, so inactive
            // objects must be searched.
            var basket = farm.Scene.FindIncludingInactive("iconGio_" + name)!;
            if (!Reachable(name, basket, "gio")) unreachable.Add(name);
        }
        Assert.Empty(unreachable);
    }

    [Theory]
    [InlineData("a text")]
    [InlineData(null)]
    public void A_saved_regrowth_of_the_wrong_type_or_without_its_stamp_leaves_the_tree_as_the_scene_has_it(string? text)
    {
        // With a text, the stamp is valid but the seconds are of the wrong type; with null, 40
        // seconds are stored without a stamp. In both cases the tree must start grown with no time
        // left.
        using var farm = Farm(p =>
        {
            if (text != null)
            {
                p.SetString(Pine, text);
                p.SetInt("time" + Pine, ClockSeconds.Of(Noon));
            }
            else p.SetInt(Pine, 40);
        });
        Assert.Equal(0, Tree(farm, PineObject).time);
        Assert.Equal("tree_thong_4", Picture(farm, PineObject));
    }
}
