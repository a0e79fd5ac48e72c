namespace Kivra.Core.Tests;

static class SignIn
{
    /// <summary>An account sign-in, remembered as the last one, as the sign-in popup makes it.</summary>
    public static void SignInWithAccount(this PracticeClient client)
    {
        GamePrefs.LastLoginType = Constants.LoginType.Normal;
        Game.main.links.LoginNormal(PracticeClient.Username, PracticeClient.Password);
        client.WaitForSignIn();
    }
}
