namespace Kivra.HouseGames.Tests;

static class Reconnection
{
    /// <summary>The server drops the user; the client signs in again by itself and resumes at the table on a new screen.</summary>
    public static T DropAndResume<T>(PracticeClient client, T scene) where T : class
    {
        client.CutConnection();
        client.WaitUntil(() => client.All<T>().Any(shown => shown != scene), 30);
        return client.Find<T>();
    }

    /// <summary>
    /// Plays a round, throws spoiled copies of its frames at the table, drops the user and plays another round on the resumed table
    /// with every balance as the server has it; then spoiled frames with random taps, and a reconnect to the server's balance.
    /// </summary>
    public static void OutlastsAHostileServer<T>(PracticeClient client, int seed, Action<T> playRound, Action assertBalances) where T : class
    {
        var from = client.Connection.Answers.Length;
        playRound(client.Find<T>());
        var real = HostileNetwork.Recorded(client, from);

        Assert.InRange(client.Barrage(real, seed, taps: false).ErrorsLogged, 1, int.MaxValue);
        var scene = DropAndResume(client, client.Find<T>());
        client.WaitUntil(() => client.IsSettled, what: "the resumed table to settle");
        assertBalances();
        playRound(scene);
        assertBalances();

        client.Barrage(real, seed + 100);
        client.ReconnectToTheServersBalance();
    }

    /// <summary>
    /// Cuts the connection once in each phase of a round, staking in each round by <paramref name="stake"/>, and then plays a whole
    /// round by <paramref name="playRound"/>; every balance is the server's throughout.
    /// </summary>
    public static void CutInEachPhase<T>(PracticeClient client, Func<T, bool> stake, Action sitDown, Action<T> playRound, Action assertBalances,
        Action<T>? meanwhile = null) where T : class
    {
        var (phases, resumed) = client.CutInEachPhase(stake, sitDown, assertBalances, meanwhile);
        Assert.InRange(phases, 4, int.MaxValue);
        // A stake in play is kept through a cut in most phases of its round.
        Assert.InRange(resumed, phases / 2, phases);
        playRound(client.Find<T>());
        assertBalances();
    }
}
