using System.Globalization;

namespace Homestead.Game.Content;

/// <summary>
/// The keys of the save, each with what holds it. The save is one flat key space, so a key that content
/// gives (a barn key, a tool count, an object's name or a key made from it) and that something else holds
/// already would silently share its value; claiming it is a content fault naming the file, the record and
/// the field. The game's own content claims its keys at load; each part claims the names of its keyed
/// objects while it builds.
/// </summary>
public sealed class SaveKeySpace
{
    readonly Dictionary<string, string> taken;

    public SaveKeySpace() => taken = new(StringComparer.Ordinal);

    SaveKeySpace(SaveKeySpace from) => taken = new(from.taken, StringComparer.Ordinal);

    /// <summary>A copy to claim into, so that building the farm again starts from the content's keys alone.</summary>
    public SaveKeySpace Copy() => new(this);

    /// <summary>Marks <paramref name="key"/> as held by something the game itself keeps, described by <paramref name="holder"/>.</summary>
    public void Reserve(string key, string holder) => taken[key] = holder;

    /// <summary>
    /// Claims the key a record gives in <paramref name="field"/>. A key held by <paramref name="mayTake"/>
    /// (a holder passed to <see cref="Reserve"/>) is the record's to take.
    /// </summary>
    public void Claim(string key, string file, string table, int index, string field, string? mayTake = null) =>
        Take(key, mayTake, file, table, index, field, null);

    /// <summary>Claims an object's name and the keys made from it, one for each of <paramref name="prefixes"/>.</summary>
    public void ClaimName(string name, IReadOnlyList<string> prefixes, string file, string table, int index, string field)
    {
        Take(name, null, file, table, index, field, null);
        foreach (var prefix in prefixes) Take(prefix + name, null, file, table, index, field, name);
    }

    void Take(string key, string? mayTake, string file, string table, int index, string field, string? madeFrom)
    {
        if (taken.TryGetValue(key, out var holder) && holder != mayTake)
        {
            var what = madeFrom == null ? $"'{key}'" : $"the key '{key}' made from it";
            throw new ContentException($"content/{file}: record '{table}[{N(index)}]' ({madeFrom ?? key}), field '{field}': " +
                $"{what} is {holder}: the save would mix the two");
        }
        taken[key] = $"already the key of {table}[{N(index)}] in content/{file}";
    }

    static string N(int i) => i.ToString(CultureInfo.InvariantCulture);
}
