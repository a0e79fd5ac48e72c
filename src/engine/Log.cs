/*
 * Every line goes through Write to Sink, which discards it until a logger is set; Guard sends
 * there what a callback throws.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Kivra.Engine;

/// <summary>The client's log. Safe on any thread.</summary>
public static class Log
{
    public static ILogger Sink { get; set; } = NullLogger.Instance;

    public static void Info(string line) => Write(LogLevel.Information, line);

    public static void Warning(string line) => Write(LogLevel.Warning, line);

    public static void Error(string line) => Write(LogLevel.Error, line);

    public static void Error(Exception failure) => Write(LogLevel.Error, failure.ToString());

    /// <summary>Runs a callback; its failure is logged and goes no further.</summary>
    public static void Guard(Action? action) => Guard(action, static run => run?.Invoke());

    /// <summary>
    /// The subject is handed to the action as an argument, so a caller can pass a static lambda and
    /// allocate no closure.
    /// </summary>
    internal static void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception failure)
        {
            Error(failure);
        }
    }

    /// <summary>
    /// The line is itself the state and the formatter returns it unchanged, so braces in it are not
    /// read as a message template.
    /// </summary>
    static void Write(LogLevel level, string line) => Sink.Log(level, default, line, null, static (text, _) => text);
}
