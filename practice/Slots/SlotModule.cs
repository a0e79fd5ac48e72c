namespace Kivra.Practice.Slots;

/// <summary>What every line machine has: three stakes with a pot each, random stops, payment and a ledger.</summary>
public abstract class SlotModule : PracticeModule
{
    protected static readonly long[] Stakes = [100, 1_000, 10_000];

    const long PotStakes = 5_000, PotSharePercent = 1;

    readonly Queue<int[]> stackedStops = [];

    protected SlotModule(Casino casino, string code, string name, SlotRules rules) : base(casino)
    {
        (Code, Rules, Ledger) = (code, rules, new SlotLedger(casino.Scheduler));
        foreach (var stake in Stakes) casino.Jackpots.Open(LevelOf(stake), name, stake * PotStakes);
        OnGame(IService.SM_TOP_JACKPOT, code, Ledger.AnswerJackpots);
    }

    public string Code { get; }

    public SlotRules Rules { get; }

    protected SlotLedger Ledger { get; }

    /// <summary>Fixes the stops of a coming spin.</summary>
    public void Stack(params int[] stops) => stackedStops.Enqueue(stops);

    /// <summary>Fixes a coming spin by the symbols of its middle row.</summary>
    public void StackRow(params int[] symbols) => Stack([.. symbols.Select((symbol, column) => Array.IndexOf(Rules.Strips[column], symbol))]);

    /// <summary>A configuration answer: the pay table, the strips, then the machine's own parts.</summary>
    protected ListAction Configuration(params CommonVectorValue[] more)
    {
        var answer = new ListAction();
        foreach (var part in (CommonVectorValue[])[Rules.PaysVector(), Rules.StripsVector(), .. more])
            answer.aAction.Add(new varn.proto.Action { data = VrLibSerializer.Serialize(part) });
        return answer;
    }

    /// <summary>Reads a spin request: the stake per line, then the lines.</summary>
    protected (long Stake, List<int> Lines) ReadBet(Request request, bool allLines = false)
    {
        var reader = request.Read();
        var stake = reader.Long();
        List<int> lines = allLines
            ? [.. Enumerable.Range(0, Rules.Lines.Length)]
            : [.. reader.Rows(reader.IntsLeft, row => row.Int(0, Rules.Lines.Length - 1)).Distinct()];
        Refusal.Unless(Stakes.Contains(stake) && lines.Count > 0, "Mức cược không hợp lệ");
        return (stake, lines);
    }

    protected void Charge(Account player, long stake, int lines)
    {
        player.Debit(stake * lines);
        Casino.Jackpots.Feed(LevelOf(stake), stake * lines * PotSharePercent / 100);
    }

    protected int[] DrawStops() => stackedStops.TryDequeue(out var stops) ? stops : [.. Rules.Strips.Select(strip => Random.Next(strip.Length))];

    /// <summary>Pays and files the lines, sends the answer made with the new balance, then awards the pot if a line won it.</summary>
    protected void Settle(Request request, long stake, int lines, List<LineWin> wins, Func<ProtoMessage> answer)
    {
        var (player, level, money) = (request.Account, LevelOf(stake), wins.Sum(win => win.Money));
        player.Credit(money);
        Ledger.File(player, SlotLedger.Kind.Spin, level, stake, lines, wins.Count, money);
        request.Reply(answer());
        if (wins.Exists(Rules.IsJackpot))
            Ledger.File(player, SlotLedger.Kind.Jackpot, level, stake, lines, wins.Count, Casino.Jackpots.Win(player, level));
    }

    protected string LevelOf(long stake) => Code + (Array.IndexOf(Stakes, stake) + 1);
}
