namespace Kivra.Core;

/// <summary>Everything the client keeps between runs: the settings, the protected password and the pack cache.</summary>
public sealed class DataFolder
{
    const string KEY_DEVICE_ID = "key-device-id";
    readonly string root;

    public DataFolder(string path)
    {
        root = CreatePrivate(path).FullName;
        Prefs = new SettingsStore(Path.Combine(root, "settings.json"));
        Password = new ProtectedText(Path.Combine(root, GamePrefs.FormatKey(GamePrefs.KEY_PASSWORD)), Path.Combine(root, "keys"));
        Packs = new PackCache(Path.Combine(root, "packs"));
    }

    public SettingsStore Prefs { get; }
    public ProtectedText Password { get; }
    public PackCache Packs { get; }

    /// <summary>Where the practice server keeps its players; deleting it starts practice afresh.</summary>
    public string Practice => Path.Combine(root, "practice");

    /// <summary>This installation's identifier: drawn once, so that it tells the server nothing about the machine.</summary>
    public string DeviceId()
    {
        var key = GamePrefs.FormatKey(KEY_DEVICE_ID);
        if (Prefs.GetString(key).Length == 0) Prefs.SetString(key, Guid.NewGuid().ToString("N"));
        return Prefs.GetString(key);
    }

    public ClientSettings ReadClientSettings()
    {
        var file = new SettingsStore(Path.Combine(root, "client.json"));
        var usual = new ClientSettings();
        return new()
        {
            PartnerCode = file.GetString(nameof(usual.PartnerCode), usual.PartnerCode),
            RegisterPrefix = file.GetString(nameof(usual.RegisterPrefix), usual.RegisterPrefix),
            RegisterSuffix = file.GetString(nameof(usual.RegisterSuffix), usual.RegisterSuffix),
            PartnerAccessCode = file.GetString(nameof(usual.PartnerAccessCode), usual.PartnerAccessCode),
            PackageAccessCode = file.GetString(nameof(usual.PackageAccessCode), usual.PackageAccessCode),
            ScreenAccessName = file.GetString(nameof(usual.ScreenAccessName), usual.ScreenAccessName),
            ScreenAccessPassword = file.GetString(nameof(usual.ScreenAccessPassword), usual.ScreenAccessPassword),
        };
    }

    /// <summary>Creates a folder that only the user can enter. On Windows the user's profile already is such a place.</summary>
    internal static DirectoryInfo CreatePrivate(string path) => OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(path)
        : Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
}
