/*
 * Checks buttons and scroll views, driven both from code and by a simulated mouse. Controls are
 * built inside the scene lambda and captured in a local, which is set once Load returns. The
 * fixture's screen is 1280×720, the same as the canvas's reference size, so mouse pixels and
 * layout numbers can be compared directly. Scroll tests share ShopList, whose content is 400
 * taller than its viewport; that 400 is the end stop seen in the expected values.
 */
using System.Numerics;
using Homestead.Platform.Tests.Support;
using Homestead.Platform.Ui;

namespace Homestead.Platform.Tests;

public class UiControlsTests
{
    [Fact]
    public void A_button_clicks_from_code_or_by_a_tap_and_its_listeners_can_be_replaced()
    {
        var f = new EngineFixture();
        UiButton? button = null;
        f.Load(s => button = UiKit.BoxAt(UiKit.Canvas(s), "Sell", 640, 360, 200, 80).AddComponent<UiButton>());
        var clicks = new List<string>();
        button!.AddListener(() => clicks.Add("first"));
        button.AddListener(() => clicks.Add("second"));

        Assert.True(button.Click());
        Assert.Equal(["first", "second"], clicks);

        // Press and release are fed as separate frames so that Pressed can be seen in between; the
        // pair together adds one more run of both listeners.
        f.Mouse(640, 360, down: true);
        Assert.True(button.Pressed);
        f.Mouse(640, 360, down: false);
        Assert.False(button.Pressed);
        Assert.Equal(["first", "second", "first", "second"], clicks);

        button.RemoveAllListeners();
        button.AddListener(() => clicks.Add("new"));
        f.Tap(640, 360);
        Assert.Equal(["first", "second", "first", "second", "new"], clicks);
    }

    /// <summary>
    /// Each reason must stop both ways in: Click from code returns false, and a tap on the same
    /// spot reaches no listener.
    /// </summary>
    [Theory]
    [InlineData("not interactable")]
    [InlineData("hidden")]
    [InlineData("disabled")]
    public void A_button_that_cannot_be_used_does_not_click(string why)
    {
        var f = new EngineFixture();
        UiButton? button = null;
        f.Load(s => button = UiKit.BoxAt(UiKit.Canvas(s), "Sell", 640, 360, 200, 80).AddComponent<UiButton>());
        var clicks = 0;
        button!.AddListener(() => clicks++);
        switch (why)
        {
            case "not interactable": button.Interactable = false; break;
            case "hidden": button.Owner.SetActive(false); break;
            case "disabled": button.Enabled = false; break;
        }

        Assert.False(button.Click());
        f.Tap(640, 360);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_scroll_view_follows_the_drag_and_stops_at_the_ends_of_its_content()
    {
        var f = new EngineFixture();
        var view = ShopList(f);
        // Without inertia the content stays where the drag leaves it, so exact positions can be
        // compared.
        view.Inertia = false;
        var content = view.Content!;

        // The pointer moves up 150 of a range of 600 - 200 = 400, so the normalized position is
        // 150 / 400 = 0.375, with 0 at the top and 1 at the bottom.
        f.Drag(new Vector2(640, 300), new Vector2(640, 450)); // up: the lower rows come into view
        Assert.Equal(new Vector2(0, 150), content.AnchoredPosition);
        Assert.Equal(0.375f, view.NormalizedPosition.Y, 1e-4f);

        // Another 420 would reach 570, so the content stops at 400. The 60 sideways are ignored,
        // as X stays 0.
        f.Drag(new Vector2(640, 280), new Vector2(700, 700));
        Assert.Equal(new Vector2(0, 400), content.AnchoredPosition);
        Assert.Equal(1f, view.NormalizedPosition.Y, 1e-4f);

        f.Drag(new Vector2(640, 450), new Vector2(640, -500));
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);

        // A value above 1 is held to the end as well: 2 gives 400, not 800.
        view.NormalizedPosition = new Vector2(0, 2);
        Assert.Equal(new Vector2(0, 400), content.AnchoredPosition);
    }

    [Fact]
    public void Scrolling_to_the_top_leaves_the_content_where_the_layout_put_it_across()
    {
        var f = new EngineFixture();
        var view = ShopList(f);
        var content = view.Content!;
        // The 29 across is an offset that this vertical list must not touch; only Y may follow the
        // assignment of zero below.
        content.AnchoredPosition = new Vector2(29, 150);

        view.NormalizedPosition = Vector2.Zero;

        Assert.Equal(new Vector2(29, 0), content.AnchoredPosition);
    }

