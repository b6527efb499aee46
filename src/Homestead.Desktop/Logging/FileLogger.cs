/*
 * Drops entries below the provider's minimum level and passes the rest, formatted, to the
 * provider, which holds the file and its lock.
 */
using Microsoft.Extensions.Logging;

namespace Homestead.Desktop.Logging;

/// <summary>One category's logger writing through the <see cref="FileLoggerProvider"/>.</summary>
internal sealed class FileLogger(FileLoggerProvider provider, string category) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None && logLevel >= provider.MinimumLevel;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        // Callers may log without asking IsEnabled first; returning here also spares the
        // formatting.
        if (!IsEnabled(logLevel)) return;
        provider.Write(logLevel, category, formatter(state, exception), exception);
    }
}
