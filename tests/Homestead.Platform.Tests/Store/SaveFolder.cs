using Homestead.Platform.Store;
using Microsoft.Data.Sqlite;

namespace Homestead.Platform.Tests.Store;

/// <summary>
/// A data folder under a fresh temp root (the folder itself is not created, so the store must make it),
/// with a plain SQLite reader that looks at the files the way another program would.
/// </summary>
internal sealed class SaveFolder : IDisposable
{
    public static readonly DateTime Now = new(2025, 3, 14, 9, 30, 0);

    private readonly string _root = Path.Combine(Path.GetTempPath(), "homestead-store-" + Guid.NewGuid().ToString("N"));

    public SaveFolder()
    {
        Directory.CreateDirectory(_root);
        DataDirectory = Path.Combine(_root, "data");
    }

    public string DataDirectory { get; }

    public RecordingLogger Logger { get; private set; } = new();

    public string PathOf(string fileName) => Path.Combine(DataDirectory, fileName);

    /// <summary>Opens the store with a fresh logger and the fixed clock.</summary>
    public SaveStore Open()
    {
        Logger = new RecordingLogger();
        return SaveStore.Open(DataDirectory, Logger, () => Now);
    }

    public SqliteConnection Connect(string fileName = SaveStore.FileName, bool create = false)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = PathOf(fileName),
            Mode = create ? SqliteOpenMode.ReadWriteCreate : SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>The prefs rows in a file: key to (int_value, text_value), SQL NULL as null.</summary>
    public Dictionary<string, (long? Int, string? Text)> ReadRows(string fileName = SaveStore.FileName)
    {
        using SqliteConnection connection = Connect(fileName);
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT key, int_value, text_value FROM prefs";
        using SqliteDataReader reader = command.ExecuteReader();
        var rows = new Dictionary<string, (long? Int, string? Text)>();
        while (reader.Read())
        {
            rows[reader.GetString(0)] = (reader.IsDBNull(1) ? null : reader.GetInt64(1),
                reader.IsDBNull(2) ? null : reader.GetString(2));
        }

        return rows;
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
