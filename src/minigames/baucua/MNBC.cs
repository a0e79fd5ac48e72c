namespace Kivra.MiniGames;

/// <summary>The terms of Bau cua, in which three pictured dice are thrown and each of six gates wins when a die shows its picture.</summary>
public static class MNBC
{
    public const int MAX_HISTORY = 21;
    public const int GATES = 6;
    public const int POTS = 4;

    public enum State
    {
        Bet,
        /// <summary>The result has been shown and the next round is awaited.</summary>
        PreBet,
        /// <summary>The player joined while a result was already out.</summary>
        SetResult,
        /// <summary>The dice are rolling, or lie under the bowl.</summary>
        GetResult,
    }

    /// <summary>The pictures of the gates and of the dice faces, in the order of the gates.</summary>
    public static readonly IReadOnlyList<string> GateNames = ["Nai", "Bầu", "Gà", "Cá", "Cua", "Tôm"];

    public static long FaceOf(long gate) => gate + 1;

    public static string MultiplierText(long rate) => rate >= 2 ? "X" + rate : "";

    /// <summary>What a repeat or double of a past stake adds; nothing when the product does not fit.</summary>
    public static long Repeated(long factor, long stake) =>
        (Int128)factor * stake is var product && product >= long.MinValue && product <= long.MaxValue ? (long)product : 0;
}
