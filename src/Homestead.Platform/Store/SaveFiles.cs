using System.Globalization;

namespace Homestead.Platform.Store;

/// <summary>The save folder's files: private modes, the folder lock, moving a damaged save aside.</summary>
internal static class SaveFiles
{
    public const string LockFileName = "save.lock";

    private const UnixFileMode PrivateFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode PrivateFolder = PrivateFile | UnixFileMode.UserExecute;

    // SQLite keeps these beside a database; a save moved aside takes them along so it stays readable.
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    public static void PrepareFolder(string directory)
    {
        Directory.CreateDirectory(directory);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(directory, PrivateFolder);
        }
    }

    /// <summary>
    /// Takes the folder for this process. .NET locks the whole file on FileShare.None (a flock on Unix),
    /// which a second opener, in this process or another, is refused at once.
    /// </summary>
    public static FileStream Lock(string directory)
    {
        string path = Path.Combine(directory, LockFileName);
        var options = new FileStreamOptions
        {
            Mode = FileMode.OpenOrCreate,
            Access = FileAccess.ReadWrite,
            Share = FileShare.None,
        };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = PrivateFile;
        }

        FileStream stream;
        try
        {
            stream = new FileStream(path, options);
        }
        catch (IOException e) when (e is not FileNotFoundException and not DirectoryNotFoundException
                                        and not PathTooLongException)
        {
            throw new SaveLockedException(directory, e);
        }

        MakePrivate(path);
        return stream;
    }

    /// <summary>
    /// Creates an empty file with the private mode before SQLite opens it, so the file is never readable
    /// by others, not even for a moment; SQLite gives its -wal and -shm the same mode.
    /// </summary>
    public static void CreatePrivate(string path)
    {
        if (!File.Exists(path))
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = PrivateFile;
            }

            using var created = new FileStream(path, options);
        }

        MakePrivate(path);
    }

    /// <summary>Sets the private mode on a database and whichever of its companions exist.</summary>
    public static void MakeDatabasePrivate(string path)
    {
        MakePrivate(path);
        foreach (string suffix in Companions)
        {
            if (File.Exists(path + suffix))
            {
                MakePrivate(path + suffix);
            }
        }
    }

    /// <summary>
    /// Renames a damaged save and its companions to save.damaged-YYYYMMDD-HHMMSS.db (with a counter if
    /// that is taken) in the same folder; the files are kept for the player, never deleted.
    /// </summary>
    /// <returns>The new file name of the database.</returns>
    public static string MoveAside(string path, DateTime localNow)
    {
        string directory = Path.GetDirectoryName(path)!;
        string stamp = localNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string name = $"save.damaged-{stamp}.db";
        for (int counter = 2; IsTaken(Path.Combine(directory, name)); counter++)
        {
            name = string.Create(CultureInfo.InvariantCulture, $"save.damaged-{stamp}-{counter}.db");
        }

        string target = Path.Combine(directory, name);
        File.Move(path, target);
        foreach (string suffix in Companions)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix);
            }
        }

        return name;
    }

    private static bool IsTaken(string target)
    {
        if (File.Exists(target))
        {
            return true;
        }

        foreach (string suffix in Companions)
        {
            if (File.Exists(target + suffix))
            {
                return true;
            }
        }

        return false;
    }

    private static void MakePrivate(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, PrivateFile);
        }
    }
}
