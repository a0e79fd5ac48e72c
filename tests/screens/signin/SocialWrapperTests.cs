/*
 * Tests IFacebook, a class that wraps an ISocialService and an IPhoneVerifier, without any screen
 * or server. The two scripted services store the callback they are given, and the test decides
 * through Answer when it runs and with what. An outcome with a value is a success, one with an
 * error a failure, and one with neither a cancel. HeadlessHost supplies the log and the frames on
 * which phone callbacks run.
 */
namespace Kivra.Screens.Tests;

/// <summary>The social sign-in and phone verification wrapper, against services that answer as a test says.</summary>
public sealed class SocialWrapperTests
{
    [Fact]
    public void A_second_sign_in_reuses_the_first_and_a_leftover_one_without_a_token_is_signed_out_first()
    {
        using var host = new HeadlessHost();
        var social = new ScriptedSocial { IsLoggedIn = true };
        var wrapper = new IFacebook(social, new ScriptedPhone());
        var succeeded = 0;

        // The library remembers a sign-in of an earlier run, but the wrapper holds no token.
        wrapper.LogIn(() => succeeded++);
        // Both calls land in one list, so this checks their order too: the logout comes first.
        Assert.Equal(["logout", "login public_profile email"], social.Calls);
        social.Answer(new(new SocialAccount("FB1", "TKN")));
        Assert.Equal((1, "FB1", "TKN"), (succeeded, wrapper.UserId, wrapper.TokenString));

        // The wrapper now holds a token, so it calls back at once and the service still has only
        // its two earlier calls.
        wrapper.LogIn(() => succeeded++);
        Assert.Equal(2, succeeded);
        Assert.Equal(2, social.Calls.Count);

        // Signing out keeps the last id and token until another sign-in.
        wrapper.LogOut();
        Assert.Equal(("FB1", "TKN"), (wrapper.UserId, wrapper.TokenString));
    }

    [Fact]
    public void A_cancelled_or_failed_sign_in_calls_nothing_and_no_line_holds_a_secret()
    {
        using var host = new HeadlessHost();
        var social = new ScriptedSocial();
        var phone = new ScriptedPhone();
        var wrapper = new IFacebook(social, phone) { allowLog = true };
        var called = 0;
        wrapper.LogIn(() => called++);
        social.Answer(new());
        wrapper.LogIn(() => called++);
        social.Answer(new(Error: "E1"));
        Assert.Equal(0, called);
        Assert.Contains("------- FB: Error = E1", host.Log.Lines);

        wrapper.LogIn(() => called++);
        social.Answer(new(new SocialAccount("FB1", "TKN")));
        var proofs = new List<(int, string)>();
        wrapper.PhoneLogin((type, code) => proofs.Add((type, code)));
        phone.Answer(new(Error: "boom"));
        wrapper.PhoneLogin((type, code) => proofs.Add((type, code)));
        phone.Answer(new());
        wrapper.PhoneLogin((type, code) => proofs.Add((type, code)));

        // The verification may answer from its own thread: the callback runs on the main loop, on a later frame.
        var answered = new Thread(() => phone.Answer(new(new PhoneProof(PhoneProof.TYPE_TOKEN, "C0DE"))));
        answered.Start();
        // Join makes sure the answer has been given before the list is checked. An empty list then
        // proves that the callback waits for host.Step, not that the thread was late.
        answered.Join();
        Assert.Empty(proofs);
        host.Step();
        Assert.Equal([(1, "C0DE")], proofs);
        Assert.Contains("FB Account Kit ::: Error ::: boom", host.Log.Lines);
        Assert.Contains("FB Account Kit ::: Success ::: type=1", host.Log.Lines);
        Assert.DoesNotContain(host.Log.Lines, line => line.Contains("TKN") || line.Contains("C0DE"));
    }

    sealed class ScriptedSocial : ISocialService
    {
        /// <summary>
        /// Null until LogIn is called, so an Answer without a LogIn before it throws.
        /// </summary>
        ICallback.CallFunc2<Outcome<SocialAccount>>? pending;

        public List<string> Calls { get; } = [];

        public bool IsLoggedIn { get; set; }

        public void LogIn(IReadOnlyList<string> permissions, ICallback.CallFunc2<Outcome<SocialAccount>> done)
        {
            Calls.Add("login " + string.Join(' ', permissions));
            pending = done;
        }

        public void Answer(Outcome<SocialAccount> outcome)
        {
            // Set before the callback, so that the wrapper already sees the new state when it
            // runs.
            IsLoggedIn = outcome.Value != null;
            pending!(outcome);
        }

        public void LogOut()
        {
            Calls.Add("logout");
            IsLoggedIn = false;
        }

        /// <summary>
        /// Never calls `done`; sharing plays no part in these tests.
        /// </summary>
        public void ShareLink(string contentURL, string title, string description, string photoURL, ICallback.CallFunc2<Outcome<string>> done) { }
    }

    sealed class ScriptedPhone : IPhoneVerifier
    {
        ICallback.CallFunc2<Outcome<PhoneProof>>? pending;

        public void PhoneLogin(ICallback.CallFunc2<Outcome<PhoneProof>> done) => pending = done;

        /// <summary>
        /// Runs the callback on the calling thread, which lets a test answer from a thread of its
        /// own.
        /// </summary>
        public void Answer(Outcome<PhoneProof> outcome) => pending!(outcome);
    }
}
