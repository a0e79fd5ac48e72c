namespace Kivra.CardGames.Poker;

/// <summary>Something the player on turn may do. The amount of a call is the round's bet; that of a raise is the smallest one.</summary>
readonly record struct PokerOffer(int Action, long Amount);

/// <summary>What the last player did, and who acts next.</summary>
/// <param name="LastChips">All that the last player has put in during this betting round.</param>
sealed record PokerTurn(int NextSeat, long LastStack, int LastSeat, int LastAction, long LastChips, List<PokerOffer> Offers)
{
    public static PokerTurn Read(VectorReader turn)
    {
        var (next, stack, last, action) = (turn.Int(), turn.Long(), turn.Int(), turn.Int());
        long chips = action is PokerAction.CALL or PokerAction.BET or PokerAction.RAISE ? turn.Long() : 0;
        var offers = new List<PokerOffer>();
        while (turn.IntsLeft > 0)
        {
            int offer = turn.Int();
            offers.Add(new(offer, offer is PokerAction.CALL or PokerAction.RAISE ? turn.Long() : 0));
        }
        return new(next, stack, last, action, chips, offers);
    }
}
