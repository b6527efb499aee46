using System.Numerics;
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Ui;

namespace Homestead.Game.Market;

/// <summary>
/// A crop in the market's crop list: its picture is in colour while the barn holds some. Choosing it
/// fills the list's details panel and makes the sell button sell it.
/// </summary>
public sealed class ChonItemNongSan : Component, IUiPointerClickHandler
{
    public int id;
    public UiLabel txtName = null!;
    public UiLabel txtSl = null!;
    public UiLabel txtdonGia = null!;
    public UiLabel txtTong = null!;
    public UiImage icon = null!;
    public UiImage iconsl = null!;
    public UiButton btnShop = null!;

    // so the first look at the list shows a crop instead of an empty panel
    protected override void OnStart()
    {
        if (id != 0) return;
        capnhat();
        Bind();
    }

    protected override void OnActivate() => SetPicture();

    public void OnPointerClick(UiPointerEvent e)
    {
        btnSound.instance?.click();
        capnhat();
        Bind();
    }

    void Bind()
    {
        btnShop.RemoveAllListeners();
        btnShop.AddListener(btnBan);
    }

    int Stock(NongSan crop) => Prefs.GetInt(crop.key);

    void SetPicture()
    {
        if (ManagerData.instance?.Crop(id) is not { } crop) return;
        if (Owner.Child(0).GetComponent<UiImage>() is { } pic)
            pic.Sprite = Engine.Services.Assets.Sprite(Stock(crop) > 0 ? crop.iconshop : crop.iconlock);
    }

    public void capnhat()
    {
        if (ManagerData.instance?.Crop(id) is not { } crop) return;
        icon.Owner.LocalScale = Vector3.One;
        iconsl.Owner.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        SetPicture();
        var assets = Engine.Services.Assets;
        GoodsDetails.Fill(txtName, txtSl, txtdonGia, txtTong, icon, iconsl, Texts.Pick(Engine, crop.sanpham, crop.product),
            Stock(crop), crop.giaban, assets.Sprite(crop.iconshop), assets.Sprite(crop.iconlock));
    }

    public void btnBan()
    {
        btnSound.instance?.thuhoach();
        if (ManagerData.instance?.Crop(id) is { } crop)
        {
            var n = Stock(crop);
            ManagerResource.instance?.tangvang(n * crop.giaban);
            ManagerResource.instance?.tangnongsan(id, -n);
        }
        capnhat();
        if (Prefs.HasKey(Keys.huongdan)) Scene.Find(DialogCho.ObjectName)?.Child(1).SetActive(false);
    }
}
