namespace Kivra.Core;

public static class CPManager
{
    public const string DEFAULT = "rk";
    public const string FULL = "full";
}

/// <summary>What an installation may change. All but the host are read from "client.json" in the data folder.</summary>
public sealed record ClientSettings
{
    /// <summary>The configuration host's base address, without a closing slash.</summary>
    public string Host { get; init; } = "";

    /// <summary>The distribution partner's code.</summary>
    public string PartnerCode { get; init; } = CPManager.DEFAULT;

    /// <summary>The two texts around the registration check; the server holds the same.</summary>
    public string RegisterPrefix { get; init; } = "kivr";
    public string RegisterSuffix { get; init; } = "play";

    /// <summary>Typed as both name and password in the sign-in popup, these show the partner code and the package name.</summary>
    public string PartnerAccessCode { get; init; } = "jq";
    public string PackageAccessCode { get; init; } = "vzt";

    /// <summary>The name and password that show the partner code on the stand-alone sign-in screen.</summary>
    public string ScreenAccessName { get; init; } = "qz";
    public string ScreenAccessPassword { get; init; } = "vq";
}
