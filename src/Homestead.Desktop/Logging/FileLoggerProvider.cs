using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Homestead.Desktop.Logging;

/// <summary>
/// Writes the log to homestead.log in the data folder, one line per entry, flushed at once so a crash
/// loses nothing. The previous run's file is kept as homestead.1.log. Lines logged before
/// <see cref="Open"/> (before the save folder is known to be ours) are held and written first.
/// A log that cannot be written (a full disk) never fails the caller: the lines are counted as lost,
/// and the file is tried again a little later.
/// </summary>
internal sealed class FileLoggerProvider : ILoggerProvider
{
    public const string FileName = "homestead.log";
    public const string PreviousFileName = "homestead.1.log";

    static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(2);
    const UnixFileMode PrivateFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    readonly object gate = new();
    readonly List<string> pending = new();
    readonly Func<DateTime> now;
    StreamWriter? writer;
    DateTime failedAt;
    int lost;
    string? lostReason;
    bool disposed;

    public FileLoggerProvider(Func<DateTime>? now = null) => this.now = now ?? (() => DateTime.Now);

    public LogLevel MinimumLevel { get; init; } = LogLevel.Information;

    public string? Path { get; private set; }

    /// <summary>Lines dropped since the file last took a line.</summary>
    public int LostLines
    {
        get { lock (gate) return lost; }
    }

    /// <summary>Starts the file in <paramref name="directory"/>, moving the last run's file aside.</summary>
    /// <exception cref="IOException">The log cannot be written there; the message says why.</exception>
    public void Open(string directory)
    {
        lock (gate)
        {
            if (writer != null || disposed) return;
            var path = System.IO.Path.Combine(directory, FileName);
            var previous = System.IO.Path.Combine(directory, PreviousFileName);
            foreach (var p in new[] { path, previous })
                if (Directory.Exists(p)) throw new IOException($"{p} is a folder, not a file");
            if (File.Exists(path)) File.Move(path, previous, overwrite: true);
            writer = Create(path, FileMode.Create);
            Path = path;
            foreach (var line in pending) writer.WriteLine(line);
            pending.Clear();
        }
    }

    public ILogger CreateLogger(string categoryName) => new FileLogger(this, categoryName);

    internal void Write(LogLevel level, string category, string message, Exception? exception)
    {
        var at = now();
        var line = Format(at, level, category, message, exception);
        lock (gate)
        {
            if (disposed) return;
            if (Path == null)
            {
                pending.Add(line);
                return;
            }
            if (writer == null && !Reopen(at))
            {
                lost++;
                return;
            }
            try
            {
                writer!.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Broke(at, e);
                lost++;
            }
        }
    }

    /// <summary>Tries the file again after a pause, and tells in it how many lines went missing.</summary>
    bool Reopen(DateTime at)
    {
        if (at - failedAt < RetryAfter) return false;
        try
        {
            writer = Create(Path!, FileMode.Append);
            if (lost > 0)
            {
                writer.WriteLine(Format(at, LogLevel.Warning, "Homestead.Log", $"{lost} log lines were lost: {lostReason}", null));
                lost = 0;
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Broke(at, e);
            return false;
        }
    }

    void Broke(DateTime at, Exception e)
    {
        failedAt = at;
        lostReason = e.Message;
        var broken = writer;
        writer = null;
        try
        {
            broken?.Dispose();
        }
        catch (Exception again) when (again is IOException or UnauthorizedAccessException)
        {
            // the buffered bytes the disk refused go with the writer; they are among the lost lines
            lostReason = again.Message;
        }
    }

    static StreamWriter Create(string path, FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = FileShare.Read };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = PrivateFile;
        var stream = new FileStream(path, options);
        // the umask may have taken bits off the create mode, and an older file may be wider
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, PrivateFile);
        return new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    internal static string Format(DateTime at, LogLevel level, string category, string message, Exception? exception)
    {
        var sb = new StringBuilder(64 + message.Length);
        sb.Append(at.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture))
            .Append(' ').Append(LevelName(level)).Append(' ').Append(category).Append(": ").Append(message);
        if (exception != null) sb.AppendLine().Append(exception);
        return sb.ToString();
    }

    static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Trace => "trce",
        LogLevel.Debug => "dbug",
        LogLevel.Information => "info",
        LogLevel.Warning => "warn",
        LogLevel.Error => "fail",
        LogLevel.Critical => "crit",
        _ => "none",
    };

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            var last = writer;
            writer = null;
            try
            {
                last?.Dispose();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lost++;
            }
        }
    }
}
