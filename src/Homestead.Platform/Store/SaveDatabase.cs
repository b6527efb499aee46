using System.Globalization;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using SQLitePCL;

namespace Homestead.Platform.Store;

/// <summary>The open save file: one long-lived connection with its write commands prepared once.</summary>
internal sealed class SaveDatabase : IDisposable
{
    public const string SchemaVersion = "1";

    /// <summary>The meta row naming this save; its backup carries the same one.</summary>
    public const string SaveIdName = "save_id";

    /// <summary>The meta row holding the local date-time of the last flush, ISO-8601 without an offset.</summary>
    public const string SavedAtName = "saved_at";
    public const string SavedAtFormat = "yyyy-MM-dd'T'HH:mm:ss";

    /// <summary>The meta row holding the language the player chose, beside the game's keys rather than
    /// among them: the language is the device's, which the platform stands in for.</summary>
    public const string LanguageName = "language";

    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    // Seconds a statement waits for a lock that another program holds; only start-up and the backup
    // thread wait. The frame loop's writes never do (see Begin).
    private const int LockWaitSeconds = 2;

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

    private const string MetaSql = """
        INSERT INTO meta (name, value) VALUES ($name, $value)
        ON CONFLICT (name) DO UPDATE SET value = excluded.value
        """;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertInt;
    private readonly SqliteParameter _upsertText;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private readonly SqliteCommand _meta;
    private readonly SqliteParameter _metaName;
    private readonly SqliteParameter _metaValue;
    private readonly List<string> _batch = [];
    private readonly List<long> _skippedRows;
    private bool _saveIdPending;
    private string? _languagePending;

    private SaveDatabase(SqliteConnection connection, Prefs prefs, string? saveId, List<long> skippedRows)
    {
        _connection = connection;
        Prefs = prefs;
        HadSaveId = saveId is not null;
        SaveId = saveId ?? Guid.NewGuid().ToString("N");
        _saveIdPending = saveId is null;
        _skippedRows = skippedRows;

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

        _meta = connection.CreateCommand();
        _meta.CommandText = MetaSql;
        _metaName = _meta.Parameters.Add("$name", SqliteType.Text);
        _metaValue = _meta.Parameters.Add("$value", SqliteType.Text);
        _meta.Prepare();
    }

    /// <summary>The table as it was read from the file.</summary>
    public Prefs Prefs { get; }

    /// <summary>This save's id; a new one (written with the first flush) for a save made before ids.</summary>
    public string SaveId { get; }

    public bool HadSaveId { get; }

    /// <summary>The language the save holds, as it holds it (unchecked), with a choice not yet written; null if none.</summary>
    public string? Language { get; private set; }

    /// <summary>True while a chosen language waits for the next flush.</summary>
    public bool HasPendingMeta => _languagePending is not null;

    /// <summary>Keeps the player's language for the next flush, which writes it with the changed keys.</summary>
    public void SetLanguage(string code)
    {
        Language = code;
        _languagePending = code;
    }

    /// <summary>Rows that were read but left out of <see cref="Prefs"/> because they break the schema.</summary>
    public int SkippedRows => _skippedRows.Count;

