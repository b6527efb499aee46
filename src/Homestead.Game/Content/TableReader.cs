using System.Globalization;
using System.Text.Json;

namespace Homestead.Game.Content;

/// <summary>The shape every content table shares: an object holding one list of records, named after the table.</summary>
public static class TableReader
{
    /// <summary>
    /// Reads the table's records with <paramref name="read"/>, checking the count and, when a record names
    /// its key through <see cref="RecordFields.Key"/>, that no two records share it.
    /// </summary>
    public static T[] Read<T>(ContentReader r, string table, int count, Func<RecordFields, T> read)
    {
        if (r.Root.ValueKind != JsonValueKind.Object) throw new ContentException($"{r.File}: expected an object at the top");
        var list = r.Array(r.Root, table, table);
        var found = list.GetArrayLength();
        if (found != count)
            throw r.Fail(table, table, $"expected {N(count)} records, found {N(found)}");

        var records = new T[count];
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        var i = 0;
        foreach (var e in list.EnumerateArray())
        {
            var fields = new RecordFields(r, e, table, i);
            var record = read(fields);
            fields.End();
            if (fields.KeyValue is { } k && fields.KeyField is { } kf)
            {
                if (seen.TryGetValue(k, out var first)) throw fields.Fail(kf, $"repeats the key of {table}[{N(first)}]");
                seen.Add(k, i);
            }
            records[i++] = record;
        }
        return records;
    }

    static string N(int i) => i.ToString(CultureInfo.InvariantCulture);
}
