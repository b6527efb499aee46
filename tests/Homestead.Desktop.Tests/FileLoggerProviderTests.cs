/*
 * Exercises the file logger against real files: lines logged before Open are held and written once
 * it is called, the previous log is moved aside, and a full disk costs lines without failing the
 * caller. Tests pass in a clock where timestamps matter. xUnit builds a new instance per test, so
 * each has its own temporary folder, deleted in Dispose.
 */
using Homestead.Desktop.Logging;
using Microsoft.Extensions.Logging;

namespace Homestead.Desktop.Tests;

public sealed class FileLoggerProviderTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("homestead-log-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    string LogPath => Path.Combine(dir, FileLoggerProvider.FileName);

    static string ReadShared(string path)
    {
        // The provider still has the file open for writing, so the reader must share write access
        // or Windows would refuse the open.
        using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(s).ReadToEnd();
    }

    [Fact]
    public void Lines_before_open_are_kept_and_every_line_is_on_disk_at_once()
    {
        var fixedTime = new DateTime(2025, 6, 1, 8, 30, 0, 250);
        using var provider = new FileLoggerProvider(() => fixedTime);
        var log = provider.CreateLogger("Homestead.Test");
        log.LogInformation("before {What}", "open");
        provider.Open(dir);
        log.LogWarning("after");
        log.LogDebug("too chatty");

        // Read while the provider is still open, so it shows lines reach the file without waiting
        // for Dispose. The debug line must be absent.
        var lines = ReadShared(LogPath).TrimEnd().Split('\n');
        Assert.Equal(["2025-06-01 08:30:00.250 info Homestead.Test: before open", "2025-06-01 08:30:00.250 warn Homestead.Test: after"], lines);
    }

    [Fact]
    public void The_previous_run_is_kept_as_homestead_1()
    {
        File.WriteAllText(LogPath, "run one\n");
        // Both files exist beforehand: run one must replace run zero, not be added to it.
        File.WriteAllText(Path.Combine(dir, FileLoggerProvider.PreviousFileName), "run zero\n");
        // The block closes the provider before the files are read back with plain ReadAllText.
        using (var provider = new FileLoggerProvider())
        {
            provider.Open(dir);
            provider.CreateLogger("x").LogInformation("run two");
        }
        Assert.Equal("run one\n", File.ReadAllText(Path.Combine(dir, FileLoggerProvider.PreviousFileName)));
        Assert.EndsWith("x: run two", File.ReadAllText(LogPath).TrimEnd());
    }

    [Fact]
    public void An_exception_is_written_with_its_stack()
    {
        using var provider = new FileLoggerProvider();
        provider.Open(dir);
        try
        {
            // Really thrown, because an exception that is only constructed has no stack trace;
            // this method's name is looked for in the log below.
            throw new InvalidOperationException("boom");
        }
        catch (InvalidOperationException e)
        {
            provider.CreateLogger("x").LogCritical(e, "crashed");
        }
        var text = ReadShared(LogPath);
        Assert.Contains("crit x: crashed", text);
        Assert.Contains("System.InvalidOperationException: boom", text);
        Assert.Contains(nameof(An_exception_is_written_with_its_stack), text);
    }

    [SkippableFact]
    public void A_full_disk_never_fails_a_log_call_and_the_file_says_what_was_lost_once_space_returns()
    {
        using var disk = Homestead.Platform.Tests.Store.SmallDisk.Mount(256);
        var at = new DateTime(2025, 6, 1, 8, 0, 0);
        using var provider = new FileLoggerProvider(() => at);
        provider.Open(disk.Root);
        var log = provider.CreateLogger("x");
        log.LogInformation("before");

        // Fifty lines with 400 characters of padding make over 20,000 characters, far beyond a 4
        // KB page, so some writes must fail.
        disk.Fill();
        // more than the page the file already has room in
        for (var i = 0; i < 50; i++) log.LogError(new IOException("disk"), "while full {I} {Padding}", i, new string('.', 400));
        Assert.True(provider.LostLines > 0);

        disk.Free();
        // Moves the provider's clock on by three seconds without a real wait.
        at = at.AddSeconds(3);
        log.LogInformation("after");

        var text = ReadShared(System.IO.Path.Combine(disk.Root, FileLoggerProvider.FileName));
        Assert.Contains("x: before", text);
        // The number is left open, since how many lines still fitted is not fixed; the notice must
        // carry the system's reason.
        Assert.Matches(@"warn Homestead\.Log: \d+ log lines were lost: No space left on device", text);
        Assert.EndsWith("x: after", text.TrimEnd());
        // Reporting the loss sets the counter back to zero.
        Assert.Equal(0, provider.LostLines);
    }

    [Theory]
    [InlineData(FileLoggerProvider.FileName)]
    [InlineData(FileLoggerProvider.PreviousFileName)]
    public void A_folder_in_place_of_the_log_is_a_clear_error(string name)
    {
        // Covers both names, as Open has to deal with the current log and the kept one.
        Directory.CreateDirectory(System.IO.Path.Combine(dir, name));
        using var provider = new FileLoggerProvider();
        var refused = Assert.Throws<IOException>(() => provider.Open(dir));
        Assert.Equal($"{System.IO.Path.Combine(dir, name)} is a folder, not a file", refused.Message);
    }

    [Fact]
    public void The_file_is_private_on_unix()
    {
        // Unix file modes do not exist on Windows, so there is nothing to check there.
        if (OperatingSystem.IsWindows()) return;
        using var provider = new FileLoggerProvider();
        provider.Open(dir);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(LogPath));
    }
}
