namespace Homestead.Game.Core;

/// <summary>
/// The tutorial's steps as the save holds them under "huongdan"; no key means it is over. They sit this
/// low because the tutorial leads the player through the subsystems: the tutorial knows them, and they
/// know of it only its steps, its object's name and its pointing hands.
/// </summary>
public static class TutorialStep
{
    /// <summary>A new game: sow a first crop.</summary>
    public const int Sow = 1;
    /// <summary>A crop has been sown: wait for it to ripen.</summary>
    public const int Grow = 2;
    /// <summary>A crop has ripened: harvest it, sell at the market, build a first building.</summary>
    public const int HarvestAndSell = 3;

    /// <summary>The tutorial's scene object; its children are the pointers of the steps.</summary>
    public const string ObjectName = "HuongDan";

    /// <summary>The building site the tutorial leads to after the first sale.</summary>
    public const string FirstSite = "CongTrinhGoc";

    /// <summary>The tutorial's pointing hands, while the tutorial is in the scene.</summary>
    public static ITutorialHands? hands;
}

/// <summary>The pointing hands of the tutorial: hand 1 on the plot, hand 2 on the market, and the pointer
/// at the building site and then its foundation.</summary>
public interface ITutorialHands
{
    void battay1();
    void tattay1();
    void battay2();
    void tattay2();

    /// <summary>Shows the building-site pointer over a world point: the site, then the foundation laid there.</summary>
    void chiCongTrinh(System.Numerics.Vector3 at);

    /// <summary>The first building stands: every pointer of the tutorial goes.</summary>
    void tatHet();
}
