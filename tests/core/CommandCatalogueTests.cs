/*
 * Checks the bytes that calls on the game session put on the wire, one table row per case. A row
 * pairs a readable name with a call, the command id it must go out under and the payload it must
 * carry. The theory receives just the name, looks up its row, runs the call on a practice client
 * at the home screen and compares the newest request of that id with the expected payload. Two
 * more tests cover calls that also leave a mark in GameData, and requests already logged once the
 * client is at home.
 */
using static varn.proto.IService;

namespace Kivra.Core.Tests;

/// <summary>The frame that each command puts on the wire, as the server receives it.</summary>
public sealed class CommandCatalogueTests
{
    /// <summary>
    /// Builds an expected payload from numbers. Rows chain Add to put texts into the same vector,
    /// so Ints(0).Add("VIETTEL") stands for one message with a number and a text, not for two.
    /// </summary>
    static CommonVectorValue Ints(params long[] ints) => CommonVectorValue.Of(ints);

    /// <summary>
    /// For payloads that carry texts and no number. An absent number is not the same as a 0: a row
    /// that expects a leading 0 has to start from Ints(0).
    /// </summary>
    static CommonVectorValue Texts(params string[] texts) => CommonVectorValue.Of(texts);

    /// <summary>
    /// A null Payload means a frame with an empty body. The rows pin places that differ from the
    /// argument order: a top-up swaps its second and third arguments, and a purchase puts the token
    /// first. Empty purchase texts are left out, so without a product the package moves up to
    /// second place, while JoinTable(5, "") keeps its empty text. A session history with -1 as
    /// session or page sends no body, yet 0 is sent as a number; a ranking drops a time of 0 or -1.
    /// Flags vary too: a Sam call sends 2 or 1, quick play 1 or 0.
    /// </summary>
    static readonly (string Call, Action<ISocket> Send, int Id, ProtoMessage? Payload)[] Commands =
    [
        ("a card top-up", s => s.TopupWithCard("VIETTEL", "123456789", "987654321", "50000"), TOPUP_WITH_CARD, Ints(0).Add("VIETTEL", "987654321", "123456789", "50000")),
        ("a card top-up without a value", s => s.TopupWithCard("VIETTEL", "123", "987", ""), TOPUP_WITH_CARD, Ints(0).Add("VIETTEL", "987", "123")),
        ("a purchase", s => s.VeryfyIAP("kivra.iap1", "tok", "com.game.kivra"), VERIFY_IAP, Texts("tok", "kivra.iap1", "com.game.kivra")),
        ("a purchase with only a token", s => s.VeryfyIAP("", "tok", ""), VERIFY_IAP, Texts("tok")),
        ("a purchase without a product", s => s.VeryfyIAP("", "tok", "com.game.kivra"), VERIFY_IAP, Texts("tok", "com.game.kivra")),
        ("a purchase without a package", s => s.VeryfyIAP("kivra.iap2", "tok", ""), VERIFY_IAP, Texts("tok", "kivra.iap2")),
        ("a spin on all lines", s => s.SMPlay(1000, []), SM_PLAY, Ints(1000)),
        ("a spin on three lines", s => s.SMPlay(1000, [1, 2, 3]), SM_PLAY, Ints(1000, 1, 2, 3)),
        ("a spin without lines", s => s.SMPlay(1000, null), SM_PLAY, Ints(1000)),
        ("a mini slot spin", s => s.MNSMClub33Play(100, [0]), MNSM_CLUB33_PLAY, Ints(100, 0)),
        ("a puzzle spin", s => s.MNSMPuzzle33Play(500, []), MNSM_PUZZLE33_PLAY, Ints(500)),
        ("a session history of no session", s => s.MNTXSessionHistory(-1, 0), MNTX_SESSION_HISTORY, null),
        ("a session history", s => s.MNTXSessionHistory(5, 2), MNTX_SESSION_HISTORY, Ints(5, 2)),
        ("a session history of session 0", s => s.MNTXSessionHistory(0, 0), MNTX_SESSION_HISTORY, Ints(0, 0)),
        ("a session history of page -1", s => s.MNTXSessionHistory(3, -1), MNTX_SESSION_HISTORY, null),
        ("the event ranking", s => s.MNTXTopEvent(1, -1), MNTX_TOP_EVENT, Ints(1)),
        ("a day's ranking", s => s.MNTXTopEvent(0, 1_700_000_000_000), MNTX_TOP_EVENT, Ints(0, 1_700_000_000_000)),
        ("a ranking at time 0", s => s.MNTXTopEvent(0, 0), MNTX_TOP_EVENT, Ints(0)),
        ("a Tai xiu bet", s => s.MNTXBet(1, 5000, 0, [0, 0, 0, 0, 0, 0, 0, 0]), MNTX_DAT_CUA, Ints(0, 0, 0, 0, 0, 0, 0, 0, 1, 5000, 0)),
        ("a Tai xiu bet with tickets", s => s.MNTXBet(2, 10_000, 0, [1, 0, 0, 0, 0, 0, 0, 3]), MNTX_DAT_CUA, Ints(1, 0, 0, 0, 0, 0, 0, 3, 2, 10_000, 0)),
        ("a Bau cua bet", s => s.MNBCBet([0, 0, 0, 0], [1, 1000, 3, 5000]), MNBC_BET, Ints(0, 0, 0, 0, 1, 1000, 3, 5000)),
        ("a Bau cua bet of nothing", s => s.MNBCBet([], []), MNBC_BET, null),
        ("a Sam call", s => s.BaoSam(true), BAO_SAM, new CommonInt { value = 2 }),
        ("no Sam call", s => s.BaoSam(false), BAO_SAM, new CommonInt { value = 1 }),
        ("quick play off", s => s.SetQuickPlayMode(false), SET_QUICK_PLAY, new CommonInt { value = 0 }),
        ("quick play on", s => s.SetQuickPlayMode(true), SET_QUICK_PLAY, new CommonInt { value = 1 }),
        ("no lay-off", s => s.PhomGuiNo(), PHOM_GUI, new CommonInt { value = 0 }),
        ("a lay-off", s => s.PhomGuiOk([12, 13]), PHOM_GUI, Ints(12, 13)),
        ("a Phom discard of card 0", s => s.PhomDropCard(0), DROP_CARD, new CommonInt { value = 0 }),
        ("a Tien len play", s => s.TienlenDropCard([0, 4, 8]), DROP_CARD, Ints(0, 4, 8)),
        ("two melds", s => s.PhomHa([[1, 2, 3], [4, 5, 6]]), PHOM_HA, new PhomListBo { listPhom = { Ints(1, 2, 3), Ints(4, 5, 6) } }),
        ("a win", s => s.PhomU([[0, 4, 8]]), PHOM_U, new PhomListBo { listPhom = { Ints(0, 4, 8) } }),
        ("a Blackjack bet with a ticket", s => s.BlackjackBet(2, 1, 5000, true), BLACKJACK_BET, Ints(2, 1, 5000, 1)),
        ("a Blackjack bet", s => s.BlackjackBet(0, 0, 100, false), BLACKJACK_BET, Ints(0, 0, 100, 0)),
        ("a Baccarat bet drops its ticket", s => s.BaccaratBet(2, 5000, true), BACCARAT_BET, Ints(2, 5000)),
        ("a Xoc dia bet", s => s.XocDiaDatCua(3, 20_000, false), XOCDIA_DAT_CUA_1, Ints(3, 20_000, 0)),
        ("a Xoc dia bet with a ticket", s => s.XocDiaDatCua(1, 500, true), XOCDIA_DAT_CUA_1, Ints(1, 500, 1)),
        ("an insurance", s => s.BlackjackInsurance([1, 0, -1]), BLACKJACK_INSURANCE_HOSTBLACKJACK, Ints(1, 0, -1)),
        ("Baccarat's state", s => s.BaccaratState(), BLACKJACK_STATE, null),
        ("Blackjack's state", s => s.BlackjackState(), BLACKJACK_STATE, null),
        ("an inbox page", s => s.GetInbox(1), GET_INBOX, Ints(0, 1)),
        ("a mail deleted", s => s.DeleteMail(77), DELETE_MAIL, new CommonInt { value = 77 }),
        ("a mail read", s => s.MarkMailRead(77), MARK_MAIL_READ, new CommonInt { value = 77 }),
        ("the transfer history", s => s.TransferHistory(), TRANSFER_HISTORY, Ints(0)),
        ("the ranking", s => s.GetRank(0, ""), GET_RANK, Ints(0).Add("")),
        ("a transfer", s => s.TransferCoin(50_000, 123, "quà"), TRANSFER_COIN, Ints(50_000, 123).Add("quà")),
        ("a card cash-out", s => s.CashoutCard("VIETTEL", 100_000, 2), CASHOUT_CARD, Ints(100_000, 2).Add("VIETTEL")),
        ("a cash-out cancelled", s => s.CashoutCancel(1, "TX9"), CASHOUT_CANCEL, Ints(1).Add("TX9")),
        ("an item cash-out", s => s.CashoutItem(4), CASHOUT_ITEM, Ints(4)),
        ("a phone", s => s.UpdatePhone(0, "AUTHCODE"), UPDATE_PHONE, Ints(0).Add("AUTHCODE")),
        ("a recovery", s => s.RecoverPwdAccountKit(1, "nguoichoi", "tok"), RECOVER_PWD_ACCOUNTKIT, Ints(1).Add("nguoichoi", "tok")),
        ("a new password", s => s.UpdatePwd("x"), UPDATE_PWD, Texts("x")),
        ("a gender", s => s.UpdateGender(2), UPDATE_GENDER, Ints(2)),
        ("a display name", s => s.UpdateScreenname("Tên"), UPDATE_SCREENNAME, Texts("Tên")),
        ("a profile", s => s.GetUserInfo("nguoichoi"), GET_USER_INFO, new CommonString { value = "nguoichoi" }),
        ("a gift code", s => s.GetGiftcode("ABC"), GET_GIFTCODE, new CommonString { value = "ABC" }),
        ("a recipient lookup", s => s.GetListUser("12"), GET_LIST_USER, new CommonString { value = "12" }),
        ("feedback", s => s.SendFeedback("hay"), FEED_BACK, new CommonString { value = "hay" }),
        ("empty feedback", s => s.SendFeedback(""), FEED_BACK, new CommonString { value = "" }),
        ("Tai xiu chat", s => s.MNTXChat("hi"), MNTX_CHAT, new CommonString { value = "hi" }),
        ("table chat", s => s.SendGamebChat("chào"), GAMEB_CHAT, new CommonString { value = "chào" }),
        ("a table", s => s.JoinTable(5, ""), JOIN_TABLE, Ints(5).Add("")),
        ("a random table", s => s.JoinRandomTableRange(1000, 5000, "phom"), JOIN_RANDOM_TABLE, Ints(1000, 5000).Add("phom")),
        ("the stakes", s => s.RequestTablePartByPart("phom", null), REQUEST_TABLE_PART_BY_PART, Texts("phom")),
        ("a part of the stakes", s => s.RequestTablePartByPart("phom", [1, 2]), REQUEST_TABLE_PART_BY_PART, Ints(1, 2).Add("phom")),
        ("leaving a table", s => s.LeaveTable(), LEAVE_TABLE, null),
        ("leaving a room", s => s.LeaveRoom(), LEAVE_ROOM, null),
        ("a fold", s => s.PokerFold(), POKER_FOLD, null),
        ("a mini poker join", s => s.MNPKJoin(), MNPK_STATUS, null),
        ("a Bau cua join", s => s.MNBCJoin(), MNBC_JOIN, null),
        ("a slot's settings", s => s.SM1GetConfig(), SM1_GETCONFIG, null),
        ("a buy-in", s => s.PokerBuyIn(200_000, 3, 1), POKER_BUYIN, Ints(200_000, 3, 1)),
        ("a raise", s => s.PokerRaise(5000), POKER_RAISE, Ints(5000)),
        ("a Xi to card", s => s.XitoSelectCard(17), XITO_SELECT_CARD, new CommonInt { value = 17 }),
        ("a dealer's call", s => s.XocDiaCaiHo(2), XOCDIA_CAI_HO, new CommonInt { value = 2 }),
        ("a gate bought", s => s.XocDiaMuaCua(1000), XOCDIA_DAT_CUA_2, Ints(1000)),
        ("a mini poker spin", s => s.MNPKPlay(100), MNPK_PLAY, Ints(100)),
        ("the top jackpots", s => s.SMGetTopJackpot(1, "slotmachine1"), SM_TOP_JACKPOT, Ints(1).Add("slotmachine1")),
        ("a rate", s => s.SM25LineSelectRate(2), SM_25LINE_SELECT_RATE, Ints(2)),
    ];