    /// <summary>
    /// Opens, checks and reads the save at <paramref name="path"/>, creating the schema in a blank file.
    /// </summary>
    /// <returns>The open save, or a null database with the condition that makes the file unusable.
    /// Faults of the machine rather than the file (busy, no permission, disk full) are thrown.</returns>
    public static SaveOpening Open(string path, ILogger logger)
    {
        var connection = new SqliteConnection(ConnectionString(path, create: true));
        try
        {
            connection.Open();
            string damage = CheckIntegrity(connection);
            if (damage.Length > 0)
            {
                connection.Dispose();
                return new SaveOpening(null, SaveCondition.Damaged, damage);
            }

            if (ForeignTables(connection) is { Length: > 0 } foreign)
            {
                connection.Dispose();
                return new SaveOpening(null, SaveCondition.Foreign, "it holds other tables: " + foreign);
            }

            Configure(connection, path, logger);
            var skipped = new List<long>();
            Prefs prefs = ReadAll(connection, logger, skipped);
            prefs.SavedAt = prefs.SavedBeforeRun = ReadSavedAt(connection, logger);
            string? saveId = ReadMeta(connection, SaveIdName);
            var database = new SaveDatabase(connection, prefs, saveId, skipped) { Language = ReadMeta(connection, LanguageName) };
            return new SaveOpening(database, SaveCondition.Damaged, "");
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            connection.Dispose();
            return new SaveOpening(null, SaveCondition.Damaged, e.Message);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Checks a backup without changing it: it must pass the integrity check and be a save.
    /// </summary>
    /// <exception cref="SqliteException">A fault of the machine (a lock, a full disk), not of the file.</exception>
    public static BackupCheck Inspect(string path)
    {
        if (Directory.Exists(path))
        {
            return new BackupCheck(BackupState.Unusable, null, "it is a folder");
        }

        if (!File.Exists(path))
        {
            return new BackupCheck(BackupState.Missing, null, "");
        }

        if (new FileInfo(path).Length == 0)
        {
            return new BackupCheck(BackupState.Damaged, null, "the file is empty");
        }

        using var connection = new SqliteConnection(ConnectionString(path, create: false));
        try
        {
            connection.Open();
            string damage = CheckIntegrity(connection);
            if (damage.Length > 0)
            {
                return new BackupCheck(BackupState.Damaged, null, damage);
            }

            if (ForeignTables(connection).Length > 0 || !HasTable(connection, "prefs"))
            {
                return new BackupCheck(BackupState.Damaged, null, "it is not a save");
            }

            string? id = HasTable(connection, "meta") ? ReadMeta(connection, SaveIdName) : null;
            bool empty = Scalar(connection, "SELECT count(*) FROM prefs") == "0";
            return new BackupCheck(empty ? BackupState.Empty : BackupState.Good, id, "");
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            return new BackupCheck(BackupState.Damaged, null, e.Message);
        }
    }

    /// <summary>
    /// Connections are not pooled: a pooled handle would keep a file open after Dispose, and the store
    /// moves and restores save files.
    /// </summary>
    public static string ConnectionString(string path, bool create) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = create ? SqliteOpenMode.ReadWriteCreate : SqliteOpenMode.ReadWrite,
        Pooling = false,
        DefaultTimeout = LockWaitSeconds,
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
        Begin();
        try
        {
            foreach (string key in _batch)
            {
                Write(prefs, key);
            }

            WriteMeta(localNow);
            Commit();
        }
        catch
        {
            Rollback();
            throw;
        }

        prefs.ClearChanges(localNow);
        _saveIdPending = false;
        _languagePending = null;
        _batch.Clear();
    }

    /// <summary>Removes the rows that <see cref="ReadAll"/> left out, once a copy of them is kept.</summary>
    public void DropSkippedRows()
    {
        if (_skippedRows.Count == 0)
        {
            return;
        }

        Begin();
        try
        {
            using SqliteCommand command = _connection.CreateCommand();
            command.CommandText = "DELETE FROM prefs WHERE rowid = $row";
            SqliteParameter row = command.Parameters.Add("$row", SqliteType.Integer);
            foreach (long id in _skippedRows)
            {
                row.Value = id;
                command.ExecuteNonQuery();
            }

            Commit();
        }
        catch
        {
            Rollback();
            throw;
        }

        _skippedRows.Clear();
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _meta.Dispose();
        _connection.Dispose();
    }

    /// <summary>
    /// Takes the write lock at once or fails: Microsoft.Data.Sqlite retries a busy statement until its
    /// timeout, which on the frame loop would freeze the game while another program holds the file.
    /// </summary>
    private void Begin() => Check(raw.sqlite3_exec(_connection.Handle, "BEGIN IMMEDIATE"));

    private void Commit() => Check(raw.sqlite3_exec(_connection.Handle, "COMMIT"));

    private void Rollback()
    {
        // A failed COMMIT may already have rolled back; ROLLBACK outside a transaction is an error.
        if (raw.sqlite3_get_autocommit(_connection.Handle) == 0)
        {
            raw.sqlite3_exec(_connection.Handle, "ROLLBACK");
        }
    }

    private void Check(int rc) => SqliteException.ThrowExceptionForRC(rc, _connection.Handle);

    private void WriteMeta(DateTime localNow)
    {
        SetMeta(SavedAtName, localNow.ToString(SavedAtFormat, CultureInfo.InvariantCulture));
        if (_saveIdPending)
        {
            SetMeta(SaveIdName, SaveId);
        }

        if (_languagePending is { } language)
        {
            SetMeta(LanguageName, language);
        }
    }

    private void SetMeta(string name, string value)
    {
        _metaName.Value = name;
        _metaValue.Value = value;
        _meta.ExecuteNonQuery();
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

    /// <returns>"" when SQLite finds nothing but rows that break a table's rules (those rows are
    /// skipped on reading), else its findings.</returns>
    private static string CheckIntegrity(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check(100)";
        using SqliteDataReader reader = command.ExecuteReader();
        var findings = new List<string>();
        while (reader.Read())
        {
            string finding = reader.GetString(0);
            if (finding != "ok" && !IsRowRuleFinding(finding))
            {
                findings.Add(finding);
            }
        }

        return findings.Count == 0 ? "" : "integrity check: " + string.Join("; ", findings.Take(5));
    }

    private static bool IsRowRuleFinding(string finding) =>
        finding.StartsWith("CHECK constraint failed in prefs", StringComparison.Ordinal)
        || finding.StartsWith("NULL value in prefs.", StringComparison.Ordinal);

    /// <returns>The names of tables that no save of this game has, comma-separated; "" if none.</returns>
    private static string ForeignTables(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = """
            SELECT name FROM sqlite_master
            WHERE type = 'table' AND name NOT IN ('prefs', 'meta') AND name NOT LIKE 'sqlite_%'
            ORDER BY name
            """;
        using SqliteDataReader reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
        {
            names.Add(reader.GetString(0));
        }

        return string.Join(", ", names);
    }

    private static bool HasTable(SqliteConnection connection, string name)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = $name";
        command.Parameters.AddWithValue("$name", name);
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) > 0;
    }

