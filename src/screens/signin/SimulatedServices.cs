using System.Security.Cryptography;

namespace Kivra.Screens;

/// <summary>
/// The phone's social sign-in and phone verification, played for practice by dialogs that say they are simulated. The player can
/// go through or cancel; nothing leaves the machine.
/// </summary>
public sealed class SimulatedServices(IDevice device) : ISocialService, IPhoneVerifier
{
    const string SHARE_UNAVAILABLE = "Chia sẻ không khả dụng khi chơi thử";

    public bool IsLoggedIn { get; private set; }

    public void LogIn(IReadOnlyList<string> permissions, ICallback.CallFunc2<Outcome<SocialAccount>> done) => PopupSimulated.Show(
        "ĐĂNG NHẬP FACEBOOK",
        "Bạn đang chơi thử, nên đây là đăng nhập mô phỏng: không có gì được gửi tới Facebook. Tiếp tục với tài khoản thử của máy này?",
        "Đăng nhập", field: null,
        onAccept: _ =>
        {
            IsLoggedIn = true;
            done(new(new SocialAccount(SocialId(), RandomNumberGenerator.GetHexString(32, lowercase: true))));
        },
        onCancel: () => done(new()));

    public void LogOut() => IsLoggedIn = false;

    public void ShareLink(string contentURL, string title, string description, string photoURL, ICallback.CallFunc2<Outcome<string>> done)
    {
        Toast.Show(SHARE_UNAVAILABLE);
        done(new(Error: SHARE_UNAVAILABLE));
    }

    public void PhoneLogin(ICallback.CallFunc2<Outcome<PhoneProof>> done) => PopupSimulated.Show(
        "XÁC THỰC SỐ ĐIỆN THOẠI",
        "Bạn đang chơi thử, nên đây là xác thực mô phỏng: không có tin nhắn nào được gửi. Nhập số điện thoại để tiếp tục.",
        "Xác thực", field: "Số điện thoại",
        onAccept: _ => done(new(new PhoneProof(PhoneProof.TYPE_AUCODE, RandomNumberGenerator.GetString("0123456789", 6)))),
        onCancel: () => done(new()));

    /// <summary>Each machine plays one social account, so that signing in again finds the same one.</summary>
    string SocialId() => "1" + Convert.ToHexStringLower(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(device.Id)))[..15];
}
