using System.Globalization;

namespace Homestead.Platform.Clock;

/// <summary>The device's system language, as a two-letter code ("vi", "en", ...).</summary>
public sealed class DeviceLanguage
{
    public DeviceLanguage(string code) => Code = code.ToLowerInvariant();

    public string Code { get; }
    public bool IsVietnamese => Code == "vi";

    /// <summary>From the user's culture (LANG / LC_ALL on Linux).</summary>
    public static DeviceLanguage FromSystem() => new(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName);
}
