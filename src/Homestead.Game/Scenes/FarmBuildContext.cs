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
        SaveKeys = content.SaveKeys.Copy();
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

    /// <summary>The save's keys: the content's, then those the parts before claimed. A part claims the name
    /// of each object that keeps state under its name here, with the prefixes of the keys made from it.</summary>
    public SaveKeySpace SaveKeys { get; }

    readonly List<ContentName> partNames = new();

    /// <summary>The sprite and template names of the files the parts read themselves.</summary>
    public IReadOnlyList<ContentName> PartNames => partNames;

    /// <summary>
    /// Reads a part's own content file (content/<paramref name="fileName"/>) with <paramref name="read"/>;
    /// a fault stops the farm load with one line naming the file, the record and the field. Its sprite
    /// names must be in the assets, and its template names are checked with the content's.
    /// </summary>
    public T Read<T>(string fileName, Func<ContentReader, T> read)
    {
        var r = ContentReader.Open(Content.Directory, fileName);
        var value = read(r);
        GameContent.CheckSprites(r.Names, Assets);
        partNames.AddRange(r.Names);
        return value;
    }
    public DialogRegistry Dialogs { get; } = new();
    /// <summary>The ledger, which raises the level-up.</summary>
    public ManagerResource Resources { get; }
    public LevelUpEvent LevelUp => Resources.levelUp;
}