    private static string? ReadMeta(SqliteConnection connection, string name)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM meta WHERE name = $name";
        command.Parameters.AddWithValue("$name", name);
        return command.ExecuteScalar() as string;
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
    private static Prefs ReadAll(SqliteConnection connection, ILogger logger, List<long> skipped)
    {
        var prefs = new Prefs(logger);
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT rowid, key, int_value, text_value FROM prefs";
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            object key = reader.GetValue(1);
            object number = reader.GetValue(2);
            object text = reader.GetValue(3);
            if (key is string name && number is long n && n is >= int.MinValue and <= int.MaxValue && text is DBNull)
            {
                prefs.Load(name, PrefValue.Of((int)n));
            }
            else if (key is string textName && text is string s && number is DBNull)
            {
                prefs.Load(textName, PrefValue.Of(s));
            }
            else
            {
                skipped.Add(reader.GetInt64(0));
                SaveLog.SkippedRow(logger, Convert.ToString(key, CultureInfo.InvariantCulture) ?? "");
            }
        }

        return prefs;
    }
}

/// <summary>What opening save.db gave: the open save, or why the file cannot be played.</summary>
internal readonly record struct SaveOpening(SaveDatabase? Database, SaveCondition Condition, string Reason);

internal enum BackupState
{
    Missing,

    /// <summary>A sound file of a game that quit before it stored a key: nothing to restore or to lose.</summary>
    Empty,
    Good,
    Damaged,
    Unusable,
}

/// <summary>What save.bak.db holds: whether it can be restored, and whose backup it is.</summary>
internal readonly record struct BackupCheck(BackupState State, string? SaveId, string Reason);
