using System.Globalization;
using Homestead.Game.Core;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Ui;

namespace Homestead.Game.Market;

/// <summary>
/// A goods item of the market: its picture is in colour while the barn holds some. Choosing it fills its
/// list's details panel and makes that list's sell button sell it; selling credits the whole stock at once.
/// The crop and the animal goods differ only in where their record and stock come from.
/// </summary>
public abstract class GoodsItem : Component, IUiPointerClickHandler
{
    public int id;
    public UiLabel txtName = null!;
    public UiLabel txtSl = null!;
    public UiLabel txtdonGia = null!;
    public UiLabel txtTong = null!;
    public UiImage icon = null!;
    public UiImage iconsl = null!;
    public UiButton btnShop = null!;

    /// <summary>The product of this item's record, or null for an id the table lacks.</summary>
    protected abstract Goods? Product();

    /// <summary>Takes n units out of the barn.</summary>
    protected abstract void Remove(int n);

    /// <summary>This item's sell operation, as the design names it.</summary>
    protected abstract Action SellAction { get; }

    protected readonly record struct Goods(string vi, string en, string key, int giaban, string colour, string grey);

    protected override void OnActivate() => SetPicture();

    public void OnPointerClick(UiPointerEvent e)
    {
        btnSound.instance?.click();
        capnhat();
        Bind();
    }

    protected void Bind()
    {
        btnShop.RemoveAllListeners();
        btnShop.AddListener(SellAction);
    }

    void SetPicture()
    {
        if (Product() is not { } g) return;
        if (Owner.Child(0).GetComponent<UiImage>() is { } pic)
            pic.Sprite = Engine.Services.Assets.Sprite(ManagerResource.Barn(Prefs, g.key) > 0 ? g.colour : g.grey);
    }

    public virtual void capnhat()
    {
        if (Product() is not { } g) return;
        SetPicture();
        var assets = Engine.Services.Assets;
        var n = ManagerResource.Barn(Prefs, g.key);
        txtName.Text = Texts.Pick(Engine, g.vi, g.en);
        txtSl.Text = n.ToString(CultureInfo.InvariantCulture);
        txtdonGia.Text = g.giaban.ToString(CultureInfo.InvariantCulture);
        txtTong.Text = ManagerResource.Sum((long)n * g.giaban, 0).ToString(CultureInfo.InvariantCulture);
        icon.Sprite = assets.Sprite(n > 0 ? g.colour : g.grey);
        iconsl.Sprite = assets.Sprite(g.colour);
        icon.SetNativeSize();
        iconsl.SetNativeSize();
    }

    protected void Sell()
    {
        btnSound.instance?.thuhoach();
        if (Product() is { } g)
        {
            var n = ManagerResource.Barn(Prefs, g.key);
            ManagerResource.instance?.tangvang(ManagerResource.Sum((long)n * g.giaban, 0));
            Remove(n);
        }
        capnhat();
    }
}
