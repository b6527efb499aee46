/*
 * Checks the drawing order of the level-up dialog by reading the UI draw list. The list runs from
 * back to front, so something drawn over the rays must come after them in it. The test levels up,
 * compares places in the list, then closes the dialog and opens it by a tap to see that the rays
 * are gone.
 */
using Homestead.Game.Buildings;
using Homestead.Game.Core;
using Homestead.Game.Tests.Harness;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Tests.Buildings;

public class LevelUpLookTests
{
    /// <summary>
    /// Plays a frame first so that changes just made reach the drawing. An entry goes by its
    /// sprite's name, or by its text when it has no sprite, so pictures and words can be looked up
    /// in one list.
    /// </summary>
    static List<string> DrawnUi(FarmHarness farm)
    {
        farm.Frames(1);
        var list = new DrawList();
        farm.Engine.Draw(list);
        return list.Ui.Select(i => i.Sprite?.Name ?? i.Text ?? "").ToList();
    }

    [Fact]
    public void The_level_ups_light_rays_lie_under_the_dialogs_title_and_words_and_show_only_with_the_level_up()
    {
        using var farm = FarmHarness.Start(seedSave: FarmHarness.PastTutorial);
        farm.Frames(2);
        // 50 experience is enough to carry the fresh farm to level 2, which opens the dialog.
        ManagerResource.instance!.tangkinhnghiem(50);
        Assert.Equal(2, farm.Prefs.GetInt("level"));

        var drawn = DrawnUi(farm);
        var rays = drawn.IndexOf("levelup_rays");
        Assert.True(rays >= 0, "the level-up shows its rays");
        foreach (var over in new[] { "Main house", "What's new", "Level up!", "levelup_banner", "panel_title" })
        {
            // A missing entry gives -1, which fails the comparison below just as one under the
            // rays does.
            var at = drawn.IndexOf(over);
            Assert.True(at > rays, $"'{over}' is drawn {(at < 0 ? "not at all" : "under the rays")}");
        }

        farm.ClickUi("btnCloseHouse");
        Assert.DoesNotContain("levelup_rays", DrawnUi(farm));
        farm.Tap(ClickNhaChinh.ObjectName);
        drawn = DrawnUi(farm);
        Assert.Contains("Main house", drawn);
        Assert.DoesNotContain("levelup_rays", drawn);
    }
}
