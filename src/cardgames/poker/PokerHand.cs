namespace Kivra.CardGames.Poker;

/// <summary>A category and the cards that make it. There is no kicker: the type alone is the strength.</summary>
public sealed class PokerHand(PokerHandCheck.Type type, IEnumerable<int>? lstCardId = null)
{
    public readonly PokerHandCheck.Type type = type;
    public readonly List<int> lstCardId = [.. lstCardId ?? []];
}
