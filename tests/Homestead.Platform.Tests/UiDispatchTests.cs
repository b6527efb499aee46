/*
 * Checks which UI element the pointer finds and which events it then receives. Some tests ask the
 * hit test directly; others feed mouse positions through the fixture and compare the log written
 * by probes on the elements. A change to the scene is followed by a step before the next query.
 * Boxes are placed by their centre in pixels with the origin at the bottom left, so whether a
 * point lies inside one can be worked out from the numbers given.
 */
using System.Numerics;
using Homestead.Platform.Tests.Support;
using Homestead.Platform.Ui;

namespace Homestead.Platform.Tests;

public class UiDispatchTests
{
    static readonly Vector2 Centre = new(640, 360);

    [Fact]
    public void The_hit_test_picks_the_last_drawn_target_within_masks_and_skips_hidden_ones()
    {
        var f = new EngineFixture();
        f.Load(s =>
        {
            var canvas = UiKit.Canvas(s);
            // Back covers x 440 to 840 and y 160 to 560, so it lies behind everything else here
            // and takes whatever the others let through.
            UiKit.BoxAt(canvas, "Back", 640, 360, 400, 400);
            UiKit.BoxAt(canvas, "Front", 640, 360, 100, 100);
            var list = UiKit.BoxAt(canvas, "List", 640, 500, 200, 100);
            list.AddComponent<UiMask>();
            // the row is wider than its list: outside the list it is clipped away
            UiKit.Box(list, "Row", new Vector2(0.5f), Vector2.Zero, new Vector2(600, 50));
            var label = UiKit.BoxAt(canvas, "Caption", 640, 250, 100, 30);
            label.RequireComponent<UiImage>().RaycastTarget = false;
            label.AddComponent<UiLabel>().Text = "Kho";
        });
        f.Step();
        var ui = f.Engine.Ui;
        string? Hit(float x, float y) => ui.HitTest(new Vector2(x, y))?.Name;

        Assert.Equal("Front", Hit(640, 360));
        Assert.Equal("Back", Hit(800, 360));
        Assert.Equal("Row", Hit(700, 500));
        // Inside the row's own rectangle but outside its list, so the box behind gets the hit. At
        // x = 900 even that box has ended, and nothing is hit.
        Assert.Equal("Back", Hit(800, 500));
        Assert.Null(Hit(900, 500));
        Assert.Equal("Back", Hit(640, 250));
        Assert.Null(Hit(100, 100));

        f.Scene.Find("Front")!.SetActive(false);
        f.Step();
        Assert.Equal("Back", Hit(640, 360));

        // a panel hidden by scaling it to nothing must not take the pointer at its very centre
        var front = f.Scene.FindIncludingInactive("Front")!;
        front.SetActive(true);
        front.LocalScale = Vector3.Zero;
        f.Step();
        Assert.Equal("Back", Hit(640, 360));

        // a group that lets the pointer pass hides its whole subtree from the hit test, and only that
        var group = f.Scene.Find("List")!.AddComponent(new UiGroup { BlocksPointer = false });
        f.Step();
        Assert.Equal("Back", Hit(700, 500));
        Assert.Equal("Back", Hit(800, 360));
        group.BlocksPointer = true;
        f.Step();
        Assert.Equal("Row", Hit(700, 500));
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_on_top_even_when_the_order_is_set_later()
    {
        var f = new EngineFixture();
        f.Load(s =>
        {
            // Both canvases have sort order 0 and their boxes cover the same spot, so the one
            // created later wins until the order is changed.
            UiKit.BoxAt(UiKit.Canvas(s, "Dialogs"), "Dialog", 640, 360, 100, 100);
            UiKit.BoxAt(UiKit.Canvas(s, "Hud"), "Counter", 640, 360, 100, 100);
        });
        f.Step();
        Assert.Equal("Counter", f.Engine.Ui.HitTest(Centre)?.Name);

        f.Scene.Find("Dialogs")!.RequireComponent<Canvas>().SortOrder = 5;
        f.Step();
        Assert.Equal("Dialog", f.Engine.Ui.HitTest(Centre)?.Name);
    }

    /// <summary>
    /// The columns are where the button goes down, where it moves while held, and where it is
    /// released. The element pressed first gets the release wherever that happens; the one under
    /// the pointer by then hears nothing. A press on empty space gives no events even when released
    /// on a button.
    /// </summary>
    [Theory]
    [InlineData("ok", "ok", "ok", new[] { "down Ok", "up Ok", "click Ok" })]
    [InlineData("ok", "cancel", "cancel", new[] { "down Ok", "up Ok" })]
    [InlineData("ok", "cancel", "ok", new[] { "down Ok", "up Ok", "click Ok" })] // nothing there drags
    [InlineData("ok", "ok", "empty", new[] { "down Ok", "up Ok" })]
    [InlineData("empty", "ok", "ok", new string[0])]
    [InlineData("cancel", "cancel", "cancel", new[] { "down Cancel", "up Cancel", "click Cancel" })]
    public void The_pressed_element_gets_the_release_and_a_click_only_if_released_on_it(string press, string via,
        string release, string[] expected)
    {
        var spots = new Dictionary<string, Vector2> { ["ok"] = new(400, 360), ["cancel"] = new(880, 360), ["empty"] = new(640, 100) };
        var f = new EngineFixture();
        f.Load(s =>
        {
            var canvas = UiKit.Canvas(s);
            UiKit.BoxAt(canvas, "Ok", 400, 360, 100, 100).Probe(f.Log);
            UiKit.BoxAt(canvas, "Cancel", 880, 360, 100, 100).Probe(f.Log);
        });

        f.Mouse(spots[press].X, spots[press].Y, down: true);
        f.Mouse(spots[via].X, spots[via].Y, down: true);
        f.Mouse(spots[release].X, spots[release].Y, down: false);

        Assert.Equal(expected, f.TakeLog());
    }

    /// <summary>
    /// A travel of 6 pixels still counts as a click, while 30 is already a drag. The row has no
    /// drag handler, so its parent list gets the drag events, while down and up stay with the row.
    /// The release comes before the end of the drag, and the click is dropped.
    /// </summary>
    [Theory]
    [InlineData(6f, new[] { "down Row", "up Row", "click Row" })]
    [InlineData(30f, new[] { "down Row", "begin-drag List", "drag List", "drag List", "up Row", "end-drag List" })]
    [InlineData(300f, new[] { "down Row", "begin-drag List", "drag List", "drag List", "up Row", "end-drag List" })]
    public void A_press_becomes_a_drag_of_the_pressed_element_past_the_threshold_and_then_clicks_nothing(float distance, string[] expected)
    {
        var f = new EngineFixture();
        f.Load(s =>
        {
            var canvas = UiKit.Canvas(s);
            var list = UiKit.BoxAt(canvas, "List", 640, 360, 200, 200);
            list.AddComponent(new UiDragProbe(f.Log));
            UiKit.Box(list, "Row", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 50)).Probe(f.Log);
            // the drag may leave the list and cross another element: that one hears nothing
            UiKit.BoxAt(canvas, "Other", 640, 660, 100, 100).Probe(f.Log);
        });

        // At 300 the pointer is released at (640, 660), the centre of Other and far outside the
        // list, yet the log must be the same as at 30.
        f.Drag(Centre, Centre + new Vector2(0, distance), moves: 2);

        Assert.Equal(expected, f.TakeLog());
    }

    [Theory]
    [InlineData(640, 360, true)]
    [InlineData(640, 250, false)] // a caption is no raycast target
    [InlineData(100, 100, false)]
    [InlineData(880, 360, false)] // hidden
    public void Pointer_over_ui_means_over_a_visible_raycast_target(float x, float y, bool over)
    {
        var f = new EngineFixture();
        f.Load(s =>
        {
            var canvas = UiKit.Canvas(s);
            UiKit.BoxAt(canvas, "Panel", 640, 360, 100, 100);
            UiKit.BoxAt(canvas, "Caption", 640, 250, 100, 30).RequireComponent<UiImage>().RaycastTarget = false;
            UiKit.BoxAt(canvas, "Closed", 880, 360, 100, 100).SetActive(false);
        });

        // The button is up: hovering alone must set both properties, within the one frame this
        // call runs.
        f.Mouse(x, y, down: false);

        Assert.Equal(over, f.Engine.Ui.IsPointerOverUi);
        // Also checks which element is hovered, so that a true answer cannot come from the wrong
        // one.
        Assert.Equal(over ? "Panel" : null, f.Engine.Ui.Hovered?.Name);
    }
}
