/*
 * Acts as a logging provider that keeps lines in memory: each category gets a Writer, and they all
 * add to one queue, which is concurrent because a service may log from several threads.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace ProjectService.Tests;

/// <summary>Collects every log line of a service, with the text of any exception, for assertions.</summary>
public sealed class CapturedLog : ILoggerProvider
{
    readonly ConcurrentQueue<string> _lines = new();

    /// <summary>
    /// A copy, so a list already taken does not grow as more lines arrive.
    /// </summary>
    public IReadOnlyList<string> Lines => _lines.ToArray();

    public string Text => string.Join("\n", _lines);

    public ILogger CreateLogger(string categoryName) => new Writer(this, categoryName);

    public void Dispose() { }

    sealed class Writer(CapturedLog log, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// A null exception adds no text after the message.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            log._lines.Enqueue($"{logLevel} {category}: {formatter(state, exception)} {exception}");
    }
}
