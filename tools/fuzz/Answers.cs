/*
 * Runs the client's answer-reading methods on raw payloads, through one table of named decoders.
 * Targets.Decode picks an entry by the input's first byte modulo the table's length and hands it
 * the remaining bytes, while Seeds.Write matches recorded frames to entries by command and writes
 * the entry's index as that first byte. Vector, Message and Raw bring differently shaped read
 * methods to one signature, from a byte array to an object, and differ in what they do to the
 * bytes first. Targets discards the decoded result, so an entry is judged by the exceptions it
 * raises and the memory it allocates.
 */
using Kivra.CardGames.Phom;
using Kivra.CardGames.Poker;
using Kivra.CardGames.Tienlen;
using Kivra.CardGames.Xito;
using Kivra.HouseGames;
using Kivra.MiniGames;
using Kivra.Screens;
using Kivra.Services;
using Kivra.Slots;
using Kivra.Table;
using static varn.proto.IService;

namespace Kivra.Fuzz;

/// <summary>Every answer record's decoder, each fed a payload as its screen feeds it. Append new ones: a seed names its decoder by place.</summary>
static class Answers
{
    /// <summary>
    /// Removing or reordering entries redirects existing seeds, because their first byte is an
    /// index here: byte 2 means PhomDraw, and would mean PhomTake if PhomDeal were removed. That
    /// index is a single byte, so only the first 256 entries can be reached. Commands may repeat:
    /// one RESUME_GAME frame yields a seed for PhomSnapshot, for TienlenResume and for each other
    /// entry that lists it. An entry must answer an empty payload by returning or raising
    /// InvalidDataException, since WarmUp runs them all that way first. BlackjackOutcomes ends in
    /// ToList because SelectMany is lazy and would otherwise read no outcome.
    /// </summary>
    public static readonly Decoder[] All =
    [
        Vector("PhomLeave", [LEAVE_TABLE], PhomLeave.Read),
        Vector("PhomDeal", [START_GAME], PhomDeal.Read),
        Vector("PhomDraw", [PHOM_DRAW_CARD], PhomDraw.Read),
        Vector("PhomTake", [PHOM_CATCH_CARD], PhomTake.Read),
        Vector("PhomDiscard", [DROP_CARD], PhomDiscard.Read),
        Vector("PhomSnapshot", [RESUME_GAME], PhomSnapshot.Read),
        Vector("TienlenLeave", [LEAVE_TABLE], TienlenLeave.Read),
        Vector("TienlenDeal", [START_GAME], TienlenDeal.Read),
        Vector("TienlenPlay", [DROP_CARD], TienlenPlay.Read),
        Vector("TienlenSkip", [TIENLEN_SKIP_TURN], TienlenSkip.Read),
        Vector("TienlenResume", [RESUME_GAME], TienlenResume.Read),
        Vector("SamDeclare", [BAO_SAM], SamDeclare.Read),
        Vector("PokerTurn", [POKER_TURN], PokerTurn.Read),
        Vector("PokerSnapshot", [RESUME_GAME], PokerSnapshot.Read),
        Message<ListSmallPotProto>("PokerEnding", [POKER_END_GAME], PokerEnding.Read),
        Message<DealHoleCards>("PokerDealTurn", [POKER_DEAL], deal => PokerTurn.Read(CommonVectorValue.Of(deal.turn).Read())),
        Vector("SeatCards", [PHOM_DRAW_CARD, XITO_SELECT_CARD], SeatCard.ReadAll),
        Vector("XitoTurn", [POKER_TURN], XitoTurn.Read),
        Vector("XitoBet", [POKER_CALL, POKER_BET], XitoBet.Read),
        Vector("XitoSnapshot", [RESUME_GAME], XitoSnapshot.Read),
        Message<DealHoleCards>("XitoAntes", [POKER_DEAL], XitoAntes.Read),
        Vector("Departure", [LEAVE_TABLE], Departure.Read),
        Vector("BlackjackSnapshotResumed", [RESUME_GAME], answer => BlackjackSnapshot.Read(answer, withActions: true)),
        Vector("BlackjackSnapshot", [BLACKJACK_STATE], answer => BlackjackSnapshot.Read(answer, withActions: false)),
        Vector("BlackjackBetSingle", [BLACKJACK_BET], BlackjackBets.ReadSingle),
        Vector("BlackjackBetRepeated", [BLACKJACK_BET_X2, BLACKJACK_REBET], BlackjackBets.ReadRepeated),
        Vector("BlackjackDeal", [BLACKJACK_DEAL], BlackjackDeal.Read),
        Vector("BlackjackPairs", [BLACKJACK_CHECKPAIR], BlackjackPairs.Read),
        Vector("BlackjackInsured", [BLACKJACK_INSURANCE_HOSTBLACKJACK], BlackjackInsured.Read),
        Vector("BlackjackPeek", [BLACKJACK_HOST_BLACKJACK], BlackjackPeek.Read),
        Vector("BlackjackTurn", [BLACKJACK_NEXTTURN], BlackjackTurn.Read),
        Vector("BlackjackHit", [BLACKJACK_HIT], BlackjackHit.Read),
        Vector("BlackjackStand", [BLACKJACK_STAND], BlackjackHand.Read),
        Vector("BlackjackDouble", [BLACKJACK_DOUBLE], BlackjackDouble.Read),
        Vector("BlackjackSplit", [BLACKJACK_SPLIT], BlackjackSplit.Read),
        Vector("BlackjackSurrender", [BLACKJACK_SURRENDER], BlackjackSurrender.Read),
        Message<GambResultResponse>("BlackjackOutcomes", [TINH_DIEM], result => result.lstResult.SelectMany(BlackjackOutcome.ReadAll).ToList()),
        Vector("XocDiaSnapshot", [RESUME_GAME], XocDiaSnapshot.Read),
        Vector("XocDiaBet", [XOCDIA_DAT_CUA_1], XocDiaBet.Read),
        Vector("XocDiaChange", [XOCDIA_GAPDOI, XOCDIA_HUYCUOC], XocDiaChange.Read),
        Vector("XocDiaCall", [XOCDIA_CAI_HO], XocDiaCall.Read),
        Vector("XocDiaSale", [XOCDIA_REQ_BAN_CUA], XocDiaSale.Read),
        Vector("XocDiaPurchase", [XOCDIA_DAT_CUA_2], XocDiaPurchase.Read),
        Vector("XocDiaRefund", [XOCDIA_LANG_THUA_THIEU], XocDiaRefund.Read),
        Vector("XocDiaRecord", [XOCDIA_KETQUA], XocDiaRecord.Read),
        Vector("XocDiaHistory", [XOCDIA_HISTORY], XocDiaHistory.ReadAll),
        Vector("BaccaratSnapshot", [RESUME_GAME], BaccaratSnapshot.Read),
        Vector("BaccaratBetSingle", [BACCARAT_BET], BaccaratBets.ReadSingle),
        Vector("BaccaratBetRepeated", [BACCARAT_REBET, BACCARAT_BET_DOUBLE], BaccaratBets.ReadRepeated),
        Vector("BaccaratDeal", [BACCARAT_DEAL], BaccaratDeal.Read),
        Vector("BaccaratThirdCard", [BACCARAT_DEAL_THIRTH_CARD], BaccaratThirdCard.Read),
        Vector("BaccaratPairs", [BACCARAT_CHECKPAIR], BaccaratPairs.ReadAll),
        Vector("MNBCSnapshot", [MNBC_JOIN], MNBCSnapshot.Read),
        Vector("MNBCHistory", [MNBC_HISTORY], MNBCHistory.ReadAll),
        Vector("MNBCBetOnGate", [MNBC_BET, MNBC_GET_STATE], MNBCBetOnGate.ReadAll),
        Message<GambPlayerResult>("MNBCBonus", [MNBC_GET_RESULT], result => MNBCBonus.ReadAll(result.lstCardId)),
        Message<CommonVectorValue>("MNSMClub33Answer", [MNSM_CLUB33_PLAY], MNSMClub33Answer.Read),
        Message<LstCommonVectorValue>("MNSMPuzzleAnswer", [MNSM_PUZZLE33_PLAY], MNSMPuzzleAnswer.Read),
        Vector("MNTXSnapshot", [MNTX_GET_STATE], MNTXSnapshot.Read),
        Vector("MNTXHistory", [MNTX_HISTORY], MNTXHistory.ReadPairs),
        Vector("MNTXTopEvent", [MNTX_TOP_EVENT], MNTXTopEvent.ReadBoth),
        Vector("MNTXMyHistory", [MNTX_MY_HISTORY], MNTXMyHistory.ReadAll),
        Vector("MNTXTopMoney", [MNTX_TOP_MONEY, MNBC_TOP_MONEY], MNTXTopMoney.ReadAll),
        Vector("MNTXSessionDetail", [MNTX_SESSION_HISTORY], MNTXSessionDetail.Read),
        Vector("MNPKSpin", [MNPK_PLAY], MNPKSpin.Read),
        Vector("MNPKHistory", [MNPK_HISTORY], MNPKHistoryData.ReadAll),
        Raw("SMSpinAnswer", [SM_PLAY], SMSpinAnswer.Read),
        Message<LstCommonVectorValue>("SMPuzzleAnswer", [SM_PUZZLE_PLAY], SMPuzzleAnswer.Read),
        Message<CommonVectorValue>("SMTopJackpot", [SM_TOP_JACKPOT], SMListAnswers.ReadTopJackpot),
        Message<CommonVectorValue>("SMTopBigwin", [SM_TOP_BIGWIN], SMListAnswers.ReadTopBigwin),
        Message<CommonVectorValue>("SMHistory", [SM_HISTORY], SMListAnswers.ReadHistory),
        Raw("RankPage", [GET_RANK], RankData.ReadPage),
        Raw("TopupHistory", [TOPUP_HISTORY], ShopTopupHistoryData.ReadPage),
        Raw("CashoutHistory", [CASHOUT_HISTORY], ShopCashoutHistoryData.ReadAll),
        Raw("Missions", [MISSION_GET_ALL], MissionData.ReadAll),
        Raw("HomeEvents", [GET_HOME_EVENT], HomeEventData.ReadList),
        Raw("Invitation", [INVITE_RECEIVED], TableScene.Invitation.Read),
        Raw("QuickPlay", [SET_QUICK_PLAY], Game4Scene.QuickPlay.Read),
    ];

