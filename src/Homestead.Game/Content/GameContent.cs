using Homestead.Platform.Assets;

namespace Homestead.Game.Content;

/// <summary>Everything read from the content folder at start; a bad file stops the game with one message.</summary>
public sealed class GameContent
{
    GameContent(FarmLayout farm, DataTable<NongSan> crops, DataTable<VatNuoi> animals, DataTable<CongTrinh> buildings,
        DataTable<CayRung> trees, DungCu[] tools, CapDo[] news, IReadOnlyList<ContentName> names, string directory)
    {
        Directory = directory;
        Farm = farm;
        Crops = crops;
        Animals = animals;
        Buildings = buildings;
        Trees = trees;
        Tools = tools;
        News = news;
        Names = names;
    }

    public FarmLayout Farm { get; }
    public DataTable<NongSan> Crops { get; }
    public DataTable<VatNuoi> Animals { get; }
    public DataTable<CongTrinh> Buildings { get; }
    public DataTable<CayRung> Trees { get; }
    public DungCu[] Tools { get; }
    /// <summary>The news of each level; row k is level k + 1.</summary>
    public CapDo[] News { get; }
    /// <summary>Every sprite and template name the content gives, each with where it stands.</summary>
    public IReadOnlyList<ContentName> Names { get; }
    /// <summary>The content folder, where a part finds its own file.</summary>
    public string Directory { get; }
    /// <summary>The save's keys the content claims; a part claims its objects' keys in a copy of it.</summary>
    public SaveKeySpace SaveKeys { get; private set; } = null!;

    public static GameContent Load(string directory)
    {
        if (!System.IO.Directory.Exists(directory)) throw new ContentException($"content: the folder '{directory}' is missing");
        var names = new List<ContentName>();
        ContentReader Open(string file) => ContentReader.Open(directory, file);
        T Read<T>(string file, Func<ContentReader, T> read)
        {
            var r = Open(file);
            var v = read(r);
            names.AddRange(r.Names);
            return v;
        }
        var content = new GameContent(Read(FarmLayoutLoader.FileName, FarmLayoutLoader.Read), Read(CropsLoader.FileName, CropsLoader.Read),
            Read(AnimalsLoader.FileName, AnimalsLoader.Read), Read(BuildingsLoader.FileName, BuildingsLoader.Read),
            Read(TreesLoader.FileName, TreesLoader.Read), Read(ToolsLoader.FileName, ToolsLoader.Read),
            Read(LevelsLoader.FileName, LevelsLoader.Read), names, directory);
        content.SaveKeys = SaveKeyCheck.Check(content.Farm, content.Crops, content.Animals, content.Tools);
        return content;
    }

    /// <summary>
    /// Every picture the content names must be in the assets: found here, at load, with the file, the
    /// record and the field, and not when a dialog first shows it.
    /// </summary>
    public void CheckSprites(AssetLibrary assets) => CheckSprites(Names, assets);

    /// <summary>As <see cref="CheckSprites(AssetLibrary)"/>, for the names of a file a part reads itself.</summary>
    public static void CheckSprites(IEnumerable<ContentName> names, AssetLibrary assets)
    {
        foreach (var n in names)
            if (n.Kind == ContentNameKind.Sprite && !assets.HasSprite(n.Name))
                throw new ContentException($"{n.Where}: no sprite named '{n.Name}' in the assets");
    }

    /// <summary>Every sprite name the content gives, for the asset check.</summary>
    public IEnumerable<string> SpriteNames()
    {
        foreach (var n in Names)
            if (n.Kind == ContentNameKind.Sprite) yield return n.Name;
    }
}
