namespace Kivra.Practice;

/// <summary>What all table games answer alike: invitations taken up, chat, leaving, and coming back after a lost connection.</summary>
public sealed class TableHall : PracticeModule
{
    readonly Dictionary<string, TableGame> games = [];
    int lastTableId = 10;

    public TableHall(Casino casino) : base(casino)
    {
        On(IService.JOIN_TABLE, JoinById);
        AtTable(IService.LEAVE_TABLE, (table, seat, _) => table.Remove(seat, kicked: false));
        AtTable(IService.GAMEB_CHAT, (table, seat, request) => table.Chat(seat, request.Text()));
        AtTable(IService.RESUME_GAME, (table, seat, _) => table.SendSnapshot(seat));
    }

    public TableGame this[string code] => games[code];

    public PracticeTable? TableOf(Account account) => AllTables.FirstOrDefault(table => table.SeatOf(account) != null);

    IEnumerable<PracticeTable> AllTables => games.Values.SelectMany(game => game.Tables);

    internal void Add(TableGame game) => games.Add(game.Code, game);

    internal int NextTableId() => ++lastTableId;

    protected internal override void SignedIn(Account account) => TableOf(account)?.Readmit(account);

    // A player in a round keeps the seat until it ends; the table moves for them meanwhile.
    protected internal override void Disconnected(Account account)
    {
        if (TableOf(account) is { } table && table.SeatOf(account) is { IsPlaying: false } seat) table.Remove(seat, kicked: false);
    }

    /// <summary>A player still at a table when the server stops leaves it, and the table settles with them as with anyone who leaves.</summary>
    protected internal override void Closing()
    {
        foreach (var table in AllTables.ToList())
        {
            foreach (var seat in table.Seats.Where(seat => !seat.IsBot).ToList()) table.Remove(seat, kicked: false);
        }
    }

    void AtTable(int serviceId, Action<PracticeTable, Seat, Request> handler) =>
        OnWhen(serviceId, request => TableOf(request.Account) != null, request =>
        {
            var table = TableOf(request.Account)!;
            handler(table, table.SeatOf(request.Account)!, request);
        });

    void JoinById(Request request)
    {
        var id = request.Read().Long();
        var table = AllTables.FirstOrDefault(table => table.Id == id) ?? throw new Refusal("Bàn chơi không còn tồn tại");
        table.Game.Join(request.Account, table);
    }
}
