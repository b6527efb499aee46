namespace Homestead.Game.Core;

/// <summary>How much more experience each new farm level needs than the one before.</summary>
public static class LevelTable
{
    public const int FirstLevelNeeds = 50;
    public const int CapacityPerLevel = 40;

    /// <summary>Added to "kinhnghiemmax" once the level has risen to <paramref name="newLevel"/>.</summary>
    public static int Increase(int newLevel) => newLevel switch
    {
        <= 4 => 50,
        <= 9 => 200,
        <= 14 => 350,
        <= 19 => 500,
        <= 24 => 675,
        <= 29 => 790,
        _ => 1000,
    };

    /// <summary>Experience needed at a level (50 at level 1).</summary>
    public static int Needed(int level)
    {
        var need = FirstLevelNeeds;
        for (var l = 2; l <= level; l++) need += Increase(l);
        return need;
    }
}
