namespace Kivra.CardGames.Poker;

/// <summary>The Poker row of the table of games.</summary>
public static class PokerTemplates
{
    public static IEnumerable<GameEntry> Games() =>
        [new(Constants.CODE_POKER) { TableScreen = () => new PokerScene(), Seat = (entry, _) => new PokerPlayer(entry) }];
}
