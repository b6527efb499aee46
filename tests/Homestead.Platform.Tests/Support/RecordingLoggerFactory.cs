/*
 * Collects log entries from every logger it creates into one list, in the order they arrive, so
 * tests can search them by level and text.
 */
using Microsoft.Extensions.Logging;

namespace Homestead.Platform.Tests.Support;

/// <summary>Keeps every line the engine logs, so a test can check that a fault was reported.</summary>
internal sealed class RecordingLoggerFactory : ILoggerFactory
{
    public List<(LogLevel Level, string Message, Exception? Error)> Lines { get; } = new();

    /// <summary>
    /// The fragment must match in case, and the level must be equal, not merely as high.
    /// </summary>
    public bool Has(LogLevel level, string fragment) =>
        Lines.Exists(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));

    /// <summary>
    /// The category is dropped: lines of different categories cannot be told apart.
    /// </summary>
    public ILogger CreateLogger(string categoryName) => new Logger(this);

    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

    public void Dispose() { }

    sealed class Logger(RecordingLoggerFactory owner) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        /// <summary>
        /// No level is filtered, so callers that ask first still log.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter) => owner.Lines.Add((logLevel, formatter(state, exception), exception));
    }
}
