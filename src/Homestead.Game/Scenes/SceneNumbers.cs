namespace Homestead.Game.Scenes;

/// <summary>The game's two scenes by their build numbers.</summary>
public static class SceneNumbers
{
    public const int Loading = 0;
    public const int Farm = 1;
}
