/*
 * Checks the panel that tells a returning player what finished while the game was closed. A test
 * seeds a save with things under way, runs two frames, then restarts the farm at a later clock
 * time with welcomeBack set. One frame later it reads the panel's shown list, which holds the full
 * entries, or its lines, which hold what fits on the panel. The stamps in the save and the clock
 * must start from the same Noon, or the times left come out wrong.
 */
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Shell;
using Homestead.Game.Tests.Harness;
using Homestead.Platform.Input;
using Homestead.Platform.Store;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Shell;

public class WelcomeBackTests
{
    static readonly DateTime Noon = new(2026, 6, 15, 12, 0, 0);
    const string Growing = "odat (9)", RipeBefore = "odat (8)", Pen = "chuong (0)", Site = "CongTrinhGoc";
    static readonly string[] Regrowing = { "cayanqua (0)", "rung (2)", "rung (5)", "da (0)" };

    /// <summary>
    /// Rice with half an hour to go and rice already ripe for ten minutes; a pen of two hens with ten
    /// minutes to go; water works at level 1 (a unit every 600 s) just built; an apple tree, two pines
    /// and a rock with ten minutes to go.
    /// </summary>
    static void Farm(Prefs p, bool tutorial)
    {
        FarmHarness.NewGame(p, tutorial);
        if (tutorial) p.SetInt(Keys.huongdan, TutorialStep.HarvestAndSell);
        var now = ClockSeconds.Of(Noon);
        // Things that take time are stored as a pair: the seconds left under the name and the
        // moment they were counted from under "time" plus the name.
        p.SetInt(Growing, 1800);
        p.SetInt("time" + Growing, now);
        p.SetInt("id" + Growing, 0);
        p.SetInt(RipeBefore, 1);
        // One second left, stamped ten minutes ago, is ripe before the game first opens, so this
        // plot must not be counted in the list.
        p.SetInt("time" + RipeBefore, now - 600);
        p.SetInt("id" + RipeBefore, 0);
        p.SetInt("id" + Pen, 0);
        p.SetInt("sovatnuoi" + Pen, 1);
        p.SetInt("covatnuoi" + Pen, 1);
        p.SetInt(Pen, 600);
        p.SetInt("time" + Pen, now);
        p.SetString(Site, "cap1");
        p.SetInt("id" + Site, 0);
        p.SetInt("capdo" + Site, 1);
        foreach (var tree in Regrowing)
        {
            p.SetInt(tree, 600);
            p.SetInt("time" + tree, now);
        }
    }

    /// <summary>
    /// The two-hour rows follow from the seeded save: 7200 s is past the 1800 s of the rice and the
    /// 600 s of the rest, and makes 7200 / 600 = 12 water. The already ripe plot keeps the rice at
    /// 1. The tutorial row has the same absence and must list nothing.
    /// </summary>
    public static TheoryData<string, int, bool, string[]> Absences => new()
    {
        { "en", 30, false, [] },
        { "en", 2 * 3600, false, ["1 × Rice ripe", "1 × Apple ripe", "1 × Eggs ready", "12 × Water made", "2 × Trees regrown", "1 × Rocks back"] },
        { "vi", 2 * 3600, false, ["1 × Lúa đã chín", "1 × Táo đã chín", "1 × Trứng đã sẵn sàng", "12 × Nước đã làm ra", "2 × Cây rừng đã lớn lại", "1 × Tảng đá đã có lại"] },
        // five minutes: the hens and the trees are not done yet, the works made none
        { "en", 5 * 60, false, [] },
        { "en", 2 * 3600, true, [] },
    };

    [Theory]
    [MemberData(nameof(Absences))]
    public void The_first_frame_after_an_absence_lists_what_finished_while_the_game_was_closed(string lang, int closedSeconds, bool tutorial, string[] listed)
    {
        using var farm = FarmHarness.Start(Noon, lang, p => Farm(p, tutorial));
        farm.Frames(2);
        // The absence is counted from the clock at closing, which the two frames have already
        // moved past Noon.
        var closedAt = farm.Clock.Now;
        farm.Restart(closedAt.AddSeconds(closedSeconds), welcomeBack: true);
        farm.Frames(1);

        var welcome = farm.Scene.FindIncludingInactive(WelcomeBackPanel.ObjectName)!.GetComponent<WelcomeBackPanel>()!;
        Assert.Equal(listed, welcome.shown);
        Assert.Equal(listed.Length > 0, welcome.IsOpen);
        // An open panel also locks the camera, so the farm cannot be panned behind it.
        if (listed.Length > 0) Assert.True(MainCamera.instance!.camLock);
    }

