/*
 * Gives every command its number and decides, by number, whether the loading overlay opens for a
 * request and closes on an answer. Switches such as the one in XocDiaScene.ProcessSocketData use
 * the numbers as case labels, so they must stay constants and differ from each other within a
 * switch. NeedShowLoading and NeedHideLoading are lists of exceptions: a code they do not name
 * gets true, so a new command that runs in the background has to be added to both.
 */
namespace varn.proto;

/// <summary>The command codes. The same code names a request and its answer.</summary>
public static class IService
{
    // Transport events, which never travel on the wire
    public const int SOCKET_CONNECT_SUCCESS = -1;
    /// <summary>
    /// The transport codes are all below zero and the commands start at 0, so one switch can serve
    /// both without a clash.
    /// </summary>
    public const int SOCKET_ERROR = -2;
    public const int SOCKET_DISCONNECT_READ = -3;
    public const int SOCKET_SERVER_NULL = -4;
    public const int RECEIVE_DATA_FAIL = -5;

    // Sign-in and account
    public const int REGISTER = 0;
    public const int LOGIN = 1;
    public const int LOGIN_FACEBOOK = 100;
    public const int LOGOUT = 7;
    public const int GET_USER_INFO = 10;
    public const int DUPLICATE_LOGIN = 8;
    /// <summary>
    /// On both exception lists: a heartbeat opens no overlay, and one that arrives during another
    /// request does not end that request's wait.
    /// </summary>
    public const int PONG = 253;
    public const int MSG_POPUP = 63994;
    /// <summary>
    /// Leaves a running wait alone, whereas MSG_POPUP is not an exception in NeedHideLoading and
    /// ends it.
    /// </summary>
    public const int MSG_SLIDER = 63995;
    /// <summary>
    /// On neither exception list, so an error that comes instead of the expected answer ends the
    /// wait too.
    /// </summary>
    public const int ERROR = 64000;
    public const int GET_HOME_EVENT = 3600;
    public const int UPDATE_NOTIFY = 23;
    /// <summary>
    /// Can arrive in the middle of another request, so NeedHideLoading excepts it; otherwise a new
    /// balance would close that request's overlay early.
    /// </summary>
    public const int UPDATE_BALANCE = 25;
    public const int UPDATE_PWD = 33;

    // Rooms and tables
    public const int LEAVE_ROOM = 4;
    public const int LEAVE_TABLE = 52;
    public const int JOIN_TABLE = 51;
    public const int JOIN_RANDOM_TABLE = 351;
    public const int REQUEST_TABLE_PART_BY_PART = 354;
    public const int GAME_GUIDE = 332;

    // Configuration and shop
    public const int GET_MORE_CONFIG = 20006;
    public const int GET_SHOP_CONFIG = 20001;
    /// <summary>
    /// From here to TRANSFER_HISTORY no code is an exception in either rule: the player waits
    /// behind the overlay until the answer comes.
    /// </summary>
    public const int SHOP_SMS_CONFIG = 20003;
    public const int SHOP_CARD_CONFIG = 20005;
    public const int SHOP_CASHOUT_CONFIG = 20007;
    public const int TOPUP_WITH_CARD = 38;
    public const int TOPUP_HISTORY = 3026;
    public const int CASHOUT_CARD = 3021;
    public const int CASHOUT_ITEM = 3024;
    public const int CASHOUT_CANCEL = 3025;
    public const int CASHOUT_HISTORY = 3022;
    public const int GET_GIFTCODE = 3531;
    public const int GET_LIST_USER = 3519;
    public const int TRANSFER_COIN = 3515;
    public const int TRANSFER_HISTORY = 3517;

