namespace Kivra.Core;

/// <summary>The symbol ids that have a fixed role in every slot machine.</summary>
public static class SMSymbolId
{
    public const int Wild = 0;
    public const int Scatter = 8;
    public const int Bonus = 9;

    /// <summary>An empty code stands for the game being played.</summary>
    public static int JackpotOf(string? gamecode) =>
        (string.IsNullOrEmpty(gamecode) ? GameData.main.gamecodeParent : gamecode).Contains(Constants.CODE_SLOTMACHINE_4) ? 10 : 0;
}

/// <summary>A bet level: the stake per pay line, and the level's game code.</summary>
public readonly record struct SMBet(long money, string gamecode)
{
    public static implicit operator SMBet(long money) => new(money, "");
}

/// <summary>A pay-table row: the multipliers for one to five of the symbol <paramref name="index"/> on a line.</summary>
public sealed record SMRulerData(int index, long x1, long x2, long x3, long x4, long x5)
{
    public bool CheckValid() => (x1 | x2 | x3 | x4 | x5) != 0;
}

/// <summary>One winning line of a spin; <paramref name="index"/> counts from 0.</summary>
public sealed record SMPayWinData(int index, long money, int symbolId, int numSymbol);

/// <summary>A row of the player's history; <paramref name="type"/> 0 is a spin, 1 a bonus game, 2 a jackpot.</summary>
public sealed record SMHistoryData(long time, long bet, long line, long lineWin, long type, long money);

public sealed record SMTopBigwinData(
    long time, long line, long lineWin, long bet, long type, long money, string username, string screenname, string gamecode);

public sealed record SMTopJackpotData(long time, long money, long bet, string username, string screenname, string gamecode);
