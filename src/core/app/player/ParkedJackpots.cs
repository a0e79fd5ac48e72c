namespace Kivra.Core;

/// <summary>Jackpot wins that wait, one per screen family, for their game's round to end or for the next screen to load.</summary>
public sealed class ParkedJackpots
{
    const float SECONDS_BETWEEN_AWARDS = 0.5f;

    // In the order in which they are shown.
    readonly CommonVectorValue?[] slots = new CommonVectorValue?[4];

    /// <summary>The slot of the table games and the full-screen slot machines.</summary>
    public ref CommonVectorValue? Table => ref slots[0];
    public ref CommonVectorValue? MiniPoker => ref slots[1];
    public ref CommonVectorValue? Club33 => ref slots[2];
    public ref CommonVectorValue? Puzzle33 => ref slots[3];

    internal void Park(CommonVectorValue win)
    {
        var award = JackpotAward.FromMessage(win);
        GameData.main.SetBalance(award.balance);
        if (award.gamecode.Contains(Constants.CODE_MINISLOT33)) Club33 = win;
        else if (award.gamecode.Contains(Constants.CODE_MINIPOKER)) MiniPoker = win;
        else if (award.gamecode.Contains(Constants.CODE_MINISLOT_PUZZLE_33)) Puzzle33 = win;
        else Table = win;
    }

    internal void FireJackpot(Component owner)
    {
        var delay = 0f;
        foreach (var family in Enumerable.Range(0, slots.Length).Where(family => slots[family] != null))
        {
            owner.Delay(delay, () => slots[family] = Util.CheckJackpot(slots[family]));
            delay += SECONDS_BETWEEN_AWARDS;
        }
    }
}
