/*
 * Ties the names of screens, popups and the home event cell to functions that build them in code.
 * Register has to run before one of these is opened by name; each function makes a new object
 * every time it is called.
 */
namespace Kivra.Screens;

public static class ScreensTemplates
{
    public static void Register()
    {
        Templates.RegisterScreen(ScreenNames.SPLASH, () => new SplashScene());
        Templates.RegisterScreen(ScreenNames.HOME, () => new HomeScene());
        Templates.Register(CellHomeEvent.TEMPLATE, () => new CellHomeEvent());

        // Signing in
        Templates.Register(PopupLogin.TEMPLATE, () => new PopupLogin());
        Templates.Register(PopupRecoverPwd.TEMPLATE, () => new PopupRecoverPwd());
        Templates.Register(PopupRegisterPhone.TEMPLATE, () => new PopupRegisterPhone());
        Templates.Register(PopupSimulated.TEMPLATE, () => new PopupSimulated());
        Templates.RegisterScreen(ScreenNames.LOGIN, () => new LoginScene());
        Templates.RegisterScreen(ScreenNames.REGISTER, () => new RegisterScene());
    }
}
