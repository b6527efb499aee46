using System.Runtime.InteropServices;

namespace Homestead.Platform.Store;

/// <summary>
/// The game's progress as plain keys holding a 32-bit int or a string, one type per key. Reads and
/// writes touch memory only; every changed key is journaled until a <see cref="SaveStore"/> flushes it.
/// Not thread-safe: the frame loop owns it.
/// </summary>
public sealed class Prefs
{
    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _changed = new(StringComparer.Ordinal);

    public int Count => _values.Count;

    /// <summary>True if any key changed since the last flush.</summary>
    public bool HasChanges => _changed.Count > 0;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    /// <summary>The stored int; 0 if the key is absent or holds a string.</summary>
    public int GetInt(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out PrefValue value) && !value.IsText ? value.Int : 0;
    }

    /// <summary>The stored string; "" if the key is absent or holds an int.</summary>
    public string GetString(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out PrefValue value) && value.IsText ? value.Text! : "";
    }

    /// <summary>Stores an int, replacing whatever the key held.</summary>
    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    /// <summary>Stores a string, replacing whatever the key held.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PrefValue.Of(value));
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key))
        {
            _changed.Add(key);
        }
    }

    /// <summary>Puts a row read from the save file into the table without journaling it.</summary>
    internal void Load(string key, PrefValue value) => _values[key] = value;

    internal bool TryGetValue(string key, out PrefValue value) => _values.TryGetValue(key, out value);

    /// <summary>Adds the keys changed since the last flush to <paramref name="into"/>; the journal stays.</summary>
    internal void CopyChangedKeys(List<string> into)
    {
        foreach (string key in _changed)
        {
            into.Add(key);
        }
    }

    /// <summary>Empties the journal once its keys are safely written.</summary>
    internal void ClearChanges() => _changed.Clear();

    private void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ref PrefValue slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out bool existed);
        // Games write the same value every frame; that must not cost a flush.
        if (existed && slot == value)
        {
            return;
        }

        slot = value;
        _changed.Add(key);
    }
}
