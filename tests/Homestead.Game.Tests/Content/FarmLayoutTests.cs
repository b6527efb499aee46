/*
 * Tests the farm layout loader on a small layout held as text, then the real content against the
 * real assets. Each bad case is made by replacing one piece of Good and passing the result to
 * Error, which returns the message of the refusal. None of those cases needs files or pictures, as
 * the loader reads plain text. The last test does the opposite: it loads everything, looks up each
 * name and runs the scenes.
 */
using Homestead.Game.Content;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Game.Tests.Harness;
using Homestead.Platform.Assets;

namespace Homestead.Game.Tests.Content;

public class FarmLayoutTests
{
    const string Good = """
        { "camera": { "start": [0, 0], "size": 5, "minZoom": 3, "maxZoom": 8 },
          "markers": { "left": -20, "right": 20, "up": 12, "down": -12 },
          "ground": [ { "sprites": ["grass_a"], "min": [-2, -2], "max": [2, 2], "tile": 2 } ],
          "paths": [ { "from": [0, 0], "to": [4, 0] } ],
          "decor": [ { "sprite": "bush_a", "at": [1, 1] } ],
          "house": { "at": [0, 4] },
          "market": { "at": [5, -4] },
          "plots": [ { "name": "odat (11)", "at": [-2, -2], "capmo": 1 }, { "name": "odat (3)", "at": [-4, -2], "capmo": 4, "cotext": 2 } ],
          "newLand": { "placeholder": [14, -2], "plots": [ { "name": "odat (24)", "at": [12, -2], "capmo": 15 } ] } }
        """;

    /// <summary>
    /// Reading under the loader's own file name is what puts content/farm-layout.json at the start
    /// of the message. If a replacement matched nothing, the layout would still be good and
    /// Assert.Throws would fail.
    /// </summary>
    static string Error(string json) =>
        Assert.Throws<ContentException>(() => FarmLayoutLoader.Read(ContentReader.FromText(FarmLayoutLoader.FileName, json))).Message;

    [Fact]
    public void A_good_layout_reads()
    {
        // The unchanged layout has to read without error; only then does a refusal in the rows
        // below come from the piece that was replaced.
        var f = FarmLayoutLoader.Read(ContentReader.FromText(FarmLayoutLoader.FileName, Good));
        Assert.Equal(20, f.MarkerRight);
        Assert.Single(f.Paths);
        Assert.Equal("bush_a", f.Decor[0].Sprite);
    }

