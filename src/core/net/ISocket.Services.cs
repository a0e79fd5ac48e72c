/*
 * Sends the requests of the player services, each as one frame whose answer arrives separately
 * through the hub's queue. Many bodies hold two lists, numbers and texts, and each list is ordered
 * on its own. Single values use the number or string message in some commands and a vector in
 * others, so the form belongs to the command and can't be swapped.
 */
using static varn.proto.IService;

namespace Kivra.Core;

// The commands of the account, the home screen, the shop and the other player services.
public sealed partial class ISocket
{
    public void GetUserInfo(string username) => SendString(GET_USER_INFO, username);

    /// <summary>
    /// The text goes in a vector with no numbers, not in the plain string message that GetUserInfo
    /// uses.
    /// </summary>
    public void UpdatePwd(string newPwd) => SendVector(UPDATE_PWD, [], [newPwd]);

    public void UpdateScreenname(string name) => SendVector(UPDATE_SCREENNAME, [], [name]);

    public void UpdateGender(int gender) => SendVector(UPDATE_GENDER, [gender]);

    public void UpdatePhone(long type, string codeOrToken) => SendVector(UPDATE_PHONE, [type], [codeOrToken]);

    public void RecoverPwdAccountKit(int type, string username, string codeOrToken) =>
        SendVector(RECOVER_PWD_ACCOUNTKIT, [type], [username, codeOrToken]);

    public void UpdateBalance() => SendProto(UPDATE_BALANCE);

    public void GetHomeEvent() => SendProto(GET_HOME_EVENT);

    public void GetMoreConfig() => SendProto(GET_MORE_CONFIG);

    public void GetBoomEvent() => SendProto(GET_BOOM_EVENT);

    public void SendFeedback(string content) => SendString(FEED_BACK, content);

    /// <summary>
    /// The page is the second number, after a fixed 0.
    /// </summary>
    public void GetInbox(int page) => SendVector(GET_INBOX, [0, page]);

    public void DeleteMail(int id) => SendNumber(DELETE_MAIL, id);

    public void MarkMailRead(int id) => SendNumber(MARK_MAIL_READ, id);

    public void MissionGetAll() => SendProto(MISSION_GET_ALL);

    public void MissionComplete(long id) => SendVector(MISSION_COMPLETE, [id]);

    public void GetRank(int page, string gamecode) => SendVector(GET_RANK, [page], [gamecode]);

    /// <summary>
    /// The serial goes before the code, unlike in the parameter list. An empty card value is left
    /// out, giving three texts instead of four.
    /// </summary>
    public void TopupWithCard(string issuer, string code, string serial, string cardValue) =>
        SendVector(TOPUP_WITH_CARD, [0], [issuer, serial, code, .. UnlessEmpty(cardValue)]);

    public void TopupHistory(int page) => SendVector(TOPUP_HISTORY, [page]);

    public void GetGiftcode(string code) => SendString(GET_GIFTCODE, code);

    /// <summary>
    /// Both amounts go in the number list, value before total; the issuer is the only text.
    /// </summary>
    public void CashoutCard(string issuer, long cardValue, long total) => SendVector(CASHOUT_CARD, [cardValue, total], [issuer]);

    public void CashoutItem(long key) => SendVector(CASHOUT_ITEM, [key]);

    public void CashoutHistory() => SendProto(CASHOUT_HISTORY);

    public void CashoutCancel(int type, string transactionId) => SendVector(CASHOUT_CANCEL, [type], [transactionId]);

    public void GetListUser(string userID) => SendString(GET_LIST_USER, userID);

    public void TransferCoin(long coin, long userId, string msg) => SendVector(TRANSFER_COIN, [coin, userId], [msg]);

    /// <summary>
    /// Takes no page, yet sends a vector holding 0, not an empty body.
    /// </summary>
    public void TransferHistory() => SendVector(TRANSFER_HISTORY, [0]);

    /// <summary>
    /// The token comes first although it is the second parameter. Empty optional texts are omitted,
    /// not sent as blanks, so the list has one to three entries.
    /// </summary>
    public void VeryfyIAP(string skuId, string token, string pkn) =>
        SendVector(VERIFY_IAP, [], [token, .. UnlessEmpty(skuId), .. UnlessEmpty(pkn)]);
}
