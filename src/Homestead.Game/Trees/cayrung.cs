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
/// A forest tree (kinds 0 to 4, felled with a saw) or a rock (5 and 6, cleared with a bomb). When grown, a
/// tap opens the shared tool pop-up beside it; the pop-up's button spends one tool, plays the cut, pays
/// wood or stone and experience, and starts the regrowth through four pictures, saved once a second
/// under the tree's key name K (its parent's name for a tree, its own for a rock).
/// Child 0 marks where the tool is shown, child 1 where the pop-up opens, child 2 where a tree's cut plays.
/// </summary>
public sealed class cayrung : WorldTapTarget, IWaitingInfo
{
    /// <summary>The first rock kind; the kinds below it are trees.</summary>
    public const int FirstRock = 5;
    /// <summary>Reward ids: stone, wood, experience.</summary>
    public const int StoneReward = 1, WoodReward = 2, ExpReward = 4;
    /// <summary>What one cut pays.</summary>
    public const int ProductAmount = 2, ExpAmount = 1;
    static readonly Vector3 FlightApart = new(0.45f, 0, 0);
    /// <summary>The kind whose pop-up opens at full size; every other opens at half.</summary>
    const int FullSizePopup = 4;
    /// <summary>How long the saw works on a tree.</summary>
    const float CutSeconds = 2f;

    public Template animDungVP = null!;
    public Template animcua = null!;
    public Template iconSanPham = null!;
    public Template animkinhnghiem = null!;
    public int id;
    public int time;
    public int timemax;
    public SpriteRenderer spr = null!;
    public bool check;

    RoutineHandle? regrowth;

    bool IsRock => id >= FirstRock;

    string ToolKey => IsRock ? Keys.bom : Keys.cua;

    /// <summary>The key name the regrowth is saved under.</summary>
    public string K => IsRock || Owner.Parent == null ? Owner.Name : Owner.Parent.Name;

    Vector3 At => Owner.Position;

    CayRung? Record => ManagerData.instance?.Tree(id);

    protected override void OnLoad() => Engine.Quitting += FinishCutOnQuit;

    protected override void OnRemove() => Engine.Quitting -= FinishCutOnQuit;

    protected override void OnStart()
    {
        spr = GetComponent<SpriteRenderer>()!;
        var record = Record;
        if (record == null)
        {
            Log.LogWarning("forest tree {Key}: kind {Id} is not in the tree table; it stays as the scene has it", K, id);
            return;
        }
        if (time <= 0) spr.Sprite = Picture(record, 4);
        if (SavedRegrowth.Left(Prefs, Engine.Services, Log, K, "forest tree", IsRock ? WelcomeBack.Kind.Rock : WelcomeBack.Kind.Tree, id) is not { } left) return;
        time = left;
        if (time == 0)
        {
            spr.Sprite = Picture(record, 4);
            return;
        }
        // the picture of the time left from the first frame: a tree restored late in its regrowth never
        // shows grown while it cannot be cut
        spr.Sprite = Picture(record, Stage(time, timemax));
        regrowth = StartRoutine(caylon());
    }

    protected override void OnTap()
    {
        btnSound.instance?.click();
        if (time <= 0 && !check && Record is { } record && ManagerTool.instance is { } tools)
        {
            tools.phongto(id == FullSizePopup ? 1f : 0.5f, Owner.Child(1).Position);
            tools.button.AddListener(click);
            tools.txtsl.Text = Prefs.GetInt(ToolKey).ToString(System.Globalization.CultureInfo.InvariantCulture);
            tools.img.Sprite = Engine.Services.Assets.TrySprite(record.iconTool);
        }
        else if (IsRock) Thongbao.instance?.hienthongbao("Không thể phá!", "Cannot Destroy!", At);
        else Thongbao.instance?.hienthongbao("Cây rừng chưa lớn!", "Trees are not big!", At);
        CloseOtherPopups();
    }

    readonly List<IWorldPopup> popups = new();

    // the market's pop-up and every fruit tree's: one world pop-up is open at a time
    void CloseOtherPopups()
    {
        popups.Clear();
        Scene.FindAll(popups);
        foreach (var p in popups)
            if (p.PopupOrder != ManagerTool.Order) p.ClosePopup();
    }

