using System.Text;
using Homestead.Platform.Store;
using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Tests.Store;

public sealed class SaveRecoveryTests : IDisposable
{
    private const string KeptName = "save.damaged-20250314-093000.db";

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
        Assert.False(File.Exists(path + "-wal"));
        // Rename the key in the table page only, so the row no longer matches its index entry:
        // SQLite still opens and reads the file, only the check notices.
        byte[] bytes = File.ReadAllBytes(path);
        int at = bytes.AsSpan().IndexOf("coins"u8);
        Assert.True(at > 0);
        bytes[at] = (byte)'k';
        File.WriteAllBytes(path, bytes);

        using SaveStore store = _folder.Open();

        Assert.True(_folder.Logger.Has(LogLevel.Warning, "integrity check"));
        Assert.True(File.Exists(_folder.PathOf(KeptName)));
        Assert.Equal(120, store.Prefs.GetInt("coins"));
        Assert.False(store.Prefs.HasKey("koins"));
    }

    private void WriteSaveWithBackup()
    {
        using SaveStore store = _folder.Open();
        store.Prefs.SetInt("coins", 120);
        store.Prefs.SetString("farm", "Lan");
    }
}
