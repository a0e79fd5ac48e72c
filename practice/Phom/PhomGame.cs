/*
 * Connects the Phom commands of the stream to the moves of a PhomTable. Each handler only decodes
 * the request; turn, step and card rules are checked by the table method it calls.
 */
using static varn.proto.IService;

namespace Kivra.Practice.Phom;

public sealed class PhomGame : TableGame<PhomTable>
{
    public PhomGame(Casino casino) : base(casino, "phom", "Phỏm")
    {
        OnMove(PHOM_DRAW_CARD, (table, seat, _) => table.Draw(seat));
        OnMove(PHOM_CATCH_CARD, (table, seat, request) => table.Take(seat, Cards(request.Read())));
        // Clamped while still a long, because a bare cast would wrap: 4294967296 would become 0, a
        // real card. Clamped numbers fail the table's check that the card is in the hand.
        OnMove(DROP_CARD, (table, seat, request) => table.Discard(seat, (int)Math.Clamp(request.Number(), -1, Deck.Size)));
        OnMove(PHOM_HA, (table, seat, request) => table.LayDown(seat, request.Parse<PhomListBo>().listPhom.ConvertAll(meld => Cards(meld.Read()))));
        OnMove(PHOM_U, (table, seat, _) => table.DeclareComplete(seat));

        // A refusal is the number 0, which on the wire looks just like laying off the ace of spades alone.
        OnMove(PHOM_GUI, (table, seat, request) => table.LayOff(seat, Cards(request.Read())));
    }

    protected override PhomTable Open(long stake) => new(this, stake);

    static List<int> Cards(VectorReader cards) => cards.Ints(cards.IntsLeft);
}
