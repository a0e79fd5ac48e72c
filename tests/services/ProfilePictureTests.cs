/*
 * Checks the change of the profile picture from the tap to the new avatar on the screen. A test
 * opens the profile, puts an UploadDesk in place of the real upload address, and sets the file
 * that the platform's picture dialog will hand back. After the tap, the desk holds what was posted
 * and its JSON answer decides what the client toasts and shows. The desk has to be in place before
 * the tap, and checks that nothing happened wait for the client to settle first.
 */
using Microsoft.AspNetCore.Http;
using SkiaSharp;

namespace Kivra.Services.Tests;

/// <summary>The profile's picture: who may change it, what is uploaded, and what the upload's answer changes.</summary>
public sealed class ProfilePictureTests
{
    /// <summary>What reached the upload address.</summary>
    sealed record Upload(string FileName, byte[] File, string Username);

    /// <summary>Takes over the upload address: keeps what was posted and answers with the given JSON.</summary>
    sealed class UploadDesk
    {
        /// <summary>
        /// Written by the web handler and read by the waiting test, which may run on different
        /// threads; volatile lets the test see the new value.
        /// </summary>
        volatile Upload? received;

        public UploadDesk(PracticeClient client, object answer) =>
            client.Casino.Web.Serve(client.Casino.Web.PathOf(Config.main.uploadAvatarUrl)!, async context =>
            {
                var form = await context.Request.ReadFormAsync();
                var file = form.Files["fileUpload"]!;
                using var bytes = new MemoryStream();
                await file.CopyToAsync(bytes);
                // Set after the whole file has been copied and before the answer is written, so a
                // test that sees a value here sees a complete upload.
                received = new(file.FileName, bytes.ToArray(), $"{form["username"]}");
                await context.Response.WriteAsJsonAsync(answer);
            });

        public Upload? Received => received;
    }

