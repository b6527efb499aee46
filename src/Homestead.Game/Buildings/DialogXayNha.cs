using System.Globalization;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Buildings;

/// <summary>
/// The build dialog: an entry for every building (child 1 of an entry is its lock), the details of the
/// chosen one, and the button that pays its price and lays its foundation on the selected site. The
/// component's own children are the entries, in building-id order.
/// </summary>
public sealed class DialogXayNha : Component
{
    public const string ObjectName = "DialogXayCongTrinh";

    public UiLabel txtgia = null!, txtten = null!, txtnguyenlieu = null!, txtthoigian = null!, txtsanpham = null!;
    /// <summary>The building chosen.</summary>
    public int id;
    public UiImage icon = null!;
    /// <summary>The dialog's panel, child 0 of "DialogXayCongTrinh".</summary>
    public SceneObject panel = null!;
    /// <summary>The tutorial pointer at the build button, child 1 of "DialogXayCongTrinh".</summary>
    public SceneObject pointer = null!;

    static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    protected override void OnActivate()
    {
        var level = Prefs.GetInt(Keys.level);
        for (var k = 0; k < Owner.ChildCount; k++)
            if (ManagerData.instance?.Building(k) is { } b && level >= b.capdomo1) Owner.Child(k).Child(1).SetActive(false);
        choncongtrinh(0);
    }

    public void choncongtrinh(int i)
    {
        btnSound.instance?.click();
        // a locked building is neither shown nor chosen: the build button builds what the details show
        if (ManagerData.instance?.Building(i) is not { } b || Prefs.GetInt(Keys.level) < b.capdomo1) return;
        id = i;
        txtgia.Text = N(b.giamua1);
        if (Engine.Services.Assets.TrySprite(b.iconopen1) is { } picture) icon.Sprite = picture;
        if (Texts.Vietnamese(Engine))
        {
            txtten.Text = b.nameNSVNI;
            txtthoigian.Text = "Thời gian: " + N(b.time1) + "s/" + b.sanpham;
            txtnguyenlieu.Text = "Nguyên liệu: " + b.nguyenlieu;
            txtsanpham.Text = "Sản phẩm: " + b.sanpham;
        }
        else
        {
            txtten.Text = b.nameNSENG;
            txtthoigian.Text = "Time: " + N(b.time1) + "s/" + b.product;
            txtnguyenlieu.Text = "Raw materials: " + b.resources;
            txtsanpham.Text = "Product: " + b.product;
        }
    }

    public void XayCongTrinh()
    {
        btnSound.instance?.click();
        var price = ManagerData.instance?.Building(id)?.giamua1 ?? int.MaxValue;
        thoat();
        var site = Scene.Find(Prefs.GetString(Keys.choncongtrinhname));
        if (Prefs.GetInt(Keys.coin) < price)
        {
            if (site != null) Thongbao.instance?.hienthongbao("Bạn không đủ vàng!", "You're not enough gold", site.Position);
            return;
        }
        if (site?.GetComponent<CongTrinhGoc>() is not { } empty) return;
        var at = site.Position;
        if (!empty.xay(id)) return;
        ManagerResource.instance?.tangvang(-price);
        if (Prefs.HasKey(Keys.huongdan))
        {
            pointer.SetActive(false);
            TutorialStep.hands?.chiCongTrinh(at);
        }
    }

    public void thoat()
    {
        // the tutorial keeps the camera on its site until the building stands
        if (!Prefs.HasKey(Keys.huongdan)) MainCamera.instance?.unLockCam();
        btnSound.instance?.click();
        panel.SetActive(false);
        // the pointer belongs to the open dialog: a tap on the site shows it again
        pointer.SetActive(false);
    }
}