    // Player services
    public const int MISSION_GET_ALL = 3500;
    public const int MISSION_COMPLETE = 3501;
    public const int GET_RANK = 3601;
    public const int GET_INBOX = 12;
    public const int DELETE_MAIL = 13;
    /// <summary>
    /// Opens no overlay when sent, yet NeedHideLoading returns true for its answer.
    /// </summary>
    public const int MARK_MAIL_READ = 21;
    /// <summary>
    /// Sent in the background: excepted by both rules.
    /// </summary>
    public const int FEED_BACK = 151;
    public const int UPDATE_SCREENNAME = 43;
    public const int UPDATE_GENDER = 41;
    public const int RECOVER_PWD_ACCOUNTKIT = 30005;
    public const int UPDATE_PHONE = 30006;
    public const int VERIFY_IAP = 3008;

    // Table games, common
    public const int GET_RESUME_INFO = 3007;
    public const int GET_LIST_TABLE_BLIND = 23900;
    public const int INVITE_RECEIVED = 69;
    /// <summary>
    /// The payload depends on the game; XocDiaScene reads it as an XocDiaSnapshot.
    /// </summary>
    public const int RESUME_GAME = 222;
    /// <summary>
    /// Brings the round's result. XocDiaScene parses it into a GambResultResponse, while its other
    /// payloads go through a VectorReader.
    /// </summary>
    public const int TINH_DIEM = 62;
    public const int GAMEB_CHAT = 50;
    public const int START_GAME = 54;

    // Phom, Tien len, Sam
    public const int PHOM_DRAW_CARD = 55;
    public const int PHOM_CATCH_CARD = 56;
    public const int PHOM_HA = 58;
    public const int PHOM_REQUEST_HA_PHOM = 59;
    public const int PHOM_U = 63;
    public const int PHOM_GUI = 61;
    public const int PHOM_REQUEST_GUI = 64;
    public const int DROP_CARD = 57;
    public const int TIENLEN_SKIP_TURN = 72;
    public const int BAO_SAM = 85;
    public const int SET_QUICK_PLAY = 91;

    // Xoc dia
    public const int XOCDIA_REQ_DAT_CUA_1 = 201;
    /// <summary>
    /// Carries the figures of all gates, while XOCDIA_DAT_CUA_2 carries those of the even and odd
    /// gates alone, so the two need different readers.
    /// </summary>
    public const int XOCDIA_DAT_CUA_1 = 202;
    public const int XOCDIA_REQ_BAN_CUA = 203;
    public const int XOCDIA_DAT_CUA_2 = 204;
    public const int XOCDIA_REQ_CAI_HO = 205;
    public const int XOCDIA_CAI_HO = 206;
    public const int XOCDIA_LANG_THUA_THIEU = 207;
    /// <summary>
    /// Like XOCDIA_LAMCAI_HUY, carries a single number.
    /// </summary>
    public const int XOCDIA_LAMCAI = 208;
    public const int XOCDIA_LAMCAI_HUY = 210;
    /// <summary>
    /// Not the result of the round, which comes as TINH_DIEM, but the table's record: wins of each
    /// side and the last results.
    /// </summary>
    public const int XOCDIA_KETQUA = 209;
    /// <summary>
    /// Has the same layout as XOCDIA_GAPDOI; only the code tells a cancelled bet from a doubled
    /// one.
    /// </summary>
    public const int XOCDIA_HUYCUOC = 199;
    public const int XOCDIA_DATLAI = 198;
    public const int XOCDIA_GAPDOI = 197;
    public const int XOCDIA_HISTORY = 211;

    // Poker and Xi to
    public const int POKER_CHECK = 506;
    public const int POKER_CALL = 507;
    public const int POKER_BET = 508;
    public const int POKER_RAISE = 509;
    public const int POKER_FOLD = 510;
    public const int POKER_DEALER = 515;
    public const int POKER_RE_BUYIN = 516;
    public const int POKER_BUYIN = 500;
    public const int POKER_STAND_UP = 501;
    public const int POKER_SMALL_BLIND = 502;
    public const int POKER_BIG_BLIND = 503;
    public const int POKER_DEAL = 504;
    public const int POKER_TURN = 511;
    public const int POKER_DEAL_COMMON_CARDS = 512;
    public const int POKER_END_GAME = 513;
    public const int POKER_DO_SHOW_DOWN = 514;
    /// <summary>
    /// Excepted by both rules, as is XITO_SELECT_CARD, so neither disturbs the overlay during a
    /// hand.
    /// </summary>
    public const int POKER_PING_START = 517;
    public const int XITO_SELECT_CARD = 518;

