/*
 * Holds the version text as a constant, compiled into its users.
 */
namespace Homestead.Game.Core;

public static class GameInfo
{
    public const string Version = "0.1.0";
}
