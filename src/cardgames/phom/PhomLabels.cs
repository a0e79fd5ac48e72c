using static Kivra.CardGames.Phom.PhomScene.ResultFlags;

namespace Kivra.CardGames.Phom;

/// <summary>What the result says over a seat: the win, a payment for everyone (đền), a complete hand (ù) of one kind or another, the points.</summary>
public static class PhomLabels
{
    /// <summary>The points of a hand without any meld (cháy).</summary>
    public const int BURNT = 1000;

    const int SIZE = 60, COMPLETE_SIZE = 70;

    public sealed record Label(string Text, bool Win, int Size = SIZE);

    public static IEnumerable<Label> Of(PhomScene.ResultFlags flags, long money)
    {
        if (money > 0 && (flags & (U | U_KHAN | U_3K | U_4K | U_TRON)) == 0) yield return new("THẮNG", true);
        if ((flags & DEN) != 0) yield return new("ĐỀN", false);
        if ((flags & U_4K) != 0) yield return new("Ù 4K", true);
        else if ((flags & U_3K) != 0) yield return new("Ù 3K", true);
        else if ((flags & U) != 0) yield return new("Ù", true, COMPLETE_SIZE);
        else if ((flags & U_KHAN) != 0) yield return new("Ù KHAN", true);
        else if ((flags & U_TRON) != 0) yield return new("Ù TRÒN", true);
    }

    /// <summary>The avatar's status after the result, or null when a flag says more than the points.</summary>
    public static string? PointsOf(PhomScene.ResultFlags flags, int point) =>
        (flags & (DEN | U | U_KHAN | U_3K | U_4K)) != 0 ? null
        : point == BURNT ? "Cháy"
        : point > 0 ? point + " điểm"
        : "";
}
