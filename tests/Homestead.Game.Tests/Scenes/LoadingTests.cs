/*
 * Runs the loading scene through the farm harness and counts the frames until the farm scene is
 * current, once from an empty bar and once from a bar set half way.
 */
using Homestead.Game.Tests.Harness;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Scenes;

public class LoadingTests
{
    [Fact]
    public void The_bar_fills_in_201_steps_then_the_farm_opens()
    {
        using var farm = FarmHarness.Start(throughLoading: true);
        Assert.Equal(HomesteadGame.LoadingScene, farm.Scene.BuildIndex);
        var bar = farm.Get<UiImage>("bar_fill");
        var fills = new List<float>();
        var frames = farm.Until(() =>
        {
            // The scene is checked first, so a fill is recorded only while the loading scene is
            // current.
            if (farm.Scene.BuildIndex == HomesteadGame.FarmScene) return true;
            fills.Add(bar.FillAmount);
            return false;
        }, 400);
        Assert.InRange(frames, 201, 203);
        Assert.Equal(fills.OrderBy(f => f), fills);
        Assert.NotNull(farm.Scene.Find("Main Camera"));
        Assert.NotNull(farm.Scene.Find("btnSound"));
    }

    [Fact]
    public void A_bar_set_part_way_opens_the_farm_sooner()
    {
        using var farm = FarmHarness.Start(throughLoading: true);
        farm.Get<Homestead.Game.Scenes.LoadGame>("LoadGame").i = 0.5f;
        var frames = farm.Until(() => farm.Scene.BuildIndex == HomesteadGame.FarmScene, 400);
        // Starting at 0.5 leaves half the bar, so about half of the 201 to 203 frames a full run
        // takes.
        Assert.InRange(frames, 100, 103);
    }
}
