using System.Diagnostics;
using Homestead.Platform.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Homestead.Desktop.Rendering;

/// <summary>
/// The atlases' textures, their colours premultiplied by alpha: the one blend state then blends edges
/// without the dark halo straight alpha gives under linear filtering. Atlases decoded ahead on worker
/// threads are uploaded a band of rows at a time (<see cref="Step"/>), so no frame waits for a whole
/// atlas; one asked for before its turn is finished at once.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device, AtlasDecodes? ahead = null) : IDisposable
{
    /// <summary>Rows of a 2048-pixel-wide atlas per upload band: 1 MiB.</summary>
    const int BandRows = 128;

    readonly List<Texture2D> loaded = new();
    int next;
    Upload? current;

    sealed class Upload(AtlasDecodes.Entry entry, ImageResult image, Texture2D texture)
    {
        public AtlasDecodes.Entry Entry { get; } = entry;
        public ImageResult Image { get; } = image;
        public Texture2D Texture { get; } = texture;
        public int Rows;
    }

    /// <summary>True once every atlas decoded ahead has its texture.</summary>
    public bool AheadDone => ahead == null || next >= ahead.Entries.Count;

    /// <summary>The share of the work ahead done: each atlas weighs half for its decode, half for its upload.</summary>
    public float AheadProgress
    {
        get
        {
            if (ahead == null) return 1;
            double total = 0, done = 0;
            foreach (var e in ahead.Entries)
            {
                total += e.Weight;
                if (e.Atlas.HostTexture != null) done += e.Weight;
                else if (current?.Entry == e) done += e.Weight * (0.5 + 0.5 * current.Rows / current.Image.Height);
                else if (e.IsDecoded) done += e.Weight * 0.5;
            }
            return total == 0 ? 1 : (float)(done / total);
        }
    }

    public Texture2D Get(Atlas atlas)
    {
        if (atlas.HostTexture is Texture2D t) return t;
        if (current?.Entry.Atlas == atlas) return Finish(current);
        var entry = ahead?.Find(atlas);
        var image = entry is { IsTaken: false } ? ahead!.Take(entry) : AtlasDecodes.Decode(atlas.TexturePath);
        var upload = new Upload(entry ?? new AtlasDecodes.Entry(atlas, 1), image, Create(atlas, image));
        return Finish(upload);
    }

    /// <summary>Uploads bands of the atlases decoded ahead until the time budget is spent.</summary>
    public void Step(TimeSpan budget)
    {
        if (ahead == null) return;
        var started = Stopwatch.GetTimestamp();
        while (next < ahead.Entries.Count && Stopwatch.GetElapsedTime(started) < budget)
        {
            if (current == null)
            {
                var e = ahead.Entries[next];
                if (e.Atlas.HostTexture != null || e.IsTaken)
                {
                    next++;
                    continue;
                }
                if (!e.IsDecoded) return;
                var image = ahead.Take(e);
                current = new Upload(e, image, Create(e.Atlas, image));
            }
            var u = current;
            var rows = Math.Min(BandRows, u.Image.Height - u.Rows);
            UploadRows(u, rows);
            if (u.Rows >= u.Image.Height) Adopt(u);
        }
    }

    Texture2D Create(Atlas atlas, ImageResult image) =>
        new(device, image.Width, image.Height, false, SurfaceFormat.Color) { Name = atlas.Name };

    static void UploadRows(Upload u, int rows)
    {
        var w = u.Image.Width;
        u.Texture.SetData(0, new Rectangle(0, u.Rows, w, rows), u.Image.Data, u.Rows * w * 4, rows * w * 4);
        u.Rows += rows;
    }

    Texture2D Finish(Upload u)
    {
        if (u.Rows < u.Image.Height) UploadRows(u, u.Image.Height - u.Rows);
        return Adopt(u);
    }

    Texture2D Adopt(Upload u)
    {
        u.Entry.Atlas.HostTexture = u.Texture;
        loaded.Add(u.Texture);
        // a decoded atlas is tens of megabytes on the large-object heap, which a collection would only
        // look at much later: let it go now, so the pictures in flight do not pile up in memory
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
        if (current == u)
        {
            current = null;
            next++;
        }
        return u.Texture;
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
