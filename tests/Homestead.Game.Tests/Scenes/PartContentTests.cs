using System.Numerics;
using Homestead.Game.Content;
using Homestead.Game.Scenes;
using Homestead.Game.Tests.Harness;
using Homestead.Platform;

namespace Homestead.Game.Tests.Scenes;

/// <summary>
/// A subsystem added on top reads its own content file and claims the save keys of its objects while the
/// farm builds, without a line in Content/: a part of pens, as the next subsystems will have.
/// </summary>
public sealed class PartContentTests : IDisposable
{
    /// <summary>Pens in the layout of a file of their own (named apart from the real pens), keyed by name with the pens' key family.</summary>
    sealed class PensPart : IFarmPart
    {
        static readonly string[] Prefixes = ["id", "sovatnuoi", "covatnuoi", "time"];

        public void Build(FarmBuildContext farm)
        {
            var pens = farm.Read("stub-pens.json", r => TableReader.Read(r, "pens", 2, f =>
            {
                var name = f.Key("name");
                var at = f.Point("at");
                farm.Farm.Bounds.MustBeInside(f, "at", at);
                return (name, at, sprite: f.Sprite("sprite"));
            }));
            for (var i = 0; i < pens.Length; i++)
            {
                farm.SaveKeys.ClaimName(pens[i].name, Prefixes, "stub-pens.json", "pens", i, "name");
                farm.Scene.Create(pens[i].name).Position = new Vector3(pens[i].at, 0);
            }
        }
    }

    readonly ContentCopy copy = new();

    string dir => copy.Dir;

    readonly List<Engine> engines = new();

    public void Dispose()
    {
        // the ad keepers are static: a farm left running would answer for the next test's
        foreach (var e in engines) e.Shutdown();
        copy.Dispose();
    }

    void Pens(string first, string second, string at = "[2, 1]") =>
        File.WriteAllText(Path.Combine(dir, "stub-pens.json"), $$"""
            { "pens": [
                { "name": "{{first}}", "at": [1, 1], "sprite": "grass_a" },
                { "name": "{{second}}", "at": {{at}}, "sprite": "grass_a" }
            ] }
            """);

    /// <summary>The game's engine with the pens as the farm's last part.</summary>
    Engine Farm()
    {
        var services = ContentCopy.Services();
        var content = GameContent.Load(dir);
        services.Set(content);
        var engine = new Engine(services, index => index == HomesteadGame.FarmScene
            ? scene => FarmSceneBuilder.Build(scene, content, FarmSceneBuilder.Parts().Append(new PensPart()))
            : null);
        engine.Screen.Resize(1280, 720);
        engines.Add(engine);
        return engine;
    }

    static void Load(Engine engine)
    {
        engine.LoadScene(HomesteadGame.FarmScene);
        engine.Tick(FarmHarness.Dt);
    }

    [Fact]
    public void A_part_places_its_objects_from_its_own_file_and_the_farm_builds_again_with_the_same_keys()
    {
        Pens("chuong_ga", "chuong_lon");
        var engine = Farm();
        Load(engine);
        Assert.Equal(new Vector3(2, 1, 0), engine.CurrentScene!.Find("chuong_lon")!.Position);
        // the keys the first build claimed are not in the way of the next
        Load(engine);
        Assert.NotNull(engine.CurrentScene!.Find("chuong_ga"));
    }

    [Theory]
    [InlineData("chuong_ga", "coin", "[2, 1]", "content/stub-pens.json: record 'pens[1]' (coin), field 'name': 'coin' is one of the game's own keys: the save would mix the two")]
    [InlineData("chuong_ga", "timeodat (11)", "[2, 1]", "content/stub-pens.json: record 'pens[1]' (timeodat (11)), field 'name': 'timeodat (11)' is already the key of plots[11] in content/farm-layout.json: the save would mix the two")]
    [InlineData("odat (11)", "chuong_lon", "[2, 1]", "content/stub-pens.json: record 'pens[0]' (odat (11)), field 'name': 'odat (11)' is already the key of plots[11] in content/farm-layout.json: the save would mix the two")]
    [InlineData("chuong_ga", "trung", "[2, 1]", "content/stub-pens.json: record 'pens[1]' (trung), field 'name': 'trung' is already the key of animals[0] in content/animals.json: the save would mix the two")]
    [InlineData("ga", "idga", "[2, 1]", "content/stub-pens.json: record 'pens[1]' (idga), field 'name': 'idga' is already the key of pens[0] in content/stub-pens.json: the save would mix the two")]
    [InlineData("covatnuoiga", "ga", "[2, 1]", "content/stub-pens.json: record 'pens[1]' (ga), field 'name': the key 'covatnuoiga' made from it is already the key of pens[0] in content/stub-pens.json: the save would mix the two")]
    [InlineData("chuong_ga", "chuong_lon", "[5000, 1]", "content/stub-pens.json: record 'pens[1]' (chuong_lon), field 'at': must lie within the markers, found [5000, 1]")]
    [InlineData("chuong_ga", "chuong_lon", "\"here\"", "content/stub-pens.json: record 'pens[1]' (chuong_lon), field 'at': expected [x, y], found \"here\"")]
    public void A_part_record_that_does_not_fit_the_farm_stops_the_load_with_one_line_naming_file_record_and_field(string first, string second, string at, string expected)
    {
        Pens(first, second, at);
        Assert.Equal(expected, Assert.Throws<ContentException>(() => Load(Farm())).Message);
    }

    [Fact]
    public void A_sprite_a_part_file_names_must_be_in_the_assets()
    {
        Pens("chuong_ga", "chuong_lon");
        File.WriteAllText(Path.Combine(dir, "stub-pens.json"), File.ReadAllText(Path.Combine(dir, "stub-pens.json")).Replace("\"sprite\": \"grass_a\" },\n", "\"sprite\": \"nope\" },\n"));
        Assert.Equal("content/stub-pens.json: record 'pens[0]' (chuong_ga), field 'sprite': no sprite named 'nope' in the assets",
            Assert.Throws<ContentException>(() => Load(Farm())).Message);
    }
}
