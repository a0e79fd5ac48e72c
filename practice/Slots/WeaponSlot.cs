/*
 * Adds to ClassicSlot its own count of special symbols and a bonus game that spans several
 * requests. BeginBonus stores shuffled plots as the player's dig, each Pick opens one plot and
 * adds its prize, and EndBonus pays the sum once the picks run out. A player without a stored dig
 * is refused.
 */
namespace Kivra.Practice.Slots;

/// <summary>Thần Binh: scatters and bonus symbols count along a line, and the bonus game digs up thirty plots.</summary>
public sealed class WeaponSlot : ClassicSlot
{
    const int Keys = 3, Gifts = 4, Golds = 23, GoldStakes = 4;

    readonly Dictionary<Account, Dig> digs = [];

    public WeaponSlot(Casino casino) : base(casino, "slotmachine3", "Thần Binh", IService.SM3_GETCONFIG, SlotSheets.Weapons) =>
        OnAt(IService.SM_MINIGAME_PLAY, Code, Pick);

    enum Find { Gold, Key, Gift }

    protected override long[] BonusRates => [0, 0, 1, 2, 5];

    /// <summary>
    /// Takes the best single played line, not a sum over lines; the symbols need not touch or start
    /// at the left. An empty list of lines would make Max throw.
    /// </summary>
    protected override int Count(ReelWindow window, List<int> lines, int symbol) =>
        lines.Max(line => window.Along(Rules.Lines[line]).Count(shown => shown == symbol));

    protected override void BeginBonus(Account player, long stake, int lines, long rate)
    {
        Find[] plots = [.. Enumerable.Repeat(Find.Key, Keys), .. Enumerable.Repeat(Find.Gift, Gifts), .. Enumerable.Repeat(Find.Gold, Golds)];
        Random.Shuffle(plots);
        digs[player] = new Dig(stake, lines, plots) { Rate = rate };
    }

    protected override void EndBonus(Account player)
    {
        // Removing the dig first means a second call pays nothing. A dig cut short pays what it
        // has won so far.
        if (digs.Remove(player, out var dig)) PayBonus(player, dig.Stake, dig.Lines, dig.Won);
    }

    void Pick(Request request)
    {
        var player = request.Account;
        Refusal.Unless(digs.TryGetValue(player, out var dig), "Minigame đã kết thúc");
        var plot = request.Read().Int(0, dig.Plots.Length - 1);
        Refusal.Unless(dig.Dug.Add(plot), "Ô này đã được đào");

        // A key costs no pick and raises every later prize.
        var find = dig.Plots[plot];
        // At stake 100 and rate 2, gold gives 800 and a gift 2,000 to 6,000; after one key, gold
        // gives 1,200.
        var money = dig.Stake * dig.Rate * find switch { Find.Gold => GoldStakes, Find.Gift => Random.Next(10, 31), _ => 0 };
        if (find == Find.Key) dig.Rate++;
        else dig.PicksLeft--;
        dig.Won += money;
        request.Reply(CommonVectorValue.Of(plot, (int)find, money, dig.PicksLeft));
        if (dig.PicksLeft > 0) return;

        // Paying comes first, so the balance sent below is read afterwards.
        EndBonus(player);
        var field = dig.Plots.Select(each => each switch { Find.Key => -2, Find.Gift => -3, _ => GoldStakes });
        player.Send(IService.SM_MINIGAME_RESULT, CommonVectorValue.Of(0, dig.Won, player.Balance).Add(field));
    }

    sealed record Dig(long Stake, int Lines, Find[] Plots)
    {
        public HashSet<int> Dug { get; } = [];
        public int PicksLeft { get; set; } = Picks;
        public long Rate { get; set; }
        public long Won { get; set; }
    }
}
