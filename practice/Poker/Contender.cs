namespace Kivra.Practice.Poker;

/// <summary>A player's part in one hand of poker or xi to.</summary>
public sealed class Contender(int position, long stack)
{
    public int Position { get; } = position;

    public long StartingStack { get; } = stack;

    public long Stack { get; set; } = stack;

    /// <summary>The chips put in during the current betting round.</summary>
    public long Bet { get; set; }

    /// <summary>The chips put in during the whole hand, the current round included.</summary>
    public long Total { get; set; }

    public bool Folded { get; set; }

    public bool HasActed { get; set; }

    public List<int> Cards { get; } = [];

    public bool CanAct => !Folded && Stack > 0;
}
