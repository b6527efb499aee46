using System.Globalization;

namespace Homestead.Platform.Store;

/// <summary>The save folder's files: private modes, the folder lock, moving a bad file aside.</summary>
internal static class SaveFiles
{
    public const string LockFileName = "save.lock";

    private const UnixFileMode PrivateFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode PrivateFolder = PrivateFile | UnixFileMode.UserExecute;

    // SQLite keeps these beside a database; a file moved aside takes them along so it stays readable.
    public static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Makes the folder private when this call creates it. A folder that already exists keeps its mode:
    /// it may be one the player shares on purpose (a sticky /tmp-like folder), which only gets a warning.
    /// A folder that cannot be made leaves none of the parents made for it.
    /// </summary>
    /// <returns>The outermost folder this call created (the folder itself or one of its parents), or
    /// null when the folder was there.</returns>
    public static string? PrepareFolder(string directory, out bool readableByOthers)
    {
        readableByOthers = false;
        if (File.Exists(directory))
        {
            throw new SaveUnusableException(directory, "is a file, not a folder");
        }

        if (Directory.Exists(directory))
        {
            if (!OperatingSystem.IsWindows())
            {
                UnixFileMode mode = File.GetUnixFileMode(directory);
                readableByOthers = (mode & (UnixFileMode.GroupRead | UnixFileMode.OtherRead)) != 0;
            }

            return null;
        }

        string outermost = directory;
        for (string? parent = Path.GetDirectoryName(directory);
             parent is not null && !Path.Exists(parent);
             parent = Path.GetDirectoryName(parent))
        {
            outermost = parent;
        }

        try
        {
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(directory);
            }
            else
            {
                Directory.CreateDirectory(directory, PrivateFolder);
                // The umask may have taken bits off the mode given to mkdir.
                File.SetUnixFileMode(directory, PrivateFolder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RemoveFolders(directory, outermost);
            throw new SaveUnusableException(directory, "cannot be created: " + SaveFaults.Describe(e), e);
        }

        return outermost;
    }

    /// <summary>
    /// Removes <paramref name="directory"/> and its parents up to <paramref name="outermost"/>, each only
    /// while it is empty: folders a failed start made, which hold nothing of the player's.
    /// </summary>
    /// <returns>False when one could not be removed.</returns>
    public static bool RemoveFolders(string directory, string outermost)
    {
        try
        {
            for (string? folder = directory; folder is not null; folder = Path.GetDirectoryName(folder))
            {
                if (Directory.Exists(folder))
                {
                    if (Directory.EnumerateFileSystemEntries(folder).Any())
                    {
                        return true;
                    }

                    Directory.Delete(folder);
                }

                if (folder == outermost)
                {
                    return true;
                }
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Takes the folder for this process. .NET locks the whole file on FileShare.None (a flock on Unix),
    /// which a second opener, in this process or another, is refused at once.
    /// </summary>
    public static FileStream Lock(string directory)
    {
        string path = Path.Combine(directory, LockFileName);
        if (Directory.Exists(path))
        {
            throw new SaveUnusableException(path, "is a folder, not a file");
        }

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
        catch (IOException e) when (SaveFaults.IsSharingViolation(e))
        {
            throw new SaveLockedException(directory, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnusableException(directory, "cannot be written: " + SaveFaults.Describe(e), e);
        }

        MakePrivate(path);
        return stream;
    }

    /// <summary>
    /// Creates an empty file with the private mode before SQLite opens it, so the file is never readable
    /// by others, not even for a moment; SQLite gives its -wal and -shm the same mode.
    /// </summary>
    /// <returns>True when the file was created here.</returns>
    public static bool CreatePrivate(string path)
    {
        bool created = false;
        if (!File.Exists(path))
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = PrivateFile;
            }

            using var file = new FileStream(path, options);
            created = true;
        }

        MakePrivate(path);
        return created;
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

    public static bool HasCompanions(string path)
    {
        foreach (string suffix in Companions)
        {
            if (File.Exists(path + suffix))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The paths of the companions that stand beside a database now.</summary>
    public static string[] ExistingCompanions(string path) =>
        Array.FindAll(Array.ConvertAll(Companions, suffix => path + suffix), File.Exists);

    /// <summary>Removes the files SQLite keeps beside a database that this game no longer needs.</summary>
    public static void DeleteCompanions(string path)
    {
        foreach (string suffix in Companions)
        {
            File.Delete(path + suffix);
        }
    }

    /// <summary>
    /// Renames a file and its companions to PREFIX-YYYYMMDD-HHMMSS.db (with a counter if that is taken)
    /// in the same folder; the files are kept for the player, never deleted. A database that is gone but
    /// left companions behind moves them alone.
    /// </summary>
    /// <returns>The new file name of the database.</returns>
    public static string MoveAside(string path, string prefix, DateTime localNow)
    {
        string directory = Path.GetDirectoryName(path)!;
        string name = FreeName(directory, prefix, localNow);
        string target = Path.Combine(directory, name);
        if (File.Exists(path))
        {
            File.Move(path, target);
        }
        else if (Directory.Exists(path))
        {
            Directory.Move(path, target);
        }

        foreach (string suffix in Companions)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix);
            }
        }

        if (File.Exists(target))
        {
            MakeDatabasePrivate(target);
        }

        return name;
    }

    /// <summary>PREFIX-YYYYMMDD-HHMMSS.db, with a counter when a file of that name is there.</summary>
    public static string FreeName(string directory, string prefix, DateTime localNow)
    {
        string stamp = localNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string name = $"{prefix}-{stamp}.db";
        for (int counter = 2; IsTaken(Path.Combine(directory, name)); counter++)
        {
            name = string.Create(CultureInfo.InvariantCulture, $"{prefix}-{stamp}-{counter}.db");
        }

        return name;
    }

    public static void MakePrivate(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, PrivateFile);
        }
    }

    private static bool IsTaken(string target) => Path.Exists(target) || HasCompanions(target);
}
