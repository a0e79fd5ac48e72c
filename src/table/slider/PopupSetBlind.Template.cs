namespace Kivra.Table;

partial class PopupSetBlind
{
    Label m_TxtTitle = null!, m_TxtOK = null!, m_TxtCancel = null!;
    BlindSlider m_BlindSlider = null!;

    /// <summary>The title, the slider, and the two buttons; the screen sets the slider, so it keeps its own value on start.</summary>
    protected override Node Build()
    {
        var (ok, cancel) = (Theme.MainButton("", DoClickOK), Theme.Button("", DoClickCancel));
        (m_TxtOK, m_TxtCancel) = (ok.Caption!, cancel.Caption!);
        m_TxtTitle = Theme.Title("", Theme.Large);
        return Layer(Theme.Dim(), Theme.Framed(Column(20,
            m_TxtTitle,
            Theme.Divider(520),
            m_BlindSlider = new BlindSlider { m_SetValueOnStart = false },
            Row(24, ok.Named("OK"), cancel.Named("Cancel"))).Padded(36, 24)).Named("Panel")).With(m_TweenFade = new TweenAlphaGroup());
    }
}
