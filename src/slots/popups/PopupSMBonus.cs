/*
 * Announces free spins or a minigame and then hands control back to the game through a callback.
 * The setters show a box, start its countdown and store the callback. OnFrame advances whichever
 * countdown is running and closes the popup when it ends. A tap closes it through the same
 * DoRecycle, so OnClosed is the one place where the callback runs.
 */
namespace Kivra.Slots;

/// <summary>Announces free spins or a bonus game, and carries on with the game by itself when its countdown runs out.</summary>
public sealed partial class PopupSMBonus : BasePopup
{
    public const string TEMPLATE = "Prefabs/Game/PopupSMBonus";
    const long FREE_SPIN_SECONDS = 5, MINIGAME_SECONDS = 10;
    const string FREE_SPIN_LINE = "Tự động quay sau ", MINIGAME_LINE = "Tự động chơi sau ";

    ICallback.CallFunc? callback;
    SMCountdown timeFreespin, timeMinigame;

    /// <summary>The count of free spins is not shown.</summary>
    public static PopupSMBonus ShowBonusFreespin(int count, ICallback.CallFunc? callback)
    {
        var popup = Open<PopupSMBonus>("PopupSMBonusFreespin", TEMPLATE).Activate();
        popup.SetBonusFreespin(callback);
        return popup;
    }

    public static PopupSMBonus ShowBonusMinigame(ICallback.CallFunc? callback)
    {
        var popup = Open<PopupSMBonus>("PopupSMBonusMinigame", TEMPLATE).Activate();
        popup.SetBonusMinigame(callback);
        return popup;
    }

    public void SetBonusFreespin(ICallback.CallFunc? callback)
    {
        Show(m_BoxFreespin);
        timeFreespin.Start(FREE_SPIN_SECONDS);
        // Written at once, so the box does not appear with an empty or old line before the next
        // frame.
        m_TxtFreespin.Text = timeFreespin.Display(FREE_SPIN_LINE);
        this.callback = callback;
    }

    public void SetBonusMinigame(ICallback.CallFunc? callback)
    {
        Show(m_BoxMinigame);
        timeMinigame.Start(MINIGAME_SECONDS);
        m_TxtMinigame.Text = timeMinigame.Display(MINIGAME_LINE);
        this.callback = callback;
    }

    protected override void OnShown()
    {
        base.OnShown();
        SoundHandler.main.PlaySFX("bonus");
    }

    protected override void OnFrame()
    {
        Count(ref timeFreespin, m_TxtFreespin, FREE_SPIN_LINE);
        Count(ref timeMinigame, m_TxtMinigame, MINIGAME_LINE);
    }

    protected override void OnClosed()
    {
        // Resetting both countdowns stops them, so a popup closed early by a tap does not count on
        // and close a second time.
        base.OnClosed();
        (timeFreespin, timeMinigame) = (default, default);
        m_BoxFreespin.SetActive(false);
        m_BoxMinigame.SetActive(false);
        // Runs after the boxes are hidden, so that a callback which shows this popup again does
        // not have its box switched off afterwards.
        callback?.Invoke();
    }

    /// <summary>
    /// The countdown is passed by reference because Tick has to change the field itself, not a
    /// copy.
    /// </summary>
    void Count(ref SMCountdown countdown, Label line, string prefix)
    {
        if (!countdown.isRunning) return;
        if (countdown.Tick()) DoRecycle();
        line.Text = countdown.Display(prefix);
    }

    void Show(Node box)
    {
        m_BoxFreespin.SetActive(box == m_BoxFreespin);
        m_BoxMinigame.SetActive(box == m_BoxMinigame);
        box.Scale = new(0.5f);
        box.ScaleTo(1, 0.4f).Eased(Ease.OutBack);
    }
}
