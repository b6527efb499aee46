using System.Globalization;
using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Buildings;

/// <summary>
/// The main house dialog: the info view (farm level, capacities, the three houses) and the upgrade view
/// (a higher house's conditions). The conditions are thresholds: an upgrade spends nothing. It also
/// serves as the level-up screen.
/// </summary>
public sealed class DialogNhaChinh : Component, IDialog
{
    public const string ObjectName = "DialogNhaChinh";

    /// <summary>
    /// The oil a house from house 2 on can hold. The farm's oil store is otherwise 500 for good, and
    /// house 3 asks for 1500 oil held: without a bigger store it could never be built.
    /// </summary>
    public const int BigHouseOilCapacity = 2000;

    public UiLabel txtCapDo = null!;
    public UiLabel txtnew1 = null!, txtnew2 = null!, txtnew3 = null!, txtnew4 = null!;
    public UiLabel txtnuocmax = null!, txtgomax = null!, txtdamax = null!, txtdaumax = null!;
    public UiLabel txtdk1 = null!, txtdk2 = null!, txtdk3 = null!;
    public UiImage icon = null!;
    public UiImage btnhouse2 = null!, btnhouse3 = null!;
    public UiImage iconnangcap = null!;
    public Sprite house1 = null!, house2Open = null!, house2Lock = null!, house3Open = null!, house3Lock = null!;
    public Sprite tich = null!, cong = null!;
    public SceneObject nangcap = null!;
    public SceneObject thongtin = null!;
    public UiImage tichdk1 = null!, tichdk2 = null!, tichdk3 = null!;
    public UiButton btnUpgrade = null!;
    public Template hieuung = null!;

    static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    string T(string vi, string en) => Texts.Pick(Engine, vi, en);

    public bool IsOpen => Owner.Child(0).ActiveSelf;

    /// <summary>
    /// A level-up lands on whatever dialog is open, and that dialog is drawn over this one and closed first.
    /// The lock is one switch, so its close would free the farm under the level-up screen: while the
    /// level-up screen shows, the farm stays still.
    /// </summary>
    protected override void OnFrame()
    {
        if (IsOpen && Owner.Child(1).ActiveSelf && MainCamera.instance is { camLock: false } camera) camera.lockCam();
    }

    public void Close() => buttonthoat();

    /// <summary>The level-up screen: the dialog panel with the news of the level just reached, and the
    /// level-up overlay.</summary>
    public void ShowLevelUp()
    {
        var panel = Owner.Child(0);
        panel.SetActive(true);
        panel.Child(2).SetActive(true);
        Owner.Child(1).SetActive(true);
        OpenDialog();
    }

    public void OpenDialog()
    {
        btnSound.instance?.click();
        thongtin.SetActive(true);
        nangcap.SetActive(false);
        txtCapDo.Text = T("Cấp độ nông trại: ", "Farm level: ") + N(Prefs.GetInt(Keys.level));
        foreach (var l in new[] { txtnew1, txtnew2, txtnew3, txtnew4 }) l.Owner.LocalScale = Vector3.One;
        // the news hides its lines from the last level with news on: it has the last word over the reset
        if (News is { IsActiveAndEnabled: true } news) news.capnhat();
        var contain = T("Chứa: ", "Contain: ");
        txtnuocmax.Text = contain + N(Prefs.GetInt(Keys.watermax));
        txtdamax.Text = contain + N(Prefs.GetInt(Keys.stonemax));
        txtgomax.Text = contain + N(Prefs.GetInt(Keys.woodmax));
        txtdaumax.Text = contain + N(Prefs.GetInt(Keys.oilmax));
        var level = Prefs.GetInt(Keys.level);
        btnhouse2.Sprite = level >= 10 ? house2Open : house2Lock;
        btnhouse3.Sprite = level >= 15 ? house3Open : house3Lock;
        var house = Prefs.GetInt(Keys.nhachinh);
        icon.Sprite = house == 1 ? house1 : house == 2 ? house2Open : house3Open;
        icon.SetNativeSize();
    }

