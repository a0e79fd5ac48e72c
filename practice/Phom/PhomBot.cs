namespace Kivra.Practice.Phom;

/// <summary>The choices of a bot, and of a player whose time has run out.</summary>
public static class PhomBot
{
    public static bool WantsToTake(PhomHand hand, int card) =>
        Melds.Best([.. hand.Cards, card], [.. hand.Taken, card]) is { } melds && melds.Sum(meld => meld.Count) > hand.BestMelds.Sum(meld => meld.Count);

    /// <summary>A card outside the melds, with as few near neighbours and as many points as can be found.</summary>
    public static int ChooseDiscard(PhomHand hand)
    {
        var melded = hand.BestMelds.SelectMany(meld => meld).ToList();
        bool stillHoping = hand.Discards.Count < 3;
        return hand.Cards.Where(hand.CanSpare).OrderBy(melded.Contains)
            .ThenBy(card => stillHoping && hand.Cards.Exists(other => other != card && AreNear(card, other)))
            .ThenByDescending(card => card).First();
    }

    static bool AreNear(int card, int other) => card / 4 == other / 4 || Math.Abs(card - other) is 4 or 8;
}
