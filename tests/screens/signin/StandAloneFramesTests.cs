/*
 * Tests the LOGIN and REGISTER screens, which fill the whole stage instead of opening as a popup.
 * Game.main.LoadScene only starts the change, so each test waits for the screen before it acts.
 * Tests of timing wait just for the screen's name, to act in its first frames; the others use
 * WaitForScreen. Server answers are pushed by hand, and Answer builds the full login response for
 * the update test.
 */
using Kivra.Screens;

namespace Kivra.Screens.Tests;

/// <summary>The stand-alone sign-in and registration screens against frames written out by hand.</summary>
public sealed class StandAloneFramesTests
{
    const double Frame = 1.0 / 60;

    [Fact]
    public void Back_just_after_the_sign_in_screen_opens_quits_at_once()
    {
        using var client = PracticeClient.SignedOut();
        Game.main.LoadScene(ScreenNames.LOGIN);
        client.WaitUntil(() => Stage.ScreenName == ScreenNames.LOGIN, what: "the sign-in screen");
        // A single press this early is enough. After two seconds on the screen, a first press only
        // asks for another.
        client.Step();
        client.Press(Key.Escape);
        Assert.True(Stage.QuitRequested);
    }

    [Fact]
    public void The_remembered_account_signs_in_a_second_after_the_screen_opens_and_only_after_an_account_sign_in()
    {
        using var client = PracticeClient.AtHome();
        client.Connection.Muted = true;
        // AtHome starts with a signed-in player, so later requests are compared with this count
        // and not with zero.
        var before = client.Requests(IService.LOGIN).Length;
        Game.main.LoadScene(ScreenNames.LOGIN);
        client.WaitUntil(() => Stage.ScreenName == ScreenNames.LOGIN, what: "the sign-in screen");
        // The wait may notice the screen a frame after it opened, so one frame is taken off. The
        // sign-in must then fall at 1 second give or take 2/60, about 0.97 to 1.03.
        var opened = Stage.Time - Frame;
        client.Step();
        Assert.Equal(PracticeClient.Username, ((TextField)client.Find("Account")).Text);
        Assert.True(client.Find("Remember").Get<ButtonOnOff>()!.isOn);
        client.WaitUntil(() => client.Requests(IService.LOGIN).Length > before, seconds: 2, what: "the automatic sign-in");
        Assert.Equal(1, Stage.Time - opened, 2 * Frame);

        // After a social sign-in the screen signs nothing in.
        GamePrefs.LastLoginType = Constants.LoginType.Facebook;
        Game.main.LoadScene(ScreenNames.LOGIN);
        // The screen's name was LOGIN before the reload too, so the name alone could end the wait
        // too early; isChangeScene tells that the change is over.
        client.WaitUntil(() => Stage.ScreenName == ScreenNames.LOGIN && !Game.main.netHandler.isChangeScene, what: "the sign-in screen again");
        var count = client.Requests(IService.LOGIN).Length;
        // Twice the one-second delay, so an automatic sign-in would have shown up by now.
        client.Wait(2);
        Assert.Equal(count, client.Requests(IService.LOGIN).Length);
        Assert.Empty(client.Requests(IService.LOGIN_FACEBOOK));
    }

    [Fact]
    public void Empty_fields_are_refused_in_order_and_the_popups_access_code_is_a_name_like_any_other_here()
    {
        using var client = PracticeClient.SignedOut();
        Game.main.LoadScene(ScreenNames.LOGIN);
        client.WaitForScreen(ScreenNames.LOGIN);

        client.Connection.Muted = true;
        client.Tap("Đăng nhập");
        Assert.True(client.Sees(PopupLogin.NO_ACCOUNT));
        // "qz" is the name half of this screen's own access code. Without a password it gets the
        // usual refusal, and with an ordinary one it signs in like any name.
        client.Fill("Account", "qz");
        client.Tap("Đăng nhập");
        Assert.True(client.Sees(PopupLogin.NO_PASSWORD));
        Assert.Empty(client.Requests(IService.LOGIN));
        client.Fill("Password", "matkhau123");
        client.Tap("Đăng nhập");
        client.Fill("Account", "jq");
        client.Fill("Password", "jq");
        client.Tap("Đăng nhập");
        Assert.Equal(2, client.Requests(IService.LOGIN).Length);
        Assert.False(client.Sees("Cp code"));
    }

