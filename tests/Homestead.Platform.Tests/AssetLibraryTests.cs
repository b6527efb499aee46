/*
 * Tests loading a folder of atlas indexes and WAV files into a library of named sprites and clips.
 * Each test fills its own AssetFolder, loads its root and inspects either the library or the
 * AssetException. The using declaration disposes the folder when the test ends. Some WAV tests
 * overwrite bytes of a well-formed file to break or alter one chunk.
 */
using System.Numerics;
using Homestead.Platform.Assets;
using Homestead.Platform.Rendering;
using Homestead.Platform.Tests.Support;

namespace Homestead.Platform.Tests;

public class AssetLibraryTests
{
    [Fact]
    public void Sprites_come_from_every_atlas_index_and_sounds_from_their_wav_headers()
    {
        using var folder = new AssetFolder();
        folder.Atlas("farm", """
            { "texture": "farm.png", "sprites": [
                { "name": "cabbage_1", "x": 0, "y": 0, "w": 64, "h": 48 },
                { "name": "panel", "x": 64, "y": 8, "w": 96, "h": 80, "pivotX": 0.5, "pivotY": 0, "ppu": 200, "border": [10, 12, 14, 16] } ] }
            """);
        folder.Atlas("ui", """{ "texture": "ui.png", "sprites": [ { "name": "coin", "w": 32, "h": 32 } ] }""");
        folder.Sound("click", AssetFolder.Wav(channels: 1, rate: 44100, bits: 16, frames: 4410));
        // Exercises the less common header shapes: extra format bytes, and a LIST body of five
        // bytes, an odd size that RIFF pads to an even boundary.
        folder.Sound("moo", AssetFolder.Wav(channels: 2, rate: 22050, bits: 8, frames: 11025, fmtExtra: 2, list: "INFOx"));

        var assets = AssetLibrary.Load(folder.Root);

        // Equivalent ignores order, so the order in which indexes are read does not matter.
        Assert.Equivalent(new[] { "cabbage_1", "panel", "coin" }, assets.SpriteNames);
        var cabbage = assets.Sprite("cabbage_1");
        // The index gives this sprite no pivot or ppu, so these are the defaults: centre and 100.
        // World size is then 64/100 by 48/100.
        Assert.Equal((0, 0, 64, 48, new Vector2(0.5f), 100f), (cabbage.X, cabbage.Y, cabbage.Width, cabbage.Height, cabbage.Pivot, cabbage.PixelsPerUnit));
        Assert.Equal(new Vector2(0.64f, 0.48f), cabbage.WorldSize);
        Assert.False(cabbage.IsSliced);
        var panel = assets.Sprite("panel");
        // An explicit pivotY of 0 must survive and not be taken for a missing value.
        Assert.Equal((64, 8, 96, 80, new Vector2(0.5f, 0), 200f), (panel.X, panel.Y, panel.Width, panel.Height, panel.Pivot, panel.PixelsPerUnit));
        Assert.Equal(new Border(10, 12, 14, 16), panel.Border);
        // UI size is pixels scaled by 100/ppu: 96 × 100/200 = 48 and 80 × 100/200 = 40.
        Assert.Equal(new Vector2(48, 40), panel.NativeUiSize);
        Assert.Equal(Path.Combine(folder.Root, "sprites", "farm.png"), panel.Atlas.TexturePath);
        Assert.Same(cabbage.Atlas, panel.Atlas);
        Assert.NotSame(cabbage.Atlas, assets.Sprite("coin").Atlas);

        // Duration is frames over rate: 4410/44100 = 0.1 s, and 11025/22050 = 0.5 s.
        Assert.Equal(0.1f, assets.Clip("click").Duration, 1e-5f);
        Assert.Equal(0.5f, assets.Clip("moo").Duration, 1e-5f);
    }

