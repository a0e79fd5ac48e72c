namespace Kivra.HouseGames;

/// <summary>Lets a player buy part of the side that the dealer sells; another buyer's purchase keeps the amount chosen here, clamped.</summary>
public sealed partial class PopupXocDiaBuyGate : BasePopup
{
    public const string NAME = "PopupXocDiaBuyGate", TEMPLATE = "Prefabs/Game/" + NAME;

    long offered;
    bool chosen;

    public XocDia.Side side { get; private set; }

    public long amount => m_BlindSlider.blindNow;

    public static PopupXocDiaBuyGate Show() => Open<PopupXocDiaBuyGate>(NAME, TEMPLATE).Activate();

    public void DoFocus() => Node.SetAsLastSibling();

    /// <summary>A side that is neither changes nothing.</summary>
    public void SetGate(XocDia.Side gate)
    {
        if (gate is not (XocDia.Side.Even or XocDia.Side.Odd)) return;
        side = gate;
        m_TxtTitle.Text = gate == XocDia.Side.Even ? "Nhà cái cần làng mua cửa Chẵn để cân Cửa" : "Nhà cái cần làng mua cửa Lẻ để cân Cửa";
        m_TxtBuy.Text = gate == XocDia.Side.Even ? "Mua Chẵn" : "Mua Lẻ";
        chosen = false;
    }

    /// <summary>The most that is still on offer.</summary>
    public void SetValue(long l)
    {
        var keep = chosen ? Math.Clamp(amount, 0, Math.Max(l, 0)) : Math.Max(l, 0);
        offered = Math.Max(l, 0);
        m_BlindSlider.SetBlindMinMax(0, offered);
        m_BlindSlider.SetSliderValue(offered > 0 ? (float)keep / offered : 1);
        m_BlindSlider.blindNow = keep;
    }

    /// <summary>The popup stays open for more purchases while anything is on offer.</summary>
    public void DoBuy()
    {
        if (amount > 0) Game.main.session.XocDiaMuaCua(amount);
    }

    protected override void OnFrame() => chosen |= m_BlindSlider.blindNow != offered;
}
