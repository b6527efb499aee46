using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Homestead.Game.Content;

/// <summary>
/// Reads the fields of one table record. Once the record's key is read, every message names the record by
/// its key as well ("'crops[3]' (cachua)"), so a designer finds the row at once. A field the record class
/// lacks is an error too: a misspelt field would otherwise be silently left at its default.
/// </summary>
public sealed class RecordFields
{
    readonly ContentReader r;
    readonly JsonElement e;
    readonly HashSet<string> read = new(StringComparer.Ordinal);

    public RecordFields(ContentReader r, JsonElement e, string table, int index)
    {
        var record = $"{table}[{N(index)}]";
        if (e.ValueKind != JsonValueKind.Object)
            throw new ContentException($"{r.File}: record '{record}': expected an object, found {ContentReader.Describe(e)}");
        this.r = r;
        this.e = e;
        Record = record;
        Index = index;
    }

    public string Record { get; }

    /// <summary>The record's position in its table.</summary>
    public int Index { get; }

    /// <summary>The record's key once <see cref="Key"/> has read it.</summary>
    public string? KeyValue { get; private set; }

    /// <summary>The name of the field <see cref="Key"/> read.</summary>
    public string? KeyField { get; private set; }

    public ContentException Fail(string field, string problem) => r.Fail(Record, KeyValue, field, problem);

    /// <summary>Reads the field that names the record; later messages carry it.</summary>
    public string Key(string field)
    {
        var k = Text(field);
        KeyValue = k;
        KeyField = field;
        return k;
    }

    public string Text(string field, bool mayBeEmpty = false)
    {
        var v = Field(field);
        if (v.ValueKind != JsonValueKind.String) throw Fail(field, $"expected text, found {ContentReader.Describe(v)}");
        var s = v.GetString()!;
        if (!mayBeEmpty && s.Trim().Length == 0) throw Fail(field, "is empty");
        return s;
    }

    /// <summary>A position in the world, [x, y].</summary>
    public Vector2 Point(string field)
    {
        var v = Field(field);
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2 || !Finite(v[0]) || !Finite(v[1]))
            throw Fail(field, $"expected [x, y], found {ContentReader.Describe(v)}");
        return new Vector2(v[0].GetSingle(), v[1].GetSingle());
    }

    static bool Finite(JsonElement v) => v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f);

    /// <summary>A sprite's name, noted for the asset check.</summary>
    public string Sprite(string field) => Noted(field, ContentNameKind.Sprite);

    /// <summary>A template's name, noted for the check that some part builds it.</summary>
    public string Template(string field) => Noted(field, ContentNameKind.Template);

    string Noted(string field, ContentNameKind kind)
    {
        var s = Text(field);
        r.Note(s, kind, Record, KeyValue, field);
        return s;
    }

    /// <summary>
    /// The most a price, an amount, a time or an experience may be: a stock of every unit the int range
    /// holds, sold at this price, still sums inside a 64-bit total, and no sum of a few of them nears
    /// the int range.
    /// </summary>
    public const int MaxAmount = 1_000_000;

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/> (prices, times and
    /// amounts are never negative).</summary>
    public int Whole(string field, int min = 0, int max = MaxAmount)
    {
        var v = Field(field);
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i))
            throw Fail(field, $"expected a whole number, found {ContentReader.Describe(v)}");
        if (i < min)
            throw Fail(field, min == 0
                ? $"must not be negative, found {N(i)}"
                : $"must be {N(min)} or more, found {N(i)}");
        if (i > max) throw Fail(field, $"must be {N(max)} or less, found {N(i)}");
        return i;
    }

    /// <summary>A farm level at which something unlocks: one the level news table has, 1 to its last.</summary>
    public int Level(string field) => Whole(field, 1, LevelsLoader.Count);

    /// <summary>Call after the last field: rejects any field the record does not have.</summary>
    public void End()
    {
        foreach (var p in e.EnumerateObject())
            if (!read.Contains(p.Name)) throw Fail(p.Name, "is not a field of this table");
    }

    JsonElement Field(string field)
    {
        read.Add(field);
        if (!e.TryGetProperty(field, out var v)) throw Fail(field, "is missing");
        return v;
    }

    static string N(int i) => i.ToString(CultureInfo.InvariantCulture);
}
