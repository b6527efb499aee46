using System.Globalization;

namespace Homestead.Game.Content;

/// <summary>
/// Content names keys of the save: a crop's and an animal product's barn key, a tool's count, a plot's
/// name and the keys made from it. The save is one flat key space, so a name equal to one of the game's
/// own keys or to a key of another record would silently share its value (a crop keyed "coin" would
/// sell the gold); such content is refused at load.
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
    };

    const string OwnKey = "one of the game's own keys";
    const string StockKey = "a crop stock key of the game's own";
    const string ToolKey = "a tool count of the game's own";

    /// <summary>Prefixes of the keys made from a plot's name.</summary>
    static readonly string[] Derived = { "time", "id" };

    /// <summary>Throws a <see cref="ContentException"/> naming the first record whose key collides.</summary>
    public static void Check(FarmLayout farm, DataTable<NongSan> crops, DataTable<VatNuoi> animals, DungCu[] tools)
    {
        // every key with what holds it, for the message of a later collision
        var taken = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var k in Own) taken[k] = OwnKey;
        foreach (var k in CropStock) taken[k] = StockKey;
        foreach (var k in ToolCounts) taken[k] = ToolKey;

        // the sown crops keep their stock under the game's crop stock keys, and the tools their count
        // under its tool counts: those two are theirs to take
        for (var i = 0; i < crops.Count; i++) Claim(taken, crops.data[i].key, StockKey, CropsLoader.FileName, "crops", i, "key");
        for (var i = 0; i < animals.Count; i++) Claim(taken, animals.data[i].key, null, AnimalsLoader.FileName, "animals", i, "key");
        for (var i = 0; i < tools.Length; i++) Claim(taken, tools[i].tenKey, ToolKey, ToolsLoader.FileName, "tools", i, "tenKey");
        Plots(taken, farm.Plots, "plots");
        Plots(taken, farm.NewLand.Plots, "newLand.plots");
    }

    static void Plots(Dictionary<string, string> taken, IReadOnlyList<PlotPlacement> plots, string table)
    {
        for (var i = 0; i < plots.Count; i++)
        {
            var name = plots[i].Name;
            Claim(taken, name, null, FarmLayoutLoader.FileName, table, i, "name");
            foreach (var prefix in Derived) Claim(taken, prefix + name, null, FarmLayoutLoader.FileName, table, i, "name", name);
        }
    }

    static void Claim(Dictionary<string, string> taken, string key, string? mayTake, string file, string table, int index,
        string field, string? madeFrom = null)
    {
        if (taken.TryGetValue(key, out var holder) && holder != mayTake)
        {
            var what = madeFrom == null ? $"'{key}'" : $"the key '{key}' made from it";
            throw new ContentException($"content/{file}: record '{table}[{N(index)}]' ({madeFrom ?? key}), field '{field}': " +
                $"{what} is {holder}: the save would mix the two");
        }
        taken[key] = $"already the key of {table}[{N(index)}] in content/{file}";
    }

    static string N(int i) => i.ToString(CultureInfo.InvariantCulture);
}