    /// <summary>
    /// Hands the theory names rather than whole rows, since xUnit can serialise a string but not a
    /// delegate, and so can list and run each case by its name. A row added to the table becomes a
    /// test case with no other change.
    /// </summary>
    public static TheoryData<string> Calls => [.. Commands.Select(command => command.Call)];

    /// <summary>
    /// Runs once per table row. The id and the payload are both checked, so a call that sends the
    /// right numbers under another command fails on the count.
    /// </summary>
    [Theory, MemberData(nameof(Calls))]
    public void A_command_sends_its_arguments_in_their_places(string call)
    {
        // Single throws when two rows share a name, so a new row needs a Call text of its own,
        // such as "a purchase without a package" beside "a purchase".
        var (_, send, id, payload) = Commands.Single(command => command.Call == call);
        using var client = PracticeClient.AtHome();
        // Reaching the home screen already sends some commands, so the log for this id may not be
        // empty. Counting first separates those requests from the one under test.
        var before = client.Requests(id).Length;

        // The client must be created before this line, because the call goes through the static
        // Game.main and not through the client variable.
        send(Game.main.session);

        var sent = client.Requests(id);
        // Exactly one more request: a call that sends nothing or sends twice fails here. It also
        // ensures that the last entry read below exists and was added by this call.
        Assert.Equal(before + 1, sent.Length);
        // Comparing hex text makes a failure show the differing bytes. The comparison is on
        // serialised bytes, so a wrong order, a missing value or an extra one all count as
        // differences. Nothing is serialised for a null payload; the sent body must then have
        // length zero.
        Assert.Equal(payload == null ? "" : Convert.ToHexString(VrLibSerializer.Serialize(payload)), Convert.ToHexString(sent[^1].Payload));
    }

