/*
 * Breaks one field of the content tables at a time and checks which stage refuses it, and in what
 * words. Key clashes surface in GameContent.Load, missing sprites in HomesteadGame.Create, and
 * unknown template names only once the farm scene loads. Change edits the copied folder and must
 * run before the load under test, because that load reads the files from dir. Tests that expect
 * success, or need the real names, load RepoPaths.Content instead.
 */
using System.Text.Json.Nodes;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Game.Tests.Harness;
using Homestead.Platform;

namespace Homestead.Game.Tests.Content;

/// <summary>Checks that need the whole content folder: keys shared across files, the sprites in the assets,
/// and the templates the farm's parts build.</summary>
public sealed class ContentKeysAndSpritesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every row of a theory gets
    /// its own ContentCopy, disposed when that row ends.
    /// </summary>
    readonly ContentCopy copy = new();

    string dir => copy.Dir;

    public void Dispose() => copy.Dispose();

    /// <summary>Sets one field of record <paramref name="index"/> of the list <paramref name="list"/> in a copied file.</summary>
    void Change(string file, string list, int index, string field, string value)
    {
        var path = Path.Combine(dir, file);
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        // Walks a dotted path one name at a time: 'newLand.plots' goes from the root to newLand
        // and then to its plots array, while 'crops' takes a single step. A name the file lacks
        // gives null and ends the test with an exception, not with an unchanged file.
        var records = list.Split('.').Aggregate(root, (node, part) => node[part]!).AsArray();
        // The value is stored as a JSON string whatever it looks like, so this helper suits keys
        // and sprite names but not number fields.
        records[index]![field] = value;
        File.WriteAllText(path, root.ToJsonString());
    }

    string LoadError() => Assert.Throws<ContentException>(() => GameContent.Load(dir)).Message;

    static EngineServices Services() => ContentCopy.Services();

    [Fact]
    public void The_real_content_claims_no_key_twice()
    {
        // A clash would throw here, so returning at all is the first half of the check.
        GameContent.Load(RepoPaths.Content);
        // The two lists must agree in order as well as content, so a crop key added to one has to
        // go to the same place in the other.
        Assert.Equal(NewGame.CropKeys, SaveKeyCheck.CropStock);
    }

    [Fact]
    public void The_content_check_guards_exactly_the_keys_the_game_names()
    {
        // Reflection picks up a new public string constant in Keys without a change here.
        // IsLiteral keeps const fields and leaves out static readonly ones; a public const of
        // another type would fail the cast to string. The keys from Keys.Xem are built by a
        // method, so they are added by calling it with 0 to 4.
        var named = typeof(Keys).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!)
            .Concat(Enumerable.Range(0, 5).Select(Keys.Xem));
        // Sorting both sides makes the order irrelevant but keeps duplicates: a key listed in both
        // Own and ToolCounts fails unless Keys names it twice too.
        Assert.Equal(named.Order(), SaveKeyCheck.Own.Concat(SaveKeyCheck.ToolCounts).Order());
    }

    /// <summary>
    /// The later holder of a key is blamed: 'tao' on animals[2] names the animal because crops[10]
    /// already has it. In the last row the key is put on animals[0], yet the message names a plot,
    /// since a key made from the plot name 'odat (9)' runs into it. That row's expected text stops
    /// at 'plots[' and so leaves the plot's index open.
    /// </summary>
    [Theory]
    [InlineData("crops.json", "crops", 3, "key", "coin", "content/crops.json: record 'crops[3]' (coin), field 'key': 'coin' is one of the game's own keys")]
    [InlineData("crops.json", "crops", 11, "key", "xem3", "content/crops.json: record 'crops[11]' (xem3), field 'key': 'xem3' is one of the game's own keys")]
    [InlineData("crops.json", "crops", 12, "key", "cua", "content/crops.json: record 'crops[12]' (cua), field 'key': 'cua' is a tool count of the game's own")]
    [InlineData("animals.json", "animals", 1, "key", "level", "content/animals.json: record 'animals[1]' (level), field 'key': 'level' is one of the game's own keys")]
    [InlineData("animals.json", "animals", 0, "key", "lua", "content/animals.json: record 'animals[0]' (lua), field 'key': 'lua' is already the key of crops[0] in content/crops.json")]
    [InlineData("animals.json", "animals", 2, "key", "tao", "content/animals.json: record 'animals[2]' (tao), field 'key': 'tao' is already the key of crops[10] in content/crops.json")]
    [InlineData("animals.json", "animals", 3, "key", "gio", "content/animals.json: record 'animals[3]' (gio), field 'key': 'gio' is a tool count of the game's own")]
    [InlineData("tools.json", "tools", 0, "tenKey", "coin", "content/tools.json: record 'tools[0]' (coin), field 'tenKey': 'coin' is one of the game's own keys")]
    [InlineData("tools.json", "tools", 1, "tenKey", "trung", "content/tools.json: record 'tools[1]' (trung), field 'tenKey': 'trung' is already the key of animals[0] in content/animals.json")]
    [InlineData("tools.json", "tools", 2, "tenKey", "mia", "content/tools.json: record 'tools[2]' (mia), field 'tenKey': 'mia' is already the key of crops[9] in content/crops.json")]
    [InlineData("farm-layout.json", "plots", 0, "name", "kinhnghiem", "content/farm-layout.json: record 'plots[0]' (kinhnghiem), field 'name': 'kinhnghiem' is one of the game's own keys")]
    [InlineData("farm-layout.json", "newLand.plots", 1, "name", "sua", "content/farm-layout.json: record 'newLand.plots[1]' (sua), field 'name': 'sua' is already the key of animals[2] in content/animals.json")]
    [InlineData("farm-layout.json", "plots", 2, "name", "ngay", "content/farm-layout.json: record 'plots[2]' (ngay), field 'name': 'ngay' is one of the game's own keys")]
    [InlineData("animals.json", "animals", 0, "key", "timeodat (9)", "content/farm-layout.json: record 'plots[")]
    public void A_content_key_that_collides_with_another_key_of_the_save_is_refused(string file, string list, int index, string field, string value, string expected)
    {
        Change(file, list, index, field, value);
        var message = LoadError();
        // The expected text is only a prefix. The ending shared by all rows is checked separately,
        // and the message must stay on one line.
        Assert.StartsWith(expected, message);
        Assert.EndsWith("the save would mix the two", message);
        Assert.DoesNotContain("\n", message);
    }

    [Fact]
    public void A_key_made_from_a_plot_name_names_the_plot()
    {
        // The plot 'odat (9)' gives the key 'id' + 'odat (9)', a string that is not itself the
        // plot's name. The pattern leaves the plot's index open and is anchored only at the start,
        // so more text may follow.
        Change("animals.json", "animals", 0, "key", "idodat (9)");
        Assert.Matches(@"^content/farm-layout\.json: record 'plots\[\d+\]' \(odat \(9\)\), field 'name': the key 'idodat \(9\)' made from it is already the key of animals\[0\] in content/animals\.json",
            LoadError());
    }

    /// <summary>
    /// The brackets after the index show the record's key; the decor row has none, so its message
    /// gives the index alone.
    /// </summary>
    [Theory]
    [InlineData("crops.json", "crops", 3, "iconshop", "content/crops.json: record 'crops[3]' (cachua), field 'iconshop': no sprite named 'nope' in the assets")]
    [InlineData("animals.json", "animals", 2, "iconSpLock", "content/animals.json: record 'animals[2]' (sua), field 'iconSpLock': no sprite named 'nope' in the assets")]
    [InlineData("buildings.json", "buildings", 4, "iconlock3", "content/buildings.json: record 'buildings[4]' (dau), field 'iconlock3': no sprite named 'nope' in the assets")]
    [InlineData("trees.json", "trees", 6, "tool", "content/trees.json: record 'trees[6]' (da_lon), field 'tool': no sprite named 'nope' in the assets")]
    [InlineData("tools.json", "tools", 2, "icon", "content/tools.json: record 'tools[2]' (gio), field 'icon': no sprite named 'nope' in the assets")]
    [InlineData("farm-layout.json", "decor", 5, "sprite", "content/farm-layout.json: record 'decor[5]', field 'sprite': no sprite named 'nope' in the assets")]
    public void A_sprite_the_assets_lack_stops_the_game_at_start_naming_file_record_and_field(string file, string list, int index, string field, string expected)
    {
        Change(file, list, index, field, "nope");
        // No scene has been loaded at this point, so the sprite check has to happen inside Create.
        var e = Assert.Throws<ContentException>(() => HomesteadGame.Create(Services(), dir));
        Assert.Equal(expected, e.Message);
    }

    [Fact]
    public void A_template_name_that_no_part_builds_stops_the_farm_load_naming_file_record_and_field()
    {
        Change("crops.json", "crops", 0, "iconthuhoach", "fx_nothing");
        // Create has to accept the bad template name: it stands outside Assert.Throws, so an
        // exception here fails the test.
        var engine = HomesteadGame.Create(Services(), dir);
        engine.Screen.Resize(1280, 720);
        var e = Assert.Throws<ContentException>(() =>
        {
            // The load and the first tick are both inside the lambda, so the test does not fix
            // which of the two raises the exception.
            engine.LoadScene(HomesteadGame.FarmScene);
            engine.Tick(FarmHarness.Dt);
        });
        Assert.Equal("content/crops.json: record 'crops[0]' (lua), field 'iconthuhoach': no part of the farm builds a template named 'fx_nothing'", e.Message);
    }

    [Fact]
    public void Every_template_name_is_checked_unless_its_file_is_listed_as_not_built_yet()
    {
        var content = GameContent.Load(RepoPaths.Content);
        // a part that forgets to register: its file's first template name is the fault
        var e = Assert.Throws<ContentException>(() => new TemplateRegistry().CheckResolved(content));
        Assert.Equal("content/crops.json: record 'crops[0]' (lua), field 'iconthuhoach': no part of the farm builds a template named 'fx_harvest'", e.Message);

        var crops = new TemplateRegistry();
        // Crops share template names (crops[0] and crops[3] both use 'fx_harvest'), so Find is
        // asked first and each name is added once.
        foreach (var n in content.Names)
            if (n.Kind == ContentNameKind.Template && n.File == "content/crops.json" && crops.Find(n.Name) == null) crops.Add(n.Name, new Template(n.Name, () => new SceneObject(n.Name)));
        // the pens' names are noted but have no part yet: not a fault while their file is listed
        Assert.Contains(content.Names, n => n is { Kind: ContentNameKind.Template, File: "content/animals.json" });
        // Passing means not throwing. The assertion just before shows that animals.json does hold
        // template names, so this quiet pass is not due to an empty list.
        crops.CheckResolved(content);

        // once a part builds one pen, the pass is over: every pen the animals name must be built
        crops.Add("pen_ga", new Template("pen_ga", () => new SceneObject("pen_ga")));
        // 'pen_ga' now satisfies animals[0], so the first fault moves on to animals[1] and its
        // 'pen_lon'.
        var pens = Assert.Throws<ContentException>(() => crops.CheckResolved(content));
        Assert.Equal("content/animals.json: record 'animals[1]' (thit), field 'Chuong': no part of the farm builds a template named 'pen_lon'", pens.Message);
    }

    [Fact]
    public void Content_gives_its_sprite_and_template_names_with_their_places()
    {
        var content = GameContent.Load(RepoPaths.Content);
        // Name, kind, file and place must all match for Contains to find the entry. The place is
        // the same text that opens an error message, up to the colon before the fault.
        Assert.Contains(new ContentName("crop_cachua_5", ContentNameKind.Sprite, "content/crops.json", "content/crops.json: record 'crops[3]' (cachua), field 'gd5'"), content.Names);
        Assert.Contains(new ContentName("fx_harvest", ContentNameKind.Template, "content/crops.json", "content/crops.json: record 'crops[3]' (cachua), field 'iconthuhoach'"), content.Names);
        Assert.Contains(new ContentName("pen_ga", ContentNameKind.Template, "content/animals.json", "content/animals.json: record 'animals[0]' (trung), field 'Chuong'"), content.Names);
        Assert.Contains("grass_a", content.SpriteNames());
        Assert.Contains("forest_band", content.SpriteNames());
        // A template name leaking into SpriteNames would make the asset checks look for a picture
        // called 'fx_harvest'.
        Assert.DoesNotContain("fx_harvest", content.SpriteNames());
    }
}
