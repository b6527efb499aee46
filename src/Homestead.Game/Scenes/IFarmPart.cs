namespace Homestead.Game.Scenes;

/// <summary>A subsystem's share of the farm scene: it adds its objects, templates and dialogs.</summary>
public interface IFarmPart
{
    void Build(FarmBuildContext farm);
}
