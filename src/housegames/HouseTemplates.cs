/*
 * Connects the house games to the engine by registering factories under the names their classes
 * declare, and by listing one entry per game with its seat and felt. Blackjack and baccarat have
 * their screens registered here, while the entry of the third game carries its own.
 */
namespace Kivra.HouseGames;

/// <summary>The house games' templates, and their rows of the table of games.</summary>
public static class HouseTemplates
{
    public static void Register()
    {
        // The outer function makes the GameFactory and the inner one the scene, so registering
        // builds neither.
        Templates.RegisterScreen(BlackjackScene.SCENE, () => new GameFactory(() => new BlackjackScene()));
        Templates.RegisterScreen(BaccaratScene.SCENE, () => new GameFactory(() => new BaccaratScene()));
        Templates.Register(BaccaratDeck.TEMPLATE, () => new BaccaratDeck());
        Templates.Register(XocDiaScene.TEMPLATE_SEATS, NineSeats.Build);
        Templates.Register(XocDiaDeck.TEMPLATE, () => new XocDiaDeck());
        Templates.Register(HouseSeats.TEMPLATE_THREE, HouseSeats.Three);
        Templates.Register(BlackjackDeck.TEMPLATE, () => new BlackjackDeck());
        Templates.Register(PopupBlackjackInsurance.TEMPLATE, () => new PopupBlackjackInsurance());
        Templates.Register(PopupXocDiaBuyGate.TEMPLATE, () => new PopupXocDiaBuyGate());
        Templates.Register(PopupXocDiaHistory.TEMPLATE, () => new PopupXocDiaHistory());
    }

    /// <summary>
    /// Builds new entries on every call; the felt pictures are loaded only when an entry's function
    /// is invoked.
    /// </summary>
    public static IEnumerable<GameEntry> Games() =>
    [
        new(Constants.CODE_BLACKJACK) { Seat = (entry, _) => new BasePlayer(entry), Felt = () => Util.LoadSpriteBlackjack("table") },
        new(Constants.CODE_BACCARAT) { Seat = (entry, _) => new BasePlayer(entry), Felt = () => Util.LoadSpriteBaccarat("table") },
        new(Constants.CODE_XOCDIA)
        {
            TableScreen = () => new XocDiaScene(), Seat = (entry, _) => new BasePlayer(entry), Felt = () => Util.LoadSpriteGameb("xocdia_table"),
        },
    ];
}
