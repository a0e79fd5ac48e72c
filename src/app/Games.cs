namespace Kivra.App;

static class Games
{
    /// <summary>Every game that the table root attaches or the hub opens.</summary>
    public static GameTable Table() => new(
    [
        // Tien len and Sam
        .. Kivra.CardGames.Tienlen.TienlenTemplates.Games(),

        // Phom, Poker and Xi to
        .. Kivra.CardGames.Phom.PhomTemplates.Games(),
        .. Kivra.CardGames.Poker.PokerTemplates.Games(),
        .. Kivra.CardGames.Xito.XitoTemplates.Games(),

        // House games
        .. Kivra.HouseGames.HouseTemplates.Games(),

        // Overlay games
        .. Kivra.MiniGames.MiniGamesTemplates.Games(),

    ]);
}
