using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Store;

/// <summary>
/// The game's save: a <see cref="Prefs"/> table kept in save.db in the data folder. Changed keys are
/// written behind, at most ten times a second, from <see cref="EndFrame"/>; save.bak.db is refreshed
/// every five minutes on a worker thread, and at quit. One instance per data folder, held by a lock file
/// until Dispose. A full disk or a locked file never throws out of the frame loop: the changes stay in
/// memory, are retried, and <see cref="Status"/> tells the game.
/// </summary>
public sealed class SaveStore : IDisposable
{
    public const string FileName = "save.db";
    public const string BackupFileName = "save.bak.db";

    private const double FlushInterval = 0.1;
    private const double MaxRetryDelay = 5;
    private const double BackupInterval = 5 * 60;

    // How long the quit keeps trying while another program holds the file.
    private static readonly TimeSpan QuitLockWait = TimeSpan.FromSeconds(2);

    // Frame times summed in floating point land a hair short of a round interval (10.1 - 10.0 < 0.1).
    private const double TimeSlack = 1e-6;

    private readonly SaveDatabase _database;
    private readonly FileStream _folderLock;
    private readonly ILogger _logger;
    private readonly Func<DateTime> _localNow;
    private readonly string _savePath;
    private readonly string _backupPath;
    private double _lastFlushAt = double.NegativeInfinity;
    private double _retryAt = double.NegativeInfinity;
    private double _lastBackupAt = double.NaN;
    private bool _flushedSinceBackup;
    private volatile bool _backupFailed;
    private int _failedFlushes;
    private SaveFault _lastFault;
    private Task? _backup;
    private bool _disposed;

    private SaveStore(string directory, SaveDatabase database, FileStream folderLock, ILogger logger,
        Func<DateTime> localNow, SaveNotice? recoveryNotice)
    {
        DataDirectory = directory;
        _database = database;
        _folderLock = folderLock;
        _logger = logger;
        _localNow = localNow;
        _savePath = Path.Combine(directory, FileName);
        _backupPath = Path.Combine(directory, BackupFileName);
        RecoveryNotice = recoveryNotice;
    }

    public Prefs Prefs => _database.Prefs;

    public string DataDirectory { get; }

    /// <summary>The language the player chose in an earlier run (or this one), as the save holds it; null if
    /// none. It is the platform's, kept beside the game's keys, never among them.</summary>
    public string? StoredLanguage => _database.Language;

