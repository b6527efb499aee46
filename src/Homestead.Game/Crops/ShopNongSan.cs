using System.Globalization;
using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Crops;

/// <summary>
/// The seed shop's list and details, on the list container of the shop panel. The list is built each
/// time the panel shows and removed when it hides, so its lock pictures always follow the farm level.
/// </summary>
public sealed class ShopNongSan : Component
{
    public const string DialogName = "DialogTrongNongSan";
    public const string ChosenKey = Keys.chonnongsan;
    /// <summary>The shop sells crops 0 to 9; the rest of the table grows only on trees and in the barn.</summary>
    public const int Count = 10;
    /// <summary>Reference pixels from one list item to the next.</summary>
    public const float Spacing = 130;
    /// <summary>Room before the first item, so the list does not touch its frame.</summary>
    public const float Margin = 10;
    /// <summary>The buy button's face, and its grey face while the chosen crop is locked.</summary>
    public const string BuyFace = "btn_green";
    public const string OffFace = "btn_off";

    public static ShopNongSan? instance;

    public UiLabel tennongsan = null!;
    public UiLabel giatien = null!;
    public UiLabel thoigian = null!;
    public UiLabel sanpham = null!;
    public UiLabel kinhnghiem = null!;
    public UiLabel sanluong = null!;
    /// <summary>What one harvest of the chosen crop sells for at the market.</summary>
    public UiLabel tienban = null!;
    public UiImage NongSanDuocChon = null!;
    /// <summary>Under the big picture: how to sow the chosen crop, or the level that opens it.</summary>
    public UiLabel goiy = null!;
    public UiButton btnbuy = null!;
    /// <summary>Builds one list item; the container's child 0 is a copy of it, kept as the pattern.</summary>
    public Template item = null!;

    static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    string T(string vi, string en) => Texts.Pick(Engine, vi, en);

    // the panel starts hidden, and its items need the shop the moment it first shows
    protected override void OnLoad() => instance = this;

    protected override void OnStart() => instance = this;

    protected override void OnRemove()
    {
        if (instance == this) instance = null;
    }

    protected override void OnActivate()
    {
        ChonNongSan(Prefs.GetInt(ChosenKey));
        MainCamera.instance?.lockCam();
        var level = Prefs.GetInt(Keys.level);
        for (var i = 0; i < Count; i++)
        {
            var copy = Scene.Instantiate(item, Vector3.Zero, Owner);
            copy.Name = "ns" + N(i);
            if (copy.GetComponent<ChonNongSan>() is { } pick) pick.id = i;
            if (ManagerData.instance?.Crop(i) is { } crop) Look(copy, crop, level);
        }
        Owner.Child(0).SetActive(false);
        // every opening starts at the first crop of the list
        if (Owner.Parent?.GetComponent<UiScrollView>() is { } list) list.NormalizedPosition = Vector2.Zero;
    }

    /// <summary>A seed's picture in the list: in colour, or greyed with the level that opens it.</summary>
    void Look(SceneObject copy, NongSan crop, int level)
    {
        var locked = level < crop.capdo;
        if (copy.Child(0).GetComponent<UiImage>() is { } pic)
            pic.Sprite = Engine.Services.Assets.TrySprite(locked ? crop.iconlock : crop.iconshop);
        if (copy.ChildCount > 1 && copy.Child(1).GetComponent<UiLabel>() is { } lv)
        {
            lv.Text = T("Cấp ", "Lv ") + N(crop.capdo);
            lv.Owner.SetActive(locked);
        }
    }

    /// <summary>
    /// A level-up while the shop shows (an experience flight that lands meanwhile): the seeds it reached
    /// lose their lock there and then, and the chosen one can be bought.
    /// </summary>
    public void OnLevelUp()
    {
        if (!Owner.ActiveInHierarchy) return;
        var level = Prefs.GetInt(Keys.level);
        for (var i = 1; i < Owner.ChildCount; i++)
            if (Owner.Child(i).GetComponent<ChonNongSan>() is { } pick && ManagerData.instance?.Crop(pick.id) is { } crop)
                Look(Owner.Child(i), crop, level);
        Show(Prefs.GetInt(ChosenKey));
    }

    protected override void OnDeactivate()
    {
        // however the shop closes, the tutorial's pointers at it go with it; opening at their step shows them again
        if (Scene.Find(DialogName) is { } dialog)
            for (var i = 1; i < dialog.ChildCount; i++) dialog.Child(i).SetActive(false);
        Owner.Child(0).SetActive(true);
        // removal waits for the frame's end: hidden at once, a copy cannot be found or clicked meanwhile
        for (var i = Owner.ChildCount - 1; i >= 1; i--)
        {
            var copy = Owner.Child(i);
            copy.SetActive(false);
            Scene.Remove(copy);
        }
    }

    public void ChonNongSan(int id)
    {
        btnSound.instance?.click();
        Show(id);
    }

    void Show(int id)
    {
        var crop = ManagerData.instance?.Crop(id);
        if (crop == null) return;
        tennongsan.Text = T(crop.nameNSVNI, crop.nameNSENG);
        giatien.Text = N(crop.giamua);
        var time = N(crop.timeLive / 60) + "m." + N(crop.timeLive % 60) + "s.";
        thoigian.Text = T("Thời gian: ", "Time: ") + time;
        sanpham.Text = T("Sản phẩm: " + N(crop.sanluong) + " " + crop.sanpham, "Product: " + N(crop.sanluong) + " " + crop.product);
        kinhnghiem.Text = T("Kinh nghiệm: ", "Experience: ") + N(crop.exp);
        sanluong.Text = T("Cấp độ mở: ", "Level unlock: ") + N(crop.capdo);
        tienban.Text = T("Thu hoạch bán được: ", "A harvest sells for: ") + N(ManagerResource.Sum((long)Odat.HarvestUnits * crop.giaban, 0));
        NongSanDuocChon.Sprite = Engine.Services.Assets.TrySprite(crop.iconshop2);
        NongSanDuocChon.SetNativeSize();
        var open = Prefs.GetInt(Keys.level) >= crop.capdo;
        NongSanDuocChon.Color = open ? Rgba.White : Rgba.White.WithAlpha(0.45f);
        goiy.Text = open ? T("Kéo hạt giống vào ô đất", "Drag the seed onto a plot") : T("Mở ở cấp ", "Opens at level ") + N(crop.capdo);
        BuyOn(open);
    }

    /// <summary>The buy button of a crop the farm has not reached is grey and takes no click.</summary>
    void BuyOn(bool on)
    {
        btnbuy.Interactable = on;
        if (btnbuy.GetComponent<UiImage>() is { } face) face.Sprite = Engine.Services.Assets.TrySprite(on ? BuyFace : OffFace);
    }

    public void btnBUY()
    {
        var id = Prefs.GetInt(ChosenKey);
        var crop = ManagerData.instance?.Crop(id);
        if (crop == null || Prefs.GetInt(Keys.level) < crop.capdo) return;
        // buying ends the planting step, so the lock goes even while the tutorial runs
        MainCamera.instance?.unLockCam();
        btnSound.instance?.click();
        Scene.Find(DialogName)?.Child(0).SetActive(false);
        Scene.Find(Prefs.GetString(Keys.tenodat))?.GetComponent<Odat>()?.Trongcay(id);
    }

    public void btnclose()
    {
        // the tutorial keeps the camera on its plot until the player has sown
        if (!Prefs.HasKey(Keys.huongdan)) MainCamera.instance?.unLockCam();
        btnSound.instance?.click();
        Scene.Find(DialogName)?.Child(0).SetActive(false);
    }
}
