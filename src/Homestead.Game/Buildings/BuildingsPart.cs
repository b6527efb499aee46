using Homestead.Game.Core;
using Homestead.Game.Scenes;

namespace Homestead.Game.Buildings;

/// <summary>The main house and its dialog, which opens as the level-up screen.</summary>
public sealed class BuildingsPart : IFarmPart
{
    public void Build(FarmBuildContext farm)
    {
        var house = MainHouseBuilder.Build(farm.Scene, farm.Ui, farm.DialogLayer, farm.Farm.House, farm.Content.News);
        farm.Dialogs.Add(house, house.Owner);
        farm.LevelUp.On(LevelUpStep.Screen, _ => house.ShowLevelUp());
    }
}
