using Homestead.Game.Core;
using Homestead.Game.Scenes;
using Homestead.Platform.Ads;

namespace Homestead.Game.Rewards;

/// <summary>The daily gifts, the ad keepers and the overlay an ad shows in, over every dialog; a level-up asks for an ad.</summary>
public sealed class RewardsPart : IFarmPart
{
    public void Build(FarmBuildContext farm)
    {
        var gifts = GiftsBuilder.Build(farm.Scene, farm.Ui, farm.Hud, farm.DialogLayer);
        farm.Dialogs.Add(gifts, gifts.dialogquatang);
        var overlay = AdOverlayBuilder.Build(farm.Scene, farm.Ui);
        var engine = farm.Engine;
        // a showing ad closes as its close button would
        farm.Dialogs.Add(() => engine.Services.Get<AdService>()?.Showing != null, () => engine.Services.Get<AdService>()?.Showing?.Close(),
            overlay);
        farm.LevelUp.On(LevelUpStep.Advert, _ => MobileFullVideo.instance?.ShowFullNormal());
    }
}
