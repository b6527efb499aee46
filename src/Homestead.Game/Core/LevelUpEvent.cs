namespace Homestead.Game.Core;

/// <summary>The moments of a level-up that others react to, in the order the level-up reaches them.</summary>
public enum LevelUpStep
{
    /// <summary>Before anything changes: the full-screen ad is asked for.</summary>
    Advert,
    /// <summary>The level-up sound.</summary>
    Sound,
    /// <summary>The camera holds still for the level-up screen.</summary>
    Camera,
    /// <summary>The new level and capacities are written: the level-up screen opens.</summary>
    Screen,
}

/// <summary>
/// The level-up as an event: whatever reacts subscribes to its step, and the ledger raises the steps in
/// order, so the ledger knows nothing of the screens, sounds and ads above it.
/// </summary>
public sealed class LevelUpEvent
{
    readonly List<(LevelUpStep step, Action<int> handler)> handlers = new();

    /// <summary>Calls <paramref name="handler"/> with the level being reached at <paramref name="step"/>;
    /// handlers of one step run in the order they subscribed.</summary>
    public void On(LevelUpStep step, Action<int> handler) => handlers.Add((step, handler));

    public void Raise(LevelUpStep step, int level)
    {
        foreach (var (s, h) in handlers)
            if (s == step) h(level);
    }
}
