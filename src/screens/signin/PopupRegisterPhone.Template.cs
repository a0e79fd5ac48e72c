/*
 * Frames an icon, a short explanation and the single button, which starts phone verification
 * through DoClickRegisterPhone.
 */
namespace Kivra.Screens;

partial class PopupRegisterPhone
{
    protected override Node Build() => Frame("LIÊN KẾT SỐ ĐIỆN THOẠI", (600, 360), Column(20,
        Theme.Icon("phone", 56),
        Theme.Paragraph("Liên kết số điện thoại để bảo vệ tài khoản và lấy lại mật khẩu khi cần.", 520).Aligned(Anchor.Top),
        Theme.MainButton("Liên kết ngay", DoClickRegisterPhone, 240)));
}
