/*
 * Runs a spin for the line machines and leaves the bonus game to subclasses. Spin closes an open
 * bonus game, begins the run, draws and scores the window, adds free spins, may open a new bonus,
 * and then settles and ends the spin. Subclasses turn the bonus on by overriding BonusRates
 * together with BeginBonus and EndBonus. EndBonus is called on each spin and on leaving, so it
 * must do nothing when no game is open.
 */
namespace Kivra.Practice.Slots;

/// <summary>A five-reel machine. The base has no bonus game.</summary>
public abstract class ClassicSlot : SlotCabinet
{
    protected const int Picks = 10, SymbolsForBonus = 3;

    /// <summary>
    /// Raised before it is sent, so the first answer carries 100,001. The counter belongs to the
    /// machine, not to a player.
    /// </summary>
    long session = 100_000;

    protected ClassicSlot(Casino casino, string code, string name, int configCommand, SlotRules rules) : base(casino, code, name, rules)
    {
        On(configCommand, request => request.Reply(Configuration(
            CommonVectorValue.Of(0).Add(rules.ScatterSpins).Add(BonusRates).Add(Picks, 0),
            CommonVectorValue.Of(Stakes))));
        OnAt(IService.SM_PLAY, code, Spin);
    }

    /// <summary>The bonus game's multiplier for one to five bonus symbols.</summary>
    protected virtual long[] BonusRates => [0, 0, 0, 0, 0];

    /// <summary>How many of a scatter or bonus symbol count towards its feature.</summary>
    protected virtual int Count(ReelWindow window, List<int> lines, int symbol) => window.Find(symbol).Count;

    protected virtual void BeginBonus(Account player, long stake, int lines, long rate)
    {
    }

    /// <summary>Pays what an open bonus game has won so far and closes it.</summary>
    protected virtual void EndBonus(Account player)
    {
    }

    protected override void Leave(Account player)
    {
        // An unfinished bonus game is paid out before the player leaves, so its winnings are not
        // lost.
        EndBonus(player);
        base.Leave(player);
    }

    /// <summary>
    /// Credits the prize and files it as a bonus game of its own, apart from the spin that opened
    /// it. It sends no balance; that is left to the caller.
    /// </summary>
    protected void PayBonus(Account player, long stake, int lines, long money)
    {
        player.Credit(money);
        Ledger.File(player, SlotLedger.Kind.BonusGame, LevelOf(stake), stake, lines, 0, money);
    }

    void Spin(Request request)
    {
        var player = request.Account;
        EndBonus(player);
        var (run, isFree) = BeginSpin(request);
        var stops = DrawStops();
        var window = new ReelWindow(Rules.Strips, stops);
        var wins = Rules.Score(window, run.Lines, run.Stake);
        run.Left += Rules.FreeSpinsFor(Count(window, run.Lines, SlotRules.Scatter));

        // Capped at the length of the rate table: seven symbols count as five and use the last
        // rate.
        var bonuses = Math.Min(Count(window, run.Lines, SlotRules.Bonus), BonusRates.Length);
        // Three symbols read BonusRates[2]. Where the rates are all 0, no bonus game opens however
        // many symbols show.
        var rate = bonuses >= SymbolsForBonus ? BonusRates[bonuses - 1] : 0;
        if (rate > 0) BeginBonus(player, run.Stake, run.Lines.Count, rate);

        // The answer is built in a callback, so the balance and session number are read when
        // Settle calls it, not here.
        Settle(request, run.Stake, run.Lines.Count, wins, () => CommonVectorValue.Of(run.Left, run.Stake, ++session)
            .Add(stops).Add(bonuses, rate > 0 ? 1 : 0, 0).Add(LineWin.Wire(wins)).Add(0, player.Balance));
        EndSpin(player, isFree, wins.Sum(win => win.Money));
    }
}
