namespace Kivra.Screens;

/// <summary>One event's banner: its picture once it has loaded, and what a tap on it opens.</summary>
public sealed partial class CellHomeEvent : Component
{
    public const string TEMPLATE = "Prefabs/Home/CellHomeEvent";
    const string EVENT_PREFIX = "event";

    Routine? loading;

    public HomeEventData? data { get; private set; }

    public static Node Load(Node parent) => Templates.Instantiate(TEMPLATE, parent);

    public void SetData(HomeEventData data)
    {
        this.data = data;
        // A banner that only shows a picture is no disabled control: it keeps its colours and takes no taps.
        m_Button.Interactable = m_Button.ShowsStates = data.type != HomeEventData.TYPE_DONOTHING;
        m_BannerDefault.SetActive(true);
        m_ImgEvent.SetActive(false);
        loading?.Cancel();
        loading = Run(Util.LoadTexture2DFromUrl(data.imageUrl, ShowPicture));
    }

    public void DoClick()
    {
        switch (data?.type)
        {
            case HomeEventData.TYPE_LINK when !Game.main.links.NeedLoginFirst():
                PopupWebview.Show(data.webUrl, false, null, "HomeEvent");
                break;
            case HomeEventData.TYPE_GAMECODE when GameOf(data) is { Length: > 0 } code:
                Game.main.links.JoinGame(code);
                break;
        }
    }

    /// <summary>A game banner shows the download badge while its game, or the game waiting for the download, is fetched.</summary>
    public void StartDownloadResource(string gamePending)
    {
        m_PanelDownloadResource.SetActive(false);
        if (data is not { type: HomeEventData.TYPE_GAMECODE } shown) return;
        var downloader = Game.main.assetDownloader;
        var code = shown.gamecode;
        m_PanelDownloadResource.SetActive((gamePending.Length > 0 && code.Contains(gamePending))
            || downloader.CheckGameBigPending(code, Within) || downloader.CheckGameMiniPending(code, Within));

        static bool Within(string pending, string banner) => pending.Length > 0 && banner.Contains(pending);
    }

    static string GameOf(HomeEventData data) => data.gamecode.StartsWith(EVENT_PREFIX, StringComparison.Ordinal)
        ? data.gamecode[EVENT_PREFIX.Length..]
        : data.gamecode;

    void ShowPicture(Sprite? picture)
    {
        if (picture == null) return;
        m_ImgEvent.Sprite = picture;
        m_ImgEvent.SetActive(true);
        m_BannerDefault.SetActive(false);
    }
}
