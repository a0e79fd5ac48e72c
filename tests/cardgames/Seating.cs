namespace Kivra.CardGames.Tests;

/// <summary>The way to a card table from the home screen, and what its avatars show.</summary>
static class Seating
{
    /// <summary>From the home screen's tile, through the room list, to a seat at the lowest stake.</summary>
    public static T SitDown<T>(PracticeClient client, string code) where T : PracticeTable
    {
        client.OpenTable(code, "table/rooms");
        return (T)client.Casino.Module<TableHall>().TableOf(client.Account)!;
    }

    public static string ShownMoney(GamebScene scene, int gamepos) =>
        scene.GetAvatarIngame(gamepos)!.Node.AllInChildren<Label>().First(label => label.Color == Theme.Money).Text;
}