    /// <summary>
    /// Each call builds its own VectorReader, so no reading position carries over from one input to
    /// the next. T is inferred from the read method, which lets a method that returns a value type
    /// be passed by name; its result is boxed on the way out, within the measured allocation.
    /// </summary>
    static Decoder Vector<T>(string name, int[] commands, Func<VectorReader, T> read) => new(name, commands, payload => read(new VectorReader(payload)));

    /// <summary>
    /// Deserializing happens inside the decoder, so its exceptions and allocations count against
    /// the entry just as those of the read method do. TMessage has to be written out at the call,
    /// and the result is therefore plain object: a read method can be passed by name only if it
    /// returns a reference type, and one that returns a value type needs a lambda.
    /// </summary>
    static Decoder Message<TMessage>(string name, int[] commands, Func<TMessage, object?> read) where TMessage : ProtoMessage, new() =>
        new(name, commands, payload => read(VrLibSerializer.Deserialize<TMessage>(payload)));

    /// <summary>
    /// Hands over the payload array untouched, for read methods that do their own parsing from
    /// bytes. As in Vector, T is inferred, so the method's name is enough whatever type it returns.
    /// </summary>
    static Decoder Raw<T>(string name, int[] commands, Func<byte[], T> read) => new(name, commands, payload => read(payload));
}
