using System.Globalization;
using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Routines;
using Microsoft.Extensions.Logging;

namespace Homestead.Game.Trees;

/// <summary>
/// A fruit tree: its fruit is a crop (id 10 and up) that grows again after every picking through the same
/// five pictures as a crop on a plot, saved once a second under the tree's own name. A tap on a ripe tree
/// opens its pop-up (child 0) with the basket count; the basket icon picks with one basket.
/// </summary>
public sealed class CayAnQua : WorldTapTarget, IGioQua, IWorldPopup, IWaitingInfo
{
    /// <summary>The first crop id that grows on a tree.</summary>
    public const int FirstFruit = 10;
    public const int HarvestUnits = 5;
    public const int ExpReward = 4, ExpAmount = 4;
    public const int Order = 2;

    public int id;
    public int time;
    public int timemax;
    public Template[] iconSanPham = Array.Empty<Template>();
    public SpriteRenderer spr = null!;
    public TextRenderer sl = null!;
    public Template animtangkinhnghiem = null!;

    RoutineHandle? growth;
    readonly List<IWorldPopup> popups = new();

    public int PopupOrder => Order;

    string N => Owner.Name;

    Vector3 At => Owner.Position;

    /// <summary>The fruit's crop, or null for an id that is no fruit of the crop table.</summary>
    NongSan? Fruit => id >= FirstFruit ? ManagerData.instance?.Crop(id) : null;

    protected override void OnStart()
    {
        var fruit = Fruit;
        if (fruit == null)
        {
            Log.LogWarning("fruit tree {Tree}: {Id} is not a fruit of the crop table; it stays as the scene has it", N, id);
            return;
        }
        timemax = fruit.timeLive;
        if (SavedRegrowth.Left(Prefs, Engine.Services, Log, N, "fruit tree", WelcomeBack.Kind.Fruit, id) is not { } left) return;
        time = left;
        // its stage from the first frame, not the picture the scene gave it
        spr.Sprite = Picture(fruit, time);
        if (time > 0) growth = StartRoutine(caylon());
    }

    protected override void OnTap()
    {
        CloseAllPopups();
        btnSound.instance?.click();
        if (time <= 0)
        {
            sl.Text = Prefs.GetInt(Keys.gio).ToString(CultureInfo.InvariantCulture);
            Owner.Child(0).SetActive(true);
        }
        else Thongbao.instance?.hienthongbao("Cây đang lớn!", "The tree is growing!", At);
    }

    // every fruit tree's pop-up, the tool pop-up and the market's
    void CloseAllPopups()
    {
        popups.Clear();
        Scene.FindAll(popups);
        foreach (var p in popups) p.ClosePopup();
    }

    public void tatdialog() => Owner.Child(0).SetActive(false);

    public void ClosePopup() => tatdialog();

    public bool IsPopupOpen => Owner.Child(0).ActiveSelf;

    public void thuhoach()
    {
        tatdialog();
        var fruit = Fruit;
        if (fruit == null || time > 0) return;
        if (Prefs.GetInt(Keys.gio) < 1)
        {
            Thongbao.instance?.hienthongbao("Bạn không đủ dụng cụ!", "You don't have enough tools!", At);
            return;
        }
        RewardFlight.Spawn(Scene, animtangkinhnghiem, At, ExpReward, ExpAmount);
        btnSound.instance?.thuhoach();
        Prefs.SetInt(Keys.gio, Prefs.GetInt(Keys.gio) - 1);
        spr.Sprite = Picture(fruit, timemax);
        var i = id - FirstFruit;
        if (i < iconSanPham.Length) Scene.Instantiate(iconSanPham[i], At);
        ManagerResource.instance?.tangnongsan(id, HarvestUnits);
        time = timemax;
        StopRoutine(growth);
        growth = StartRoutine(caylon());
    }

    public IEnumerator<Wait?> caylon()
    {
        Prefs.SetInt(Keys.TreeTime(N), time);
        Prefs.SetInt(Keys.TreeStamp(N), ClockSeconds.Now(Engine.Services.Clock));
        time--;
        yield return Wait.Seconds(1f);
        if (Fruit is { } fruit) spr.Sprite = Picture(fruit, time);
        if (time <= 0)
        {
            growth = null;
            yield break;
        }
        growth = StartRoutine(caylon());
    }

    public bool Waiting(out WaitingInfo info)
    {
        info = default;
        if (Fruit is not { } fruit) return false;
        info = WaitingInfo.Countdown(fruit.nameNSVNI, fruit.nameNSENG, time);
        return true;
    }

    /// <summary>A fruit ripens through its five pictures as a crop on a plot grows.</summary>
    Sprite? Picture(NongSan fruit, int t) => Engine.Services.Assets.TrySprite(fruit.Stage(NongSan.StageAt(t, timemax)));
}
