namespace Homestead.Game.Tutorial;

/// <summary>The tutorial's steps as the save holds them under "huongdan"; no key means it is over.</summary>
public static class TutorialStep
{
    /// <summary>A new game: sow a first crop.</summary>
    public const int Sow = 1;
    /// <summary>A crop has been sown: wait for it to ripen.</summary>
    public const int Grow = 2;
    /// <summary>A crop has ripened: harvest it, sell at the market, build a first building.</summary>
    public const int HarvestAndSell = 3;
}
