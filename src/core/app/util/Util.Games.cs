using static Kivra.Core.Constants;

namespace Kivra.Core;

public static partial class Util
{
    public static string GetNameFromCode(string code, bool toUpper = false)
    {
        var name = code switch
        {
            _ when code.Contains(CODE_SLOTMACHINE_1) => "Monster",
            _ when code.Contains(CODE_SLOTMACHINE_3) => "Thần Binh",
            _ when code.Contains(CODE_SLOTMACHINE_4) => "Olympus",
            _ when code.Contains(CODE_MINISLOT33) => "Monsters, Inc",
            CODE_SLOTMACHINE_PUZZLE => "Verod Iror",
            _ when code.Contains(CODE_MINIPOKER) => "MiniPoker",
            CODE_TAIXIUSV => "Tài-Xỉu",
            CODE_BAUCUASV => "Jungle",
            CODE_BACAY9 => "Ba Cây Chương",
            CODE_PHOM => "Phỏm",
            CODE_POKER => "Poker",
            CODE_TLMN => "TLMN",
            CODE_TLMNDC => "TLMN Đếm lá",
            CODE_SAM => "Sâm",
            CODE_XOCDIA => "Xóc Đĩa",
            CODE_XITO => "Xì Tố",
            CODE_BLACKJACK => "BlackJack",
            CODE_BACCARAT => "Baccarat",
            _ => "",
        };
        return toUpper ? name.ToUpperInvariant() : name;
    }

    /// <summary>
    /// Shows a parked jackpot win, and calls back when it has been shown (at once when its amount is not worth showing).
    /// Always gives nothing, for the caller to store back into the parking slot.
    /// </summary>
    public static CommonVectorValue? CheckJackpot(CommonVectorValue? proto, ICallback.CallFunc? callback = null)
    {
        if (proto == null) return null;
        var award = JackpotAward.FromMessage(proto);
        var name = GetNameFromCode(award.gamecode, toUpper: true);
        Log.Info($"Jackpot ={name}  {award.gamecode}");
        if (award.money > 0) Game.main.links.ShowJackpotAward(name, award.money, callback);
        else callback?.Invoke();
        return null;
    }
}