    // Jackpots
    public const int GET_BOOM_MESAGE = 3550;
    public const int GET_BOOM_AWARD = 3560;
    public const int GET_BOOM_EVENT = 3561;

    // Slot machines
    public const int SM_PLAY = 10014;
    public const int SM_MINIGAME_PLAY = 10015;
    public const int SM_MINIGAME_RESULT = 10016;
    public const int SM_HISTORY = 10022;
    public const int SM_TOP_JACKPOT = 3563;
    public const int SM_TOP_BIGWIN = 10023;
    public const int SM_TOTAL_MONEY_FREESPIN = 10025;
    public const int SM1_GETCONFIG = 10030;
    public const int SM3_GETCONFIG = 10032;
    public const int SM4_GETCONFIG = 10034;
    public const int SM_25LINE_SELECT_RATE = 10035;
    public const int SM_PUZZLE_PLAY = 10029;
    public const int SM_PUZZLE_GETCONFIG = 10011;

    // Mini slots and mini poker
    public const int MNSM_PUZZLE33_STATUS = 4020;
    public const int MNSM_PUZZLE33_PLAY = 4021;
    public const int MNSM_PUZZLE33_HISTORY = 4022;
    public const int MNSM_PUZZLE33_BIGWIN = 4023;
    /// <summary>
    /// The status codes of both mini slots and of mini poker are excepted by both rules, so only
    /// playing, histories and rankings make the player wait.
    /// </summary>
    public const int MNSM_CLUB33_STATUS = 4010;
    public const int MNSM_CLUB33_PLAY = 4011;
    public const int MNSM_CLUB33_BIGWIN = 4013;
    public const int MNSM_CLUB33_HISTORY = 4012;
    public const int MNPK_STATUS = 4000;
    public const int MNPK_PLAY = 4001;
    public const int MNPK_TOP = 3602;
    public const int MNPK_HISTORY = 4002;

    // Tai xiu
    public const int MNTX_DAT_CUA = 246;
    /// <summary>
    /// This code, MNTX_GET_STATE and MNTX_START are exceptions in NeedHideLoading, so the progress
    /// of a round does not close an overlay that another request opened.
    /// </summary>
    public const int MNTX_GET_RESULT = 247;
    public const int MNTX_GET_STATE = 248;
    public const int MNTX_START = 249;
    /// <summary>
    /// Loaded in the background, as both rules except it; MNTX_MY_HISTORY is in neither list, so
    /// the player waits for it.
    /// </summary>
    public const int MNTX_HISTORY = 319;
    public const int MNTX_DAT_CUA_REQ = 320;
    public const int MNTX_ALL_JOIN = 322;
    public const int MNTX_THONGKE = 325;
    public const int MNTX_CHAT = 335;
    public const int MNTX_CHAT_HISTORY = 336;
    public const int MNTX_MY_HISTORY = 23802;
    public const int MNTX_TOP_MONEY = 3524;
    public const int MNTX_TOP_EVENT = 326;
    public const int MNTX_TOP_EVENT_GUIDE = 334;
    public const int MNTX_SESSION_HISTORY = 323;

    // Bau cua
    public const int MNBC_JOIN = 23355;
    public const int MNBC_LEAVE = 23356;
    public const int MNBC_REQ_BET = 23351;
    public const int MNBC_WAIT = 23352;
    public const int MNBC_BET = 23350;
    public const int MNBC_REBET = 23358;
    public const int MNBC_GET_STATE = 23354;
    public const int MNBC_GET_RESULT = 23353;
    public const int MNBC_HISTORY = 23357;
    public const int MNBC_TOP_MONEY = 23359;

