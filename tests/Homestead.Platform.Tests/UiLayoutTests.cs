/*
 * Checks where UI elements end up when anchor, pivot, size and scale pass through canvases of
 * three window shapes. Both tests build one named layout with Build inside the fixture's Load
 * callback, run one Step, and only then read the geometry. The first compares the lower left
 * corner and the size in screen pixels; the second checks the size in reference pixels and the
 * element's world position under a moved camera.
 */
using System.Numerics;
using Homestead.Platform.Rendering;
using Homestead.Platform.Tests.Support;
using Homestead.Platform.Ui;

namespace Homestead.Platform.Tests;

public class UiLayoutTests
{
    // Reference pixels of a 1280×720 canvas; 1920×1080 scales by 1.5, a 1000×1000 window by 1000/1280 = 0.78125
    // (the canvas keeps the whole reference area in view and grows taller).
    [Theory]
    [InlineData("corner", 1280, 720, 10, 20, 100, 50)]
    [InlineData("corner", 1920, 1080, 15, 30, 150, 75)]
    [InlineData("corner", 1000, 1000, 7.8125, 15.625, 78.125, 39.0625)]
    [InlineData("top right", 1280, 720, 1070, 610, 200, 100)]
    [InlineData("top right", 1920, 1080, 1605, 915, 300, 150)]
    [InlineData("top right", 1000, 1000, 835.9375, 914.0625, 156.25, 78.125)]
    [InlineData("stretch", 1280, 720, 10, 20, 1240, 660)]
    [InlineData("stretch", 1920, 1080, 15, 30, 1860, 990)]
    [InlineData("stretch", 1000, 1000, 7.8125, 15.625, 968.75, 953.125)]
    [InlineData("bottom", 1280, 720, 490, 30, 300, 60)]
    [InlineData("bottom", 1920, 1080, 735, 45, 450, 90)]
    [InlineData("bottom", 1000, 1000, 382.8125, 23.4375, 234.375, 46.875)]
    [InlineData("scaled", 1280, 720, 540, 310, 200, 100)]
    [InlineData("scaled", 1920, 1080, 810, 465, 300, 150)]
    [InlineData("scaled", 1000, 1000, 421.875, 460.9375, 156.25, 78.125)]
    [InlineData("nested", 1280, 720, 710, 380, 25, 25)]
    [InlineData("nested", 1920, 1080, 1065, 570, 37.5, 37.5)]
    [InlineData("nested", 1000, 1000, 554.6875, 515.625, 19.53125, 19.53125)]
    public void Anchors_pivot_size_and_scale_lay_out_into_screen_pixels(string layout, int width, int height,
        double x, double y, double w, double h)
    {
        var f = new EngineFixture(width, height);
        UiRect? rect = null;
        f.Load(s => rect = Build(UiKit.Canvas(s), layout));
        f.Step();

        AssertNear(new Vector2((float)x, (float)y), rect!.ScreenMin);
        AssertNear(new Vector2((float)w, (float)h), rect.ScreenSize);
    }

    [Fact]
    public void An_element_knows_its_reference_size_and_sits_at_a_world_point_under_the_camera()
    {
        var f = new EngineFixture(1000, 1000);
        UiRect? panel = null;
        f.Load(s =>
        {
            // The camera stands off the origin so that an element whose world position ignored it
            // would fail the comparison below.
            var cam = s.Create("Camera");
            cam.LocalPosition = new Vector3(3, 2, -10);
            cam.AddComponent<Camera>();
            panel = Build(UiKit.Canvas(s), "stretch");
        });
        f.Step();

        // the taller window shows 1280×1280 reference pixels
        AssertNear(new Vector2(1240, 1220), panel!.Size);
        var world = f.Scene.MainCamera!.ScreenToWorld(panel.ScreenPivot);
        AssertNear(new Vector2(world.X, world.Y), new Vector2(panel.Owner.Position.X, panel.Owner.Position.Y));
    }

    /// <summary>
    /// Creates one element under the canvas and returns the rect to measure, which for "nested" is
    /// the child rather than its parent. A name without a case returns the rect unplaced instead of
    /// failing.
    /// </summary>
    static UiRect Build(SceneObject canvas, string layout)
    {
        var s = canvas.Scene!;
        var o = s.Create("Element", canvas);
        var r = o.AddComponent<UiRect>();
        switch (layout)
        {
            case "corner": r.Place(Vector2.Zero, new Vector2(10, 20), new Vector2(100, 50)); break;
            // The first argument serves as both anchor and pivot: on 1280×720 the element's own
            // top right corner lands at (1270, 710), so its lower left is (1070, 610).
            case "top right": r.Place(Vector2.One, new Vector2(-10, -10), new Vector2(200, 100)); break;
            case "stretch": r.Stretch(left: 10, bottom: 20, right: 30, top: 40); break;
            case "bottom": r.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(300, 60)); break;
            case "scaled":
                r.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(100, 50));
                o.LocalScale = new Vector3(2, 2, 1);
                break;
            case "nested":
                r.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400, 200));
                o.LocalScale = new Vector3(0.5f, 0.5f, 1);
                // The parent's half scale shrinks the child's offset as well as its size: on
                // 1280×720 the parent spans 540..740 by 310..410, the child's top right corner
                // sits 5 pixels inside at (735, 405), and its 25×25 pixels put the lower left at
                // (710, 380).
                r = s.Create("Child", o).AddComponent<UiRect>().Place(Vector2.One, new Vector2(-10, -10), new Vector2(50, 50));
                break;
        }
        return r;
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
