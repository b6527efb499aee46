/*
 * Plays the main house's level news on a farm run by the harness: a row of pages, one for each
 * level from 2 to 29, with a dot for each page. A test seeds a level, opens the house and then
 * pages by drag, wheel or touch, reading the page reached from the scroll view. Paging glides, so
 * the tests let time run before they read where it ended.
 */
using System.Numerics;
using Homestead.Game.Buildings;
using Homestead.Game.Tests.Harness;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Buildings;

public class ComingLevelsTests
{
    /// <summary>
    /// The level goes into the save before the game starts, after the tutorial's own values so that
    /// it wins over them. The two frames let the scene come up before a test taps anything.
    /// </summary>
    static FarmHarness Farm(int level)
    {
        var farm = FarmHarness.Start(seedSave: p =>
        {
            FarmHarness.PastTutorial(p);
            p.SetInt("level", level);
        });
        farm.Frames(2);
        return farm;
    }

    static void OpenHouse(FarmHarness farm)
    {
        farm.Tap(ClickNhaChinh.ObjectName);
        farm.Seconds(0.5f);
    }

    /// <summary>
    /// Pages count from 0 and the first one is level 2, so page 3 is level 5.
    /// </summary>
    static int ShownLevel(FarmHarness farm) => farm.Get<ScrollSnapRect>("tinmoi")._currentPage + 2;

    /// <summary>
    /// The news lines are the labels under the page's third child, read in child order.
    /// </summary>
    static string[] Lines(FarmHarness farm, int level) =>
        Enumerable.Range(0, farm.Find("trang" + level).Child(2).ChildCount).Select(i => farm.Find("trang" + level).Child(2).Child(i).RequireComponent<UiLabel>().Text).ToArray();

    [Fact]
    public void The_house_opens_its_level_news_at_the_next_level_and_a_swipe_or_the_wheel_pages_a_level_at_a_time()
    {
        using var farm = Farm(4);
        OpenHouse(farm);
        Assert.Equal(5, ShownLevel(farm));
        Assert.Equal(new[] { "• New crop: Soybean", "• New building: Stone works", "• 2 new plots" }, Lines(farm, 5));
        // the levels reached carry their tick
        Assert.True(farm.Scene.FindIncludingInactive("trang4")!.Child(1).ActiveSelf);
        // On a level 4 farm the tick is on for page 4 and off for page 5, the next level.
        Assert.False(farm.Scene.FindIncludingInactive("trang5")!.Child(1).ActiveSelf);

        var view = farm.Find("tinmoi").RequireComponent<UiRect>();
        var centre = view.ScreenCenter;
        // A drag of 160 px to the left, in 8 steps, brings in the next page.
        farm.Drag(centre + new Vector2(80, 0), centre - new Vector2(80, 0), steps: 8);
        farm.Seconds(1f);
        Assert.Equal(6, ShownLevel(farm));
        // the page shown fills the view
        Assert.Equal(view.ScreenMin.X, farm.Find("trang6").RequireComponent<UiRect>().ScreenMin.X, 0.5f);

        // One notch up goes back a page and two notches down go on two: 6, then 5, then 7.
        farm.Wheel(1, centre);
        farm.Seconds(1f);
        Assert.Equal(5, ShownLevel(farm));
        farm.Wheel(-2, centre);
        farm.Seconds(1f);
        Assert.Equal(7, ShownLevel(farm));
    }

    [Fact]
    public void Opened_again_the_news_is_back_at_the_next_level_with_its_dot_even_when_it_was_closed_while_paging()
    {
        using var farm = Farm(4);
        // Draws the row of dots as text, "o" for a lit dot and "." for the others, so one
        // comparison checks both the place of the lit dot and that it is the only one.
        string Dots() => string.Concat(Enumerable.Range(0, 28).Select(i =>
            farm.Scene.FindIncludingInactive("cham" + i)!.RequireComponent<UiImage>().Sprite?.Name == "page_on" ? "o" : "."));
        // Dot 0 stands for level 2, so level 5 lights dot 3, after three dark ones and before 24
        // more.
        var atLevel5 = new string('.', 3) + "o" + new string('.', 24);
        OpenHouse(farm);
        Assert.Equal(atLevel5, Dots());
        var centre = farm.Find("tinmoi").RequireComponent<UiRect>().ScreenCenter;

        farm.Wheel(-2, centre);
        farm.Seconds(1f);
        Assert.Equal(7, ShownLevel(farm));
        farm.Key(Homestead.Platform.Input.Key.Escape);
        OpenHouse(farm);
        Assert.Equal(5, ShownLevel(farm));
        Assert.Equal(atLevel5, Dots());

        // closed in the middle of a glide, the view does not glide on to that page when it opens again
        farm.Wheel(-1, centre);
        // No time passes between the wheel and Esc, so the glide is still under way when the
        // dialog closes.
        farm.Key(Homestead.Platform.Input.Key.Escape);
        OpenHouse(farm);
        farm.Seconds(1f);
        Assert.Equal(5, ShownLevel(farm));
        Assert.Equal(atLevel5, Dots());
        var view = farm.Find("tinmoi").RequireComponent<UiRect>();
        Assert.Equal(view.ScreenMin.X, farm.Find("trang5").RequireComponent<UiRect>().ScreenMin.X, 0.5f);

        // the row of dots keeps its place as the pages go by
        var first = farm.Find("cham0").RequireComponent<UiRect>().ScreenMin;
        // Thirty notches are more than there are pages left, so the view stops at the last page,
        // level 29.
        farm.Wheel(-30, centre);
        farm.Seconds(1f);
        Assert.Equal(29, ShownLevel(farm));
        Assert.Equal(first, farm.Find("cham0").RequireComponent<UiRect>().ScreenMin);
    }

    [Fact]
    public void A_finger_swiped_across_the_news_pages_it_too()
    {
        using var farm = Farm(4);
        OpenHouse(farm);
        var centre = farm.Find("tinmoi").RequireComponent<UiRect>().ScreenCenter;
        // Nine touch points run from 80 px right of the centre to 80 px left of it, 20 px apart;
        // the empty call after them lifts the finger.
        for (var i = 0; i <= 8; i++) farm.Touches(centre + new Vector2(80 - 20 * i, 0));
        farm.Touches();
        farm.Seconds(1f);
        Assert.Equal(6, ShownLevel(farm));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(28, 29)]
    [InlineData(40, 29)]
    public void The_pages_run_from_level_two_to_the_last_level_with_news(int level, int shown)
    {
        using var farm = Farm(level);
        OpenHouse(farm);
        // The page shown is the next level held to the range 2 to 29: level 28 gives 29, and level
        // 40 gives 29 as well.
        Assert.Equal(shown, ShownLevel(farm));
        Assert.Equal(28, farm.Find("tinmoi_trang").ChildCount);
    }
}
