/*
 * Checks how the profile's prompts validate input, what they send, and what they do with the
 * answer. Quiet gives a signed-in client with a muted server, so a test can look at the form
 * between the request and the pushed answer. The usual path is to open a prompt, fill it, confirm,
 * inspect the request, push the answer, and then check the stored data and the closing popup.
 * Faded and the queue wait cover the time a popup or an answer needs to finish.
 */
namespace Kivra.Services.Tests;

/// <summary>
/// The profile's small prompts against hand-written answers: the password change, the display name, the avatar choice and the
/// phone link. The server is quiet, so that each answer arrives only when the test pushes it.
/// </summary>
public sealed class ProfilePromptTests
{
    static PracticeClient Quiet()
    {
        // Muted after the sign-in, which still needs the server's own answers.
        var client = PracticeClient.AtHome();
        client.Connection.Muted = true;
        return client;
    }

    /// <summary>Opens the profile and answers it with the player at level 5 and the given phone number.</summary>
    static void OpenProfile(PracticeClient client, string mobile)
    {
        client.Tap("Info");
        client.Push(IService.GET_USER_INFO, new User { id = 1234, username = PracticeClient.Username, level = 5, mobile = mobile });
        client.WaitForText("Level: 5");
    }

    /// <summary>
    /// Waits until the popup is missing, inactive or already closing. It does not prove that the
    /// popup was destroyed.
    /// </summary>
    static void Faded(PracticeClient client, string name) =>
        client.WaitUntil(() => BasePopup.popupLayer.Find(name) is not { ActiveSelf: true } popup || popup.Get<BasePopup>()!.isClosing, what: $"{name} to fade");

    /// <summary>
    /// The second case shows that a password is not stored unless remembering is on, and the third
    /// that an answer without a message brings no toast but still stores the password.
    /// </summary>
    [Theory]
    [InlineData(true, "Đổi mật khẩu thành công", "matkhau789")]
    [InlineData(false, "Đổi mật khẩu thành công", "")]
    [InlineData(true, "", "matkhau789")]
    public void The_password_answer_toasts_its_message_empties_the_form_and_remembers_the_password_only_when_asked(bool remember, string message,
        string stored)
    {
        using var client = Quiet();
        GamePrefs.Remember = remember;
        client.Tap("Info");
        client.Tap("UpdatePwd");
        client.Fill("Pwd", "matkhau789");
        client.Fill("PwdRe", "matkhau789");
        client.Tap("Xác nhận");
        Assert.Single(client.Requests(IService.UPDATE_PWD));
        client.Push(IService.UPDATE_PWD, new CommonString { value = message });
        Assert.Equal(message == "" ? [] : [message], client.All<Toast>().Select(toast => toast.message));
        // The fields are checked right after the answer, before the popup has faded, so emptying
        // them does not depend on the closing.
        Assert.Equal(("", ""), (((TextField)client.Find("Pwd")).Text, ((TextField)client.Find("PwdRe")).Text));
        Faded(client, PopupUpdatePwd.NAME);
        Assert.Equal(stored, GamePrefs.Password);
    }

    [Fact]
    public void A_display_name_is_sent_trimmed_taken_on_any_answer_and_a_name_of_spaces_sends_nothing()
    {
        using var client = Quiet();
        var accepted = 0;
        PopupUpdateScreenname.Show(() => accepted++);
        client.Fill("Screenname", "   ");
        client.Tap("Xác nhận");
        // A name of spaces is dropped without a request and without a toast.
        Assert.Empty(client.Requests(IService.UPDATE_SCREENNAME));
        Assert.Empty(client.All<Toast>());

        client.Fill("Screenname", " Tèo  ");
        client.Tap("Xác nhận");
        Assert.Equal(["Tèo"], client.Requests(IService.UPDATE_SCREENNAME).Single().Vector().lstStringValue);
        // The answer has no content, so the name taken into the player's data is the trimmed one
        // the client sent. The callback runs once.
        client.Push(IService.UPDATE_SCREENNAME);
        Assert.Equal(("Tèo", 1), (GameData.main.iModel.screenname, accepted));
        Faded(client, PopupUpdateScreenname.NAME);
    }

