/*
 * Opens the Xito room, a buy-in game, and hands each player's choice of card to their table.
 */
using Kivra.Practice.Poker;

namespace Kivra.Practice.Xito;

public sealed class XitoGame : BuyInGame<XitoTable>
{
    public XitoGame(Casino casino) : base(casino, "xito", "Xì tố") =>
        OnMove(IService.XITO_SELECT_CARD, (table, seat, request) => table.Choose(seat, request.Number()));

    protected override XitoTable Open(long stake) => new(this, stake);
}
