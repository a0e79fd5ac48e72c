using Kivra.CardGames.Poker;

namespace Kivra.CardGames.Xito;

/// <summary>The Xi to templates, and its row of the table of games.</summary>
public static class XitoTemplates
{
    public static void Register() => Templates.Register(XitoDeck.TEMPLATE, () => new XitoDeck());

    public static IEnumerable<GameEntry> Games() =>
        [new(Constants.CODE_XITO) { TableScreen = () => new XitoScene(), Seat = (entry, _) => new PokerPlayer(entry) }];
}
