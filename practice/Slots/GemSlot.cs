/*
 * Plays the cascade machine, where one draw can give several falls, each with its own wins and
 * free spins. Spin gets the falls from Rules.Cascade, adds up their money and free spins, and
 * settles their wins as one spin. The answer holds a summary first and then one vector for each
 * fall.
 */
namespace Kivra.Practice.Slots;

/// <summary>The cascade machine. It always plays its twenty lines.</summary>
public sealed class GemSlot : SlotCabinet
{
    const long FreeSpinFactor = 2;

    /// <summary>
    /// Both the configuration and Cascade use this array, so the client shows the same steps that
    /// are paid.
    /// </summary>
    static readonly long[] Ladder = [1, 2, 3, 5];

    public GemSlot(Casino casino) : base(casino, "slotmachinepuzzle", "Verod Iror", SlotSheets.Gems)
    {
        On(IService.SM_PUZZLE_GETCONFIG, request =>
            request.Reply(Configuration(CommonVectorValue.Of(0).Add(Stakes).Add(FreeSpinFactor).Add(Rules.ScatterSpins).Add(Ladder))));
        OnAt(IService.SM_PUZZLE_PLAY, Code, Spin);
    }

    void Spin(Request request)
    {
        var (run, isFree) = BeginSpin(request, allLines: true);
        var stops = DrawStops();
        // A free spin is scored at twice the stake, 200 for a stake of 100, while run.Stake stays
        // 100 for settling and for the answer.
        var steps = Rules.Cascade(stops, run.Lines, run.Stake * (isFree ? FreeSpinFactor : 1), Ladder);
        var money = steps.Sum(step => step.Money);
        // Added before Settle, so the answer already counts the free spins just won.
        run.Left += steps.Sum(step => step.FreeSpins);

        Settle(request, run.Stake, run.Lines.Count, [.. steps.SelectMany(step => step.Wins)], () =>
        {
            var answer = new LstCommonVectorValue();
            answer.lstCommonVector.Add(CommonVectorValue.Of(0, run.Stake).Add(stops).Add(money, request.Account.Balance, run.Left, 0));
            answer.lstCommonVector.AddRange(
                steps.Select(step => CommonVectorValue.Of(step.Scatters, step.FreeSpins, step.Money).Add(LineWin.Wire(step.Wins))));
            return answer;
        });
        EndSpin(request.Account, isFree, money);
    }
}
