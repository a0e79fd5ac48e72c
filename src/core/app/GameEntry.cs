namespace Kivra.Core;

/// <summary>One row of the table of games (<c>Game.main.games</c>): what the hub and the table framework need of a game above them.</summary>
public sealed record GameEntry(string Code)
{
    /// <summary>Makes the screen component that the root of the shared table screen attaches.</summary>
    public Func<Component>? TableScreen { get; init; }

    /// <summary>Makes the game's own record of a seated player; the flag tells that a running game is being resumed.</summary>
    public Func<GambPlayer, bool, BasePlayer>? Seat { get; init; }

    /// <summary>The picture that the game's table lies on, where it is not the card games' felt.</summary>
    public Func<Sprite?>? Felt { get; init; }

    /// <summary>Opens the window of an overlay game.</summary>
    public ICallback.CallFunc? OpenOverlay { get; init; }
}

public sealed class GameTable(params IEnumerable<GameEntry> entries)
{
    readonly Dictionary<string, GameEntry> byCode = entries.ToDictionary(entry => entry.Code);

    public GameEntry? this[string code] => byCode.GetValueOrDefault(code);
}
