namespace Kivra.Slots;

/// <summary>What a spin's lines add up to, and what counts as a big win.</summary>
public static class SMWin
{
    /// <summary>A big win pays at least this many stakes per line.</summary>
    public const long BIG_WIN_STAKES = 100;

    public static long Sum(IEnumerable<SMPayWinData> lines) => lines.Sum(line => line.money);

    public static bool IsBigWin(long win, long stakePerLine) => win >= BIG_WIN_STAKES * stakePerLine;

    /// <summary>
    /// The bonus game's multiplier: on "slotmachine3" the bonus count itself, elsewhere the bonus row's pay for that many bonus
    /// symbols (0 without one).
    /// </summary>
    public static long BonusRate(string gamecode, long countBonus, SMConfigData? config)
    {
        if (gamecode.Contains(Constants.CODE_SLOTMACHINE_3)) return countBonus;
        var row = config?.lstSpecialSMRulerData.Find(row => row.index == SMSymbolId.Bonus);
        return (row, countBonus) switch
        {
            (null, _) => 0,
            (_, 1) => row.x1,
            (_, 2) => row.x2,
            (_, 3) => row.x3,
            (_, 4) => row.x4,
            (_, 5) => row.x5,
            _ => 0,
        };
    }
}
