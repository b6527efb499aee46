/*
 * Checks how height on the farm becomes draw order and that short-lived effects clean themselves
 * up. The expected orders follow (10 - y) * 100, so an object lower on the screen is drawn over
 * one behind it.
 */
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Game.Tests.Harness;

namespace Homestead.Game.Tests.Scenes;

public class DepthRuleTests
{
    [Theory]
    [InlineData(1.20f, 880)]
    [InlineData(1.19f, 881)]
    [InlineData(10f, 0)]
    [InlineData(10.5f, -50)]
    [InlineData(-3f, 1300)]
    public void Lower_objects_get_higher_draw_orders(float y, int order) => Assert.Equal(order, DepthRule.Order(y));

    [Fact]
    public void Setters_act_once_on_start_from_the_right_object()
    {
        SpriteRenderer? sorted = null, ske = null, them = null;
        SceneObject? moving = null;
        using var mini = MiniEngine.Start(scene =>
        {
            var house = scene.Create("house");
            house.LocalPosition = new(3, 1.19f, 0);
            sorted = house.AddComponent(new SpriteRenderer());
            house.AddComponent<SortOder>();

            var figure = scene.Create("figure");
            // The figure's own height would give 5000 and the roof's 500. Both must instead take
            // the house's order, 881, plus their offset i: 881 + 2 = 883 and 881 - 1 = 880.
            figure.LocalPosition = new(0, -40, 0);
            ske = figure.AddComponent(new SpriteRenderer());
            figure.AddComponent(new SortOderForSke { mau = house, i = 2 });

            var roof = scene.Create("roof");
            roof.LocalPosition = new(0, 5, 0);
            them = roof.AddComponent(new SpriteRenderer());
            roof.AddComponent(new SortOderthem1 { mau = house, i = -1 });
            moving = house;
        });
        mini.Frames(1);
        Assert.Equal(881, sorted!.DrawOrder);
        Assert.Equal(883, ske!.DrawOrder);
        Assert.Equal(880, them!.DrawOrder);

        // At y = 0 the rule would give 1000; staying at 881 shows that the order is set once and
        // does not follow the object.
        moving!.Position = new(3, 0, 0);
        mini.Frames(3);
        Assert.Equal(881, sorted.DrawOrder);
    }

    [Fact]
    public void A_rotated_object_uses_its_turned_position()
    {
        // Turning (2, 0) by 90 degrees gives (0, 2), so the order is 800, where the unturned y of
        // 0 would give 1000.
        var o = new SceneObject("turned") { LocalPosition = new(2, 0, 0), LocalRotation = 90 };
        Assert.Equal(DepthRule.Order(2f), DepthRule.Order(o));
    }

    [Fact]
    public void Effects_remove_themselves_after_three_seconds()
    {
        SceneObject? fx = null;
        using var mini = MiniEngine.Start(scene =>
        {
            fx = scene.Create("fx");
            fx.AddComponent<TuHuy>();
            new SceneObject("spark").SetParent(fx);
        });
        // The checks at 2.9 s and 3.1 s bracket the three-second life.
        mini.Seconds(2.9f);
        Assert.NotNull(mini.Scene.Find("fx"));
        mini.Seconds(0.2f);
        Assert.Null(mini.Scene.Find("fx"));
        Assert.True(fx!.IsRemoved);
    }
}
