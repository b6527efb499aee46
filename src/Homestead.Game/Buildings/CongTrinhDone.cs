using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Animation;
using Homestead.Platform.Routines;

namespace Homestead.Game.Buildings;

/// <summary>
/// A production building at one level. It adds a unit to its stock at the end of every cycle up to its
/// level's cap, shows the ready bubble (child 0) while anything is in stock, and keeps its countdown,
/// stock and the time of its last step in the save once a second, so it goes on producing while the game
/// is closed. A tap opens the production dialog.
/// </summary>
public sealed class CongTrinhDone : WorldTapTarget, IWaitingInfo
{
    /// <summary>The reward id of oil; the other works pay the reward of their own id.</summary>
    public const int OilReward = 5;
    public const int ExpReward = 4;

    public int id;
    public int sanluong;
    public int sanluongmax;
    public int timeRun;
    public int timeGoc;
    public RoutineHandle? sx;
    public bool check;
    public Template animtangkinhnghiem = null!;
    public Template animvatpham = null!;

    string N => Owner.Name;

    // the keys of the step, made once: the step writes them every second
    string countdownKey = "", stampKey = "", stockKey = "";

    SceneObject Bubble => Owner.Child(0);

    protected override void OnStart()
    {
        var record = ManagerData.instance?.Building(id);
        var level = Prefs.GetInt(Keys.SiteLevel(N));
        if (record != null && level is >= 1 and <= 3)
        {
            sanluongmax = level switch { 1 => record.sanluongmax1, 2 => record.sanluongmax2, _ => record.sanluongmax3 };
            timeGoc = level switch { 1 => record.time1, 2 => record.tim2, _ => record.time3 };
        }
        timeGoc = Math.Max(1, timeGoc);
        countdownKey = Keys.ProductionCountdown(N);
        stampKey = Keys.ProductionStamp(N);
        stockKey = Keys.ProductionStock(N);
        if (Prefs.HasKey(countdownKey))
        {
            var elapsed = ClockSeconds.Elapsed(Prefs.GetInt(stampKey), Engine.Services);
            WelcomeBack.Made(Engine.Services, id, elapsed, e => Restore(Prefs.GetInt(stockKey), Prefs.GetInt(countdownKey), e, timeGoc, sanluongmax).stock);
            (sanluong, timeRun) = Restore(Prefs.GetInt(stockKey), Prefs.GetInt(countdownKey), elapsed, timeGoc, sanluongmax);
        }
        else
        {
            sanluong = 0;
            timeRun = timeGoc;
        }
        sx = StartRoutine(sanxuat());
    }

    /// <summary>
    /// The stock and countdown after <paramref name="elapsed"/> seconds away, from the stock and countdown
    /// of the last step. The countdown goes on from where it was, so closing and opening the game again
    /// gains nothing; a countdown longer than this level's cycle (a building just upgraded) is cut to it.
    /// </summary>
    public static (int stock, int countdown) Restore(int stock, int countdown, int elapsed, int cycle, int cap)
    {
        cycle = Math.Max(1, cycle);
        var r = Math.Clamp(countdown, 1, cycle);
        var e = Math.Max(0, elapsed);
        var held = Math.Clamp(stock, 0, Math.Max(0, cap));
        if (e < r) return (held, r - e);
        var past = e - r;
        var units = 1 + past / cycle;
        return ((int)Math.Min((long)held + units, cap), cycle - past % cycle);
    }

    public IEnumerator<Wait?> sanxuat()
    {
        while (true)
        {
            SaveState();
            yield return Wait.Seconds(1f);
            timeRun--;
            if (timeRun <= 0)
            {
                if (sanluong < sanluongmax) sanluong++;
                timeRun = timeGoc;
            }
            var again = timeRun >= 1 && sanluong < sanluongmax;
            if (sanluong >= 1) ShowBubble();
            if (check) Dialog?.hienThongTin(id, timeRun, sanluong);
            if (!again)
            {
                sx = null;
                yield break;
            }
        }
    }

    /// <summary>Keeps the countdown and stock as they are now. A full building writes nothing while it
    /// waits, so what it wrote last dates from its last step: the next level starts from this instead, or the
    /// time it stood full would count as production under the new level's higher cap.</summary>
    public void SaveState()
    {
        Prefs.SetInt(countdownKey, timeRun);
        Prefs.SetInt(stampKey, ClockSeconds.Now(Engine.Services.Clock));
        Prefs.SetInt(stockKey, sanluong);
    }

    DialogThuTaiNguyen? Dialog => Scene.Find(DialogThuTaiNguyen.ObjectName)?.GetComponent<DialogThuTaiNguyen>();

    void ShowBubble()
    {
        if (Bubble.LocalScale == Vector3.One) return;
        Bubble.LocalScale = Vector3.One;
        Bubble.GetComponent<Animator>()?.Play(ProductionArt.BubbleState);
    }

    protected override void OnTap()
    {
        check = true;
        MainCamera.instance?.lockCam();
        Prefs.SetString(Keys.choncongtrinhname, N);
        if (Dialog is { } d)
        {
            d.hienThongTin(id, timeRun, sanluong);
            d.hienicon(id);
        }
        switch (id)
        {
            case 0: btnSound.instance?.nhamaynuoc(); break;
            case 1: btnSound.instance?.nhamayda(); break;
            case 2: btnSound.instance?.nhamaygo(); break;
            case 3: btnSound.instance?.nhamayvang(); break;
            case 4: btnSound.instance?.nhamaydau(); break;
            default: break;
        }
    }

    /// <summary>Ready once full: until then the time is that of the next unit.</summary>
    public bool Waiting(out WaitingInfo info)
    {
        info = default;
        if (ManagerData.instance?.Building(id) is not { } record) return false;
        info = new WaitingInfo(record.nameNSVNI, record.nameNSENG, Math.Max(0, timeRun), sanluong >= sanluongmax, sanluong, sanluongmax);
        return true;
    }

    public void thuhoach()
    {
        if (sanluong > 0)
        {
            var at = Owner.Position;
            RewardFlight.Spawn(Scene, animtangkinhnghiem, at, ExpReward, sanluong);
            var product = ManagerData.instance?.Building(id) is { } b ? Engine.Services.Assets.TrySprite(b.iconsanpham) : null;
            RewardFlight.Spawn(Scene, animvatpham, at + new Vector3(0.5f, 0, 0), id == CongTrinhGoc.OilWorks ? OilReward : id, sanluong, product);
            timeRun = timeGoc;
            sanluong = 0;
            StopRoutine(sx);
            sx = StartRoutine(sanxuat());
            Bubble.GetComponent<Animator>()?.Stop();
            Bubble.LocalScale = Vector3.Zero;
        }
        MainCamera.instance?.DisableAll();
    }
}
