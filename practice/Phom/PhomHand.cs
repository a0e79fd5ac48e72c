namespace Kivra.Practice.Phom;

/// <summary>One player's cards in a deal of Phom.</summary>
public sealed class PhomHand(int position, IEnumerable<int> dealt)
{
    public int Position { get; } = position;

    public List<int> Cards { get; } = [.. dealt];

    public List<int> Discards { get; } = [];

    /// <summary>Cards taken from discards and not yet laid down. They are also among <see cref="Cards"/>.</summary>
    public List<int> Taken { get; } = [];

    /// <summary>Who gave up each card that this player took.</summary>
    public List<PhomHand> Feeders { get; } = [];

    public List<List<int>> Laid { get; } = [];

    public List<List<int>> BestMelds => Melds.Best(Cards, Taken) ?? [];

    public bool CanSpare(int card) => Cards.Contains(card) && !Taken.Contains(card) && Melds.Best(Cards.Except([card]), Taken) != null;

    public bool CanTake(int card, List<int> partners) =>
        partners.Count == 2 && partners.All(Cards.Except(Taken).Contains) && Melds.IsMeld([card, .. partners])
        && Melds.Best(Cards.Except(partners), Taken) != null;
}
