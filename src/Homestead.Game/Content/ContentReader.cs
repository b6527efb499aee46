/*
 * Wraps the root of one parsed JSON document and offers typed getters that either return a checked
 * value or throw an error saying where the bad value stands. Open and FromText are the ways in,
 * since the constructor is private. Loaders then walk down from Root, passing each getter the
 * parent element, a record label used only in messages, and the field to look up. Sprite and
 * template names are gathered on the side through Note, so they can be checked after the reading.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Homestead.Game.Content;

/// <summary>
/// Reads one JSON content file and turns every problem into a <see cref="ContentException"/> whose
/// message names the file, the record and the field.
/// </summary>
public sealed class ContentReader
{
    /// <summary>
    /// Holds the name with its "content/" prefix, as messages show it, not the path on disk.
    /// </summary>
    readonly string file;

    ContentReader(string file, JsonElement root)
    {
        this.file = file;
        Root = root;
    }

    public JsonElement Root { get; }
    public string File => file;

    readonly List<ContentName> names = new();

    /// <summary>The sprite and template names this file gives, in reading order.</summary>
    public IReadOnlyList<ContentName> Names => names;

    /// <summary>
    /// Only records the name and where it was given; nothing is looked up here and repeats are
    /// kept. The key is added to the location when the record has one.
    /// </summary>
    public void Note(string name, ContentNameKind kind, string record, string? key, string field) =>
        names.Add(new ContentName(name, kind, file, key == null
            ? $"{file}: record '{record}', field '{field}'"
            : $"{file}: record '{record}' ({key}), field '{field}'"));

    public static ContentReader Open(string directory, string fileName)
    {
        var path = Path.Combine(directory, fileName);
        if (!System.IO.File.Exists(path)) throw new ContentException($"content/{fileName}: the file is missing");
        try
        {
            // Comments and trailing commas are accepted, so hand-edited files may contain both.
            using var doc = JsonDocument.Parse(System.IO.File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // The document is disposed on leaving this block, and its elements become unusable
            // with it. Clone gives the reader a root that outlives it.
            return new ContentReader($"content/{fileName}", doc.RootElement.Clone());
        }
        catch (JsonException e)
        {
            throw new ContentException($"content/{fileName}: not valid JSON at line {(e.LineNumber ?? 0) + 1}: {FirstSentence(e.Message)}");
        }
    }

    /// <summary>For tests: reads JSON text as if it were the named file.</summary>
    public static ContentReader FromText(string fileName, string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return new ContentReader($"content/{fileName}", doc.RootElement.Clone());
        }
        catch (JsonException e)
        {
            throw new ContentException($"content/{fileName}: not valid JSON at line {(e.LineNumber ?? 0) + 1}: {FirstSentence(e.Message)}");
        }
    }

    /// <summary>
    /// Drops what follows the first sentence of a parser message, where the parser appends its own
    /// zero-based position, which would disagree with the line number given by the caller. The full
    /// stop is kept, and a message without ". " is returned whole.
    /// </summary>
    static string FirstSentence(string s)
    {
        var i = s.IndexOf(". ", StringComparison.Ordinal);
        return i < 0 ? s : s[..(i + 1)];
    }

    /// <summary>
    /// Builds the exception and leaves the throwing to the caller, which lets getters write
    /// "fallback ?? throw Fail(...)" and lets the compiler see that the path ends.
    /// </summary>
    public ContentException Fail(string record, string field, string problem) =>
        new($"{file}: record '{record}', field '{field}': {problem}");

    /// <summary>As <see cref="Fail(string, string, string)"/>, naming the record by its key too once it is known.</summary>
    public ContentException Fail(string record, string? key, string field, string problem) =>
        key == null ? Fail(record, field, problem) : new($"{file}: record '{record}' ({key}), field '{field}': {problem}");

    /// <summary>A JSON value as a message shows it, cut short when long.</summary>
    public static string Describe(JsonElement v) => Show(v);

    /// <summary>
    /// A parent that is not an object is reported as a missing field, because TryGetProperty would
    /// throw its own exception on it.
    /// </summary>
    public JsonElement Object(JsonElement parent, string record, string field)
    {
        if (parent.ValueKind != JsonValueKind.Object || !parent.TryGetProperty(field, out var v))
            throw Fail(record, field, "is missing");
        if (v.ValueKind != JsonValueKind.Object) throw Fail(record, field, "expected an object");
        return v;
    }

    public JsonElement Array(JsonElement parent, string record, string field, bool optional = false)
    {
        if (parent.ValueKind != JsonValueKind.Object || !parent.TryGetProperty(field, out var v))
        {
            // The default element has the kind Undefined, and callers passing optional must test
            // for that before enumerating. A field that is present but not a list still fails
            // below.
            if (optional) return default;
            throw Fail(record, field, "is missing");
        }
        if (v.ValueKind != JsonValueKind.Array) throw Fail(record, field, "expected a list");
        return v;
    }

    /// <summary>
    /// The fallback covers only an absent field. A field written as null is present, so it fails
    /// the kind check; the same holds for the other getters that take a fallback.
    /// </summary>
    public float Number(JsonElement parent, string record, string field, float? fallback = null)
    {
        if (!parent.TryGetProperty(field, out var v))
            return fallback ?? throw Fail(record, field, "is missing");
        // The kind is tested first because TryGetSingle throws on anything but a number. The
        // finite test stops values too large for a float, such as 1e999, which can parse as
        // infinity.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var f) || !float.IsFinite(f))
            throw Fail(record, field, $"expected a number, found {Show(v)}");
        return f;
    }

    public int Int(JsonElement parent, string record, string field, int? fallback = null, int min = int.MinValue, int max = int.MaxValue)
    {
        if (!parent.TryGetProperty(field, out var v))
            return fallback ?? throw Fail(record, field, "is missing");
        // Fails for fractions and for values beyond the int range, for example 2.5 or 3000000000.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i))
            throw Fail(record, field, $"expected a whole number, found {Show(v)}");
        // Both ends are allowed. A fallback has already been returned above, so it is not held to
        // min and max.
        if (i < min || i > max) throw Fail(record, field, $"{i.ToString(CultureInfo.InvariantCulture)} is outside {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
        return i;
    }

    public string String(JsonElement parent, string record, string field, string? fallback = null)
    {
        if (!parent.TryGetProperty(field, out var v))
            return fallback ?? throw Fail(record, field, "is missing");
        if (v.ValueKind != JsonValueKind.String) throw Fail(record, field, $"expected text, found {Show(v)}");
        var s = v.GetString()!;
        // Empty text is refused only when the field is required; with a fallback given, an empty
        // value is returned as it stands and the fallback is not used.
        if (s.Length == 0 && fallback == null) throw Fail(record, field, "is empty");
        return s;
    }

    public Vector2 Point(JsonElement parent, string record, string field, Vector2? fallback = null)
    {
        if (!parent.TryGetProperty(field, out var v))
            return fallback ?? throw Fail(record, field, "is missing");
        // The length is tested before the items are indexed, so a short list is reported in the
        // content error and not as an index error.
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2
            || v[0].ValueKind != JsonValueKind.Number || v[1].ValueKind != JsonValueKind.Number)
            throw Fail(record, field, $"expected [x, y], found {Show(v)}");
        return new Vector2(v[0].GetSingle(), v[1].GetSingle());
    }

    public bool Bool(JsonElement parent, string record, string field, bool fallback)
    {
        if (!parent.TryGetProperty(field, out var v)) return fallback;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail(record, field, $"expected true or false, found {Show(v)}"),
        };
    }

    static string Show(JsonElement v)
    {
        var raw = v.GetRawText();
        // Text of 45 characters becomes its first 40 and an ellipsis, which keeps a whole nested
        // object out of a message.
        return raw.Length > 40 ? raw[..40] + "…" : raw;
    }
}
