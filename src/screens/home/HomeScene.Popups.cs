namespace Kivra.Screens;

// The dialogs that the home screen opens itself.
partial class HomeScene
{
    static void ShowLogin(bool register) => PopupLogin.Show(register ? PopupLogin.Type.Register : PopupLogin.Type.Login);

    static void LoginFacebook() => PopupLogin.LoginFacebook();

    static void ShowFeedback() => PopupFeedback.Show();

    static void ShowRegisterPhone() => PopupRegisterPhone.Show();

    /// <summary>A forced update leaves no way on; a recommended one can be put off until <paramref name="later"/>.</summary>
    static void ShowUpdateAdvice(string message, string wap, ICallback.CallFunc? later) => UpdateAdvice.Show(message, wap, later);

}
