/*
 * Connects the client's commands to the methods of XocDiaTable and defines the history kept with a
 * player's account. Handlers given to OnMove receive a table and a seat, while the history needs
 * only the account and is registered with On. The table adds the rows through its Remember method,
 * and ToMessage sends them back.
 */
namespace Kivra.Practice.HouseGames;

public sealed class XocDiaGame : TableGame<XocDiaTable>
{
    public XocDiaGame(Casino casino) : base(casino, "xocdia", "Xóc Đĩa")
    {
        OnMove(IService.XOCDIA_DAT_CUA_1, (table, seat, request) => table.Bet(seat, request.Read()));
        OnMove(IService.XOCDIA_DATLAI, (table, seat, _) => table.Repeat(seat));
        OnMove(IService.XOCDIA_GAPDOI, (table, seat, _) => table.Double(seat));
        OnMove(IService.XOCDIA_HUYCUOC, (table, seat, _) => table.Clear(seat));
        OnMove(IService.XOCDIA_LAMCAI, (table, seat, _) => table.TakeRole(seat));
        OnMove(IService.XOCDIA_LAMCAI_HUY, (table, seat, _) => table.LeaveRole(seat));
        OnMove(IService.XOCDIA_CAI_HO, (table, seat, request) => table.Call(seat, request.Number()));
        OnMove(IService.XOCDIA_DAT_CUA_2, (table, seat, request) => table.Buy(seat, request.Read().Long()));
        OnMove(IService.XOCDIA_KETQUA, (table, _, request) => request.Reply(table.Record()));
        On(IService.XOCDIA_HISTORY, request => request.Reply(request.Account.State<XocDiaHistory>().ToMessage()));
    }

    /// <summary>The number of red discs in the next rounds; when it is empty they fall by chance.</summary>
    public Queue<int> StackedReds { get; } = [];

    protected override XocDiaTable Open(long stake) => new(this, stake);
}

/// <summary>A player's last rounds, newest first, each as its row on the wire.</summary>
sealed class XocDiaHistory
{
    const int Kept = 50;

    readonly List<long[]> rows = [];

    public void Add(long[] row)
    {
        // Inserting first and then cutting index 50 drops the oldest row when a 51st arrives.
        rows.Insert(0, row);
        if (rows.Count > Kept) rows.RemoveAt(Kept);
    }

    /// <summary>
    /// Rows are joined without separators, so they need one common length: seven values and six
    /// stakes, 13 in all.
    /// </summary>
    public CommonVectorValue ToMessage() => CommonVectorValue.Of(rows.SelectMany(row => row));
}
