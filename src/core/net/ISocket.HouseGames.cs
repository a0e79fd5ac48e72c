/*
 * Sends the players' bets and moves at the house games' tables. Commands without arguments go out
 * as a bare ten-byte header; the others pack their values into one vector, whose order is the only
 * thing that gives each number its meaning. SendPacket logs and drops a command while there is no
 * connection, so callers get no result back.
 */
using static varn.proto.IService;

namespace Kivra.Core;

// The commands of the house games.
public sealed partial class ISocket
{
    /// <summary>
    /// The flag becomes a trailing 1 or 0: gate 3, money 5000 and a ticket give [3, 5000, 1].
    /// </summary>
    public void XocDiaDatCua(int gate, long money, bool ticket) => SendVector(XOCDIA_DAT_CUA_1, [gate, money, ticket ? 1 : 0]);

    public void XocDiaMuaCua(long money) => SendVector(XOCDIA_DAT_CUA_2, [money]);

    /// <summary>
    /// Travels as a single number message, not as a vector of one like XocDiaMuaCua.
    /// </summary>
    public void XocDiaCaiHo(int type) => SendNumber(XOCDIA_CAI_HO, type);

    public void XocDiaLamCai() => SendProto(XOCDIA_LAMCAI);

    public void XocDiaBoLamCai() => SendProto(XOCDIA_LAMCAI_HUY);

    public void XocDiaGetResult() => SendProto(XOCDIA_KETQUA);

    public void XocDiaHuyCuoc() => SendProto(XOCDIA_HUYCUOC);

    /// <summary>
    /// No amounts travel with this, nor with XocDiaCuocX2.
    /// </summary>
    public void XocDiaDatLai() => SendProto(XOCDIA_DATLAI);

    public void XocDiaCuocX2() => SendProto(XOCDIA_GAPDOI);

    public void XocDiaHistory() => SendProto(XOCDIA_HISTORY);

    public void BlackjackState() => SendProto(BLACKJACK_STATE);

    /// <summary>
    /// Four numbers in parameter order, the ticket flag last: 2, 0, 1000 and false give [2, 0,
    /// 1000, 0].
    /// </summary>
    public void BlackjackBet(long indexBet, long typebet, long moneyBet, bool isTicket) =>
        SendVector(BLACKJACK_BET, [indexBet, typebet, moneyBet, isTicket ? 1 : 0]);

    public void BlackjackReady() => SendProto(BLACKJACK_READY);

    public void BlackjackReBet() => SendProto(BLACKJACK_REBET);

    public void BlackjackClearBet() => SendProto(BLACKJACK_CLEARBET);

    public void BlackjackBetX2() => SendProto(BLACKJACK_BET_X2);

    /// <summary>
    /// The list is sent whole and without a count; an empty one still sends the command.
    /// </summary>
    public void BlackjackInsurance(IEnumerable<int> lst) => SendVector(BLACKJACK_INSURANCE_HOSTBLACKJACK, [.. lst]);

    public void BlackjackHit() => SendProto(BLACKJACK_HIT);

    public void BlackjackStand() => SendProto(BLACKJACK_STAND);

    public void BlackjackSurrender() => SendProto(BLACKJACK_SURRENDER);

    public void BlackjackDouble() => SendProto(BLACKJACK_DOUBLE);

    public void BlackjackSplit() => SendProto(BLACKJACK_SPLIT);

    public void BaccaratState() => SendProto(BLACKJACK_STATE);

    /// <summary>The table takes no tickets, so the flag does not travel.</summary>
    public void BaccaratBet(long indexBet, long moneyBet, bool isTicket) => SendVector(BACCARAT_BET, [indexBet, moneyBet]);

    public void BaccaratReady() => SendProto(BACCARAT_READY);

    public void BaccaratReBet() => SendProto(BACCARAT_REBET);

    public void BaccaratBetDouble() => SendProto(BACCARAT_BET_DOUBLE);

    public void BaccaratClearBet() => SendProto(BACCARAT_CLEARBET);
}
