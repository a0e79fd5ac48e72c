/*
 * Answers requests for profiles and changes to the caller's own account, and takes avatar uploads
 * over HTTP. The message handlers check their input first and throw a Refusal before touching the
 * account. An upload takes another path: ReceivePicture reads the form, KeepPicture checks and
 * names the picture inside Casino.Run, and Show stores and serves it. The pictures dictionary
 * holds the content so that Keep can save it and serve it again after a load.
 */
using Microsoft.AspNetCore.Http;

namespace Kivra.Practice.Services;

/// <summary>The profile and its changes. The client takes any answer to a change as success, so a refusal is never an answer.</summary>
public sealed class ProfileModule : PracticeModule
{
    internal const int Portraits = 8;
    const int MaxNameLength = 24;

    readonly Dictionary<string, (string Type, byte[] Content)> pictures = [];

    public ProfileModule(Casino casino) : base(casino)
    {
        On(IService.GET_USER_INFO, SendProfile);
        On(IService.UPDATE_PWD, ChangePassword);
        On(IService.UPDATE_SCREENNAME, ChangeName);
        On(IService.UPDATE_GENDER, ChangePortrait);
        On(IService.UPDATE_PHONE, LinkPhone);
        casino.Web.Serve(PracticeServer.UploadPath, ReceivePicture);
    }

    /// <summary>What other players may know of an account.</summary>
    internal static User PublicProfile(Account account)
    {
        var user = account.ToUser();
        (user.mobile, user.balance) = ("", 0);
        return user;
    }

    void SendProfile(Request request)
    {
        var account = Casino.Accounts.Find(request.Text()) ?? throw new Refusal("Không tìm thấy tài khoản");
        // Only the owner gets the full record; for anyone else the phone number and balance are
        // blanked.
        request.Reply(account == request.Account ? account.ToUser() : PublicProfile(account));
    }

    static void ChangePassword(Request request)
    {
        // The password arrives disguised with this connection's seed, so it must be restored
        // before its length is checked or it is set.
        var password = PasswordDisguise.Remove(request.Read().Text(), request.Connection.Seed);
        Refusal.Unless(password.Length >= SignInModule.MinPasswordLength, "Mật khẩu phải dài ít nhất 6 ký tự");
        request.Account.SetPassword(password);
        request.Reply("Đổi mật khẩu thành công");
    }

    void ChangeName(Request request)
    {
        var name = request.Read().Text().Trim();
        // The caller is left out, so players can change the capitals in their own name although
        // names are compared without regard to case.
        var others = Casino.Accounts.All.Where(account => account != request.Account);
        Refusal.Unless(name.Length is > 0 and <= MaxNameLength, $"Tên hiển thị dài tối đa {MaxNameLength} ký tự");
        Refusal.Unless(!others.Any(other => other.ScreenName.Equals(name, StringComparison.OrdinalIgnoreCase)), "Tên này đã có người dùng");
        request.Account.ScreenName = name;
        request.Reply();
    }

    static void ChangePortrait(Request request)
    {
        // Gender holds the number of a portrait, from 1 to Portraits.
        request.Account.Gender = request.Read().Int(1, Portraits);
        request.Reply();
    }

    // Phone verification is simulated, so any code stands for a made-up number.
    static void LinkPhone(Request request)
    {
        Refusal.Unless(request.Read().Text() != "", "Mã xác thực không đúng");
        request.Account.Phone = AccountBook.PhoneOf(request.Account);
        request.Reply();
    }

    async Task ReceivePicture(HttpContext context)
    {
        // A body that is not a form becomes an empty form; the picture then has no bytes,
        // KeepPicture returns null and the answer has status 0.
        var form = context.Request.HasFormContentType ? await context.Request.ReadFormAsync() : FormCollection.Empty;
        var picture = new MemoryStream();
        if (form.Files["fileUpload"] is { } file) await file.CopyToAsync(picture);
        var link = Casino.Run(() => KeepPicture($"{form["username"]}", picture.ToArray()));
        var message = link == null ? "Không thể cập nhật ảnh đại diện" : "Đã cập nhật ảnh đại diện";
        await context.Response.WriteAsJsonAsync(new { status = link == null ? 0 : 1, message, link });
    }

    /// <summary>Returns the picture's new address, which owes nothing to the uploaded file's name; null when it is refused.</summary>
    string? KeepPicture(string username, byte[] picture)
    {
        // The type comes from the leading bytes, not from the file name or the declared content
        // type. An empty or very short upload matches neither pattern.
        var type = picture switch { [0x89, 0x50, 0x4E, 0x47, ..] => "png", [0xFF, 0xD8, 0xFF, ..] => "jpeg", _ => null };
        if (type == null || Casino.Accounts.Find(username) is not { IsOnline: true } account) return null;
        Casino.Module<MissionModule>().Note(account, Deed.UploadPicture);
        // Show adds an entry for each new path and none is removed, so the count gives a fresh
        // number: after two pictures the next PNG is /avatars/3.png. Loaded pictures count too, so
        // numbering goes on after a restart.
        return account.AvatarUrl = Show($"/avatars/{pictures.Count + 1}.{type}", $"image/{type}", picture);
    }

    string Show(string path, string type, byte[] picture)
    {
        // Loading comes through here as well, so a saved picture is served again under its old
        // path.
        pictures[path] = (type, picture);
        return Casino.Web.Serve(path, type, picture);
    }

    protected internal override void Keep(Ledger ledger) => ledger.Keep("pictures", 1, ["path", "type", "content"],
        rows: () => pictures.Select(picture => new object?[] { picture.Key, picture.Value.Type, picture.Value.Content }),
        load: row => Show(row.Text(0), row.Text(1), row.Bytes(2) ?? []));
}
