namespace Kivra.Practice;

/// <summary>The play-money stand-in for the real service: a <see cref="Casino"/> behind HTTP and TCP on free loopback ports.</summary>
public sealed class PracticeServer : IDisposable
{
    public const string ConfigPath = "/api/server";
    public const string PackListPath = "/packs/res_android.php";
    public const string UploadPath = "/api/avatar";
    public const string FanPagePath = "/fanpage";

    readonly WebHost web;
    readonly List<string> packs = [];

    public PracticeServer(PracticeOptions options)
    {
        var site = new WebSite();
        web = new WebHost(site);
        Casino = new Casino(options, site);
        Gate = new TcpGate(Casino);
        site.ServeJson(ConfigPath, () => new
        {
            facebook = site.Url(FanPagePath),
            upload_avatar = site.Url(UploadPath),
            server = new[] { new { resource = site.Url("/packs/"), id = options.ServerId, domain = $"127.0.0.1@{Gate.Port}" } },
        });
        site.ServeJson(PackListPath, () => new { url = site.Url("/packs/"), data = Casino.Run(packs.ToArray) });
    }

    public Casino Casino { get; }

    public TcpGate Gate { get; }

    public WebSite Web => Casino.Web;

    /// <summary>The configuration host's base address, without a closing slash.</summary>
    public string Host => Web.Url("");

    /// <summary>Lists and serves a resource pack, in place of an earlier version of it. Returns the path that it is served at.</summary>
    public string AddPack(string name, string version, byte[] content)
    {
        var entry = $"{name}_version_{version}";
        Casino.Run(() =>
        {
            packs.RemoveAll(listed => listed.StartsWith($"{name}_version_", StringComparison.Ordinal));
            packs.Add(entry);
        });
        Web.Serve($"/packs/{entry}", "application/octet-stream", content);
        return $"/packs/{entry}";
    }

    public void Dispose()
    {
        Gate.Dispose();
        web.Dispose();
        Casino.Dispose();
    }
}
