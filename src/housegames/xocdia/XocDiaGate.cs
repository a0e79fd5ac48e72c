namespace Kivra.HouseGames;

/// <summary>One gate printed on the Xoc dia felt: a tap bets on it; it shows the table's total, the user's own and a glow when it wins.</summary>
public sealed class XocDiaGate(XocDia.Gate gateId, float width, float height) : Component
{
    Label m_TxtBetTotal = null!, m_TxtBetMe = null!;
    Node m_GoBetTotal = null!, m_GoBetMe = null!, m_GoWinAnim = null!, m_BoxPot = null!;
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

    /// <summary>The anchor of a seat's pile on this gate, by client position; none for a position without one.</summary>
    public Node? GetPotParent(int index) => index >= 0 && index < m_BoxPot.Children.Count ? m_BoxPot.Children[index] : null;

    /// <summary>The anchor's place in the gate, or with <paramref name="relativeInUISpace"/> in the UI layer; (0, 0) without one.</summary>
    public Vector2 GetPotInitAP(int index, bool relativeInUISpace) => GetPotParent(index) switch
    {
        null => Vector2.Zero,
        var anchor when relativeInUISpace => IAvatar.InCanvasSpace(anchor),
        var anchor => anchor.Position,
    };

    static void Show(Node box, Label text, long money)
    {
        text.Text = money > 1_000_000_000 ? Util.FormatKoinAndRoundUp(money, 1_000_000_000) : Util.FormatKoinK(money);
        box.SetActive(money > 0);
    }

    /// <summary>Nine pile anchors, three by three over the lower part of the gate, clear of its two amounts and its discs.</summary>
    Node PotAnchors(bool large)
    {
        var (across, low, step) = large ? (width / 4, -64f, 26f) : (width / 3.4f, -18f, 18f);
        return Layer(Enumerable.Range(0, XocDia.SeatCount).Select(seat =>
            Layer().Sized(1, 1).At((seat % 3 - 1) * across, low + seat / 3 * step).Named("pot" + seat))).Named("BoxPot");
    }

    protected override Node Build()
    {
        var large = gateId <= XocDia.Gate.LE;
        var pill = large ? 110 : 90;
        return new Button(DoClick).Sized(width, height).Named($"gate{(int)gateId}").Holding(
            m_GoWinAnim = new Picture(Util.LoadSpriteGameb(large ? "xocdia_win_large" : "xocdia_win_small")) { PassesTaps = true }
                .Sized(width + 16, height + 16).Hidden(),
            m_BoxPot = PotAnchors(large),
            m_GoBetTotal = Theme.Pill(pill, 28).Anchored(Anchor.TopRight, -10, -10).Hidden().Holding(
                m_TxtBetTotal = Theme.Bold("", Theme.Small, Theme.Money).Within(pill - 10)),
            // A large gate keeps both amounts in its top corner: the middle of the felt, under its lower edge, is where the round's words show.
            m_GoBetMe = (large ? Theme.Pill(pill, 28).Anchored(Anchor.TopRight, -10, -44) : Theme.Pill(pill, 28).Anchored(Anchor.Bottom, 0, 8)).Hidden().Holding(
                m_TxtBetMe = Theme.Bold("", Theme.Small, Theme.Good).Within(pill - 10)));
    }
}
