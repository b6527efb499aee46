using System.Globalization;
using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Game.Market;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Routines;
using Microsoft.Extensions.Logging;

namespace Homestead.Game.Crops;

/// <summary>
/// A farm plot. Its crop lives in the save under keys made from the plot's own name, rewritten once a
/// second while it grows, and is restored on start with the time that passed while the game was closed.
/// A tap opens the seed shop, shows the time left, or harvests.
/// </summary>
public sealed class Odat : WorldTapTarget, HatGiongInterface, InterfaceLenlv, ISweepHarvest, IWaitingInfo
{
    /// <summary>Units of the crop a harvest puts in the barn, whatever the crop.</summary>
    public const int HarvestUnits = 5;
    /// <summary>The tutorial's crop ripens this fast, so a new player sees the loop at once.</summary>
    public const int TutorialGrowth = 7;
    /// <summary>Reward id of experience.</summary>
    public const int ExpReward = 4;

    public int idcay;
    public int time;
    public int timefull;
    public SpriteRenderer spr = null!;
    public TextRenderer txttime = null!;
    public RoutineHandle? ht;
    public RoutineHandle? cl;
    public Sprite? odat;
    public Sprite? odatlock;
    public int cotext;
    public int capmo;
    public Template hieuunggieohat = null!;
    public Template animtangkinhnghiem = null!;
    public Template efx = null!;
    public bool check;
    /// <summary>The harvest effects by the template names the crop table uses (<c>iconthuhoach</c>).</summary>
    public TemplateRegistry hieuungthuhoach = new();

    string N => Owner.Name;

    bool Empty => spr.Sprite == null;

    bool Locked => Prefs.GetInt(Keys.level) < capmo;

    Vector3 At => Owner.Position;

    protected override void OnStart()
    {
        checkCapdo();
        if (!Prefs.HasKey(Keys.PlotTime(N))) return;
        // a key of the wrong type or a missing one would read as 0: a ripe crop 0 for free
        if (!Prefs.HasInt(Keys.PlotTime(N)) || !Prefs.HasInt(Keys.PlotStamp(N)) || !Prefs.HasInt(Keys.PlotCrop(N)))
        {
            Log.LogWarning("plot {Plot}: its saved crop is incomplete or of the wrong type; the plot starts empty", N);
            Forget();
            return;
        }
        idcay = Prefs.GetInt(Keys.PlotCrop(N));
        var crop = ManagerData.instance?.Crop(idcay);
        if (crop == null)
        {
            // a crop the table does not know cannot grow or be harvested: the plot starts empty
            Forget();
            return;
        }
        var stored = Prefs.GetInt(Keys.PlotTime(N));
        var elapsed = ClockSeconds.Elapsed(Prefs.GetInt(Keys.PlotStamp(N)), Engine.Services);
        timefull = crop.timeLive;
        WelcomeBack.Waited(Engine.Services, WelcomeBack.Kind.Crop, idcay, stored, elapsed);
        if (stored < elapsed)
        {
            time = 0;
            spr.Sprite = Picture(crop, 0);
            return;
        }
        time = stored - elapsed;
        // the crop shows its stage from the first frame, so it is never taken for an empty plot; a crop
        // with no time left still has its last tick to run and shows the stage before ripe until then
        spr.Sprite = Picture(crop, Math.Max(time, 1));
        cl = StartRoutine(cayLon());
    }

    public void checkCapdo()
    {
        var soil = GetComponent<SpriteRenderer>();
        if (Locked)
        {
            if (soil != null) soil.Sprite = odatlock;
            return;
        }
        if (soil != null) soil.Sprite = odat;
        if (cotext == 2 && Owner.ChildCount > 2) Owner.Child(2).SetActive(false);
    }

    public void lenlv() => checkCapdo();

    public LenlvGroup LenlvGroup => LenlvGroup.Plots;

    protected override void OnTap()
    {
        if (Locked)
        {
            var level = capmo.ToString(CultureInfo.InvariantCulture);
            Thongbao.instance?.hienthongbao("Ô đất được mở ở cấp độ" + level, "The plot of land is opened at the level" + level, At);
        }
        else if (Empty) OpenSeedShop();
        else if (time > 0)
        {
            btnSound.instance?.click();
            StopRoutine(ht);
            ht = StartRoutine(hientime());
        }
        else Harvest();
    }

    /// <summary>A harvest sweep passed: a ripe crop is harvested as its tap would; nothing else happens.</summary>
    public bool SweepHarvest()
    {
        if (Locked || Empty || time > 0) return false;
        Harvest();
        return true;
    }

    void OpenSeedShop()
    {
        btnSound.instance?.click();
        MainCamera.instance?.lockCam();
        var shop = Scene.Find(ShopNongSan.DialogName);
        if (shop != null) shop.Child(0).SetActive(true);
        Prefs.SetString(Keys.tenodat, N);
        var step = Prefs.GetInt(Keys.huongdan);
        if (shop == null) return;
        if (step == TutorialStep.Sow) shop.Child(1).SetActive(true);
        else if (step == TutorialStep.Grow) shop.Child(2).SetActive(true);
    }