    /// <summary>
    /// Ground and decor may lie up to 16 units outside the markers: with right at 20 the limit is
    /// 36, so 37 fails. Path ends, plots and the placeholder get no such margin, so 21 across or
    /// -13 down is already too far. A path may change only one coordinate, which [0, 0] to [4, 3]
    /// does not keep to.
    /// </summary>
    [Theory]
    [InlineData("\"size\": 5,", "\"size\": \"big\",", "record 'camera', field 'size': expected a number, found \"big\"")]
    [InlineData("\"minZoom\": 3, \"maxZoom\": 8", "\"minZoom\": 9, \"maxZoom\": 8", "record 'camera', field 'maxZoom': must not be below minZoom")]
    [InlineData("\"right\": 20", "\"right\": -30", "record 'markers', field 'right': must be to the right of 'left'")]
    [InlineData("\"to\": [4, 0]", "\"to\": [4, 3]", "record 'paths[0]', field 'to': must run straight across or straight up from 'from'")]
    [InlineData("\"at\": [1, 1]", "\"at\": [1]", "record 'decor[0]', field 'at': expected [x, y], found [1]")]
    [InlineData("\"tile\": 2", "\"tile\": 0", "record 'ground[0]', field 'tile': must be 0.5 or more, found 0")]
    [InlineData("\"tile\": 2", "\"tile\": 0.001", "record 'ground[0]', field 'tile': must be 0.5 or more, found 0.001")]
    [InlineData("\"min\": [-2, -2], \"max\": [2, 2]", "\"min\": [-100000000, -100000000], \"max\": [100000000, 100000000]", "record 'ground[0]', field 'min': must lie within 16 units of the markers, found [")]
    [InlineData("\"max\": [2, 2]", "\"max\": [37, 2]", "record 'ground[0]', field 'max': must lie within 16 units of the markers, found [37, 2]")]
    [InlineData("\"right\": 20", "\"right\": 1e9", "record 'markers', field 'right': must lie within 1000 units of the origin")]
    [InlineData("\"at\": [1, 1]", "\"at\": [1, 100]", "record 'decor[0]', field 'at': must lie within 16 units of the markers, found [1, 100]")]
    [InlineData("\"to\": [4, 0]", "\"to\": [40, 0]", "record 'paths[0]', field 'to': must lie within the markers, found [40, 0]")]
    [InlineData("\"at\": [-4, -2], \"capmo\": 4", "\"at\": [-4, -2000], \"capmo\": 4", "record 'plots[1]', field 'at': must lie within the markers, found [-4, -2000]")]
    [InlineData("\"at\": [12, -2]", "\"at\": [12, -13]", "record 'newLand.plots[0]', field 'at': must lie within the markers, found [12, -13]")]
    [InlineData("\"placeholder\": [14, -2]", "\"placeholder\": [21, -2]", "record 'newLand', field 'placeholder': must lie within the markers, found [21, -2]")]
    [InlineData("\"capmo\": 15", "\"capmo\": 10000", "record 'newLand.plots[0]', field 'capmo': 10000 is outside 1 to 29")]
    [InlineData("\"capmo\": 4", "\"capmo\": 30", "record 'plots[1]', field 'capmo': 30 is outside 1 to 29")]
    [InlineData("\"markers\"", "\"markerz\"", "record 'markers', field 'markers': is missing")]
    [InlineData("\"up\": 12,", "\"up\": 12,,", "not valid JSON at line 2")]
    [InlineData("\"name\": \"odat (24)\"", "\"name\": \"odat (3)\"", "record 'newLand.plots[0]', field 'name': 'odat (3)' is used twice")]
    [InlineData("\"name\": \"odat (11)\", \"at\": [-2, -2], \"capmo\": 1", "\"name\": \"odat (11)\", \"at\": [-2, -2], \"capmo\": 2", "'odat (11)' must open at level 1")]
    public void A_bad_layout_names_file_record_and_field(string from, string to, string expected)
    {
        var message = Error(Good.Replace(from, to));
        Assert.StartsWith("content/farm-layout.json: ", message);
        // Contains and not Equal, because some rows give only part of the message, such as the one
        // that stops at 'found ['.
        Assert.Contains(expected, message);
        Assert.DoesNotContain("\n", message);
    }

    [Fact]
    public void Ground_that_would_take_too_many_tiles_is_refused()
    {
        // The markers are widened along with the ground, or the 16-unit rule would refuse it
        // first. The ground is then 400 by 240 units, and tiles of 2 make 200 × 120 = 24000, above
        // the limit of 20000.
        var wide = Good.Replace("\"left\": -20, \"right\": 20, \"up\": 12, \"down\": -12", "\"left\": -200, \"right\": 200, \"up\": 120, \"down\": -120")
            .Replace("\"min\": [-2, -2], \"max\": [2, 2], \"tile\": 2", "\"min\": [-200, -120], \"max\": [200, 120], \"tile\": 2");
        Assert.Equal("content/farm-layout.json: record 'ground[0]', field 'tile': the ground would take more than 20000 tiles: make the tiles larger or the ground smaller",
            Error(wide));
    }

    [Fact]
    public void The_real_content_loads_and_every_sprite_and_sound_it_or_the_code_names_exists()
    {
        var content = GameContent.Load(RepoPaths.Content);
        var assets = AssetLibrary.Load(RepoPaths.Assets);
        // These five sprites are named in code and not in the content, so SpriteNames does not
        // supply them and they are added by hand.
        var names = content.SpriteNames().Concat(new[] { "path_h", "path_v", "path_cross", "fence_h", "fence_v" });
        // Collecting the missing names before asserting shows them together in the failure, each
        // once even if several records use it.
        var missingSprites = names.Where(n => !assets.HasSprite(n)).Distinct().ToList();
        Assert.Empty(missingSprites);
        var sounds = btnSound.EffectNames.Concat(ShellBuilder.AmbientClips).Append(ShellBuilder.MusicClip);
        var missingSounds = sounds.Where(n => !assets.HasClip(n)).ToList();
        Assert.Empty(missingSounds);
        // Pins the number of effects, so adding or removing one means changing this figure too.
        Assert.Equal(15, btnSound.EffectNames.Length);

        // building both scenes asks the assets for every picture the code names
        using var farm = FarmHarness.Start(throughLoading: true);
        // The first scene was already built by starting through loading. Nothing is asserted after
        // this: the test passes if the load and the two frames raise no exception.
        farm.Engine.LoadScene(HomesteadGame.FarmScene);
        farm.Frames(2);
    }
}
