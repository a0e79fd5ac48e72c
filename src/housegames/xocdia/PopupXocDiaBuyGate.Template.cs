/*
 * Lays out the popup and fills the fields that SetGate, SetValue and amount rely on.
 */
namespace Kivra.HouseGames;

partial class PopupXocDiaBuyGate
{
    Label m_TxtTitle = null!, m_TxtBuy = null!;
    BlindSlider m_BlindSlider = null!;

    protected override Node Build()
    {
        var buy = Theme.MainButton("Mua", DoBuy).Named("Buy");
        // Keeps the label inside the button, because SetGate rewords it for each side.
        m_TxtBuy = buy.AllInChildren<Label>().First();
        return Theme.Popup(m_TxtTitle = Theme.Title("", Theme.Large), (700, 340), DoRecycle,
            Column(24, m_BlindSlider = new BlindSlider { m_SetValueOnStart = false }, buy)).With(m_TweenFade = new TweenAlphaGroup());
    }
}
