/*
 * Builds the window for one mail: a title, a scrolling text with a card picture in the corner, and
 * buttons to copy, delete and top up. The card picture starts hidden, and SetData then decides for
 * each mail whether it and the top-up button are shown.
 */
namespace Kivra.Services;

partial class PopupMailContent
{
    /// <summary>
    /// The text width leaves out the popup margin on both sides and 32 more, which is twice the 16
    /// by which the scroll view is inset in the well. A change to that inset has to be made here
    /// too.
    /// </summary>
    const float Width = 760, TextWidth = Width - 2 * Theme.PopupMargin - 32;

    /// <summary>
    /// The content label is built with Rich() because SetData gives it a title in its own size.
    /// </summary>
    Label m_TxtTitle = null!, m_TxtContent = null!;
    Node m_GoBtnTopup = null!, m_GoCard = null!;
    ScrollView m_Scroll = null!;

    protected override Node Build()
    {
        m_TxtTitle = Theme.Title(size: Theme.Heading);
        return Theme.Popup(m_TxtTitle, (Width, 520), DoRecycle, Column(18,
                Theme.Well().Sized(Width - 2 * Theme.PopupMargin, 320).Holding(
                    // A delivered card lies in the corner that its few lines leave free.
                    (m_GoCard = new Picture("Images/Services/phone_card").Sized(260, 176).Anchored(Anchor.BottomRight, 18, 14)).Hidden(),
                    m_Scroll = new ScrollView(m_TxtContent = Theme.Paragraph("", TextWidth).Rich().Named("MailText")).Stretched(16)),
                Row(16,
                    Theme.Button("Sao chép", DoClickCopy, 170).Named("Copy"),
                    Theme.Button("Xoá thư", DoClickDelete, 170).Named("Delete"),
                    m_GoBtnTopup = Theme.MainButton("Nạp thẻ", DoClickTopup, 170).Named("TopupCard"))))
            .With(m_TweenFade = new TweenAlphaGroup());
    }
}
