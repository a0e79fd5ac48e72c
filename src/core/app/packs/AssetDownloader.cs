/*
 * Works through a queue of packs one at a time in a routine, reporting progress and completion as
 * net messages. Callers fill the queue with Add and then call StartDownload; a failure ends the
 * routine and offers a retry, which OnFrame picks up and which continues with the pack that
 * failed. The codes of games waiting for the packs are kept separately, until DoJoinGame hands
 * them to its callback or ResetGamePending drops them.
 */
namespace Kivra.Core;

/// <summary>Downloads all missing packs when the first game is opened, and remembers which games to open afterwards.</summary>
public sealed class AssetDownloader : Component
{
    const float CLOSING_SECONDS = 0.5f;

    readonly Queue<AssetVersion> lstAssetNeedDownload = [];
    readonly List<string> lstGameMiniPending = [];
    readonly RetryTick tryGetResource = new();
    string gameBigPending = "";
    int currentAsset, totalAsset;
    Routine? loop;

    public delegate bool CompareFunc(string pendingCode, string askedCode);

    public delegate void JoinFunc(string gamecode);

    public bool downloading => loop is { IsRunning: true };

    public void Add(AssetVersion pack) => lstAssetNeedDownload.Enqueue(pack);

    /// <summary>
    /// Pending games survive this; only ResetGamePending and DoJoinGame forget them.
    /// </summary>
    public void Clear()
    {
        loop?.Cancel();
        lstAssetNeedDownload.Clear();
    }

    public bool CheckNeedDownload() => lstAssetNeedDownload.Count > 0;

    public void SetGameBigPending(string code) => gameBigPending = code;

    public void SetGameMiniPending(string code)
    {
        if (code.Length > 0 && !lstGameMiniPending.Contains(code)) lstGameMiniPending.Add(code);
    }

    public void ResetGamePending()
    {
        gameBigPending = "";
        lstGameMiniPending.Clear();
    }

    /// <summary>Without a comparison, the pending code must contain the asked one.</summary>
    public bool CheckGameBigPending(string code, CompareFunc? compare = null) => (compare ?? Contains)(gameBigPending, code);

    public bool CheckGameMiniPending(string code, CompareFunc? compare = null) =>
        lstGameMiniPending.Exists(pending => (compare ?? Contains)(pending, code));

    public int GetCountGameMiniPending() => lstGameMiniPending.Count;

    public void StartDownload()
    {
        // A second call during a run must not reset the counters that the progress fraction is
        // computed from.
        if (downloading) return;
        (currentAsset, totalAsset) = (0, lstAssetNeedDownload.Count);
        Resume();
    }

    /// <summary>Opens the pending games, the full-screen one first, and forgets them.</summary>
    public void DoJoinGame(JoinFunc? join)
    {
        // The codes are copied before the reset, so clearing the list does not lose them and a
        // join callback may register new pending games.
        string[] codes = [gameBigPending, .. lstGameMiniPending];
        ResetGamePending();
        foreach (var code in codes.Where(code => code.Length > 0)) join?.Invoke(code);
    }

    protected override void OnCreated() => Game.main.assetDownloader = this;

    protected override void OnFrame()
    {
        if (tryGetResource.IsDue(Stage.DeltaTime)) Resume();
    }

    /// <summary>
    /// The direction matters: pending "slotmachine11" matches asked "slotmachine1", but not the
    /// other way round.
    /// </summary>
    static bool Contains(string pendingCode, string askedCode) => pendingCode.Contains(askedCode);

    void Resume()
    {
        tryGetResource.Pending = false;
        // An empty queue starts no routine, so totalAsset is never a zero divisor and no
        // completion message is sent.
        if (!downloading && CheckNeedDownload()) loop = Run(DownloadAll());
    }

    IEnumerable<Wait> DownloadAll()
    {
        // The pack is only peeked at, so a failed one stays at the head for the retry.
        while (lstAssetNeedDownload.TryPeek(out var pack))
        {
            // Sent before each pack: with four packs the values are 0, 0.25, 0.5 and 0.75, and the
            // final 1 follows the loop.
            Game.main.QueueNetData(NetData.DOWNLOAD_RESOURCE_CHANGE, (float)currentAsset / totalAsset);
            var download = Game.main.folder.Packs.Download(pack);
            yield return Wait.For(download);
            // False for a faulted or cancelled task alike, so Result below is read only when it
            // cannot throw.
            if (!download.IsCompletedSuccessfully)
            {
                ReportFailure(download);
                yield break;
            }
            pack.bundle = download.Result;
            AssetHandler.main.AddAssetBundle(lstAssetNeedDownload.Dequeue());
            currentAsset++;
        }

        Game.main.QueueNetData(NetData.DOWNLOAD_RESOURCE_CHANGE, 1f);
        Game.main.netHandler.ShowLoadingNow();
        yield return Wait.Seconds(CLOSING_SECONDS);
        Game.main.netHandler.HideLoading();
        Game.main.QueueNetData(NetData.DOWNLOAD_RESOURCE_DONE);
    }

    void ReportFailure(Task download)
    {
        Log.Info("------- " + Web.ErrorOf(download));
        Notices.ShowNetworkFailure(Notices.PACKS_FAILED,
            new(Notices.RETRY, () => tryGetResource.Pending = true),
            new("Đóng", () => Game.main.QueueNetData(NetData.DOWNLOAD_RESOURCE_CLOSE)));
    }
}
