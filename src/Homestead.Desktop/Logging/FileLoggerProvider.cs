using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Homestead.Desktop.Logging;

/// <summary>
/// Writes the log to homestead.log in the data folder, one line per entry, flushed at once so a crash
/// loses nothing. The previous run's file is kept as homestead.1.log. Lines logged before
/// <see cref="Open"/> (before the save folder is known to be ours) are held and written first.
/// </summary>
internal sealed class FileLoggerProvider : ILoggerProvider
{
    public const string FileName = "homestead.log";
    public const string PreviousFileName = "homestead.1.log";

    readonly object gate = new();
    readonly List<string> pending = new();
    readonly Func<DateTime> now;
    StreamWriter? writer;
    bool disposed;

    public FileLoggerProvider(Func<DateTime>? now = null) => this.now = now ?? (() => DateTime.Now);

    public LogLevel MinimumLevel { get; init; } = LogLevel.Information;

    public string? Path { get; private set; }

    /// <summary>Starts the file in <paramref name="directory"/>, moving the last run's file aside.</summary>
    public void Open(string directory)
    {
        lock (gate)
        {
            if (writer != null || disposed) return;
            var path = System.IO.Path.Combine(directory, FileName);
            if (File.Exists(path)) File.Move(path, System.IO.Path.Combine(directory, PreviousFileName), overwrite: true);
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.Read };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            writer = new StreamWriter(new FileStream(path, options), new UTF8Encoding(false)) { AutoFlush = true };
            Path = path;
            foreach (var line in pending) writer.WriteLine(line);
            pending.Clear();
        }
    }

    public ILogger CreateLogger(string categoryName) => new FileLogger(this, categoryName);

    internal void Write(LogLevel level, string category, string message, Exception? exception)
    {
        var line = Format(now(), level, category, message, exception);
        lock (gate)
        {
            if (disposed) return;
            if (writer != null) writer.WriteLine(line);
            else pending.Add(line);
        }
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
            writer?.Dispose();
            writer = null;
        }
    }
}
