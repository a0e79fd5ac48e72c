namespace Kivra.Core;

/// <summary>The screens before and around the games.</summary>
public static class ScreenNames
{
    public const string SPLASH = "SplashScene";
    public const string HOME = "HomeScene";
    public const string LOGIN = "LoginScene";
    public const string REGISTER = "RegisterScene";
}
