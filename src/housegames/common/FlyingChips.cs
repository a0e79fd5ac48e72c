namespace Kivra.HouseGames;

/// <summary>Chips that stand for an amount, made at one place on the felt and flown into a pile.</summary>
public static class FlyingChips
{
    const float SIZE = 25;

    /// <summary>
    /// Draws none for 0 or less, and at most <see cref="ChipBreakdown.MaxDrawn"/> for any amount. <paramref name="hidden"/> chips
    /// only count in the pile, for money that changes hands without being seen to move.
    /// </summary>
    public static void Fly(Node parent, Vector2 from, long money, long stake, ChipPile into, bool hidden = false)
    {
        var counts = ChipBreakdown.Count(money, stake, ChipTray.ThreeSeatFactors, roundUp: true);
        foreach (var kind in ChipBreakdown.Kinds(counts))
        {
            var chip = Make(parent, from, kind);
            chip.SetActive(!hidden);
            into.Take(chip);
        }
    }

    /// <summary>Chips for an amount that fly from one place to another and go away there; a remainder below one stake draws none.</summary>
    public static void FlyAway(Node parent, Vector2 from, Vector2 to, long money, long stake, IReadOnlyList<long> factors)
    {
        foreach (var kind in ChipBreakdown.Kinds(ChipBreakdown.Count(money, stake, factors, roundUp: false)))
        {
            var chip = Make(parent, from, kind);
            chip.MoveTo(to, 0.3f).OnComplete(chip.Destroy);
        }
    }

    public static Node Make(Node parent, Vector2 at, int kind)
    {
        var chip = new Picture(ChipTray.ChipSprite(kind)) { PassesTaps = true }.Sized(SIZE, SIZE).Named("FlyChip");
        parent.Add(chip);
        chip.Position = at;
        return chip;
    }
}
