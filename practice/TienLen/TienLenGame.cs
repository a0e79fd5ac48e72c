/*
 * Builds one room per code, all on the same table class, and routes the players' play, skip and
 * declare commands to the table where they sit.
 */
using static varn.proto.IService;

namespace Kivra.Practice.TienLen;

/// <summary>Tien len (and its counted variant) or Sam: one room each, with the same moves.</summary>
public sealed class TienLenGame : TableGame<TienLenTable>
{
    public const string TienLen = "tienlenmn", Counted = "tienlenmndc", Sam = "sam";

    TienLenGame(Casino casino, string code, string name) : base(casino, code, name)
    {
        OnMove(DROP_CARD, (table, seat, request) => table.Play(seat, Cards(request.Read())));
        OnMove(TIENLEN_SKIP_TURN, (table, seat, _) => table.Skip(seat));
        // The number 2 declares; any other number declines.
        OnMove(BAO_SAM, (table, seat, request) => table.Declare(seat, request.Number() == 2));
    }

    public bool IsSam => Code == Sam;

    public static IEnumerable<TienLenGame> All(Casino casino) =>
        [new(casino, TienLen, "Tiến lên miền Nam"), new(casino, Counted, "Tiến lên đếm lá"), new(casino, Sam, "Sâm")];

    /// <summary>
    /// Every integer left in the message is taken as a card id; the table checks them.
    /// </summary>
    static List<int> Cards(VectorReader cards) => cards.Ints(cards.IntsLeft);

    protected override TienLenTable Open(long stake) => new(this, stake);
}
