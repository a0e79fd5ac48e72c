/*
 * Runs sign-in, sharing and phone verification through the two services it is given. LogIn either
 * reuses the credentials kept here or asks the social service, whose answer comes back through
 * AuthCallback. ShareLink goes through LogIn first, so sharing starts only once a sign-in has
 * succeeded. PhoneLogin is independent of that state.
 */
namespace Kivra.Core;

/// <summary>Social sign-in and phone verification. Errors and cancellations are logged and reach no caller; secrets are never logged.</summary>
public sealed class IFacebook(ISocialService social, IPhoneVerifier phone)
{
    static readonly string[] ReadPermissions = ["public_profile", "email"];

    /// <summary>
    /// Holds one callback at a time: each LogIn overwrites it, a null one included.
    /// </summary>
    ICallback.CallFunc? onLoginSuccessCB;

    /// <summary>The user id and access token of the last successful sign-in.</summary>
    public string UserId { get; private set; } = "";
    public string TokenString { get; private set; } = "";

    public bool allowLog { get; set; }

    public void LogIn(ICallback.CallFunc? onLoginSuccessCallback)
    {
        onLoginSuccessCB = onLoginSuccessCallback;
        // Reuse needs the service's session and both kept strings, since LogOut leaves the strings
        // in place.
        if (social.IsLoggedIn && UserId.Length > 0 && TokenString.Length > 0)
        {
            onLoginSuccessCB?.Invoke();
            return;
        }

        // A sign-in left over from an earlier run is of no use without its token.
        if (social.IsLoggedIn) LogOut();
        social.LogIn(ReadPermissions, AuthCallback);
    }

    public void LogOut() => social.LogOut();

    public void ShareLink(string contentURL, string contentTitle, string contentDescription, string photoURL,
        ICallback.CallFunc? onShareLinkError, ICallback.CallFunc? onShareLinkSuccess) =>
        LogIn(() => social.ShareLink(contentURL, contentTitle, contentDescription, photoURL, outcome =>
        {
            switch (outcome.Value)
            {
                // A cancelled share lands here too: its value is null like a failed one's, and its
                // logged error is empty.
                case null:
                    Log.Info("------- FB: ShareLink Error: " + outcome.Error);
                    onShareLinkError?.Invoke();
                    break;
                case "":
                    Trace("------- FB: ShareLink success!");
                    onShareLinkSuccess?.Invoke();
                    break;
                default:
                    Log.Info("------- FB: Post identifier of the shared content: " + outcome.Value);
                    break;
            }
        }));

    /// <summary>On success the callback gets the proof's type and code.</summary>
    public void PhoneLogin(ICallback.CallFunc3<int, string>? callback) => phone.PhoneLogin(outcome => Stage.Post(() =>
    {
        // Stage.Post has moved this onto the main loop, because the verifier may answer on any
        // thread.
        if (outcome.Value is { } proof)
        {
            // Logs the type alone, as the code is a secret.
            Trace($"FB Account Kit ::: Success ::: type={proof.Type}");
            callback?.Invoke(proof.Type, proof.Code);
        }
        else if (outcome.Error != null) Log.Info("FB Account Kit ::: Error ::: " + outcome.Error);
        else Trace("FB Account Kit ::: Login Cancelled");
    }));

    void AuthCallback(Outcome<SocialAccount> outcome)
    {
        if (outcome.Value is { } account)
        {
            (UserId, TokenString) = (account.UserId, account.Token);
            // Runs after both credentials are stored, so the callback can read them.
            onLoginSuccessCB?.Invoke();
            Trace("------- FB: UserId = " + UserId);
        }
        else if (outcome.Error != null) Log.Info("------- FB: Error = " + outcome.Error);
        else Trace("------- FB: User cancelled login");
    }

    void Trace(string line)
    {
        // Gates only routine lines; errors go straight to Log.Info whatever allowLog says.
        if (allowLog) Log.Info(line);
    }
}
