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

    public static void Write(Prefs p, int dayOfMonth, IReadOnlyList<string> nongsan, IReadOnlyList<string> vatnuoi)
    {
        p.SetInt("huongdan", 1);
        p.SetInt("sound", 1);
        p.SetInt("nhachinh", 1);
        p.SetInt("level", 1);
        p.SetInt("coin", StartGold);
        p.SetInt("kinhnghiem", 0);
        p.SetInt("kinhnghiemmax", LevelTable.FirstLevelNeeds);
        p.SetInt("wood", StartMaterials);
        p.SetInt("stone", StartMaterials);
        p.SetInt("water", StartMaterials);
        p.SetInt("oil", 0);
        p.SetInt("woodmax", StartMaterials);
        p.SetInt("stonemax", StartMaterials);
        p.SetInt("watermax", StartMaterials);
        p.SetInt("oilmax", StartMaterials);
        p.SetInt("cua", 0);
        p.SetInt("bom", 0);
        p.SetInt("gio", 0);
        foreach (var k in CropKeys) p.SetInt(k, 0);
        p.SetInt("ngay", dayOfMonth);
        foreach (var k in nongsan) p.SetInt(k, 0);
        foreach (var k in vatnuoi) p.SetInt(k, 0);
        for (var i = 0; i < GiftKinds; i++) p.SetInt("xem" + i, GiftViews);
    }
}
