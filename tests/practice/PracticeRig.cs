using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Kivra.Practice.Tests;

/// <summary>A casino without sockets, on a stepped clock. A failure inside the server fails the test.</summary>
public sealed class PracticeRig : ILogger
{
    public PracticeRig(int seed = 1) => Casino = new Casino(new PracticeOptions(Clock, new Random(seed)) { Log = this, RemembersFrames = true });

    public FakeTimeProvider Clock { get; } = new();

    public Casino Casino { get; }

    /// <summary>A signed-in player: send with <c>Receive</c>, and look at <c>Answers</c> and <c>Account</c>.</summary>
    public Connection SignIn(string name = "lan")
    {
        var connection = Casino.Connect();
        connection.Receive(IService.LOGIN_FACEBOOK, CommonVectorValue.Of(name, "token"));
        return connection;
    }

    public void Wait(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    void ILogger.Log<TState>(LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format)
    {
        if (level >= LogLevel.Error) Assert.Fail($"{format(state, error)}\n{error}");
    }
}
