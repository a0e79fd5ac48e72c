/*
 * Takes a connection from guest to signed-in player and back, through handlers that the
 * constructor registers by request. Signing in by name takes two LOGIN requests: an empty one
 * fetches a seed, which stays on the connection, and the next brings the password disguised with
 * it. Social sign-in needs no seed. Both end in Casino.SignIn, which ties account and connection
 * together, while registration only creates the account.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kivra.Practice;

/// <summary>Registration, the ways of signing in and out, and password recovery.</summary>
public sealed class SignInModule : PracticeModule
{
    public const int MinPasswordLength = 6;
    const int MaxUsernameLength = 32;
    /// <summary>
    /// Keeps social accounts apart from named ones in the shared AccountBook: user id 77 becomes
    /// fb:77, which IsUsername refuses.
    /// </summary>
    const string SocialPrefix = "fb:";

    public SignInModule(Casino casino) : base(casino)
    {
        OnGuest(IService.PONG, _ => { });
        OnGuest(IService.REGISTER, Register);
        OnGuest(IService.LOGIN, SendSeed, when: request => request.Payload.Length == 0);
        OnGuest(IService.LOGIN, SignInByName);
        OnGuest(IService.LOGIN_FACEBOOK, SignInSocially);
        OnGuest(IService.LOGOUT, SignOut);
        OnGuest(IService.RECOVER_PWD_ACCOUNTKIT, RecoverPassword);
        OnGuest(IService.GAME_GUIDE, request => request.Reply(casino.Web.Url(PolicyPage.Path)), when: request => request.GameCode == PolicyPage.GuideCode);
        PolicyPage.Serve(casino.Web);
        On(IService.GET_RESUME_INFO, request => request.Reply(casino.Welcome(request.Account)));
        On(IService.UPDATE_BALANCE, request => request.Account.SendBalance());
    }

    AccountBook Accounts => Casino.Accounts;

    void Register(Request request)
    {
        var texts = request.Read().Texts(12);
        var (username, password, device, check) = (texts[0], texts[1], texts[9], texts[11]);
        var (prefix, suffix) = Casino.Options.RegisterCheck;
        var expected = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(prefix + username + device + suffix)));
        // The first failed test gives the message, and an empty text means success. The name is
        // looked up because AddBlank throws on a duplicate. The 6 in the password message repeats
        // MinPasswordLength, so change both together.
        var problem = check != expected ? "Phiên bản trò chơi không hợp lệ"
            : !IsUsername(username) ? "Tên đăng nhập không hợp lệ"
            : password.Length < MinPasswordLength ? "Mật khẩu phải dài ít nhất 6 ký tự"
            : Accounts.Find(username) != null ? "Tên đăng nhập đã có người dùng"
            : "";
        if (problem == "") Accounts.AddBlank(username, password);
        request.Reply(CommonVectorValue.Of(problem == "" ? 1 : 0).Add(problem));
    }

    void SendSeed(Request request)
    {
        // Starts at 1 because 0 marks a connection without a seed. The first digit, 1 to 9, sets
        // the rotation in PasswordDisguise.
        request.Connection.Seed = Random.Next(1, int.MaxValue);
        request.Reply(new LoginResponse { genSeed = true, seedCode = request.Connection.Seed });
    }

    // An unknown name gets an account, so that a sign-in remembered from another practice data folder still works.
    void SignInByName(Request request)
    {
        Refusal.Unless(request.Connection.Seed != 0, "Phiên đăng nhập không hợp lệ");
        var texts = request.Read();
        // The name is read first, as tuple parts run left to right. With seed 4711 the shift is 4,
        // so RotateBack turns abcdefgh into efabcdgh.
        var (username, password) = (texts.Text(), PasswordDisguise.Remove(texts.Text(), request.Connection.Seed));
        Refusal.Unless(IsUsername(username), "Tên đăng nhập không hợp lệ");
        var account = Accounts.Find(username) ?? Accounts.Add(username, password);
        // An account added just above passes, since its hash comes from this same password; one
        // without a hash fails.
        Refusal.Unless(account.HasPassword(password), "Sai tên đăng nhập hoặc mật khẩu");
        Casino.SignIn(request.Connection, account);
    }

    void SignInSocially(Request request)
    {
        var texts = request.Read();
        var (userId, token) = (texts.Text(), texts.Text());
        Refusal.Unless(userId != "" && token != "", "Đăng nhập mạng xã hội không thành công");
        var username = SocialPrefix + userId;
        Casino.SignIn(request.Connection, Accounts.Find(username) ?? Accounts.Add(username, screenName: "Khách chơi thử"));
    }

    void SignOut(Request request)
    {
        Casino.SignOut(request.Connection);
        // With the seed at 0, the next sign-in by name is refused until a new seed is fetched.
        request.Connection.Seed = 0;
        request.Reply();
    }

    // Phone verification is simulated, so any code proves the phone.
    void RecoverPassword(Request request)
    {
        var texts = request.Read();
        var (account, code) = (Accounts.Find(texts.Text()), texts.Text());
        // The pattern also fails on null, so an unknown name and a missing phone get the same
        // answer.
        Refusal.Unless(account is { Phone: not "" } && code != "", "Tài khoản không tồn tại hoặc chưa liên kết số điện thoại");
        var password = RandomNumberGenerator.GetHexString(12, lowercase: true);
        account.SetPassword(password);
        request.Reply(CommonVectorValue.Of(password));
    }

    /// <summary>
    /// The prefix is matched in any case because AccountBook ignores case too: FB:77 would find the
    /// account fb:77.
    /// </summary>
    static bool IsUsername(string name) =>
        name.Length <= MaxUsernameLength && !string.IsNullOrWhiteSpace(name) && !name.Any(char.IsControl)
        && !name.StartsWith(SocialPrefix, StringComparison.OrdinalIgnoreCase);
}
