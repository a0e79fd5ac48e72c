namespace Kivra.Practice;

/// <summary>One game's room: its stakes, its open tables, and the way in. Derive from <see cref="TableGame{TTable}"/>.</summary>
public abstract class TableGame : PracticeModule
{
    const double InvitationSeconds = 45;
    const long JackpotStart = 48_000_000;

    readonly List<PracticeTable> tables = [];

    private protected TableGame(Casino casino, string code, string name) : base(casino)
    {
        (Code, Name, Deck) = (code, name, new Deck(casino.Random));
        casino.Module<TableHall>().Add(this);
        casino.Jackpots.Open(code, name, JackpotStart);
        OnGame(IService.REQUEST_TABLE_PART_BY_PART, code, SendStakes);
        OnGame(IService.JOIN_RANDOM_TABLE, code, JoinByStake);
    }

    public string Code { get; }

    public string Name { get; }

    public Deck Deck { get; }

    /// <summary>The room's doors; 0 is one that is not open yet.</summary>
    public long[] Stakes { get; set; } = [1_000, 2_000, 5_000, 10_000, 20_000, 50_000, 100_000, 0];

    /// <summary>How many stakes a player must hold to come in, and to stay.</summary>
    public int StakesToEnter { get; set; } = 10;

    /// <summary>How many bots a table seats, as far as it has room for them beside one player.</summary>
    public int BotCount { get; set; } = int.MaxValue;

    public IReadOnlyList<PracticeTable> Tables => tables;

    public PracticeTable? TableOf(Account account) => tables.Find(table => table.SeatOf(account) != null);

    /// <summary>Has a bot ask the player to a table at the lowest stake.</summary>
    public void Invite(Account account)
    {
        var table = TableWithRoom(Stakes.Where(stake => stake > 0).Min());
        var host = table.Host?.Account.DisplayName ?? "Kivra";
        var text = FormattableString.Invariant($"{host} mời bạn chơi {Name}, mức cược {table.Stake:#,##0}");
        account.Send(IService.INVITE_RECEIVED, CommonVectorValue.Of(table.Id).Add(host, text, Code));
    }

    internal void Join(Account account, PracticeTable table)
    {
        Refusal.Unless(table.HasRoom, "Bàn đã đủ người");
        Refusal.Unless(account.Balance >= table.Stake * StakesToEnter, "Bạn không đủ tiền để vào bàn này");
        Refusal.Unless(Casino.Module<TableHall>().TableOf(account) == null, "Bạn đang ở trong một bàn khác");
        account.State<Waiting>().Invitation?.Cancel();
        table.Admit(account);
    }

    internal void Close(PracticeTable table) => tables.Remove(table);

    private protected abstract PracticeTable NewTable(long stake);

    PracticeTable TableWithRoom(long stake)
    {
        if (tables.Find(table => table.Stake == stake && table.HasRoom) is { } open) return open;
        var table = NewTable(stake);
        tables.Add(table);
        table.FillWithBots();
        return table;
    }

    void SendStakes(Request request)
    {
        var account = request.Account;
        account.Send(IService.GET_LIST_TABLE_BLIND, CommonVectorValue.Of(Stakes.Length).Add(Stakes));
        var waiting = account.State<Waiting>();
        waiting.Invitation?.Cancel();
        waiting.Invitation = Scheduler.After(InvitationSeconds, () =>
        {
            if (account.Game == "" && Stakes.Any(stake => stake > 0)) Invite(account);
        });
    }

    void JoinByStake(Request request)
    {
        var range = request.Read();
        var (min, max) = (range.Long(), range.Long());
        var stake = Array.Find(Stakes, stake => stake > 0 && stake >= min && stake <= max);
        Refusal.Unless(stake > 0, "Mức cược này chưa mở");
        Join(request.Account, TableWithRoom(stake));
    }

    sealed class Waiting
    {
        public Job? Invitation { get; set; }
    }
}

/// <summary>A game played at tables of one kind. Its constructor routes the players' moves with <see cref="OnMove"/>.</summary>
public abstract class TableGame<TTable>(Casino casino, string code, string name) : TableGame(casino, code, name)
    where TTable : PracticeTable
{
    public new TTable? TableOf(Account account) => (TTable?)base.TableOf(account);

    protected abstract TTable Open(long stake);

    /// <summary>Hands a command of someone at one of this game's tables to that table.</summary>
    protected void OnMove(int serviceId, Action<TTable, Seat, Request> move) =>
        OnWhen(serviceId, request => TableOf(request.Account) != null, request =>
        {
            var table = TableOf(request.Account)!;
            move(table, table.SeatOf(request.Account)!, request);
        });

    private protected sealed override PracticeTable NewTable(long stake) => Open(stake);
}
