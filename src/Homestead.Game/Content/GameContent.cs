using Homestead.Platform.Assets;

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
        var content = new GameContent(FarmLayoutLoader.Load(directory), CropsLoader.Load(directory), AnimalsLoader.Load(directory),
            BuildingsLoader.Load(directory), TreesLoader.Load(directory), ToolsLoader.Load(directory), LevelsLoader.Load(directory));
        SaveKeyCheck.Check(content.Farm, content.Crops, content.Animals, content.Tools);
        return content;
    }

    /// <summary>
    /// Every picture the content names must be in the assets: found here, at load, with the file, the
    /// record and the field, and not when a dialog first shows it.
    /// </summary>
    public void CheckSprites(AssetLibrary assets)
    {
        foreach (var use in SpriteUses())
            if (!assets.HasSprite(use.Sprite))
                throw new ContentException($"content/{use.File}: record '{use.Record}'{(use.Key == null ? "" : $" ({use.Key})")}, " +
                    $"field '{use.Field}': no sprite named '{use.Sprite}' in the assets");
    }

    /// <summary>Where the content names a sprite: the file, the record (and its key), the field and the name.</summary>
    public readonly record struct SpriteUse(string File, string Record, string? Key, string Field, string Sprite);

    /// <summary>Every sprite name the content refers to, with where it does.</summary>
    public IEnumerable<SpriteUse> SpriteUses()
    {
        for (var i = 0; i < Farm.Ground.Count; i++)
            foreach (var s in Farm.Ground[i].Sprites) yield return new(FarmLayoutLoader.FileName, $"ground[{N(i)}]", null, "sprites", s);
        for (var i = 0; i < Farm.Decor.Count; i++) yield return new(FarmLayoutLoader.FileName, $"decor[{N(i)}]", null, "sprite", Farm.Decor[i].Sprite);
        for (var i = 0; i < Crops.Count; i++)
        {
            var c = Crops.data[i];
            SpriteUse Use(string field, string sprite) => new(CropsLoader.FileName, $"crops[{N(i)}]", c.key, field, sprite);
            yield return Use("iconshop", c.iconshop);
            yield return Use("iconlock", c.iconlock);
            yield return Use("iconshop2", c.iconshop2);
            for (var stage = 1; stage <= 5; stage++) yield return Use("gd" + N(stage), c.Stage(stage));
        }
        for (var i = 0; i < Animals.Count; i++)
        {
            var a = Animals.data[i];
            yield return new(AnimalsLoader.FileName, $"animals[{N(i)}]", a.key, "iconSp", a.iconSp);
            yield return new(AnimalsLoader.FileName, $"animals[{N(i)}]", a.key, "iconSpLock", a.iconSpLock);
        }
        for (var i = 0; i < Buildings.Count; i++)
        {
            var b = Buildings.data[i];
            SpriteUse Use(string field, string sprite) => new(BuildingsLoader.FileName, $"buildings[{N(i)}]", b.key, field, sprite);
            yield return Use("iconopen1", b.iconopen1);
            yield return Use("iconopen2", b.iconopen2);
            yield return Use("iconopen3", b.iconopen3);
            yield return Use("iconlock2", b.iconlock2);
            yield return Use("iconlock3", b.iconlock3);
            yield return Use("iconsanpham", b.iconsanpham);
        }
        for (var i = 0; i < Trees.Count; i++)
        {
            var t = Trees.data[i];
            SpriteUse Use(string field, string sprite) => new(TreesLoader.FileName, $"trees[{N(i)}]", t.key, field, sprite);
            yield return Use("iconthuhoach", t.iconthuhoach);
            yield return Use("gd1", t.gd1);
            yield return Use("gd2", t.gd2);
            yield return Use("gd3", t.gd3);
            yield return Use("gd4", t.gd4);
            yield return Use("iconTool", t.iconTool);
            yield return Use("tool", t.tool);
        }
        for (var i = 0; i < Tools.Length; i++) yield return new(ToolsLoader.FileName, $"tools[{N(i)}]", Tools[i].tenKey, "icon", Tools[i].icon);
    }

    static string N(int i) => i.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
