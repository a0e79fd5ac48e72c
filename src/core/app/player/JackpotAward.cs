namespace Kivra.Core;

/// <summary>A jackpot win: the amount, the winner's new balance, the game's code and the server's message.</summary>
public readonly record struct JackpotAward(long money, long balance, string gamecode, string msg)
{
    public static JackpotAward FromMessage(CommonVectorValue? message)
    {
        if (message is not { lstIntValue: var ints, lstStringValue: var texts }) return new(0, 0, "", "");
        return new(ints[0], ints[2], texts[0], texts.Count > 1 ? texts[1] : "");
    }
}
