using Homestead.Platform.Store;
using Microsoft.Extensions.Logging;

namespace Homestead.Game.Core;

/// <summary>
/// The save is not trusted. When the farm loads, before anything reads them: a key the game keeps as a
/// number that holds text is deleted, so it is absent to every reader (a text "coin" starts a new game,
/// a text "huongdan" means the tutorial is over); a farm level below the first or a main house level
/// outside its range is brought to the nearest valid one. Each fault is logged.
/// </summary>
public static class StoredRanges
{
    public const int LastHouse = 3;

    static readonly string[] IntKeys =
    {
        Keys.huongdan, Keys.sound, Keys.nhachinh, Keys.level, Keys.coin, Keys.kinhnghiem, Keys.kinhnghiemmax,
        Keys.wood, Keys.woodmax, Keys.stone, Keys.stonemax, Keys.water, Keys.watermax, Keys.oil, Keys.oilmax,
        Keys.cua, Keys.bom, Keys.gio, Keys.ngay, Keys.chonnongsan, Keys.unlockvungdat,
    };

    /// <summary>Deletes every number key of the game, the barn's included, that holds text.</summary>
    public static void DropWrongTypes(Prefs prefs, ILogger log, IReadOnlyList<string> nongsan, IReadOnlyList<string> vatnuoi)
    {
        foreach (var key in IntKeys) DropText(prefs, log, key);
        for (var i = 0; i < 5; i++) DropText(prefs, log, Keys.Xem(i));
        foreach (var key in NewGame.CropKeys) DropText(prefs, log, key);
        foreach (var key in nongsan) DropText(prefs, log, key);
        foreach (var key in vatnuoi) DropText(prefs, log, key);
    }

    public static void Repair(Prefs prefs, ILogger log)
    {
        // there is no highest level: the sums that grow with it stop at the int range instead
        Clamp(prefs, log, Keys.level, 1, int.MaxValue);
        Clamp(prefs, log, Keys.nhachinh, 1, LastHouse);
    }

    static void DropText(Prefs prefs, ILogger log, string key)
    {
        if (!prefs.HasString(key)) return;
        log.LogWarning("stored {Key} held text where the game keeps a number: deleted, it reads as absent", key);
        prefs.DeleteKey(key);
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
