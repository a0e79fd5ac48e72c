namespace Kivra.HouseGames;

/// <summary>The chips that the user picks a bet from, each worth some table stakes; one tap on a spot bets the chosen one.</summary>
public sealed class ChipTray(IReadOnlyList<long>? factors = null) : Component
{
    /// <summary>The chips of Blackjack and Baccarat, in table stakes.</summary>
    public static readonly long[] ThreeSeatFactors = [1, 2, 5, 10];

    public IReadOnlyList<long> lstXFactor { get; } = factors ?? ThreeSeatFactors;
    const float SIZE = 66;

    readonly List<(Button Chip, Picture Focus, Label Value)> chips = [];

    public int lastChipId { get; private set; } = -1;

    public long currentChipValue { get; private set; }

    public long xValue { get; private set; }

    /// <summary>Gives the chips their values from the table stake and picks the first.</summary>
    public void SetChipValue(long stake)
    {
        xValue = stake;
        for (var i = 0; i < chips.Count; i++) chips[i].Value.Text = Util.FormatKoinAndRoundUp(stake * lstXFactor[i], 1000);
        lastChipId = -1;
        DoClickChip(0);
    }

    public void DoClickChip(int id)
    {
        if (id == lastChipId || id < 0 || id >= chips.Count) return;
        lastChipId = id;
        for (var i = 0; i < chips.Count; i++) chips[i].Focus.SetActive(i == id);
        currentChipValue = xValue * lstXFactor[id];
    }

    /// <summary>The picture of a chip worth that many table stakes, used for the flying chips too.</summary>
    public static Sprite? ChipSprite(int kind) => Util.LoadSpriteGameb("chip_" + (kind + 1));

    protected override Node Build()
    {
        var row = Row(10).Named("ChipTray");
        for (var i = 0; i < lstXFactor.Count; i++)
        {
            var id = i;
            var focus = new Picture(Util.LoadSpriteGameb("chip_focus")).Sized(SIZE + 14, SIZE + 14).Hidden();
            var value = Theme.Bold("", Theme.Small, i < 4 ? Theme.Ink : Theme.Text).Within(SIZE - 22);
            var chip = new Button(() => DoClickChip(id)).Sized(SIZE, SIZE).Named("chip" + (i + 1)).Tagged("chip" + (i + 1)).Holding(
                focus, new Picture(ChipSprite(i)).Sized(SIZE, SIZE), value);
            chips.Add((chip, focus, value));
            row.Add(chip);
        }
        return row;
    }
}
