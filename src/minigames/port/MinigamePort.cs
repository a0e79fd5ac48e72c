/*
 * Runs the launcher's opening and closing. Show finds or creates the single node under the popup
 * layer, and InitData puts it at the closed spot for the current screen. PlayTween then flips
 * onShow and animates between that spot and the centre, whether called by a tap, a joined game or
 * a finished download. The moves, the delayed growth of the ring and the drag lock depend on each
 * other, so KillAllTween stops the running ones before new ones start.
 */
using Kivra.Slots;
using static Kivra.Core.Constants;

namespace Kivra.MiniGames;

/// <summary>The floating launcher of the overlay games: a button that opens onto the five games, on every screen that offers them.</summary>
public sealed partial class MinigamePort : GameListener
{
    public const string TEMPLATE = "Prefabs/Home/MinigamePort";
    const string NODE = "MinigamePort";
    /// <summary>
    /// BUTTONS_AFTER is a fraction of the move's duration, not seconds: at 0.3 s the ring starts
    /// growing after 0.225 s.
    /// </summary>
    const float FLIP_SECONDS = 0.3f, CLOSE_AFTER_DOWNLOAD_SECONDS = 0.1f, BUTTONS_AFTER = 0.75f;

    Vector2 from;
    readonly Vector2 to = Vector2.Zero;
    Routine? pendingScale;

    public bool onShow { get; private set; }

    /// <summary>The closed position on the current screen.</summary>
    public Vector2 closedPosition => from;

    /// <summary>Places the launcher, closed, on the current screen; in store review there is none.</summary>
    public static void Show()
    {
        if (ISocket.isOnSvTestOrSubmit) return;
        var root = Game.main.canvasManager.nodePopup;
        // The lookup goes by node name, so the name set below is what lets a later call reuse this
        // launcher.
        var port = root.Find(NODE)?.Get<MinigamePort>() ?? Templates.Instantiate<MinigamePort>(TEMPLATE, root);
        port.Node.Named(NODE);
        port.InitData();
        port.Node.SetActive(true);
    }

    public void InitData()
    {
        from = Stage.ScreenName switch
        {
            ScreenNames.HOME => new(-400, 225),
            SlotMachineRoom.SCENE => new(480, 275),
            _ => new(525, 200),
        };
        // A tween still running would carry the launcher away from the position set next.
        KillAllTween();
        m_RectMain.Position = from;
        m_UIDragDrop.allowDrag = true;
        onShow = false;
    }

    public void DoClickMain()
    {
        if (Game.main.links.NeedLoginFirst()) return;
        PlayTween(FLIP_SECONDS);
    }

    void DoCLickMNTX() => DoJoinGame(CODE_TAIXIUSV);

    void DoClickMNBC() => DoJoinGame(CODE_BAUCUASV);

    void DoClickMNPK() => DoJoinGame(CODE_MINIPOKER);

    void DoClickMNSM33() => DoJoinGame(CODE_MINISLOT33);

    void DoClickMNSMPuzzle33() => DoJoinGame(CODE_MINISLOT_PUZZLE_33);

    public void DoJoinGame(string gamecode)
    {
        // The launcher closes only when the join is accepted; otherwise it stays as it is.
        if (GameScene.DoJoinGame(gamecode)) PlayTween(FLIP_SECONDS);
    }

    /// <summary>
    /// Toggles rather than opens or closes, so callers that mean to close must check onShow first.
    /// </summary>
    public void PlayTween(float duration)
    {
        m_UIDragDrop.allowDrag = false;
        onShow = !onShow;
        // Also cancels a pending ring growth; otherwise closing within the delay would let the
        // ring appear around a closed launcher.
        KillAllTween();
        var target = onShow ? to : from;
        // Dragging stays locked until the move completes, so that a drag and the tween do not both
        // set the position.
        m_RectMain.MoveTo(target, duration).OnComplete(() => m_UIDragDrop.allowDrag = true);
        if (onShow)
            pendingScale = Delay(BUTTONS_AFTER * duration, () =>
            {
                m_RectContent.SetActive(true);
                m_RectContent.ScaleTo(1, duration).OnComplete(ShowDownloadIfWaiting);
            });
        else
            // Shrunk away, the buttons are put out of reach as well.
            m_RectContent.ScaleTo(0, duration).OnComplete(() => m_RectContent.SetActive(false));
    }

    public void KillAllTween()
    {
        pendingScale?.Cancel();
        pendingScale = null;
        m_RectMain.KillTweens();
        m_RectContent.KillTweens();
    }

    public override bool ProcessNetData(int id, object? data)
    {
        // A message the base class handles ends here; the launcher's own reactions return false,
        // leaving the message unclaimed.
        if (base.ProcessNetData(id, data)) return true;
        if (id == NetData.DOWNLOAD_RESOURCE_DONE && onShow) PlayTween(CLOSE_AFTER_DOWNLOAD_SECONDS);
        if (id == NetData.DOWNLOAD_RESOURCE_START && onShow && Game.main.assetDownloader.GetCountGameMiniPending() > 0)
            m_PanelDownloadResource.SetActive(true);
        return false;
    }

    /// <summary>
    /// Covers a download that began while the launcher was closed, when ProcessNetData ignores the
    /// start notice.
    /// </summary>
    void ShowDownloadIfWaiting()
    {
        var downloader = Game.main.assetDownloader;
        if (downloader.GetCountGameMiniPending() > 0 && downloader.downloading) m_PanelDownloadResource.SetActive(true);
    }
}
