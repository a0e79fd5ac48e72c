/*
 * Takes a player through the sign-in popup from start to finish: registration, a refused password,
 * access codes and remembering the account. The tests fill the popup, tap, wait for the client to
 * catch up, and then compare requests, stored GamePrefs and the signed-in account. The practice
 * server gives the answers, except where a test pushes one to reach a case of its own. A second
 * client.Launch acts as a restart and shows what was remembered.
 */
using Kivra.Screens;

namespace Kivra.Screens.Tests;

public sealed class SignInTests
{
    [Fact]
    public void A_new_player_registers_through_the_popup_and_is_signed_in()
    {
        using var client = PracticeClient.SignedOut();
        client.Tap("Đăng nhập");
        client.WaitForText("ĐĂNG NHẬP");
        client.SaveShot("signin/login");
        client.Tap("Đăng ký");
        client.WaitForText("ĐĂNG KÝ");

        client.Fill("Account", "tanthu01");
        // Five characters, one fewer than the shortest password accepted. From here each corrected
        // field uncovers the next message.
        client.Fill("Password", "12345");
        client.Fill("PasswordAgain", "12345");
        client.Tap("SendRegister");
        Assert.True(client.Sees(RegisterCheck.SHORT_PASSWORD));

        // PasswordAgain still holds "12345", so the longer password now differs from it.
        client.Fill("Password", "matkhau1");
        client.Tap("SendRegister");
        Assert.True(client.Sees(RegisterCheck.PASSWORDS_DIFFER));

        client.Fill("PasswordAgain", "matkhau1");
        var code = client.Find<PanelRegister>().captcha;
        // A code that is certain to be wrong: 999, or 998 when 999 is the one drawn.
        client.Fill("Captcha", code == "999" ? "998" : "999");
        client.Tap("SendRegister");
        Assert.True(client.Sees(RegisterCheck.WRONG_CODE));

        // Read from the panel again and not from `code`, so this holds even if the failed try drew
        // a new one.
        client.Fill("Captcha", client.Find<PanelRegister>().captcha);
        client.Tap("SendRegister");
        Assert.True(client.Sees(RegisterCheck.NO_POLICY));
        client.SaveShot("signin/register");
        // Four refusals and no request: these checks run in the client.
        Assert.Empty(client.Requests(IService.REGISTER));

        // The policy page comes from the server the first time it is asked for.
        client.Tap("chính sách bảo mật");
        client.WaitUntil(() => client.All<WebPageView>().Any(view => view.state == WebPageView.State.Shown));
        client.WaitUntilSettled();
        Assert.True(client.Sees("Chính sách bảo mật") && client.Sees("• Tên đăng nhập và tên hiển thị của bạn."));
        Assert.False(client.Sees("changed"));
        client.SaveShot("popups/webview-policy");
        client.Tap("Close");
        client.WaitForPopupsToClose();
        client.Tap("chính sách bảo mật");
        client.WaitUntilSettled();
        Assert.Single(client.Requests(IService.GAME_GUIDE));
        client.Tap("Close");
        client.WaitForPopupsToClose();

        // The fields filled in before the policy page opened are still there, so ticking the
        // policy is all that was missing.
        client.Tap("Policy");
        client.Tap("SendRegister");
        client.WaitForSignIn();
        client.WaitForPopupsToClose();
        Assert.Equal("tanthu01", client.Account.Username);
        Assert.Single(client.Requests(IService.REGISTER));
        Assert.Empty(client.All<PopupLogin>());
        Assert.True(GamePrefs.CanAutoLogin);

        // The next start signs in by itself, with the remembered account.
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        client.WaitForSignIn();
        Assert.Equal("tanthu01", client.Account.Username);
        Assert.Empty(client.All<PopupLogin>());
    }

