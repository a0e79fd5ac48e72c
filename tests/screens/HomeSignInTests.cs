/*
 * Checks when the home screen signs in by itself, what it asks the server for, and what it does
 * with the answer. Tests of the automatic sign-in start at home, change GamePrefs where needed and
 * call Launch, so that the new start finds the stored account. The profile and balance tests push
 * LOGIN or UPDATE_BALANCE frames into a client that is already signed in. The last test replays a
 * recorded join answer to bring a player back to a table.
 */
using Kivra.Screens;

namespace Kivra.Screens.Tests;

/// <summary>The home screen's own sign-in after every connection, its badges and balance, and the first profile steps.</summary>
public sealed class HomeSignInTests
{
    /// <summary>
    /// One frame in seconds; two of them are the tolerance on the measured half second.
    /// </summary>
    const double Frame = 1.0 / 60;

    [Fact]
    public void A_remembered_account_shows_the_overlay_at_once_and_signs_in_half_a_second_later()
    {
        using var client = PracticeClient.AtHome();
        client.Launch();
        client.WaitUntil(() => Stage.ScreenName == ScreenNames.HOME && client.Sees("Tự động đăng nhập..."), what: "the overlay on the new home screen");
        var shown = Stage.Time;
        // Until a connection exists Latest is null and the comparison with true is false, so the
        // wait simply goes on. It gives up after one second.
        client.WaitUntil(() => client.Server.Gate.Latest?.Requests.Any(frame => frame.Id == IService.LOGIN) == true, seconds: 1, what: "the sign-in");
        // Counted from the frame where the overlay was first seen, so a result from about 0.467 to
        // 0.533 seconds passes.
        Assert.Equal(0.5, Stage.Time - shown, 2 * Frame);
        client.WaitForSignIn();
    }

    [Fact]
    public void A_remembered_social_sign_in_starts_at_once_without_the_overlay()
    {
        using var client = PracticeClient.AtHome();
        // Set before Launch, because the new start decides from the stored type which sign-in to
        // begin.
        GamePrefs.LastLoginType = Constants.LoginType.Facebook;
        client.Launch();
        client.WaitUntil(() => Stage.ScreenName == ScreenNames.HOME && client.TryFind(PopupSimulated.NAME) != null, 2, "the social sign-in");
        Assert.False(client.Sees("Tự động đăng nhập..."));
        Assert.Empty(client.Requests(IService.LOGIN));
    }

    [Fact]
    public void Without_a_stored_password_or_after_signing_out_the_home_screen_signs_nothing_in()
    {
        using var client = PracticeClient.AtHome();
        GamePrefs.Password = "";
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        // Four times the half second after which a remembered account would have signed in, so a
        // late request would be caught.
        client.Wait(2);
        Assert.False(client.Sees("Tự động đăng nhập..."));
        Assert.Empty(client.Requests(IService.LOGIN));
        Assert.True(client.Sees("Đăng nhập"));
        // The events and the jackpots are asked for without a sign-in, and their requests are
        // counted together; the balance is not asked for.
        Assert.Equal(2, client.Requests(IService.GET_HOME_EVENT).Length + client.Requests(IService.GET_BOOM_EVENT).Length);
        Assert.Empty(client.Requests(IService.UPDATE_BALANCE));

        // Back does nothing here.
        client.Press(Key.Escape);
        Assert.False(Stage.QuitRequested);
    }

    [Fact]
    public void The_balance_follows_the_server_and_the_badges_show_counts_above_zero()
    {
        using var client = PracticeClient.AtHome();
        Assert.Single(client.Requests(IService.UPDATE_BALANCE));
        Assert.Single(client.Requests(IService.GET_MORE_CONFIG));
        client.Push(IService.UPDATE_BALANCE, CommonVectorValue.Of(1_234_567L));
        client.Step();
        Assert.True(client.Sees("1,234,567"));

        GameData.main.unreadMsg = 12;
        client.Step();
        Assert.True(client.Sees("12"));
        // The badge is looked up while it still reads 12: at zero it is hidden, and a search by
        // its text would no longer find it.
        var badge = client.All<INotify>().Single(notify => notify.Node.AllInChildren<Label>().Any(label => label.Text == "12"));
        GameData.main.unreadMsg = 0;
        client.Step();
        Assert.False(badge.Node.ActiveSelf);
    }

