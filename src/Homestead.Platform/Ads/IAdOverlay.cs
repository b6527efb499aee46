namespace Homestead.Platform.Ads;

/// <summary>What draws a showing ad; the game builds it from its own art and closes the ad through it.</summary>
public interface IAdOverlay
{
    void Open(ShowingAd ad);

    void Shut();
}
