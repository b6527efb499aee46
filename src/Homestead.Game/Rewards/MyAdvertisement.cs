/*
 * Passes each request on to the HostApplication of the given engine, naming the host's method by a
 * constant. Requests without an answer go through Call, while CallString and CallBool return what
 * the host replies, unchanged. ExitGame alone looks at the platform first.
 */
using Homestead.Platform;

namespace Homestead.Game.Rewards;

/// <summary>The game's calls into the host application (share, rate, the host's ads and dialogs).</summary>
public static class MyAdvertisement
{
    /// <summary>
    /// Looked up afresh for each call, so the class holds no state of its own.
    /// </summary>
    static HostApplication Host(Engine engine) => HostApplication.For(engine.Services);

    public static void ShareFace(Engine engine) => Host(engine).Call(HostApplication.ShareFaceBook);

    public static void RateGoogle(Engine engine) => Host(engine).Call(HostApplication.RateInGooglePlay);

    public static void ShowFullWhenExit(Engine engine) => Host(engine).Call(HostApplication.ShowFullAdsWhenExit);

    /// <summary>
    /// Not the same route as MobileFullVideo.ShowFullNormal, which shows the ad loaded through
    /// AdService and is what a level-up uses.
    /// </summary>
    public static void ShowFullNormal(Engine engine) => Host(engine).Call(HostApplication.ShowFullAdsNormal);

    public static void ShowQuangCao(Engine engine) => Host(engine).Call(HostApplication.ShowQuangCao);

    public static string GetNameEmail(Engine engine) => Host(engine).CallString(HostApplication.GetNameEmail);

    public static bool CheckConnection(Engine engine) => Host(engine).CallBool(HostApplication.IsConnection);

    public static bool isAd(Engine engine) => Host(engine).CallBool(HostApplication.IsAd);

    public static void HideBanner(Engine engine) => Host(engine).Call(HostApplication.HideBanner);

    public static void ShowBanner(Engine engine) => Host(engine).Call(HostApplication.ShowBanner);

    /// <summary>The host's own exit dialog exists only on Android; elsewhere the game's dialog does the job.</summary>
    public static void ExitGame(Engine engine)
    {
        // Nothing is returned on either branch, so the caller does not learn here whether the host
        // was asked.
        var host = Host(engine);
        if (host.IsAndroid) host.Call(HostApplication.ShowDialogGame);
        else host.Skip(HostApplication.ShowDialogGame, "not Android");
    }

    public static void ShowRewardedVideo(Engine engine) => Host(engine).Call(HostApplication.ShowRewardedVideo);
}
