/*
 * Checks the store's ordinary life: prefs are changed in memory, written to the file by Flush or
 * EndFrame, backed up at intervals and at quit, and guarded by a lock on the folder. Time is
 * whatever number of seconds a test passes to EndFrame, so the tests need not wait for a clock.
 * They mostly read the files through a second SQLite connection from SaveFolder, which sees what
 * is committed and not what is still in memory.
 */
using Homestead.Platform.Store;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Tests.Store;

public sealed class SaveStoreTests : IDisposable
{
    // A key that would break a statement built by concatenation.
    private const string HostileKey = "it's'); DROP TABLE prefs; --";

    private readonly SaveFolder _folder = new();

    /// <summary>
    /// Runs after the test method has returned and its using declarations have closed the store and
    /// connections, so the folder is deleted with nothing of theirs still open.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Reopening_keeps_every_key_and_its_type()
    {
        using (SaveStore store = _folder.Open())
        {
            Prefs prefs = store.Prefs;
            prefs.SetInt("min", int.MinValue);
            prefs.SetInt("max", int.MaxValue);
            prefs.SetInt("zero", 0);
            prefs.SetString("empty", "");
            prefs.SetString("name", "Nông trại Hoa Sen 🌾");
            prefs.SetString(HostileKey, "still data");
            prefs.SetInt("swap", 7);
            prefs.SetString("back", "seven");
            // Puts the first types of swap and back into the file. Without this flush, the changes
            // below would be merged in memory and no existing row would have to change its column.
            store.Flush();
            // Each changes type after it is already in the file.
            prefs.SetString("swap", "seven");
            prefs.SetInt("back", 7);
        }

        using SaveStore reopened = _folder.Open();
        Prefs loaded = reopened.Prefs;
        Assert.Null(reopened.RecoveryNotice);
        Assert.Equal(8, loaded.Count);
        Assert.Equal(int.MinValue, loaded.GetInt("min"));
        Assert.Equal(int.MaxValue, loaded.GetInt("max"));
        // The value alone cannot prove that a stored zero is there, because GetInt also gives 0
        // for a key that holds a string, as swap shows below.
        Assert.True(loaded.HasKey("zero"));
        Assert.True(loaded.HasKey("empty"));
        Assert.Equal("", loaded.GetString("empty"));
        Assert.Equal("Nông trại Hoa Sen 🌾", loaded.GetString("name"));
        Assert.Equal("still data", loaded.GetString(HostileKey));
        Assert.Equal(("seven", 0), (loaded.GetString("swap"), loaded.GetInt("swap")));
        Assert.Equal(("", 7), (loaded.GetString("back"), loaded.GetInt("back")));
        Assert.True(_folder.Logger.Has(LogLevel.Information, "with 8 keys"));
    }

    [Fact]
    public void Writes_stay_in_memory_until_a_flush_then_all_reach_the_file()
    {
        using SaveStore store = _folder.Open();
        store.Prefs.SetInt("tangvang", 3);
        store.Prefs.SetString("farm", "Lan");
        Assert.Empty(_folder.ReadRows());

        // The first frame has no earlier flush to wait for, so it writes at once.
        store.EndFrame(1.0);

        Assert.False(store.Prefs.HasChanges);
        Dictionary<string, (long? Int, string? Text)> rows = _folder.ReadRows();
        Assert.Equal(2, rows.Count);
        Assert.Equal((3L, (string?)null), rows["tangvang"]);
        Assert.Equal(((long?)null, "Lan"), rows["farm"]);

        using SqliteConnection file = _folder.Connect();
        using SqliteCommand command = file.CreateCommand();
        command.CommandText = "SELECT value FROM meta WHERE name = 'schema_version'";
        Assert.Equal("1", command.ExecuteScalar());
    }

