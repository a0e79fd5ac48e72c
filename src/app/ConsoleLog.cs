using Microsoft.Extensions.Logging;

namespace Kivra.App;

/// <summary>The log, one entry after another on the console; errors go to the error stream.</summary>
sealed class ConsoleLog : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (logLevel >= LogLevel.Error) Console.Error.WriteLine($"error: {formatter(state, exception)} {exception}");
        else if (IsEnabled(logLevel)) Console.WriteLine(formatter(state, exception));
    }
}
