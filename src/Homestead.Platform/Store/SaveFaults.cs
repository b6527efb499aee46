using Microsoft.Data.Sqlite;

namespace Homestead.Platform.Store;

/// <summary>Why the save could not be written, as the player is told it.</summary>
public enum SaveFault
{
    None,
    DiskFull,
    ReadOnly,
    Locked,
    DiskError,
}

/// <summary>Turns the errors of SQLite and the file system into a fault and a short reason.</summary>
internal static class SaveFaults
{
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteReadOnly = 8;
    private const int SqliteIoError = 10;
    private const int SqliteFull = 13;
    private const int SqliteCantOpen = 14;
    private const int SqlitePermission = 3;

    // errno values as .NET reports them in IOException.HResult on Unix.
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int QuotaExceeded = 122;

    /// <summary>The errors the store survives; anything else is a fault in the program.</summary>
    public static bool IsEnvironment(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException;

    public static SaveFault FaultOf(Exception e) => e switch
    {
        SqliteException s => (s.SqliteErrorCode & 0xFF) switch
        {
            SqliteFull => SaveFault.DiskFull,
            SqliteBusy or SqliteLocked => SaveFault.Locked,
            SqliteReadOnly or SqliteCantOpen or SqlitePermission => SaveFault.ReadOnly,
            _ => SaveFault.DiskError,
        },
        IOException io when io.HResult is NoSpace or QuotaExceeded || IsWindowsDiskFull(io) => SaveFault.DiskFull,
        IOException io when io.HResult == ReadOnlyFileSystem => SaveFault.ReadOnly,
        UnauthorizedAccessException => SaveFault.ReadOnly,
        _ => SaveFault.DiskError,
    };

    // Free space below which an I/O error of SQLite is taken for a full disk: SQLite reports a write
    // that found no room as a plain I/O error when it was growing its -wal or -shm.
    private const long NearlyFull = 1 << 20;

    /// <summary>As <see cref="FaultOf(Exception)"/>, telling a full disk behind SQLite's I/O error by the
    /// free space of the folder's file system.</summary>
    public static SaveFault FaultOf(Exception e, string directory)
    {
        SaveFault fault = FaultOf(e);
        return fault == SaveFault.DiskError && e is SqliteException && IsNearlyFull(directory)
            ? SaveFault.DiskFull
            : fault;
    }

    public static string Describe(Exception e, string directory) =>
        FaultOf(e, directory) == SaveFault.DiskFull ? "the disk is full" : Describe(e);

    /// <summary>A few words for a message line: "the disk is full".</summary>
    public static string Describe(Exception e) => FaultOf(e) switch
    {
        SaveFault.DiskFull => "the disk is full",
        SaveFault.Locked => "another program has it locked",
        SaveFault.ReadOnly when e is IOException { HResult: ReadOnlyFileSystem } => "the file system is read-only",
        SaveFault.ReadOnly => "it may not be written (read-only or no permission)",
        _ when e is SqliteException { SqliteErrorCode: SqliteIoError } => "a disk error",
        _ => OneLine(e.Message),
    };

    /// <summary>A file another process holds with an exclusive lock (the folder's save.lock).</summary>
    public static bool IsSharingViolation(IOException e)
    {
        if (OperatingSystem.IsWindows())
        {
            return (e.HResult & 0xFFFF) is 32 or 33;
        }

        // EWOULDBLOCK from flock: 11 on Linux, 35 on the BSDs and macOS.
        return e.HResult == (OperatingSystem.IsLinux() ? 11 : 35);
    }

    private static bool IsNearlyFull(string directory)
    {
        string? existing = directory;
        while (existing is not null && !Directory.Exists(existing))
        {
            existing = Path.GetDirectoryName(existing);
        }

        if (existing is null)
        {
            return false;
        }

        try
        {
            return new DriveInfo(existing).AvailableFreeSpace < NearlyFull;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    private static bool IsWindowsDiskFull(IOException e) =>
        OperatingSystem.IsWindows() && (e.HResult & 0xFFFF) is 39 or 112;

    private static string OneLine(string message) => message.ReplaceLineEndings(" ").Trim();
}
