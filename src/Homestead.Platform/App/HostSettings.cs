namespace Homestead.Platform;

/// <summary>What the host was started with that the game needs to know.</summary>
/// <param name="GiveExp">For trying things out: experience sent to the counter once the farm shows.</param>
public sealed record HostSettings(bool Offline, int GiveExp = 0);

/// <summary>Set when the save was damaged, missing or empty at start; the game tells the player.</summary>
public sealed record SaveRecoveryNotice(string Vietnamese, string Text);
