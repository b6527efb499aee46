namespace Homestead.Game.Core;

/// <summary>Who a level-up tells, in the order it tells them.</summary>
public enum LenlvGroup
{
    Plots,
    Pens,
    Sites,
}

/// <summary>The level-up hook: plots, locked pens and empty building sites re-check their unlock level.</summary>
public interface InterfaceLenlv
{
    void lenlv();

    /// <summary>Plots are told first, then pens, then sites.</summary>
    LenlvGroup LenlvGroup { get; }
}