    public void click()
    {
        if (Prefs.GetInt(ToolKey) < 1)
        {
            ManagerTool.instance?.tatDialog();
            Thongbao.instance?.hienthongbao("Bạn không đủ vật phẩm!", "You're not enough item!", At);
            return;
        }
        if (check || time > 0) return;
        StartRoutine(clickob());
    }

    public IEnumerator<Wait?> clickob()
    {
        var record = Record;
        if (record == null) yield break;
        ManagerTool.instance?.tatDialog();
        Prefs.SetInt(ToolKey, Prefs.GetInt(ToolKey) - 1);
        check = true;
        var use = Scene.Instantiate(animDungVP, Owner.Child(0).Position);
        if (use.Child(0).Child(0).GetComponent<SpriteRenderer>() is { } shown) shown.Sprite = Engine.Services.Assets.TrySprite(record.tool);
        Scene.Remove(use, 0.5f);
        yield return Wait.Seconds(0.5f);
        if (!check) yield break;
        if (IsRock) btnSound.instance?.phada();
        else
        {
            btnSound.instance?.cuacay();
            StartRoutine(Sway(CutSeconds));
        }
        Scene.Remove(Scene.Instantiate(animcua, IsRock ? At : Owner.Child(2).Position), 2f);
        yield return Wait.Seconds(IsRock ? 0.5f : CutSeconds);
        if (!check) yield break;
        Felled(record);
        // side by side, so the two amounts read apart
        RewardFlight.Spawn(Scene, iconSanPham, At - FlightApart, IsRock ? StoneReward : WoodReward, ProductAmount,
            Engine.Services.Assets.TrySprite(record.iconthuhoach));
        RewardFlight.Spawn(Scene, animkinhnghiem, At + FlightApart, ExpReward, ExpAmount);
        check = false;
        StopRoutine(regrowth);
        regrowth = StartRoutine(caylon());
    }

    /// <summary>The tree rocks on its foot while the saw works, then stands still again.</summary>
    IEnumerator<Wait?> Sway(float seconds)
    {
        var t = 0f;
        while (t < seconds && check)
        {
            t += Time.DeltaTime;
            Owner.LocalRotation = 2.5f * MathF.Sin(t * 18f) * (1 - t / seconds);
            yield return Wait.Frame;
        }
        Owner.LocalRotation = 0;
    }

    /// <summary>The tree is down: its regrowth starts from the record's full time.</summary>
    void Felled(CayRung record)
    {
        time = timemax = record.timeLive;
        spr.Sprite = Picture(record, 1);
    }

    /// <summary>
    /// An orderly quit while the cut plays: the tool is spent already, so the cut completes here before the
    /// last flush, as the reward flights do: its rewards are credited and the regrowth is saved.
    /// </summary>
    void FinishCutOnQuit()
    {
        if (!check || Record is not { } record) return;
        check = false;
        Felled(record);
        var m = ManagerResource.instance;
        if (m != null)
        {
            if (IsRock) m.tangda(ProductAmount);
            else m.tanggo(ProductAmount);
            m.tangkinhnghiem(ExpAmount);
        }
        Save();
    }

    void Save()
    {
        Prefs.SetInt(Keys.TreeTime(K), time);
        Prefs.SetInt(Keys.TreeStamp(K), ClockSeconds.Now(Engine.Services.Clock));
    }

    public IEnumerator<Wait?> caylon()
    {
        Save();
        time--;
        yield return Wait.Seconds(1f);
        if (Record is { } record) spr.Sprite = Picture(record, Stage(time, timemax));
        if (time < 1)
        {
            regrowth = null;
            yield break;
        }
        regrowth = StartRoutine(caylon());
    }

    public bool Waiting(out WaitingInfo info)
    {
        info = default;
        if (check || Record is not { } record) return false;
        info = WaitingInfo.Countdown(record.nameVNI, record.nameENG, time);
        return true;
    }

    /// <summary>
    /// Picture 1 to 4 of a tree with <paramref name="t"/> of <paramref name="full"/> seconds of regrowth
    /// left: the stump above half, then a sapling down to a third, then the young tree, grown at 0.
    /// </summary>
    public static int Stage(int t, int full)
    {
        if (t < 1) return 4;
        if (t > full / 2) return 1;
        if (t > full / 3) return 2;
        return 3;
    }

    Sprite? Picture(CayRung record, int stage) => Engine.Services.Assets.TrySprite(stage switch
    {
        1 => record.gd1,
        2 => record.gd2,
        3 => record.gd3,
        _ => record.gd4,
    });
}
