/*
 * Gives sign-in and start-up code one static entry to state that Game.main owns, so Game.main must
 * exist first. Plain settings go to the SettingsStore, the password to its own protected file, and
 * the flags of a single run to SignInState. Remember governs the name and password setters: while
 * it is off, both store empty text whatever they are given.
 */
namespace Kivra.Core;

/// <summary>The stored settings of signing in and starting up, and the sign-in flags that last for one run.</summary>
public static class GamePrefs
{
    public const string KEY_REMEMBER = "key-remember";
    public const string KEY_LAST_LOGIN_TYPE = "key-last-login-type";
    public const string KEY_USERNAME = "key-username";
    /// <summary>
    /// Goes through FormatKey to name the protected password's file; it is no key in the settings
    /// store.
    /// </summary>
    public const string KEY_PASSWORD = "key-password";
    public const string KEY_LAST_JSON_CONFIG = "key-last-json-config";
    public const string KEY_LAST_JSON_RESOURCE = "key-last-json-resource";

    public static ref bool isLoggedIn => ref Game.main.signIn.isLoggedIn;

    /// <summary>A sign-in with a recovered password is under way, for <see cref="usernameRecoverPwd"/>.</summary>
    public static ref bool onRecoverPwd => ref Game.main.signIn.onRecoverPwd;
    public static ref string usernameRecoverPwd => ref Game.main.signIn.usernameRecoverPwd;

    public static bool Remember
    {
        // A missing or non-numeric entry counts as 1, so remembering is on until it is turned off.
        get => Store.GetInt(FormatKey(KEY_REMEMBER), 1) == 1;
        set
        {
            if (!value) Username = Password = "";
            Store.SetInt(FormatKey(KEY_REMEMBER), value ? 1 : 0);
        }
    }

    public static Constants.LoginType LastLoginType
    {
        get => (Constants.LoginType)Store.GetInt(FormatKey(KEY_LAST_LOGIN_TYPE), 0);
        set => Store.SetInt(FormatKey(KEY_LAST_LOGIN_TYPE), (int)value);
    }

    public static string Username
    {
        get => Store.GetString(FormatKey(KEY_USERNAME));
        set => Store.SetString(FormatKey(KEY_USERNAME), Remember ? value : "");
    }

    public static string Password
    {
        get => Game.main.folder.Password.Value;
        set => Game.main.folder.Password.Value = Remember ? value : "";
    }

    public static string LastJsonConfig
    {
        get => Store.GetString(FormatKey(KEY_LAST_JSON_CONFIG));
        set => Store.SetString(FormatKey(KEY_LAST_JSON_CONFIG), value);
    }

    public static string LastJsonResource
    {
        get => Store.GetString(FormatKey(KEY_LAST_JSON_RESOURCE));
        set => Store.SetString(FormatKey(KEY_LAST_JSON_RESOURCE), value);
    }

    /// <summary>The last sign-in was with an account whose name and password are remembered.</summary>
    public static bool CanAutoLogin => LastLoginType == Constants.LoginType.Normal && Username.Length > 0 && Password.Length > 0;

    static SettingsStore Store => Game.main.folder.Prefs;

    /// <summary>
    /// Stored keys and the password file's name depend on this format; changing it leaves the saved
    /// values unfound.
    /// </summary>
    public static string FormatKey(string name) => $"{Constants.PKN}_{name}";

    public static void Logout()
    {
        isLoggedIn = false;
        // Setting true erases nothing, so a remembered name and password outlive the logout; the
        // Logout type set below is what stops CanAutoLogin.
        Remember = true;
        // Reads the last type before the next line overwrites it.
        if (LastLoginType == Constants.LoginType.Facebook) Game.main.FB.LogOut();
        LastLoginType = Constants.LoginType.Logout;
    }
}

sealed class SignInState
{
    /// <summary>
    /// These must stay fields, because GamePrefs returns them by reference.
    /// </summary>
    public bool isLoggedIn, onRecoverPwd;
    public string usernameRecoverPwd = "";
}
