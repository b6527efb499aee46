using System.Globalization;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Store;

/// <summary>The open save file: one long-lived connection with its write commands prepared once.</summary>
internal sealed class SaveDatabase : IDisposable
{
    public const string SchemaVersion = "1";

    /// <summary>The meta row holding the local date-time of the last flush, ISO-8601 without an offset.</summary>
    public const string SavedAtName = "saved_at";
    public const string SavedAtFormat = "yyyy-MM-dd'T'HH:mm:ss";

    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    // The typed CHECK keeps exactly one value per key, and of the column's own type.
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS prefs (
            key TEXT PRIMARY KEY NOT NULL,
            int_value INTEGER,
            text_value TEXT,
            CHECK ((typeof(int_value) = 'integer' AND text_value IS NULL)
                OR (int_value IS NULL AND typeof(text_value) = 'text'))
        );
        CREATE TABLE IF NOT EXISTS meta (name TEXT PRIMARY KEY, value TEXT);
        INSERT OR IGNORE INTO meta (name, value) VALUES ('schema_version', '1');
        """;

    private const string UpsertSql = """
        INSERT INTO prefs (key, int_value, text_value) VALUES ($key, $int, $text)
        ON CONFLICT (key) DO UPDATE SET int_value = excluded.int_value, text_value = excluded.text_value
        """;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertInt;
    private readonly SqliteParameter _upsertText;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private readonly SqliteCommand _savedAt;
    private readonly SqliteParameter _savedAtValue;
    private readonly List<string> _batch = [];

    private SaveDatabase(SqliteConnection connection, Prefs prefs)
    {
        _connection = connection;
        Prefs = prefs;

        _upsert = connection.CreateCommand();
        _upsert.CommandText = UpsertSql;
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertInt = _upsert.Parameters.Add("$int", SqliteType.Integer);
        _upsertText = _upsert.Parameters.Add("$text", SqliteType.Text);
        _upsert.Prepare();

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _delete.Prepare();

        _savedAt = connection.CreateCommand();
        _savedAt.CommandText = "INSERT INTO meta (name, value) VALUES ('" + SavedAtName + "', $value) " +
            "ON CONFLICT (name) DO UPDATE SET value = excluded.value";
        _savedAtValue = _savedAt.Parameters.Add("$value", SqliteType.Text);
        _savedAt.Prepare();
    }

    /// <summary>The table as it was read from the file.</summary>
    public Prefs Prefs { get; }

    /// <summary>
    /// Opens, checks and reads the save at <paramref name="path"/>, creating the schema if missing.
    /// </summary>
    /// <returns>The open save, or null with <paramref name="damage"/> saying why the file is unusable.
    /// Faults of the machine rather than the file (busy, no permission, disk I/O) are thrown.</returns>
    public static SaveDatabase? Open(string path, ILogger logger, out string damage)
    {
        var connection = new SqliteConnection(ConnectionString(path));
        try
        {
            connection.Open();
            damage = CheckIntegrity(connection);
            if (damage.Length > 0)
            {
                connection.Dispose();
                return null;
            }

            Configure(connection, path, logger);
            Prefs prefs = ReadAll(connection, logger);
            prefs.SavedAt = ReadSavedAt(connection, logger);
            return new SaveDatabase(connection, prefs);
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            connection.Dispose();
            damage = e.Message;
            return null;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Connections are not pooled: a pooled handle would keep a file open after Dispose, and the store
    /// moves and restores save files. The short busy timeout keeps a foreign reader's lock from
    /// stalling the frame loop for long.
    /// </summary>
    public static string ConnectionString(string path) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = false,
        DefaultTimeout = 1,
    }.ToString();

    /// <summary>
    /// Writes the final value of every key changed since the last flush, or its delete, and
    /// <paramref name="localNow"/> as the time of this write, in one transaction; the journal is cleared
    /// only once that commits.
    /// </summary>
    /// <exception cref="SqliteException">The write failed and was rolled back; the journal is kept.</exception>
    public void Flush(Prefs prefs, DateTime localNow)
    {
        _batch.Clear();
        prefs.CopyChangedKeys(_batch);
        using (SqliteTransaction transaction = _connection.BeginTransaction(deferred: false))
        {
            _upsert.Transaction = transaction;
            _delete.Transaction = transaction;
            _savedAt.Transaction = transaction;
            foreach (string key in _batch)
            {
                Write(prefs, key);
            }

            _savedAtValue.Value = localNow.ToString(SavedAtFormat, CultureInfo.InvariantCulture);
            _savedAt.ExecuteNonQuery();

            transaction.Commit();
        }

        prefs.ClearChanges();
        _batch.Clear();
    }

    /// <summary>Copies the whole database into <paramref name="backupPath"/> with SQLite's backup API.</summary>
    public void BackupTo(string backupPath)
    {
        using var destination = new SqliteConnection(ConnectionString(backupPath));
        destination.Open();
        _connection.BackupDatabase(destination);
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _savedAt.Dispose();
        _connection.Dispose();
    }

    private void Write(Prefs prefs, string key)
    {
        if (!prefs.TryGetValue(key, out PrefValue value))
        {
            _deleteKey.Value = key;
            _delete.ExecuteNonQuery();
            return;
        }

        _upsertKey.Value = key;
        _upsertInt.Value = value.IsText ? DBNull.Value : value.Int;
        _upsertText.Value = value.IsText ? value.Text : DBNull.Value;
        _upsert.ExecuteNonQuery();
    }

    private static bool IsDamage(SqliteException e) =>
        // SQLITE_ERROR here means the file is a database of another shape (no such table or column).
        (e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase or SqliteError;

    /// <returns>"" when SQLite answers "ok", else its first findings.</returns>
    private static string CheckIntegrity(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check(5)";
        using SqliteDataReader reader = command.ExecuteReader();
        var findings = new List<string>();
        while (reader.Read())
        {
            findings.Add(reader.GetString(0));
        }

        return findings is ["ok"] ? "" : "integrity check: " + string.Join("; ", findings);
    }

    private static void Configure(SqliteConnection connection, string path, ILogger logger)
    {
        string mode = Scalar(connection, "PRAGMA journal_mode=WAL");
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
        {
            SaveLog.NoWal(logger, mode, path);
        }

        using (SqliteCommand command = connection.CreateCommand())
        {
            command.CommandText = "PRAGMA synchronous=NORMAL;" + Schema;
            command.ExecuteNonQuery();
        }

        string version = Scalar(connection, "SELECT value FROM meta WHERE name = 'schema_version'");
        if (version != SchemaVersion)
        {
            SaveLog.UnknownSchema(logger, version, SchemaVersion);
        }
    }

    private static string Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }

    private static DateTime? ReadSavedAt(SqliteConnection connection, ILogger logger)
    {
        string value = Scalar(connection, "SELECT value FROM meta WHERE name = '" + SavedAtName + "'");
        if (value.Length == 0)
        {
            return null;
        }

        if (DateTime.TryParseExact(value, SavedAtFormat, CultureInfo.InvariantCulture, DateTimeStyles.None,
                out DateTime savedAt))
        {
            return savedAt;
        }

        SaveLog.BadSavedAt(logger, value);
        return null;
    }

    /// <summary>Reads every row; a row that is not a clean int or string is logged and left out.</summary>
    private static Prefs ReadAll(SqliteConnection connection, ILogger logger)
    {
        var prefs = new Prefs(logger);
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT key, int_value, text_value FROM prefs";
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            object key = reader.GetValue(0);
            object number = reader.GetValue(1);
            object text = reader.GetValue(2);
            if (key is not string name)
            {
                SaveLog.SkippedRow(logger, Convert.ToString(key, CultureInfo.InvariantCulture) ?? "");
            }
            else if (number is long n && n is >= int.MinValue and <= int.MaxValue && text is DBNull)
            {
                prefs.Load(name, PrefValue.Of((int)n));
            }
            else if (text is string s && number is DBNull)
            {
                prefs.Load(name, PrefValue.Of(s));
            }
            else
            {
                SaveLog.SkippedRow(logger, name);
            }
        }

        return prefs;
    }
}
