namespace Homestead.Desktop.Hosting;

/// <summary>Where the save, the log and the window settings live.</summary>
internal static class DataFolder
{
    /// <summary>The folder for this OS: an explicit --data-dir wins, then the platform's per-user data place.</summary>
    public static string Resolve(string? overrideDir, HostOs os, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        switch (os)
        {
            case HostOs.Windows:
                var appData = environment("APPDATA");
                return Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, "Homestead");
            case HostOs.MacOS:
                return Path.Combine(home, "Library", "Application Support", "Homestead");
            default:
                // XDG says a relative XDG_DATA_HOME is invalid and must be ignored
                var xdg = environment("XDG_DATA_HOME");
                return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                    ? Path.Combine(xdg, "homestead")
                    : Path.Combine(home, ".local", "share", "homestead");
        }
    }

    public static string ForThisMachine(string? overrideDir) =>
        Resolve(overrideDir, CurrentOs, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static HostOs CurrentOs =>
        OperatingSystem.IsWindows() ? HostOs.Windows : OperatingSystem.IsMacOS() ? HostOs.MacOS : HostOs.Linux;
}
