using System.Globalization;

namespace Kivra.Core;

/// <summary>The update advice of a sign-in answer; <paramref name="wap"/> is the page that offers the new version.</summary>
public sealed record VersionUpdate(int action, string message, string wap)
{
    public const int ACT_NONE = 0;
    public const int ACT_RECOMMEND_UPDATE = 1;
    public const int ACT_FORCE_UPDATE = 2;

    public static VersionUpdate From(LoginResponse answer) => answer.version switch
    {
        { } v when IsNewer(v.versionForceUpdate) => new(ACT_FORCE_UPDATE, v.msgForceUpdate ?? "", v.wap ?? ""),
        { } v when IsNewer(v.versionRcmUpdate) => new(ACT_RECOMMEND_UPDATE, v.msgRcmUpdate ?? "", v.wap ?? ""),
        _ => new(ACT_NONE, "", ""),
    };

    static bool IsNewer(string? version) => NumberOf(version) > NumberOf(Constants.VERSION);

    /// <summary>The service compares versions without their dots: "2.2.3" is 223, and so newer than "2.10".</summary>
    static int NumberOf(string? version) => int.TryParse(version?.Replace(".", ""), CultureInfo.InvariantCulture, out var number) ? number : 0;
}
