/*
 * Turns each card-game action into one frame through the Send helpers of the same class. The
 * service id alone tells the server how to read the body: nothing, one number, a list of numbers
 * or a list of melds.
 */
using static varn.proto.IService;

namespace Kivra.Core;

// The commands of the card games.
public sealed partial class ISocket
{
    public void PhomDrawCard() => SendProto(PHOM_DRAW_CARD);

    public void PhomCatchCard(IEnumerable<int> lstCardId) => SendVector(PHOM_CATCH_CARD, [.. lstCardId]);

    /// <summary>
    /// Melds stay grouped: [[1, 2, 3], [7, 8, 9]] travels as two vectors, not as six numbers.
    /// </summary>
    public void PhomHa(IEnumerable<IEnumerable<int>> lstPhom) => SendMelds(PHOM_HA, lstPhom);

    public void PhomU(IEnumerable<IEnumerable<int>> lstPhom) => SendMelds(PHOM_U, lstPhom);

    public void PhomGuiOk(IEnumerable<int> lstCardId) => SendVector(PHOM_GUI, [.. lstCardId]);

    /// <summary>
    /// Shares its id with PhomGuiOk, but sends the single number 0 instead of a card list.
    /// </summary>
    public void PhomGuiNo() => SendNumber(PHOM_GUI, 0);

    public void PhomDropCard(int cardId) => SendNumber(DROP_CARD, cardId);

    /// <summary>
    /// Same id as PhomDropCard, with a vector in place of one number.
    /// </summary>
    public void TienlenDropCard(IEnumerable<int> lstCardId) => SendVector(DROP_CARD, [.. lstCardId]);

    public void TienlenSkipTurn() => SendProto(TIENLEN_SKIP_TURN);

    /// <summary>
    /// A refusal is 1, not 0.
    /// </summary>
    public void BaoSam(bool ok) => SendNumber(BAO_SAM, ok ? 2 : 1);

    public void PokerBuyIn(long money, int gamepos, int auto) => SendVector(POKER_BUYIN, [money, gamepos, auto]);

    public void PokerStandUp() => SendProto(POKER_STAND_UP);

    public void PokerCheck() => SendProto(POKER_CHECK);

    public void PokerCall() => SendProto(POKER_CALL);

    public void PokerBet(long money) => SendVector(POKER_BET, [money]);

    public void PokerRaise(long money) => SendVector(POKER_RAISE, [money]);

    public void PokerFold() => SendProto(POKER_FOLD);

    public void PokerPingStart() => SendProto(POKER_PING_START);

    public void XitoSelectCard(int cardId) => SendNumber(XITO_SELECT_CARD, cardId);
}
