/*
 * Stands in for both outside services by refusing each request through Refuse, which shows a toast
 * and reports an error.
 */
namespace Kivra.Core;

/// <summary>The real social network and phone verification exist on phones only. This says so, and sends nothing.</summary>
public sealed class UnavailableServices : ISocialService, IPhoneVerifier
{
    const string NO_SOCIAL = "Đăng nhập Facebook không khả dụng trên máy tính";
    const string NO_PHONE = "Xác thực số điện thoại không khả dụng trên máy tính";

    /// <summary>
    /// Being false, it makes IFacebook.LogIn skip its reuse path and call LogIn here each time.
    /// </summary>
    public bool IsLoggedIn => false;

    public void LogIn(IReadOnlyList<string> permissions, ICallback.CallFunc2<Outcome<SocialAccount>> done) => Refuse(NO_SOCIAL, done);

    public void LogOut() { }

    public void ShareLink(string contentURL, string title, string description, string photoURL, ICallback.CallFunc2<Outcome<string>> done) =>
        Refuse(NO_SOCIAL, done);

    public void PhoneLogin(ICallback.CallFunc2<Outcome<PhoneProof>> done) => Refuse(NO_PHONE, done);

    static void Refuse<T>(string reason, ICallback.CallFunc2<Outcome<T>> done) where T : class
    {
        Toast.Show(reason);
        // Answers before the request returns; Value stays null, so callers take their error
        // branch.
        done(new(Error: reason));
    }
}
