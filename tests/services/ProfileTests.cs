/*
 * Plays the profile screen through a practice client and checks each change where it lands: on
 * screen, in the practice casino's account, or in the requests sent. In the first class the casino
 * mostly answers for itself, so a change runs from a tap to the stored account and back to the
 * screen. The second class pushes its own answer or inspects what is sent, which pins down display
 * and validation rules. Account values that change are read inside client.Casino.Run, while
 * GameData.main, GamePrefs and BasePopup.popupLayer hold the client's side. Answers arrive in
 * later frames, so a wait normally precedes a check that depends on one.
 */
namespace Kivra.Services.Tests;

public sealed class ProfileTests
{
    [Fact]
    public void The_profile_shows_the_account_uploads_a_picture_and_changes_the_password()
    {
        using var client = PracticeClient.AtHome();
        client.Tap("Info");
        client.WaitForText("Level: 1");
        Assert.True(client.Sees($"ID: {client.Account.Id}"));
        client.Settle();
        client.CheckShot("profile/info");

        var folder = Directory.CreateTempSubdirectory("kivra-pictures-").FullName;
        // The upper-case extension is deliberate: this upload succeeds, so picture types are
        // matched without regard to case. The content is a real PNG taken from the stage, because
        // the client has to load it as a texture.
        var photo = Path.Combine(folder, "photo.PNG");
        File.WriteAllBytes(photo, Stage.Capture().ToPng());
        client.Platform.PictureToPick = photo;
        client.Tap("UpdateAvatar");
        Assert.Equal("Select a photo", client.Platform.PictureDialogTitle);
        client.WaitForText("Đã cập nhật ảnh đại diện");
        // The toast is only the client's word; the account's address shows that the casino stored
        // the picture.
        client.WaitUntil(() => client.Casino.Run(() => client.Account.AvatarUrl) != "");

        var notes = Path.Combine(folder, "notes.txt");
        File.WriteAllText(notes, "not a picture");
        client.Platform.PictureToPick = notes;
        client.Tap("UpdateAvatar");
        // A file that is no picture at all is only logged; a picture of another type is refused aloud.
        client.WaitUntil(() => client.Log.Contains("Couldn't load texture from " + notes));
        // This check means something only after the log line has appeared, since before that the
        // file might simply not have been handled yet.
        Assert.False(client.Sees(PopupMyInfo.UNSUPPORTED));
        var gif = Path.Combine(folder, "photo.gif");
        // The copy holds the same loadable PNG bytes under another extension, so the refusal can
        // come only from the file's name.
        File.Copy(photo, gif);
        client.Platform.PictureToPick = gif;
        client.Tap("UpdateAvatar");
        client.WaitForText(PopupMyInfo.UNSUPPORTED);
        Directory.Delete(folder, recursive: true);

        client.Tap("UpdatePwd");
        // Five characters are one short of the minimum, and both fields agree, so length is the
        // only rule that can refuse them.
        client.Fill("Pwd", "abcde");
        client.Fill("PwdRe", "abcde");
        client.Tap("Xác nhận");
        Assert.True(client.Sees("Mật khẩu phải dài ít nhất 6 ký tự"));
        client.Fill("Pwd", "matkhau456");
        client.Fill("PwdRe", "matkhau456");
        client.Tap("Xác nhận");
        client.WaitForText("Đổi mật khẩu thành công");
        // The new password has to reach both the casino's account and the client's own
        // preferences.
        Assert.True(client.Casino.Run(() => client.Account.HasPassword("matkhau456")));
        Assert.Equal("matkhau456", GamePrefs.Password);
    }

    [Theory]
    [InlineData(45, "45%", 0.45)]
    [InlineData(80, "80%", 0.8)]
    [InlineData(0, "0%", 0)]
    public void The_experience_bar_is_filled_by_the_shown_fraction_of_its_own_track(int percent, string text, double fraction)
    {
        // A level is five million spent; what is spent of the next one is the experience in percent.
        using var client = PracticeClient.AtHome();
        // One percent of a level is 50,000, so the case of 45 spends 2,250,000 of 5,000,000 and
        // must show "45%".
        client.Casino.Run(() => client.Account.Debit(50_000 * percent));
        client.Tap("Info");
        client.WaitForText("Level: 1");
        Assert.True(client.Sees(text));
        // A missing fill node counts as width zero, which is what the 0% case expects. The
        // tolerance is half a unit: on a track 200 wide, 45% is 90, and 89.5 to 90.5 would pass.
        var filled = client.TryFind("ExpFill")?.Width ?? 0;
        Assert.Equal(fraction * client.Find("ExpBar").Width, filled, 0.5);
    }

