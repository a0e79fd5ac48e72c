using Kivra.HouseGames;

namespace Kivra.Bench;

/// <summary>What the house tables cost: a frame of a full Xoc dia table while the players' chips fly onto the gates.</summary>
static class HouseGamesBench
{
    public static void Run(Bench bench)
    {
        using var client = PracticeClient.AtHome();
        Tables.Open(client, Constants.CODE_XOCDIA);
        var scene = client.Find<XocDiaScene>();
        client.WaitUntil(() => scene.deck.allowBet && scene.deck.shownChips.Count() >= 6, 60);
        // The user's own chips join the bots' every few frames, so that some are always in the air.
        var gates = Enumerable.Range(0, XocDia.GateCount).Select(gate => client.Find($"gate{gate}")).ToArray();
        bench.Scene("xoc dia table, chips in flight", client, mostRatio: 1.5, act: frame =>
        {
            if (frame % 6 == 0 && scene.deck.allowBet) client.Tap(gates[frame / 6 % gates.Length]);
        });
    }
}
