using System.Globalization;

namespace Homestead.Platform.Clock;

/// <summary>The device's system language, as a two-letter code ("vi", "en", ...).</summary>
public sealed class DeviceLanguage
{
    public DeviceLanguage(string code) => Code = code.ToLowerInvariant();

    public string Code { get; }
    public bool IsVietnamese => Code == "vi";

    /// <summary>From the user's culture (LANG / LC_ALL on Linux).</summary>
    public static DeviceLanguage FromSystem()
    {
        var code = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        // the invariant culture (no LANG set) names no language: that is not Vietnamese
        return new DeviceLanguage(code == "iv" ? "en" : code);
    }
}
