using Homestead.Game.Ambient;
using Homestead.Game.Buildings;
using Homestead.Game.Camera;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Game.Crops;
using Homestead.Game.Livestock;
using Homestead.Game.Market;
using Homestead.Game.Rewards;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Game.Trees;
using Homestead.Game.Tutorial;
using Homestead.Platform;

namespace Homestead.Game;

/// <summary>Scene 1, the farm: the ledger, then each subsystem's part in turn.</summary>
public static class FarmSceneBuilder
{
    /// <summary>The parts in building order; a part's dialogs lie over those of the parts before it.</summary>
    public static IFarmPart[] Parts() =>
    [
        new CameraPart(),
        new TerrainPart(),
        new TutorialPart(),
        new ShellPart(),
        new BuildingsPart(),
        new ProductionPart(),
        new CropsPart(),
        new MarketPart(),
        new LivestockPart(),
        new TreesPart(),
        new RewardsPart(),
        new AmbientPart(),
    ];

    public static void Build(Scene scene, GameContent content) => Build(scene, content, Parts());

    public static void Build(Scene scene, GameContent content, IEnumerable<IFarmPart> parts)
    {
        // the tables and the ledger come first: every other load and start reads them
        scene.Create("ManagerData").AddComponent<ManagerData>();
        var resources = scene.Create("ManagerResource").AddComponent(new ManagerResource
        {
            nongsan = Array.ConvertAll(content.Crops.data, c => c.key),
            vatnuoi = Array.ConvertAll(content.Animals.data, a => a.key),
        });

        var farm = new FarmBuildContext(scene, content, new UiFactory(scene), resources);
        foreach (var part in parts) part.Build(farm);
        farm.Templates.CheckResolved(content.Names.Concat(farm.PartNames));

        if (scene.Engine.Services.Get<HostSettings>() is { GiveExp: > 0 } settings)
            scene.Create("GiveExperience").AddComponent(new GiveExperience { amount = settings.GiveExp });
    }
}