    [Fact]
    public void A_recommended_update_can_wait_and_a_forced_one_keeps_the_player_on_the_sign_in_screen()
    {
        using var client = PracticeClient.SignedOut();
        Game.main.LoadScene(ScreenNames.LOGIN);
        client.WaitForScreen(ScreenNames.LOGIN);
        // 2.2.4 is above the client's 2.2.3. A forced update offers no "Để sau" button, and its
        // message is still on show after "Cập nhật" is tapped.
        client.Push(IService.LOGIN, Answer(new varn.proto.Version { versionForceUpdate = "2.2.4", msgForceUpdate = "Bắt buộc cập nhật", wap = "https://x.example/app" }));
        client.WaitForText("Bắt buộc cập nhật");
        Assert.Null(client.TryFind("Để sau"));
        client.Tap("Cập nhật");
        client.WaitForPopupsToClose();
        Assert.Equal(ScreenNames.LOGIN, Stage.ScreenName);
        Assert.True(client.Sees("Bắt buộc cập nhật"));
        // The dialog outlasts its only way forward, so the test removes it before pushing the next
        // answer.
        client.Find<PopupConfirm>().DoDestroy();

        client.Push(IService.LOGIN, Answer(new varn.proto.Version { versionRcmUpdate = "2.2.4", msgRcmUpdate = "Có bản mới", wap = "https://x.example/app" }));
        client.WaitForText("Có bản mới");
        client.Tap("Cập nhật");
        Assert.Contains(client.Platform.OpenedAddresses, address => address.AbsoluteUri == "https://x.example/app");
        Assert.True(client.Sees("Có bản mới"));
        // Opening the address left the dialog up. Putting the update off is what lets the sign-in
        // go on to HOME.
        client.Tap("Để sau");
        client.WaitForScreen(ScreenNames.HOME);
    }

    [Fact]
    public void The_registration_screen_remembers_a_new_account_and_reads_a_refusal_as_written()
    {
        using var client = PracticeClient.SignedOut();
        client.Connection.Muted = true;
        Game.main.LoadScene(ScreenNames.REGISTER);
        client.WaitForScreen(ScreenNames.REGISTER);
        client.Fill("Account", "moi02");
        client.Fill("Password", "matkhau9");
        client.Fill("PasswordAgain", "matkhau9");
        // Wrong on purpose while the policy is still unticked, which shows that the code is
        // checked before the policy.
        client.Fill("Captcha", client.Find<RegisterScene>().captcha == "999" ? "998" : "999");
        client.Tap("SendRegister");
        Assert.True(client.Sees(RegisterCheck.WRONG_CODE));
        client.Fill("Captcha", client.Find<RegisterScene>().captcha);
        client.Tap("Policy");
        client.Tap("SendRegister");
        Assert.Single(client.Requests(IService.REGISTER));

        client.Push(IService.REGISTER, CommonVectorValue.Of(0L).Add("Lỗi"));
        Assert.True(client.Sees("Lỗi"));
        Assert.Equal("moi02", ((TextField)client.Find("Account")).Text);

        // Switched off beforehand, so that the success can be seen to switch it on again and store
        // the account.
        GamePrefs.Remember = false;
        client.Push(IService.REGISTER, CommonVectorValue.Of(1L).Add(""));
        // Here a success opens a dialog even when its message is empty, and confirming leads to
        // LOGIN, not straight to a sign-in as in the popup.
        client.WaitUntil(() => client.All<PopupConfirm>().Any(), what: "the dialog");
        Assert.True(GamePrefs.Remember);
        Assert.Equal(("moi02", "matkhau9"), (GamePrefs.Username, GamePrefs.Password));
        Assert.True(client.CanTap("Xác nhận"));
        client.Tap("Xác nhận");
        client.WaitForScreen(ScreenNames.LOGIN);
        client.Tap("Đăng ký");
        client.WaitForScreen(ScreenNames.REGISTER);
        client.Tap("Quay lại");
        client.WaitForScreen(ScreenNames.LOGIN);
    }

    /// <summary>
    /// With a user and no genSeed, this counts as a finished sign-in and not as a request for the
    /// disguised password.
    /// </summary>
    static LoginResponse Answer(varn.proto.Version version) => new()
    {
        user = new User { username = PracticeClient.Username, screenName = "Người chơi", balance = 1000, level = 1, gender = 1, mobile = "0912345678" },
        version = version,
    };
}
