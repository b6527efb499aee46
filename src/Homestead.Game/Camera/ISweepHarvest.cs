namespace Homestead.Game.Camera;

/// <summary>
/// A world object that a harvest sweep (a Shift or right-button drag) passes over. It harvests as its tap
/// would when it is ready, and leaves itself alone otherwise: a sweep opens no shop and shows no bubble.
/// The sweep has already made sure that no UI lies over the point.
/// </summary>
public interface ISweepHarvest
{
    /// <summary>True when it harvested.</summary>
    bool SweepHarvest();
}
