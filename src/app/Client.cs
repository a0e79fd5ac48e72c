using Kivra.Screens;

namespace Kivra.App;

/// <summary>Puts the layers together. The program and the tests start the client the same way.</summary>
public static class Client
{
    /// <summary>Starts a fresh client on the started stage, leaving nothing of an earlier one.</summary>
    /// <param name="simulated">Whether the phone's services are played by simulated dialogs, as they are for practice.</param>
    public static void Start(ClientSettings settings, DataFolder folder, IDevice device, bool simulated)
    {
        var unavailable = new UnavailableServices();
        var practice = new SimulatedServices(device);
        Game.Start(new Game
        {
            settings = settings,
            folder = folder,
            device = device,
            links = new AppLinks(),
            games = Games.Table(),
            FB = simulated ? new IFacebook(practice, practice) : new IFacebook(unavailable, unavailable),
        });
        Services.IPurchaser.store = simulated ? new Services.SimulatedStore() : new Services.UnavailableStore();
        RegisterTemplates();
        Stage.LoadScreen(ScreenNames.SPLASH);
    }

    static void RegisterTemplates()
    {
        UiKitTemplates.Register();

        // Tables and card games
        TableTemplates.Register();
        Kivra.CardGames.Tienlen.TienlenTemplates.Register();
        Kivra.CardGames.Xito.XitoTemplates.Register();
        Kivra.CardGames.Poker.PokerTemplates.Register();

        // House games
        Kivra.HouseGames.HouseTemplates.Register();

        // Slot machines
        Slots.SlotsTemplates.Register();

        // Overlay games
        MiniGames.MiniGamesTemplates.Register();

        // Player services
        Services.ServicesTemplates.Register();

        ScreensTemplates.Register();
    }
}