    /// <summary>
    /// Covers two calls that change GameData as well as sending a frame, which the table cannot
    /// express because its rows hold just an id and a payload.
    /// </summary>
    [Fact]
    public void A_guide_request_and_a_Tai_xiu_join_note_themselves_before_they_are_sent()
    {
        using var client = PracticeClient.AtHome();

        Game.main.session.GetGameGuide("phom");
        Game.main.session.MNTXJoin();

        // The join counts as noted if its flag is still set or if a state request is in the log,
        // so the check holds in either situation. The guide's name has to be in lastHelp in both.
        Assert.Equal(("phom", true), (GameData.main.lastHelp, GameData.main.isMNTXJoin || client.Requests(MNTX_GET_STATE).Length > 0));
        // The expected bytes are written out here instead of coming from VrLibSerializer, so this
        // check would notice a change in the serialiser that the table's comparison, which uses it
        // for the expected side, could miss.
        Assert.Equal("0A0470686F6D", Convert.ToHexString(client.Requests(GAME_GUIDE)[^1].Payload));
        // Indexing from the end throws on an empty log, so this requires that the join was sent as
        // well as that its body is empty.
        Assert.Empty(client.Requests(MNTX_ALL_JOIN)[^1].Payload);
    }

    /// <summary>
    /// Calls no command itself: the requests it looks for must have been made while AtHome brought
    /// the client to the home screen.
    /// </summary>
    [Fact]
    public void The_home_screen_asks_for_events_jackpots_balance_and_switches()
    {
        using var client = PracticeClient.AtHome();
        // Assert.All goes through all four ids and reports the failing ones together. An id that
        // was never requested fails on the index, and one sent with arguments fails on Empty. How
        // often an id was sent is not checked, just its latest body.
        Assert.All([GET_HOME_EVENT, GET_BOOM_EVENT, UPDATE_BALANCE, GET_MORE_CONFIG], id => Assert.Empty(client.Requests(id)[^1].Payload));
    }
}
