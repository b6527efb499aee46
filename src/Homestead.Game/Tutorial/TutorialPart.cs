using Homestead.Game.Scenes;

namespace Homestead.Game.Tutorial;

/// <summary>The tutorial's pointers in the world.</summary>
public sealed class TutorialPart : IFarmPart
{
    public void Build(FarmBuildContext farm) => TutorialBuilder.Build(farm.Scene, farm.Farm);
}
