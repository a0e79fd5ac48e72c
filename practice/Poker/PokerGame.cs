/*
 * Opens the hold'em tables for a given stake and passes a client's POKER_PING_START to its table's
 * ReadyForNextHand.
 */
namespace Kivra.Practice.Poker;

public sealed class PokerGame : BuyInGame<PokerTable>
{
    public PokerGame(Casino casino) : base(casino, "poker", "Poker") =>
        OnMove(IService.POKER_PING_START, (table, seat, _) => table.ReadyForNextHand(seat));

    protected override PokerTable Open(long stake) => new(this, stake);
}
