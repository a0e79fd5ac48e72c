/*
 * Packs the requests of the overlay games into vectors of numbers, chat text or empty bodies.
 * Several vectors vary in length, with no count or separator inside, so the position of each
 * number, and for some commands the length, carries the meaning. Changing an order here changes
 * what the server reads.
 */
using static varn.proto.IService;

namespace Kivra.Core;

// The commands of the overlay games.
public sealed partial class ISocket
{
    public void MNSMPuzzle33Join() => SendProto(MNSM_PUZZLE33_STATUS);

    /// <summary>
    /// The blind comes first, then the lines: 100 with [1, 5] gives [100, 1, 5]. A null payline
    /// sends the blind alone.
    /// </summary>
    public void MNSMPuzzle33Play(long blind, IEnumerable<int>? payline) => SendVector(MNSM_PUZZLE33_PLAY, [blind, .. payline ?? []]);

    public void MNSMPuzzle33GetHistory(int page) => SendVector(MNSM_PUZZLE33_HISTORY, [page]);

    public void MNSMPuzzle33GetTopBigwin(int page) => SendVector(MNSM_PUZZLE33_BIGWIN, [page]);

    public void MNSMClub33Join() => SendProto(MNSM_CLUB33_STATUS);

    public void MNSMClub33Play(long blind, IEnumerable<int>? payline) => SendVector(MNSM_CLUB33_PLAY, [blind, .. payline ?? []]);

    public void MNSMClub33GetHistory(int page) => SendVector(MNSM_CLUB33_HISTORY, [page]);

    public void MNSMClub33GetTopBigwin(int page) => SendVector(MNSM_CLUB33_BIGWIN, [page]);

    public void MNPKJoin() => SendProto(MNPK_STATUS);

    public void MNPKPlay(long bet) => SendVector(MNPK_PLAY, [bet]);

    public void MNPKHistory() => SendProto(MNPK_HISTORY);

    public void MNTXJoin()
    {
        // Set before the request and whether or not it goes out, as SendPacket drops it without a
        // connection.
        GameData.main.isMNTXJoin = true;
        SendProto(MNTX_ALL_JOIN);
    }

    /// <summary>
    /// Tickets lead, so the last three numbers are the type, money and money type: tickets [7, 8]
    /// with 1, 500, 2 give [7, 8, 1, 500, 2]. The array must not be null.
    /// </summary>
    public void MNTXBet(int type, long money, int moneyType, int[] ticketUsed) =>
        SendVector(MNTX_DAT_CUA, [.. ticketUsed, type, money, moneyType]);

    public void MNTXHistory() => SendProto(MNTX_HISTORY);

    public void MNTXThongke() => SendProto(MNTX_THONGKE);

    public void MNTXMyHistory() => SendProto(MNTX_MY_HISTORY);

    public void MNTXChat(string chat) => SendString(MNTX_CHAT, chat);

    public void MNTXChatHistory() => SendProto(MNTX_CHAT_HISTORY);

    public void MNTXTopMoney() => SendProto(MNTX_TOP_MONEY);

    /// <summary>
    /// A time of 0 or less is left out, so the vector has one number instead of two.
    /// </summary>
    public void MNTXTopEvent(int top, long timeInMiliseconds) =>
        SendVector(MNTX_TOP_EVENT, timeInMiliseconds > 0 ? [top, timeInMiliseconds] : [top]);

    public void MNTXTopEventGuide() => SendProto(MNTX_TOP_EVENT_GUIDE);

    public void MNTXSessionHistory(long id, int pageId)
    {
        // Zero counts as given: 0 and 0 are sent as numbers, while one negative value sends the
        // command with no body.
        if (id >= 0 && pageId >= 0) SendVector(MNTX_SESSION_HISTORY, [id, pageId]);
        else SendProto(MNTX_SESSION_HISTORY);
    }

    public void MNBCJoin() => SendProto(MNBC_JOIN);

    public void MNBCLeave() => SendProto(MNBC_LEAVE);

    /// <summary>
    /// Both lists are joined without a mark between them: [1, 2] and [50, 60] become [1, 2, 50,
    /// 60].
    /// </summary>
    public void MNBCBet(IEnumerable<long> lstTicket, IEnumerable<long> lstBet) => SendVector(MNBC_BET, [.. lstTicket, .. lstBet]);

    public void MNBCReBet(int type) => SendVector(MNBC_REBET, [type]);

    public void MNBCHistory() => SendProto(MNBC_HISTORY);

    public void MNBCTopMoney() => SendProto(MNBC_TOP_MONEY);
}
