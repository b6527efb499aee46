/*
 * Feeds the shared goods item from the animal table: the row for id supplies names, price, icons
 * and unlock level, and removal adds a negative amount to stock.
 */
using Homestead.Game.Core;

namespace Homestead.Game.Market;

/// <summary>An animal product in the market's animal goods list.</summary>
public sealed class ChonItemSpVatNuoi : GoodsItem
{
    protected override Goods? Product() =>
        ManagerData.instance?.Animal(id) is { } a ? new Goods(a.sanpham, a.product, a.key, a.giaban, a.iconSp, a.iconSpLock, a.capdomo) : null;

    protected override void Remove(int n) => ManagerResource.instance?.tangSPvatnuoi(id, -n);

    protected override Action SellAction => ban;

    public void ban() => Sell();
}
