using System.Numerics;
using Homestead.Game.Core;
using Homestead.Platform;

namespace Homestead.Game.Market;

/// <summary>A crop in the market's crop list.</summary>
public sealed class ChonItemNongSan : GoodsItem
{
    protected override Goods? Product() =>
        ManagerData.instance?.Crop(id) is { } c ? new Goods(c.sanpham, c.product, c.key, c.giaban, c.iconshop, c.iconlock, c.capdo) : null;

    protected override void Remove(int n) => ManagerResource.instance?.tangnongsan(id, -n);

    protected override Action SellAction => btnBan;

    // so the first look at the list shows a crop instead of an empty panel
    protected override void OnStart()
    {
        if (id == 0) Choose();
    }

    public override void capnhat()
    {
        if (Product() == null) return;
        icon.Owner.LocalScale = Vector3.One;
        iconsl.Owner.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        base.capnhat();
    }

    public void btnBan()
    {
        Sell();
        if (Prefs.HasKey(Keys.huongdan)) Scene.Find(DialogCho.ObjectName)?.Child(1).SetActive(false);
    }
}