    /// <summary>Keeps the player's language choice; it is written with the next flush.</summary>
    public void StoreLanguage(string code)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _database.SetLanguage(code);
    }

    /// <summary>For the player, when the save was damaged, missing or empty at start; else null.</summary>
    public SaveNotice? RecoveryNotice { get; }

    /// <summary>Whether changes reach the disk; the game tells the player when that changes.</summary>
    public SaveStatus Status { get; } = new();

    /// <summary>Starts the periodic backup; a test holds the work back to see the frame go on without it.</summary>
    internal Func<Action, Task> RunInBackground { get; set; } = static work => Task.Run(work);

    /// <summary>
    /// Opens (or creates) the save in <paramref name="dataDirectory"/>, creating the folder if missing.
    /// A damaged, foreign, empty or missing save is replaced by the last good backup (the bad file kept
    /// aside), or a new save begun.
    /// </summary>
    /// <param name="localNow">The local clock: it names a file moved aside, and every flush records its
    /// time so that the game can tell the year of its own timestamps.</param>
    /// <exception cref="SaveLockedException">Another running game holds the folder.</exception>
    /// <exception cref="SaveUnusableException">The folder or the file cannot be used; nothing half-made
    /// is left behind.</exception>
    public static SaveStore Open(string dataDirectory, ILogger logger, Func<DateTime> localNow)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDirectory);
        ArgumentNullException.ThrowIfNull(logger);
        ArgumentNullException.ThrowIfNull(localNow);

        string directory = Path.GetFullPath(dataDirectory);
        string? createdFolder = SaveFiles.PrepareFolder(directory, out bool shared);
        if (shared)
        {
            SaveLog.SharedFolder(logger, directory);
        }

        string lockPath = Path.Combine(directory, SaveFiles.LockFileName);
        bool createdLock = !File.Exists(lockPath);
        string path = Path.Combine(directory, FileName);
        var start = new StartFiles(createdFolder, createdLock, SaveFiles.ExistingCompanions(path));
        FileStream folderLock;
        try
        {
            folderLock = SaveFiles.Lock(directory);
        }
        catch (SaveLockedException)
        {
            throw;
        }
        catch
        {
            start.RemoveHalfMade(directory, path, logger);
            throw;
        }

        try
        {
            var opener = new SaveOpener(path, Path.Combine(directory, BackupFileName), logger, localNow);
            SaveDatabase database = opener.Open(ref start.CreatedSave, out SaveNotice? notice);
            SaveFiles.MakeDatabasePrivate(path);
            database.Prefs.OpenedAt = localNow();
            SaveLog.Opened(logger, path, database.Prefs.Count);
            return new SaveStore(directory, database, folderLock, logger, localNow, notice);
        }
        catch (Exception e)
        {
            folderLock.Dispose();
            start.RemoveHalfMade(directory, path, logger);
            if (e is SaveUnusableException || !SaveFaults.IsEnvironment(e))
            {
                throw;
            }

            throw new SaveUnusableException(path, "cannot be opened: " + SaveFaults.Describe(e, directory), e);
        }
    }

    /// <summary>
    /// Called once at the end of every frame with the unscaled time in seconds (the clock that runs on
    /// while the game is paused). Flushes changed keys if the last flush is at least 0.1 s old, and
    /// starts a backup when five minutes have passed since the last one. Never throws for a fault of
    /// the disk: a failed flush is retried, less often the longer it keeps failing.
    /// </summary>
    public void EndFrame(double unscaledSeconds)
    {
        if (_disposed)
        {
            return;
        }

        // A clock that went back (a restarted timer) must not stop saving until it catches up.
        if (unscaledSeconds < _lastFlushAt || unscaledSeconds < _retryAt - MaxRetryDelay)
        {
            _lastFlushAt = double.NegativeInfinity;
            _retryAt = double.NegativeInfinity;
        }

        if (double.IsNaN(_lastBackupAt) || unscaledSeconds < _lastBackupAt)
        {
            _lastBackupAt = unscaledSeconds;
        }

        bool backupDue = unscaledSeconds - _lastBackupAt >= BackupInterval - TimeSlack;
        bool flushDue = backupDue || unscaledSeconds - _lastFlushAt >= FlushInterval - TimeSlack;
        if ((Prefs.HasChanges || _database.HasPendingMeta) && flushDue && unscaledSeconds >= _retryAt - TimeSlack)
        {
            _lastFlushAt = unscaledSeconds;
            if (!TryFlush())
            {
                _retryAt = unscaledSeconds + RetryDelay(_failedFlushes);
            }
        }

        if (backupDue)
        {
            _lastBackupAt = unscaledSeconds;
            if ((_flushedSinceBackup || _backupFailed) && Status.CanSave)
            {
                StartBackup();
            }
        }
    }

    /// <summary>Writes the changed keys now, without the throttle. A failure is logged and kept queued.</summary>
    public void Flush()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        TryFlush();
    }

    /// <summary>Writes save.bak.db now, on the calling thread. A failure is logged.</summary>
    public void Backup()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        WaitForBackup();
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
            WaitForBackup();
            FlushAtQuit();
            if (Status.CanSave)
            {
                TryBackup();
            }
        }
        finally
        {
            _database.Dispose();
            _folderLock.Dispose();
        }
    }

    /// <summary>
    /// Waits for a backup started by <see cref="EndFrame"/>, if one is running. Whatever went wrong in
    /// it is logged here and never thrown: the quit's flush comes after this and must not be lost to it.
    /// </summary>
    internal void WaitForBackup()
    {
        Task? running = _backup;
        _backup = null;
        try
        {
            running?.Wait();
        }
        catch (Exception e)
        {
            _backupFailed = true;
            SaveLog.BackupCrashed(_logger, _backupPath, e);
        }
    }

    private static double RetryDelay(int failures) =>
        Math.Min(MaxRetryDelay, FlushInterval * Math.Pow(2, Math.Min(failures, 16) - 1));

    private bool TryFlush()
    {
        if (!Prefs.HasChanges && !_database.HasPendingMeta)
        {
            return true;
        }

        try
        {
            _database.Flush(Prefs, _localNow());
        }
        catch (Exception e) when (SaveFaults.IsEnvironment(e))
        {
            _lastFault = SaveFaults.FaultOf(e, DataDirectory);
            // One error per run of failures: a full disk would otherwise log ten lines a second.
            if (_failedFlushes++ == 0)
            {
                SaveLog.FlushFailed(_logger, SaveFaults.Describe(e, DataDirectory), e.Message);
                Status.Failing(_lastFault);
            }
            else
            {
                SaveLog.FlushFailedAgain(_logger, _failedFlushes);
            }

            return false;
        }

        if (_failedFlushes > 0)
        {
            SaveLog.FlushRecovered(_logger, _failedFlushes);
            _failedFlushes = 0;
            Status.Working();
        }

        _flushedSinceBackup = true;
        return true;
    }

    private void FlushAtQuit()
    {
        DateTime giveUp = DateTime.UtcNow + QuitLockWait;
        while (!TryFlush())
        {
            if (_lastFault != SaveFault.Locked || DateTime.UtcNow >= giveUp)
            {
                SaveLog.LostAtQuit(_logger, CountChanges());
                return;
            }

            Thread.Sleep(100);
        }
    }

    private int CountChanges()
    {
        var keys = new List<string>();
        Prefs.CopyChangedKeys(keys);
        return keys.Count;
    }

    private void StartBackup()
    {
        if (_backup is { IsCompleted: false })
        {
            return;
        }

        // The last one is done: this only logs what may have gone wrong in it.
        WaitForBackup();
        _flushedSinceBackup = false;
        _backupFailed = false;
        _backup = RunInBackground(TryBackup);
    }

    /// <summary>
    /// The backup as the worker thread and the quit run it: a fault in it, even one of the program, is
    /// logged and leaves the save and the game as they are; the next backup time tries again.
    /// </summary>
    private void TryBackup()
    {
        try
        {
            WriteBackup();
        }
        catch (Exception e)
        {
            _backupFailed = true;
            SaveLog.BackupCrashed(_logger, _backupPath, e);
        }
    }

    /// <summary>
    /// Replaces save.bak.db with a fresh copy of the committed save. What stands there now is checked
    /// first: a damaged or unusable file, or the backup of another save, is moved aside, never
    /// overwritten. Runs on the backup thread: it touches only files and its own connections.
    /// </summary>
    private void WriteBackup()
    {
        string? temp = null;
        try
        {
            temp = SaveCopy.Prepare(_savePath, _backupPath);
            BackupCheck old = SaveDatabase.Inspect(_backupPath);
            bool ours = old.State == BackupState.Empty || old.SaveId == _database.SaveId
                || (old.SaveId is null && !_database.HadSaveId);
            if (old.State is BackupState.Damaged or BackupState.Unusable)
            {
                string keptAs = SaveFiles.MoveAside(_backupPath, "save.bak.damaged", _localNow());
                SaveLog.BackupSetAside(_logger, _backupPath, old.Reason, keptAs);
            }
            else if (old.State == BackupState.Good && !ours)
            {
                string keptAs = SaveFiles.MoveAside(_backupPath, "save.bak.other", _localNow());
                SaveLog.BackupSetAside(_logger, _backupPath, "it is the backup of another save", keptAs);
            }
            else
            {
                // Left by an older game, which kept its backups in WAL mode; the copy replaces them.
                SaveFiles.DeleteCompanions(_backupPath);
            }

            SaveCopy.Commit(temp, _backupPath);
            temp = null;
        }
        catch (Exception e) when (SaveFaults.IsEnvironment(e))
        {
            _backupFailed = true;
            SaveLog.BackupFailed(_logger, _backupPath, SaveFaults.Describe(e));
        }
        finally
        {
            if (temp is not null)
            {
                SaveCopy.TryDiscard(temp);
            }
        }
    }

    /// <summary>What this start created, so that a start that fails leaves nothing half-made.</summary>
    /// <param name="createdFolder">The outermost folder this start made, or null.</param>
    /// <param name="companionsBefore">The files beside save.db that were there before this start.</param>
    private sealed class StartFiles(string? createdFolder, bool createdLock, string[] companionsBefore)
    {
        public bool CreatedSave;

        public void RemoveHalfMade(string directory, string savePath, ILogger logger)
        {
            try
            {
                if (CreatedSave)
                {
                    // A file made by this start holds nothing of the player's.
                    File.Delete(savePath);
                }

                foreach (string companion in SaveFiles.ExistingCompanions(savePath))
                {
                    if (CreatedSave || Array.IndexOf(companionsBefore, companion) < 0)
                    {
                        File.Delete(companion);
                    }
                }

                if (createdLock)
                {
                    File.Delete(Path.Combine(directory, SaveFiles.LockFileName));
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The start fails either way; its own error is the one the player sees.
                SaveLog.LeftBehind(logger, directory, e.Message);
            }

            if (createdFolder is not null && !SaveFiles.RemoveFolders(directory, createdFolder))
            {
                SaveLog.LeftBehind(logger, directory, "a folder made for the save could not be removed");
            }
        }
    }
}