    [Fact]
    public void A_flicked_scroll_view_glides_on_slows_down_and_stays_within_its_content()
    {
        var f = new EngineFixture();
        var view = ShopList(f);
        var content = view.Content!;

        // Two quick moves of 20 pixels leave a speed behind at release, which the next frame turns
        // into further movement.
        f.Drag(new Vector2(640, 300), new Vector2(640, 340), moves: 2);
        var released = content.AnchoredPosition.Y;
        Assert.True(view.Velocity.Y > 0);
        f.Step();
        Assert.True(content.AnchoredPosition.Y > released);

        // 100 frames of 0.1 s are ten seconds, by which time the speed must have reached exactly
        // zero, not just a small number.
        f.Step(100);
        Assert.Equal(Vector2.Zero, view.Velocity);
        Assert.InRange(content.AnchoredPosition.Y, released, 400);
        Assert.Equal(0, content.AnchoredPosition.X);
    }

    [Fact]
    public void The_wheel_over_a_list_scrolls_it_a_step_a_notch_within_its_content()
    {
        var f = new EngineFixture();
        var view = ShopList(f);
        view.WheelStep = 120;
        var content = view.Content!;

        // With a step of 120: one notch gives 120; five more would give 720 and stop at 400; two
        // back give 400 - 240 = 160. The last nine would go far below zero and stop there.
        f.Wheel(640, 360, -1); // towards the user: the rows below come into view
        Assert.Equal(new Vector2(0, 120), content.AnchoredPosition);
        f.Wheel(640, 360, -5);
        Assert.Equal(new Vector2(0, 400), content.AnchoredPosition);
        f.Wheel(640, 360, 2);
        Assert.Equal(new Vector2(0, 160), content.AnchoredPosition);
        // a notch beside the list is not the list's
        f.Wheel(300, 360, 3);
        Assert.Equal(new Vector2(0, 160), content.AnchoredPosition);
        f.Wheel(640, 360, 9);
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
    }

    [Fact]
    public void The_wheel_over_a_sideways_list_moves_it_along_its_row()
    {
        var f = new EngineFixture();
        UiScrollView? view = null;
        f.Load(s =>
        {
            var viewport = UiKit.BoxAt(UiKit.Canvas(s), "Viewport", 640, 360, 200, 100);
            // Anchored and pivoted at the left edge, so the start is X = 0 and scrolling on makes
            // X negative, down to 200 - 500 = -300.
            var content = s.Create("Content", viewport).AddComponent<UiRect>()
                .Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(500, 100), new Vector2(0, 0.5f));
            view = viewport.AddComponent(new UiScrollView { Horizontal = true, Vertical = false, WheelStep = 130 });
            view.Viewport = viewport.RequireComponent<UiRect>();
            view.Content = content;
        });
        f.Step();
        var content = view!.Content!;
        // Two notches of 130 give -260; a third would give -390 and stops at -300; one back gives
        // -170.
        f.Wheel(640, 360, -2);
        Assert.Equal(new Vector2(-260, 0), content.AnchoredPosition);
        f.Wheel(640, 360, -1);
        Assert.Equal(new Vector2(-300, 0), content.AnchoredPosition);
        f.Wheel(640, 360, 1);
        Assert.Equal(new Vector2(-170, 0), content.AnchoredPosition);
    }

    /// <summary>A 200×200 masked list at the centre with 600 reference pixels of rows, top-aligned.</summary>
    static UiScrollView ShopList(EngineFixture f)
    {
        UiScrollView? view = null;
        f.Load(s =>
        {
            var viewport = UiKit.BoxAt(UiKit.Canvas(s), "Viewport", 640, 360, 200, 200);
            viewport.AddComponent<UiMask>();
            // The top edge is pinned to the viewport's top, so an anchored position of zero shows
            // the first rows and a positive Y lifts the content to show later ones.
            var content = s.Create("Content", viewport).AddComponent<UiRect>()
                .Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(200, 600));
            view = viewport.AddComponent<UiScrollView>();
            view.Viewport = viewport.RequireComponent<UiRect>();
            view.Content = content;
        });
        f.Step();
        return view!;
    }
}
