namespace Homestead.Platform;

/// <summary>What the host was started with that the game needs to know.</summary>
public sealed record HostSettings(bool Offline);

/// <summary>Set when a damaged save was moved aside at start; the game tells the player.</summary>
public sealed record SaveRecoveryNotice(string Text);
