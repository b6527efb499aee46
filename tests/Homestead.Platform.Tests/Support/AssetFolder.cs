/*
 * Builds throwaway asset files on disk for tests: atlas descriptions with an optional texture, and
 * sounds. Wav makes the bytes of a valid sound in memory, which a test can hand to Sound or alter
 * first. Disposing deletes the whole tree.
 */
using System.Text;

namespace Homestead.Platform.Tests.Support;

/// <summary>An assets folder under a fresh temp root with sprites/ and audio/, removed afterwards.</summary>
internal sealed class AssetFolder : IDisposable
{
    // a 1×1 transparent PNG
    static readonly byte[] Png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAQAAAC1HAwCAAAAC0lEQVR42mNkYAAAAAYAAjCB0C8AAAAASUVORK5CYII=");

    public AssetFolder()
    {
        // A new GUID in the name keeps folders of tests running side by side apart.
        Root = Path.Combine(Path.GetTempPath(), "homestead-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "sprites"));
        Directory.CreateDirectory(Path.Combine(Root, "audio"));
    }

    public string Root { get; }

    /// <summary>
    /// Passing false for withTexture leaves a description whose image is missing.
    /// </summary>
    public void Atlas(string name, string json, bool withTexture = true)
    {
        File.WriteAllText(Path.Combine(Root, "sprites", name + ".json"), json);
        if (withTexture) File.WriteAllBytes(Path.Combine(Root, "sprites", name + ".png"), Png);
    }

    public void Sound(string name, byte[] bytes) => File.WriteAllBytes(Path.Combine(Root, "audio", name + ".wav"), bytes);

    /// <summary>A PCM WAV of silence; <paramref name="fmtExtra"/> pads the format chunk, <paramref name="list"/>
    /// adds a metadata chunk (odd-sized, so it carries a pad byte) before the samples.</summary>
    public static byte[] Wav(int channels, int rate, int bits, int frames, int fmtExtra = 0, string? list = null)
    {
        using var m = new MemoryStream();
        using var w = new BinaryWriter(m, Encoding.ASCII);
        // Bytes of samples: 100 frames of 16-bit stereo give 100 * 2 * 2 = 400.
        var dataSize = frames * channels * (bits / 8);
        w.Write("RIFF"u8);
        // The RIFF size is not known yet; these four bytes are overwritten at the end.
        w.Write(0);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16 + fmtExtra);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write((short)bits);
        w.Write(new byte[fmtExtra]);
        if (list != null)
        {
            var text = Encoding.ASCII.GetBytes(list);
            w.Write("LIST"u8);
            // The length counts the text only, not the pad byte: "abc" writes 3 and then takes 4
            // bytes, which keeps the next chunk on an even offset.
            w.Write(text.Length);
            w.Write(text);
            if (text.Length % 2 == 1) w.Write((byte)0);
        }
        w.Write("data"u8);
        w.Write(dataSize);
        w.Write(new byte[dataSize]);
        w.Flush();
        var bytes = m.ToArray();
        // The RIFF size leaves out the tag and the size field itself, hence 8 less than the total,
        // stored at offset 4.
        BitConverter.GetBytes(bytes.Length - 8).CopyTo(bytes, 4);
        return bytes;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
