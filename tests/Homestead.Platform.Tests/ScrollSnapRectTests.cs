/*
 * Tests a scroll view that snaps to whole pages, run through simulated frames, drags and wheel
 * turns instead of direct calls to its handlers. Build sets up a canvas with a masked view, its
 * pages and a row of icons, then runs one frame and hands back a Paged with the objects to
 * inspect. Tests move the pointer or wheel, step enough frames for the glide to finish, then read
 * the current page, the content's offset and the icons' sprites. The content moves opposite to the
 * page number: with three 300-wide pages, page 0 rests at x = 300, page 1 at 0 and page 2 at −300.
 */
using System.Numerics;
using Homestead.Platform.Rendering;
using Homestead.Platform.Tests.Support;
using Homestead.Platform.Ui;
using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Tests;

public class ScrollSnapRectTests
{
    // the view: 300 × 200 reference pixels (screen pixels too, at 1280 × 720) centred at (640, 360)
    const float X = 640, Y = 360;

    sealed class Paged
    {
        public required EngineFixture F;
        public required ScrollSnapRect Snap;
        public required UiRect Content;
        public required SceneObject Icons;
        public required Sprite On, Off;
        /// <summary>
        /// Read from the rect on each call, so a value kept across a Step must be copied into a
        /// local first, as the glide test does with last and held.
        /// </summary>
        public float ContentX => Content.AnchoredPosition.X;
        public float ContentY => Content.AnchoredPosition.Y;
    }

    /// <summary>
    /// Pages are built 50 × 50 and all at the centre, so any other size or place a test finds was
    /// set by the snapping component. An iconCount of −1 means one icon per page; any other count
    /// is there to provoke a mismatch.
    /// </summary>
    static Paged Build(int pages = 3, bool horizontal = true, bool vertical = false, int startingPage = 0, bool icons = true,
        int iconCount = -1, Action<ScrollSnapRect>? settings = null)
    {
        var f = new EngineFixture();
        var dotsArt = new Atlas("dots", "dots.png");
        var on = new Sprite("page_on", dotsArt, 0, 0, 40, 40, new Vector2(0.5f), 200);
        var off = new Sprite("page_off", dotsArt, 40, 0, 40, 40, new Vector2(0.5f), 200);
        ScrollSnapRect? snap = null;
        UiRect? content = null;
        SceneObject? dots = null;
        f.Load(s =>
        {
            var canvas = UiKit.Canvas(s);
            var view = UiKit.BoxAt(canvas, "View", X, Y, 300, 200);
            view.AddComponent<UiMask>();
            content = s.Create("Content", view).AddComponent<UiRect>();
            for (var i = 0; i < pages; i++) UiKit.Box(content.Owner, "Page" + i, new Vector2(0.5f), Vector2.Zero, new Vector2(50, 50), raycast: false);
            view.AddComponent(new UiScrollView { Content = content, Viewport = view.RequireComponent<UiRect>(), Horizontal = horizontal, Vertical = vertical });
            dots = UiKit.BoxAt(canvas, "Dots", X, 200, 300, 30);
            for (var i = 0; i < (iconCount < 0 ? pages : iconCount); i++) UiKit.Box(dots, "Dot" + i, new Vector2(0.5f), Vector2.Zero, new Vector2(10, 10), raycast: false);
            snap = new ScrollSnapRect { startingPage = startingPage, pageSelectionIcons = dots };
            // With icons false both sprites stay null, while the icon objects still exist to be
            // checked.
            if (icons)
            {
                snap.selectedPage = on;
                snap.unselectedPage = off;
            }
            // Runs after the defaults and before the component joins the view, so a test's
            // settings are in place by the time the component first runs.
            settings?.Invoke(snap);
            view.AddComponent(snap);
        });
        // One frame lets the new components start and lay out their pages; the tests read
        // positions straight after Build.
        f.Step();
        return new Paged { F = f, Snap = snap!, Content = content!, Icons = dots!, On = on, Off = off };
    }

    /// <summary>A drag across the view: <paramref name="moves"/> frames of 0.1 s from press to release.</summary>
    static void Swipe(Paged p, float dx, int moves, float dy = 0)
    {
        p.F.Drag(new Vector2(X, Y), new Vector2(X + dx, Y + dy), moves);
        // Twenty more frames let the glide come to rest, so callers can compare exact positions.
        p.F.Step(20);
    }