    /// <summary>Writes a plain picture into the client's data folder, which goes with the client.</summary>
    static string Picture(PracticeClient client, int width, int height, SKEncodedImageFormat format, string name)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Teal);
        using var data = bitmap.Encode(format, 90);
        var path = Path.Combine(client.DataPath, name);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }

    static PracticeClient AtProfile()
    {
        var client = PracticeClient.AtHome();
        client.Tap("Info");
        client.WaitForText("Level: 1");
        return client;
    }

    static Node Avatar(PracticeClient client) => client.Find<PopupMyInfo>().Node.Descendants().First(node => node.Name == "Avatar");

    [Fact]
    public void After_a_social_login_the_profile_offers_no_password_or_picture_change_and_the_avatar_ignores_taps()
    {
        using var client = PracticeClient.AtHome();
        // Set before the profile opens, so that the profile already finds the social login when it
        // decides which buttons to offer.
        GamePrefs.LastLoginType = Constants.LoginType.Facebook;
        client.Tap("Info");
        client.WaitForText("Level: 1");
        Assert.False(client.CanTap("UpdatePwd") || client.CanTap("UpdateAvatar"));
        var avatar = Avatar(client);
        // Taps the middle of the avatar by position, half its size from its lower corner in its
        // own coordinates, turned into world coordinates. This works even though the avatar offers
        // nothing to tap.
        client.TapAt(avatar.ToWorld(avatar.Rect.Min + avatar.Size / 2));
        client.Step();
        // The title is recorded when the dialog opens, so null means that no dialog was shown.
        Assert.Null(client.Platform.PictureDialogTitle);
    }

    /// <summary>
    /// The longer side is brought down to 200 and the other follows in proportion: 800 by 600
    /// becomes 200 by 150, and 150 by 300 becomes 100 by 200. A picture of 100 by 50 is not
    /// enlarged. The uploaded name is the username with the picked file's ending, its case kept.
    /// </summary>
    [Theory]
    [InlineData("p.JPG", 800, 600, "nguoichoi.JPG", 200, 150)]
    [InlineData("p.jpeg", 150, 300, "nguoichoi.jpeg", 100, 200)]
    [InlineData("p.png", 100, 50, "nguoichoi.png", 100, 50)]
    public void A_tap_on_the_avatar_uploads_the_picked_picture_at_most_200_pixels_long_named_after_the_user(string picked, int width, int height,
        string uploaded, int uploadedWidth, int uploadedHeight)
    {
        using var client = AtProfile();
        var desk = new UploadDesk(client, new { status = 1, message = "Cập nhật thành công", link = "" });
        var png = picked.EndsWith(".png");
        client.Platform.PictureToPick = Picture(client, width, height, png ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg, picked);
        client.Tap(Avatar(client));
        Assert.Equal("Select a photo", client.Platform.PictureDialogTitle);
        client.WaitUntil(() => desk.Received != null, what: "the upload");
        var upload = desk.Received!;
        Assert.Equal((uploaded, PracticeClient.Username), (upload.FileName, upload.Username));
        // These are the first bytes of a PNG and of a JPEG file. They show that the scaled picture
        // was encoded in the type its name promises.
        byte[] magic = png ? [0x89, 0x50, 0x4E, 0x47] : [0xFF, 0xD8, 0xFF];
        Assert.Equal(magic, upload.File.Take(magic.Length));
        using var sent = SKBitmap.Decode(upload.File);
        Assert.Equal((uploadedWidth, uploadedHeight), (sent.Width, sent.Height));
        client.WaitForText("Cập nhật thành công");
    }

    [Theory]
    [InlineData("p.gif", true)]
    [InlineData("", false)]
    public void A_picture_of_another_type_is_refused_and_an_empty_path_does_nothing(string picked, bool toasts)
    {
        using var client = AtProfile();
        var desk = new UploadDesk(client, new { status = 1, message = "Cập nhật thành công", link = "" });
        // The file named p.gif really holds a PNG, so the refusal goes by the name's ending and
        // not by the content.
        client.Platform.PictureToPick = picked == "" ? "" : Picture(client, 40, 40, SKEncodedImageFormat.Png, picked);
        client.Tap("UpdateAvatar");
        client.Step();
        Assert.Equal(toasts, client.Sees(PopupMyInfo.UNSUPPORTED));
        Assert.DoesNotContain(client.All<Toast>(), toast => toast.message != PopupMyInfo.UNSUPPORTED);
        // An upload would take a while to arrive, so the desk is checked only after everything has
        // settled.
        client.WaitUntilSettled();
        Assert.Null(desk.Received);
    }

    [Theory]
    [InlineData(1, "Cập nhật thành công", true)]
    [InlineData(0, "Lỗi", false)]
    public void The_upload_answer_is_toasted_and_only_an_accepted_one_shows_its_picture(int status, string message, bool shown)
    {
        using var client = AtProfile();
        // The linked picture is 64 by 48 while the uploaded one is 100 by 100, so the size tells
        // which of the two the avatar shows in the end.
        var link = client.Casino.Web.Serve("/a.png", "image/png", File.ReadAllBytes(Picture(client, 64, 48, SKEncodedImageFormat.Png, "a.png")));
        var desk = new UploadDesk(client, new { status, message, link });
        client.Platform.PictureToPick = Picture(client, 100, 100, SKEncodedImageFormat.Png, "p.png");
        var before = client.Find<PopupMyInfo>().Node.Descendants().Select(node => node.Get<IAvatar>()).OfType<IAvatar>().First();
        // The sprite from before the upload is kept so that a refused upload can be shown to leave
        // the very same object in place.
        var shownBefore = before.avatarSprite;
        client.Tap("UpdateAvatar");
        client.WaitForText(message);
        if (shown) client.WaitUntil(() => before.avatarSprite?.Size == new Vector2(64, 48), what: "the new picture");
        else
        {
            client.WaitUntilSettled();
            Assert.Same(shownBefore, before.avatarSprite);
            // After a refusal the link must not even be fetched, although the answer carries one.
            Assert.DoesNotContain(client.Casino.Web.Requests, path => path.EndsWith("/a.png"));
        }
        // Holds in both cases: the refusal comes from the answer, not from a picture that was
        // never sent.
        Assert.NotNull(desk.Received);
    }
}
