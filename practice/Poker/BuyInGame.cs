/*
 * Connects the betting commands to a BuyInTable, which checks the turn and the amount. Derived
 * games inherit these handlers through the constructor.
 */
using static varn.proto.IService;

namespace Kivra.Practice.Poker;

/// <summary>The commands that poker and xi to have in common.</summary>
public abstract class BuyInGame<TTable> : TableGame<TTable> where TTable : BuyInTable
{
    protected BuyInGame(Casino casino, string code, string name) : base(casino, code, name)
    {
        OnMove(POKER_BUYIN, (table, seat, request) => table.SitDown(seat, request));
        OnMove(POKER_STAND_UP, (table, seat, _) => table.StandUp(seat));
        OnMove(POKER_CHECK, (table, seat, _) => table.Check(seat));
        OnMove(POKER_CALL, (table, seat, _) => table.Call(seat));
        // Bet and raise share one method: the table itself names the move, a bet while nobody has
        // chips in this round. The amount is what is added now, not the new total.
        OnMove(POKER_BET, (table, seat, request) => table.Raise(seat, request.Read().Long()));
        OnMove(POKER_RAISE, (table, seat, request) => table.Raise(seat, request.Read().Long()));
        OnMove(POKER_FOLD, (table, seat, _) => table.Fold(seat));
    }
}
