namespace Homestead.Game.Content;

/// <summary>Everything read from the content folder at start; a bad file stops the game with one message.</summary>
public sealed class GameContent
{
    GameContent(FarmLayout farm, DataTable<NongSan> crops, DataTable<VatNuoi> animals, DataTable<CongTrinh> buildings,
        DataTable<CayRung> trees, DungCu[] tools, CapDo[] news)
    {
        Farm = farm;
        Crops = crops;
        Animals = animals;
        Buildings = buildings;
        Trees = trees;
        Tools = tools;
        News = news;
    }

    public FarmLayout Farm { get; }
    public DataTable<NongSan> Crops { get; }
    public DataTable<VatNuoi> Animals { get; }
    public DataTable<CongTrinh> Buildings { get; }
    public DataTable<CayRung> Trees { get; }
    public DungCu[] Tools { get; }
    /// <summary>The news of each level; row k is level k + 1.</summary>
    public CapDo[] News { get; }

    public static GameContent Load(string directory)
    {
        if (!Directory.Exists(directory)) throw new ContentException($"content: the folder '{directory}' is missing");
        return new GameContent(FarmLayoutLoader.Load(directory), CropsLoader.Load(directory), AnimalsLoader.Load(directory),
            BuildingsLoader.Load(directory), TreesLoader.Load(directory), ToolsLoader.Load(directory), LevelsLoader.Load(directory));
    }

    /// <summary>Every sprite name the content refers to, for the asset check.</summary>
    public IEnumerable<string> SpriteNames()
    {
        foreach (var g in Farm.Ground)
            foreach (var s in g.Sprites) yield return s;
        foreach (var d in Farm.Decor) yield return d.Sprite;
        foreach (var c in Crops.data)
        {
            yield return c.iconshop;
            yield return c.iconlock;
            yield return c.iconshop2;
            for (var i = 1; i <= 5; i++) yield return c.Stage(i);
        }
        foreach (var a in Animals.data)
        {
            yield return a.iconSp;
            yield return a.iconSpLock;
        }
        foreach (var b in Buildings.data)
        {
            yield return b.iconopen1;
            yield return b.iconopen2;
            yield return b.iconopen3;
            yield return b.iconlock2;
            yield return b.iconlock3;
            yield return b.iconsanpham;
        }
        foreach (var t in Trees.data)
        {
            yield return t.iconthuhoach;
            yield return t.gd1;
            yield return t.gd2;
            yield return t.gd3;
            yield return t.gd4;
            yield return t.iconTool;
            yield return t.tool;
        }
        foreach (var t in Tools) yield return t.icon;
    }
}
