using System.Globalization;

namespace Homestead.Platform.Clock;

/// <summary>
/// The device's language, as a two-letter code ("vi", "en", ...). The host stands in for the device: it
/// starts from the system's language, the player's earlier choice or the command line, and the player can
/// choose again while the game runs.
/// </summary>
public sealed class DeviceLanguage
{
    /// <summary>The languages the game speaks, the only ones a player can choose or a save can hold.</summary>
    public static readonly string[] Spoken = { "vi", "en" };

    public DeviceLanguage(string code) => Code = code.ToLowerInvariant();

    public string Code { get; private set; }
    public bool IsVietnamese => Code == "vi";

    /// <summary>Raised with the new code after <see cref="Choose"/> changed the language.</summary>
    public event Action<string>? Changed;

    /// <summary>Sets the language; a code the game does not speak, or the language already set, changes nothing.</summary>
    public void Choose(string code)
    {
        code = code.ToLowerInvariant();
        if (code == Code || !IsSpoken(code)) return;
        Code = code;
        Changed?.Invoke(code);
    }

    public static bool IsSpoken(string? code) => code != null && Array.IndexOf(Spoken, code) >= 0;

    /// <summary>
    /// The language of one run: the command line's for that run, else the player's earlier choice as the
    /// save holds it (a value the game does not speak is ignored), else the system's.
    /// </summary>
    public static DeviceLanguage Resolve(string? asked, string? stored, Func<DeviceLanguage> system)
    {
        if (asked != null) return new DeviceLanguage(asked);
        if (IsSpoken(stored)) return new DeviceLanguage(stored!);
        return system();
    }

    /// <summary>From the user's culture (LANG / LC_ALL on Linux).</summary>
    public static DeviceLanguage FromSystem()
    {
        var code = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        // the invariant culture (no LANG set) names no language: that is not Vietnamese
        return new DeviceLanguage(code == "iv" ? "en" : code);
    }
}
