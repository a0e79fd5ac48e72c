using Kivra.HouseGames;

namespace Kivra.Bench;

/// <summary>
/// What the house tables cost: a frame of a full Xoc dia table while the players' chips fly onto the gates, and of a Blackjack and a
/// Baccarat table through the bots' bets and the deal.
/// </summary>
static class HouseGamesBench
{
    public static void Run(Bench bench)
    {
        using var client = PracticeClient.AtHome();
        client.OpenTable(Constants.CODE_XOCDIA);
        var scene = client.Find<XocDiaScene>();
        client.WaitUntil(() => scene.deck.allowBet && scene.deck.shownChips.Count() >= 6, 60);
        // The user's own chips join the bots' every few frames, so that some are always in the air.
        var gates = Enumerable.Range(0, XocDia.GateCount).Select(gate => client.Find($"gate{gate}")).ToArray();
        bench.Scene("xoc dia table, chips in flight", client, mostRatio: 1.5, act: frame =>
        {
            if (frame % 6 == 0 && scene.deck.allowBet) client.Tap(gates[frame / 6 % gates.Length]);
        });
        Round(bench, Constants.CODE_BLACKJACK, "blackjack table, bets and the deal");
        Round(bench, Constants.CODE_BACCARAT, "baccarat table, bets and the deal");
    }

    /// <summary>Ten seconds of a table from a few seconds after the user comes in, which take in the bets and the cards of a round.</summary>
    static void Round(Bench bench, string code, string name)
    {
        using var client = PracticeClient.AtHome();
        client.OpenTable(code);
        client.Wait(3);
        bench.Scene(name, client, mostRatio: 1.5, frames: 450);
    }
}
