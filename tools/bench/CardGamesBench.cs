using System.Diagnostics;
using Kivra.CardGames.Phom;
using Kivra.CardGames.Tienlen;
using Kivra.Practice.Phom;
using Kivra.Practice.TienLen;

namespace Kivra.Bench;

/// <summary>What the card tables cost: the meld search on its worst hands, and a frame of a Phom and of a Tien len deal under way.</summary>
static class CardGamesBench
{
    const int Searches = 200;

    public static void Run(Bench bench)
    {
        bench.Figure("phom meld search, worst ten-card hand", WorstMeldSearch(), "ms", atMost: 2);
        using var client = PracticeClient.AtHome();
        client.OpenTable("phom");
        var table = (PhomTable)client.Casino.Module<TableHall>().TableOf(client.Account)!;
        client.WaitUntil(() => table.Deal != null && client.Find<PhomScene>().card6h.lstCard.Count > 0, 60);
        client.Wait(2);
        bench.Scene("phom table, deal under way", client, mostRatio: 1.5);
        TienlenDeal(bench, TienLenGame.TienLen, "tien len table, deal at a full table");
        TienlenDeal(bench, TienLenGame.Sam, "sam table, deal at a full table");
        XitoBench.Run(bench);
        PokerBench.FullTable(bench);
    }

    /// <summary>A full Tien len or Sam table from the moment its cards are dealt, the cards flying in and the rings running.</summary>
    static void TienlenDeal(Bench bench, string code, string name)
    {
        using var client = PracticeClient.AtHome();
        client.OpenTable(code);
        var table = (TienLenTable)client.Casino.Module<TableHall>().TableOf(client.Account)!;
        client.WaitUntil(() => table.Deal != null && client.Find<TienlenScene>().card6h.lstCard.Count > 0, 60);
        bench.Scene(name, client, mostRatio: 1.5);
    }

    /// <summary>
    /// The median of the slowest of the hands that allow the most splits: runs side by side in two and three suits, which the search
    /// reaches through every order of choice, with and without a taken card that must stay in a meld.
    /// </summary>
    static double WorstMeldSearch()
    {
        (List<int> Hand, List<int> Taken)[] hands =
        [
            ([0, 4, 8, 12, 16, 1, 5, 9, 13, 17], []),
            ([0, 4, 8, 1, 5, 9, 2, 6, 10, 12], []),
            ([0, 4, 8, 12, 1, 5, 9, 13, 2, 6], [5]),
            ([16, 20, 24, 28, 17, 21, 25, 29, 18, 22], [21]),
        ];
        return hands.Max(hand =>
        {
            var times = new List<double>();
            for (var i = 0; i < Searches; i++)
            {
                var start = Stopwatch.GetTimestamp();
                PhomCheck.GetListPhomBest(hand.Hand, hand.Taken);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            return Bench.Percentile(times, 50);
        });
    }
}
