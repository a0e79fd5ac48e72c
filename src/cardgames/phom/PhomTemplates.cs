namespace Kivra.CardGames.Phom;

/// <summary>The Phom row of the table of games.</summary>
public static class PhomTemplates
{
    public static IEnumerable<GameEntry> Games() =>
        [new(Constants.CODE_PHOM) { TableScreen = () => new PhomScene(), Seat = (entry, _) => new PhomPlayer(entry) }];
}
