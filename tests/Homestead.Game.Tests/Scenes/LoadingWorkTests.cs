/*
 * Checks the loading screen when the host registers a LoadingWork: the bar then follows the
 * reported progress, and the farm opens on completion. Start builds a two-scene engine whose
 * loading scene holds just the loader and its bar, and the first two tests drive it by changing
 * the work and then ticking once. The last test uses the full harness instead, to compare the
 * pictures in the real loading scene with the list in LoadingSceneBuilder.
 */
using Homestead.Game.Scenes;
using Homestead.Game.Tests.Harness;
using Homestead.Platform;
using Homestead.Platform.Assets;
using Homestead.Platform.Clock;
using Homestead.Platform.Store;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Scenes;

public class LoadingWorkTests
{
    /// <summary>A loading screen over the host's work; scene 1 stands in for the farm.</summary>
    static (Engine engine, LoadingWork work, UiImage bar, LoadGame loader) Start(float startAt = 0)
    {
        var services = new EngineServices
        {
            Prefs = new Prefs(),
            Clock = new ManualClock(new DateTime(2026, 6, 15, 10, 0, 0)),
            Language = new DeviceLanguage("en"),
            Assets = AssetLibrary.Empty(),
        };
        var work = new LoadingWork();
        services.Set(work);
        // Both are filled in by the scene callback, which runs during LoadScene below, so they
        // must not be read before that call.
        UiImage bar = null!;
        LoadGame loader = null!;
        var engine = new Engine(services, i => i switch
        {
            SceneNumbers.Loading => s =>
            {
                var o = s.Create("LoadGame");
                bar = s.Create("bar_fill", o).AddComponent(new UiImage { Fill = FillMethod.Horizontal, FillAmount = 0 });
                loader = o.AddComponent(new LoadGame { i = startAt });
            },
            SceneNumbers.Farm => _ => { },
            _ => null,
        });
        engine.LoadScene(SceneNumbers.Loading);
        return (engine, work, bar, loader);
    }

    [Fact]
    public void The_bar_follows_the_hosts_work_and_the_farm_opens_only_once_it_is_done()
    {
        var (engine, work, bar, _) = Start();
        // 400 ticks is well past the 203 frames that an unhosted bar needs at most, so time alone
        // would have opened the farm by now.
        for (var i = 0; i < 400; i++) engine.Tick(FarmHarness.Dt);
        Assert.Equal(SceneNumbers.Loading, engine.CurrentScene!.BuildIndex);
        Assert.Equal(0, bar.FillAmount);

        work.Progress = 0.4f;
        engine.Tick(FarmHarness.Dt);
        Assert.Equal(0.4f, bar.FillAmount);

        work.Complete();
        engine.Tick(FarmHarness.Dt);
        Assert.Equal(SceneNumbers.Farm, engine.CurrentScene!.BuildIndex);
    }

    [Fact]
    public void A_bar_set_part_way_fills_the_rest_as_the_work_goes()
    {
        var (engine, work, bar, loader) = Start(startAt: 0.5f);
        work.Progress = 0.5f;
        engine.Tick(FarmHarness.Dt);
        // Progress covers only what was left of the bar at the start: 0.5 + 0.5 * 0.5 = 0.75.
        Assert.Equal(0.75f, bar.FillAmount);
        Assert.Equal(0.75f, loader.i);
    }

    [Fact]
    public void The_loading_screen_shows_only_the_pictures_it_names_for_the_host()
    {
        using var farm = FarmHarness.Start(throughLoading: true);
        var shown = new List<string>();
        void Gather(SceneObject o)
        {
            // Objects without an image or a sprite add nothing, and active state is not looked at,
            // so pictures on inactive objects count too.
            if (o.GetComponent<UiImage>()?.Sprite is { } s) shown.Add(s.Name);
            for (var i = 0; i < o.ChildCount; i++) Gather(o.Child(i));
        }
        foreach (var r in farm.Scene.Roots) Gather(r);

        // Assert.All passes on an empty list, so this keeps the check below from passing with
        // nothing gathered.
        Assert.NotEmpty(shown);
        Assert.All(shown, name => Assert.Contains(name, LoadingSceneBuilder.Sprites));
    }
}
