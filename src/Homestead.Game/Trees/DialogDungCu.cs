using System.Globalization;
using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Ui;

namespace Homestead.Game.Trees;

/// <summary>
/// The tool shop on "DialogMuaDungCu" (child 0 the panel): lists the saw, the bomb and the basket, shows the
/// one chosen with its price, description and the count owned, and buys one unit for gold. A tool below
/// its unlock level keeps its lock overlay (child 1 of its list entry) and is refused.
/// </summary>
public sealed class DialogDungCu : Component, IDialog
{
    public const string ObjectName = "DialogMuaDungCu";

    public int id;
    public DungCu[] dc = Array.Empty<DungCu>();
    public UiLabel txtten = null!;
    public UiLabel txtdongia = null!;
    public UiLabel txtmota = null!;
    public UiLabel txtsoluong = null!;
    public UiImage imgicon = null!;
    public UiButton btnmua = null!;
    public SceneObject listdungcu = null!;

    SceneObject Panel => Owner.Child(0);

    public bool IsOpen => Panel.ActiveSelf;

    protected override void OnStart() => chondungcu(0);

    string T(string vi, string en) => Texts.Pick(Engine, vi, en);

    public void chondungcu(int i)
    {
        if (i < 0 || i >= dc.Length) return;
        id = i;
        var d = dc[i];
        txtten.Text = T(d.ten, d.name);
        txtdongia.Text = d.dongia.ToString(CultureInfo.InvariantCulture);
        txtmota.Text = T(d.mota, d.describe);
        Owned(d);
        imgicon.Sprite = Engine.Services.Assets.TrySprite(d.icon);
        imgicon.SetNativeSize();
        btnmua.RemoveAllListeners();
        btnmua.AddListener(muadungcu);
    }

    void Owned(DungCu d) =>
        txtsoluong.Text = T("Đã sở hữu: ", "Have owned: ") + Prefs.GetInt(d.tenKey).ToString(CultureInfo.InvariantCulture);

    public void muadungcu()
    {
        if (id < 0 || id >= dc.Length) return;
        var d = dc[id];
        var at = new Vector3(Owner.Position.X, Owner.Position.Y, 0);
        if (Prefs.GetInt(Keys.level) < d.capdomo)
        {
            Thongbao.instance?.hienthongbao("Bạn chưa đủ cấp độ để mua vật phẩm này!", "You are not level enough to buy this item!", at);
            return;
        }
        if (Prefs.GetInt(Keys.coin) < d.dongia)
        {
            Thongbao.instance?.hienthongbao("Bạn không đủ vàng để mua vật phẩm này!", "You don't have enough gold to buy this item!", at);
            return;
        }
        ManagerResource.instance?.tangvang(-d.dongia);
        Prefs.SetInt(d.tenKey, Prefs.GetInt(d.tenKey) + 1);
        Owned(d);
        var price = "-" + d.dongia.ToString(CultureInfo.InvariantCulture);
        Thongbao.instance?.hienthongbao(price, price, at);
    }

    public void checkOpen()
    {
        // the tool still shown from last time says what is owned now: cuts and pickings spend tools meanwhile
        if (id >= 0 && id < dc.Length) Owned(dc[id]);
        var level = Prefs.GetInt(Keys.level);
        for (var i = 0; i < dc.Length && i < listdungcu.ChildCount; i++)
            if (level >= dc[i].capdomo) listdungcu.Child(i).Child(1).SetActive(false);
    }

    public void thoat()
    {
        MainCamera.instance?.unLockCam();
        btnSound.instance?.click();
        Panel.SetActive(false);
    }

    public void Close() => thoat();
}
