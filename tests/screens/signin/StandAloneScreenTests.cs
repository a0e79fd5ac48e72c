/*
 * Plays the stand-alone registration and sign-in screens against the practice server, from a new
 * account to an automatic sign-in. The screens hand the account over through GamePrefs:
 * registering stores it, LOGIN fills its fields from it, and an account sign-in is what allows the
 * next automatic one. Two shorter tests cover the Back key and the screen's access code.
 */
using Kivra.Screens;

namespace Kivra.Screens.Tests;

public sealed class StandAloneScreenTests
{
    [Fact]
    public void A_player_registers_on_its_own_screen_and_signs_in_on_the_other()
    {
        using var client = PracticeClient.SignedOut();
        Game.main.LoadScene(ScreenNames.LOGIN);
        client.WaitForScreen(ScreenNames.LOGIN);
        Assert.True(client.Sees(LoginScene.VERSION_TEXT));
        Assert.True(((TextField)client.Find("Account")).IsFocused);
        client.SaveShot("signin/login-screen");
        client.Tap("Đăng ký");
        client.WaitForScreen(ScreenNames.REGISTER);

        client.Fill("Account", "tanthu03");
        client.Fill("Password", "matkhau3");
        client.Fill("PasswordAgain", "matkhau3");
        client.Fill("Captcha", client.Find<RegisterScene>().captcha);
        client.Tap("SendRegister");
        Assert.True(client.Sees(RegisterCheck.NO_POLICY));
        client.Tap("Policy");
        client.SaveShot("signin/register-screen");
        client.Tap("SendRegister");
        client.Tap("Xác nhận");
        client.WaitForScreen(ScreenNames.LOGIN);

        // Registering remembers the account, but signs in by itself only after an account sign-in.
        Assert.Equal("tanthu03", ((TextField)client.Find("Account")).Text);
        // Longer than the one-second delay of the automatic sign-in, which must not happen here.
        client.Wait(2);
        Assert.False(GamePrefs.isLoggedIn);
        // No typing is needed, because the stored password was filled in along with the name.
        client.Tap("Đăng nhập");
        client.WaitForScreen(ScreenNames.HOME);
        Assert.True(GamePrefs.isLoggedIn);
        Assert.Equal(("tanthu03", "matkhau3"), (GamePrefs.Username, GamePrefs.Password));

        // Back on the screen with an account sign-in remembered, it waits behind the loading overlay and signs in by itself a second later.
        Game.main.LoadScene(ScreenNames.LOGIN);
        // Only the screen's name is awaited, so that the overlay is caught before the sign-in
        // moves on to HOME.
        client.WaitUntil(() => Stage.ScreenName == ScreenNames.LOGIN, what: "the sign-in screen");
        client.Step();
        Assert.True(Game.main.netHandler.IsLoading);
        client.WaitForScreen(ScreenNames.HOME);
        Assert.True(GamePrefs.isLoggedIn);
        Assert.Equal("matkhau3", GamePrefs.Password);
    }

    [Fact]
    public void Back_twice_within_a_moment_quits()
    {
        using var client = PracticeClient.SignedOut();
        Game.main.LoadScene(ScreenNames.LOGIN);
        client.WaitForScreen(ScreenNames.LOGIN);
        client.Wait(2);
        client.Press(Key.Escape);
        Assert.True(client.Sees(LoginScene.PRESS_AGAIN));
        // Two seconds is too long a gap, so the next press counts as a new first one. The third
        // follows it by one second and quits, which puts the limit between one and two seconds.
        client.Wait(2);
        client.Press(Key.Escape);
        Assert.False(Stage.QuitRequested);
        client.Wait(1);
        client.Press(Key.Escape);
        Assert.True(Stage.QuitRequested);
    }

    [Fact]
    public void The_screens_access_code_shows_the_partner_and_signs_nothing_in()
    {
        using var client = PracticeClient.SignedOut();
        Game.main.LoadScene(ScreenNames.LOGIN);
        client.WaitForScreen(ScreenNames.LOGIN);
        // The name alone is not enough to show the code, and the popup's own pair "jq" is sent
        // from this screen as an ordinary account.
        client.Fill("Account", "qz");
        client.Fill("Password", "vq");
        client.Tap("Đăng nhập");
        Assert.True(client.Sees("Cp code: rk"));
        Assert.Empty(client.Requests(IService.LOGIN));
    }
}
