/*
 * Checks that template names in the content are tied to the place they were read from, so that a
 * bad one can be reported exactly. One test breaks a name in a temporary copy of the content and
 * expects the farm load to stop; the other reads the content in the repository and looks up names
 * by kind and place.
 */
using Homestead.Game.Content;
using Homestead.Game.Tests.Harness;
using Homestead.Platform;
using Homestead.Platform.Assets;
using Homestead.Platform.Clock;
using Homestead.Platform.Store;

namespace Homestead.Game.Tests.Scenes;

public class TemplateNameTests
{
    static Engine FarmOn(string contentDir)
    {
        var services = new EngineServices
        {
            Prefs = new Prefs(),
            Clock = new ManualClock(new DateTime(2026, 6, 15, 10, 0, 0)),
            Language = new DeviceLanguage("en"),
            Assets = AssetLibrary.Load(RepoPaths.Assets),
        };
        var engine = HomesteadGame.Create(services, contentDir);
        engine.Screen.Resize(1280, 720);
        return engine;
    }

    [Fact]
    public void A_template_name_that_no_part_builds_stops_the_farm_load_with_one_line_naming_where_it_stands()
    {
        var dir = Path.Combine(Path.GetTempPath(), "homestead-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // The test edits a copy, so the repository's own content stays as it is for other
            // tests.
            foreach (var f in Directory.GetFiles(RepoPaths.Content)) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
            var crops = Path.Combine(dir, CropsLoader.FileName);
            var text = File.ReadAllText(crops);
            // IndexOf finds the first use of the name, which is why the expected message points at
            // crops[0]; later crops, such as crops[3], keep the valid name.
            var at = text.IndexOf("\"fx_harvest\"", StringComparison.Ordinal);
            File.WriteAllText(crops, text[..at] + "\"fx_nothing\"" + text[(at + "\"fx_harvest\"".Length)..]);

            // Creating the engine stays outside Assert.Throws: an unknown template must not fail
            // there, only once the farm scene is loaded and ticked.
            var engine = FarmOn(dir);
            var e = Assert.Throws<ContentException>(() =>
            {
                engine.LoadScene(HomesteadGame.FarmScene);
                engine.Tick(FarmHarness.Dt);
            });
            Assert.Equal("content/crops.json: record 'crops[0]' (lua), field 'iconthuhoach': no part of the farm builds a template named 'fx_nothing'", e.Message);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Content_gives_its_sprite_and_template_names_with_their_places()
    {
        var content = GameContent.Load(RepoPaths.Content);
        Assert.Contains(new ContentName("crop_cachua_5", ContentNameKind.Sprite, "content/crops.json", "content/crops.json: record 'crops[3]' (cachua), field 'gd5'"), content.Names);
        Assert.Contains(new ContentName("fx_harvest", ContentNameKind.Template, "content/crops.json", "content/crops.json: record 'crops[3]' (cachua), field 'iconthuhoach'"), content.Names);
        Assert.Contains("grass_a", content.SpriteNames());
        Assert.Contains("forest_band", content.SpriteNames());
        // fx_harvest is listed in Names as a template, so it must not turn up among the sprites.
        Assert.DoesNotContain("fx_harvest", content.SpriteNames());
    }
}
