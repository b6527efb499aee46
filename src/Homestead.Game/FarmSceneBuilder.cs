using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Platform;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Scenes;

/// <summary>Scene 1, the farm: the camera within its markers, the terrain, the HUD and the shell.</summary>
public static class FarmSceneBuilder
{
    public static void Build(Scene scene, GameContent content)
    {
        var farm = content.Farm;
        var assets = scene.Engine.Services.Assets;

        // the tables and the ledger come first: every other load and start reads them
        scene.Create("ManagerData").AddComponent<ManagerData>();
        var resources = scene.Create("ManagerResource").AddComponent(new ManagerResource
        {
            nongsan = Array.ConvertAll(content.Crops.data, c => c.key),
            vatnuoi = Array.ConvertAll(content.Animals.data, a => a.key),
        });

        var camObj = scene.Create("Main Camera");
        camObj.LocalPosition = new Vector3(farm.CameraStart, -10);
        camObj.AddComponent(new Platform.Camera { OrthographicSize = farm.CameraSize, Background = Palette.GrassDark });
        var main = camObj.AddComponent(new MainCamera { minZoom = farm.MinZoom, maxZoom = farm.MaxZoom });

        var markers = scene.Create("Markers");
        SceneObject Marker(string name, float x, float y)
        {
            var m = new SceneObject(name) { LocalPosition = new Vector3(x, y, 0) };
            markers.AddChild(m);
            return m;
        }
        main.mocRight = Marker("mocRight", farm.MarkerRight, 0);
        main.mocLeft = Marker("mocLeft", farm.MarkerLeft, 0);
        main.mocUp = Marker("mocUp", 0, farm.MarkerUp);
        main.mocDown = Marker("mocDown", 0, farm.MarkerDown);

        TerrainBuilder.Build(scene, farm, assets);
        var plots = new Crops.PlotBuilder(scene);
        plots.Build(farm.Plots);
        TutorialBuilder.Build(scene, farm);

        var ui = new UiFactory(scene);
        var canvas = ui.Canvas("Canvas");
        HudBuilder.Build(ui, canvas, resources);
        ShellBuilder.Build(scene, ui, canvas);
        MainHouseBuilder.Build(scene, ui, canvas, farm.House, content.News);
        var newLand = NewLandBuilder.Build(scene, ui, canvas, farm.NewLand, plots);
        var shop = SeedShopBuilder.Build(scene, ui, canvas);
        var market = MarketBuilder.Build(scene, ui, canvas, farm.Market);
        if (scene.Find("EscapeKey")?.GetComponent<Shell.EscapeKey>() is { } esc)
        {
            esc.shop = shop;
            esc.market = market;
            esc.newLand = newLand;
        }
        NoticeBuilder.Build(scene, ui);
        ExitDialogBuilder.Build(scene, ui, canvas);
        AdOverlayBuilder.Build(scene, ui);

        if (scene.Engine.Services.Get<HostSettings>() is { GiveExp: > 0 } settings)
            scene.Create("GiveExperience").AddComponent(new GiveExperience { amount = settings.GiveExp });
    }
}
