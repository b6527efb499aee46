/*
 * Checks the real content tables three ways: that they hold the agreed ids and keys, that the
 * loaders refuse a damaged copy with an exact message, and that the numbers and level news agree
 * with each other. The tables are loaded once into Real and read by the tests, while Broken parses
 * the file afresh and hands changed JSON text to the matching entry of Loaders. Unlocks gathers
 * from the tables what each level opens, for both the economy and the news test. The last test
 * runs ManagerData in a small engine of its own and counts its warnings through Logs.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Game.Tests.Harness;
using Homestead.Platform;
using Homestead.Platform.Assets;
using Homestead.Platform.Clock;
using Homestead.Platform.Store;
using Microsoft.Extensions.Logging;

namespace Homestead.Game.Tests.Content;

public class ContentTablesTests
{
    /// <summary>
    /// Shared by the tests of this class, so none may change it. If the real content fails to load,
    /// the static initializer throws and every test here fails, whatever it checks.
    /// </summary>
    static readonly GameContent Real = GameContent.Load(RepoPaths.Content);

    [Fact]
    public void The_real_tables_load_with_the_shared_ids_and_keys()
    {
        // Order matters, since a record's position is its id: 'cachua' at position 3 is what
        // ManagerData.Crop(3) must return further down.
        Assert.Equal(new[] { "lua", "khoai", "ngo", "cachua", "dotuong", "catim", "bingo", "dautay", "duahau", "mia", "tao", "cam", "xoai" },
            Real.Crops.data.Select(c => c.key));
        // the new game writes the sown crops' barn keys itself: they must be the table's
        Assert.Equal(NewGame.CropKeys, Real.Crops.data.Take(10).Select(c => c.key));
        Assert.Equal(new[] { "trung", "thit", "sua", "len" }, Real.Animals.data.Select(a => a.key));
        Assert.Equal(new[] { "pen_ga", "pen_lon", "pen_bo", "pen_cuu" }, Real.Animals.data.Select(a => a.Chuong));
        Assert.Equal(new[] { "nuoc", "da", "go", "vang", "dau" }, Real.Buildings.data.Select(b => b.key));
        Assert.Equal(new[] { "thong", "soi", "bach", "phong", "tre", "da_nho", "da_lon" }, Real.Trees.data.Select(t => t.key));
        Assert.Equal(new[] { "cua", "bom", "gio" }, Real.Tools.Select(t => t.tenKey));
        // One row for each level from 1 to 29, in order and without gaps.
        Assert.Equal(Enumerable.Range(1, 29), Real.News.Select(n => n.lv));
        // Stage takes the number used in the sprite name: 4 gives the sprite ending in _4, with no
        // shift by one.
        Assert.Equal("crop_cachua_4", Real.Crops.data[3].Stage(4));
        Assert.Equal("tool_bom", Real.Trees.data[6].tool);
    }

    /// <summary>
    /// Maps a file name to the loader that reads it, dropping the loaded table because only the
    /// exception matters. A theory row for a file not listed here fails, as the lookup throws
    /// something other than ContentException.
    /// </summary>
    static readonly Dictionary<string, Action<ContentReader>> Loaders = new()
    {
        [CropsLoader.FileName] = r => CropsLoader.Read(r),
        [AnimalsLoader.FileName] = r => AnimalsLoader.Read(r),
        [BuildingsLoader.FileName] = r => BuildingsLoader.Read(r),
        [TreesLoader.FileName] = r => TreesLoader.Read(r),
        [ToolsLoader.FileName] = r => ToolsLoader.Read(r),
        [LevelsLoader.FileName] = r => LevelsLoader.Read(r),
    };

    /// <summary>The real table with one change: <paramref name="value"/> is raw JSON; null removes the field,
    /// or the whole record when <paramref name="field"/> is "*".</summary>
    static string Broken(string file, int index, string field, string? value)
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(RepoPaths.Content, file)))!.AsObject();
        // Takes the first property of the file as its list, so the array has to stay ahead of any
        // other property in these files.
        var list = root.First().Value!.AsArray();
        // The '*' case must be tested first, because its value is null as well and would otherwise
        // try to remove a field called '*'.
        if (field == "*") list.RemoveAt(index);
        else if (value == null) list[index]!.AsObject().Remove(field);
        else list[index]![field] = JsonNode.Parse(value);
        return root.ToJsonString();
    }

    /// <summary>
    /// The brackets show the key after the change, so trees[5] appears as (thong); a key that is
    /// not text, such as 42, leaves them out. The limits are inclusive: 30 fails for a level with a
    /// limit of 29, and 1000001 for an amount with a limit of 1000000.
    /// </summary>
    [Theory]
    [InlineData("crops.json", 3, "giaban", "\"x\"", "record 'crops[3]' (cachua), field 'giaban': expected a whole number, found \"x\"")]
    [InlineData("crops.json", 0, "giamua", "-5", "record 'crops[0]' (lua), field 'giamua': must not be negative, found -5")]
    [InlineData("crops.json", 2, "nameNSVNI", "\" \"", "record 'crops[2]' (ngo), field 'nameNSVNI': is empty")]
    [InlineData("crops.json", 1, "timeLive", null, "record 'crops[1]' (khoai), field 'timeLive': is missing")]
    [InlineData("crops.json", 4, "giabna", "3", "record 'crops[4]' (dotuong), field 'giabna': is not a field of this table")]
    [InlineData("crops.json", 5, "key", "42", "record 'crops[5]', field 'key': expected text, found 42")]
    [InlineData("animals.json", 2, "capdomo", "0", "record 'animals[2]' (sua), field 'capdomo': must be 1 or more, found 0")]
    [InlineData("animals.json", 1, "*", null, "record 'animals', field 'animals': expected 4 records, found 3")]
    [InlineData("buildings.json", 4, "time1", "-1", "record 'buildings[4]' (dau), field 'time1': must be 1 or more, found -1")]
    [InlineData("buildings.json", 1, "capdomo2", "1", "record 'buildings[1]' (da), field 'capdomo2': must not be below capdomo1")]
    [InlineData("trees.json", 5, "key", "\"thong\"", "record 'trees[5]' (thong), field 'key': repeats the key of trees[0]")]
    [InlineData("tools.json", 2, "tenKey", "\"cua\"", "record 'tools[2]' (cua), field 'tenKey': repeats the key of tools[0]")]
    [InlineData("tools.json", 0, "dongia", "1.5", "record 'tools[0]' (cua), field 'dongia': expected a whole number, found 1.5")]
    [InlineData("crops.json", 0, "capdo", "10000", "record 'crops[0]' (lua), field 'capdo': must be 29 or less, found 10000")]
    [InlineData("crops.json", 3, "giaban", "2147483647", "record 'crops[3]' (cachua), field 'giaban': must be 1000000 or less, found 2147483647")]
    [InlineData("crops.json", 9, "timeLive", "1000001", "record 'crops[9]' (mia), field 'timeLive': must be 1000000 or less, found 1000001")]
    [InlineData("animals.json", 1, "tienmuavatnuoi", "2147483647", "record 'animals[1]' (thit), field 'tienmuavatnuoi': must be 1000000 or less, found 2147483647")]
    [InlineData("buildings.json", 2, "capdomo3", "30", "record 'buildings[2]' (go), field 'capdomo3': must be 29 or less, found 30")]
    [InlineData("buildings.json", 3, "sanluongmax3", "5000000", "record 'buildings[3]' (vang), field 'sanluongmax3': must be 1000000 or less, found 5000000")]
    [InlineData("tools.json", 1, "capdomo", "10000", "record 'tools[1]' (bom), field 'capdomo': must be 29 or less, found 10000")]
    [InlineData("levels.json", 3, "lv", "5", "record 'levels[3]', field 'lv': expected 4 (the row's position + 1), found 5")]
    [InlineData("levels.json", 2, "new2ENG", "\"\"", "record 'levels[2]', field 'new2ENG': is empty while new2VNI is not")]
    public void A_bad_table_names_file_record_and_field_in_one_line(string file, int index, string field, string? value, string expected)
    {
        var json = Broken(file, index, field, value);
        // The lookup in Loaders and the read both run inside the lambda, while Broken has already
        // finished, so a mistake in building the JSON is not taken for the expected refusal.
        var e = Assert.Throws<ContentException>(() => Loaders[file](ContentReader.FromText(file, json)));
        Assert.Equal($"content/{file}: {expected}", e.Message);
    }

    [Fact]
    public void The_economy_pays_and_paces()
    {
        foreach (var c in Real.Crops.data)
        {
            // The factor 5 is the yield that the next assertion pins for each crop, so a harvest
            // must bring in at least one coin more than its seed costs.
            Assert.True(c.giamua < 5 * c.giaban, $"{c.key}: seed {c.giamua} is not below a harvest of 5 × {c.giaban}");
            Assert.Equal(5, c.sanluong);
            // Both ends are allowed: 30 seconds up to 14400, which is four hours.
            Assert.InRange(c.timeLive, 30, 4 * 3600);
        }

        // level 2 (50 exp) on a single plot within five minutes, the tutorial's crop counting as one harvest
        var rice = Real.Crops.data[0];
        Assert.Equal(1, rice.capdo);
        Assert.True(rice.timeLive <= 60);
        // Whole-number division rounded up. With 50 exp needed and, say, 8 a harvest, (50 + 7) / 8
        // gives 7, where plain division would give 6 and fall short. An exp of 0 would end the
        // test with a division error.
        var harvests = (LevelTable.FirstLevelNeeds + rice.exp - 1) / rice.exp;
        Assert.True((harvests - 1) * rice.timeLive <= 300, $"{harvests} rice harvests take too long");
        // Seeds for all the harvests, the first included, must be affordable from the starting
        // gold without counting any sales.
        Assert.True(harvests * rice.giamua <= NewGame.StartGold);

        // every build fits the stores a new game starts with
        foreach (var b in Real.Buildings.data)
            Assert.True(b.go <= NewGame.StartMaterials && b.nuoc <= NewGame.StartMaterials && b.da <= NewGame.StartMaterials, b.key);

        // house 2 asks for 500 oil at level 10: the oil works must fill that well before
        var oil = Real.Buildings.data[4];
        Assert.True(oil.capdomo1 < 10);
        // The number of oil rounds is rounded up before it is multiplied by the time of one round,
        // so a part round costs its full time. An amount of 500 at 60 a round would take 9 rounds,
        // and the total may reach 7200 seconds.
        Assert.True((NewGame.StartMaterials + oil.sanluongmax1 - 1) / oil.sanluongmax1 * oil.time1 <= 2 * 3600);

        // Levels 16 to 29 are not covered: nothing here requires them to unlock anything.
        for (var level = 2; level <= 15; level++)
            Assert.True(Unlocks(level).Count > 0, $"nothing unlocks at level {level}");
    }

    /// <summary>The (Vietnamese, English) names of what unlocks or can be upgraded at a level.</summary>
    static List<(string vi, string en)> Unlocks(int level)
    {
        var list = new List<(string, string)>();
        foreach (var c in Real.Crops.data) if (c.capdo == level) list.Add((c.nameNSVNI, c.nameNSENG));
        foreach (var a in Real.Animals.data) if (a.capdomo == level) list.Add((a.nameVNI, a.nameENG));
        // A building counts at its opening level and at both upgrade levels, but is added once
        // even if two of them are equal.
        foreach (var b in Real.Buildings.data)
            if (b.capdomo1 == level || b.capdomo2 == level || b.capdomo3 == level) list.Add((b.nameNSVNI, b.nameNSENG));
        foreach (var t in Real.Tools) if (t.capdomo == level) list.Add((t.ten, t.name));
        // The main house levels are written here and not read from a table, so a change to them
        // must be made here too.
        if (level is 10 or 15) list.Add(("Nhà chính", "main house"));
        // the farm starts with its level-1 plots; every later level says how many plots it opens
        var plots = Real.Farm.Plots.Count(p => p.Capmo == level);
        // The text itself is what the news must contain: one plot gives '1 new plot', three give
        // '3 new plots'. Vietnamese uses the same form for both.
        if (level > 1 && plots > 0) list.Add(($"{plots} ô đất mới", plots == 1 ? "1 new plot" : $"{plots} new plots"));
        return list;
    }

    /// <summary>
    /// Matches whole words only and minds upper and lower case. '1 new plot' is not found in '11
    /// new plots', because a digit stands before it and an 's' after it. Escape keeps signs in a
    /// name from being read as pattern.
    /// </summary>
    static bool Mentions(string text, string name) => Regex.IsMatch(text, $@"(?<!\w){Regex.Escape(name)}(?!\w)");

    [Fact]
    public void Each_level_news_tells_exactly_what_unlocks_there()
    {
        // Distinct joins equal name pairs, so a building that appears at three levels is listed
        // once.
        var everything = Enumerable.Range(1, 29).SelectMany(Unlocks).Distinct().ToList();
        foreach (var row in Real.News)
        {
            // Line breaks between the parts keep a name from being pieced together out of the end
            // of one and the start of the next.
            var vi = string.Join("\n", row.new1VNI, row.new2VNI, row.new3VNI, row.new4VNI);
            var en = string.Join("\n", row.new1ENG, row.new2ENG, row.new3ENG, row.new4ENG);
            var here = Unlocks(row.lv);
            foreach (var (nameVi, nameEn) in here)
            {
                Assert.True(Mentions(vi, nameVi), $"level {row.lv} leaves out {nameVi}");
                Assert.True(Mentions(en, nameEn), $"level {row.lv} leaves out {nameEn}");
            }
            // Pairs are compared by both names, so a building upgraded here is left out even
            // though it also belongs to other levels. A name standing as whole words inside a
            // longer one would count as mentioned, so names that unlock at different levels must
            // not contain each other.
            foreach (var (nameVi, nameEn) in everything.Except(here))
            {
                Assert.False(Mentions(vi, nameVi), $"level {row.lv} names {nameVi}, which does not unlock there");
                Assert.False(Mentions(en, nameEn), $"level {row.lv} names {nameEn}, which does not unlock there");
            }
        }
    }

    [Fact]
    public void ManagerData_returns_null_for_a_bad_id_and_says_so_once()
    {
        var logs = new Logs();
        var services = new EngineServices
        {
            Prefs = new Prefs(),
            Clock = new ManualClock(new DateTime(2026, 6, 15, 10, 0, 0)),
            Language = new DeviceLanguage("en"),
            Assets = AssetLibrary.Empty(),
            LoggerFactory = logs,
        };
        // The content has to be registered before the scene is loaded, since ManagerData is
        // created during that load.
        services.Set(Real);
        // Scene 0 holds a single object with ManagerData; any other index has no scene.
        var engine = new Engine(services, i => i == 0 ? scene => scene.Create("ManagerData").AddComponent<ManagerData>() : null);
        engine.LoadScene(0);
        try
        {
            var data = ManagerData.instance!;
            Assert.Equal("cachua", data.Crop(3)?.key);
            Assert.Equal(new[] { "trung", "thit", "sua", "len" }, data.vatnuoi);
            Assert.Equal(13, data.nongsan.Length);
            // Drops whatever was logged during loading, so the count below covers the bad lookups
            // alone.
            logs.Warnings.Clear();
            // Each pass asks for five bad ids, just past the end (crop 13, animal 4, building 5)
            // or negative. Three passes make 15 lookups but 5 warnings, one for each pair of table
            // and id.
            for (var i = 0; i < 3; i++)
            {
                Assert.Null(data.Crop(-1));
                Assert.Null(data.Crop(13));
                Assert.Null(data.Animal(4));
                Assert.Null(data.Building(5));
                Assert.Null(data.Tree(-7));
            }
            Assert.Equal(5, logs.Warnings.Count);
            Assert.Contains(logs.Warnings, w => w.Contains("crop") && w.Contains("13"));

            // The instance is checked only after a tick, so removal is given one frame to take
            // effect.
            engine.CurrentScene!.Remove(engine.CurrentScene.Find("ManagerData")!);
            engine.Tick(FarmHarness.Dt);
            Assert.Null(ManagerData.instance);
        }
        finally
        {
            // Runs even when an assertion fails, so the engine does not stay up after the test.
            engine.Shutdown();
        }
    }

    /// <summary>
    /// Factory and logger in one: every category gets this same object, so warnings from all of
    /// them land in one list.
    /// </summary>
    sealed class Logs : ILoggerFactory, ILogger
    {
        public readonly List<string> Warnings = new();

        public ILogger CreateLogger(string categoryName) => this;
        public void AddProvider(ILoggerProvider provider) { }
        public void Dispose() { }
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // Keeps the finished text of warnings only; errors and other levels are ignored and
            // would not change the count.
            if (logLevel == LogLevel.Warning) Warnings.Add(formatter(state, exception));
        }
    }
}
