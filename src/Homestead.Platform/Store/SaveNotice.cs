namespace Homestead.Platform.Store;

/// <summary>A message about the save for the player, in both of the game's languages.</summary>
public sealed record SaveNotice(string Vietnamese, string English);
