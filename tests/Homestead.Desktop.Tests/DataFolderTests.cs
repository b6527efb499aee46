/*
 * Checks how DataFolder.Resolve picks the save folder from a command-line value, the operating
 * system, the environment and the home directory, all passed in so that one machine can test the
 * rules of three systems.
 */
using Homestead.Desktop.Hosting;

namespace Homestead.Desktop.Tests;

public class DataFolderTests
{
    /// <summary>
    /// An unknown key finds the default tuple, whose value is null, just as an unset environment
    /// variable reads.
    /// </summary>
    static Func<string, string?> Env(params (string key, string value)[] vars) =>
        key => vars.FirstOrDefault(v => v.key == key).value;

    /// <summary>
    /// An empty or relative XDG_DATA_HOME counts as unset, and macOS ignores it.
    /// </summary>
    [Theory]
    [InlineData(HostOs.Linux, "XDG_DATA_HOME", "/data/me", "/data/me/homestead")]
    [InlineData(HostOs.Linux, "XDG_DATA_HOME", "", "/home/me/.local/share/homestead")]
    [InlineData(HostOs.Linux, "XDG_DATA_HOME", "relative/dir", "/home/me/.local/share/homestead")]
    [InlineData(HostOs.Linux, "OTHER", "x", "/home/me/.local/share/homestead")]
    [InlineData(HostOs.MacOS, "XDG_DATA_HOME", "/data/me", "/home/me/Library/Application Support/Homestead")]
    [InlineData(HostOs.Windows, "APPDATA", "/roaming", "/roaming/Homestead")]
    [InlineData(HostOs.Windows, "OTHER", "x", "/home/me/AppData/Roaming/Homestead")]
    public void The_platform_rule_picks_the_folder(HostOs os, string key, string value, string expected)
    {
        var dir = DataFolder.Resolve(null, os, Env((key, value)), "/home/me");
        // Separators are unified on both sides, as joined paths differ by the machine running the
        // test.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), dir.Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void Data_dir_on_the_command_line_wins_and_is_made_absolute()
    {
        var dir = DataFolder.Resolve("saves", HostOs.Linux, Env(("XDG_DATA_HOME", "/data/me")), "/home/me");
        Assert.Equal(Path.GetFullPath("saves"), dir);
    }
}
