using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Kivra.Practice;

public sealed record PracticeOptions(TimeProvider Clock, Random Random)
{
    /// <summary>Gets an error for every failure of the server itself.</summary>
    public ILogger Log { get; init; } = NullLogger.Instance;

    /// <summary>The folder in which players and what they hold are kept from one run to the next; without one, nothing is kept.</summary>
    public string? DataPath { get; init; }

    /// <summary>From 1000 up, the client stays in store-review mode.</summary>
    public int ServerId { get; init; } = 1;

    /// <summary>The two texts around the registration check; the client must hold the same.</summary>
    public (string Prefix, string Suffix) RegisterCheck { get; init; } = ("kivr", "play");

    /// <summary>Whether each connection keeps its latest frames each way, for a test to look at; a player's server keeps none.</summary>
    public bool RemembersFrames { get; init; }
}
