using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Store;

/// <summary>
/// Finds a playable save at start. A save.db that is damaged, another program's database, empty or
/// missing is replaced by a good save.bak.db; whatever stood there is moved aside, never deleted.
/// </summary>
internal sealed class SaveOpener(string path, string backupPath, ILogger logger, Func<DateTime> localNow)
{
    /// <param name="createdSave">Set when this start created save.db, so a failed start removes it.</param>
    /// <param name="notice">What the player is told, or null when the save opened as it was.</param>
    public SaveDatabase Open(ref bool createdSave, out SaveNotice? notice)
    {
        notice = null;
        if (Directory.Exists(path))
        {
            throw new SaveUnusableException(path, "is a folder, not a save file");
        }

        SaveCondition condition;
        SaveDatabase? current = null;
        string? keptAs = null;
        bool leftovers = false;
        bool unreadable = false;
        if (!File.Exists(path))
        {
            condition = SaveCondition.Missing;
            if (SaveFiles.HasCompanions(path))
            {
                // A -wal without its database belongs to no save that SQLite could check; a new file
                // beside it would take its pages as its own. The player is told of the missing save.
                SetAside(SaveCondition.Missing, "its -wal or -shm was left without it");
                leftovers = true;
            }
        }
        else if (new FileInfo(path).Length == 0)
        {
            condition = SaveCondition.Empty;
            if (SaveFiles.HasCompanions(path))
            {
                keptAs = SetAside(SaveCondition.Empty, "the file is empty beside a -wal or -shm");
            }
        }
        else
        {
            SaveOpening opening = SaveDatabase.Open(path, logger);
            if (opening.Database is { } database)
            {
                if (database.Prefs.Count > 0)
                {
                    KeepSkippedRows(database);
                    return database;
                }

                // Not one key: a new game that never saved, or a file emptied by hand. One whose every
                // row was skipped held a game that cannot be played, and must not end the backup.
                unreadable = database.SkippedRows > 0;
                condition = unreadable ? SaveCondition.Damaged : SaveCondition.Empty;
                current = database;
            }
            else
            {
                condition = opening.Condition;
                keptAs = SetAside(condition, opening.Reason);
            }
        }

        BackupCheck backup;
        try
        {
            backup = SaveDatabase.Inspect(backupPath);
        }
        catch
        {
            current?.Dispose();
            throw;
        }

        if (backup.State == BackupState.Good)
        {
            if (current is not null)
            {
                current.Dispose();
                keptAs = unreadable
                    ? SetAside(SaveCondition.Damaged, "not one of its rows holds a value of its key's type")
                    : SetAside(SaveCondition.Empty, "it holds no keys");
            }
            else if (File.Exists(path))
            {
                keptAs = SetAside(SaveCondition.Empty, "the file is empty");
            }

            SaveCopy.Write(backupPath, path);
            SaveLog.Restored(logger, backupPath);
            notice = SaveTexts.Recovered(condition, keptAs, restored: true, backupKeptAs: null);
            return OpenFresh(ref createdSave, "the restored backup");
        }

        string? backupKeptAs = null;
        if (backup.State is BackupState.Damaged or BackupState.Unusable)
        {
            backupKeptAs = SaveFiles.MoveAside(backupPath, "save.bak.damaged", localNow());
            SaveLog.BackupSetAside(logger, backupPath, backup.Reason, backupKeptAs);
        }

        if (unreadable)
        {
            keptAs = KeepSkippedRows(current!);
        }

        // A first start, or a new game that never saved and has no backup to miss: nothing to tell.
        bool silent = condition is SaveCondition.Missing or SaveCondition.Empty
            && keptAs is null && backupKeptAs is null && !leftovers;
        if (!silent)
        {
            SaveLog.StartedFresh(logger);
            notice = SaveTexts.Recovered(condition, keptAs, restored: false, backupKeptAs);
        }

        return current ?? OpenFresh(ref createdSave, "a new save");
    }

    private SaveDatabase OpenFresh(ref bool createdSave, string what)
    {
        createdSave |= SaveFiles.CreatePrivate(path);
        SaveOpening opening = SaveDatabase.Open(path, logger);
        return opening.Database
            ?? throw new SaveUnusableException(path, $"cannot hold {what}: {opening.Reason}");
    }

    private string SetAside(SaveCondition condition, string reason)
    {
        string prefix = condition switch
        {
            SaveCondition.Missing => "save.orphaned",
            SaveCondition.Empty => "save.empty",
            SaveCondition.Foreign => "save.foreign",
            _ => "save.damaged",
        };
        string keptAs = SaveFiles.MoveAside(path, prefix, localNow());
        SaveLog.Damaged(logger, path, reason, keptAs);
        return keptAs;
    }

    /// <summary>
    /// Rows that break the schema were left out of the game; a copy of the file as it was keeps them,
    /// and only then do they leave the save, so the next start does not meet them again.
    /// </summary>
    /// <returns>The copy's file name, or null when there was nothing to keep or no copy could be made.</returns>
    private string? KeepSkippedRows(SaveDatabase database)
    {
        if (database.SkippedRows == 0)
        {
            return null;
        }

        string directory = Path.GetDirectoryName(path)!;
        string copyName = SaveFiles.FreeName(directory, "save.skipped", localNow());
        int rows = database.SkippedRows;
        try
        {
            SaveCopy.Write(path, Path.Combine(directory, copyName));
            database.DropSkippedRows();
            SaveLog.SkippedKept(logger, rows, copyName);
            return copyName;
        }
        catch (Exception e) when (SaveFaults.IsEnvironment(e))
        {
            // The rows stay in the file until a start can copy them; the game plays without them.
            SaveLog.SkippedNotKept(logger, SaveFaults.Describe(e));
            return null;
        }
    }
}
