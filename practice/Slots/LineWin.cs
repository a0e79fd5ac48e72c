namespace Kivra.Practice.Slots;

public sealed record LineWin(int Line, long Money, int Symbol, int Count)
{
    public static IEnumerable<long> Wire(IEnumerable<LineWin> wins) =>
        wins.SelectMany(win => new[] { win.Line, win.Money, win.Symbol, win.Count });
}

/// <summary>One fall of a cascade: the scatters in view, the free spins that they gave, and the lines that burst.</summary>
public sealed record CascadeStep(int Scatters, int FreeSpins, List<LineWin> Wins)
{
    public long Money => Wins.Sum(win => win.Money);
}