    // Blackjack
    public const int BLACKJACK_REQUEST = 10050;
    /// <summary>
    /// No Blackjack or Baccarat code is named in either loading rule, so all of them get true from
    /// both.
    /// </summary>
    public const int BLACKJACK_BET = 10051;
    public const int BLACKJACK_CLEARBET = 10054;
    public const int BLACKJACK_REBET = 10053;
    public const int BLACKJACK_READY = 10052;
    public const int BLACKJACK_DEAL = 10055;
    public const int BLACKJACK_CHECKPAIR = 10056;
    public const int BLACKJACK_INSURANCE_HOSTBLACKJACK = 10057;
    public const int BLACKJACK_HOST_BLACKJACK = 10058;
    public const int BLACKJACK_NEXTTURN = 10067;
    public const int BLACKJACK_HIT = 10063;
    public const int BLACKJACK_STAND = 10064;
    public const int BLACKJACK_SURRENDER = 10060;
    public const int BLACKJACK_DOUBLE = 10062;
    public const int BLACKJACK_BET_X2 = 10049;
    public const int BLACKJACK_SPLIT = 10061;
    public const int BLACKJACK_HOTSHOW_SECRET = 10068;
    public const int BLACKJACK_HOT_HITCARDS = 10070;
    public const int BLACKJACK_STATE = 10076;

    // Baccarat
    public const int BACCARAT_REQUEST = 10101;
    public const int BACCARAT_BET = 10102;
    public const int BACCARAT_BET_DOUBLE = 10100;
    public const int BACCARAT_CLEARBET = 10105;
    public const int BACCARAT_REBET = 10104;
    public const int BACCARAT_READY = 10103;
    public const int BACCARAT_DEAL = 10106;
    public const int BACCARAT_DEAL_THIRTH_CARD = 10107;
    public const int BACCARAT_CHECKPAIR = 10108;

    /// <summary>Whether the player waits, behind the loading overlay, for this request's answer.</summary>
    public static bool NeedShowLoading(int serviceId) => serviceId is not (
        MARK_MAIL_READ or UPDATE_BALANCE or GAMEB_CHAT or FEED_BACK or PONG or MNTX_HISTORY or MNTX_ALL_JOIN or MNTX_CHAT
        or MNTX_CHAT_HISTORY or POKER_PING_START or XITO_SELECT_CARD or GET_RESUME_INFO or GET_BOOM_MESAGE or GET_BOOM_EVENT
        or GET_HOME_EVENT or MNPK_STATUS or MNSM_CLUB33_STATUS or MNSM_PUZZLE33_STATUS or GET_MORE_CONFIG or MNBC_JOIN
        or MNBC_LEAVE);

    /// <summary>Whether this answer ends a wait; frames that arrive unasked do not.</summary>
    public static bool NeedHideLoading(int serviceId) => serviceId is not (
        UPDATE_NOTIFY or UPDATE_BALANCE or GAMEB_CHAT or FEED_BACK or MNTX_GET_RESULT or MNTX_GET_STATE or MNTX_START or PONG
        or MNTX_HISTORY or MNTX_DAT_CUA_REQ or MNTX_CHAT or MNTX_CHAT_HISTORY or POKER_PING_START or XITO_SELECT_CARD
        or GET_RESUME_INFO or GET_BOOM_MESAGE or GET_BOOM_AWARD or GET_BOOM_EVENT or GET_HOME_EVENT or MNPK_STATUS
        or MNSM_CLUB33_STATUS or MNSM_PUZZLE33_STATUS or SM_TOTAL_MONEY_FREESPIN or GET_SHOP_CONFIG or GET_MORE_CONFIG
        or MNBC_REQ_BET or MNBC_GET_RESULT or MNBC_GET_STATE or MNBC_JOIN or MNBC_LEAVE or MSG_SLIDER);
}
