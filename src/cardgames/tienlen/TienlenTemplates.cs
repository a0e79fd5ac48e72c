namespace Kivra.CardGames.Tienlen;

/// <summary>The Tien len and Sam templates, and their rows of the table of games.</summary>
public static class TienlenTemplates
{
    public static void Register() => Templates.Register(TienlenDeck.TEMPLATE, () => new TienlenDeck());

    public static IEnumerable<GameEntry> Games() =>
    [
        new(Constants.CODE_TLMN) { TableScreen = () => new TienlenScene(), Seat = (entry, _) => new TienlenPlayer(entry) },
        new(Constants.CODE_SAM) { TableScreen = () => new SamScene(), Seat = (entry, _) => new TienlenPlayer(entry) },
    ];
}
