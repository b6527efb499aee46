namespace Homestead.Game.Content;

/// <summary>
/// Content names keys of the save: a crop's and an animal product's barn key, a tool's count, a plot's
/// name and the keys made from it. The save is one flat key space, so a name equal to one of the game's
/// own keys or to a key of another record would silently share its value (a crop keyed "coin" would
/// sell the gold); such content is refused at load. The parts claim their own objects' keys in the
/// space this leaves (<see cref="SaveKeySpace"/>).
/// </summary>
public static class SaveKeyCheck
{
    /// <summary>The barn keys of the ten sown crops, which the new game writes itself.</summary>
    public static readonly string[] CropStock = { "lua", "khoai", "ngo", "cachua", "dotuong", "catim", "bingo", "dautay", "duahau", "mia" };

    /// <summary>The tool counts, which the new game writes itself.</summary>
    public static readonly string[] ToolCounts = { "cua", "bom", "gio" };

    /// <summary>The game's own keys, besides the crop stock and the tool counts: the save keys the game's
    /// <c>Keys</c> names, written out here because content is checked below the game (a test ties the two).</summary>
    public static readonly string[] Own =
    {
        "coin", "level", "kinhnghiem", "kinhnghiemmax", "wood", "stone", "water", "oil", "woodmax", "stonemax",
        "watermax", "oilmax", "nhachinh", "huongdan", "sound", "ngay", "xem0", "xem1", "xem2", "xem3", "xem4",
        "chonnongsan", "tenodat", "tenchuongvatnuoi", "choncongtrinhname", "unlockvungdat",
        "ngaydaydu",
        "camerax", "cameray", "camerazoom",
        "amluongnhac", "amluonghieuung",
    };

    const string OwnKey = "one of the game's own keys";
    const string StockKey = "a crop stock key of the game's own";
    const string ToolKey = "a tool count of the game's own";

    /// <summary>Prefixes of the keys made from a plot's name.</summary>
    static readonly string[] PlotPrefixes = { "time", "id" };

    /// <summary>The save's keys as the content leaves them: the game's own, the barn keys, the tool counts
    /// and the plots. Throws a <see cref="ContentException"/> naming the first record whose key collides.</summary>
    public static SaveKeySpace Check(FarmLayout farm, DataTable<NongSan> crops, DataTable<VatNuoi> animals, DungCu[] tools)
    {
        var keys = new SaveKeySpace();
        foreach (var k in Own) keys.Reserve(k, OwnKey);
        foreach (var k in CropStock) keys.Reserve(k, StockKey);
        foreach (var k in ToolCounts) keys.Reserve(k, ToolKey);

        // the sown crops keep their stock under the game's crop stock keys, and the tools their count
        // under its tool counts: those two are theirs to take
        for (var i = 0; i < crops.Count; i++) keys.Claim(crops.data[i].key, CropsLoader.FileName, "crops", i, "key", StockKey);
        for (var i = 0; i < animals.Count; i++) keys.Claim(animals.data[i].key, AnimalsLoader.FileName, "animals", i, "key");
        for (var i = 0; i < tools.Length; i++) keys.Claim(tools[i].tenKey, ToolsLoader.FileName, "tools", i, "tenKey", ToolKey);
        Plots(keys, farm.Plots, "plots");
        Plots(keys, farm.NewLand.Plots, "newLand.plots");
        return keys;
    }

    static void Plots(SaveKeySpace keys, IReadOnlyList<PlotPlacement> plots, string table)
    {
        for (var i = 0; i < plots.Count; i++) keys.ClaimName(plots[i].Name, PlotPrefixes, FarmLayoutLoader.FileName, table, i, "name");
    }
}
