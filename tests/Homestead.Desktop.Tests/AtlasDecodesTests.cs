/*
 * Runs the shipped sprite atlases and one damaged file through AtlasDecodes, which is started with
 * a list and a set of atlases and then asked for images entry by entry with Take. The first test
 * takes entries in reverse order to reach decodes that may not have begun, under a time limit so
 * that a deadlock fails instead of hanging.
 */
using Homestead.Desktop.Rendering;
using Homestead.Platform.Rendering;

namespace Homestead.Desktop.Tests;

public class AtlasDecodesTests
{
    static readonly string Sprites = Path.Combine(AppContext.BaseDirectory, "assets", "sprites");

    [Fact]
    public async Task Every_atlas_comes_out_premultiplied_even_those_the_frame_loop_takes_before_their_turn()
    {
        // Sorted because the file system's order is not guaranteed.
        var atlases = Directory.GetFiles(Sprites, "*.png").Order(StringComparer.Ordinal)
            .Select(p => new Atlas(Path.GetFileNameWithoutExtension(p), p)).ToList();
        Assert.True(atlases.Count > AtlasDecodes.InFlight, "more atlases than decode slots, so some wait their turn");
        // The last atlas is put in the set, and must therefore come out as the first entry.
        var decodes = AtlasDecodes.Start(atlases, new HashSet<Atlas> { atlases[^1] });
        Assert.Equal(atlases[^1], decodes.Entries[0].Atlas);

        // taken from the back: the last ones have not begun, the first ones are still decoding or wait
        var taken = await Task.Run(() => decodes.Entries.Reverse().Select(e => (e.Atlas, image: decodes.Take(e))).ToList())
            .WaitAsync(TimeSpan.FromMinutes(2));

        foreach (var (atlas, image) in taken)
        {
            // a PNG's header holds its width and height, big-endian, at bytes 16 and 20
            var header = File.ReadAllBytes(atlas.TexturePath).AsSpan(16, 8);
            Assert.Equal((System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[4..])),
                (image.Width, image.Height));
            Assert.Equal(image.Width * image.Height * 4, image.Data.Length);
            for (var i = 0; i < image.Data.Length; i += 4)
            {
                // Four bytes a pixel with alpha last. Premultiplying cannot leave a colour above
                // its alpha, so 200 beside an alpha of 128 gives away a straight-alpha image.
                var a = image.Data[i + 3];
                if (image.Data[i] > a || image.Data[i + 1] > a || image.Data[i + 2] > a)
                    Assert.Fail($"{atlas.Name}: a colour above its alpha at byte {i}, not premultiplied");
            }
        }
    }

    [Fact]
    public void A_damaged_atlas_fails_where_it_is_wanted_with_a_message_naming_it()
    {
        var dir = Directory.CreateTempSubdirectory("homestead-atlas-");
        try
        {
            // a PNG's signature and then no picture: what a cut-off copy leaves
            var path = Path.Combine(dir.FullName, "animals.png");
            File.WriteAllBytes(path, [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 0]);
            var atlas = new Atlas("animals", path);
            // Start has to return normally here; the decode's failure surfaces only from Take.
            var decodes = AtlasDecodes.Start([atlas], new HashSet<Atlas>());

            var e = Assert.ThrowsAny<Exception>(() => decodes.Take(decodes.Entries[0]));

            Assert.Contains("animals.png", e.Message);
            // Keeps raw bytes and line breaks from the file out of the message.
            Assert.DoesNotContain(e.Message, c => char.IsControl(c));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
