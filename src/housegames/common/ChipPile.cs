namespace Kivra.HouseGames;

/// <summary>A pile of chips on the felt with its amount beneath: one seat's stake on one spot, or money on its way to its owner.</summary>
public sealed class ChipPile : Component
{
    const float STEP = 5, MOVE = 0.3f;

    /// <summary>The stack stands this far left of the pile's place, its amount beneath it.</summary>
    static readonly Vector2 Stack = new(-35, 0);

    readonly List<Node> chips = [];
    Label? label;
    long shown;

    public int mFromPlayerIndex { get; set; } = -1;
    public int mGate { get; set; } = -1;
    public int mHand { get; set; } = -1;
    public int mType { get; set; } = -1;

    /// <summary>The amount, which the label shortens from a thousand on ("12K"); at 0 or below the label hides.</summary>
    public long money
    {
        get => shown;
        set
        {
            shown = value;
            if (label == null) return;
            label.Text = Util.FormatKoinAndRoundUp(value, 1000);
            label.SetActive(value > 0 && LabelShown);
        }
    }

    public bool LabelShown { get; set { field = value; money = shown; } } = true;

    public int ChipCount => chips.Count;

    /// <summary>Re-parents a chip to the pile, shown or not as it is; it flies to the top of the stack, five units above the chip before it.</summary>
    public void Take(Node chip)
    {
        chip.SetParent(Node, keepPlace: true);
        var top = Stack + new Vector2(0, STEP * chips.Count);
        chips.Add(chip);
        chip.MoveTo(top, MOVE);
        label?.SetAsLastSibling();
    }

    /// <summary>Takes another pile's chips and its amount; that pile is destroyed.</summary>
    public void Absorb(ChipPile other)
    {
        foreach (var chip in other.chips) Take(chip);
        other.chips.Clear();
        money += other.money;
        other.Node.Destroy();
    }

    /// <summary>Flies to a place and goes away there.</summary>
    public void FlyAway(Vector2 to, float seconds) => Node.MoveTo(to, seconds).OnComplete(() => Node.Destroy());

    protected override Node Build()
    {
        var node = Group(label = Theme.MoneyLabel("", Theme.Small).At(Stack.X, -22)).Named("ChipPile").Sized(40, 40);
        money = shown;
        return node;
    }
}
