namespace Homestead.Game.Core;

/// <summary>The level-up hook: plots, locked pens and empty building sites re-check their unlock level.</summary>
public interface InterfaceLenlv
{
    void lenlv();

    /// <summary>Plots are told first (0), then pens (1), then sites (2).</summary>
    int LenlvGroup => 0;
}
