/*
 * Starts from a signed-in home screen and checks the requests it sends and the dialogs it opens.
 * Most tests count a kind of request, push an answer or load the scene again, let the screen
 * settle and compare the counts, because the client's own start has already sent some. Muting the
 * connection keeps the practice server from answering, so only the pushed messages and the values
 * set by hand act on the screen.
 */
using Kivra.Screens;

namespace Kivra.Screens.Tests;

/// <summary>
/// What each load of the home screen asks for and shows, the update advice of a sign-in answer with what follows it, the sign-out
/// and sign-in-elsewhere dialogs, a join answer that resumes nothing, and the cases in which nothing signs in by itself.
/// </summary>
public sealed class HomeLoadsAdviceAndSignOutTests
{
    [Fact]
    public void Every_load_while_signed_in_asks_once_each_for_banners_jackpots_balance_and_settings_and_shows_the_version_and_mission_count()
    {
        using var client = PracticeClient.AtHome();
        int[] asked = [IService.GET_HOME_EVENT, IService.GET_BOOM_EVENT, IService.UPDATE_BALANCE, IService.GET_MORE_CONFIG];
        // The first load has already sent these requests, so only the growth since then is
        // compared.
        var before = asked.Select(id => client.Requests(id).Length).ToList();
        Game.main.LoadScene(ScreenNames.HOME);
        client.WaitForScreen(ScreenNames.HOME);
        client.WaitUntilSettled();
        Assert.Equal(before.Select(count => count + 1), asked.Select(id => client.Requests(id).Length));
        // The newest request of each kind carries no data.
        Assert.All(asked, id => Assert.Empty(client.Requests(id)[^1].Payload));
        Assert.Contains("Version: 2.2.3", HeadlessHost.Texts);

        // The missions badge: hidden at 0, the count above it.
        client.Connection.Muted = true;
        // Set while the connection is muted, so that no settings answer can overwrite the count.
        GameData.main.moreConfig.countMission = 5;
        client.Step();
        // The badge is found by its number and has to be kept now, since at 0 there is no such
        // label to find it by.
        var badge = client.All<INotify>().Single(notify => notify.Node.AllInChildren<Label>().Any(label => label.Text == "5"));
        GameData.main.moreConfig.countMission = 0;
        client.Step();
        Assert.False(badge.Node.ActiveSelf);
    }

    /// <summary>
    /// The client's version is 2.2.3, read as 223. With both versions newer, the forced one wins,
    /// and an equal version brings no dialog.
    /// </summary>
    public static TheoryData<string, string, string?, bool> Advice => new()
    {
        // Forced, recommended: the message shown (none: no dialog), and whether "Để sau" is offered.
        { "2.2.4", "", "Bắt buộc", false },
        { "", "2.2.4", "Nên cập nhật", true },
        { "2.2.5", "2.2.4", "Bắt buộc", false },
        // Without their dots, 2.10 is 210 and 2.3 is 23, both below 223.
        { "", "2.10", null, false },
        { "", "2.3", null, false },
        { "2.2.3", "", null, false },
    };

    [Theory]
    [MemberData(nameof(Advice))]
    public void A_newer_forced_version_stops_the_profile_steps_and_a_newer_recommended_one_leads_to_them_after_Để_sau(string forced, string recommended, string? shown, bool later)
    {
        using var client = PracticeClient.AtHome();
        client.Connection.Muted = true;
        var version = new varn.proto.Version
        {
            versionForceUpdate = forced,
            msgForceUpdate = "Bắt buộc",
            versionRcmUpdate = recommended,
            msgRcmUpdate = "Nên cập nhật",
            wap = "https://example.org/ban-moi",
        };
        // The empty screen name makes the name step due. Its popup therefore shows whether the
        // profile steps have been reached.
        client.Push(IService.LOGIN, new LoginResponse { user = new User { username = PracticeClient.Username, screenName = "", balance = 1, level = 1 }, version = version });
        client.WaitUntilSettled();
        if (shown == null)
        {
            Assert.False(client.Sees("Cập nhật"));
            // Without a dialog in the way, the sign-in goes straight on to the name step.
            Assert.NotNull(client.TryFind("PopupUpdateScreenname"));
            return;
        }

        Assert.True(client.Sees(shown) && client.Sees("THÔNG BÁO") && client.Sees("Cập nhật"));
        Assert.Equal(later, client.Sees("Để sau"));
        // While the dialog is open the name step has to wait, for recommended updates as well as
        // forced ones.
        Assert.Null(client.TryFind("PopupUpdateScreenname"));
        client.Tap("Cập nhật");
        // The address is opened exactly once, and the assertions further on show that the dialog
        // stays open after it.
        Assert.Equal([new Uri("https://example.org/ban-moi")], client.Platform.OpenedAddresses);

        // Closed by hand only: the dialog outlasts what the server sends next.
        client.Push(IService.UPDATE_BALANCE, CommonVectorValue.Of(5000L));
        client.Wait(1);
        Assert.True(client.Sees(shown));
        // A forced update has no button that leads on, so its case ends with the dialog still
        // open.
        if (!later) return;
        client.Tap("Để sau");
        client.WaitUntil(() => client.TryFind("PopupUpdateScreenname") != null, 2, "the name step");
        Assert.False(client.Sees(shown));
    }

