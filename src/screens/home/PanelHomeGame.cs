using static Kivra.Core.Constants;

namespace Kivra.Screens;

/// <summary>The home screen's strip of game tiles under their tabs, with arrows while there is more to scroll to.</summary>
public sealed partial class PanelHomeGame : GameListener
{
    public const int TAB_ALL = 0, TAB_SLOTMACHINE = 1, TAB_MINIGAME = 2, TAB_GAMEB = 3;

    readonly Dictionary<int, List<GameLobby>> dictGame = [];

    public int lastTabId { get; private set; } = -1;

    IEnumerable<GameLobby> AllTiles => dictGame.Values.SelectMany(tiles => tiles);

    public void InitData()
    {
        foreach (var tile in AllTiles) tile.SetDisable(GameData.main.CheckGameDisable(tile.gamecode), alert: true);
        DoClickTab(TAB_ALL);
        OnScrollGameValueChange();
    }

    public void DoClickTab(int id)
    {
        if (id == lastTabId) return;
        lastTabId = id;
        foreach (var tab in m_ArrayTabs) tab.Turn(tab.ParseIdToInt() == id);
        foreach (var tile in AllTiles)
        {
            tile.SetActive(false);
            tile.SetActiveParent(false);
        }
        var shown = id == TAB_ALL ? AllTiles : dictGame.GetValueOrDefault(id) ?? [];
        foreach (var tile in shown)
        {
            // A tile under maintenance without an alert stays hidden.
            tile.SetActive(!tile.disable || tile.alert);
            tile.SetActiveParent(true);
        }
        m_RectGameContent.Position = Vector2.Zero;
        OnScrollGameValueChange();
    }

    public void DoClickGame(string gamecode) => Game.main.links.JoinGame(gamecode);

    public void OnScrollGameValueChange()
    {
        var (content, viewport) = (m_RectGameContent.Width, m_ScrollGame.Viewport.Width);
        if (content <= viewport)
        {
            m_GoPrev.SetActive(false);
            m_GoNext.SetActive(false);
            return;
        }
        var x = m_RectGameContent.X;
        m_GoPrev.SetActive(x < 0);
        m_GoNext.SetActive(viewport < content + x - 0.5f);
    }

    public override bool ProcessNetData(int id, object? data)
    {
        if (id == NetData.DOWNLOAD_RESOURCE_START) ShowDownloads(data as string ?? "");
        return base.ProcessNetData(id, data);
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (serviceId == IService.GET_BOOM_EVENT) ShowJackpots();
        return base.ProcessSocketData(serviceId, data);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        dictGame.Clear();
        MapGame(TAB_SLOTMACHINE, m_SlotmachineContent);
        MapGame(TAB_MINIGAME, m_MinigameContent);
        MapGame(TAB_GAMEB, m_GamebContent);
        foreach (var tab in m_ArrayTabs) tab.SetOnClickCallback(_ => DoClickTab(tab.ParseIdToInt()));
        m_ScrollGame.ValueChanged += OnScrollGameValueChange;
    }

    /// <summary>Bau cua is a mini game wherever its tile stands.</summary>
    void MapGame(int tabId, Node content)
    {
        foreach (var tile in content.Children.Select(child => child.Get<GameLobby>()).OfType<GameLobby>())
        {
            tile.SetOnClickCallback((code, _) => DoClickGame(code));
            var tab = tile.gamecode == CODE_BAUCUASV ? TAB_MINIGAME : tabId;
            if (!dictGame.TryGetValue(tab, out var tiles)) dictGame[tab] = tiles = [];
            tiles.Add(tile);
        }
    }

    void ShowJackpots()
    {
        foreach (var tile in AllTiles.Where(tile => !GameData.main.CheckGameDisable(tile.gamecode)))
        {
            foreach (var value in GameData.main.GetAllJackpotFromCode(tile.gamecode)) tile.SetMoney(value);
        }
    }

    void ShowDownloads(string downloading)
    {
        var downloader = Game.main.assetDownloader;
        foreach (var tile in AllTiles)
        {
            tile.SetActivePanelDownloadResource(downloading.Contains(tile.gamecode)
                || downloader.CheckGameBigPending(tile.gamecode, PendingContains) || downloader.CheckGameMiniPending(tile.gamecode, PendingContains));
        }

        static bool PendingContains(string pending, string asked) => pending.Contains(asked);
    }
}
