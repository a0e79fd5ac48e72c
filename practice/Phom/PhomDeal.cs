namespace Kivra.Practice.Phom;

/// <summary>What the player on turn has to do next.</summary>
public enum PhomStep { DrawOrTake, LayDown, LayOff, Discard, Over }

/// <summary>
/// The course of one deal. Everyone discards four times, and lays down before the fourth. The moves assume that they
/// were checked; the table does that, so that it can say what is wrong.
/// </summary>
public sealed class PhomDeal
{
    public const int HandSize = 9;
    const int Rounds = 4;

    readonly Queue<int> stock;
    readonly List<PhomHand> dealtIn;

    /// <summary>The player whose discard opens each round. Every take passes this on by one place.</summary>
    PhomHand lead;

    /// <param name="hands">In turn order; the first holds one card more and begins.</param>
    public PhomDeal(List<PhomHand> hands, IEnumerable<int> stock)
    {
        (Hands, dealtIn, this.stock) = (hands, [.. hands], new(stock));
        OnTurn = lead = hands[0];
    }

    public List<PhomHand> Hands { get; }

    public PhomHand OnTurn { get; private set; }

    public PhomStep Step { get; private set; } = PhomStep.Discard;

    /// <summary>The player whose last discard may be taken now.</summary>
    public PhomHand? Discarder { get; private set; }

    public int? Offered => Discarder?.Discards[^1];

    /// <summary>The player who ended the deal with a complete hand (ù).</summary>
    public PhomHand? Complete { get; private set; }

    /// <summary>Players in the order of their first lay-down, which breaks a tie of points.</summary>
    public List<PhomHand> LayDownOrder { get; } = [];

    public static int StockSize(int players) => players * Rounds - 1;

    public PhomHand? At(int position) => Hands.Find(hand => hand.Position == position);

    public int Draw()
    {
        Receive(stock.Dequeue());
        return OnTurn.Cards[^1];
    }

    /// <summary>Takes the offered card. The gap in that pile is filled from the lead's, which is returned unless it is the same.</summary>
    public PhomHand? Take()
    {
        var (discarder, giver) = (Discarder!, lead);
        int card = Pop(discarder.Discards);
        bool moves = giver != discarder && giver.Discards.Count > 0;
        if (moves) discarder.Discards.Add(Pop(giver.Discards));
        lead = After(lead);
        OnTurn.Taken.Add(card);
        OnTurn.Feeders.Add(discarder);
        Receive(card);
        return moves ? giver : null;
    }

    public void LayDown(List<List<int>> melds)
    {
        if (!LayDownOrder.Contains(OnTurn)) LayDownOrder.Add(OnTurn);
        OnTurn.Laid.AddRange(melds.Select(meld => meld.ToList()));
        OnTurn.Taken.Clear();
        Shed(melds.SelectMany(meld => meld));
        if (Step == PhomStep.Discard && OnTurn.Laid.Count > 0 && PlanLayOff(OnTurn.Cards).Count > 0) Step = PhomStep.LayOff;
    }

    /// <summary>Finds a place on other players' melds for as many of the cards as fit. Runs come first: they can go on growing.</summary>
    public List<(int Card, PhomHand Owner, List<int> Meld)> PlanLayOff(List<int> cards)
    {
        var plan = new List<(int Card, PhomHand Owner, List<int> Meld)>();
        var melds = dealtIn.Where(hand => hand != OnTurn).SelectMany(hand => hand.Laid, (hand, meld) => (hand, meld));
        foreach (var (owner, meld) in melds.OrderByDescending(laid => Melds.IsRun(laid.meld)))
        {
            List<int> grown = [.. meld];
            while (cards.FindIndex(card => plan.All(step => step.Card != card) && Melds.IsMeld([.. grown, card])) is var fit and >= 0)
            {
                grown.Add(cards[fit]);
                plan.Add((cards[fit], owner, meld));
            }
        }
        return plan;
    }

    public void LayOff(List<int> cards)
    {
        foreach (var (card, _, meld) in PlanLayOff(cards)) meld.Add(card);
        Shed(cards);
    }

    public void Discard(int card)
    {
        OnTurn.Cards.Remove(card);
        OnTurn.Discards.Add(card);
        Discarder = OnTurn;
        PassTurn();
    }

    public void DeclareComplete() => (Complete, Step) = (OnTurn, PhomStep.Over);

    public void Remove(PhomHand leaver)
    {
        if (lead == leaver) lead = After(lead);
        if (Discarder == leaver) Discarder = null;
        if (OnTurn == leaver) PassTurn();
        Hands.Remove(leaver);
        if (Hands.Count < 2) Step = PhomStep.Over;
    }

    static int Pop(List<int> pile)
    {
        int card = pile[^1];
        pile.RemoveAt(pile.Count - 1);
        return card;
    }

    PhomHand After(PhomHand hand) => Hands[(Hands.IndexOf(hand) + 1) % Hands.Count];

    void Receive(int card)
    {
        OnTurn.Cards.Add(card);
        Discarder = null;
        Step = OnTurn.Discards.Count >= Rounds - 1 ? PhomStep.LayDown : PhomStep.Discard;
    }

    void Shed(IEnumerable<int> cards)
    {
        OnTurn.Cards.RemoveAll(cards.ToHashSet().Contains);
        Step = PhomStep.Discard;
        if (OnTurn.Cards.Count == 0) DeclareComplete();
    }

    void PassTurn()
    {
        OnTurn = After(OnTurn);
        Step = OnTurn.Discards.Count >= Rounds || stock.Count == 0 ? PhomStep.Over : PhomStep.DrawOrTake;
    }
}
