using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Store;

/// <summary>The store's log lines, generated so that a disabled level costs nothing.</summary>
internal static partial class SaveLog
{
    [LoggerMessage(EventId = 1, Level = LogLevel.Information, Message = "Opened save {Path} with {Count} keys")]
    public static partial void Opened(ILogger logger, string path, int count);

    [LoggerMessage(EventId = 2, Level = LogLevel.Warning,
        Message = "Save {Path} is damaged ({Damage}); kept it as {KeptAs}")]
    public static partial void Damaged(ILogger logger, string path, string damage, string keptAs);

    [LoggerMessage(EventId = 3, Level = LogLevel.Warning, Message = "Restored the backup {BackupPath}")]
    public static partial void Restored(ILogger logger, string backupPath);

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

    [LoggerMessage(EventId = 8, Level = LogLevel.Error,
        Message = "Saving failed; the changes stay queued and are retried")]
    public static partial void FlushFailed(ILogger logger, Exception exception);

    [LoggerMessage(EventId = 9, Level = LogLevel.Debug, Message = "Saving failed again ({Failures} in a row)")]
    public static partial void FlushFailedAgain(ILogger logger, int failures);

    [LoggerMessage(EventId = 10, Level = LogLevel.Information,
        Message = "Saving works again after {Failures} failed attempts")]
    public static partial void FlushRecovered(ILogger logger, int failures);

    [LoggerMessage(EventId = 11, Level = LogLevel.Error, Message = "Backup to {BackupPath} failed")]
    public static partial void BackupFailed(ILogger logger, string backupPath, Exception exception);

    [LoggerMessage(EventId = 12, Level = LogLevel.Warning,
        Message = "Save key {Key} does not hold {Expected}; it reads as absent")]
    public static partial void WrongType(ILogger logger, string key, string expected);

    [LoggerMessage(EventId = 13, Level = LogLevel.Warning,
        Message = "Save records its last write as '{Value}', not a local date-time; ignored")]
    public static partial void BadSavedAt(ILogger logger, string value);
}
