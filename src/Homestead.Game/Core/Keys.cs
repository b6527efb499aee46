namespace Homestead.Game.Core;

/// <summary>The global keys of the save, by their stored names.</summary>
public static class Keys
{
    public const string huongdan = "huongdan";
    public const string sound = "sound";
}