    [Fact]
    public void The_display_name_prompt_is_destroyed_by_its_close_button()
    {
        using var client = Quiet();
        PopupUpdateScreenname.Show(null);
        client.Tap("Close");
        // Looks for the popup to be gone from the layer, which is stricter than Faded, where a
        // popup that is hidden or closing is enough.
        client.WaitUntil(() => BasePopup.popupLayer.Find(PopupUpdateScreenname.NAME) == null, what: "the prompt destroyed");
    }

    [Fact]
    public void The_avatar_choice_shows_one_border_sends_the_index_plus_one_and_refuses_no_choice()
    {
        using var client = Quiet();
        var accepted = 0;
        PopupUpdateGender.Show(() => accepted++);
        // Confirming without a choice shows a notice and sends nothing, so the request found later
        // must come from the second confirmation.
        client.Tap("Xác nhận");
        Assert.True(client.Sees("Hãy chọn một ảnh đại diện"));
        Assert.Empty(client.Requests(IService.UPDATE_GENDER));

        client.Tap("Portrait1");
        client.Tap("Portrait3");
        var borders = BasePopup.popupLayer.Find(PopupUpdateGender.NAME)!.Descendants().Where(node => node.Name == "Border").ToList();
        // The second choice has to take the border from the first. Portrait3 is at index 2, and
        // the number sent for it is 3.
        Assert.Equal([2], borders.Select((border, index) => (border, index)).Where(pair => pair.border.ActiveSelf).Select(pair => pair.index));
        client.Tap("Xác nhận");
        Assert.Equal([3L], client.Requests(IService.UPDATE_GENDER).Single().Vector().lstIntValue);
        client.Push(IService.UPDATE_GENDER);
        Assert.Equal((3, 1), (GameData.main.iModel.gender, accepted));
        Faded(client, PopupUpdateGender.NAME);
    }

    [Fact]
    public void Linking_a_phone_fades_the_profile_at_once_and_sends_only_a_verified_proof()
    {
        using var client = Quiet();
        OpenProfile(client, mobile: "");
        client.Tap("UpdatePhone");
        // Checked straight after the tap, with no wait, because the profile must begin to close
        // before the phone prompt is used.
        Assert.True(client.Find<PopupMyInfo>().isClosing);
        client.WaitForText("Nhập số điện thoại để tiếp tục");
        client.Tap("Close");
        client.Settle();
        // Giving up the prompt sends nothing, so the single request checked further down belongs
        // to the second try.
        Assert.Empty(client.Requests(IService.UPDATE_PHONE));

        OpenProfile(client, mobile: "");
        client.Tap("UpdatePhone");
        client.Fill("Số điện thoại", "0912345678");
        client.Tap("Xác thực");
        // The request follows the verification, which need not finish within the tap, so the test
        // waits for it.
        client.WaitUntil(() => client.Connection.Requests.Any(frame => frame.Id == IService.UPDATE_PHONE));
        var proof = client.Requests(IService.UPDATE_PHONE).Single().Vector();
        // The proof is made of its type as a number and a code of exactly six digits as text.
        Assert.Equal([(long)PhoneProof.TYPE_AUCODE], proof.lstIntValue);
        Assert.Matches("^[0-9]{6}$", proof.lstStringValue.Single());
    }

    [Fact]
    public void A_closed_profile_reads_no_account()
    {
        using var client = Quiet();
        OpenProfile(client, mobile: "0912345678");
        // Kept before closing, so that its labels can still be read when the popup is off the
        // screen.
        var profile = client.Find<PopupMyInfo>();
        client.Tap("Close");
        client.Settle();
        client.Push(IService.GET_USER_INFO, new User { id = 99, username = "khac", level = 9, mobile = "" });
        // An ignored answer leaves nothing on the screen to wait for. Empty queues show that it
        // was handled, so the old texts below were kept and are not merely waiting to be replaced.
        client.WaitUntil(() => Game.main.netHandler.QueuesEmpty);
        var texts = profile.Node.AllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains("Level: 5", texts);
        Assert.Contains("ID: 1234", texts);
        Assert.DoesNotContain(texts, text => text is "Level: 9" or "ID: 99" or "khac");
    }
}