    [Fact]
    public void Three_pages_of_a_300_wide_view_lie_side_by_side_and_the_view_opens_at_its_starting_page()
    {
        var p = Build(startingPage: 1);
        // An offset is the negative of the page's place in the content: page 0 sits at −300, so
        // the content must move to +300 to centre it.
        Assert.Equal(new[] { new Vector2(300, 0), Vector2.Zero, new Vector2(-300, 0) }, p.Snap._pagePositions);
        Assert.Equal(900, p.Content.Size.X);
        Assert.Equal(300, p.Snap._fastSwipeThresholdMaxLimit);
        // the pages at x = −300, 0 and 300 of the content, each the size of the view
        for (var i = 0; i < 3; i++)
        {
            var page = p.Content.Owner.Child(i).RequireComponent<UiRect>();
            Assert.Equal(new Vector2(300, 200), page.Size);
            Assert.Equal(-300 + 300 * i, page.AnchoredPosition.X);
        }
        Assert.Equal(1, p.Snap._currentPage);
        Assert.Equal(0, p.ContentX);
        // the middle page fills the view
        Assert.Equal(new Vector2(X - 150, Y - 100), p.Content.Owner.Child(1).RequireComponent<UiRect>().ScreenMin);

        // A repeated layout puts the content at half its width, 900 / 2 = 450, which is no page's
        // offset. Whoever calls this must choose a page afterwards.
        p.Snap.SetPagePositions();
        Assert.Equal(new Vector2(450, 0), p.Content.AnchoredPosition);
    }

    [Theory]
    // a fast swipe of 120 units to the left in 0.2 s moves one page; the same in 0.4 s settles on the nearest
    [InlineData(0, -120, 2, 1)]
    [InlineData(0, -120, 4, 0)]
    [InlineData(1, 120, 2, 0)]
    // 90 units is too short for a swipe, and a whole page or more is a drag that settles where it ends
    [InlineData(0, -90, 2, 0)]
    [InlineData(0, -500, 2, 2)]
    // halfway between two pages the lower one wins
    [InlineData(0, -150, 4, 0)]
    // past either end stays on the end page
    [InlineData(2, -120, 2, 2)]
    [InlineData(0, 120, 2, 0)]
    public void A_drag_ends_on_a_whole_page(int from, float dx, int moves, int expected)
    {
        // The content starts at 300 − 300 × from. From page 0, −120 ends at 180: nearer to 300
        // than to 0, so only the fast swipe reaches page 1. With −500 it ends at −200, which is
        // 100 from page 2 and 200 from page 1. With −150 it ends at 150, equally far from pages 0
        // and 1.
        var p = Build(startingPage: from);
        Swipe(p, dx, moves);
        Assert.Equal(expected, p.Snap._currentPage);
        Assert.False(p.Snap._lerp);
        // Exact equality holds because the glide ends on the page's own offset, not merely close
        // to it.
        Assert.Equal(300 - 300 * expected, p.ContentX);
    }

    [Fact]
    public void The_glide_slows_as_it_closes_in_and_a_new_drag_stops_it()
    {
        // A rate of 2 over a 0.1 s frame covers 2 × 0.1 = 0.2 of the remaining distance, which
        // gives the round fractions below.
        var p = Build(settings: s => s.decelerationRate = 2);
        // Drags directly because Swipe would also run the twenty frames in which the glide ends.
        p.F.Drag(new Vector2(X, Y), new Vector2(X - 120, Y), 2);
        Assert.True(p.Snap._lerp);
        // released at 180, the glide's first step runs in the release frame: 0.2 of the way, to 144
        Assert.Equal(144, p.ContentX, 0.01f);
        var steps = new List<float>();
        var last = p.ContentX;
        for (var i = 0; i < 3; i++)
        {
            p.F.Step();
            steps.Add(last - p.ContentX);
            // Each step is measured from the frame before: 144 − 115.2 = 28.8, then 115.2 − 92.16
            // = 23.04.
            last = p.ContentX;
        }
        // then each frame 0.2 of what is left: to 115.2, 92.16, 73.73
        Assert.Equal(new[] { 28.8f, 23.04f, 18.43f }, steps.Select(v => MathF.Round(v, 2)));

        // The button goes down and then moves 20 pixels, which makes it a drag. It is never
        // released, so the content must stay put through the next three frames.
        p.F.Mouse(X, Y, true);
        p.F.Mouse(X + 20, Y, true);
        Assert.False(p.Snap._lerp);
        var held = p.ContentX;
        p.F.Step(3);
        Assert.Equal(held, p.ContentX);
    }

