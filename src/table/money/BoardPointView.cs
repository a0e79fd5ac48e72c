namespace Kivra.Table;

/// <summary>The board with a Blackjack or Baccarat hand's points, which pulses when they change, and a blackjack mark.</summary>
public sealed class BoardPointView : Component
{
    public const string TEMPLATE = "Prefabs/Game/BoardPointView";
    const float PULSE = 0.15f;

    Node m_Rect = null!, spriteBlackjack = null!;
    Label goPoint = null!;

    public int mGate = -1, mHand = -1;

    public bool isBJ { get; private set; }

    public void SetPoint(string name)
    {
        goPoint.Text = name;
        m_Rect.KillTweens();
        m_Rect.Scale = Vector2.One;
        Tween.Sequence(m_Rect, m_Rect.ScaleTo(1.25f, PULSE), m_Rect.ScaleTo(1, PULSE));
    }

    public void OpenBJ()
    {
        isBJ = true;
        spriteBlackjack.SetActive(true);
    }

    protected override Node Build() => m_Rect = new Box(Theme.Lacquer, Box.Round).Rimmed(Theme.Gold, 1.5f).Sized(60, 34).Named("BoardPointView").Holding(
        goPoint = Theme.Bold("", Theme.Body).Within(52),
        spriteBlackjack = new Picture(Util.LoadSpriteGameb("mark_blackjack")).Named("SpriteBlackjack").At(0, 34).Hidden());
}
