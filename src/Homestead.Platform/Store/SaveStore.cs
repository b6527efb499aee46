using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Store;

/// <summary>
/// The game's save: a <see cref="Prefs"/> table kept in save.db in the data folder. Changed keys are
/// written behind, at most ten times a second, from <see cref="EndFrame"/>; save.bak.db is refreshed
/// every five minutes and at quit. One instance per data folder, held by a lock file until Dispose.
/// </summary>
public sealed class SaveStore : IDisposable
{
    public const string FileName = "save.db";
    public const string BackupFileName = "save.bak.db";

    private const double FlushInterval = 0.1;
    private const double BackupInterval = 5 * 60;

    // Frame times summed in floating point land a hair short of a round interval (10.1 - 10.0 < 0.1).
    private const double TimeSlack = 1e-6;

    private readonly SaveDatabase _database;
    private readonly FileStream _folderLock;
    private readonly ILogger _logger;
    private readonly string _backupPath;
    private readonly Func<DateTime> _localNow;
    private double _lastFlushAt = double.NegativeInfinity;
    private double _lastBackupAt = double.NaN;
    private bool _flushedSinceBackup;
    private int _failedFlushes;
    private bool _disposed;

    private SaveStore(string directory, SaveDatabase database, FileStream folderLock, ILogger logger,
        Func<DateTime> localNow, string? recoveryNotice)
    {
        _localNow = localNow;
        DataDirectory = directory;
        _database = database;
        _folderLock = folderLock;
        _logger = logger;
        _backupPath = Path.Combine(directory, BackupFileName);
        RecoveryNotice = recoveryNotice;
    }

    public Prefs Prefs => _database.Prefs;

    public string DataDirectory { get; }

    /// <summary>For the player, when the save was found damaged and moved aside; else null.</summary>
    public string? RecoveryNotice { get; }

    /// <summary>
    /// Opens (or creates) the save in <paramref name="dataDirectory"/>, creating the folder if missing.
    /// A damaged save is moved aside and the last good backup restored, or a new save begun.
    /// </summary>
    /// <param name="localNow">The local clock: it names a damaged file moved aside, and every flush records
    /// its time so that the game can tell the year of its own timestamps.</param>
    /// <exception cref="SaveLockedException">Another running game holds the folder.</exception>
    public static SaveStore Open(string dataDirectory, ILogger logger, Func<DateTime> localNow)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDirectory);
        ArgumentNullException.ThrowIfNull(logger);
        ArgumentNullException.ThrowIfNull(localNow);

        string directory = Path.GetFullPath(dataDirectory);
        SaveFiles.PrepareFolder(directory);
        FileStream folderLock = SaveFiles.Lock(directory);
        try
        {
            string path = Path.Combine(directory, FileName);
            SaveDatabase database = OpenOrRecover(path, logger, localNow, out string? notice);
            SaveFiles.MakeDatabasePrivate(path);
            SaveLog.Opened(logger, path, database.Prefs.Count);
            return new SaveStore(directory, database, folderLock, logger, localNow, notice);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Called once at the end of every frame with the unscaled time in seconds (the clock that runs on
    /// while the game is paused). Flushes changed keys if the last flush is at least 0.1 s old, and
    /// makes a backup when five minutes have passed since the last one. Never throws: a failed flush is
    /// logged and retried on a later frame.
    /// </summary>
    public void EndFrame(double unscaledSeconds)
    {
        if (_disposed)
        {
            return;
        }

        // A clock that went back (a restarted timer) must not stop saving until it catches up.
        if (unscaledSeconds < _lastFlushAt)
        {
            _lastFlushAt = double.NegativeInfinity;
        }

        if (double.IsNaN(_lastBackupAt) || unscaledSeconds < _lastBackupAt)
        {
            _lastBackupAt = unscaledSeconds;
        }

        bool backupDue = unscaledSeconds - _lastBackupAt >= BackupInterval - TimeSlack;
        if (Prefs.HasChanges && (backupDue || unscaledSeconds - _lastFlushAt >= FlushInterval - TimeSlack))
        {
            _lastFlushAt = unscaledSeconds;
            TryFlush();
        }

        if (backupDue)
        {
            _lastBackupAt = unscaledSeconds;
            if (_flushedSinceBackup)
            {
                TryBackup();
            }
        }
    }

    /// <summary>Writes the changed keys now, without the throttle. A failure is logged and kept queued.</summary>
    public void Flush()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        TryFlush();
    }

    /// <summary>Writes save.bak.db now with SQLite's online backup. A failure is logged.</summary>
    public void Backup()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        TryBackup();
    }

    /// <summary>Flushes, backs up, closes the file and releases the folder. Safe to call twice.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        try
        {
            TryFlush();
            TryBackup();
        }
        finally
        {
            _database.Dispose();
            _folderLock.Dispose();
        }
    }

    private static SaveDatabase OpenOrRecover(string path, ILogger logger, Func<DateTime> localNow,
        out string? notice)
    {
        notice = null;
        SaveFiles.CreatePrivate(path);
        SaveDatabase? database = SaveDatabase.Open(path, logger, out string damage);
        if (database is not null)
        {
            return database;
        }

        string keptAs = SaveFiles.MoveAside(path, localNow());
        SaveLog.Damaged(logger, path, damage, keptAs);

        string backupPath = Path.Combine(Path.GetDirectoryName(path)!, BackupFileName);
        if (File.Exists(backupPath))
        {
            File.Copy(backupPath, path);
            SaveFiles.CreatePrivate(path);
            database = SaveDatabase.Open(path, logger, out string backupDamage);
            if (database is not null)
            {
                SaveLog.Restored(logger, backupPath);
                notice = $"Your save was damaged, so it was kept aside as {keptAs} and your last backup " +
                    "was restored.";
                return database;
            }

            // The damaged copy is kept too: the next backup will overwrite save.bak.db.
            string backupKeptAs = SaveFiles.MoveAside(path, localNow());
            SaveLog.Damaged(logger, backupPath, backupDamage, backupKeptAs);
        }

        SaveLog.StartedFresh(logger);
        notice = $"Your save was damaged, so it was kept aside as {keptAs}; there was no good backup, so " +
            "a new save was started.";
        SaveFiles.CreatePrivate(path);
        return SaveDatabase.Open(path, logger, out string freshDamage)
            ?? throw new IOException($"Could not start a new save at {path}: {freshDamage}");
    }

    private void TryFlush()
    {
        if (!Prefs.HasChanges)
        {
            return;
        }

        try
        {
            _database.Flush(Prefs, _localNow());
        }
        catch (SqliteException e)
        {
            // One error per run of failures: a full disk would otherwise log ten lines a second.
            if (_failedFlushes++ == 0)
            {
                SaveLog.FlushFailed(_logger, e);
            }
            else
            {
                SaveLog.FlushFailedAgain(_logger, _failedFlushes);
            }

            return;
        }

        if (_failedFlushes > 0)
        {
            SaveLog.FlushRecovered(_logger, _failedFlushes);
            _failedFlushes = 0;
        }

        _flushedSinceBackup = true;
    }

    private void TryBackup()
    {
        try
        {
            SaveFiles.CreatePrivate(_backupPath);
            _database.BackupTo(_backupPath);
            SaveFiles.MakeDatabasePrivate(_backupPath);
            _flushedSinceBackup = false;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            SaveLog.BackupFailed(_logger, _backupPath, e);
        }
    }
}
