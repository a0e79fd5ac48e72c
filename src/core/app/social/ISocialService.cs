namespace Kivra.Core;

/// <summary>How a step at an outside service ended: with a value, with an error, or (with neither) cancelled by the player.</summary>
public readonly record struct Outcome<T>(T? Value = null, string? Error = null) where T : class;

/// <summary>Not a record, whose text would put the token into any log line that names it.</summary>
public sealed class SocialAccount(string userId, string token)
{
    public string UserId => userId;

    public string Token => token;
}

/// <summary>The proof of a verified phone number: an authorisation code or an access token, as its type says.</summary>
public sealed class PhoneProof(int type, string code)
{
    public const int TYPE_AUCODE = 0, TYPE_TOKEN = 1;

    public int Type => type;

    public string Code => code;
}

/// <summary>The social network. Its results are delivered on the main loop.</summary>
public interface ISocialService
{
    bool IsLoggedIn { get; }

    void LogIn(IReadOnlyList<string> permissions, ICallback.CallFunc2<Outcome<SocialAccount>> done);

    void LogOut();

    /// <summary>The outcome's value is the post's identifier, which may be empty.</summary>
    void ShareLink(string contentURL, string title, string description, string photoURL, ICallback.CallFunc2<Outcome<string>> done);
}

/// <summary>The service that verifies a phone number. Its result may be delivered on any thread.</summary>
public interface IPhoneVerifier
{
    void PhoneLogin(ICallback.CallFunc2<Outcome<PhoneProof>> done);
}
