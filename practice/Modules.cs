/*
 * Builds the server's modules around one casino, as a lazy sequence. A module is constructed only
 * when the caller's enumeration reaches it, and constructors such as TaiXiuModule's bind their
 * request handlers at that moment. The sequence should therefore be walked once to its end:
 * stopping early leaves later modules unbuilt, and a second walk constructs a new set.
 */
namespace Kivra.Practice;

static class Modules
{
    /// <summary>Every game and service of the practice server. Hooks reach them in this order.</summary>
    public static IEnumerable<PracticeModule> Create(Casino casino)
    {
        yield return new SignInModule(casino);
        yield return new Services.ShopModule(casino);
        yield return new Services.TopupModule(casino);
        yield return new Services.CashoutModule(casino);
        yield return new Services.TransferModule(casino);
        yield return new Services.InboxModule(casino);
        yield return new Services.MissionModule(casino);
        yield return new Services.RankModule(casino);
        yield return new Services.ProfileModule(casino);

        // Home screen
        yield return new Home.HomeEvents(casino);
        yield return new Home.FeedbackBox(casino);

        // Tables and card games
        yield return new TableHall(casino);
        // All may supply several games; they keep their own order and together take this place in
        // the sequence.
        foreach (var game in TienLen.TienLenGame.All(casino)) yield return game;
        yield return new Phom.PhomGame(casino);
        yield return new Poker.PokerGame(casino);
        yield return new Xito.XitoGame(casino);

        // House games
        yield return new HouseGames.BlackjackGame(casino);
        yield return new HouseGames.BaccaratGame(casino);
        yield return new HouseGames.XocDiaGame(casino);

        // Slot machines
        yield return new Slots.MonsterSlot(casino);
        yield return new Slots.WeaponSlot(casino);
        yield return new Slots.OlympusSlot(casino);
        yield return new Slots.GemSlot(casino);

        // Overlay games
        yield return new MiniGames.TaiXiuModule(casino);
        yield return new MiniGames.BauCuaModule(casino);
        // Its constructor also opens three jackpots on the casino, so they do not exist before
        // this step.
        yield return new MiniGames.MiniPokerModule(casino);
        yield return new MiniGames.ReelMiniSlot(casino);
        yield return new MiniGames.CascadeMiniSlot(casino);
    }
}
