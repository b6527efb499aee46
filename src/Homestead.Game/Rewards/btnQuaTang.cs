using System.Globalization;
using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform;
using Homestead.Platform.Audio;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Rewards;

/// <summary>
/// The daily gifts: five kinds (experience, gold, water, stone, wood), each earned by watching a rewarded
/// video to its end, five times a day. The claim sends the gift as a reward flight from the centre of the
/// view to its counter and uses up one of that kind's views.
/// </summary>
public sealed class btnQuaTang : Component, IDialog
{
    public const string DialogName = "DialogQuaTang";
    public const int Kinds = 5;
    const string EffectPlayer = "musicclick";
    const string ClickClip = "click";

    /// <summary>The amount each kind's claim sends.</summary>
    public static readonly int[] Amounts = { 20, 50, 20, 15, 10 };

    /// <summary>The reward flight kind of each gift kind: experience, gold, water, stone, wood.</summary>
    public static readonly int[] FlightIds = { 4, 3, 0, 1, 2 };

    /// <summary>The building whose product picture each gift kind's flight carries (none for experience).</summary>
    static readonly int[] BuildingIds = { -1, 3, 0, 1, 2 };

    static readonly string[] NamesVi = { "kinh nghiệm", "vàng", "nước", "đá", "gỗ" };
    static readonly string[] NamesEn = { "exp", "gold", "water", "stone", "wood" };

    public static btnQuaTang? instance;

    public SceneObject dialogquatang = null!;
    public Template animtangkinhnghiem = null!;
    public Template animvatpham = null!;
    public SceneObject[] img = Array.Empty<SceneObject>();
    public Sprite? imglock;
    public Sprite? imgunlock;
    public int ma;
    public UiLabel tb = null!;
    /// <summary>The views-left line under each gift button, by kind.</summary>
    public UiLabel[] conlai = Array.Empty<UiLabel>();
    /// <summary>The picture of the gift on the congratulation panel.</summary>
    public UiImage? hinhqua;
    public Sprite?[] hinh = Array.Empty<Sprite?>();

    /// <summary>A video asked for by a gift button is on the screen and has not paid yet.</summary>
    bool watching;
    /// <summary>That video was asked for from the open dialog (not the gold-video button of the HUD).</summary>
    bool fromChoice;

    AudioSource? clickPlayer;
    AudioClip? clickClip;

    static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    SceneObject ChoicePanel => dialogquatang.Child(0);
    SceneObject CongratulationPanel => dialogquatang.Child(1);

    public bool IsOpen => ChoicePanel.ActiveSelf || CongratulationPanel.ActiveSelf;

    /// <summary>Esc: the congratulation panel has only its claim, so Esc claims; the choice panel closes.</summary>
    public void Close()
    {
        if (CongratulationPanel.ActiveSelf) btnNhanqua();
        else closedialog();
    }

    protected override void OnStart()
    {
        instance = this;
        // the shell lies above the ads (its exit asks for one), so the click goes to its effect player by name
        clickPlayer = Scene.Find(EffectPlayer)?.GetComponent<AudioSource>();
        if (Engine.Services.Assets.HasClip(ClickClip)) clickClip = Engine.Services.Assets.Clip(ClickClip);
        Refill();
    }

    void Click()
    {
        if (clickPlayer != null && clickClip != null) clickPlayer.PlayOneShot(clickClip, 1f);
    }

    protected override void OnRemove()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// A new calendar date gives every kind its five views again. The day of the month alone would miss a
    /// player back on the same day of another month, so the full date is kept beside it; a save from
    /// before the full date was kept still goes by the day of the month.
    /// </summary>
    void Refill()
    {
        var today = Engine.Services.Clock.Now;
        var date = NewGame.GiftDate(today);
        var changed = Prefs.HasInt(Keys.ngaydaydu)
            ? Prefs.GetInt(Keys.ngaydaydu) != date
            : Prefs.GetInt(Keys.ngay) != today.Day;
        if (!changed) return;
        Prefs.SetInt(Keys.ngay, today.Day);
        Prefs.SetInt(Keys.ngaydaydu, date);
        for (var k = 0; k < Kinds; k++) Prefs.SetInt(Keys.Xem(k), NewGame.GiftViews);
    }

    /// <summary>The gift button of the HUD.</summary>
    public void opendialog()
    {
        Click();
        ShowChoice();
        MainCamera.instance?.lockCam();
    }

