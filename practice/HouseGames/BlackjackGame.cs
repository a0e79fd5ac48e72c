/*
 * Binds the blackjack commands to BlackjackTable: bets and insurance hand over the request's
 * reader, a state request is answered to its sender, and the five playing moves share one handler
 * that ends in Choose.
 */
namespace Kivra.Practice.HouseGames;

public sealed class BlackjackGame : ThreeSeatGame<BlackjackTable>
{
    internal static readonly BetCommands Commands = new(
        IService.BLACKJACK_REQUEST, IService.BLACKJACK_BET, IService.BLACKJACK_READY, IService.BLACKJACK_CLEARBET, IService.BLACKJACK_REBET,
        IService.BLACKJACK_BET_X2);

    static readonly int[] Moves =
        [IService.BLACKJACK_HIT, IService.BLACKJACK_STAND, IService.BLACKJACK_DOUBLE, IService.BLACKJACK_SPLIT, IService.BLACKJACK_SURRENDER];

    public BlackjackGame(Casino casino) : base(casino, "blackjack", "BlackJack", Commands)
    {
        OnMove(IService.BLACKJACK_BET, (table, seat, request) => table.Bet(seat, request.Read()));
        OnMove(IService.BLACKJACK_INSURANCE_HOSTBLACKJACK, (table, seat, request) => table.Insure(seat, request.Read()));
        OnMove(IService.BLACKJACK_STATE, (table, _, request) => request.Reply(table.State(actions: null)));
        // The command number itself is the move, so this list must use the same codes that the
        // table's Moves method offers and Play switches on.
        foreach (var move in Moves) OnMove(move, (table, seat, _) => table.Choose(seat, move));
    }

    protected override BlackjackTable Open(long stake) => new(this, stake);
}
