namespace Kivra.Screens;

public static class ScreensTemplates
{
    public static void Register()
    {
        Templates.RegisterScreen(ScreenNames.SPLASH, () => new SplashScene());
    }
}
