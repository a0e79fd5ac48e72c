namespace Kivra.MiniGames;

/// <summary>The terms of Tai xiu, the big-or-small game on three dice.</summary>
public static class MNTX
{
    public const int MAX_HISTORY = 21;

    public enum State
    {
        Bet,
        /// <summary>The result has been shown and the next round is awaited.</summary>
        PreBet,
        Shake,
        /// <summary>The player joined while a result was already out.</summary>
        SetResult,
        /// <summary>The dice are rolling, or lie under the bowl.</summary>
        GetResult,
    }

    /// <summary>Xỉu is low, Tài is high.</summary>
    public enum BetType { None = -1, Low, High }

    public static BetType SideOf(long total) => total > 10 ? BetType.High : BetType.Low;
}
