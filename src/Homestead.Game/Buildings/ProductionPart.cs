using Homestead.Game.Scenes;

namespace Homestead.Game.Buildings;

/// <summary>The building sites with what stands on them, and the build, materials and production dialogs.</summary>
public sealed class ProductionPart : IFarmPart
{
    /// <summary>The keys a site keeps under its name besides its stage.</summary>
    public static readonly string[] KeyPrefixes = ["id", "capdo", "timerun", "timethoat", "sanluong"];

    public void Build(FarmBuildContext farm)
    {
        var sites = farm.Read(SiteLayout.FileName, r => SiteLayout.Read(r, farm.Farm.Bounds));
        for (var i = 0; i < sites.Length; i++)
            farm.SaveKeys.ClaimName(sites[i].Name, KeyPrefixes, SiteLayout.FileName, SiteLayout.Table, i, "name");

        var buildings = farm.Content.Buildings.data;
        var art = new ProductionArt(farm.Scene, farm.Templates, buildings);
        foreach (var s in sites) art.Site(s);

        var (build, buildRoot) = BuildDialogsBuilder.BuildDialog(farm.Ui, farm.DialogLayer, buildings);
        farm.Dialogs.Add(() => build.panel.ActiveSelf, build.thoat, buildRoot);
        var materials = BuildDialogsBuilder.MaterialsDialog(farm.Ui, farm.DialogLayer);
        farm.Dialogs.Add(materials, materials.Owner);
        var production = ProductionDialogBuilder.Build(farm.Ui, farm.DialogLayer, farm.Templates, art.Upgrade);
        farm.Dialogs.Add(production, production.Owner);
    }
}
