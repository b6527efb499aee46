/*
 * Formats each message as it is logged and keeps it with its level, in order, dropping the
 * exception object, category and scopes.
 */
using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Tests.Store;

/// <summary>Keeps every log line so a test can check what the store reported.</summary>
internal sealed class RecordingLogger : ILogger
{
    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    /// <summary>
    /// Needs the exact level, but only a case-sensitive part of the message.
    /// </summary>
    public bool Has(LogLevel level, string fragment) =>
        Lines.Exists(line => line.Level == level && line.Message.Contains(fragment, StringComparison.Ordinal));

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter) => Lines.Add((logLevel, formatter(state, exception)));
}
