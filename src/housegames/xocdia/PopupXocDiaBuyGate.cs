namespace Kivra.HouseGames;

/// <summary>Lets a player buy part of the side that the dealer sells; each new offer puts the slider at all that is still on offer.</summary>
public sealed partial class PopupXocDiaBuyGate : BasePopup
{
    public const string NAME = "PopupXocDiaBuyGate", TEMPLATE = "Prefabs/Game/" + NAME;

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
    }

    /// <summary>The most that is still on offer.</summary>
    public void SetValue(long l)
    {
        m_BlindSlider.SetBlindMinMax(0, l);
        m_BlindSlider.SetSliderValue(1);
    }

    /// <summary>The popup stays open for more purchases; the server refuses an amount of nothing.</summary>
    public void DoBuy() => Game.main.session.XocDiaMuaCua(amount);
}
