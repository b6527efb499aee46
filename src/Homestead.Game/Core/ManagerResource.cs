using System.Globalization;
using Homestead.Platform;
using Homestead.Platform.Ui;

namespace Homestead.Game.Core;

/// <summary>
/// The one keeper of gold, experience and level, wood, stone, water, oil and the barn. Every amount in the
/// game changes through its add operations, which write the save and refresh the HUD counters at once.
/// Enough experience raises the farm level, one level per call; what reacts to a level-up subscribes to
/// <see cref="levelUp"/>.
/// </summary>
public sealed class ManagerResource : Component
{
    public static ManagerResource? instance;

    public UiLabel? txtCoin, txtExp, txtWood, txtStone, txtWater, txtlevel;
    /// <summary>The star counter's bar: the share of the experience the next level needs.</summary>
    public UiImage? barExp;
    /// <summary>Barn key of each crop id.</summary>
    public string[] nongsan = Array.Empty<string>();
    /// <summary>Barn key of the product of each animal kind.</summary>
    public string[] vatnuoi = Array.Empty<string>();

    public readonly LevelUpEvent levelUp = new();

    readonly List<InterfaceLenlv> lenlvScratch = new();

    protected override void OnLoad()
    {
        instance = this;
        StoredRanges.DropWrongTypes(Prefs, Log, nongsan, vatnuoi);
        if (!Prefs.HasKey(Keys.coin)) NewGame.Write(Prefs, Engine.Services.Clock.Now, nongsan, vatnuoi);
        StoredRanges.Repair(Prefs, Log);
        RefreshAll();
    }

    protected override void OnRemove()
    {
        if (instance == this) instance = null;
    }

    static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    string Pair(string key, string maxKey) => N(Prefs.GetInt(key)) + "/" + N(Prefs.GetInt(maxKey));

    void RefreshAll()
    {
        SetText(txtCoin, N(Prefs.GetInt(Keys.coin)));
        SetText(txtWood, Pair(Keys.wood, Keys.woodmax));
        SetText(txtStone, Pair(Keys.stone, Keys.stonemax));
        SetText(txtWater, Pair(Keys.water, Keys.watermax));
        RefreshExp();
        SetText(txtlevel, N(Prefs.GetInt(Keys.level)));
    }

    void RefreshExp()
    {
        SetText(txtExp, Pair(Keys.kinhnghiem, Keys.kinhnghiemmax));
        if (barExp == null) return;
        var max = Prefs.GetInt(Keys.kinhnghiemmax);
        // a surplus still waiting for its level-up shows a full bar
        barExp.FillAmount = max > 0 ? (float)Prefs.GetInt(Keys.kinhnghiem) / max : 0;
    }

    static void SetText(UiLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    public void tangvang(int coin)
    {
        Prefs.SetInt(Keys.coin, Sum(Prefs.GetInt(Keys.coin), coin));
        SetText(txtCoin, N(Prefs.GetInt(Keys.coin)));
    }

    public void tanggo(int go) => AddCapped(Keys.wood, Keys.woodmax, go, txtWood);

    public void tangda(int da) => AddCapped(Keys.stone, Keys.stonemax, da, txtStone);

    public void tangnuoc(int nuoc) => AddCapped(Keys.water, Keys.watermax, nuoc, txtWater);

    public void tangdau(int dau)
    {
        var v = Sum(Prefs.GetInt(Keys.oil), dau);
        var max = Prefs.GetInt(Keys.oilmax);
        Prefs.SetInt(Keys.oil, v > max ? max : v);
    }

    void AddCapped(string key, string maxKey, int amount, UiLabel? label)
    {
        var v = Sum(Prefs.GetInt(key), amount);
        var max = Prefs.GetInt(maxKey);
        Prefs.SetInt(key, v > max ? max : v);
        SetText(label, Pair(key, maxKey));
    }

    public void tangnongsan(int i, int sl)
    {
        if (BarnKey(nongsan, i, "crop") is { } key) Prefs.SetInt(key, Sum(Barn(Prefs, key), sl));
    }

    public void tangSPvatnuoi(int i, int sl)
    {
        if (BarnKey(vatnuoi, i, "animal product") is { } key) Prefs.SetInt(key, Sum(Barn(Prefs, key), sl));
    }

    /// <summary>Units held under a barn key; a save that says fewer than none holds none.</summary>
    public static int Barn(Platform.Store.Prefs prefs, string key) => Math.Max(0, prefs.GetInt(key));

    /// <summary>An amount plus a change, held at the int range instead of wrapping round.</summary>
    public static int Sum(long amount, long change) => (int)Math.Clamp(amount + change, int.MinValue, int.MaxValue);

    string? BarnKey(string[] keys, int i, string what)
    {
        if (i >= 0 && i < keys.Length) return keys[i];
        Microsoft.Extensions.Logging.LoggerExtensions.LogWarning(Log, "no barn key for {What} {Id}: nothing stored", what, i);
        return null;
    }

    public void tangkinhnghiem(int exp)
    {
        Prefs.SetInt(Keys.kinhnghiem, Sum(Prefs.GetInt(Keys.kinhnghiem), exp));
        if (Prefs.GetInt(Keys.kinhnghiem) >= Prefs.GetInt(Keys.kinhnghiemmax)) LevelUp();
        RefreshExp();
    }

    void LevelUp()
    {
        var level = Sum(Prefs.GetInt(Keys.level), 1);
        levelUp.Raise(LevelUpStep.Advert, level);
        levelUp.Raise(LevelUpStep.Sound, level);
        levelUp.Raise(LevelUpStep.Camera, level);
        Prefs.SetInt(Keys.level, level);
        Prefs.SetInt(Keys.kinhnghiem, Sum(Prefs.GetInt(Keys.kinhnghiem), -(long)Prefs.GetInt(Keys.kinhnghiemmax)));
        Prefs.SetInt(Keys.kinhnghiemmax, Sum(Prefs.GetInt(Keys.kinhnghiemmax), LevelTable.Increase(level)));
        Prefs.SetInt(Keys.woodmax, Sum(Prefs.GetInt(Keys.woodmax), LevelTable.CapacityPerLevel));
        Prefs.SetInt(Keys.stonemax, Sum(Prefs.GetInt(Keys.stonemax), LevelTable.CapacityPerLevel));
        Prefs.SetInt(Keys.watermax, Sum(Prefs.GetInt(Keys.watermax), LevelTable.CapacityPerLevel));
        SetText(txtWood, Pair(Keys.wood, Keys.woodmax));
        SetText(txtStone, Pair(Keys.stone, Keys.stonemax));
        SetText(txtWater, Pair(Keys.water, Keys.watermax));

        levelUp.Raise(LevelUpStep.Screen, level);
        SetText(txtlevel, N(level));

        // everyone is gathered first: an unlock may change what is active
        lenlvScratch.Clear();
        Scene.FindAll(lenlvScratch);
        var told = lenlvScratch.ToArray();
        foreach (var group in Enum.GetValues<LenlvGroup>())
            foreach (var o in told)
                if (o.LenlvGroup == group) o.lenlv();
    }
}
