/*
 * Builds the farm's plots, the new land and the seed shop, and registers both dialogs by an open
 * test, a close action and the dialog's root.
 */
using Homestead.Game.Content;
using Homestead.Game.Core;
using Homestead.Game.Scenes;

namespace Homestead.Game.Crops;

/// <summary>The plots with their effects, the new land with its dialog, and the seed shop.</summary>
public sealed class CropsPart : IFarmPart
{
    public void Build(FarmBuildContext farm)
    {
        var scene = farm.Scene;
        var plots = new PlotBuilder(scene, farm.Templates);
        plots.Build(farm.Farm.Plots);

        // Reuses the same plot builder, whose constructor registers the harvest effect both lands
        // share.
        var newLand = NewLandBuilder.Build(scene, farm.Ui, farm.DialogLayer, farm.Farm.NewLand, plots);
        // Looked up only after the build creates it; child 0 is what opening and closing toggle.
        var newLandPanel = scene.FindIncludingInactive(OdatMothem.DialogName)!.Child(0);
        farm.Dialogs.Add(() => newLandPanel.ActiveSelf, newLand.dong, newLandPanel.Parent!);

        var shop = SeedShopBuilder.Build(scene, farm.Ui, farm.DialogLayer);
        var shopPanel = scene.FindIncludingInactive(ShopNongSan.DialogName)!.Child(0);
        farm.Dialogs.Add(() => shopPanel.ActiveSelf, shop.btnclose, shopPanel.Parent!);
        farm.LevelUp.On(LevelUpStep.Screen, _ => shop.OnLevelUp());
    }
}
