/*
 * Checks the sign-in popup request by request: which strings go out, in what order, and how the
 * popup reacts to an answer. Tests that need exact answers mute the connection, read what was sent
 * from client.Requests and play the server with client.Push. An account sign-in takes two LOGIN
 * requests: an empty one, answered with a seed, then one with the name and the password disguised
 * by that seed. Two theories call RegisterCheck and Util directly, without a client.
 */
using Kivra.Screens;

namespace Kivra.Screens.Tests;

/// <summary>The sign-in popup's checks and what it sends, against frames written out by hand.</summary>
public sealed class SignInPopupFramesTests
{
    /// <summary>
    /// The first two rows have several faults and show the order: an empty name hides the rest, and
    /// an empty password is reported as missing, not as short. The next four rows break one rule
    /// each, a wrong code being 518 against 517. "12345 " passes because its space counts as the
    /// sixth character.
    /// </summary>
    [Theory]
    [InlineData("", "", "", false, false, PopupLogin.NO_ACCOUNT)]
    [InlineData("moi01", "", "", false, false, PopupLogin.NO_PASSWORD)]
    [InlineData("moi01", "12345", "12345", true, true, RegisterCheck.SHORT_PASSWORD)]
    [InlineData("moi01", "123456", "123457", true, true, RegisterCheck.PASSWORDS_DIFFER)]
    [InlineData("moi01", "123456", "123456", false, true, RegisterCheck.WRONG_CODE)]
    [InlineData("moi01", "123456", "123456", true, false, RegisterCheck.NO_POLICY)]
    [InlineData("moi01", "12345 ", "12345 ", true, true, null)]
    [InlineData(" moi01", "123456", "123456", true, true, null)]
    public void A_registration_reports_only_its_first_problem_and_trims_nothing(string name, string password, string again, bool rightCode, bool policy, string? problem) =>
        Assert.Equal(problem, RegisterCheck.FirstProblem(name, password, again, rightCode ? "517" : "518", "517", policy));

    [Fact]
    public void A_registration_sends_the_fields_as_typed_and_a_success_without_a_message_signs_in_at_once()
    {
        using var client = PracticeClient.SignedOut();
        client.Connection.Muted = true;
        PopupLogin.Show(PopupLogin.Type.Register);
        client.Fill("Account", "moi01");
        client.Fill("Password", "matkhau9");
        client.Fill("PasswordAgain", "matkhau9");
        client.Fill("Captcha", client.Find<PanelRegister>().captcha);
        client.Tap("Policy");
        client.Tap("SendRegister");
        // Assert.Single returns the one request, whose strings are then checked by position: the
        // first nine must match exactly, and the twelfth, sent[11], must be 32 lowercase hex
        // digits.
        var sent = Assert.Single(client.Requests(IService.REGISTER)).Vector().lstStringValue;
        Assert.Equal(13, sent.Count);
        Assert.Equal(["moi01", "matkhau9", "", "", "", "0", "2.2.3", "android", "rk"], sent.Take(9));
        Assert.Matches("^[0-9a-f]{32}$", sent[11]);

        // A refusal keeps the fields and draws a new code; an empty refusal shows nothing.
        client.Push(IService.REGISTER, CommonVectorValue.Of(0L).Add("Tài khoản đã tồn tại"));
        Assert.True(client.Sees("Tài khoản đã tồn tại"));
        Assert.Equal("moi01", ((TextField)client.Find("Account")).Text);
        Assert.Matches("^[1-9][0-9]{2}$", client.Find<PanelRegister>().captcha);

        // Result 1 with an empty message skips the dialog, so the popup goes straight on to LOGIN.
        client.Push(IService.REGISTER, CommonVectorValue.Of(1L).Add(""));
        client.Step();
        var logins = client.Requests(IService.LOGIN);
        Assert.Single(logins);
        Assert.Empty(logins[0].Payload);
        // The seed answer triggers the second LOGIN. Requests is called again because `logins` was
        // taken before that one was sent.
        client.Push(IService.LOGIN, new LoginResponse { genSeed = true, seedCode = 31234 });
        var second = client.Requests(IService.LOGIN)[1].Vector().lstStringValue;
        Assert.Equal(["moi01", Util.EncryptNew("matkhau9", 31234), "2.2.3", "ANDROID", "android", "rk", ""], second.Take(7));
        Assert.Equal(10, second.Count);
        Assert.Empty(client.All<PopupConfirm>());
    }

    /// <summary>
    /// The same password gives two texts because the seeds begin with 3 and with 7.
    /// </summary>
    [Theory]
    [InlineData("matkhau123", 31234, "yMwYXUxbWF0a2g==")]
    [InlineData("matkhau123", 7, "1MW0yMwYXRraGF==")]
    public void The_password_is_disguised_with_the_seeds_first_digit(string password, int seed, string sent) =>
        Assert.Equal(sent, Util.EncryptNew(password, seed));

