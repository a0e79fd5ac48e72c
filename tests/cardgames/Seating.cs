namespace Kivra.CardGames.Tests;

/// <summary>The way to a card table from the home screen, and what its avatars show.</summary>
static class Seating
{
    /// <summary>From the home screen's tile, through the room list, to a seat at the lowest stake.</summary>
    public static T SitDown<T>(PracticeClient client, string code) where T : PracticeTable
    {
        client.OpenTable(code, "table/rooms");
        return client.TableOf<T>();
    }

    /// <summary>
    /// Cuts the connection once in each phase of a deal, each time after the user has been dealt in, while the user plays each turn
    /// by <paramref name="meanwhile"/>; every balance is the server's after each cut, and most cuts resume at the table.
    /// </summary>
    public static void CutInEachPhase<TScene>(PracticeClient client, Action sitDown, Action agrees, Action<TScene> meanwhile) where TScene : class
    {
        var (phases, resumed) = client.CutInEachPhase<TScene>(
            _ => client.TableOf<PracticeTable>().SeatOf(client.Account)?.IsPlaying == true, sitDown, agrees, meanwhile);
        Assert.InRange(phases, 4, int.MaxValue);
        Assert.InRange(resumed, phases / 2, phases);
    }

    public static string ShownMoney(GamebScene scene, int gamepos) =>
        scene.GetAvatarIngame(gamepos)!.Node.AllInChildren<Label>().First(label => label.Color == Theme.Money).Text;
}
