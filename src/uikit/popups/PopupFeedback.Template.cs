namespace Kivra.UiKit;

partial class PopupFeedback
{
    TextField m_Input = null!;

    protected override Node Build() => Frame("GÓP Ý", (680, 420), Column(18,
        Theme.Label("Hãy cho chúng tôi biết bạn nghĩ gì về trò chơi.", Theme.Small, Theme.Muted),
        m_Input = Theme.Field("Nội dung góp ý", 600, lines: 5).Named("Feedback"),
        Theme.MainButton("Gửi", DoClickSend).Named("Send")));
}
