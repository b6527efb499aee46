/*
 * Creates the camera object from the farm layout's start position, size and zoom limits, gives
 * MainCamera its four markers, and registers the camera lock as a level-up step.
 */
using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform;

namespace Homestead.Game.Camera;

/// <summary>The main camera within its four markers; it holds still for the level-up screen.</summary>
public sealed class CameraPart : IFarmPart
{
    public void Build(FarmBuildContext farm)
    {
        var layout = farm.Farm;
        var camObj = farm.Scene.Create("Main Camera");
        camObj.LocalPosition = new Vector3(layout.CameraStart, -10);
        camObj.AddComponent(new Platform.Rendering.Camera { OrthographicSize = layout.CameraSize, Background = Palette.GrassDark });
        var main = camObj.AddComponent(new MainCamera { minZoom = layout.MinZoom, maxZoom = layout.MaxZoom });

        var markers = farm.Scene.Create("Markers");
        SceneObject Marker(string name, float x, float y)
        {
            var m = new SceneObject(name) { LocalPosition = new Vector3(x, y, 0) };
            markers.AddChild(m);
            return m;
        }
        // KeepInsideMarkers reads only X from the side markers and only Y from the upper and lower
        // ones, hence the zeros. All four must be set before the camera's first unlocked frame.
        main.mocRight = Marker("mocRight", layout.MarkerRight, 0);
        main.mocLeft = Marker("mocLeft", layout.MarkerLeft, 0);
        main.mocUp = Marker("mocUp", 0, layout.MarkerUp);
        main.mocDown = Marker("mocDown", 0, layout.MarkerDown);

        // The camera is looked up when the step fires, so a removed one is skipped.
        farm.LevelUp.On(LevelUpStep.Camera, _ => MainCamera.instance?.lockCam());
    }
}
