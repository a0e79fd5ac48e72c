namespace Kivra.Table;

/// <summary>A pile of chips with its money board; the deck says whose it is and moves or destroys it.</summary>
public sealed class PotView : Component
{
    public const string TEMPLATE = "Prefabs/Game/PotView";
    public const float OFFSET_Y = 5;
    const float PILE_X = -35, STACK_SECONDS = 0.3f;

    readonly List<GamebChip> lstKoin = [];
    Node m_Rect = null!, box = null!;
    Label goLabel = null!;
    bool mDestroy;

    public int mFromPlayerIndex = -1, mGate = -1, mType = -1, mHand = -1;

    public long money { get; private set; }

    public Vector2 anchoredPosition { get => m_Rect.Position; set => m_Rect.Position = value; }

    /// <summary>The chip joins the pile, which grows upwards left of the board.</summary>
    public void AddValue(GamebChip chip)
    {
        chip.Node.SetParent(m_Rect, keepPlace: true);
        chip.MoveTo(new(PILE_X, OFFSET_Y * lstKoin.Count), STACK_SECONDS, null);
        lstKoin.Add(chip);
    }

    public List<GamebChip> GetListValue() => lstKoin;

    public void SetMoney(long total)
    {
        money = total;
        ShowMoney();
    }

    public void AddMoney(long m)
    {
        money += m;
        ShowMoney();
    }

    /// <summary>Hides the board for good: nothing here shows it again.</summary>
    public void HideBoard() => box.SetActive(false);

    public void Move(Vector2 to, float duration, bool destroy)
    {
        mDestroy = destroy;
        MoveTo(to, duration, null);
    }

    public void Move(Vector2 to, float duration) => MoveTo(to, duration, null);

    public void MoveTo(Vector2 to, float duration, ICallback.CallFunc? complete) => m_Rect.MoveTo(to, duration).OnComplete(() =>
    {
        complete?.Invoke();
        if (mDestroy) m_Rect.Destroy();
    });

    public void DestroyDelay(float delay) => Delay(delay, m_Rect.Destroy);

    void ShowMoney()
    {
        goLabel.Text = Util.FormatKoinAndRoundUp(money, 1000);
        if (money <= 0) HideBoard();
    }

    protected override Node Build() => m_Rect = Group(
        box = Theme.Pill(96, 30).Named("Box").At(20, 0).Holding(goLabel = Theme.MoneyLabel("", Theme.Small).Within(86))).Named("PotView");
}
