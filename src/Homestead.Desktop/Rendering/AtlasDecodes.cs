using Homestead.Platform.Rendering;
using StbImageSharp;

namespace Homestead.Desktop.Rendering;

/// <summary>
/// Decodes the atlases on worker threads, premultiplied as they decode, in the order given: the loading
/// screen's first, so its first frame only uploads. A few at a time, each held until its upload takes
/// it, so the decoded pictures waiting in memory stay few.
/// </summary>
internal sealed class AtlasDecodes
{
    /// <summary>Decoded pictures that may wait for their upload at once.</summary>
    public const int InFlight = 4;

    readonly SemaphoreSlim slots = new(InFlight);
    readonly List<Entry> entries = new();

    public sealed class Entry(Atlas atlas, long weight)
    {
        public Atlas Atlas { get; } = atlas;
        /// <summary>The PNG's size: what the loading bar weighs each atlas by.</summary>
        public long Weight { get; } = weight;
        public Task<ImageResult>? Decode { get; set; }
        public bool Taken { get; set; }
    }

    public IReadOnlyList<Entry> Entries => entries;

    /// <summary>Starts decoding every atlas of the library, those of <paramref name="first"/> ahead.</summary>
    public static AtlasDecodes Start(IEnumerable<Atlas> all, IReadOnlySet<Atlas> first)
    {
        var d = new AtlasDecodes();
        var ordered = all.Distinct().OrderBy(a => first.Contains(a) ? 0 : 1).ToList();
        foreach (var atlas in ordered)
        {
            var e = new Entry(atlas, Math.Max(1, new FileInfo(atlas.TexturePath).Length));
            d.entries.Add(e);
        }
        foreach (var e in d.entries) e.Decode = d.DecodeWhenFree(e.Atlas.TexturePath);
        return d;
    }

    async Task<ImageResult> DecodeWhenFree(string path)
    {
        await slots.WaitAsync().ConfigureAwait(false);
        return await Task.Run(() => Decode(path)).ConfigureAwait(false);
    }

    /// <summary>Hands the decoded picture to its upload; its slot frees for the next decode.</summary>
    public ImageResult Take(Entry e)
    {
        var image = e.Decode!.GetAwaiter().GetResult();
        e.Decode = null;
        e.Taken = true;
        slots.Release();
        return image;
    }

    public Entry? Find(Atlas atlas)
    {
        foreach (var e in entries)
            if (e.Atlas == atlas) return e;
        return null;
    }

    /// <summary>An atlas PNG as RGBA bytes with its colours premultiplied by alpha.</summary>
    public static ImageResult Decode(string path)
    {
        using var stream = File.OpenRead(path);
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        TextureCache.Premultiply(image.Data);
        return image;
    }
}
