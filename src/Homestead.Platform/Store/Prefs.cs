using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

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
    private readonly HashSet<string> _wrongTypeLogged = new(StringComparer.Ordinal);
    private readonly ILogger _logger;

    public Prefs()
        : this(null)
    {
    }

    /// <param name="logger">Told once per key when a key is read as the type it does not hold.</param>
    public Prefs(ILogger? logger) => _logger = logger ?? NullLogger.Instance;

    public int Count => _values.Count;

    /// <summary>
    /// The local time of the save's last write, as the save recorded it at open and then moved on by each
    /// write of this run (never back: a clock set back leaves it at the latest time seen). Every value
    /// in the table was written by then, or in this run since. Null for a new save that has not been
    /// written yet, or one from a game that did not record it.
    /// </summary>
    public DateTime? SavedAt { get; internal set; }

    /// <summary>
    /// The local time of the save's last write before this run, as the save recorded it at open; it does
    /// not move. Every value the save held at open was written by then.
    /// </summary>
    public DateTime? SavedBeforeRun { get; internal set; }

    /// <summary>The local time this run opened the save: a value written in this run is no older.</summary>
    public DateTime? OpenedAt { get; internal set; }

    /// <summary>True if any key changed since the last flush.</summary>
    public bool HasChanges => _changed.Count > 0;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    /// <summary>True if the key holds an int. A key holding a string reads as absent.</summary>
    public bool HasInt(string key) => HoldsType(key, text: false);

    /// <summary>True if the key holds a string. A key holding an int reads as absent.</summary>
    public bool HasString(string key) => HoldsType(key, text: true);

    /// <summary>The stored int; 0 if the key is absent or holds a string.</summary>
    public int GetInt(string key) => TryGetTyped(key, text: false, out PrefValue value) ? value.Int : 0;

    /// <summary>The stored string; "" if the key is absent or holds an int.</summary>
    public string GetString(string key) => TryGetTyped(key, text: true, out PrefValue value) ? value.Text! : "";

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

    /// <summary>Empties the journal once its keys are safely written at <paramref name="localNow"/>.</summary>
    internal void ClearChanges(DateTime localNow)
    {
        _changed.Clear();
        // Whole seconds, as the save records it.
        DateTime written = localNow.AddTicks(-(localNow.Ticks % TimeSpan.TicksPerSecond));
        if (SavedAt is not { } saved || written > saved)
        {
            SavedAt = written;
        }
    }

    // Asking which type a key holds is how a caller checks for the wrong one, so only reads are logged.
    private bool HoldsType(string key, bool text)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out PrefValue value) && value.IsText == text;
    }

    // A save edited by hand or by an older game may hold the other type: the caller gets its default.
    private bool TryGetTyped(string key, bool text, out PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_values.TryGetValue(key, out value))
        {
            return false;
        }

        if (value.IsText == text)
        {
            return true;
        }

        if (_wrongTypeLogged.Add(key))
        {
            SaveLog.WrongType(_logger, key, text ? "a string" : "an int");
        }

        return false;
    }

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
