namespace Homestead.Game.Scenes;

/// <summary>The ground, the paths, the fences and the decoration under everything else.</summary>
public sealed class TerrainPart : IFarmPart
{
    public void Build(FarmBuildContext farm) => TerrainBuilder.Build(farm.Scene, farm.Farm, farm.Assets);
}
