namespace Homestead.Game.Content;

/// <summary>Everything read from the content folder at start; a bad file stops the game with one message.</summary>
public sealed class GameContent
{
    GameContent(FarmLayout farm) => Farm = farm;

    public FarmLayout Farm { get; }

    public static GameContent Load(string directory)
    {
        if (!Directory.Exists(directory)) throw new ContentException($"content: the folder '{directory}' is missing");
        return new GameContent(FarmLayoutLoader.Load(directory));
    }

    /// <summary>Every sprite name the content refers to, for the asset check.</summary>
    public IEnumerable<string> SpriteNames()
    {
        foreach (var g in Farm.Ground)
            foreach (var s in g.Sprites) yield return s;
        foreach (var d in Farm.Decor) yield return d.Sprite;
    }
}
