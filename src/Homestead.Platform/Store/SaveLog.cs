/*
 * Turns events of the save's life into structured log lines. The logging source generator writes
 * each body from its attribute, filling placeholders from the parameters of the same name, so a
 * rename must change both. SaveOpener reports what it finds and moves at start, while SaveStore
 * reports flushes, backups and clean-up. Backup lines can come from a worker thread as well as
 * from the quit. Event ids are unique but not in order, so look through them all before adding
 * one.
 */
using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Store;

/// <summary>The store's log lines, generated so that a disabled level costs nothing.</summary>
internal static partial class SaveLog
{
    /// <summary>
    /// Logged once the file is open and its mode is set; a new save gives a count of 0.
    /// </summary>
    [LoggerMessage(EventId = 1, Level = LogLevel.Information, Message = "Opened save {Path} with {Count} keys")]
    public static partial void Opened(ILogger logger, string path, int count);

    /// <summary>
    /// Covers more than damage: SaveOpener also calls it for an empty file, a foreign one, or a
    /// -wal or -shm left without its save.
    /// </summary>
    [LoggerMessage(EventId = 2, Level = LogLevel.Warning,
        Message = "Save {Path} cannot be played ({Damage}); kept it as {KeptAs}")]
    public static partial void Damaged(ILogger logger, string path, string damage, string keptAs);

    /// <summary>
    /// Logged after the copy is written but before it is opened, so the start can still fail after
    /// this line.
    /// </summary>
    [LoggerMessage(EventId = 3, Level = LogLevel.Warning, Message = "Restored the backup {BackupPath}")]
    public static partial void Restored(ILogger logger, string backupPath);

    /// <summary>
    /// Left out on an ordinary first start, where nothing was moved aside.
    /// </summary>
    [LoggerMessage(EventId = 4, Level = LogLevel.Warning, Message = "No good backup; starting a new save")]
    public static partial void StartedFresh(ILogger logger);

    [LoggerMessage(EventId = 5, Level = LogLevel.Warning,
        Message = "Skipped save key {Key}: its stored value is neither a 32-bit int nor a string")]
    public static partial void SkippedRow(ILogger logger, string key);

    [LoggerMessage(EventId = 6, Level = LogLevel.Warning,
        Message = "Save has schema version {Version}; this game writes version {Expected}")]
    public static partial void UnknownSchema(ILogger logger, string version, string expected);

    [LoggerMessage(EventId = 7, Level = LogLevel.Warning,
        Message = "SQLite kept journal mode {Mode} instead of WAL for {Path}")]
    public static partial void NoWal(ILogger logger, string mode, string path);

    /// <summary>
    /// Logged only for the first failure of a run, along with the player's notice.
    /// </summary>
    [LoggerMessage(EventId = 8, Level = LogLevel.Error,
        Message = "Saving failed ({Reason}: {Detail}); the changes stay in memory and are retried")]
    public static partial void FlushFailed(ILogger logger, string reason, string detail);

    /// <summary>
    /// The count includes the failure being logged, so the second in a row gives 2.
    /// </summary>
    [LoggerMessage(EventId = 9, Level = LogLevel.Debug, Message = "Saving failed again ({Failures} in a row)")]
    public static partial void FlushFailedAgain(ILogger logger, int failures);

    [LoggerMessage(EventId = 10, Level = LogLevel.Information,
        Message = "Saving works again after {Failures} failed attempts")]
    public static partial void FlushRecovered(ILogger logger, int failures);

    /// <summary>
    /// For faults of the environment, such as a full disk; other exceptions go to BackupCrashed.
    /// </summary>
    [LoggerMessage(EventId = 11, Level = LogLevel.Error, Message = "Backup to {BackupPath} failed: {Reason}")]
    public static partial void BackupFailed(ILogger logger, string backupPath, string reason);

    /// <summary>
    /// The exception has no placeholder because the generator hands it to the logger as the entry's
    /// exception, which keeps the stack trace.
    /// </summary>
    [LoggerMessage(EventId = 20, Level = LogLevel.Error, Message = "Backup to {BackupPath} failed unexpectedly")]
    public static partial void BackupCrashed(ILogger logger, string backupPath, Exception exception);

    [LoggerMessage(EventId = 14, Level = LogLevel.Warning,
        Message = "The data folder {Path} is readable by other users; the game leaves its mode as it is")]
    public static partial void SharedFolder(ILogger logger, string path);

    /// <summary>
    /// A good backup also lands here when it belongs to another save.
    /// </summary>
    [LoggerMessage(EventId = 15, Level = LogLevel.Warning,
        Message = "Backup {BackupPath} set aside ({Reason}); kept it as {KeptAs}")]
    public static partial void BackupSetAside(ILogger logger, string backupPath, string reason, string keptAs);

    [LoggerMessage(EventId = 16, Level = LogLevel.Warning,
        Message = "Removed {Rows} skipped rows from the save; the file as it was is kept as {CopyName}")]
    public static partial void SkippedKept(ILogger logger, int rows, string copyName);

    [LoggerMessage(EventId = 17, Level = LogLevel.Warning,
        Message = "Skipped rows stay in the save for now: no copy could be kept ({Reason})")]
    public static partial void SkippedNotKept(ILogger logger, string reason);

    [LoggerMessage(EventId = 18, Level = LogLevel.Error,
        Message = "{Count} changed keys could not be saved before quitting")]
    public static partial void LostAtQuit(ILogger logger, int count);

    /// <summary>
    /// One failed start can log this twice: for a file that could not be deleted, then for the
    /// folder.
    /// </summary>
    [LoggerMessage(EventId = 19, Level = LogLevel.Warning,
        Message = "A failed start left files in {Path}: {Reason}")]
    public static partial void LeftBehind(ILogger logger, string path, string reason);

    [LoggerMessage(EventId = 12, Level = LogLevel.Warning,
        Message = "Save key {Key} does not hold {Expected}; it reads as absent")]
    public static partial void WrongType(ILogger logger, string key, string expected);

    [LoggerMessage(EventId = 13, Level = LogLevel.Warning,
        Message = "Save records its last write as '{Value}', not a local date-time; ignored")]
    public static partial void BadSavedAt(ILogger logger, string value);
}
