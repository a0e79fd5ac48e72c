namespace Kivra.Table;

partial class BlindSlider
{
    TextField m_BlindInput = null!;
    Slider m_BlindSlider = null!;

    /// <summary>The amount above; minus, the slider and plus beneath it.</summary>
    protected override Node Build()
    {
        // Whatever is typed reaches the end of the edit as it stands: "1.5" or "25,000" is no whole number and keeps the amount,
        // where a field that dropped the marks would read 15 or 25000.
        m_BlindInput = Theme.Field("", 260);
        m_BlindInput.Submitted += OnEndEditBlind;
        m_BlindInput.FocusSwitched += focused =>
        {
            if (!focused) OnEndEditBlind();
        };
        return Column(18,
            m_BlindInput,
            Row(14,
                Theme.IconButton("minus", DoClickMinus, 46).Named("Minus"),
                m_BlindSlider = Theme.Slider(380),
                Theme.IconButton("plus", DoClickPlus, 46).Named("Plus"))).Named("BlindSlider");
    }
}
