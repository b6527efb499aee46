using Homestead.Game.Scenes;

namespace Homestead.Game.Market;

/// <summary>The market building with its pop-up and the market dialog.</summary>
public sealed class MarketPart : IFarmPart
{
    public void Build(FarmBuildContext farm) => MarketBuilder.Build(farm);
}
