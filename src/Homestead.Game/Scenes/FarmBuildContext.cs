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
    /// <summary>The farm's main canvas: the HUD, then the dialogs in the order the parts add them. It joins
    /// the scene when the first part asks for it, after the world objects of the parts before.</summary>
    public SceneObject Canvas => canvas ??= Ui.Canvas("Canvas");
    public TemplateRegistry Templates { get; } = new();
    public DialogRegistry Dialogs { get; } = new();
    /// <summary>The ledger, which raises the level-up.</summary>
    public ManagerResource Resources { get; }
    public LevelUpEvent LevelUp => Resources.levelUp;
}
