namespace Homestead.Platform.Ads;

/// <summary>The ad units the game asks for, whether the machine is offline, and how long a load takes.</summary>
public sealed record AdSettings(string FullScreenUnitId, string RewardedUnitId, bool Offline, float LoadSeconds = 2f)
{
    public const string DefaultFullScreenUnitId = "ca-app-pub-0000000000000000/1111111111";
    public const string DefaultRewardedUnitId = "ca-app-pub-0000000000000000/2222222222";

    /// <summary>How long a rewarded video must be watched before it pays.</summary>
    public float RewardSeconds { get; init; } = 5f;

    public static AdSettings Defaults(bool offline) => new(DefaultFullScreenUnitId, DefaultRewardedUnitId, offline);
}
