using Homestead.Game.Scenes;

namespace Homestead.Game.Market;

/// <summary>The market building with its pop-up, the market dialog and the tool shop.</summary>
public sealed class MarketPart : IFarmPart
{
    public void Build(FarmBuildContext farm) => MarketBuilder.Build(farm);
}