    [Fact]
    public void Huỷ_keeps_the_player_signed_in_and_Đồng_ý_signs_out_once_and_nothing_signs_in_again()
    {
        using var client = PracticeClient.AtHome();
        client.Tap("Logout");
        client.WaitForText("Bạn có đồng ý đăng xuất?");
        Assert.True(client.Sees("THÔNG BÁO"));
        // The hook sits on the y: "Hu" and U+1EF7.
        Assert.Contains("Hu\u1EF7", HeadlessHost.Texts);
        client.Tap("Hu\u1EF7");
        client.WaitForPopupsToClose();
        // Cancelling must send nothing; the single request asserted later then belongs to the
        // confirmed sign-out.
        Assert.Empty(client.Requests(IService.LOGOUT));
        Assert.True(GamePrefs.isLoggedIn);

        // Signing in at the start already counts here, so the test compares with this number and
        // not with zero.
        var signIns = client.Requests(IService.LOGIN).Length;
        client.Tap("Logout");
        client.WaitForText("Đồng ý");
        client.Tap("Đồng ý");
        client.WaitUntil(() => !GamePrefs.isLoggedIn && client.Sees("Đăng nhập"), 5, "the sign-in panel");
        client.WaitUntilSettled();
        // Assert.Single fails on a second request too, which is how the test proves that signing
        // out is sent once.
        Assert.Empty(Assert.Single(client.Requests(IService.LOGOUT)).Payload);
        // The stored type matters beyond this session: the recovery test below starts from Normal
        // to see the stored account sign in by itself.
        Assert.Equal(Constants.LoginType.Logout, GamePrefs.LastLoginType);
        Assert.Equal(signIns, client.Requests(IService.LOGIN).Length);
    }

    [Fact]
    public void A_sign_in_elsewhere_is_told_under_the_notice_title_with_one_button_that_only_closes()
    {
        using var client = PracticeClient.AtHome();
        var signIns = client.Requests(IService.LOGIN).Length;
        client.Push(IService.DUPLICATE_LOGIN);
        client.WaitForText("Tài khoản của bạn bị đăng nhập trên thiết bị khác");
        Assert.True(client.Sees("THÔNG BÁO"));
        var dialog = client.Find<PopupConfirm>();
        // Collects the texts of the visible buttons only and drops empty labels, so a second
        // button would make the list longer and fail the comparison.
        Assert.Equal(["Xác nhận"], dialog.Node.AllInChildren<Button>().Where(HeadlessHost.Visible.Contains)
            .SelectMany(button => button.AllInChildren<Label>()).Select(label => label.PlainText).Where(text => text.Length > 0));
        client.Tap("Xác nhận");
        client.WaitUntil(() => !client.Sees("Tài khoản của bạn bị đăng nhập trên thiết bị khác"), 2, "the dialog to close");
        client.WaitUntilSettled();
        Assert.Equal(ScreenNames.HOME, Stage.ScreenName);
        // Closing the notice must not sign in again, which would throw out the other device in
        // turn.
        Assert.Equal(signIns, client.Requests(IService.LOGIN).Length);
    }

    [Fact]
    public void A_join_answer_without_a_turn_opens_its_table_without_asking_for_a_resume()
    {
        using var client = PracticeClient.AtHome();
        client.Connection.Muted = true;
        // The answer is pushed without a tap on a tile, so the game it belongs to has to be set by
        // hand first.
        GameData.main.gamecodeParent = Constants.CODE_XOCDIA;
        // An empty turn means that no round is waiting for a player, so there is nothing to resume
        // even though the player is seated.
        var answer = new JoinTableResponse { turn = "", blind = 1000 };
        answer.lstPlayer.Add(new GambPlayer { username = PracticeClient.Username, seatPosition = 0, balance = 1000 });
        client.Push(IService.JOIN_TABLE, answer);
        client.WaitForScreen("GamebScene");
        Assert.Equal(Constants.CODE_XOCDIA, GameData.main.gamecodeParent);
        Assert.False(GameData.main.isResume);
        Assert.Empty(client.Requests(IService.GET_RESUME_INFO));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_password_recovery_under_way_keeps_the_stored_account_from_signing_in(bool recovering)
    {
        using var client = PracticeClient.AtHome();
        // A precondition: with another stored type the home screen might not sign in at all, and
        // the recovering case would prove nothing.
        Assert.Equal(Constants.LoginType.Normal, GamePrefs.LastLoginType);
        client.Connection.Muted = true;
        var signIns = client.Requests(IService.LOGIN).Length;
        // Signed out, as a connection leaves the player before the home screen signs in again.
        GamePrefs.isLoggedIn = false;
        // Both flags must be set before the scene loads, because the load decides whether to sign
        // in.
        GamePrefs.onRecoverPwd = recovering;
        Game.main.LoadScene(ScreenNames.HOME);
        var overlay = false;
        // Ninety frames are a second and a half at 60 frames a second. The overlay may show in
        // only some of them, so each frame is checked and the result kept.
        for (var frame = 0; frame < 90; frame++)
        {
            client.Step();
            overlay |= client.Sees("Tự động đăng nhập...");
        }
        Assert.Equal(ScreenNames.HOME, Stage.ScreenName);
        Assert.Equal(!recovering, overlay);
        // The muted server leaves the sign-in unanswered, but the request is still counted: none
        // while recovering, otherwise exactly one.
        Assert.Equal(signIns + (recovering ? 0 : 1), client.Requests(IService.LOGIN).Length);
    }

    [Fact]
    public void In_store_review_mode_a_player_without_a_phone_number_is_not_asked_for_one()
    {
        // The server id is the only setting here that differs from the other tests, and it selects
        // the review mode.
        using var client = PracticeClient.AtHome(serverId: 1000);
        client.Connection.Muted = true;
        client.Push(IService.LOGIN, new LoginResponse
        {
            user = new User { username = PracticeClient.Username, screenName = "Tân", gender = 1, mobile = "", balance = 1, level = 1 },
        });
        // The phone number is the only empty profile field, so once the screen has settled the
        // phone popup would be the one to appear.
        client.WaitUntilSettled();
        Assert.Null(client.TryFind(PopupRegisterPhone.NAME));
    }
}