    [Fact]
    public void Without_a_file_dialog_a_built_in_portrait_replaces_the_picture_on_the_profile_and_at_home()
    {
        using var client = PracticeClient.AtHome();
        client.Tap("Info");
        client.WaitForText("Level: 1");
        client.Platform.PickerUnavailable = true;
        client.Tap("UpdateAvatar");
        client.WaitForText(PopupMyInfo.NO_PICKER);
        client.WaitForText("CHỌN ẢNH ĐẠI DIỆN");
        client.Tap("Portrait3");
        client.Tap("Xác nhận");
        // The number of the tapped portrait is what the account stores as its gender, and the same
        // number picks the sprite avatar_3.
        client.WaitUntil(() => client.Casino.Run(() => client.Account.Gender) == 3);

        // Each avatar takes the new portrait in its own frame, once the answer has been handled.
        var portrait = Util.LoadSpriteAvatar("avatar_3")!.Name;
        // Reads the sprites anew at each call, so the wait below sees the avatars change from one
        // frame to the next.
        string?[] Portraits() => [.. client.All<IAvatar>().Select(avatar => avatar.avatarSprite?.Name)];
        // All is true for an empty list, so the length is checked too: at least two avatars must
        // be found before their names count.
        client.WaitUntil(() => Portraits() is { Length: >= 2 } shown && shown.All(name => name == portrait), what: "the new portrait on the profile and at home");
    }

    [Fact]
    public void A_new_player_is_asked_for_a_name_and_a_portrait_until_the_server_takes_them()
    {
        using var client = PracticeClient.SignedOut(casino => casino.Accounts.AddBlank("nguoimoi", "matkhau123"));
        Game.main.links.LoginNormal("nguoimoi", "matkhau123");
        client.WaitForSignIn();
        client.WaitForText("TÊN HIỂN THỊ");
        // A name of spaces is stopped in the client, so the request list can be checked at once
        // without waiting for an answer.
        client.Fill("Screenname", "   ");
        client.Tap("Xác nhận");
        Assert.Empty(client.Requests(IService.UPDATE_SCREENNAME));
        client.Fill("Screenname", "Rồng Vàng");
        client.Tap("Xác nhận");
        client.WaitForText("Tên này đã có người dùng");
        // A refused name leaves the prompt open, so the next name can be typed into the same
        // field.
        Assert.True(client.Sees("TÊN HIỂN THỊ"));
        client.Fill("Screenname", "Hoa Mai");
        client.Settle();
        client.SaveShot("profile/name-prompt");
        client.Tap("Xác nhận");
        client.WaitForText("CHỌN ẢNH ĐẠI DIỆN");
        client.Settle();
        Assert.Equal("Hoa Mai", GameData.main.iModel.screenname);
        // Confirming before a portrait is tapped must only bring the reminder; the prompt stays
        // open for the choice that follows.
        client.Tap("Xác nhận");
        Assert.True(client.Sees("Hãy chọn một ảnh đại diện"));
        client.Tap("Portrait3");
        client.SaveShot("profile/avatar-prompt");
        client.Tap("Xác nhận");
        client.WaitUntil(() => GameData.main.iModel.gender == 3);
        client.Settle();
        // The popup is looked up after settling, because one that is still fading out would still
        // be found.
        Assert.Null(BasePopup.popupLayer.Find(PopupUpdateGender.NAME));
        Assert.Equal(("Hoa Mai", 3), client.Casino.Run(() => (client.Account.ScreenName, client.Account.Gender)));
    }

    [Fact]
    public void A_player_without_a_phone_links_one_from_the_profile()
    {
        // The phone is cleared before sign-in, since both the question on the home screen and the
        // profile's link button depend on it being empty.
        using var client = PracticeClient.SignedOut(casino => casino.Accounts.Add("khongso", "matkhau123").Phone = "");
        Game.main.links.LoginNormal("khongso", "matkhau123");
        client.WaitForSignIn();

        // The home screen asks once at sign-in; the player puts it off and links from the profile instead.
        client.WaitForText("LIÊN KẾT SỐ ĐIỆN THOẠI", seconds: 5);
        client.Tap("Close");
        client.Settle();
        client.Tap("Info");
        client.WaitForText("___");
        client.Tap("UpdatePhone");
        client.WaitForText("Nhập số điện thoại để tiếp tục", seconds: 5);
        client.Fill("Số điện thoại", "0912345678");
        client.Tap("Xác thực");
        client.WaitUntil(() => client.Casino.Run(() => client.Account.Phone) != "");
        Assert.Single(client.Requests(IService.UPDATE_PHONE));
        client.Settle();
        client.Tap("Info");
        // The expected text is read from the account rather than repeated from the typed number,
        // so the screen is compared with what was stored.
        client.WaitForText(client.Casino.Run(() => client.Account.Phone));
        Assert.False(client.CanTap("UpdatePhone"));
    }

