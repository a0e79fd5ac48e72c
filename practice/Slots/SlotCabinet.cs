namespace Kivra.Practice.Slots;

/// <summary>A full-screen machine: the player joins and leaves it, and can win free spins on it.</summary>
public abstract class SlotCabinet : SlotModule
{
    readonly Dictionary<Account, FreeSpins> freeSpins = [];

    protected SlotCabinet(Casino casino, string code, string name, SlotRules rules) : base(casino, code, name, rules)
    {
        OnGame(IService.REQUEST_TABLE_PART_BY_PART, code, Join);
        OnAt(IService.LEAVE_TABLE, code, request =>
        {
            Leave(request.Account);
            request.Reply();
        });
        OnAt(IService.SM_HISTORY, code, Ledger.AnswerHistory);
        OnAt(IService.SM_TOP_BIGWIN, code, Ledger.AnswerBigWins);
    }

    protected internal override void Disconnected(Account account)
    {
        if (account.Game == Code) Leave(account);
    }

    protected virtual void Leave(Account player) => player.Game = "";

    /// <summary>Takes the stake, or one free spin, which plays the bet that won it. The caller ends with <see cref="EndSpin"/>.</summary>
    protected (FreeSpins Run, bool IsFree) BeginSpin(Request request, bool allLines = false)
    {
        var (stake, lines) = ReadBet(request, allLines);
        if (freeSpins.TryGetValue(request.Account, out var run))
        {
            run.Left--;
            return (run, true);
        }
        Charge(request.Account, stake, lines.Count);
        return (freeSpins[request.Account] = new FreeSpins(stake, lines), false);
    }

    protected void EndSpin(Account player, bool isFree, long money)
    {
        var run = freeSpins[player];
        if (isFree) run.Won += money;
        if (run.Left > 0) return;
        freeSpins.Remove(player);
        if (isFree) player.Send(IService.SM_TOTAL_MONEY_FREESPIN, CommonVectorValue.Of(run.Won));
    }

    void Join(Request request)
    {
        request.Account.Game = Code;
        request.Connection.Send(IService.JOIN_TABLE, new JoinTableResponse());
    }

    /// <summary>A paid spin's bet and the free spins that follow from it.</summary>
    protected sealed record FreeSpins(long Stake, List<int> Lines)
    {
        public int Left { get; set; }
        public long Won { get; set; }
    }
}
