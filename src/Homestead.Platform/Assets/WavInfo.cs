namespace Homestead.Platform.Assets;

/// <summary>Reads the length of a PCM WAV file from its header.</summary>
public static class WavInfo
{
    public static float Duration(string path)
    {
        using var f = File.OpenRead(path);
        using var r = new BinaryReader(f);
        if (f.Length < 44 || Id(r) != "RIFF") throw new AssetException($"{Path.GetFileName(path)}: not a WAV file");
        r.ReadInt32();
        if (Id(r) != "WAVE") throw new AssetException($"{Path.GetFileName(path)}: not a WAV file");
        int channels = 0, rate = 0, bits = 0;
        while (f.Position + 8 <= f.Length)
        {
            var id = Id(r);
            var size = r.ReadInt32();
            // a damaged, negative size would point back into the file and read it for ever
            if (size < 0) break;
            if (id == "fmt ")
            {
                r.ReadInt16();
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                r.ReadInt32();
                r.ReadInt16();
                bits = r.ReadInt16();
                f.Position += size - 16;
            }
            else if (id == "data")
            {
                if (channels == 0 || rate == 0 || bits == 0) break;
                return size / (float)(channels * rate * (bits / 8));
            }
            else f.Position += size + (size & 1);
        }
        throw new AssetException($"{Path.GetFileName(path)}: WAV file without format or data");
    }

    // chunk ids are four raw bytes; decoding them as text could swallow the bytes that follow
    static string Id(BinaryReader r) => System.Text.Encoding.Latin1.GetString(r.ReadBytes(4));
}
