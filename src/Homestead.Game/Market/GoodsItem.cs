using System.Globalization;
using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Game.Shell;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Ui;

namespace Homestead.Game.Market;

/// <summary>How a goods item looks in its list: what the barn holds, or why it holds none.</summary>
public enum GoodsLook
{
    /// <summary>In colour, with the units held.</summary>
    Held,
    /// <summary>Open at the farm's level but none in the barn: the colour picture faded, a grey 0.</summary>
    NoneHeld,
    /// <summary>None in the barn and the farm below its level: the padlocked picture and that level.</summary>
    Locked,
}

/// <summary>
/// A goods item of the market: its picture is in colour while the barn holds some, with the units held;
/// an item of which the barn holds none is faded, or padlocked with its level while the farm is below it.
/// Choosing it fills its list's details panel and makes that list's sell button sell it; selling credits
/// the whole stock at once. The crop and the animal goods differ only in where their record and stock
/// come from. Child 0 is the item's picture, child 1 its count (or level) label.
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

    /// <summary>A faded picture still reads as the product but plainly not in the barn; greyed as well
    /// as see-through, since a pale picture (milk, wool) faded alone hardly changes on the cream slot.</summary>
    public static readonly Rgba Faded = new Rgba(140, 140, 140).WithAlpha(0.55f);
    static readonly Rgba NoneColour = Rgba.Hex("#9E9E9E");
    /// <summary>A lock picture carries its padlock badge in its lower right, from this share of its width on.</summary>
    public const float LockBadgeStart = 0.59f;

    /// <summary><paramref name="level"/> is the farm level from which the product can be had.</summary>
    protected readonly record struct Goods(string vi, string en, string key, int giaban, string colour, string grey, int level);

    protected override void OnActivate() => SetPicture();

    public GoodsLook Look => Product() is { } g ? LookOf(g) : GoodsLook.NoneHeld;

    GoodsLook LookOf(Goods g)
    {
        // stock in the barn is for sale whatever the level, so it shows as held
        if (ManagerResource.Barn(Prefs, g.key) > 0) return GoodsLook.Held;
        return Prefs.GetInt(Keys.level) < g.level ? GoodsLook.Locked : GoodsLook.NoneHeld;
    }

    public void OnPointerClick(UiPointerEvent e)
    {
        btnSound.instance?.click();
        Choose();
    }

    /// <summary>Fills the details panel with this item and binds the sell button to it, without a sound.</summary>
    public void Choose()
    {
        capnhat();
        Bind();
    }

    void Bind()
    {
        btnShop.RemoveAllListeners();
        btnShop.AddListener(SellAction);
    }

    /// <summary>The item's own picture and count, as its look says.</summary>
    public void SetPicture()
    {
        if (Product() is not { } g) return;
        var look = LookOf(g);
        var pic = Owner.Child(0).GetComponent<UiImage>();
        if (pic != null) Picture(pic, g, look);
        if (Owner.ChildCount > 1 && Owner.Child(1).GetComponent<UiLabel>() is { } count)
        {
            // the count spans the picture; a level stops short of the padlock and shrinks to fit beside it
            if (pic?.Owner.GetComponent<UiRect>() is { } picture && count.Owner.GetComponent<UiRect>() is { } box)
                box.SizeDelta = new Vector2(look == GoodsLook.Locked ? picture.SizeDelta.X * LockBadgeStart - 2 : picture.SizeDelta.X, box.SizeDelta.Y);
            var n = ManagerResource.Barn(Prefs, g.key);
            count.Text = look == GoodsLook.Locked
                ? Texts.Pick(Engine, "Cấp ", "Lv ") + g.level.ToString(CultureInfo.InvariantCulture)
                : n.ToString(CultureInfo.InvariantCulture);
            count.Color = look == GoodsLook.NoneHeld ? NoneColour : Rgba.White;
            count.Align = look == GoodsLook.Locked ? TextAlign.Left : TextAlign.Right;
        }
    }

    void Picture(UiImage image, Goods g, GoodsLook look)
    {
        image.Sprite = Engine.Services.Assets.Sprite(look == GoodsLook.Locked ? g.grey : g.colour);
        image.Color = look == GoodsLook.NoneHeld ? Faded : Rgba.White;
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
        Picture(icon, g, LookOf(g));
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
