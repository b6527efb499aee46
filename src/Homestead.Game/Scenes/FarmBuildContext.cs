using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Platform;
using Homestead.Platform.Assets;

namespace Homestead.Game.Scenes;

/// <summary>What every part of the farm builds with: the scene, the UI factory and canvas, the content,
/// the template and dialog registries, and the level-up that parts react to.</summary>
public sealed class FarmBuildContext
{
    SceneObject? canvas;

    public FarmBuildContext(Scene scene, GameContent content, UiFactory ui, ManagerResource resources)
    {
        Scene = scene;
        Content = content;
        Ui = ui;
        Resources = resources;
    }

    public Scene Scene { get; }
    public Engine Engine => Scene.Engine;
    public AssetLibrary Assets => Ui.Assets;
    public GameContent Content { get; }
    public FarmLayout Farm => Content.Farm;
    public UiFactory Ui { get; }
    /// <summary>The farm's main canvas. It joins the scene when the first part asks for it, after the world
    /// objects of the parts before, with its two layers.</summary>
    SceneObject Canvas
    {
        get
        {
            if (canvas != null) return canvas;
            canvas = Ui.Canvas("Canvas");
            // the layers come first, so every HUD element lies under every dialog whatever the part order
            Ui.Fill("Hud", canvas);
            Ui.Fill("Dialogs", canvas);
            return canvas;
        }
    }

    /// <summary>The counters and buttons over the farm, under every dialog.</summary>
    public SceneObject Hud => Canvas.Child(0);

    /// <summary>The dialogs of the main canvas, in the order the parts add them, the last one on top.</summary>
    public SceneObject DialogLayer => Canvas.Child(1);
    public TemplateRegistry Templates { get; } = new();
    public DialogRegistry Dialogs { get; } = new();
    /// <summary>The ledger, which raises the level-up.</summary>
    public ManagerResource Resources { get; }
    public LevelUpEvent LevelUp => Resources.levelUp;
}
