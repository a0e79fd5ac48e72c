namespace Kivra.HouseGames;

/// <summary>One gate printed on the Xoc dia felt: a tap bets on it; it shows the table's total, the user's own and a glow when it wins.</summary>
public sealed class XocDiaGate(XocDia.Gate gateId, float width, float height) : Component
{
    Label m_TxtBetTotal = null!, m_TxtBetMe = null!;
    Node m_GoBetTotal = null!, m_GoBetMe = null!, m_GoWinAnim = null!;
    ICallback.CallFunc3<int, int>? onClickCB;

    public int gate => (int)gateId;

    public long betTotal { get; private set; }

    public long betMe { get; private set; }

    public bool winShown => m_GoWinAnim.ActiveSelf;

    public void SetOnClickCallback(ICallback.CallFunc3<int, int>? callback) => onClickCB = callback;

    public void DoClick() => onClickCB?.Invoke((int)gateId, 0);

    public void SetBet(long total, long me)
    {
        (betTotal, betMe) = (total, me);
        Show(m_GoBetTotal, m_TxtBetTotal, total);
        Show(m_GoBetMe, m_TxtBetMe, me);
    }

    public void DoReset()
    {
        SetBet(0, 0);
        SetActiveWinAnim(false);
    }

    public void SetActiveWinAnim(bool active) => m_GoWinAnim.SetActive(active);

    /// <summary>Nine places for the seats' piles, three by three across the gate.</summary>
    public Vector2 PilePlace(int seat) =>
        Node.Position + new Vector2((seat % 3 - 1) * width / 4, (1 - seat / 3 % 3) * height / 5 - height / 10);

    static void Show(Node box, Label text, long money)
    {
        text.Text = money > 1_000_000_000 ? Util.FormatKoinAndRoundUp(money, 1_000_000_000) : Util.FormatKoinK(money);
        box.SetActive(money > 0);
    }

    protected override Node Build()
    {
        var large = gateId <= XocDia.Gate.LE;
        return new Button(DoClick).Sized(width, height).Named($"gate{(int)gateId}").Holding(
            m_GoWinAnim = new Picture(Util.LoadSpriteGameb(large ? "xocdia_win_large" : "xocdia_win_small")) { PassesTaps = true }
                .Sized(width + 16, height + 16).Hidden(),
            m_GoBetTotal = Theme.Pill(110, 28).Anchored(Anchor.TopRight, -10, -10).Hidden().Holding(
                m_TxtBetTotal = Theme.Bold("", Theme.Small, Theme.Money).Within(100)),
            m_GoBetMe = Theme.Pill(110, 28).Anchored(Anchor.Bottom, 0, 8).Hidden().Holding(
                m_TxtBetMe = Theme.Bold("", Theme.Small, Theme.Good).Within(100)));
    }
}