    [Theory]
    [InlineData("{", "not a valid atlas index")]
    [InlineData("""{ "sprites": [] }""", "needs \"texture\" and \"sprites\"")]
    [InlineData("""{ "texture": "gone.png", "sprites": [] }""", "texture 'gone.png' is missing")]
    [InlineData("""{ "texture": "farm.png", "sprites": [ { "w": 4, "h": 4 } ] }""", "a sprite has no name")]
    [InlineData("""{ "texture": "farm.png", "sprites": [ { "name": "hoe", "w": 0, "h": 4 } ] }""", "sprite 'hoe' needs positive w, h and ppu")]
    [InlineData("""{ "texture": "farm.png", "sprites": [ { "name": "hoe", "w": 4, "h": 4 }, { "name": "hoe", "w": 4, "h": 4 } ] }""", "sprite 'hoe' is defined twice")]
    public void A_bad_atlas_index_fails_with_one_message_naming_the_file(string json, string fragment)
    {
        using var folder = new AssetFolder();
        folder.Atlas("farm", json);

        var e = Assert.Throws<AssetException>(() => AssetLibrary.Load(folder.Root));

        // The prefix is the index's file name, so whoever reads the error knows which file to
        // mend.
        Assert.StartsWith("farm.json: ", e.Message);
        Assert.Contains(fragment, e.Message);
    }

    /// <summary>
    /// The first text is long enough for a header but lacks the RIFF mark; the second has the mark
    /// and then ends.
    /// </summary>
    [Theory]
    [InlineData("not a wav at all, only text here, long enough to pass a header")]
    [InlineData("RIFF")]
    public void A_broken_wav_fails_naming_the_file(string content)
    {
        using var folder = new AssetFolder();
        folder.Sound("moo", System.Text.Encoding.ASCII.GetBytes(content));

        var e = Assert.Throws<AssetException>(() => AssetLibrary.Load(folder.Root));

        Assert.StartsWith("moo.wav: ", e.Message);
    }

    [Fact]
    public async Task A_wav_chunk_with_a_negative_size_is_an_error_not_a_hang()
    {
        using var folder = new AssetFolder();
        // The LIST chunk starts at byte 36, after the 12-byte RIFF header and a 24-byte format
        // chunk, so its size field is at 40. A size of -8 cancels the 8-byte chunk header, and a
        // reader that trusted it would never advance.
        var wav = AssetFolder.Wav(channels: 1, rate: 8000, bits: 16, frames: 8000, list: "INFO");
        BitConverter.GetBytes(-8).CopyTo(wav, 40); // the LIST chunk's size: it would point back at itself
        folder.Sound("moo", wav);

        var load = Task.Run(() => AssetLibrary.Load(folder.Root));

        // Races the load against a ten-second delay, so an endless loop fails the test instead of
        // blocking the run.
        Assert.Same(load, await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(10))));
        await Assert.ThrowsAsync<AssetException>(() => load);
    }

    [Fact]
    public void A_wav_with_an_unknown_chunk_of_any_bytes_still_reads()
    {
        using var folder = new AssetFolder();
        var wav = AssetFolder.Wav(channels: 1, rate: 8000, bits: 16, frames: 8000, list: "INFO");
        new byte[] { 0xE2, 0x82, 0xAC, 0x20 }.CopyTo(wav, 36); // the LIST chunk's id, now no ASCII at all
        folder.Sound("moo", wav);

        // 8000 frames at 8000 a second make 1 s, which is found only if the odd chunk is skipped
        // by its size.
        Assert.Equal(1f, AssetLibrary.Load(folder.Root).Clip("moo").Duration, 1e-5f);
    }

    [Fact]
    public void Asking_for_a_missing_name_is_a_load_error_that_names_it()
    {
        using var folder = new AssetFolder();
        // A folder with nothing added loads without error; the failure comes at the lookup.
        var assets = AssetLibrary.Load(folder.Root);

        Assert.Contains("'cabbage_9'", Assert.Throws<AssetException>(() => assets.Sprite("cabbage_9")).Message);
        Assert.Contains("'harvest'", Assert.Throws<AssetException>(() => assets.Clip("harvest")).Message);
        Assert.Null(assets.TrySprite("cabbage_9"));
        Assert.False(assets.HasClip("harvest"));
    }
}
