namespace Kivra.Screens;

/// <summary>The first screen: fetches the configuration and the pack list, loads the cached packs, then lets the client connect.</summary>
public sealed partial class SplashScene : GameListener
{
    readonly RetryTick tryGetConfig = new(), tryGetResource = new();

    // The cached packs of the list that are not loaded yet; a pack that fails stays first, for "Thử lại" to load again.
    readonly List<AssetVersion> lstAssetCached = [];
    int totalAssetCached, currentAsset;
    bool onLoadAssetFromCache;

    public override bool ProcessHttpResponseData(int id, string data)
    {
        if (HttpResponseData.IsHostError(data))
        {
            Game.main.links.ShowConfirm(data, netConfirm: true, Notices.Quit);
            return true;
        }
        if (id == HttpResponseData.GET_CONFIG) OnConfig(data);
        if (id == HttpResponseData.GET_RESOURCE) OnResource(data);
        return false;
    }

    public override void DoEscape() => Stage.Quit();

    protected override void OnCreated()
    {
        base.OnCreated();
        NetHandler.Create();
    }

    protected override void OnStarted() => Game.main.http.GetConfig();

    protected override void OnFrame()
    {
        if (tryGetConfig.IsDue(Stage.DeltaTime)) Game.main.http.GetConfig();
        if (!tryGetResource.IsDue(Stage.DeltaTime)) return;
        if (onLoadAssetFromCache) Run(LoadCachedPacks());
        else Game.main.http.GetResource();
    }

    static void RetryOrAsk(RetryTick retry, ref int attempts, string failure)
    {
        retry.Pending = attempts < Notices.ATTEMPTS_BEFORE_DIALOG;
        if (retry.Pending) return;
        attempts = 0;
        ShowFailure(retry, failure);
    }

    static void ShowFailure(RetryTick retry, string failure)
    {
        retry.Pending = false;
        Notices.ShowNetworkFailure(failure, Notices.Quit, new(Notices.RETRY, () => retry.Pending = true));
    }

    // A failure is an error text; one that is also JSON is no answer either.
    static string Fresh(string answer) => HttpResponseData.IsError(answer) ? "" : answer;

    // A failure text is no JSON, so it falls back to the stored answer just as an unreadable answer does. An answer that names no
    // server leaves nothing to connect to, so it is asked for again and then reported like a failed one.
    void OnConfig(string answer)
    {
        var config = Config.main;
        if ((!config.Parse(Fresh(answer)) && !config.Parse(GamePrefs.LastJsonConfig)) || config.GetServer() == null)
            RetryOrAsk(tryGetConfig, ref config.countConnect, "Cập nhật cấu hình game thất bại");
        else if (!Game.main.http.GetResource())
            LoadAssetDone();
    }

    void OnResource(string answer)
    {
        if (!ParseResource(Fresh(answer)) && !ParseResource(GamePrefs.LastJsonResource))
            RetryOrAsk(tryGetResource, ref AssetHandler.main.countConnect, Notices.PACKS_FAILED);
    }

    bool ParseResource(string json)
    {
        if (AssetVersion.ReadList(json) is not { } packs) return false;
        GamePrefs.LastJsonResource = json;
        var (cache, downloader) = (Game.main.folder.Packs, Game.main.assetDownloader);
        downloader.Clear();
        lstAssetCached.Clear();
        foreach (var pack in packs)
        {
            if (cache.IsCached(pack)) lstAssetCached.Add(pack);
            else downloader.Add(pack);
        }
        totalAssetCached = lstAssetCached.Count;
        if (totalAssetCached == 0)
        {
            LoadAssetDone();
            return true;
        }
        m_GoProgress.SetActive(true);
        m_ImgFill.Amount = currentAsset = 0;
        Run(LoadCachedPacks());
        return true;
    }

    /// <summary>
    /// One pack after another. A pack that fails stops the start-up there until the player retries or quits; a damaged one has left
    /// the cache by then, so the retry fetches it again.
    /// </summary>
    IEnumerable<Wait> LoadCachedPacks()
    {
        onLoadAssetFromCache = true;
        var cache = Game.main.folder.Packs;
        while (lstAssetCached is [var pack, ..])
        {
            m_ImgFill.Amount = (float)currentAsset / totalAssetCached;
            m_TxtProgress.Text = "Đang kiểm tra..." + ProgressBar.Percent(m_ImgFill.Amount);
            var load = cache.IsCached(pack) ? cache.Load(pack) : cache.Download(pack);
            yield return Wait.For(load);
            if (!load.IsCompletedSuccessfully)
            {
                Log.Info("------- " + Web.ErrorOf(load));
                AssetHandler.main.countConnect = 0;
                ShowFailure(tryGetResource, Notices.PACKS_FAILED);
                yield break;
            }
            pack.bundle = load.Result;
            AssetHandler.main.AddAssetBundle(pack);
            lstAssetCached.RemoveAt(0);
            currentAsset = Math.Min(currentAsset + 1, totalAssetCached);
        }
        LoadAssetDone();
    }

    void LoadAssetDone()
    {
        m_TxtProgress.Text = "Hoàn thành. Hãy thưởng thức trò chơi nào!";
        m_ImgFill.Amount = 1;
        onLoadAssetFromCache = false;
        Game.main.session.allowConnect = true;
        Game.main.session.Connect();
    }
}
