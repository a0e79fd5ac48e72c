/*
 * Adds a two-stage bonus game to the line machine, with one open Cellar per player. BeginBonus
 * shuffles jars and cards; BreakJar adds up multipliers until a jar with 0 is broken; TurnCard
 * then multiplies the sum and closes the game. EndBonus pays what has been won, also when the
 * player spins again or leaves before turning a card.
 */
namespace Kivra.Practice.Slots;

/// <summary>Twenty-five lines. The bonus game breaks jars until one holds death; then one of three cards multiplies the prize.</summary>
public sealed class OlympusSlot : ClassicSlot
{
    const string GameOver = "Minigame đã kết thúc";

    readonly Dictionary<Account, Cellar> cellars = [];
    /// <summary>
    /// Used by the next bonus game on this machine, whichever player opens it, and then cleared.
    /// </summary>
    int[]? stackedJars;

    public OlympusSlot(Casino casino) : base(casino, "slotmachine4", "Olympus", IService.SM4_GETCONFIG, SlotSheets.Olympus)
    {
        OnAt(IService.SM_MINIGAME_PLAY, Code, BreakJar);
        OnAt(IService.SM_25LINE_SELECT_RATE, Code, TurnCard);
    }

    /// <summary>The lowest of the three cards.</summary>
    protected override long[] BonusRates => [0, 0, 1, 2, 3];

    /// <summary>Fixes the multipliers in the jars of the next bonus game; 0 is death.</summary>
    public void StackJars(params int[] jars) => stackedJars = jars;

    protected override void BeginBonus(Account player, long stake, int lines, long rate)
    {
        int[] jars = [0, 0, 0, 1, 1, 1, 1, 1, 1, 1, 2, 2, 2, 3, 5];
        // Three bonus symbols give rate 1 and so the cards 1, 2 and 3; five give 3, 4 and 5.
        long[] cards = [rate, rate + 1, rate + 2];
        Random.Shuffle(jars);
        Random.Shuffle(cards);
        cellars[player] = new Cellar(stake, lines, stackedJars ?? jars, cards);
        stackedJars = null;
    }

    protected override void EndBonus(Account player)
    {
        // The cellar is removed before it is paid, so a second call finds nothing and pays
        // nothing.
        if (cellars.Remove(player, out var cellar)) PayBonus(player, cellar.Stake, cellar.Lines, cellar.Won);
    }

    void BreakJar(Request request)
    {
        var player = request.Account;
        Refusal.Unless(cellars.TryGetValue(player, out var cellar) && !cellar.MetDeath, GameOver);
        var jar = request.Read().Int(0, cellar.Jars.Length - 1);
        Refusal.Unless(cellar.Broken.Add(jar), "Hũ này đã được đập");

        // The death jar adds 0, so it ends the breaking without taking away what was won.
        cellar.Multiplier += cellar.Jars[jar];
        request.Reply(CommonVectorValue.Of(jar, cellar.Jars[jar], 0, 0));
        if (!cellar.MetDeath) return;
        player.Send(IService.SM_MINIGAME_RESULT, CommonVectorValue.Of(cellar.Won > 0 ? 1 : 0).Add(cellar.Jars));
        // With nothing won there is nothing for a card to multiply, so the game closes at once.
        // Otherwise it stays open for TurnCard.
        if (cellar.Won == 0) EndBonus(player);
    }

    void TurnCard(Request request)
    {
        var player = request.Account;
        Refusal.Unless(cellars.TryGetValue(player, out var cellar) && cellar.MetDeath, GameOver);
        cellar.Multiplier *= cellar.Cards[request.Read().Int(0, cellar.Cards.Length - 1)];
        // Paid before the reply, so the balance sent includes the prize.
        EndBonus(player);
        request.Reply(CommonVectorValue.Of(0, cellar.Multiplier, cellar.Won, player.Balance).Add(cellar.Cards));
    }

    sealed record Cellar(long Stake, int Lines, int[] Jars, long[] Cards)
    {
        public HashSet<int> Broken { get; } = [];
        public long Multiplier { get; set; }
        /// <summary>
        /// At stake 100 on 25 lines, jars 1, 2 and 0 give a multiplier of 3, worth 7,500; a card of
        /// 2 makes it 6, worth 15,000.
        /// </summary>
        public long Won => Stake * Lines * Multiplier;
        public bool MetDeath => Broken.Any(jar => Jars[jar] == 0);
    }
}
