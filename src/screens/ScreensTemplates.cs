namespace Kivra.Screens;

public static class ScreensTemplates
{
    public static void Register()
    {
        Templates.RegisterScreen(ScreenNames.SPLASH, () => new SplashScene());
        Templates.RegisterScreen(ScreenNames.HOME, () => new HomeScene());
        Templates.Register(CellHomeEvent.TEMPLATE, () => new CellHomeEvent());
    }
}
