/*
 * Holds compile-time constants beside a few properties that look up their value in the running
 * client on every read. The constants can be used at any time, but the four properties go through
 * Game.main, which throws InvalidOperationException until Game.Start has run. The CODE_ strings
 * are the keys under which GameTable finds a game's entry, so two entries sharing a code make its
 * constructor throw.
 */
namespace Kivra.Core;

/// <summary>The client's fixed values. What an installation may change is in <see cref="ClientSettings"/>.</summary>
public static class Constants
{
    public const string VERSION = "2.2.3";
    public const string OS_TYPE = "android";
    public const string PLATFORM = "ANDROID";
    public const string PKN = "com.game.kivra";
    public const string CLIENT_IP = "";
    public const string COIN = "Kvo";

    public static string CP_CODE => Game.main.settings.PartnerCode;
    public static string DOMAIN => Game.main.settings.Host;
    public static string DEVICE_ID => Game.main.device.Id;
    /// <summary>
    /// Falls back to the device id when the name is null or empty; a LoopbackDevice, whose name is
    /// "", therefore reports its id.
    /// </summary>
    public static string DEVICE_NAME => Game.main.device.Name is { Length: > 0 } name ? name : DEVICE_ID;

    /// <summary>
    /// Lies outside the seat numbers 0 to 8 below, so XitoScene can look up the user's own avatar
    /// by it alongside avatars looked up by server seat.
    /// </summary>
    public const int GAMEPOS_ME = 69;
    public const int GAMEPOS_NONE = -69;
    /// <summary>
    /// The values follow a clock face, 0, 3, 6 and 9, so unlike the five- and nine-seat sets they
    /// are not consecutive indexes.
    /// </summary>
    public const int GAMEPOS4_12H = 0, GAMEPOS4_3H = 3, GAMEPOS4_6H = 6, GAMEPOS4_9H = 9;
    public const int GAME_BJ_0 = 0, GAME_BJ_1 = 1, GAME_BJ_2 = 2;
    public const int GAMEPOS5_0 = 0, GAMEPOS5_1 = 1, GAMEPOS5_2 = 2, GAMEPOS5_3 = 3, GAMEPOS5_4 = 4;
    public const int GAMEPOS9_0 = 0, GAMEPOS9_1 = 1, GAMEPOS9_2 = 2, GAMEPOS9_3 = 3, GAMEPOS9_4 = 4;
    public const int GAMEPOS9_5 = 5, GAMEPOS9_6 = 6, GAMEPOS9_7 = 7, GAMEPOS9_8 = 8;

    public const string CODE_PHOM = "phom";
    public const string CODE_TLMN = "tienlenmn";
    public const string CODE_TLMNDC = "tienlenmndc";
    public const string CODE_SAM = "sam";
    public const string CODE_POKER = "poker";
    public const string CODE_XITO = "xito";
    public const string CODE_LIENG = "lieng";
    public const string CODE_BACAY9 = "bacaychuong";
    public const string CODE_BLACKJACK = "blackjack";
    public const string CODE_BACCARAT = "baccarat";
    public const string CODE_XOCDIA = "xocdia";
    public const string CODE_ROULETTE = "roulette";
    public const string CODE_TAIXIUSV = "taixiusv";
    public const string CODE_BAUCUASV = "baucuasv";
    public const string CODE_REGISTER = "dangky";

    // A stake variant is its family's code followed by a digit.
    public const string CODE_SLOTMACHINE = "slotmachine";
    public const string CODE_SLOTMACHINE_1 = "slotmachine1";
    /// <summary>
    /// Extends "slotmachine1" by a digit, so a substring test for "slotmachine1" also matches this
    /// code, while the reverse test fails.
    /// </summary>
    public const string CODE_SLOTMACHINE_11 = "slotmachine11";
    public const string CODE_SLOTMACHINE_12 = "slotmachine12";
    public const string CODE_SLOTMACHINE_13 = "slotmachine13";
    public const string CODE_SLOTMACHINE_3 = "slotmachine3";
    public const string CODE_SLOTMACHINE_31 = "slotmachine31";
    public const string CODE_SLOTMACHINE_32 = "slotmachine32";
    public const string CODE_SLOTMACHINE_33 = "slotmachine33";
    public const string CODE_SLOTMACHINE_4 = "slotmachine4";
    public const string CODE_SLOTMACHINE_41 = "slotmachine41";
    public const string CODE_SLOTMACHINE_42 = "slotmachine42";
    public const string CODE_SLOTMACHINE_43 = "slotmachine43";
    public const string CODE_SLOTMACHINE_PUZZLE = "slotmachinepuzzle";
    public const string CODE_SLOTMACHINE_PUZZLE_1 = "slotmachinepuzzle1";
    public const string CODE_SLOTMACHINE_PUZZLE_2 = "slotmachinepuzzle2";
    public const string CODE_SLOTMACHINE_PUZZLE_3 = "slotmachinepuzzle3";
    public const string CODE_MINIPOKER = "minipoker";
    public const string CODE_MINIPOKER_1 = "minipoker1";
    public const string CODE_MINIPOKER_2 = "minipoker2";
    public const string CODE_MINIPOKER_3 = "minipoker3";
    public const string CODE_MINISLOT33 = "minislot33";
    public const string CODE_MINISLOT33_1 = "minislot331";
    public const string CODE_MINISLOT33_2 = "minislot332";
    public const string CODE_MINISLOT33_3 = "minislot333";
    /// <summary>
    /// The value lacks the "minislot" of the constant's name, so a search for "minislot33" does not
    /// match it.
    /// </summary>
    public const string CODE_MINISLOT_PUZZLE_33 = "puzzle33";
    public const string CODE_MINISLOT_PUZZLE_33_1 = "puzzle331";
    public const string CODE_MINISLOT_PUZZLE_33_2 = "puzzle332";
    public const string CODE_MINISLOT_PUZZLE_33_3 = "puzzle333";

    public enum LoginType { None, Normal, Quick, Facebook, Logout }

    public enum PhomType { None, _1, _2, _3 }

    public enum ModeBlindSlider { None, Fixed }

    /// <summary>
    /// With no None member, _1 is 0 here, whereas PhomType._1 is 1; a cast to int differs
    /// accordingly.
    /// </summary>
    public enum SMColumnID { _1, _2, _3, _4, _5 }
}
