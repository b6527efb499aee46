/*
 * Checks how the store starts when its save, its backup or single rows are missing, damaged, empty
 * or foreign. The tests mostly write a good save and backup first, break them with raw bytes or a
 * plain SQLite connection, then open the store again and check the notice, the log, the files kept
 * aside and the loaded prefs. A store has to be disposed before its files are changed, since
 * disposing writes pending prefs and the backup and frees the folder for the next open.
 */
using System.Text;
using Homestead.Platform.Store;
using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Tests.Store;

public sealed class SaveRecoveryTests : IDisposable
{
    /// <summary>
    /// The time in the name is SaveFolder.Now, 2025-03-14 09:30:00, which Open passes to the store
    /// as its clock. Changing that constant breaks the file names expected in these tests.
    /// </summary>
    private const string KeptName = "save.damaged-20250314-093000.db";

    /// <summary>
    /// 19 characters repeated 400 times give 7600 bytes. They do not begin with SQLite's file
    /// header, so SQLite cannot read them as a database.
    /// </summary>
    private static readonly byte[] Garbage =
        Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("not a farm at all. ", 400)));

    private readonly SaveFolder _folder = new();

    public enum BackupState
    {
        Good,
        Missing,
        Damaged,
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The save is garbage in each case and only the backup varies, so the expected result splits
    /// in two: a good backup gives back coins 120 and farm Lan, while a missing or damaged one
    /// leads to an empty save.
    /// </summary>
    [Theory]
    [InlineData(BackupState.Good)]
    [InlineData(BackupState.Missing)]
    [InlineData(BackupState.Damaged)]
    public void A_damaged_save_is_kept_aside_and_the_backup_restored_or_a_new_save_begun(BackupState backup)
    {
        WriteSaveWithBackup();
        File.WriteAllBytes(_folder.PathOf(SaveStore.FileName), Garbage);
        string backupPath = _folder.PathOf(SaveStore.BackupFileName);
        if (backup == BackupState.Missing)
        {
            File.Delete(backupPath);
        }
        else if (backup == BackupState.Damaged)
        {
            File.WriteAllBytes(backupPath, Garbage);
        }

        using (SaveStore store = _folder.Open())
        {
            // Comparing the bytes shows that the damaged file was set aside unaltered, not
            // repaired or cut short.
            Assert.Equal(Garbage, File.ReadAllBytes(_folder.PathOf(KeptName)));
            Assert.NotNull(store.RecoveryNotice);
            Assert.Contains(KeptName, store.RecoveryNotice.English, StringComparison.Ordinal);
            Assert.True(_folder.Logger.Has(LogLevel.Warning, KeptName));
            if (backup == BackupState.Good)
            {
                Assert.Contains("backup was restored", store.RecoveryNotice.English, StringComparison.Ordinal);
                Assert.Equal(120, store.Prefs.GetInt("coins"));
                Assert.Equal("Lan", store.Prefs.GetString("farm"));
            }
            else
            {
                Assert.Contains("new save was started", store.RecoveryNotice.English, StringComparison.Ordinal);
                Assert.Equal(0, store.Prefs.Count);
            }

            // The bad backup is kept under a name of its own, not lost to the next backup.
            Assert.Equal(backup == BackupState.Damaged,
                File.Exists(_folder.PathOf("save.bak.damaged-20250314-093000.db")));
            // A write after the recovery, read back by the next open, shows that the recovered
            // save is a working one and that the notice is given once only.
            store.Prefs.SetInt("after", 1);
        }

        using SaveStore reopened = _folder.Open();
        Assert.Null(reopened.RecoveryNotice);
        Assert.Equal(1, reopened.Prefs.GetInt("after"));
    }

    [Fact]
    public void A_file_that_opens_but_fails_the_integrity_check_counts_as_damaged()
    {
        WriteSaveWithBackup();
        string path = _folder.PathOf(SaveStore.FileName);
        // Without a -wal file the committed pages are all in the main file. Otherwise a page in
        // the log could hide the byte changed below.
        Assert.False(File.Exists(path + "-wal"));
        // Rename the key in the table page only, so the row no longer matches its index entry:
        // SQLite still opens and reads the file, only the check notices.
        byte[] bytes = File.ReadAllBytes(path);
        // IndexOf finds the first copy of the key only, so the other copy, in the index, still
        // says coins. A result of -1 would mean the key was not found and the edit would have
        // nothing to hit.
        int at = bytes.AsSpan().IndexOf("coins"u8);
        Assert.True(at > 0);
        bytes[at] = (byte)'k';
        File.WriteAllBytes(path, bytes);

        using SaveStore store = _folder.Open();

        Assert.True(_folder.Logger.Has(LogLevel.Warning, "integrity check"));
        Assert.True(File.Exists(_folder.PathOf(KeptName)));
        // The value comes from the backup. Had the store loaded the patched file, the key koins
        // would be there instead.
        Assert.Equal(120, store.Prefs.GetInt("coins"));
        Assert.False(store.Prefs.HasKey("koins"));
    }

    /// <summary>
    /// Ways the main save can be unusable while the backup is good. NoKeys is a valid database
    /// whose prefs table has no rows, and Foreign is a valid database with a table of another
    /// program.
    /// </summary>
    public enum SaveState
    {
        Missing,
        MissingBesideAForeignWal,
        Empty,
        EmptyBesideAForeignWal,
        NoKeys,
        Foreign,
    }

    /// <summary>
    /// The second value is the beginning of the notice and the third a file that must exist
    /// afterwards. It is null for a plain missing save, where there is nothing to keep aside.
    /// </summary>
    [Theory]
    [InlineData(SaveState.Missing, "Your save was missing, so your last backup was restored.", null)]
    [InlineData(SaveState.MissingBesideAForeignWal, "Your save was missing, so your last backup was restored.",
        "save.orphaned-20250314-093000.db-wal")]
    [InlineData(SaveState.Empty, "Your save was empty, so it was kept aside as save.empty-20250314-093000.db",
        "save.empty-20250314-093000.db")]
    [InlineData(SaveState.EmptyBesideAForeignWal, "Your save was empty, so it was kept aside as",
        "save.empty-20250314-093000.db-wal")]
    [InlineData(SaveState.NoKeys, "Your save was empty, so it was kept aside as", "save.empty-20250314-093000.db")]
    [InlineData(SaveState.Foreign, "Your save file was not a Homestead save, so it was kept aside as",
        "save.foreign-20250314-093000.db")]
    public void A_missing_empty_or_foreign_save_beside_a_good_backup_restores_it_and_tells(
        SaveState state, string told, string? kept)
    {
        WriteSaveWithBackup();
        string path = _folder.PathOf(SaveStore.FileName);
        // The delete alone makes the Missing case, which is why the switch has no branch for it.
        // The other branches build their file from nothing, so the two that use SQLite must
        // connect with create set to true.
        File.Delete(path);
        switch (state)
        {
            case SaveState.MissingBesideAForeignWal:
                WriteForeignWal(path + "-wal");
                break;
            case SaveState.Empty:
                File.WriteAllBytes(path, []);
                break;
            case SaveState.EmptyBesideAForeignWal:
                File.WriteAllBytes(path, []);
                WriteForeignWal(path + "-wal");
                break;
            case SaveState.NoKeys:
                using (var file = _folder.Connect(SaveStore.FileName, create: true))
                {
                    Execute(file, """
                        CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT);
                        CREATE TABLE meta (name TEXT PRIMARY KEY, value TEXT);
                        """);
                }

                break;
            case SaveState.Foreign:
                using (var other = _folder.Connect(SaveStore.FileName, create: true))
                {
                    Execute(other, "CREATE TABLE photos (id INTEGER PRIMARY KEY, name TEXT); INSERT INTO photos VALUES (1, 'x')");
                }

                break;
        }

        using (SaveStore store = _folder.Open())
        {
            Assert.NotNull(store.RecoveryNotice);
            Assert.StartsWith(told, store.RecoveryNotice.English, StringComparison.Ordinal);
            Assert.EndsWith("backup was restored.", store.RecoveryNotice.English, StringComparison.Ordinal);
            Assert.Equal(120, store.Prefs.GetInt("coins"));
            Assert.Equal("Lan", store.Prefs.GetString("farm"));
            if (kept is not null)
            {
                Assert.True(File.Exists(_folder.PathOf(kept)), kept);
            }

            // The restored 120 becomes 121, and disposing backs that up. Finding 121 in the
            // backup, with no save.bak.other file beside it, shows that the restored save and its
            // backup are still taken as belonging together.
            store.Prefs.SetInt("coins", 121);
        }

        // The restored save goes on making backups of itself.
        Assert.Equal((121L, (string?)null), _folder.ReadRows(SaveStore.BackupFileName)["coins"]);
        Assert.Empty(Directory.GetFiles(_folder.DataDirectory, "save.bak.other-*"));
    }

    [Fact]
    public void A_first_start_is_silent_and_a_missing_save_with_a_damaged_backup_tells_and_keeps_the_backup()
    {
        using (SaveStore first = _folder.Open())
        {
            Assert.Null(first.RecoveryNotice);
        }

        // The first game quit before it stored a key: its backup holds nothing to restore or to lose.
        File.Delete(_folder.PathOf(SaveStore.FileName));
        using (SaveStore second = _folder.Open())
        {
            Assert.Null(second.RecoveryNotice);
            // The pattern matches backups kept aside under names such as save.bak.damaged-... and
            // save.bak.other-..., so an empty backup must be replaced without leaving a copy.
            Assert.Empty(Directory.GetFiles(_folder.DataDirectory, "save.bak.*-*"));
            second.Prefs.SetInt("coins", 5);
        }

        Assert.Equal((5L, (string?)null), _folder.ReadRows(SaveStore.BackupFileName)["coins"]);

        // By now the backup holds coins 5. Deleting the save and overwriting the backup leaves
        // nothing to restore from, so the notice has to account for both files.
        File.Delete(_folder.PathOf(SaveStore.FileName));
        File.WriteAllBytes(_folder.PathOf(SaveStore.BackupFileName), Garbage);

        using SaveStore store = _folder.Open();
        Assert.Equal(
            "Your save was missing; the backup was damaged (kept aside as save.bak.damaged-20250314-093000.db), " +
            "so a new save was started.",
            store.RecoveryNotice?.English);
        Assert.Equal(Garbage, File.ReadAllBytes(_folder.PathOf("save.bak.damaged-20250314-093000.db")));
    }

    [Fact]
    public void A_backup_is_never_overwritten_by_a_save_that_did_not_start_from_it()
    {
        WriteSaveWithBackup();
        byte[] farmBackup = File.ReadAllBytes(_folder.PathOf(SaveStore.BackupFileName));
        // Another farm's save put in place by hand: a good file, but not the one this backup is of.
        File.Delete(_folder.PathOf(SaveStore.FileName));
        // The backup is moved out of the way so that the next open begins a new save. Left in
        // place, it would be restored and the two saves would be related.
        File.Move(_folder.PathOf(SaveStore.BackupFileName), _folder.PathOf("keep.db"));
        using (SaveStore other = _folder.Open())
        {
            other.Prefs.SetInt("coins", 9);
        }

        // Overwriting is needed because disposing the other save has just written a backup of its
        // own under this name.
        File.Move(_folder.PathOf("keep.db"), _folder.PathOf(SaveStore.BackupFileName), overwrite: true);

        using (SaveStore store = _folder.Open())
        {
            Assert.Null(store.RecoveryNotice);
            Assert.Equal(9, store.Prefs.GetInt("coins"));
        }

        // The farm's backup must survive byte for byte under a new name, while the usual backup
        // name now holds the other save's 9 coins.
        string kept = Assert.Single(Directory.GetFiles(_folder.DataDirectory, "save.bak.other-*.db"));
        Assert.Equal(farmBackup, File.ReadAllBytes(kept));
        Assert.Equal((9L, (string?)null), _folder.ReadRows(SaveStore.BackupFileName)["coins"]);
    }

    /// <summary>
    /// Things that can stand at the backup's path without being a backup. Folder is a directory,
    /// which a new backup file cannot simply replace.
    /// </summary>
    public enum BadBackup
    {
        Garbage,
        Empty,
        Folder,
    }

    [Theory]
    [InlineData(BadBackup.Garbage)]
    [InlineData(BadBackup.Empty)]
    [InlineData(BadBackup.Folder)]
    public void A_damaged_or_unusable_backup_is_kept_aside_and_a_fresh_one_written(BadBackup bad)
    {
        WriteSaveWithBackup();
        string backup = _folder.PathOf(SaveStore.BackupFileName);
        File.Delete(backup);
        switch (bad)
        {
            case BadBackup.Garbage:
                File.WriteAllBytes(backup, Garbage);
                break;
            case BadBackup.Empty:
                File.WriteAllBytes(backup, []);
                break;
            case BadBackup.Folder:
                Directory.CreateDirectory(backup);
                break;
        }

        using (SaveStore store = _folder.Open())
        {
            // The save itself is good, so the player gets no notice. The trouble with the backup
            // shows in the log only.
            Assert.Null(store.RecoveryNotice);
            store.Prefs.SetInt("coins", 130);
        }

        // Path.Exists is true for directories as well as files, which the Folder case needs;
        // File.Exists would be false there.
        Assert.True(Path.Exists(_folder.PathOf("save.bak.damaged-20250314-093000.db")));
        Assert.Equal((130L, (string?)null), _folder.ReadRows(SaveStore.BackupFileName)["coins"]);
        Assert.True(_folder.Logger.Has(LogLevel.Warning, "save.bak.damaged-20250314-093000.db"));
    }

    [Fact]
    public void A_backup_is_one_file_that_a_plain_copy_restores_whole()
    {
        using (SaveStore store = _folder.Open())
        {
            store.Prefs.SetInt("coins", 7);
            store.Flush();
            store.Backup();
            // A second backup replaces the first one in place.
            store.Prefs.SetInt("coins", 8);
            store.Flush();
            store.Backup();
            // Checked while the store is open, so the backup must be complete as a single file as
            // soon as Backup returns, not only after the quit has tidied up.
            Assert.False(SaveFilesBeside(SaveStore.BackupFileName));

            File.Copy(_folder.PathOf(SaveStore.BackupFileName), _folder.PathOf("copy.db"));
        }

        Assert.Equal((8L, (string?)null), _folder.ReadRows("copy.db")["coins"]);
        using var copy = _folder.Connect("copy.db");
        using var command = copy.CreateCommand();
        // WAL mode is recorded in the database file itself, so a copy would carry it along. The
        // answer delete means the file uses a rollback journal and needs no -wal beside it to be
        // whole.
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("delete", command.ExecuteScalar());
    }

    [Fact]
    public void A_row_that_breaks_the_schema_is_skipped_kept_in_a_copy_and_the_rest_loads()
    {
        WriteSaveWithBackup();
        using (var file = _folder.Connect())
        {
            Execute(file, """
                PRAGMA ignore_check_constraints = ON;
                INSERT INTO prefs VALUES ('level', 'three', NULL), ('both', 1, 'x');
                """);
        }

        using (SaveStore store = _folder.Open())
        {
            Assert.Null(store.RecoveryNotice);
            // Bad rows among good ones do not condemn the file: it stays in place and nothing is
            // restored from the backup.
            Assert.Empty(Directory.GetFiles(_folder.DataDirectory, "save.damaged-*"));
            Assert.Equal(120, store.Prefs.GetInt("coins"));
            Assert.Equal("Lan", store.Prefs.GetString("farm"));
            Assert.False(store.Prefs.HasKey("level"));
            Assert.True(_folder.Logger.Has(LogLevel.Warning, "key level:"));
            Assert.True(_folder.Logger.Has(LogLevel.Warning, "key both:"));
        }

        // The save is left with its two good rows, while the copy made before the cleaning has all
        // four. The keys are sorted because ReadRows asks for no order.
        Assert.Equal(["coins", "farm"], _folder.ReadRows().Keys.Order());
        Assert.Equal(4, _folder.ReadRows("save.skipped-20250314-093000.db").Count);

        using SaveStore again = _folder.Open();
        // The bad rows are gone from the file, so a further start has nothing to skip and makes no
        // new copy for them.
        Assert.False(_folder.Logger.Has(LogLevel.Warning, "Skipped"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_whose_every_row_is_skipped_is_kept_and_the_backup_restored_and_left_whole(bool backup)
    {
        using (SaveStore store = _folder.Open())
        {
            store.Prefs.SetInt("coin", 500);
            store.Prefs.SetInt("level", 7);
        }

        if (!backup)
        {
            File.Delete(_folder.PathOf(SaveStore.BackupFileName));
        }

        using (var file = _folder.Connect())
        {
            // Both rows were stored as integers, so giving them a text value as well makes the
            // whole table unreadable to the store.
            Execute(file, "PRAGMA ignore_check_constraints = ON; UPDATE prefs SET text_value = 'x'");
        }

        using (SaveStore store = _folder.Open())
        {
            Assert.NotNull(store.RecoveryNotice);
            Assert.Contains("Your save was damaged", store.RecoveryNotice.English, StringComparison.Ordinal);
            // With a backup to restore, the save is moved aside as damaged. Without one, the
            // notice names the copy made for skipped rows. Either way both rows can still be read
            // from the kept file.
            string kept = backup ? KeptName : "save.skipped-20250314-093000.db";
            Assert.Contains(kept, store.RecoveryNotice.English, StringComparison.Ordinal);
            Assert.Equal(2, _folder.ReadRows(kept).Count);
            if (backup)
            {
                Assert.Contains("backup was restored", store.RecoveryNotice.English, StringComparison.Ordinal);
                Assert.Equal((500, 7), (store.Prefs.GetInt("coin"), store.Prefs.GetInt("level")));
            }
            else
            {
                Assert.Contains("new save was started", store.RecoveryNotice.English, StringComparison.Ordinal);
                Assert.Equal(0, store.Prefs.Count);
            }

            // The game writes its state and quits; the quit's backup must not cost the good one.
            store.Prefs.SetInt("level", 8);
        }

        if (backup)
        {
            // Only level was set after the restore, so coin 500 can be in the backup only if it
            // was carried over from the old one. A backup of a newly started save would have lost
            // it.
            Assert.Equal(500L, _folder.ReadRows(SaveStore.BackupFileName)["coin"].Int);
        }
    }

    private bool SaveFilesBeside(string name) =>
        SaveFilesSuffixes.Any(suffix => File.Exists(_folder.PathOf(name + suffix)));

    /// <summary>
    /// What SQLite may leave next to a database, and a .new file. A backup that left one of these
    /// would not be a single finished file.
    /// </summary>
    private static readonly string[] SaveFilesSuffixes = ["-wal", "-shm", "-journal", ".new"];

    private static void Execute(Microsoft.Data.Sqlite.SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The -wal of a database that is still open elsewhere, copied before any checkpoint.</summary>
    private void WriteForeignWal(string target)
    {
        // Automatic checkpoints are off, so the rows stay in the log. The copy must be made before
        // the connection is disposed, since closing the last connection moves the log into the
        // database and deletes it.
        string other = _folder.PathOf("other.db");
        using var connection = _folder.Connect("other.db", create: true);
        Execute(connection, """
            PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0;
            CREATE TABLE photos (id INTEGER PRIMARY KEY, name TEXT); INSERT INTO photos VALUES (1, 'x');
            """);
        File.Copy(other + "-wal", target);
    }

    /// <summary>
    /// Disposing at the end of the method writes both keys to the save and then to the backup, so
    /// each file holds coins 120 and farm Lan. It also frees the folder, so callers may change the
    /// files at once.
    /// </summary>
    private void WriteSaveWithBackup()
    {
        using SaveStore store = _folder.Open();
        store.Prefs.SetInt("coins", 120);
        store.Prefs.SetString("farm", "Lan");
    }
}
