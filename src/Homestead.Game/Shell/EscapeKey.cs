using Homestead.Platform;
using Homestead.Platform.Ads;
using Homestead.Platform.Input;

namespace Homestead.Game.Shell;

/// <summary>Esc closes a showing ad (as its close button would), then the open settings panel or dialog
/// (main house, seed shop, market, tool shop, new land), answers "no" to the exit question, and on the
/// bare farm asks whether to leave.</summary>
public sealed class EscapeKey : Component
{
    public btnSetting? settings;
    public btnThoatGame? exit;
    public Buildings.DialogNhaChinh? house;
    public Crops.ShopNongSan? shop;
    public Market.DialogCho? market;
    public Crops.OdatMothem? newLand;

    protected override void OnFrame()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        if (Engine.Services.Get<AdService>()?.Showing is { } ad) ad.Close();
        else if (settings is { check: true }) settings.click();
        else if (house != null && house.Owner.Child(0).ActiveSelf) house.buttonthoat();
        else if (shop != null && Scene.Find(Crops.ShopNongSan.DialogName)?.Child(0).ActiveSelf == true) shop.btnclose();
        else if (market != null && market.Owner.Child(0).ActiveSelf) market.thoat();
        else if (Scene.Find(Market.iconmua.ToolShop) is { } tools && tools.Child(0).ActiveSelf) tools.FindChild("btnCloseTools")?.GetComponent<Platform.Ui.UiButton>()?.Click();
        else if (newLand != null && Scene.Find(Crops.OdatMothem.DialogName)?.Child(0).ActiveSelf == true) newLand.dong();
        else if (exit == null) Engine.Quit();
        else if (exit.IsAsking) exit.No();
        else if (!exit.IsLeaving) exit.btnclick();
    }
}