    [Fact]
    public void An_account_sign_in_sends_the_name_untrimmed_and_a_full_answer_closes_the_popup_from_either_panel()
    {
        using var client = PracticeClient.SignedOut();
        PopupLogin.Show(PopupLogin.Type.Login);
        client.Fill("Account", " " + PracticeClient.Username);
        client.Fill("Password", PracticeClient.Password);
        // Muted from here, so that the seed comes from the test and not from the practice server.
        client.Connection.Muted = true;
        client.Tap("Đăng nhập");
        Assert.Equal(Constants.LoginType.Normal, GamePrefs.LastLoginType);
        client.Push(IService.LOGIN, new LoginResponse { genSeed = true, seedCode = 7 });
        Assert.Equal(" " + PracticeClient.Username, client.Requests(IService.LOGIN)[1].Vector().lstStringValue[0]);

        // "JQ" is no access code: it signs in like any name.
        client.Fill("Account", "JQ");
        client.Fill("Password", "JQ");
        client.Tap("Đăng nhập");
        Assert.False(client.Sees("Cp code"));
        // Three in all: the empty first request, the one sent after the seed, and the first
        // request for "JQ".
        Assert.Equal(3, client.Requests(IService.LOGIN).Length);

        // From the sign-in panel to registration and back; a full login answer closes the popup whichever panel shows.
        client.Tap("Đăng ký");
        client.WaitForText("ĐĂNG KÝ");
        client.Tap("Quay lại");
        client.WaitForText("ĐĂNG NHẬP");
        client.Tap("Đăng ký");
        client.Connection.Muted = false;
        // Signing in through links while the registration panel shows proves that closing does not
        // depend on the sign-in panel.
        Game.main.links.LoginNormal(PracticeClient.Username, PracticeClient.Password);
        client.WaitForSignIn();
        client.WaitUntil(() => client.TryFind(PopupLogin.NAME) == null, what: "the popup to close");
    }

    [Fact]
    public void Remember_me_off_empties_the_stored_account_and_a_reopened_popup_starts_from_what_is_stored()
    {
        using var client = PracticeClient.AtHome();
        Assert.Equal((PracticeClient.Username, PracticeClient.Password), (GamePrefs.Username, GamePrefs.Password));
        PopupLogin.Show(PopupLogin.Type.Login);
        client.Tap("Remember");
        Assert.False(GamePrefs.Remember);
        Assert.Equal(("", ""), (GamePrefs.Username, GamePrefs.Password));

        PopupLogin.Show(PopupLogin.Type.Register);
        client.Fill("Account", "moi01");
        client.Tap("Policy");
        // Showing the popup again resets the half-filled form: the name is empty and the policy
        // unticked. The later switch to Login must leave this same popup active, which the last
        // line checks.
        var popup = PopupLogin.Show(PopupLogin.Type.Register);
        client.Step();
        Assert.Equal("", ((TextField)client.Find("Account")).Text);
        Assert.False(client.Find<PanelRegister>().agreePolicy);
        PopupLogin.Show(PopupLogin.Type.Login);
        client.Step();
        Assert.Equal("", ((TextField)client.Find("Account")).Text);
        Assert.False(client.Find("Remember").Get<ButtonOnOff>()!.isOn);
        Assert.True(popup.Node.ActiveSelf);
    }

    /// <summary>
    /// The tap must be stopped before its request goes out, so each row also checks that its own
    /// request was not sent.
    /// </summary>
    [Theory]
    [InlineData("chart", IService.GET_RANK)]
    [InlineData("mail", IService.GET_INBOX)]
    public void A_service_button_asks_a_signed_out_player_to_sign_in_first(string button, int request)
    {
        using var client = PracticeClient.SignedOut();
        client.Tap(button);
        client.WaitUntil(() => client.TryFind(PopupLogin.NAME) != null, what: "the sign-in popup");
        Assert.True(client.Sees("ĐĂNG NHẬP"));
        Assert.Empty(client.Requests(request));
    }

    [Fact]
    public void A_recovery_sends_the_trimmed_name_and_the_proof_and_the_phone_popup_hides_before_the_proof()
    {
        using var client = PracticeClient.AtHome();
        client.Connection.Muted = true;
        PopupRecoverPwd.Show();
        client.Step();
        client.Fill("Account", "  nguoichoi ");
        client.Tap("Xác thực");
        client.Fill("Phone", "0912345678");
        client.Tap("Accept");
        client.WaitUntilSettled();
        var recovery = Assert.Single(client.Requests(IService.RECOVER_PWD_ACCOUNTKIT)).Vector();
        // The request carries the proof's type as its only integer, then the trimmed name and the
        // proof's six digits as strings.
        Assert.Equal([PhoneProof.TYPE_AUCODE], recovery.lstIntValue);
        Assert.Equal("nguoichoi", recovery.lstStringValue[0]);
        Assert.Matches("^[0-9]{6}$", recovery.lstStringValue[1]);
        Assert.NotNull(client.TryFind(PopupRecoverPwd.NAME));

        PopupRegisterPhone.Show();
        client.Step();
        client.Tap("Liên kết ngay");
        // The phone popup must be gone within a second while the simulated check is still open, so
        // its closing does not wait for the proof.
        client.WaitUntil(() => client.TryFind(PopupRegisterPhone.NAME) == null, seconds: 1, what: "the phone popup to close");
        Assert.True(client.Sees(PopupSimulated.BADGE));
        client.Tap("Hủy");
        client.WaitUntilSettled();
        Assert.Empty(client.Requests(IService.UPDATE_PHONE));
        // A success arrives that nothing asked for, after the popup has closed. The test only
        // requires that the client settles.
        client.Push(IService.UPDATE_PHONE, CommonVectorValue.Of(1L));
        client.WaitUntilSettled();
    }
}
