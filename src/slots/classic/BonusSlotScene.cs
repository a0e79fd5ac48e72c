/*
 * Swaps the reels for a bonus panel while the bonus game runs, and swaps them back when the panel
 * reports its win through the callback set in OnStarted.
 */
namespace Kivra.Slots;

/// <summary>A machine with a bonus game, which takes the place of the reels while it is played.</summary>
public abstract class BonusSlotScene<TPanel> : FreeTurnSlotScene where TPanel : SMPanelMinigame, new()
{
    protected TPanel m_PanelMinigame = null!;

    /// <summary>
    /// Without this, OnSpinAnswer would discard the server's bonus flag.
    /// </summary>
    protected override bool HasMinigame => true;

    public TPanel minigame => m_PanelMinigame;

    protected override IEnumerable<IPlaceable> MachineParts() => [.. base.MachineParts(), m_PanelMinigame = new TPanel()];

    protected override void OnStarted()
    {
        base.OnStarted();
        m_PanelMinigame.SetCallback(OnMinigameComplete);
    }

    public override void PlayMinigame()
    {
        m_PanelGame.SetActive(false);
        m_PanelMinigame.SetActive(true);
        StartMinigame();
    }

    protected abstract void StartMinigame();

    public override void OnMinigameComplete(long winBalance)
    {
        // The reels return before the base call, since that call may start the next spin on them.
        m_PanelMinigame.SetActive(false);
        m_PanelGame.SetActive(true);
        base.OnMinigameComplete(winBalance);
    }
}