    void Harvest()
    {
        if (Prefs.GetInt(Keys.huongdan) == TutorialStep.HarvestAndSell)
        {
            var market = Scene.Find(NhaCho.ObjectName);
            market?.Child(1).SetActive(true);
            Scene.Find(TutorialStep.ObjectName)?.Child(0).SetActive(false);
            if (market != null) MainCamera.instance?.moveCam(market.Position);
            TutorialStep.hands?.battay2();
        }
        StopRoutine(cl);
        cl = null;
        check = false;
        btnSound.instance?.thuhoach();
        spr.Sprite = null;
        time = 0;
        timefull = 0;
        var crop = ManagerData.instance?.Crop(idcay);
        if (crop != null && hieuungthuhoach.Find(crop.iconthuhoach) is { } effect)
        {
            var fx = Scene.Instantiate(effect, At);
            if (fx.GetComponent<Platform.Animation.ParticleBurst>() is { } burst && Engine.Services.Assets.TrySprite(crop.iconshop) is { } seed)
                burst.Sprite = seed;
        }
        ManagerResource.instance?.tangnongsan(idcay, HarvestUnits);
        Forget();
        if (crop != null) RewardFlight.Spawn(Scene, animtangkinhnghiem, At, ExpReward, crop.exp);
        MainCamera.instance?.DisableAll();
    }

    void Forget()
    {
        Prefs.DeleteKey(Keys.PlotTime(N));
        Prefs.DeleteKey(Keys.PlotStamp(N));
        Prefs.DeleteKey(Keys.PlotCrop(N));
    }

    /// <summary>A dragged seed touched the plot. A locked plot lets the seed pass: it is not for sowing yet.</summary>
    public void trongnongsan(int id)
    {
        if (Engine.Ui.IsPointerOverUi || !Empty || Locked) return;
        Trongcay(id);
    }

    public void Trongcay(int i)
    {
        var crop = ManagerData.instance?.Crop(i);
        if (crop == null) return;
        if (!Empty)
        {
            Thongbao.instance?.hienthongbao("Đã trồng cây!", "Tree planted!", At);
            return;
        }
        if (Prefs.GetInt(Keys.coin) < crop.giamua)
        {
            Thongbao.instance?.hienthongbao("Không đủ tiền!", "Not enough gold!", At);
            return;
        }
        var shop = Scene.Find(ShopNongSan.DialogName);
        var tutorial = Scene.Find(TutorialStep.ObjectName);
        if (Prefs.GetInt(Keys.huongdan) == TutorialStep.Grow)
        {
            shop?.Child(2).SetActive(false);
            tutorial?.Child(3).SetActive(false);
        }
        if (Prefs.GetInt(Keys.huongdan) == TutorialStep.Sow)
        {
            shop?.Child(1).SetActive(false);
            TutorialStep.hands?.tattay1();
            tutorial?.Child(3).SetActive(true);
            Prefs.SetInt(Keys.huongdan, TutorialStep.Grow);
        }
        if (check) return;
        StartRoutine(trong(i));
    }

    public IEnumerator<Wait?> trong(int i)
    {
        check = true;
        var crop = ManagerData.instance?.Crop(i);
        if (crop == null) yield break;
        var sowing = Scene.Instantiate(hieuunggieohat, At);
        if (sowing.Child(0).Child(0).GetComponent<SpriteRenderer>() is { } seed) seed.Sprite = Engine.Services.Assets.TrySprite(crop.iconshop);
        Scene.Remove(sowing, 0.5f);
        ManagerResource.instance?.tangvang(-crop.giamua);
        idcay = i;
        var step = Prefs.GetInt(Keys.huongdan);
        time = timefull = step is TutorialStep.Sow or TutorialStep.Grow ? TutorialGrowth : crop.timeLive;
        // saved with the payment: a quit before the seedling shows keeps the crop that was paid for
        Save();
        yield return Wait.Seconds(0.5f);
        Scene.Instantiate(efx, At);
        spr.Sprite = Picture(crop, time);
        cl = StartRoutine(cayLon());
    }

    // a growing crop saves every second: its keys are built once for the plot's name
    (string name, string stamp, string crop) saveKeys;

    void Save()
    {
        if (!ReferenceEquals(saveKeys.name, N)) saveKeys = (N, Keys.PlotStamp(N), Keys.PlotCrop(N));
        Prefs.SetInt(Keys.PlotTime(N), time);
        Prefs.SetInt(saveKeys.stamp, ClockSeconds.Now(Engine.Services.Clock));
        Prefs.SetInt(saveKeys.crop, idcay);
    }

    public IEnumerator<Wait?> cayLon()
    {
        Save();
        time--;
        txttime.Text = (time / 60).ToString(CultureInfo.InvariantCulture) + ":" + (time % 60).ToString(CultureInfo.InvariantCulture) + "s";
        yield return Wait.Seconds(1f);
        var crop = ManagerData.instance?.Crop(idcay);
        if (crop != null) spr.Sprite = Picture(crop, time);
        if (time > 0)
        {
            cl = StartRoutine(cayLon());
            yield break;
        }
        if (Prefs.GetInt(Keys.huongdan) == TutorialStep.Grow)
        {
            Prefs.SetInt(Keys.huongdan, TutorialStep.HarvestAndSell);
            TutorialStep.hands?.battay1();
        }
        StopRoutine(ht);
        ht = null;
        Owner.Child(1).SetActive(false);
    }

    public IEnumerator<Wait?> hientime()
    {
        Owner.Child(1).SetActive(true);
        yield return Wait.Seconds(2f);
        Owner.Child(1).SetActive(false);
    }

    public bool Waiting(out WaitingInfo info)
    {
        info = default;
        if (Empty || ManagerData.instance?.Crop(idcay) is not { } crop) return false;
        info = WaitingInfo.Countdown(crop.nameNSVNI, crop.nameNSENG, time);
        return true;
    }

    /// <summary>The growth stage for <paramref name="t"/> seconds left of <see cref="timefull"/>.</summary>
    Sprite? Picture(NongSan crop, int t) => Engine.Services.Assets.TrySprite(crop.Stage(Stage(t, timefull)));

    /// <summary>Stage 1 to 5 of a crop with <paramref name="t"/> of <paramref name="full"/> seconds left.</summary>
    public static int Stage(int t, int full) => NongSan.StageAt(t, full);
}
