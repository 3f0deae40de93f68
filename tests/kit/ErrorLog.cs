/*
 * Collects a server's error lines in memory: one object is both the factory and the logger for
 * every category, so errors from all of them land in the same queue, in the order they came.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Level = Microsoft.Extensions.Logging.LogLevel;

namespace Quillbrook.Kit;

/// <summary>Keeps the errors that a server logs, and nothing else.</summary>
internal sealed class ErrorLog : ILoggerFactory, ILogger
{
    public ConcurrentQueue<string> Lines { get; } = new();

    public bool IsEnabled(Level logLevel) => logLevel >= Level.Error;

    public void Log<TState>(Level logLevel, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format)
    {
        // A caller may log without asking IsEnabled first, so the level is checked here too.
        if (IsEnabled(logLevel))
            Lines.Enqueue($"{format(state, error)}: {error}");
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public ILogger CreateLogger(string categoryName) => this;

    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

    public void Dispose() => Lines.Clear();
}