    [Fact]
    public void The_page_icons_follow_the_page_and_each_wheel_notch_over_the_view_moves_one_page()
    {
        var p = Build();
        // Draws the icons as text, "o" for the selected sprite and "." for anything else, so one
        // comparison also shows that no second icon is marked.
        string Marks() => string.Concat(Enumerable.Range(0, 3).Select(i => p.Icons.Child(i).RequireComponent<UiImage>().Sprite == p.On ? "o" : "."));
        Assert.Equal("o..", Marks());
        // The icon was built 10 × 10; showing a sprite also gives it that sprite's native size.
        Assert.Equal(p.On.NativeUiSize, p.Icons.Child(0).RequireComponent<UiRect>().SizeDelta);

        // A negative notch goes to the next page, a positive one to the previous.
        p.F.Wheel(X, Y, -1);
        p.F.Step(20);
        Assert.Equal(1, p.Snap._currentPage);
        Assert.Equal(".o.", Marks());
        // Two notches from page 1 would reach page 3, but the last page is 2, so the second
        // changes nothing.
        p.F.Wheel(X, Y, -1);
        p.F.Wheel(X, Y, -1);
        p.F.Step(20);
        Assert.Equal(2, p.Snap._currentPage);
        Assert.Equal(-300, p.ContentX);
        p.F.Wheel(X, Y, 2);
        p.F.Step(20);
        Assert.Equal("o..", Marks());
        // a notch beside the view is not the view's
        p.F.Wheel(100, 100, -1);
        p.F.Step(20);
        Assert.Equal(0, p.Snap._currentPage);

        // The public methods take the same one-page steps as the wheel, without any pointer over
        // the view.
        p.Snap.NextScreen();
        p.F.Step(20);
        Assert.Equal(1, p.Snap._currentPage);
        p.Snap.PreviousScreen();
        p.F.Step(20);
        Assert.Equal(0, p.Snap._currentPage);
    }

    [Fact]
    public void A_page_set_at_once_during_a_glide_stays_and_its_icon_is_marked()
    {
        var p = Build(settings: s => s.decelerationRate = 2);
        // Two notches start a glide from page 0 towards page 2. SetPage must also cancel it, or
        // the twenty frames below would carry the content away from 300 again.
        p.F.Wheel(X, Y, -2);
        Assert.True(p.Snap._lerp);
        p.Snap.SetPage(0);
        p.F.Step(20);
        Assert.Equal(0, p.Snap._currentPage);
        Assert.Equal(300, p.ContentX);
        Assert.Equal(new[] { true, false, false }, Enumerable.Range(0, 3).Select(i => p.Icons.Child(i).RequireComponent<UiImage>().Sprite == p.On));
    }

    [Fact]
    public void Without_both_icon_pictures_or_with_one_icon_too_few_the_view_pages_and_the_icons_stay_as_they_are()
    {
        var bare = Build(icons: false);
        Swipe(bare, -120, 2);
        Assert.Equal(1, bare.Snap._currentPage);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Null(bare.Icons.Child(i).RequireComponent<UiImage>().Sprite));

        // Two icons for three pages: both sprites are set here, so the count alone turns the icons
        // off, and paging must still work.
        var miscounted = Build(iconCount: 2);
        Assert.False(miscounted.Snap._showPageSelection);
        Assert.True(miscounted.F.Logs.Has(LogLevel.Warning, "Different count of pages and selection icons - will not show page selection"));
        Swipe(miscounted, -120, 2);
        Assert.Equal(1, miscounted.Snap._currentPage);
        Assert.Null(miscounted.Icons.Child(0).RequireComponent<UiImage>().Sprite);
    }

    [Fact]
    public void Vertical_pages_run_top_down_and_both_directions_at_once_page_sideways()
    {
        var v = Build(horizontal: false, vertical: true);
        // Screen y grows upwards, so the signs are the reverse of the sideways case: page 0 lies
        // 200 above the centre and the content moves down to −200 to show it.
        Assert.Equal(new[] { new Vector2(0, -200), Vector2.Zero, new Vector2(0, 200) }, v.Snap._pagePositions);
        Assert.Equal(-200, v.ContentY);
        // page 0 on top; dragging up brings the next page
        Assert.Equal(Y + 100, v.Content.Owner.Child(0).RequireComponent<UiRect>().ScreenMin.Y + 200);
        // The content goes from −200 to −80 in 0.2 s; page 1 at 0 is the next page for an upward
        // swipe.
        Swipe(v, 0, 2, dy: 120);
        Assert.Equal(1, v.Snap._currentPage);

        var both = Build(horizontal: true, vertical: true);
        Assert.True(both.Snap._horizontal);
        Assert.True(both.F.Logs.Has(LogLevel.Debug, "Confusing setting of horizontal/vertical direction. Default set to horizontal."));
        Assert.Equal(300, both.Snap._pagePositions[0].X);
    }
}