    [Theory]
    // rice 20 s from ripe when the game closed: a minute away or less is only a restart
    [InlineData(50, new string[0])]
    [InlineData(60, new string[0])]
    [InlineData(70, new[] { "1 × Rice ripe" })]
    public void Only_an_absence_of_more_than_a_minute_is_told(int closedSeconds, string[] listed)
    {
        using var farm = FarmHarness.Start(Noon, "en", p =>
        {
            FarmHarness.PastTutorial(p);
            p.SetInt(Growing, 20);
            p.SetInt("time" + Growing, ClockSeconds.Of(Noon));
            p.SetInt("id" + Growing, 0);
        });
        farm.Frames(2);
        farm.Restart(farm.Clock.Now.AddSeconds(closedSeconds), welcomeBack: true);
        farm.Frames(1);
        var welcome = farm.Scene.FindIncludingInactive(WelcomeBackPanel.ObjectName)!.GetComponent<WelcomeBackPanel>()!;
        Assert.Equal(listed, welcome.shown);
    }

    [Fact]
    public void A_list_longer_than_the_panel_ends_in_a_line_that_says_there_is_more()
    {
        using var farm = FarmHarness.Start(Noon, "en", p =>
        {
            Farm(p, tutorial: false);
            // Two more crops of other kinds give each its own entry, bringing the list from six to
            // eight.
            foreach (var (plot, crop) in new[] { ("odat (2)", 1), ("odat (3)", 2) })
            {
                p.SetInt(plot, 1800);
                p.SetInt("time" + plot, ClockSeconds.Of(Noon));
                p.SetInt("id" + plot, crop);
            }
        });
        farm.Frames(2);
        farm.Restart(farm.Clock.Now.AddHours(2), welcomeBack: true);
        farm.Frames(1);
        var welcome = farm.Scene.FindIncludingInactive(WelcomeBackPanel.ObjectName)!.GetComponent<WelcomeBackPanel>()!;
        // All eight entries stay in shown: three crops, apple, eggs, water, trees and rocks. The
        // panel has six lines, so five entries are followed by the closing line.
        Assert.Equal(8, welcome.shown.Count);
        Assert.Equal(["1 × Rice ripe", "1 × Sweet potato ripe", "1 × Corn ripe", "1 × Apple ripe", "1 × Eggs ready", "… and more"],
            welcome.lines.Select(l => l.Text));
    }

    [Fact]
    public void Trees_and_rocks_of_different_kinds_make_one_line_each()
    {
        // trees of three kinds (two pines, an oak, a third kind) and a rock of each kind
        string[] trees = { "rung (0)", "rung (1)", "rung (2)", "rung (5)" }, rocks = { "da (0)", "da (1)" };
        using var farm = FarmHarness.Start(Noon, "en", p =>
        {
            FarmHarness.PastTutorial(p);
            foreach (var tree in trees.Concat(rocks))
            {
                p.SetInt(tree, 600);
                p.SetInt("time" + tree, ClockSeconds.Of(Noon));
            }
        });
        farm.Frames(2);
        farm.Restart(farm.Clock.Now.AddHours(2), welcomeBack: true);
        farm.Frames(1);
        var welcome = farm.Scene.FindIncludingInactive(WelcomeBackPanel.ObjectName)!.GetComponent<WelcomeBackPanel>()!;
        // Kinds are added together: four trees of three kinds make one line, and so do the two
        // rocks.
        Assert.Equal(["4 × Trees regrown", "2 × Rocks back"], welcome.shown);
    }

    [Fact]
    public void Ok_and_Esc_close_the_panel_and_free_the_camera_and_a_reload_of_the_farm_does_not_show_it_again()
    {
        using var farm = FarmHarness.Start(Noon, "en", p => Farm(p, tutorial: false));
        farm.Frames(2);
        farm.Restart(farm.Clock.Now.AddHours(2), welcomeBack: true);
        farm.Frames(1);
        var welcome = farm.Scene.FindIncludingInactive(WelcomeBackPanel.ObjectName)!.GetComponent<WelcomeBackPanel>()!;
        Assert.True(welcome.IsOpen);
        // the panel is modal: the HUD behind it does not react
        farm.Click(farm.Find("btnSound").RequireComponent<UiRect>().ScreenCenter);
        // Sound is still on, so the click on the button behind the panel did not get through.
        Assert.Equal(1, farm.Prefs.GetInt(Keys.sound));
        farm.ClickUi("btnWelcomeOk");
        Assert.False(welcome.IsOpen);
        Assert.False(MainCamera.instance!.camLock);

        farm.Restart(farm.Clock.Now.AddHours(2), welcomeBack: true);
        farm.Frames(1);
        // Esc must be used up by the panel: below, neither a request to quit nor the exit question
        // may have come of it.
        farm.Key(Key.Escape);
        Assert.False(farm.Scene.FindIncludingInactive(WelcomeBackPanel.ObjectName)!.GetComponent<WelcomeBackPanel>()!.IsOpen);
        Assert.False(farm.Engine.QuitRequested);
        Assert.False(farm.Scene.Find("DialogThoatGame")!.Child(0).ActiveSelf);

        // Loads the farm again within the same run, without an absence, so there is nothing new to
        // tell.
        farm.Engine.LoadScene(HomesteadGame.FarmScene);
        farm.Frames(2);
        Assert.False(farm.Scene.FindIncludingInactive(WelcomeBackPanel.ObjectName)!.GetComponent<WelcomeBackPanel>()!.IsOpen);
    }
}
