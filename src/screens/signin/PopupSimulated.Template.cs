/*
 * Builds the dialog with empty texts, which FillData sets on each Show; the close control and the
 * cancel button share DoClickCancel.
 */
namespace Kivra.Screens;

partial class PopupSimulated
{
    Label m_TxtTitle = null!, m_TxtContent = null!, m_TxtAccept = null!;
    TextField m_InputField = null!;

    protected override Node Build()
    {
        var root = Theme.Popup(m_TxtTitle = Theme.Title(size: Theme.Large), (620, 400), DoClickCancel, Column(18,
            m_TxtContent = Theme.Paragraph("", 540, Theme.Small).Aligned(Anchor.Top),
            m_InputField = Theme.Field("", 400).Named("Phone"),
            Row(20, Theme.Button("Hủy", DoClickCancel), Theme.MainButton("", DoClickAccept).Named("Accept")))).With(m_TweenFade = new TweenAlphaGroup());
        // Finds the accept button's label by position, as the last Label in the tree. Accept must
        // therefore stay the last button, and this lookup must come before the badge is added,
        // since the badge brings a label of its own.
        m_TxtAccept = root.Descendants().OfType<Label>().Last();
        m_InputField.IsNumeric = true;
        root.Find("Panel")!.Add(new Box(Theme.Ruby, Box.Round).Rimmed(Theme.FaintGold, 1).Sized(118, 30).Anchored(Anchor.TopLeft, 16, -17)
            .Holding(Theme.Bold(BADGE, Theme.Tiny).Stretched(6, 2, 6, 2)).Named("Simulated"));
        return root;
    }
}
