using Microsoft.Data.Sqlite;

namespace Homestead.Platform.Store;

/// <summary>
/// Copies a save with SQLite's online backup into one self-contained file: written beside its target
/// under a temporary name, switched from WAL to a rollback journal (so no -wal is left beside it that a
/// plain file copy would miss), and only then renamed over the target, so a failed copy never costs
/// the old one.
/// </summary>
internal static class SaveCopy
{
    private const string TempSuffix = ".new";

    /// <summary>Writes the copy next to <paramref name="targetPath"/>; <see cref="Commit"/> puts it in place.</summary>
    /// <returns>The temporary file.</returns>
    public static string Prepare(string sourcePath, string targetPath)
    {
        string temp = targetPath + TempSuffix;
        TryDiscard(temp);
        try
        {
            SaveFiles.CreatePrivate(temp);
            using var source = new SqliteConnection(SaveDatabase.ConnectionString(sourcePath, create: false));
            using var target = new SqliteConnection(SaveDatabase.ConnectionString(temp, create: false));
            source.Open();
            target.Open();
            source.BackupDatabase(target);
            using SqliteCommand command = target.CreateCommand();
            command.CommandText = "PRAGMA journal_mode=DELETE";
            command.ExecuteNonQuery();
        }
        catch
        {
            TryDiscard(temp);
            throw;
        }

        return temp;
    }

    /// <summary>Renames the prepared copy over the target (whose old companions must be gone by now).</summary>
    public static void Commit(string temp, string targetPath)
    {
        File.Move(temp, targetPath, overwrite: true);
        SaveFiles.MakePrivate(targetPath);
    }

    public static void Write(string sourcePath, string targetPath) =>
        Commit(Prepare(sourcePath, targetPath), targetPath);

    /// <summary>
    /// Removes a temporary copy that was never put in place; it holds nothing of its own. One that cannot
    /// be removed now is removed by the next attempt.
    /// </summary>
    public static bool TryDiscard(string temp)
    {
        try
        {
            File.Delete(temp);
            SaveFiles.DeleteCompanions(temp);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