    public void btnnangcap(int capdo, int vang, int dau)
    {
        thongtin.SetActive(false);
        nangcap.SetActive(true);
        txtdk1.Text = T(" + Cấp độ: ", " + Level: ") + N(capdo);
        txtdk2.Text = " + " + N(Prefs.GetInt(Keys.coin)) + "/" + N(vang);
        txtdk3.Text = " + " + N(Prefs.GetInt(Keys.oil)) + "/" + N(dau);
        tichdk1.Sprite = Prefs.GetInt(Keys.level) < capdo ? cong : tich;
        tichdk2.Sprite = Prefs.GetInt(Keys.coin) < vang ? cong : tich;
        tichdk3.Sprite = Prefs.GetInt(Keys.oil) < dau ? cong : tich;
    }

    public void buttonUpgrade(int lvnha, int capdo, int vang, int dau, Sprite spr)
    {
        var dialog = Owner;
        if (Prefs.GetInt(Keys.level) < capdo || Prefs.GetInt(Keys.coin) < vang || Prefs.GetInt(Keys.oil) < dau)
        {
            var p = dialog.Position;
            Thongbao.instance?.hienthongbao("Bạn chưa đủ điều kiện để nâng cấp!", "You are not eligible to upgrade!", new Vector3(p.X, p.Y, 0));
        }
        else
        {
            btnSound.instance?.xaynha();
            Prefs.SetInt(Keys.nhachinh, lvnha);
            if (lvnha >= 2 && Prefs.GetInt(Keys.oilmax) < BigHouseOilCapacity) Prefs.SetInt(Keys.oilmax, BigHouseOilCapacity);
            var house = Scene.Find(ClickNhaChinh.ObjectName);
            if (house?.GetComponent<SpriteRenderer>() is { } r) r.Sprite = spr;
            dialog.Child(0).SetActive(false);
            if (Prefs.GetInt(Keys.nhachinh) == 3 && house != null) house.Child(0).SetActive(true);
            if (house != null) Scene.Instantiate(hieuung, house.Position);
            dialog.Child(1).SetActive(false);
        }
        MainCamera.instance?.unLockCam();
    }

    public void buttonHouse1()
    {
        if (Prefs.GetInt(Keys.nhachinh) != 1) return;
        iconnangcap.Sprite = house1;
        OpenDialog();
    }

    public void buttonHouse2()
    {
        var house = Prefs.GetInt(Keys.nhachinh);
        if (house < 2)
        {
            iconnangcap.Sprite = house2Open;
            btnnangcap(10, 5000, 500);
            btnUpgrade.RemoveAllListeners();
            btnUpgrade.AddListener(() => buttonUpgrade(2, 10, 5000, 500, house2Open));
        }
        else if (house == 2) OpenDialog();
    }

    public void buttonHouse3()
    {
        var house = Prefs.GetInt(Keys.nhachinh);
        if (house < 3)
        {
            iconnangcap.Sprite = house3Open;
            btnnangcap(15, 15000, 1500);
            btnUpgrade.RemoveAllListeners();
            btnUpgrade.AddListener(() => buttonUpgrade(3, 15, 15000, 1500, house3Open));
        }
        else OpenDialog();
    }

    public void buttonthoat()
    {
        MainCamera.instance?.unLockCam();
        HideNews();
        Owner.Child(0).SetActive(false);
        Owner.Child(1).SetActive(false);
    }

    /// <summary>The level-up news panel, child 2 of the dialog panel.</summary>
    CapNhatCapDo? News => Owner.Child(0).ChildCount > 2 ? Owner.Child(0).Child(2).GetComponent<CapNhatCapDo>() : null;

    /// <summary>
    /// The news lies over the house buttons and is for the level-up only: once it is hidden, the house
    /// list takes the clicks again.
    /// </summary>
    public void HideNews() => News?.Owner.SetActive(false);
}
