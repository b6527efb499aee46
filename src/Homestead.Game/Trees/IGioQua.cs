namespace Homestead.Game.Trees;

/// <summary>A fruit tree whose ripe fruit the basket icon of its pop-up picks.</summary>
public interface IGioQua
{
    void thuhoach();
}