    /// <summary>
    /// The steps go in order: name, then gender or avatar, then phone. A gender of 2 without an
    /// avatar passes the second step, and so does an avatar with gender 0, so the third row is
    /// asked for the phone. A null popup means that nothing is asked.
    /// </summary>
    public static TheoryData<string, int, string, string, string?> Profiles => new()
    {
        { "", 0, "", "", "PopupUpdateScreenname" },
        { "Tân", 0, "", "", "PopupUpdateGender" },
        { "Tân", 0, "https://x.example/a.png", "", PopupRegisterPhone.NAME },
        { "Tân", 2, "", "0912345678", null },
        { "Tân", 0, "https://x.example/a.png", "0912345678", null },
    };

    [Theory]
    [MemberData(nameof(Profiles))]
    public void The_first_missing_part_of_a_profile_is_asked_for_alone(string screenName, int gender, string avatar, string mobile, string? popup)
    {
        using var client = PracticeClient.AtHome();
        client.Connection.Muted = true;
        client.Push(IService.LOGIN, new LoginResponse
        {
            user = new User { username = PracticeClient.Username, screenName = screenName, gender = gender, imgAvatar = avatar, mobile = mobile, balance = 1, level = 1 },
        });
        client.WaitUntilSettled();
        string[] steps = ["PopupUpdateScreenname", "PopupUpdateGender", PopupRegisterPhone.NAME];
        // Compares the whole list of open steps, so a second popup beside the expected one fails
        // as well.
        Assert.Equal(popup == null ? [] : [popup], steps.Where(step => client.TryFind(step) != null));
    }

    [Fact]
    public void A_new_name_leads_to_the_next_step_and_a_sign_in_after_a_recovery_asks_for_a_new_password()
    {
        using var client = PracticeClient.AtHome();
        client.Connection.Muted = true;
        // Has to be set before the LOGIN frame arrives. Handling that frame opens the password
        // popup and clears the flag, so it works for one sign-in.
        GamePrefs.onRecoverPwd = true;
        client.Push(IService.LOGIN, new LoginResponse { user = new User { username = PracticeClient.Username, screenName = "", gender = 0, balance = 1, level = 1 } });
        client.WaitUntil(() => client.TryFind("PopupUpdateScreenname") != null, what: "the name step");
        Assert.NotNull(client.TryFind("PopupUpdatePwd"));
        Assert.False(GamePrefs.onRecoverPwd);
        // The name and password popups are open together; this one is removed so that the typing
        // and the confirmation below concern the name step alone.
        client.Find("PopupUpdatePwd").Destroy();
        client.Step();
        client.Fill("Screenname", "Tân Thủ");
        client.Tap("Xác nhận");
        // The answer is pushed without a value, so the name seen afterwards is the one typed
        // above.
        client.Push(IService.UPDATE_SCREENNAME);
        client.WaitUntil(() => client.TryFind("PopupUpdateGender") != null, what: "the avatar step");
        Assert.True(client.Sees("Tân Thủ"));
        Assert.Null(client.TryFind(PopupRegisterPhone.NAME));
    }

    [Fact]
    public void A_resumed_table_is_joined_and_its_state_asked_for()
    {
        using var client = PracticeClient.AtHome();
        client.OpenTable(Constants.CODE_TLMN);
        var table = Stage.ScreenName;
        Game.main.LoadScene(ScreenNames.HOME);
        client.WaitForScreen(ScreenNames.HOME);
        // Takes the server's own last join answer, so that the pushed frame describes a real
        // table; just the turn is changed, to the game code expected in gamecodeParent.
        var join = client.Connection.Answers.Last(frame => frame.Id == IService.JOIN_TABLE).Parse<JoinTableResponse>();
        join.turn = Constants.CODE_TLMN;
        // Opening the table may already have asked for this, so the check is for one request more
        // than before the push.
        var asked = client.Requests(IService.GET_RESUME_INFO).Length;
        client.Push(IService.JOIN_TABLE, join);
        client.WaitUntil(() => Stage.ScreenName == table, what: "the table again");
        Assert.Equal(Constants.CODE_TLMN, GameData.main.gamecodeParent);
        Assert.Equal(asked + 1, client.Requests(IService.GET_RESUME_INFO).Length);
        Assert.Empty(client.Requests(IService.GET_RESUME_INFO).Last().Payload);
    }
}
