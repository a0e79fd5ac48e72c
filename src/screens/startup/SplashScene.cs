namespace Kivra.Screens;

/// <summary>The first screen: fetches the configuration and the pack list, loads the cached packs, then lets the client connect.</summary>
public sealed partial class SplashScene : GameListener
{
    readonly RetryTick tryGetConfig = new(), tryGetResource = new();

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
        if (tryGetResource.IsDue(Stage.DeltaTime)) Game.main.http.GetResource();
    }

    static void RetryOrAsk(RetryTick retry, ref int attempts, string failure)
    {
        retry.Pending = attempts < Notices.ATTEMPTS_BEFORE_DIALOG;
        if (retry.Pending) return;
        attempts = 0;
        Notices.ShowNetworkFailure(failure, Notices.Quit, new(Notices.RETRY, () => retry.Pending = true));
    }

    // A failure text is no JSON, so it falls back to the stored answer just as an unreadable answer does. An answer that names no
    // server leaves nothing to connect to, so it is asked for again and then reported like a failed one.
    void OnConfig(string answer)
    {
        var config = Config.main;
        if ((!config.Parse(answer) && !config.Parse(GamePrefs.LastJsonConfig)) || config.GetServer() == null)
            RetryOrAsk(tryGetConfig, ref config.countConnect, "Cập nhật cấu hình game thất bại");
        else if (!Game.main.http.GetResource())
            LoadAssetDone();
    }

    void OnResource(string answer)
    {
        if (!ParseResource(answer) && !ParseResource(GamePrefs.LastJsonResource))
            RetryOrAsk(tryGetResource, ref AssetHandler.main.countConnect, Notices.PACKS_FAILED);
    }

    bool ParseResource(string json)
    {
        if (AssetVersion.ReadList(json) is not { } packs) return false;
        GamePrefs.LastJsonResource = json;
        Run(LoadCachedPacks(packs));
        return true;
    }

    /// <summary>What is not in the cache, or proves damaged, waits for the first game to be opened.</summary>
    IEnumerable<Wait> LoadCachedPacks(List<AssetVersion> packs)
    {
        var lstAssetCached = packs.FindAll(Game.main.folder.Packs.IsCached);
        m_GoProgress.SetActive(lstAssetCached.Count > 0);
        foreach (var (currentAsset, pack) in lstAssetCached.Index())
        {
            m_ImgFill.Amount = (float)currentAsset / lstAssetCached.Count;
            m_TxtProgress.Text = "Đang kiểm tra..." + ProgressBar.Percent(m_ImgFill.Amount);
            var load = Game.main.folder.Packs.Load(pack);
            yield return Wait.For(load);
            if (!load.IsCompletedSuccessfully)
            {
                Log.Info("------- " + Web.ErrorOf(load));
                continue;
            }
            pack.bundle = load.Result;
            AssetHandler.main.AddAssetBundle(pack);
        }
        Game.main.assetDownloader.Clear();
        packs.FindAll(pack => pack.bundle == null).ForEach(Game.main.assetDownloader.Add);
        LoadAssetDone();
    }

    void LoadAssetDone()
    {
        m_TxtProgress.Text = "Hoàn thành. Hãy thưởng thức trò chơi nào!";
        m_ImgFill.Amount = 1;
        Game.main.session.allowConnect = true;
        Game.main.session.Connect();
    }
}
