using Homestead.Platform.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Homestead.Desktop.Rendering;

/// <summary>
/// Loads each atlas PNG once, on first use, with its colours premultiplied by alpha: the one blend state
/// then blends edges without the dark halo straight alpha gives under linear filtering.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    readonly List<Texture2D> loaded = new();

    public Texture2D Get(Atlas atlas)
    {
        if (atlas.HostTexture is Texture2D t) return t;
        using var stream = File.OpenRead(atlas.TexturePath);
        var texture = Texture2D.FromStream(device, stream);
        var pixels = new byte[texture.Width * texture.Height * 4];
        texture.GetData(pixels);
        Premultiply(pixels);
        texture.SetData(pixels);
        texture.Name = atlas.Name;
        atlas.HostTexture = texture;
        loaded.Add(texture);
        return texture;
    }

    /// <summary>RGBA bytes with straight alpha to premultiplied, rounding to nearest.</summary>
    public static void Premultiply(Span<byte> rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }

    public void Dispose()
    {
        foreach (var t in loaded) t.Dispose();
        loaded.Clear();
    }
}