    /// <summary>
    /// The rows go in through a plain connection, so it is the table's own CHECK that refuses them,
    /// whatever program writes. 'abc' stays text in the integer column, because SQLite converts
    /// only what looks like a number.
    /// </summary>
    [Theory]
    [InlineData("INSERT INTO prefs VALUES ('both', 1, 'x')")]
    [InlineData("INSERT INTO prefs VALUES ('neither', NULL, NULL)")]
    [InlineData("INSERT INTO prefs VALUES ('text-as-int', 'abc', NULL)")]
    public void The_file_refuses_a_row_that_is_not_exactly_one_value(string insert)
    {
        using SaveStore store = _folder.Open();
        using SqliteConnection file = _folder.Connect();
        using SqliteCommand command = file.CreateCommand();
        command.CommandText = insert;
        var refused = Assert.Throws<SqliteException>(() => command.ExecuteNonQuery());
        Assert.Contains("CHECK", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Flushes_at_most_once_per_tenth_of_a_second()
    {
        using SaveStore store = _folder.Open();
        store.Prefs.SetInt("a", 1);
        store.EndFrame(10.0);
        store.Prefs.SetInt("b", 2);
        // Only 0.05 seconds after the last flush, so b stays in memory and the file still has a
        // alone.
        store.EndFrame(10.05);

        Assert.True(store.Prefs.HasChanges);
        Assert.Equal(["a"], _folder.ReadRows().Keys);

        // The edge of the window counts as due. In doubles 10.1 - 10.0 is slightly less than 0.1,
        // so a test of the difference against 0.1 would hold this flush back.
        store.EndFrame(10.1);
        Assert.False(store.Prefs.HasChanges);
        Assert.Equal(2, _folder.ReadRows().Count);
    }

    [Fact]
    public void A_delete_reaches_the_file_and_a_later_set_in_the_same_window_wins()
    {
        using (SaveStore store = _folder.Open())
        {
            store.Prefs.SetInt("gone", 1);
            store.Prefs.SetInt("reborn", 1);
            store.Flush();

            // Both keys are already in the file, so the deletes have real rows to remove. For
            // reborn the later set must win over the pending delete, and its type changes from int
            // to string as well.
            store.Prefs.DeleteKey("gone");
            store.Prefs.DeleteKey("reborn");
            store.Prefs.SetString("reborn", "again");
            store.EndFrame(0);

            Assert.Equal(["reborn"], _folder.ReadRows().Keys);
        }

        using SaveStore reopened = _folder.Open();
        Assert.False(reopened.Prefs.HasKey("gone"));
        Assert.Equal("again", reopened.Prefs.GetString("reborn"));
    }

    [Fact]
    public void A_failed_flush_keeps_the_changes_and_a_later_frame_writes_them()
    {
        using SaveStore store = _folder.Open();
        store.Prefs.SetInt("coins", 5);
        using (SqliteConnection other = _folder.Connect())
        using (SqliteTransaction blocking = other.BeginTransaction(deferred: false))
        {
            // The other connection's transaction is not deferred, so it holds the write lock from
            // the start and both flushes fail. The frames are 0.2 seconds apart so that the
            // throttle lets each one try.
            store.EndFrame(1.0);
            store.EndFrame(1.2);
            Assert.True(store.Prefs.HasChanges);
            blocking.Rollback();
        }

        store.EndFrame(1.4);

        Assert.False(store.Prefs.HasChanges);
        Assert.Equal((5L, (string?)null), _folder.ReadRows()["coins"]);
        // Two failures give a single error line, so a lasting fault does not fill the log; the
        // count is reported once a write succeeds.
        Assert.Single(_folder.Logger.Lines, line => line.Level == LogLevel.Error);
        Assert.True(_folder.Logger.Has(LogLevel.Information, "after 2 failed attempts"));
    }

    [Fact]
    public void Backs_up_every_five_minutes_with_the_changes_of_that_frame()
    {
        string backup = _folder.PathOf(SaveStore.BackupFileName);
        using SaveStore store = _folder.Open();
        store.Prefs.SetInt("day", 1);
        store.EndFrame(0);
        store.Prefs.SetInt("day", 2);
        // Writes day 2 at 299.95, just short of the five minutes that began at 0. The frame at
        // 300.0 then falls inside the flush window, and day 3 reaches the backup only if the
        // backup forces a flush first.
        store.EndFrame(299.95);
        Assert.False(File.Exists(backup));

        // The throttle would hold this one back; the backup must not miss it.
        store.Prefs.SetInt("day", 3);
        store.EndFrame(300.0);
        // The backup runs in the background, so its file may not be there when EndFrame returns.
        store.WaitForBackup();

        Assert.Equal((3L, (string?)null), _folder.ReadRows(SaveStore.BackupFileName)["day"]);
    }

    [Fact]
    public void The_periodic_backup_runs_off_the_frame_loop_on_the_committed_save()
    {
        string backup = _folder.PathOf(SaveStore.BackupFileName);
        using SaveStore store = _folder.Open();
        var held = new List<Action>();
        // Holds the work back instead of running it, so the test decides when the backup happens.
        // The store is given a finished task and carries on as if it were done.
        store.RunInBackground = work =>
        {
            held.Add(work);
            return Task.CompletedTask;
        };
        store.Prefs.SetInt("day", 1);
        store.EndFrame(0);
        store.Prefs.SetInt("day", 2);
        store.EndFrame(300.0);

        // The frame is over and the backup has not been written on it.
        Assert.False(File.Exists(backup));
        Action work = Assert.Single(held);

        // Play goes on while the backup works from its own connection, on what is committed by then.
        store.Prefs.SetInt("day", 3);
        // Commits day 3 before the held work runs. The backup reads the save when it runs, not
        // when it was queued, so it holds 3 and not 2.
        store.EndFrame(300.2);
        work();

        Assert.Equal((3L, (string?)null), _folder.ReadRows(SaveStore.BackupFileName)["day"]);
    }

    [Fact]
    public void A_backup_that_breaks_on_its_thread_is_logged_in_play_and_costs_neither_the_next_backup_nor_the_quit()
    {
        // Not in a using statement, because Dispose is itself checked at the end.
        SaveStore store = _folder.Open();
        store.RunInBackground = _ => Task.FromException(new InvalidOperationException("the worker broke"));
        store.Prefs.SetInt("coin", 1);
        store.EndFrame(0);
        store.Prefs.SetInt("coin", 2);
        store.EndFrame(300);
        // The failed task is only noticed later: nothing is logged at 300, and the one error line
        // appears by the frame at 600, whose own backup succeeds with coin 3.
        Assert.False(_folder.Logger.Has(LogLevel.Error, "Backup"));

        store.RunInBackground = work =>
        {
            work();
            return Task.CompletedTask;
        };
        store.Prefs.SetInt("coin", 3);
        store.EndFrame(600);
        Assert.Single(_folder.Logger.Lines, line => line.Level == LogLevel.Error
            && line.Message.Contains("Backup", StringComparison.Ordinal));
        Assert.Equal(3L, _folder.ReadRows(SaveStore.BackupFileName)["coin"].Int);

        store.RunInBackground = _ => Task.FromException(new InvalidOperationException("the worker broke"));
        store.Prefs.SetInt("coin", 4);
        store.EndFrame(900);
        store.Prefs.SetInt("coin", 5);

        // The backup at 900 has failed too and coin 5 is still unsaved. Dispose must not throw,
        // and must write the value to both the save and the backup.
        Assert.Null(Record.Exception(store.Dispose));
        Assert.Equal(5L, _folder.ReadRows()["coin"].Int);
        Assert.Equal(5L, _folder.ReadRows(SaveStore.BackupFileName)["coin"].Int);
    }

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_until_the_first_quits()
    {
        SaveStore first = _folder.Open();

        var refused = Assert.Throws<SaveLockedException>(() => _folder.Open());
        Assert.Equal($"Another Homestead is already running with the data folder {first.DataDirectory}.",
            refused.Message);

        first.Dispose();
        // Disposing twice must do no harm, and the folder must be free for the next open
        // afterwards.
        first.Dispose();
        using SaveStore second = _folder.Open();
        Assert.Equal(0, second.Prefs.Count);
    }

    [Fact]
    public void The_folder_and_its_files_are_private_to_the_player()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        const UnixFileMode file = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (SaveStore store = _folder.Open())
        {
            store.Prefs.SetInt("a", 1);
            store.Flush();
            Assert.Equal(file | UnixFileMode.UserExecute, File.GetUnixFileMode(_folder.DataDirectory));
            // The -wal and -shm files exist only while the database is open, so they are checked
            // here. The backup is written when the store is disposed, so it is checked after the
            // block.
            foreach (string name in new[] { "save.db", "save.db-wal", "save.db-shm", "save.lock" })
            {
                Assert.Equal((name, file), (name, File.GetUnixFileMode(_folder.PathOf(name))));
            }
        }

        Assert.Equal(file, File.GetUnixFileMode(_folder.PathOf(SaveStore.BackupFileName)));
    }

    [Fact]
    public void Rows_that_are_not_a_clean_int_or_string_are_skipped_and_logged()
    {
        Directory.CreateDirectory(_folder.DataDirectory);
        // The folder is made by hand because no store has run yet. Pooling is off so that
        // disposing the connection really closes the file before the store opens it.
        using (var file = new SqliteConnection($"Data Source={_folder.PathOf(SaveStore.FileName)};Pooling=False"))
        {
            file.Open();
            using SqliteCommand command = file.CreateCommand();
            // An older or hand-edited file without the CHECK.
            command.CommandText = """
                CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT);
                INSERT INTO prefs VALUES ('good', 5, NULL), ('text', NULL, 'ok'), ('huge', 4294967296, NULL),
                    ('real', 1.5, NULL), ('both', 1, 'x'), ('blob', NULL, X'00');
                """;
            command.ExecuteNonQuery();
        }

        using SaveStore store = _folder.Open();

        Assert.Null(store.RecoveryNotice);
        // Only good and text remain. 4294967296 does not fit an int, 1.5 is not whole, both has
        // two values, and a blob is not text.
        Assert.Equal(2, store.Prefs.Count);
        Assert.Equal(5, store.Prefs.GetInt("good"));
        Assert.Equal("ok", store.Prefs.GetString("text"));
        foreach (string bad in new[] { "huge", "real", "both", "blob" })
        {
            Assert.True(_folder.Logger.Has(LogLevel.Warning, $"key {bad}:"), bad);
        }
    }
}
