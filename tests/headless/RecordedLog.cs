/*
 * Formats each log entry into one line and queues it, with errors also in a second queue.
 * HeadlessHost makes it the engine's log sink and calls ThrowOnErrors after each frame, so a
 * logged error fails the step that caused it.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Kivra.Headless;

/// <summary>Keeps the log for tests to read.</summary>
public sealed class RecordedLog : ILogger
{
    /// <summary>
    /// Concurrent queues, since background work may log while a test reads.
    /// </summary>
    readonly ConcurrentQueue<string> lines = [];
    readonly ConcurrentQueue<string> errors = [];

    /// <summary>Every line so far, errors included.</summary>
    public IReadOnlyCollection<string> Lines => lines;

    public IReadOnlyCollection<string> Errors => errors;

    /// <summary>Set by a test that provokes errors on purpose.</summary>
    public bool ToleratesErrors { get; set; }

    public bool Contains(string text) => lines.Any(line => line.Contains(text));

    public void Clear()
    {
        lines.Clear();
        errors.Clear();
    }

    /// <summary>
    /// Leaves the errors in place, so later steps throw again until Clear is called or errors are
    /// tolerated.
    /// </summary>
    public void ThrowOnErrors()
    {
        if (!ToleratesErrors && !errors.IsEmpty)
            throw new InvalidOperationException("The log has errors:\n" + string.Join("\n", errors));
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        var line = exception is null ? formatter(state, null) : $"{formatter(state, exception)} {exception}";
        lines.Enqueue(line);
        // Takes in Critical too, which ranks above Error.
        if (logLevel >= LogLevel.Error)
            errors.Enqueue(line);
    }
}
