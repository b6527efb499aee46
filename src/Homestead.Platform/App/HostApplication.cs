using Microsoft.Extensions.Logging;

namespace Homestead.Platform;

/// <summary>
/// The host application's named methods (share, rate, the host's own ads and dialogs). On the desktop
/// there is no host to call: each call is logged, and the methods that answer return the settings.
/// </summary>
public sealed class HostApplication
{
    public const string ShareFaceBook = "shareFaceBook";
    public const string RateInGooglePlay = "rateInGooglePlay";
    public const string ShowFullAdsWhenExit = "showFullAdsWhenExit";
    public const string ShowFullAdsNormal = "showFullAdsNormal";
    public const string ShowQuangCao = "showQuangCao";
    public const string GetNameEmail = "getNameEmail";
    public const string IsConnection = "IsConnection";
    public const string IsAd = "isAd";
    public const string HideBanner = "Hidde";
    public const string ShowBanner = "Show";
    public const string ShowDialogGame = "showDialogGame";
    public const string ShowRewardedVideo = "showRewardedVideo";

    static readonly string[] voidMethods =
    {
        ShareFaceBook, RateInGooglePlay, ShowFullAdsWhenExit, ShowFullAdsNormal, ShowQuangCao,
        HideBanner, ShowBanner, ShowDialogGame, ShowRewardedVideo,
    };

    readonly ILogger log;

    public HostApplication(ILogger log) => this.log = log;

    /// <summary>No network: the connection check answers false.</summary>
    public bool Offline { get; init; }

    /// <summary>What the ads check answers.</summary>
    public bool AdsEnabled { get; init; } = true;

    /// <summary>What the player's name-and-email query answers.</summary>
    public string NameEmail { get; init; } = "";

    /// <summary>The host can show its own dialogs (it is the Android app); false on the desktop.</summary>
    public bool IsAndroid { get; init; }

    /// <summary>The engine's host application: the one in its services, else one made from the host's settings.</summary>
    public static HostApplication For(EngineServices services)
    {
        var host = services.Get<HostApplication>();
        if (host != null) return host;
        host = new HostApplication(services.LoggerFactory.CreateLogger("Homestead.Host"))
        {
            Offline = services.Get<HostSettings>()?.Offline ?? false,
        };
        services.Set(host);
        return host;
    }

    /// <summary>A method that answers nothing.</summary>
    public void Call(string method)
    {
        if (Array.IndexOf(voidMethods, method) < 0) throw Unknown(method, "answers nothing");
        Logged(method);
    }

    /// <summary>A method that answers yes or no.</summary>
    public bool CallBool(string method)
    {
        var answer = method switch
        {
            IsConnection => !Offline,
            IsAd => AdsEnabled,
            _ => throw Unknown(method, "answers yes or no"),
        };
        Logged(method);
        return answer;
    }

    /// <summary>A method that answers a text.</summary>
    public string CallString(string method)
    {
        if (method != GetNameEmail) throw Unknown(method, "answers a text");
        Logged(method);
        return NameEmail;
    }

    /// <summary>Notes a call that this host leaves out, with the reason.</summary>
    public void Skip(string method, string reason) => log.LogInformation("host method {Method} skipped: {Reason}", method, reason);

    void Logged(string method) => log.LogInformation("host method {Method} called", method);

    static ArgumentException Unknown(string method, string kind) =>
        new($"the host has no method '{method}' that {kind}", nameof(method));
}
