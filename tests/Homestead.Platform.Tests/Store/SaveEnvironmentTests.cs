/*
 * Tests how SaveStore behaves when the disk, the folder or another program gets in its way.
 * Trouble at start must make Open throw one SaveUnusableException that names the place and the
 * reason. Trouble in play must not throw: EndFrame keeps the changes in Prefs, sets Status and
 * tries again later. The tests drive time themselves by passing seconds to EndFrame, so retries
 * need no real waiting.
 */
using System.Diagnostics;
using Homestead.Platform.Store;
using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Tests.Store;

/// <summary>The world around the save file: a full or read-only disk, odd folders, other programs' locks.</summary>
public sealed class SaveEnvironmentTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void A_full_disk_in_play_keeps_every_change_tells_once_each_way_and_saves_once_space_returns()
    {
        using SmallDisk disk = SmallDisk.Mount();
        string dir = Path.Combine(disk.Root, "data");
        var logger = new RecordingLogger();
        using var store = SaveStore.Open(dir, logger, () => SaveFolder.Now);
        var told = new List<SaveNotice>();
        store.Status.Changed += told.Add;
        // One good write first, so the later fault arises in play and not at the start.
        store.Prefs.SetInt("coin", 600);
        store.EndFrame(0);
        Assert.False(store.Prefs.HasChanges);

        disk.Fill();
        // Enough new rows that the WAL must grow by pages the disk no longer has.
        for (int i = 0; i < 400; i++)
        {
            store.Prefs.SetString("key" + i, new string('x', 200));
        }

        double t = 0;
        // 120 frames are two seconds of play, with the disk full throughout. One notice and one
        // error line must come out of them, however many writes are tried.
        for (int frame = 0; frame < 120; frame++)
        {
            store.EndFrame(t += 1.0 / 60);
        }

        Assert.True(store.Prefs.HasChanges);
        Assert.False(store.Status.CanSave);
        Assert.Equal(SaveFault.DiskFull, store.Status.Fault);
        SaveNotice cannot = Assert.Single(told);
        Assert.Contains("the disk is full", cannot.English, StringComparison.Ordinal);
        Assert.Contains("ổ đĩa đã đầy", cannot.Vietnamese, StringComparison.Ordinal);
        Assert.Single(logger.Lines, line => line.Level == LogLevel.Error);

        disk.Free();
        // The retry backs off, but never beyond a few seconds.
        for (int frame = 0; frame < 6 * 60 && store.Prefs.HasChanges; frame++)
        {
            store.EndFrame(t += 1.0 / 60);
        }

        Assert.False(store.Prefs.HasChanges);
        Assert.True(store.Status.CanSave);
        Assert.Equal(2, told.Count);
        Assert.Equal("Saving works again; nothing was lost.", told[1].English);
        // Closed by hand so that the same folder can be opened again below; the using declaration
        // disposes it once more at the end, which must do no harm.
        store.Dispose();

        using SaveStore reopened = SaveStore.Open(dir, new RecordingLogger(), () => SaveFolder.Now);
        // 400 numbered keys and "coin" make 401, so nothing changed during the fault was lost.
        Assert.Equal(401, reopened.Prefs.Count);
        Assert.Equal(600, reopened.Prefs.GetInt("coin"));
        Assert.Equal(new string('x', 200), reopened.Prefs.GetString("key399"));
    }

    [SkippableTheory]
    [InlineData("data", false)]
    [InlineData("a/b/c", false)]
    [InlineData("data", true)]
    public void A_start_on_a_full_disk_says_so_and_leaves_nothing_half_made(string dataDir, bool existingSave)
    {
        using SmallDisk disk = SmallDisk.Mount();
        string dir = Path.Combine(disk.Root, dataDir);
        // The whole listing of the disk is compared, so a leftover folder would show, such as "a"
        // from the path a/b/c.
        string[] before = ["filler"];
        if (existingSave)
        {
            using (SaveStore store = SaveStore.Open(dir, new RecordingLogger(), () => SaveFolder.Now))
            {
                store.Prefs.SetInt("coin", 600);
            }

            before = ["data", "filler"];
        }

        // Taken after the store has closed and before the disk fills, so any file the refused
        // start adds or removes shows as a difference.
        string[] files = existingSave ? Directory.GetFiles(dir).Select(Path.GetFileName).OfType<string>().Order().ToArray() : [];
        disk.Fill();

        var refused = Assert.Throws<SaveUnusableException>(() =>
            SaveStore.Open(dir, new RecordingLogger(), () => SaveFolder.Now));

        Assert.Contains("the disk is full", refused.Message, StringComparison.Ordinal);
        Assert.Contains(disk.Root, refused.Message, StringComparison.Ordinal);
        Assert.Equal(before, disk.Entries());
        if (existingSave)
        {
            Assert.Equal(files, Directory.GetFiles(dir).Select(Path.GetFileName).OfType<string>().Order().ToArray());
        }
    }

    [SkippableFact]
    public void A_read_only_file_system_is_one_clear_refusal()
    {
        using SmallDisk disk = SmallDisk.Mount();
        string dir = Path.Combine(disk.Root, "data");
        // The save is made while the disk can still be written, so the refusal comes from the
        // read-only state and not from a missing folder.
        using (SaveStore store = SaveStore.Open(dir, new RecordingLogger(), () => SaveFolder.Now))
        {
            store.Prefs.SetInt("coin", 1);
        }

        disk.MakeReadOnly();

        var refused = Assert.Throws<SaveUnusableException>(() =>
            SaveStore.Open(dir, new RecordingLogger(), () => SaveFolder.Now));
        Assert.Equal($"{dir} cannot be written: the file system is read-only", refused.Message);
    }

    public enum OddThing
    {
        SaveIsAFolder,
        LockIsAFolder,
        DataDirIsAFile,
    }

    [Theory]
    [InlineData(OddThing.SaveIsAFolder, "save.db", "is a folder, not a save file")]
    [InlineData(OddThing.LockIsAFolder, "save.lock", "is a folder, not a file")]
    [InlineData(OddThing.DataDirIsAFile, "", "is a file, not a folder")]
    public void An_odd_folder_is_one_line_naming_the_place_and_the_trouble(OddThing odd, string name, string trouble)
    {
        if (odd == OddThing.DataDirIsAFile)
        {
            // WriteAllText does not create folders, so the parent must exist before a file can
            // take the data folder's place.
            Directory.CreateDirectory(Path.GetDirectoryName(_folder.DataDirectory)!);
            File.WriteAllText(_folder.DataDirectory, "");
        }
        else
        {
            Directory.CreateDirectory(_folder.PathOf(name));
        }

        var refused = Assert.Throws<SaveUnusableException>(() => _folder.Open());

        // An empty name stands for the data folder itself.
        string where = name.Length == 0 ? _folder.DataDirectory : _folder.PathOf(name);
        Assert.Equal($"{where} {trouble}", refused.Message);
        Assert.DoesNotContain('\n', refused.Message);
    }

    [SkippableFact]
    public void A_save_another_program_keeps_locked_at_start_is_refused_with_the_reason()
    {
        // Creates the save and closes it, so that the other program has a prefs table to update
        // and no store of ours in its way.
        using (SaveStore store = _folder.Open())
        {
            store.Prefs.SetInt("coin", 1);
        }

        // In WAL mode BEGIN EXCLUSIVE alone still lets others read; the exclusive locking mode
        // shuts them out as well. Start returns only once the shell has answered, so Open cannot
        // run ahead of the lock.
        using var holder = LockHolder.Start(_folder.PathOf(SaveStore.FileName),
            "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE prefs SET int_value = 2;");

        var refused = Assert.Throws<SaveUnusableException>(() => _folder.Open());
        Assert.Equal($"{_folder.PathOf(SaveStore.FileName)} cannot be opened: another program has it locked",
            refused.Message);
    }

    [SkippableFact]
    public void A_lock_another_program_holds_in_play_never_stalls_a_frame_and_the_changes_wait()
    {
        using SaveStore store = _folder.Open();
        store.Prefs.SetInt("coin", 1);
        // Written before the listener is added, so both notices counted at the end belong to the
        // lock.
        store.Flush();
        var told = new List<SaveNotice>();
        store.Status.Changed += told.Add;

        // BEGIN IMMEDIATE takes only the write lock, so the store stays open but cannot commit.
        using (LockHolder.Start(_folder.PathOf(SaveStore.FileName), "BEGIN IMMEDIATE;"))
        {
            double slowest = 0;
            for (int attempt = 0; attempt < 5; attempt++)
            {
                store.Prefs.SetInt("coin", 10 + attempt);
                var watch = Stopwatch.StartNew();
                // The frames are ten seconds apart by the store's clock, longer than its longest
                // wait between tries, so each one tries to write again. The stopwatch measures
                // real time.
                store.EndFrame(attempt * 10.0);
                slowest = Math.Max(slowest, watch.Elapsed.TotalSeconds);
            }

            // Waiting for the lock is what froze the game for a second at a time.
            Assert.True(slowest < 0.5, $"a frame waited {slowest:F2} s for the lock");
            Assert.True(store.Prefs.HasChanges);
            Assert.Equal(SaveFault.Locked, store.Status.Fault);
        }

        // The lock went with the block above. This frame writes the last of the five values, 10 +
        // 4 = 14, and the second notice says that saving works again.
        store.EndFrame(100);
        Assert.False(store.Prefs.HasChanges);
        Assert.Equal((14L, (string?)null), _folder.ReadRows()["coin"]);
        Assert.Equal(2, told.Count);
    }
}
