using System.Text;

namespace Homestead.Desktop.Hosting;

/// <summary>Files the game writes for the player alone: 0600 on Unix whatever the umask.</summary>
internal static class PrivateFile
{
    const UnixFileMode Mode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void WriteAllText(string path, string text)
    {
        using (var stream = Create(path)) stream.Write(new UTF8Encoding(false).GetBytes(text));
        MakePrivate(path);
    }

    /// <summary>Opens the file for writing from its start, created with the private mode.</summary>
    public static FileStream Create(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = Mode;
        var stream = new FileStream(path, options);
        // an older file keeps its mode on FileMode.Create, and the umask trims the create mode
        MakePrivate(path);
        return stream;
    }

    static void MakePrivate(string path)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, Mode);
    }
}
