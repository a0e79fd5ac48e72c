/*
 * Frames an explanation, the account field and the button that starts verification; DoAuth reads
 * the account from m_InputUsername, which is set here.
 */
namespace Kivra.Screens;

partial class PopupRecoverPwd
{
    TextField m_InputUsername = null!;

    protected override Node Build() => Frame("QUÊN MẬT KHẨU", (600, 380), Column(18,
        Theme.Paragraph("Nhập tên đăng nhập, rồi xác thực số điện thoại đã liên kết với tài khoản. Mật khẩu mới sẽ được dùng để đăng nhập ngay.", 520, Theme.Small),
        m_InputUsername = Theme.Field("Tên đăng nhập", 460).Named("Account"),
        Theme.MainButton("Xác thực", DoAuth, 220)));
}
