namespace Kivra.Services.Tests;

/// <summary>The steps that the services' play-throughs share.</summary>
static class ServicePlay
{
    /// <summary>The balance that the server keeps for the signed-in player.</summary>
    public static long ServerBalance(this PracticeClient client) => client.Casino.Run(() => client.Casino.Accounts.Find(PracticeClient.Username)!.Balance);

    /// <summary>Waits until the client shows the server's balance, and gives it.</summary>
    public static long SettledBalance(this PracticeClient client)
    {
        client.WaitUntil(() => GameData.main.GetBalance() == client.ServerBalance(), what: "the client's balance to match the server's");
        return GameData.main.GetBalance();
    }

    /// <summary>Opens a dropdown and taps one of its options.</summary>
    public static void Choose(this PracticeClient client, string dropdown, string option)
    {
        client.Tap(dropdown);
        client.Tap(option);
    }

    /// <summary>Waits until the client has settled and no popup is still fading out.</summary>
    public static void Settle(this PracticeClient client) => client.WaitForPopupsToClose();
}
