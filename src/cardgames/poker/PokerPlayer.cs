namespace Kivra.CardGames.Poker;

/// <summary>A player seated at a Poker or Xi to table: their state in the hand, their stack and what they put in this round.</summary>
public sealed class PokerPlayer(GambPlayer entry) : BasePlayer(entry)
{
    public const int STATUS_WAITING = 1, STATUS_IN_HAND = 2, STATUS_FOLDED = 3;

    public int pokerStatus = entry.pokerStatus;
    public long pokerMoney = entry.pokerMoney;
    public long potMoney = entry.pokerPotMoney;
    public readonly List<int> lstCardId = [.. entry.bacayLstShowCard];
}
