namespace Kivra.CardGames.Poker;

/// <summary>The Poker templates, and the Poker row of the table of games.</summary>
public static class PokerTemplates
{
    public static void Register() => Templates.Register(PokerDeck.TEMPLATE, () => new PokerDeck());

    public static IEnumerable<GameEntry> Games() =>
        [new(Constants.CODE_POKER) { TableScreen = () => new PokerScene(), Seat = (entry, _) => new PokerPlayer(entry) }];
}
