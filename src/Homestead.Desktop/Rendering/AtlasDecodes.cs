using System.Runtime.ExceptionServices;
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
    public const int InFlight = 2;

    readonly SemaphoreSlim slots = new(InFlight);
    readonly List<Entry> entries = new();

    /// <summary>One atlas's decode. Its fields change under its own lock: a worker finishes it while the
    /// frame loop may take it over.</summary>
    public sealed class Entry(Atlas atlas, long weight)
    {
        public Atlas Atlas { get; } = atlas;
        /// <summary>The PNG's size: what the loading bar weighs each atlas by.</summary>
        public long Weight { get; } = weight;
        ImageResult? image;
        ExceptionDispatchInfo? failure;
        bool done, taken, holdsSlot;

        public bool IsDecoded
        {
            get { lock (this) return done; }
        }

        public bool IsTaken
        {
            get { lock (this) return taken; }
        }

        /// <summary>The worker's side: false when the frame loop took the atlas over before the decode began.</summary>
        internal bool Begin()
        {
            lock (this)
            {
                if (taken) return false;
                holdsSlot = true;
                return true;
            }
        }

        /// <summary>The worker's side; true when the slot is to be freed (the frame loop decoded it itself meanwhile).</summary>
        internal bool Finish(ImageResult? result, ExceptionDispatchInfo? error)
        {
            lock (this)
            {
                image = result;
                failure = error;
                done = true;
                Monitor.PulseAll(this);
                if (!taken) return false;
                holdsSlot = false;
                image = null;
                return true;
            }
        }

        /// <summary>The frame loop's side: the decoded picture (waited for when a worker is on it), or null when
        /// its decode has not begun (it is then the caller's to decode). Either way the entry is taken; true in
        /// <paramref name="freeSlot"/> when its slot is to be freed.</summary>
        internal ImageResult? Take(out bool freeSlot)
        {
            lock (this)
            {
                while (holdsSlot && !done) Monitor.Wait(this);
                taken = true;
                freeSlot = done && holdsSlot;
                if (freeSlot) holdsSlot = false;
                if (!done) return null;
                failure?.Throw();
                var result = image;
                image = null;
                return result;
            }
        }
    }

    public IReadOnlyList<Entry> Entries => entries;

    /// <summary>Starts decoding every atlas of the library, those of <paramref name="first"/> ahead.</summary>
    public static AtlasDecodes Start(IEnumerable<Atlas> all, IReadOnlySet<Atlas> first)
    {
        var d = new AtlasDecodes();
        foreach (var atlas in all.Distinct().OrderBy(a => first.Contains(a) ? 0 : 1))
            d.entries.Add(new Entry(atlas, Math.Max(1, new FileInfo(atlas.TexturePath).Length)));
        foreach (var e in d.entries) _ = d.DecodeWhenFree(e);
        return d;
    }

    async Task DecodeWhenFree(Entry e)
    {
        await slots.WaitAsync().ConfigureAwait(false);
        if (!e.Begin())
        {
            slots.Release();
            return;
        }
        ImageResult? image = null;
        ExceptionDispatchInfo? error = null;
        try
        {
            image = Decode(e.Atlas.TexturePath);
        }
        catch (Exception x)
        {
            // kept for the frame loop, which throws it where the picture is wanted
            error = ExceptionDispatchInfo.Capture(x);
        }
        if (e.Finish(image, error)) slots.Release();
    }

    /// <summary>The decoded picture for its upload; decoded here and now if its turn has not come yet.</summary>
    public ImageResult Take(Entry e)
    {
        var image = e.Take(out var freeSlot);
        if (freeSlot) slots.Release();
        return image ?? Decode(e.Atlas.TexturePath);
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
        ImageResult image;
        try
        {
            image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not (IOException or OutOfMemoryException))
        {
            // the decoder's own reason is a raw buffer that prints as a run of NUL characters
            throw new InvalidOperationException($"{Path.GetFileName(path)}: this image format is not supported", e);
        }
        TextureCache.Premultiply(image.Data);
        return image;
    }
}
