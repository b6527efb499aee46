/*
 * Checks the host bridge, which takes method names as strings, logs each call and answers from the
 * registered settings. Each test builds its host through the Host helper, and the recording logger
 * kept in a field lets the assertions read back what was logged.
 */
using Homestead.Platform.Assets;
using Homestead.Platform.Clock;
using Homestead.Platform.Store;
using Homestead.Platform.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Tests.Ads;

public class HostApplicationTests
{
    readonly RecordingLoggerFactory logs = new();

    /// <summary>
    /// Registers the settings before asking for the host, then asks again to check that one set of
    /// services yields one host instance.
    /// </summary>
    HostApplication Host(bool offline)
    {
        var services = new EngineServices
        {
            Prefs = new Prefs(),
            Clock = new ManualClock(new DateTime(2025, 6, 1)),
            Language = new DeviceLanguage("en"),
            Assets = AssetLibrary.Empty(),
            LoggerFactory = logs,
        };
        services.Set(new HostSettings(offline));
        var host = HostApplication.For(services);
        Assert.Same(host, HostApplication.For(services));
        return host;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Every_call_is_logged_and_the_answers_come_from_the_settings(bool offline, bool connected)
    {
        var host = Host(offline);
        Assert.Equal(connected, host.CallBool(HostApplication.IsConnection));
        // True in both cases: unlike the connection answer, this one does not follow the offline
        // flag.
        Assert.True(host.CallBool(HostApplication.IsAd));
        Assert.Equal("", host.CallString(HostApplication.GetNameEmail));
        foreach (var m in new[] { "shareFaceBook", "rateInGooglePlay", "showFullAdsWhenExit", "showFullAdsNormal", "showQuangCao",
                     "Hidde", "Show", "showDialogGame", "showRewardedVideo" })
            host.Call(m);
        var lines = logs.Lines.Where(l => l.Level == LogLevel.Information).Select(l => l.Message).ToArray();
        // Three answering calls plus the nine names in the loop make twelve, so nothing else may
        // log at Information level.
        Assert.Equal(12, lines.Length);
        Assert.Contains("host method shareFaceBook called", lines);
        Assert.Contains("host method IsConnection called", lines);
        Assert.Contains("host method getNameEmail called", lines);
    }

    [Fact]
    public void A_method_the_host_lacks_or_called_for_the_wrong_answer_is_a_mistake()
    {
        var host = Host(false);
        Assert.Throws<ArgumentException>(() => host.Call("openStore"));
        // The name is known here, but it is asked for a kind of answer it does not give, which
        // throws just as an unknown name does.
        Assert.Throws<ArgumentException>(() => host.CallBool(HostApplication.ShareFaceBook));
        Assert.Throws<ArgumentException>(() => host.CallString(HostApplication.IsAd));
    }
}