    /// <summary>The choice panel's close button.</summary>
    public void closedialog()
    {
        Click();
        ChoicePanel.SetActive(false);
        MainCamera.instance?.unLockCam();
    }

    void ShowChoice()
    {
        checksl();
        ChoicePanel.SetActive(true);
    }

    /// <summary>A gift button of the choice panel, with its kind.</summary>
    public void btnxem(int id) => Watch(id, "Check your internet connection");

    /// <summary>The gold-video button: the gold gift, on the same daily views as the dialog's.</summary>
    public void xemtangvang() => Watch(1, "Check your internet connection!");

    void Watch(int id, string offlineEn)
    {
        Click();
        ma = id;
        var p = dialogquatang.Position;
        var at = new Vector3(p.X, p.Y, 0);
        if (Prefs.GetInt(Keys.Xem(id)) <= 0)
        {
            Thongbao.instance?.hienthongbao("Lượt xem trong ngày của bạn đã hết!", "Your day view has expired", at);
            return;
        }
        var video = MobileRewardAd.instance?.rewardBasedVideoAd;
        if (video is { IsLoaded: true } && video.Show())
        {
            // the camera lock stays: the congratulation, or the choice again, follows the video; the
            // gold-video button of the HUD locks it here, so the farm keeps still under its video too
            fromChoice = ChoicePanel.ActiveSelf;
            ChoicePanel.SetActive(false);
            watching = true;
            MainCamera.instance?.lockCam();
            return;
        }
        Thongbao.instance?.hienthongbao("Kiểm tra lại kết nối mạng của bạn!", offlineEn, at);
    }

    /// <summary>The rewarded video paid: the congratulation of the kind being watched.</summary>
    public void hiendialog()
    {
        watching = false;
        ChoicePanel.SetActive(false);
        CongratulationPanel.SetActive(true);
        MainCamera.instance?.lockCam();
        if (ma < 0 || ma >= Kinds) return;
        tb.Text = Texts.Pick(Engine, "Chúc mừng bạn nhận được " + N(Amounts[ma]) + " " + NamesVi[ma],
            "Congratulations on receiving " + N(Amounts[ma]) + " " + NamesEn[ma]);
        if (hinhqua != null && ma < hinh.Length && hinh[ma] is { } picture) hinhqua.Sprite = picture;
    }

    /// <summary>
    /// The video closed. One that paid leaves its congratulation; one closed before its end pays nothing,
    /// and the choice it was asked from comes back, since the camera is still locked for the dialog; from
    /// the gold-video button the farm is free again.
    /// </summary>
    public void videoClosed()
    {
        if (!watching) return;
        watching = false;
        if (CongratulationPanel.ActiveSelf) return;
        if (fromChoice) ShowChoice();
        else MainCamera.instance?.unLockCam();
    }

    /// <summary>The claim button of the congratulation panel.</summary>
    public void btnNhanqua()
    {
        MainCamera.instance?.unLockCam();
        Click();
        if (ma >= 0 && ma < Kinds)
        {
            Prefs.SetInt(Keys.Xem(ma), Prefs.GetInt(Keys.Xem(ma)) - 1);
            checksl();
            var cam = Scene.Find("Main Camera");
            var at = cam == null ? Vector3.Zero : new Vector3(cam.Position.X, cam.Position.Y, 0);
            var template = ma == 0 ? animtangkinhnghiem : animvatpham;
            Sprite? picture = null;
            if (BuildingIds[ma] >= 0 && ManagerData.instance?.Building(BuildingIds[ma]) is { } building)
                picture = Engine.Services.Assets.TrySprite(building.iconsanpham);
            RewardFlight.Spawn(Scene, template, at, FlightIds[ma], Amounts[ma], picture);
        }
        CongratulationPanel.SetActive(false);
    }

    /// <summary>Each gift button's status picture and views left, as the counters stand now.</summary>
    public void checksl()
    {
        for (var k = 0; k < Kinds && k < img.Length; k++)
        {
            var left = Prefs.GetInt(Keys.Xem(k));
            if (img[k].ChildCount > 1 && img[k].Child(1).GetComponent<UiImage>() is { } status)
                status.Sprite = left <= 0 ? imglock : imgunlock;
            if (k < conlai.Length)
                conlai[k].Text = Texts.Pick(Engine, "Còn lại: ", "Left today: ") + N(Math.Max(0, left)) + "/" + N(NewGame.GiftViews);
        }
    }
}
