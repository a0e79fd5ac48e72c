namespace Kivra.Screens;

/// <summary>A game's tile in the home list. A tap hands its game code to the list; the list decides what opens.</summary>
/// <param name="caption">The name across the tile's foot, for a game that has no display name of its own.</param>
public partial class GameLobby(string m_GameCode, bool m_CommingSoon = false, string? caption = null) : Component
{
    const string ALERT = "Bảo trì";

    protected Node m_GoPanelAlert = null!;
    protected Label m_TxtAlert = null!;
    protected PanelDownloadResource m_PanelDownloadResource = null!;
    ICallback.CallFunc3<string, GameLobby>? onClickCallback;

    public string gamecode => m_GameCode;

    public bool commingsoon => m_CommingSoon;

    /// <summary>The game is under maintenance.</summary>
    public bool disable { get; private set; }

    /// <summary>Whether maintenance shows on the tile, rather than hiding it.</summary>
    public bool alert { get; private set; }

    public void DoClick()
    {
        if (m_CommingSoon) Toast.Show("Comming Soon");
        else onClickCallback?.Invoke(m_GameCode, this);
    }

    public void SetOnClickCallback(ICallback.CallFunc3<string, GameLobby>? callback) => onClickCallback = callback;

    public void SetActive(bool active) => Node.SetActive(active);

    public void SetActiveParent(bool active) => Node.Parent?.SetActive(active);

    public void SetActivePanelAlert(bool active) => m_GoPanelAlert.SetActive(active);

    public void SetActivePanelDownloadResource(bool active) => m_PanelDownloadResource.SetActive(active);

    public void SetAlert(string text) => m_TxtAlert.Text = text;

    public void SetDisable(bool disable, bool alert)
    {
        if (m_CommingSoon) return;
        (this.disable, this.alert) = (disable, alert);
        if (!alert)
        {
            SetActive(!disable);
            return;
        }
        SetActivePanelAlert(disable);
        SetAlert(disable ? ALERT : "");
    }

    /// <summary>A jackpot value of this tile's game. A plain tile shows none.</summary>
    public virtual void SetMoney(MoneyData data) { }

    protected override void OnFrame()
    {
        if (disable && alert && m_GoPanelAlert.ActiveSelf) SetAlert(ALERT);
    }
}
