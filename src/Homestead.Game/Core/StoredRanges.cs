using Homestead.Platform.Store;
using Microsoft.Extensions.Logging;

namespace Homestead.Game.Core;

/// <summary>
/// The save is not trusted: a farm level or a main house level it holds outside its range is brought to
/// the nearest valid one when the farm loads, before anything reads it, and the fault is logged.
/// </summary>
public static class StoredRanges
{
    public const int LastHouse = 3;

    public static void Repair(Prefs prefs, ILogger log)
    {
        Clamp(prefs, log, Keys.level, 1, LevelTable.MaxLevel);
        Clamp(prefs, log, Keys.nhachinh, 1, LastHouse);
    }

    static void Clamp(Prefs prefs, ILogger log, string key, int min, int max)
    {
        var stored = prefs.GetInt(key);
        var valid = Math.Clamp(stored, min, max);
        if (valid == stored && prefs.HasInt(key)) return;
        log.LogWarning("save key {Key} held {Value}, outside {Min} to {Max}: it is now {Valid}",
            key, prefs.HasInt(key) ? stored : "no number", min, max, valid);
        prefs.SetInt(key, valid);
    }
}