    [Fact]
    public async Task The_upload_names_the_file_after_the_user_escaped_and_keeps_the_extension_as_chosen()
    {
        // The user name carries a quote, a carriage return and a line feed. Unescaped, the quote
        // would end the file name early and the line break would split the header; they become
        // %22, %0D and %0A. The form's last part carries the same name in its body, where it stays
        // as it is.
        var form = AvatarPicture.Form([1, 2, 3], "an\"h\r\nem", ".JPG");
        var header = form.First().Headers.ContentDisposition!.ToString();
        Assert.Contains("filename=\"an%22h%0D%0Aem.JPG\"", header);
        Assert.Equal("an\"h\r\nem", await form.Last().ReadAsStringAsync());
    }
}

public sealed class ProfileAnswerTests
{
    /// <summary>
    /// The first case has a screen name and no phone, so the name is shown as it is, the phone as
    /// "___" and the link button is offered. The second falls back to the user name, reads the
    /// unparsable experience "abc" as 0% and hides the button because a phone is present.
    /// </summary>
    [Theory]
    [InlineData("Người Chơi", "45", "", "Người Chơi", "45%", "___", true)]
    [InlineData("", "abc", "0912345678", "nguoichoi", "0%", "0912345678", false)]
    public void The_profile_shows_the_user_of_the_answer(string screenName, string experience, string mobile, string name, string exp, string phone, bool link)
    {
        using var client = PracticeClient.AtHome();
        client.Tap("Info");
        Assert.Equal(PracticeClient.Username, client.Requests(IService.GET_USER_INFO).Single().Parse<CommonString>().value);
        client.Push(IService.GET_USER_INFO, new User
        {
            id = 1234,
            username = "nguoichoi",
            screenName = screenName,
            balance = 10_000_000,
            level = 5,
            experience = experience,
            mobile = mobile,
        });
        // Level 5 occurs only in the pushed user, so waiting for it keeps the checks off the
        // casino's own answer.
        client.WaitForText("Level: 5");
        Assert.True(client.Sees(name) && client.Sees("ID: 1234") && client.Sees("10,000,000") && client.Sees(exp) && client.Sees(phone));
        Assert.Equal(link, client.CanTap("UpdatePhone"));
    }

    /// <summary>
    /// The cases fix the order of the checks. Two empty fields are also too short, yet the toast
    /// asks for a password; "12345" and "99999" also differ, yet the toast is about length.
    /// </summary>
    [Theory]
    [InlineData("", "", "Hãy cung cấp một mật khẩu")]
    [InlineData("12345", "99999", "Mật khẩu phải dài ít nhất 6 ký tự")]
    [InlineData("123456", "123457", "Mật khẩu nhập lại không khớp")]
    public void A_new_password_is_refused_by_the_first_failing_check(string first, string second, string toast)
    {
        using var client = PracticeClient.AtHome();
        ChangePassword(client, first, second);
        Assert.True(client.Sees(toast));
        Assert.Empty(client.Requests(IService.UPDATE_PWD));
    }

    [Fact]
    public void A_password_of_spaces_is_taken_as_typed_and_sent_transformed_with_the_sign_in_seed()
    {
        // A fixed input and seed pin the transform itself. The check below computes its expected
        // value with the same method, so alone it would not notice a change there.
        Assert.Equal("jMTZGVmYWJI=", Util.EncryptNew("abcdef12", 31234));
        using var client = PracticeClient.AtHome();
        ChangePassword(client, "      ", "      ");
        // Six spaces just meet the minimum length, so trimming anywhere would either refuse them
        // or change the text sent.
        Assert.Equal([Util.EncryptNew("      ", GameData.main.seedCode)], client.Requests(IService.UPDATE_PWD).Single().Vector().lstStringValue);
    }

    /// <summary>
    /// Returns right after the confirming tap without waiting, so callers see the local refusal or
    /// the request just sent.
    /// </summary>
    static void ChangePassword(PracticeClient client, string first, string second)
    {
        client.Tap("Info");
        client.Tap("UpdatePwd");
        client.Fill("Pwd", first);
        client.Fill("PwdRe", second);
        client.Tap("Xác nhận");
    }
}
