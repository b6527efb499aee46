/*
 * Checks the Unix permission bits the save store leaves on its data folder and files, and is
 * skipped on Windows. The tests open a store through SaveFolder, let it write, then compare modes
 * on disk. One clears the process umask and puts it back in a finally block; the other prepares a
 * folder open to others and expects a logged warning instead of a changed mode.
 */
using System.Runtime.InteropServices;
using Homestead.Platform.Store;
using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Tests.Store;

/// <summary>The umask is the process's own: tests that change it run alone.</summary>
[CollectionDefinition(nameof(UmaskCollection), DisableParallelization = true)]
public sealed class UmaskCollection;

[Collection(nameof(UmaskCollection))]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SaveModesTests : IDisposable
{
    private const UnixFileMode PrivateFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void Every_file_is_private_and_a_folder_made_here_too_whatever_the_umask()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix file modes");
        // The call returns the old mask, kept for the finally block. With no bits masked, a file
        // created without an explicit mode would be readable by others, so a strict umask cannot
        // make the checks pass by luck.
        uint before = umask(0);
        try
        {
            using (SaveStore store = _folder.Open())
            {
                store.Prefs.SetInt("a", 1);
                store.Flush();
                store.Backup();
                Assert.Equal(PrivateFile | UnixFileMode.UserExecute, File.GetUnixFileMode(_folder.DataDirectory));
            }

            // A start that sets a bad row aside writes a copy of the file too.
            using (var file = _folder.Connect())
            using (var command = file.CreateCommand())
            {
                command.CommandText = "PRAGMA ignore_check_constraints = ON; INSERT INTO prefs VALUES ('bad', 'x', 'y')";
                command.ExecuteNonQuery();
            }

            using (SaveStore again = _folder.Open())
            {
                again.Prefs.SetInt("a", 2);
                again.Flush();
                // Runs while the store is still open, because SQLite removes the -wal and -shm
                // files when the last connection closes. The name is paired with the mode so that
                // a failure shows which file was wrong.
                foreach (string path in Directory.GetFiles(_folder.DataDirectory))
                {
                    Assert.Equal((Path.GetFileName(path), PrivateFile), (Path.GetFileName(path), File.GetUnixFileMode(path)));
                }

                Assert.Contains(_folder.PathOf("save.db-wal"), Directory.GetFiles(_folder.DataDirectory));
                Assert.Single(Directory.GetFiles(_folder.DataDirectory, "save.skipped-*.db"));
            }
        }
        finally
        {
            umask(before);
        }
    }

    [SkippableFact]
    public void A_folder_the_player_shares_keeps_its_mode_and_sticky_bit_with_a_warning()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix file modes");
        const UnixFileMode shared = UnixFileMode.StickyBit | UnixFileMode.UserRead | UnixFileMode.UserWrite
            | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        Directory.CreateDirectory(_folder.DataDirectory);
        File.SetUnixFileMode(_folder.DataDirectory, shared);

        using (SaveStore store = _folder.Open())
        {
            store.Prefs.SetInt("a", 1);
        }

        Assert.Equal(shared, File.GetUnixFileMode(_folder.DataDirectory));
        Assert.True(_folder.Logger.Has(LogLevel.Warning, "readable by other users"));
        Assert.Equal(PrivateFile, File.GetUnixFileMode(_folder.PathOf(SaveStore.FileName)));

        // Narrowed to 0700, the folder must no longer warn. Open makes a new logger, so the first
        // start's warning cannot be seen here.
        File.SetUnixFileMode(_folder.DataDirectory, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        using (_folder.Open())
        {
            Assert.False(_folder.Logger.Has(LogLevel.Warning, "readable by other users"));
        }
    }

    [DllImport("libc", EntryPoint = "umask")]
    private static extern uint umask(uint mask);
}
