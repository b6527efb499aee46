/*
 * Turns a clip's samples into a 44-byte header followed by 16-bit data; the path overload creates
 * the file and hands it to the stream overload, which leaves the stream open for its caller.
 */
using System.Text;

namespace Homestead.AssetGen.Audio;

/// <summary>Writes 16-bit PCM mono WAV files: a RIFF header, a format chunk and the samples, nothing else.</summary>
public static class WavWriter
{
    public static void Write(string path, Clip clip)
    {
        using var stream = File.Create(path);
        Write(stream, clip);
    }

    public static void Write(Stream stream, Clip clip)
    {
        const short channels = 1, bits = 16;
        var dataBytes = clip.Samples.Length * 2;
        using var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        w.Write("RIFF"u8);
        // The RIFF size excludes its own first 8 bytes, so 100 samples give 36 + 200 = 236.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write(channels);
        w.Write(clip.Rate);
        w.Write(clip.Rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write(bits);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var x in clip.Samples)
        {
            // Samples past full scale clip instead of wrapping: 1.2 rounds to 39320 and is held at
            // 32767.
            w.Write((short)Math.Clamp(Math.Round(x * 32767), -32768, 32767));
        }
    }
}
