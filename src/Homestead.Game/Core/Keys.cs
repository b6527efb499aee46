namespace Homestead.Game.Core;

/// <summary>
/// Every global key of the save, by its stored name, and the builders of the keys made from an object's
/// or a table's names. The barn keys are the content's own (each crop's and animal product's <c>key</c>).
/// </summary>
public static class Keys
{
    /// <summary>The tutorial's step while it runs (its steps are named in the tutorial); deleted once it is over.</summary>
    public const string huongdan = "huongdan";
    /// <summary>1 while sound is on.</summary>
    public const string sound = "sound";
    /// <summary>The music's volume in percent (0 to 100); absent is full.</summary>
    public const string amluongnhac = "amluongnhac";
    /// <summary>The effects' volume in percent (0 to 100); absent is full.</summary>
    public const string amluonghieuung = "amluonghieuung";
    /// <summary>The main house, 1 to 3.</summary>
    public const string nhachinh = "nhachinh";
    public const string level = "level";
    public const string coin = "coin";
    /// <summary>Experience gathered towards the next level, and the amount that level needs.</summary>
    public const string kinhnghiem = "kinhnghiem";
    public const string kinhnghiemmax = "kinhnghiemmax";
    public const string wood = "wood";
    public const string woodmax = "woodmax";
    public const string stone = "stone";
    public const string stonemax = "stonemax";
    public const string water = "water";
    public const string watermax = "watermax";
    public const string oil = "oil";
    public const string oilmax = "oilmax";
    /// <summary>The tools owned: saws, bombs, baskets.</summary>
    public const string cua = "cua";
    public const string bom = "bom";
    public const string gio = "gio";
    /// <summary>The day of the month the daily gifts were last counted for.</summary>
    public const string ngay = "ngay";
    /// <summary>The local date (yyyymmdd) the daily gifts were last counted for.</summary>
    public const string ngaydaydu = "ngaydaydu";
    /// <summary>The plot the seed shop sows on: the last plot tapped.</summary>
    public const string tenodat = "tenodat";
    /// <summary>The crop chosen in the seed shop.</summary>
    public const string chonnongsan = "chonnongsan";
    /// <summary>The pen the animal shop stocks: the last pen tapped.</summary>
    public const string tenchuongvatnuoi = "tenchuongvatnuoi";
    /// <summary>The building site the build dialog builds on: the last site tapped.</summary>
    public const string choncongtrinhname = "choncongtrinhname";
    /// <summary>1 once the new land is open.</summary>
    public const string unlockvungdat = "unlockvungdat";
    /// <summary>Where the camera last rested and its zoom, in thousandths of a world unit.</summary>
    public const string camerax = "camerax";
    public const string cameray = "cameray";
    public const string camerazoom = "camerazoom";

    /// <summary>The views left of daily gift <paramref name="gift"/>.</summary>
    public static string Xem(int gift) => "xem" + gift.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A plot's growing crop: the seconds left, under the plot's own name.</summary>
    public static string PlotTime(string plot) => plot;

    /// <summary>A plot's growing crop: the clock seconds of its last save.</summary>
    public static string PlotStamp(string plot) => "time" + plot;

    /// <summary>A plot's growing crop: its crop id.</summary>
    public static string PlotCrop(string plot) => "id" + plot;

    /// <summary>A pen's animals: the kind bought, present from the first purchase on.</summary>
    public static string PenKind(string pen) => "id" + pen;

    /// <summary>A pen's animals: their number minus one.</summary>
    public static string PenCount(string pen) => "sovatnuoi" + pen;

    /// <summary>A pen's cycle: 1 while it runs or its products wait, 2 once harvested.</summary>
    public static string PenCycle(string pen) => "covatnuoi" + pen;

    /// <summary>A pen's cycle: the seconds left, under the pen's own name.</summary>
    public static string PenTime(string pen) => pen;

    /// <summary>A pen's cycle: the clock seconds of its last save.</summary>
    public static string PenStamp(string pen) => "time" + pen;
    /// <summary>A building site's stage: "" empty, "nenmong" the foundation, "cap1" to "cap3" the building's level.</summary>
    public static string SiteStage(string site) => site;

    /// <summary>The building id chosen for a site.</summary>
    public static string SiteBuilding(string site) => "id" + site;

    /// <summary>The level of the building on a site, 1 to 3.</summary>
    public static string SiteLevel(string site) => "capdo" + site;

    /// <summary>A production building's countdown at its last step.</summary>
    public static string ProductionCountdown(string site) => "timerun" + site;

    /// <summary>The clock seconds of a production building's last step.</summary>
    public static string ProductionStamp(string site) => "timethoat" + site;

    /// <summary>A production building's stock at its last step.</summary>
    public static string ProductionStock(string site) => "sanluong" + site;

    /// <summary>A forest tree's, a rock's or a fruit tree's regrowth: the seconds left, under its key name.</summary>
    public static string TreeTime(string key) => key;

    /// <summary>A forest tree's, a rock's or a fruit tree's regrowth: the clock seconds of its last tick.</summary>
    public static string TreeStamp(string key) => "time" + key;
}
