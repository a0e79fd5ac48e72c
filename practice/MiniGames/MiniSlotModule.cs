/*
 * Provides two slot games that share reel strips, lines and pay divisor but differ in pay table
 * and in how the stops are scored. Both read the bet, charge for its lines, draw stops, score them
 * and pass the wins to Settle along with a function that builds the reply. One scores a single
 * window of the reels; the other scores a cascade, a series of steps from the same stops, and
 * reports each step separately.
 */
using Kivra.Practice.Slots;
using static Kivra.Practice.Slots.SlotRules;

namespace Kivra.Practice.MiniGames;

/// <summary>A three-by-three machine of twenty lines. Its pay table is in tenths of the stake, and three wilds win the pot.</summary>
public abstract class MiniSlotModule(Casino casino, string code, string name, long[][] pays)
    : SlotModule(casino, code, name, new SlotRules(Strips, Lines, pays) { PayDivisor = 10 })
{
    static readonly int[][] Strips = ReadStrips(
        "64536216453062541635624315463265",
        "53642613546253046153624563142654",
        "46352641536243651046253641356264");

    static readonly int[][] Lines = ReadLines("TTT MMM BBB TBT BTB TMT TMB BMT MBM MTM BMB TTM MMB MMT BBM MTT BMM TMM MBB TBM");
}

public sealed class ReelMiniSlot : MiniSlotModule
{
    /// <summary>
    /// With the divisor of 10, an entry of 1000 stands for 100 times the stake and an entry of 4
    /// for less than half of it.
    /// </summary>
    static readonly long[][] Pays =
        [[0, 0, 0, 0, 0], [0, 0, 1000, 0, 0], [0, 0, 400, 0, 0], [0, 0, 200, 0, 0], [0, 0, 80, 0, 0], [0, 8, 60, 0, 0], [0, 4, 30, 0, 0]];

    public ReelMiniSlot(Casino casino) : base(casino, "minislot33", "Quái Vật", Pays)
    {
        On(IService.MNSM_CLUB33_STATUS, request => request.Reply(Configuration(CommonVectorValue.Of(Stakes))));
        On(IService.MNSM_CLUB33_PLAY, Spin);
        On(IService.MNSM_CLUB33_HISTORY, Ledger.AnswerHistory);
        On(IService.MNSM_CLUB33_BIGWIN, Ledger.AnswerBigWins);
    }

    void Spin(Request request)
    {
        var (stake, lines) = ReadBet(request);
        // The charge comes before the draw, so a bet that cannot be charged never reaches the
        // reels.
        Charge(request.Account, stake, lines.Count);
        var stops = DrawStops();
        var wins = Rules.Score(new ReelWindow(Rules.Strips, stops), lines, stake);
        // The reply is passed as a function, so the balance is read when Settle calls it and not
        // while the arguments are being prepared.
        Settle(request, stake, lines.Count, wins,
            () => CommonVectorValue.Of(0, stake).Add(stops).Add(LineWin.Wire(wins)).Add(request.Account.Balance));
    }
}

public sealed class CascadeMiniSlot : MiniSlotModule
{
    /// <summary>
    /// The same array goes to the status reply and to Rules.Cascade, so a change here reaches both
    /// what clients are told and what is scored.
    /// </summary>
    static readonly long[] Ladder = [1, 2, 3];

    static readonly long[][] Pays =
        [[0, 0, 0, 0, 0], [0, 0, 400, 0, 0], [0, 0, 200, 0, 0], [0, 0, 100, 0, 0], [0, 0, 50, 0, 0], [0, 0, 30, 0, 0], [0, 0, 20, 0, 0]];

    public CascadeMiniSlot(Casino casino) : base(casino, "puzzle33", "Kim Cương", Pays)
    {
        On(IService.MNSM_PUZZLE33_STATUS, request =>
            request.Reply(Configuration(CommonVectorValue.Of(Stakes), CommonVectorValue.Of(Ladder))));
        On(IService.MNSM_PUZZLE33_PLAY, Spin);
        On(IService.MNSM_PUZZLE33_HISTORY, Ledger.AnswerHistory);
        On(IService.MNSM_PUZZLE33_BIGWIN, Ledger.AnswerBigWins);
    }

    void Spin(Request request)
    {
        var (stake, lines) = ReadBet(request);
        Charge(request.Account, stake, lines.Count);
        var stops = DrawStops();
        var steps = Rules.Cascade(stops, lines, stake, Ladder);
        // Settle gets the wins of all steps as one flat list, while the reply keeps them apart by
        // step.
        Settle(request, stake, lines.Count, [.. steps.SelectMany(step => step.Wins)], () =>
        {
            var answer = new LstCommonVectorValue();
            // The first vector holds the stops and the balance; one vector for each step follows,
            // in playing order, with that step's money ahead of its wins.
            answer.lstCommonVector.Add(CommonVectorValue.Of(0, stake).Add(stops).Add(request.Account.Balance));
            answer.lstCommonVector.AddRange(steps.Select(step => CommonVectorValue.Of(step.Money).Add(LineWin.Wire(step.Wins))));
            return answer;
        });
    }
}
