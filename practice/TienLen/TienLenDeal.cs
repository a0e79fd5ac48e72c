namespace Kivra.Practice.TienLen;

/// <summary>
/// The course of one deal: whose turn it is, what lies on the table and who is still in the present round of plays. The moves
/// assume that they were checked; the table does that, so that it can say what is wrong.
/// </summary>
public sealed class TienLenDeal(List<Seat> order, Dictionary<Seat, List<int>> hands, Seat first, bool sam)
{
    readonly List<Seat> inRound = [.. order];

    public bool Sam { get; } = sam;

    public Dictionary<Seat, List<int>> Hands { get; } = hands;

    public Seat OnTurn { get; private set; } = first;

    /// <summary>The play to beat and who made it; none at the start of a round of plays.</summary>
    public (Seat Owner, Play Play, List<int> Cards)? Table { get; private set; }

    /// <summary>Those who have played at least once; a loser who never did is stuck (cóng).</summary>
    public HashSet<Seat> HavePlayed { get; } = [];

    /// <summary>The first to play out every card.</summary>
    public Seat? Winner { get; private set; }

    /// <summary>The Sam player who declared to play out without being beaten, and whether that has failed.</summary>
    public (Seat Seat, bool Failed)? Declarer { get; private set; }

    public bool IsOver => Winner != null;

    public bool IsIn(Seat seat) => Hands.ContainsKey(seat);

    /// <summary>A Sam player declares to play out every card unbeaten, and so leads.</summary>
    public void Declare(Seat seat) => (Declarer, OnTurn) = ((seat, false), seat);

    /// <summary>Takes the cards from the hand and lays them on the table; gives the play that was beaten.</summary>
    public (Seat Owner, Play Play, List<int> Cards)? Lay(Seat seat, Play play, List<int> cards)
    {
        var beaten = Table;
        Hands[seat].RemoveAll(cards.Contains);
        HavePlayed.Add(seat);
        Table = (seat, play, cards);
        if (Declarer is { } declared && declared.Seat != seat)
            (Declarer, Winner) = ((declared.Seat, true), seat);
        else if (Hands[seat].Count == 0)
            Winner = seat;
        else
            OnTurn = Next(seat);
        return beaten;
    }

    /// <summary>The player sits out the rest of the round. True when that ends it, and the last to play opens the next.</summary>
    public bool Skip(Seat seat)
    {
        inRound.Remove(seat);
        if (inRound.Count > 1)
        {
            OnTurn = Next(seat);
            return false;
        }
        OpenRound(Table?.Owner is { } owner && IsIn(owner) ? owner : Next(seat));
        return true;
    }

    /// <summary>Takes a leaver's hand out of the deal. True when that ends the round of plays.</summary>
    public bool Remove(Seat seat)
    {
        var next = Next(seat);
        bool hadTurn = OnTurn == seat;
        Hands.Remove(seat);
        inRound.Remove(seat);
        order.Remove(seat);
        if (Table?.Owner == seat) Table = Table.Value with { Owner = next };
        if (Declarer?.Seat == seat) Declarer = null;
        if (order.Count < 2) Winner = order.FirstOrDefault();
        if (hadTurn) OnTurn = next;
        if (IsOver || inRound.Count > 1) return false;
        OpenRound(inRound.FirstOrDefault() ?? next);
        return true;
    }

    /// <summary>The next player after a seat who is still in the round of plays.</summary>
    Seat Next(Seat seat)
    {
        int at = order.IndexOf(seat);
        for (int step = 1; step <= order.Count; step++)
        {
            var candidate = order[((at < 0 ? 0 : at) + step) % order.Count];
            if (inRound.Contains(candidate)) return candidate;
        }
        return order.FirstOrDefault() ?? seat;
    }

    void OpenRound(Seat leader)
    {
        inRound.Clear();
        inRound.AddRange(order);
        Table = null;
        OnTurn = leader;
    }
}
