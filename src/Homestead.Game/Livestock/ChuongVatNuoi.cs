using System.Globalization;
using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Animation;
using Homestead.Platform.Rendering;
using Homestead.Platform.Routines;
using Microsoft.Extensions.Logging;

namespace Homestead.Game.Livestock;

/// <summary>
/// A stocked pen. Its cycle lives in the save under keys made from the pen's name, rewritten once a
/// second, and runs on while the game is closed; when it ends the animals rejoice and the harvest icon
/// shows. Children 2 to 5 are the animals, 6 the harvest icon, 7 the time bubble.
/// </summary>
public sealed class ChuongVatNuoi : WorldTapTarget, IWaitingInfo
{
    public const int FirstFigure = 2;
    public const int HarvestIcon = 6;
    public const int Bubble = 7;
    /// <summary>The animals' motion once the products are ready.</summary>
    public const string ReadyMotion = "lo";
    /// <summary>Reward kinds: experience, and the product of kind 0 (kind k's is this plus k).</summary>
    public const int ExpReward = 4;
    public const int FirstProductReward = 6;
    static readonly Vector3 FlightApart = new(0.45f, 0, 0);

    public int ms;
    public int sovn;
    public int timegoc;
    public int timelive;
    public bool check;
    public TextRenderer txttime = null!;
    public RoutineHandle? ht;
    public Template animtangkinhnghiem = null!;
    public Template animvatpham = null!;

    /// <summary>True once the purchase started the first cycle, so the start has nothing left to restore.</summary>
    bool stocked;

    string N => Owner.Name;

    Vector3 At => Owner.Position;

    protected override void OnStart()
    {
        if (stocked) return;
        if (Prefs.GetInt(Keys.PenCycle(N)) != 1)
        {
            check = true;
            return;
        }
        var kind = ManagerData.instance?.Animal(ms);
        // a cycle whose time or stamp is lost would read as ready at once: products for nothing
        if (kind == null || !Prefs.HasInt(Keys.PenTime(N)) || !Prefs.HasInt(Keys.PenStamp(N)))
        {
            Log.LogWarning("pen {Pen}: its saved cycle is incomplete or of the wrong type; the pen stays empty", N);
            Prefs.SetInt(Keys.PenCycle(N), 2);
            check = true;
            return;
        }
        ShowFigures(true);
        timegoc = kind.thoigian;
        var saved = Prefs.GetInt(Keys.PenTime(N));
        var elapsed = ClockSeconds.Elapsed(Prefs.GetInt(Keys.PenStamp(N)), Engine.Services);
        WelcomeBack.Waited(Engine.Services, WelcomeBack.Kind.Animal, ms, saved, elapsed);
        if (saved < elapsed)
        {
            timelive = 0;
            ShowReady();
            return;
        }
        timelive = saved - elapsed;
        StartRoutine(tinhtime());
    }

    /// <summary>Starts a cycle on a pen the purchase has just stocked (<see cref="ms"/> and <see cref="sovn"/> set).</summary>
    public void batdaunuoi()
    {
        stocked = true;
        check = false;
        timegoc = timelive = ManagerData.instance?.Animal(ms)?.thoigian ?? 0;
        ShowFigures(true);
        // saved with the payment, in the same frame: a quit in the first second keeps the animals paid for
        Prefs.SetInt(Keys.PenCycle(N), 1);
        Save();
        StartRoutine(tinhtime());
    }

    void Save()
    {
        Prefs.SetInt(Keys.PenTime(N), timelive);
        Prefs.SetInt(Keys.PenStamp(N), ClockSeconds.Now(Engine.Services.Clock));
    }

    public IEnumerator<Wait?> tinhtime()
    {
        Save();
        txttime.Text = (timelive / 60).ToString(CultureInfo.InvariantCulture) + ":" + (timelive % 60).ToString(CultureInfo.InvariantCulture) + "s";
        yield return Wait.Seconds(1f);
        Prefs.SetInt(Keys.PenCycle(N), 1);
        check = false;
        timelive--;
        if (timelive < 1)
        {
            StopRoutine(ht);
            ht = null;
            ShowReady();
        }
        if (timelive > 0) StartRoutine(tinhtime());
    }

    public IEnumerator<Wait?> hientime()
    {
        Owner.Child(Bubble).SetActive(true);
        yield return Wait.Seconds(2f);
        Owner.Child(Bubble).SetActive(false);
    }

    void ShowReady()
    {
        Owner.Child(Bubble).SetActive(false);
        Owner.Child(HarvestIcon).SetActive(true);
        for (var i = FirstFigure; i <= FirstFigure + sovn; i++)
            Owner.Child(i).GetComponent<Animator>()?.Play(ReadyMotion);
    }

    void ShowFigures(bool shown)
    {
        for (var i = FirstFigure; i <= FirstFigure + sovn; i++) Owner.Child(i).SetActive(shown);
    }

    protected override void OnTap()
    {
        if (check)
        {
            DialogMuaVatNuoi.Open(Scene, N);
            return;
        }
        if (timelive <= 0) return;
        Call(ms);
        StopRoutine(ht);
        ht = StartRoutine(hientime());
    }

    public bool Waiting(out WaitingInfo info)
    {
        info = default;
        if (check || ManagerData.instance?.Animal(ms) is not { } kind) return false;
        info = WaitingInfo.Countdown(kind.nameVNI, kind.nameENG, timelive);
        return true;
    }

    /// <summary>The call of an animal kind: hens cluck, pigs grunt, cows moo, sheep bleat.</summary>
    public static void Call(int kind)
    {
        var sound = btnSound.instance;
        switch (kind)
        {
            case 0: sound?.chuongga(); break;
            case 1: sound?.chuonglon(); break;
            case 2: sound?.chuongbo(); break;
            case 3: sound?.chuongcuu(); break;
        }
    }

    /// <summary>Sends the products to the market and the experience to its counter; the flights credit them on arrival.</summary>
    public void thuhoach()
    {
        if (check) return;
        Prefs.SetInt(Keys.PenCycle(N), 2);
        check = true;
        ShowFigures(false);
        var kind = ManagerData.instance?.Animal(ms);
        var n = sovn + 1;
        if (kind != null)
        {
            // side by side over the pen, so the two amounts do not print over each other
            RewardFlight.Spawn(Scene, animtangkinhnghiem, At - FlightApart, ExpReward, kind.kinhnghiem * n);
            RewardFlight.Spawn(Scene, animvatpham, At + FlightApart, FirstProductReward + ms, n, Engine.Services.Assets.TrySprite(kind.iconSp));
        }
        MainCamera.instance?.DisableAll();
    }
}
