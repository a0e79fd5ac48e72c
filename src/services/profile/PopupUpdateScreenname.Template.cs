/*
 * Builds the display name window: a short prompt, the field whose text DoUpdate reads, and a
 * confirm button, with DoDestroy as the popup's close action.
 */
namespace Kivra.Services;

partial class PopupUpdateScreenname
{
    TextField m_InputName = null!;

    protected override Node Build() => Theme.Popup("TÊN HIỂN THỊ", (600, 380), DoDestroy, Column(18,
        Theme.Paragraph("Hãy chọn tên mà những người chơi khác sẽ thấy.", 500).Aligned(Anchor.Top),
        m_InputName = Theme.Field("Tên hiển thị", 460).Named("Screenname"),
        Theme.MainButton("Xác nhận", DoUpdate, 220))).With(m_TweenFade = new TweenAlphaGroup());
}
