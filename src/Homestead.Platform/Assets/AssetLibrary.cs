/*
 * Indexes the game's pictures and sounds by name, so that other code can look them up without
 * knowing file paths. Load scans the folders once and hands each atlas index to LoadAtlas, which
 * checks it and adds its sprites to one dictionary shared by all atlases. Bad atlas data stops the
 * whole load with an AssetException, so no half-filled library is returned. Register can add or
 * replace entries afterwards.
 */
using System.Numerics;
using System.Text.Json;
using Homestead.Platform.Audio;
using Homestead.Platform.Rendering;

namespace Homestead.Platform.Assets;

/// <summary>
/// Every sprite and sound of the game by name, read from the assets folder: atlases as
/// sprites/NAME.png with an index sprites/NAME.json, sounds as audio/NAME.wav, fonts in fonts/.
/// </summary>
public sealed class AssetLibrary
{
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    AssetLibrary(string root) => Root = root;

    public string Root { get; }
    public IReadOnlyCollection<string> SpriteNames => sprites.Keys;
    public IReadOnlyCollection<string> ClipNames => clips.Keys;
    /// <summary>
    /// Only builds the path; whether the font exists is not checked here.
    /// </summary>
    public string FontPath(string file) => System.IO.Path.Combine(Root, "fonts", file);

    public static AssetLibrary Load(string root)
    {
        var lib = new AssetLibrary(root);
        var spriteDir = System.IO.Path.Combine(root, "sprites");
        // A missing folder just leaves that kind of asset empty. Ordinal sorting makes the load
        // order, and so which bad index is reported first, independent of the file system.
        if (Directory.Exists(spriteDir))
            foreach (var index in Directory.GetFiles(spriteDir, "*.json").OrderBy(f => f, StringComparer.Ordinal))
                lib.LoadAtlas(index);
        var audioDir = System.IO.Path.Combine(root, "audio");
        if (Directory.Exists(audioDir))
            foreach (var wav in Directory.GetFiles(audioDir, "*.wav").OrderBy(f => f, StringComparer.Ordinal))
            {
                var name = System.IO.Path.GetFileNameWithoutExtension(wav);
                // Only the duration is read here; the clip is given the file's path.
                lib.clips[name] = new AudioClip(name, wav, WavInfo.Duration(wav));
            }
        return lib;
    }

    /// <summary>An empty library, for tests that draw nothing.</summary>
    public static AssetLibrary Empty() => new("");

    void LoadAtlas(string indexPath)
    {
        var file = System.IO.Path.GetFileName(indexPath);
        AtlasIndex? index;
        try
        {
            index = JsonSerializer.Deserialize<AtlasIndex>(File.ReadAllText(indexPath), JsonOptions);
        }
        catch (JsonException e)
        {
            // Rewraps only malformed JSON, to name the file at fault; read errors pass through
            // unchanged.
            throw new AssetException($"{file}: not a valid atlas index ({e.Message})");
        }
        // The index itself is null when the file holds just the JSON literal null.
        if (index?.Texture == null || index.Sprites == null) throw new AssetException($"{file}: needs \"texture\" and \"sprites\"");
        // The texture name is resolved against the index's own folder.
        var texture = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(indexPath)!, index.Texture);
        if (!File.Exists(texture)) throw new AssetException($"{file}: texture '{index.Texture}' is missing");
        var atlas = new Atlas(System.IO.Path.GetFileNameWithoutExtension(indexPath), texture);
        foreach (var s in index.Sprites)
        {
            if (string.IsNullOrEmpty(s.Name)) throw new AssetException($"{file}: a sprite has no name");
            if (s.W <= 0 || s.H <= 0 || s.Ppu <= 0) throw new AssetException($"{file}: sprite '{s.Name}' needs positive w, h and ppu");
            // The dictionary spans all atlases, so a name must be unique across every index, not
            // just within one.
            if (sprites.ContainsKey(s.Name)) throw new AssetException($"{file}: sprite '{s.Name}' is defined twice");
            // A border counts only with exactly four numbers; any other length silently gives the
            // default border.
            var b = s.Border is { Length: 4 } a ? new Border(a[0], a[1], a[2], a[3]) : default;
            sprites[s.Name] = new Sprite(s.Name, atlas, s.X, s.Y, s.W, s.H, new Vector2(s.PivotX, s.PivotY), s.Ppu, b);
        }
    }

    public bool HasSprite(string name) => sprites.ContainsKey(name);
    public bool HasClip(string name) => clips.ContainsKey(name);

    /// <summary>
    /// For sprites that must exist: an unknown name throws, where TrySprite returns null.
    /// </summary>
    public Sprite Sprite(string name) =>
        sprites.TryGetValue(name, out var s) ? s : throw new AssetException($"sprite '{name}' is not in assets/sprites");

    public Sprite? TrySprite(string name) => sprites.GetValueOrDefault(name);

    public AudioClip Clip(string name) =>
        clips.TryGetValue(name, out var c) ? c : throw new AssetException($"sound '{name}' is not in assets/audio");

    /// <summary>Registers a sprite made in code (tests, generated placeholders).</summary>
    public void Register(Sprite sprite) => sprites[sprite.Name] = sprite;

    public void Register(AudioClip clip) => clips[clip.Name] = clip;

    /// <summary>
    /// Lets lower-case keys such as "texture" and "ppu" match the properties below.
    /// </summary>
    static readonly JsonSerializerOptions JsonOptions = new() { PropertyNameCaseInsensitive = true };

    sealed class AtlasIndex
    {
        public string? Texture { get; set; }
        public List<SpriteEntry>? Sprites { get; set; }
    }

    /// <summary>
    /// The defaults stand for omitted keys: the pivot falls in the centre and ppu is 100, but a
    /// missing name, w or h keeps a value that LoadAtlas rejects.
    /// </summary>
    sealed class SpriteEntry
    {
        public string Name { get; set; } = "";
        public int X { get; set; }
        public int Y { get; set; }
        public int W { get; set; }
        public int H { get; set; }
        public float PivotX { get; set; } = 0.5f;
        public float PivotY { get; set; } = 0.5f;
        public float Ppu { get; set; } = 100;
        public int[]? Border { get; set; }
    }
}

public sealed class AssetException(string message) : Exception(message);
