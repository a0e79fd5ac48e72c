namespace Kivra.Desktop;

/// <summary>Where this system keeps a user's own program data.</summary>
public static class UserFolders
{
    /// <summary>The user's application-data folder: the roaming one on Windows (%APPDATA%), the XDG data home elsewhere.</summary>
    public static string ApplicationData => Environment.GetFolderPath(
        OperatingSystem.IsWindows() ? Environment.SpecialFolder.ApplicationData : Environment.SpecialFolder.LocalApplicationData,
        Environment.SpecialFolderOption.DoNotVerify);
}
