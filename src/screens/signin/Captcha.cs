namespace Kivra.Screens;

/// <summary>The three-digit code that a registration form asks the player to type.</summary>
static class Captcha
{
    public static string Next() => Util.RandomInt(100, 999).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
