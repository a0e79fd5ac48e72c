/*
 * Drives social sign-in, password recovery and phone linking through a PracticeClient, where a
 * simulated popup takes the part of the outside services. Each test builds its own client, acts on
 * controls by visible text or node name, then checks what the player sees, which requests went out
 * and what became of the account. One test launches with an explicit host, where the same actions
 * are refused before any popup or request.
 */
using Kivra.Screens;

namespace Kivra.Screens.Tests;

public sealed class PhoneServicesTests
{
    [Fact]
    public void The_simulated_social_sign_in_can_be_cancelled_and_then_signs_in()
    {
        using var client = PracticeClient.SignedOut();
        client.Tap("Facebook");
        client.WaitForText(PopupSimulated.BADGE);
        client.SaveShot("signin/social-simulated");
        client.Tap("Hủy");
        client.WaitForPopupsToClose();
        Assert.False(client.Sees(PopupSimulated.BADGE));
        Assert.Empty(client.Requests(IService.LOGIN_FACEBOOK));

        // The second round shows that a cancel leaves the button usable.
        client.Tap("Facebook");
        client.Tap("Accept");
        client.WaitForSignIn();
        Assert.StartsWith("fb:1", client.Account.Username);
        Assert.Equal(Constants.LoginType.Facebook, GamePrefs.LastLoginType);
    }

    [Fact]
    public void A_forgotten_password_is_recovered_through_the_simulated_phone_check()
    {
        // The seeded phone is the one typed at the end. The name is first three spaces, refused
        // like an empty one, then " tanthu02 ", which finds the account because the blanks are cut
        // off.
        using var client = PracticeClient.SignedOut(casino => casino.Accounts.Add("tanthu02", "matkhau-cu").Phone = "0912345678");
        Game.main.links.NeedLoginFirst();
        client.Tap("Quên mật khẩu?");
        client.WaitForText("QUÊN MẬT KHẨU");
        client.Fill("Account", "   ");
        client.Tap("Xác thực");
        Assert.True(client.Sees(PopupLogin.NO_ACCOUNT));
        client.SaveShot("signin/recover");

        client.Fill("Account", " tanthu02 ");
        client.Tap("Xác thực");
        client.WaitForText(PopupSimulated.BADGE);
        // Accepting with no number filled in shows the error and leaves the popup open, so the
        // next line can still fill it.
        client.Tap("Accept");
        Assert.True(client.Sees("Số điện thoại không hợp lệ"));
        client.Fill("Phone", "0912345678");
        client.SaveShot("signin/phone-simulated");
        client.Tap("Accept");
        client.WaitForSignIn();
        Assert.Equal("tanthu02", client.Account.Username);
        Assert.False(client.Account.HasPassword("matkhau-cu"));
    }

    [Fact]
    public void Against_a_real_host_the_phone_services_say_they_are_unavailable_and_send_nothing()
    {
        using var client = new PracticeClient();
        client.Launch(host: client.Server.Host);
        client.WaitForScreen(ScreenNames.HOME);
        PopupLogin.LoginFacebook();
        client.Step();
        Assert.True(client.Sees("Đăng nhập Facebook không khả dụng trên máy tính"));
        Assert.Empty(client.All<PopupSimulated>());

        // An ordinary account sign-in still works against this host, so the phone popup is tried
        // by a signed-in player.
        Game.main.links.LoginNormal(PracticeClient.Username, PracticeClient.Password);
        client.WaitForSignIn();
        PopupRegisterPhone.Show();
        client.Tap("Liên kết ngay");
        Assert.True(client.Sees("Xác thực số điện thoại không khả dụng trên máy tính"));
        Assert.Empty(client.Requests(IService.LOGIN_FACEBOOK));
        Assert.Empty(client.Requests(IService.UPDATE_PHONE));
    }

    [Fact]
    public void A_linked_phone_is_sent_to_the_server()
    {
        using var client = PracticeClient.AtHome();
        PopupRegisterPhone.Show();
        client.Step();
        client.SaveShot("signin/register-phone");
        client.Tap("Liên kết ngay");
        client.Fill("Phone", "0987654321");
        client.Tap("Accept");
        client.WaitForPopupsToClose();
        Assert.Single(client.Requests(IService.UPDATE_PHONE));
        Assert.NotEqual("", client.Account.Phone);
    }
}
