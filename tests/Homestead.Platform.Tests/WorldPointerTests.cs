/*
 * Checks which press, release and tap events colliders in the world receive from the mouse. Each
 * test builds the same two-target scene with Farm, drives the pointer through the fixture, and
 * compares the log that the targets' probes share. Taking the log also empties it, so one test can
 * check several gestures in turn.
 */
using System.Numerics;
using Homestead.Platform.Physics;
using Homestead.Platform.Rendering;
using Homestead.Platform.Tests.Support;

namespace Homestead.Platform.Tests;

public class WorldPointerTests
{
    // The camera sits at the origin with 72 pixels a unit on 1280×720: world (x, y) is screen (640 + 72x, 360 + 72y).
    static readonly Dictionary<string, Vector2> Spots = new()
    {
        ["plot"] = new(640 + 144, 360 + 72),
        ["shop"] = new(640 - 216, 360),
        ["grass"] = new(100, 100),
    };

    /// <summary>
    /// The release goes to the collider that took the press, even when the pointer has left it:
    /// plot to shop logs the plot's release and nothing for the shop. A press on grass logs
    /// nothing, even if it ends on the plot.
    /// </summary>
    [Theory]
    [InlineData("plot", "plot", new[] { "press Plot", "release Plot", "tap Plot" })]
    [InlineData("plot", "shop", new[] { "press Plot", "release Plot" })]
    [InlineData("plot", "grass", new[] { "press Plot", "release Plot" })]
    [InlineData("grass", "plot", new string[0])]
    [InlineData("shop", "shop", new[] { "press Shop", "release Shop", "tap Shop" })]
    public void A_tap_needs_the_press_and_the_release_on_the_same_collider(string press, string release, string[] expected)
    {
        var f = Farm();

        f.Mouse(Spots[press].X, Spots[press].Y, down: true);
        f.Mouse(Spots[release].X, Spots[release].Y, down: true);
        f.Mouse(Spots[release].X, Spots[release].Y, down: false);

        Assert.Equal(expected, f.TakeLog());
    }

    // The plot's collider is 72 pixels wide, so every move here starts and ends on it.
    [Theory]
    [InlineData(6, 0, true)]
    [InlineData(0, 9, true)]
    [InlineData(10, 0, true)]
    [InlineData(0, -11, false)]
    [InlineData(30, 0, false)]
    [InlineData(0, -25, false)]
    public void A_press_that_wandered_more_than_ten_pixels_was_a_drag_and_does_not_tap(float dx, float dy, bool taps)
    {
        var f = Farm();
        var at = Spots["plot"];

        f.Mouse(at.X, at.Y, down: true);
        f.Mouse(at.X + dx, at.Y + dy, down: true);
        // Returning to a third of the offset before the release shows that the farthest distance
        // counts: 30 pixels out ends only 10 away, which by itself would still tap.
        f.Mouse(at.X + dx / 3, at.Y + dy / 3, down: true);
        f.Mouse(at.X + dx / 3, at.Y + dy / 3, down: false);

        Assert.Equal(taps ? ["press Plot", "release Plot", "tap Plot"] : ["press Plot", "release Plot"], f.TakeLog());
    }

    [Fact]
    public void World_events_arrive_under_the_ui_and_the_handler_can_tell()
    {
        var f = Farm();
        // The box reaches 25 pixels from the plot's centre and the collider 36, so the second tap,
        // 30 off on both axes, misses the box but still hits the plot.
        UiKit.BoxAt(UiKit.Canvas(f.Scene), "Hud", Spots["plot"].X, Spots["plot"].Y, 50, 50);
        var plot = f.Scene.Find("Plot")!.RequireComponent<PointerProbe>();

        f.Tap(Spots["plot"].X, Spots["plot"].Y);
        Assert.Equal(["press Plot", "release Plot", "tap Plot"], f.TakeLog());
        Assert.True(plot.PressOverUi);

        f.Tap(Spots["plot"].X + 30, Spots["plot"].Y + 30);
        Assert.Equal(["press Plot", "release Plot", "tap Plot"], f.TakeLog());
        Assert.False(plot.PressOverUi);
    }

    static EngineFixture Farm()
    {
        var f = new EngineFixture();
        f.Load(s =>
        {
            s.Create("Camera").AddComponent<Camera>();
            Target(s, "Plot", new Vector3(2, 1, 0), f.Log);
            Target(s, "Shop", new Vector3(-3, 0, 0), f.Log);
        });
        // Drops anything logged during loading, so a test sees only its own events.
        f.TakeLog();
        return f;
    }

    /// <summary>
    /// Positions given here must agree with Spots, which holds the same points in screen pixels.
    /// </summary>
    static void Target(Scene s, string name, Vector3 at, List<string> log)
    {
        var o = s.Create(name);
        o.LocalPosition = at;
        o.AddComponent<BoxCollider2D>();
        o.AddComponent(new PointerProbe(log));
    }
}
