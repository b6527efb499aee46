/*
 * Checks what a save store writes as its saved time and how stored values read back. The tests
 * drive the store through its prefs, then look at the SQLite file over a second connection, either
 * to read the meta row or to spoil it before reopening. The last test needs no file and works on
 * prefs alone. Each test gets its own temporary folder, which is removed on disposal.
 */
using Homestead.Platform.Store;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Tests.Store;

public sealed class SavedAtAndTypeTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Reads the row from the file itself, so an assertion on it does not depend on what the open
    /// store remembers. Gives null when the row is missing or its value is not text.
    /// </summary>
    private string? StoredSavedAt()
    {
        using SqliteConnection file = _folder.Connect();
        using SqliteCommand command = file.CreateCommand();
        command.CommandText = "SELECT value FROM meta WHERE name = 'saved_at'";
        return command.ExecuteScalar() as string;
    }

    [Fact]
    public void Each_flush_records_its_local_time_moves_the_saved_time_on_and_the_next_open_reads_it_back()
    {
        // The 700 ms matter: the stored text has whole seconds, so the saved time comes back as
        // 23:59:58 exactly and not as this value.
        var now = new DateTime(2026, 12, 31, 23, 59, 58, 700);
        var logger = new RecordingLogger();
        // The lambda captures the variable, not its value, so each later assignment to now moves
        // this store's clock.
        using (SaveStore store = SaveStore.Open(_folder.DataDirectory, logger, () => now))
        {
            Assert.Null(store.Prefs.SavedAt);
            Assert.Equal(now, store.Prefs.OpenedAt);
            store.Prefs.SetInt("coin", 1);
            store.Flush();
            Assert.Equal("2026-12-31T23:59:58", StoredSavedAt());
            Assert.Equal(new DateTime(2026, 12, 31, 23, 59, 58), store.Prefs.SavedAt);

            now = new DateTime(2027, 1, 1, 0, 0, 1);
            store.Prefs.SetInt("coin", 2);
            store.Flush();
            Assert.Equal("2027-01-01T00:00:01", StoredSavedAt());
            Assert.Equal(now, store.Prefs.SavedAt);

            // A clock set back: the file says when it was written, this run keeps the latest time seen.
            now = new DateTime(2026, 12, 30, 12, 0, 0);
            store.Prefs.SetInt("coin", 3);
            store.Flush();
            Assert.Equal("2026-12-30T12:00:00", StoredSavedAt());
            Assert.Equal(new DateTime(2027, 1, 1, 0, 0, 1), store.Prefs.SavedAt);
        }

        using SaveStore reopened = SaveStore.Open(_folder.DataDirectory, logger, () => now);
        // A new store knows only the file, so it takes the earlier 30 December time, not the 1
        // January one the previous run held on to.
        Assert.Equal(now, reopened.Prefs.SavedAt);
    }

    /// <summary>
    /// The second value has the right shape but names a day that does not exist, so matching the
    /// pattern is not enough to be accepted.
    /// </summary>
    [Theory]
    [InlineData("last tuesday")]
    [InlineData("2026-02-30T10:00:00")]
    public void A_saved_time_that_is_not_a_local_date_time_reads_as_absent_and_is_logged(string value)
    {
        // Nothing calls Flush here: disposing the store has to write coin, which is read back as 1
        // below.
        using (SaveStore store = _folder.Open())
        {
            store.Prefs.SetInt("coin", 1);
        }

        using (SqliteConnection file = _folder.Connect())
        using (SqliteCommand command = file.CreateCommand())
        {
            command.CommandText = "UPDATE meta SET value = $v WHERE name = 'saved_at'";
            command.Parameters.AddWithValue("$v", value);
            Assert.Equal(1, command.ExecuteNonQuery());
        }

        using SaveStore reopened = _folder.Open();
        Assert.Null(reopened.Prefs.SavedAt);
        Assert.Equal(1, reopened.Prefs.GetInt("coin"));
        Assert.True(_folder.Logger.Has(LogLevel.Warning, value));
    }

    [Fact]
    public void A_key_read_as_the_type_it_does_not_hold_reads_as_absent_and_is_logged_once()
    {
        var logger = new RecordingLogger();
        var prefs = new Prefs(logger);
        prefs.SetString("odat (9)", "ripe");
        prefs.SetInt("tenodat", 4);

        Assert.True(prefs.HasKey("odat (9)"));
        Assert.False(prefs.HasInt("odat (9)"));
        Assert.Equal(0, prefs.GetInt("odat (9)"));
        Assert.Equal(0, prefs.GetInt("odat (9)"));
        Assert.True(prefs.HasString("odat (9)"));
        Assert.Equal("ripe", prefs.GetString("odat (9)"));
        Assert.False(prefs.HasString("tenodat"));
        Assert.Equal("", prefs.GetString("tenodat"));
        Assert.True(prefs.HasInt("tenodat"));
        Assert.False(prefs.HasInt("absent"));

        // Five lookups above ask for the wrong type, three on the first key and two on the second,
        // yet each key warns once. The missing key adds no warning.
        var warnings = logger.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains("odat (9)", warnings[0], StringComparison.Ordinal);
        Assert.Contains("tenodat", warnings[1], StringComparison.Ordinal);
    }
}
