using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Ui;

namespace Homestead.Game.Market;

/// <summary>
/// An animal product in the market's animal goods list: in colour while the barn holds some. Choosing it
/// fills that list's details panel and makes its sell button sell it.
/// </summary>
public sealed class ChonItemSpVatNuoi : Component, IUiPointerClickHandler
{
    public int id;
    public UiLabel txtName = null!;
    public UiLabel txtSl = null!;
    public UiLabel txtdonGia = null!;
    public UiLabel txtTong = null!;
    public UiImage icon = null!;
    public UiImage iconsl = null!;
    public UiButton btnShop = null!;

    protected override void OnActivate() => SetPicture();

    public void OnPointerClick(UiPointerEvent e)
    {
        btnSound.instance?.click();
        capnhat();
        btnShop.RemoveAllListeners();
        btnShop.AddListener(ban);
    }

    int Stock(VatNuoi animal) => Prefs.GetInt(animal.key);

    void SetPicture()
    {
        if (ManagerData.instance?.Animal(id) is not { } animal) return;
        if (Owner.Child(0).GetComponent<UiImage>() is { } pic)
            pic.Sprite = Engine.Services.Assets.Sprite(Stock(animal) > 0 ? animal.iconSp : animal.iconSpLock);
    }

    public void capnhat()
    {
        if (ManagerData.instance?.Animal(id) is not { } animal) return;
        SetPicture();
        var assets = Engine.Services.Assets;
        GoodsDetails.Fill(txtName, txtSl, txtdonGia, txtTong, icon, iconsl, Texts.Pick(Engine, animal.sanpham, animal.product),
            Stock(animal), animal.giaban, assets.Sprite(animal.iconSp), assets.Sprite(animal.iconSpLock));
    }

    public void ban()
    {
        btnSound.instance?.thuhoach();
        if (ManagerData.instance?.Animal(id) is { } animal)
        {
            var n = Stock(animal);
            ManagerResource.instance?.tangvang(n * animal.giaban);
            ManagerResource.instance?.tangSPvatnuoi(id, -n);
        }
        capnhat();
    }
}
