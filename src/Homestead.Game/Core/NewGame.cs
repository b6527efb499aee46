using Homestead.Platform.Store;

namespace Homestead.Game.Core;

/// <summary>The keys a new game writes, in the order it writes them.</summary>
public static class NewGame
{
    /// <summary>The ten sown crops' barn keys as the new game names them.</summary>
    public static readonly string[] CropKeys = { "lua", "khoai", "ngo", "cachua", "dotuong", "catim", "bingo", "dautay", "duahau", "mia" };

    public const int StartGold = 600;
    public const int StartMaterials = 500;
    public const int GiftViews = 5;
    public const int GiftKinds = 5;

    /// <summary>A new game started on <paramref name="today"/>: its gifts are counted for that date.</summary>
    public static void Write(Prefs p, DateTime today, IReadOnlyList<string> nongsan, IReadOnlyList<string> vatnuoi)
    {
        Write(p, today.Day, nongsan, vatnuoi);
        p.SetInt(Keys.ngaydaydu, GiftDate(today));
    }

    /// <summary>A date as the gifts keep it: yyyymmdd.</summary>
    public static int GiftDate(DateTime d) => d.Year * 10000 + d.Month * 100 + d.Day;

    public static void Write(Prefs p, int dayOfMonth, IReadOnlyList<string> nongsan, IReadOnlyList<string> vatnuoi)
    {
        p.SetInt(Keys.huongdan, 1); // the tutorial's first step: sow a crop
        p.SetInt(Keys.sound, 1);
        p.SetInt(Keys.nhachinh, 1);
        p.SetInt(Keys.level, 1);
        p.SetInt(Keys.coin, StartGold);
        p.SetInt(Keys.kinhnghiem, 0);
        p.SetInt(Keys.kinhnghiemmax, LevelTable.FirstLevelNeeds);
        p.SetInt(Keys.wood, StartMaterials);
        p.SetInt(Keys.stone, StartMaterials);
        p.SetInt(Keys.water, StartMaterials);
        p.SetInt(Keys.oil, 0);
        p.SetInt(Keys.woodmax, StartMaterials);
        p.SetInt(Keys.stonemax, StartMaterials);
        p.SetInt(Keys.watermax, StartMaterials);
        p.SetInt(Keys.oilmax, StartMaterials);
        p.SetInt(Keys.cua, 0);
        p.SetInt(Keys.bom, 0);
        p.SetInt(Keys.gio, 0);
        foreach (var k in CropKeys) p.SetInt(k, 0);
        p.SetInt(Keys.ngay, dayOfMonth);
        foreach (var k in nongsan) p.SetInt(k, 0);
        foreach (var k in vatnuoi) p.SetInt(k, 0);
        for (var i = 0; i < GiftKinds; i++) p.SetInt(Keys.Xem(i), GiftViews);
    }
}
