using System.Numerics;
using Homestead.Platform.Tests.Support;
using Homestead.Platform.Ui;

namespace Homestead.Platform.Tests;

public class UiStackTests
{
    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>A 400×300 box in the middle of a 1280×720 canvas (so screen = reference pixels), holding
    /// three children of the given sizes; returns their screen centres.</summary>
    static Vector2[] Centres(Component layout, bool hideMiddle = false, params Vector2[] sizes)
    {
        var f = new EngineFixture();
        var boxes = new List<SceneObject>();
        f.Load(s =>
        {
            var box = UiKit.BoxAt(UiKit.Canvas(s), "box", 640, 360, 400, 300);
            box.AddComponent(layout);
            for (var i = 0; i < sizes.Length; i++)
                boxes.Add(UiKit.Box(box, "c" + i, new Vector2(0, 1), new Vector2(500, 500), sizes[i]));
            if (hideMiddle) boxes[1].SetActive(false);
        });
        f.Step();
        return boxes.Select(b => b.RequireComponent<UiRect>().ScreenCenter).ToArray();
    }

    static readonly Vector2[] Three = { new(100, 40), new(60, 20), new(80, 60) };

    [Fact]
    public void A_vertical_stack_lays_its_children_down_from_the_top_inside_its_padding()
    {
        var c = Centres(new UiStack { Spacing = 10, Padding = new UiPadding(20, 30, 0, 0), Align = 0 }, false, Three);
        // the box spans x 440..840, y 210..510 (y up): the first child's top edge is 30 below 510
        Near(new Vector2(440 + 20 + 50, 510 - 30 - 20), c[0]);
        Near(new Vector2(440 + 20 + 30, 510 - 30 - 40 - 10 - 10), c[1]);
        Near(new Vector2(440 + 20 + 40, 510 - 30 - 40 - 10 - 20 - 10 - 30), c[2]);
    }

    [Fact]
    public void A_centred_horizontal_stack_closes_up_over_a_hidden_child()
    {
        var c = Centres(new UiStack { Axis = UiAxis.Horizontal, Spacing = 20, Justify = 0.5f, Align = 1 }, true, Three);
        // 100 + 20 + 80 = 200 wide, centred in 400: from x 540; aligned to the top edge at y 510
        Near(new Vector2(540 + 50, 510 - 20), c[0]);
        Near(new Vector2(540 + 100 + 20 + 40, 510 - 30), c[2]);
    }

    [Fact]
    public void A_grid_fills_rows_of_equal_cells_from_the_top_left_and_knows_the_height_it_needs()
    {
        var grid = new UiGrid { Cell = new Vector2(120, 100), Spacing = new Vector2(14, 10), Padding = new UiPadding(10, 8, 10, 8) };
        var c = Centres(grid, false, Three.Concat(Three).ToArray());
        // 400 - 20 of room holds 2 columns of 120 + 14 + 120 and not a third (that needs 388)
        Assert.Equal(2, grid.ColumnsFor(400));
        Near(new Vector2(440 + 10 + 60, 510 - 8 - 50), c[0]);
        Near(new Vector2(440 + 10 + 134 + 60, 510 - 8 - 50), c[1]);
        Near(new Vector2(440 + 10 + 60, 510 - 8 - 110 - 50), c[2]);
        Near(new Vector2(440 + 10 + 134 + 60, 510 - 8 - 220 - 50), c[5]);
        Assert.Equal(8 + 3 * 100 + 2 * 10 + 8, grid.HeightFor(6, 400));
        Assert.Equal(8 + 100 + 8, grid.HeightFor(1, 400));
    }
}