    [Fact]
    public void A_wrong_password_is_refused_with_the_servers_message()
    {
        using var client = PracticeClient.SignedOut(casino => casino.Accounts.Add(PracticeClient.Username, PracticeClient.Password));
        // NeedLoginFirst returns true for a signed-out player and opens the sign-in popup as it
        // does so.
        Assert.True(Game.main.links.NeedLoginFirst());
        client.Step();
        client.Tap("Đăng nhập");
        Assert.True(client.Sees(PopupLogin.NO_ACCOUNT));

        client.Fill("Account", PracticeClient.Username);
        client.Fill("Password", "sai-mat-khau");
        client.Tap("Đăng nhập");
        client.WaitForText("Sai tên đăng nhập hoặc mật khẩu");
        Assert.False(GamePrefs.isLoggedIn);
        // The button must come back after a refusal, or the player could not try again. The second
        // try keeps the name and is sent with Return instead of a tap.
        Assert.True(client.CanTap("Đăng nhập"));
        client.SaveShot("signin/wrong-password");

        client.Fill("Password", PracticeClient.Password);
        client.Press(Key.Return);
        client.WaitForSignIn();
        Assert.Equal(PracticeClient.Username, GamePrefs.Username);
    }

    /// <summary>
    /// These lowercase pairs are caught before LOGIN is sent. Case matters: "JQ" in capitals is an
    /// ordinary name.
    /// </summary>
    [Theory]
    [InlineData("jq", "jq", "Cp code: rk")]
    [InlineData("vzt", "vzt", "PKN: com.game.kivra")]
    public void An_access_code_as_name_and_password_shows_the_build_and_signs_nothing_in(string name, string password, string shown)
    {
        using var client = PracticeClient.SignedOut();
        PopupLogin.Show(PopupLogin.Type.Login);
        client.Fill("Account", name);
        client.Fill("Password", password);
        client.Tap("Đăng nhập");
        Assert.True(client.Sees(shown));
        Assert.Empty(client.Requests(IService.LOGIN));
    }

    [Fact]
    public void Remember_me_off_forgets_the_account()
    {
        using var client = PracticeClient.SignedOut();
        PopupLogin.Show(PopupLogin.Type.Login);
        client.Fill("Account", PracticeClient.Username);
        client.Fill("Password", PracticeClient.Password);
        // Switched off before signing in: the account still serves for this session, but name and
        // password are stored as empty strings, so the popup has nothing to fill in after the
        // restart.
        client.Tap("Remember");
        Assert.False(GamePrefs.Remember);
        client.Tap("Đăng nhập");
        client.WaitForSignIn();
        Assert.Equal(("", ""), (GamePrefs.Username, GamePrefs.Password));

        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        PopupLogin.Show(PopupLogin.Type.Login);
        client.Step();
        Assert.Equal("", client.Find<TextField>().Text);
    }

    [Fact]
    public void The_registration_answer_is_read_as_written()
    {
        // The account exists already, with the same password as the form will send. That makes the
        // registration fail, and it also lets the sign-in after the pushed success go through.
        using var client = PracticeClient.SignedOut(casino => casino.Accounts.Add("tanthu04", "matkhau4"));
        var popup = PopupLogin.Show(PopupLogin.Type.Register);
        client.Fill("Account", "tanthu04");
        client.Fill("Password", "matkhau4");
        client.Fill("PasswordAgain", "matkhau4");
        var first = client.Find<PanelRegister>().captcha;
        client.Fill("Captcha", first);
        client.Tap("Policy");
        client.Tap("SendRegister");

        // The server's refusal: result 0 and its reason. The fields stay and a new code is drawn.
        client.WaitForText("Tên đăng nhập đã có người dùng");
        Assert.Equal("tanthu04", ((TextField)client.Find("Account")).Text);
        Assert.Single(client.Requests(IService.REGISTER));

        // A success with a message asks before signing in with what was sent.
        client.Push(IService.REGISTER, CommonVectorValue.Of(1).Add("Chúc mừng bạn đã đăng ký thành công"));
        client.WaitForPopupsToClose();
        Assert.False(popup.Node.ActiveSelf);
        Assert.False(GamePrefs.isLoggedIn);
        client.SaveShot("signin/registered");
        // This button belongs to the dialog, since the popup is hidden. It signs in with the name
        // and password of the registration.
        client.Tap("Đăng nhập");
        client.WaitForSignIn();
        Assert.Equal("tanthu04", client.Account.Username);

        // A guide answer that another screen asked for opens no policy page.
        GameData.main.lastHelp = "taixiusv";
        PopupLogin.Show(PopupLogin.Type.Register);
        client.Push(IService.GAME_GUIDE, new CommonString { value = client.Casino.Web.Url("/chinh-sach-bao-mat.html") });
        Assert.Empty(client.All<PopupWebview>());
        Assert.Equal("", ((TextField)client.Find("Account")).Text);
    }
}
