/*
 * Presents an award in one of three boxes and counts its amount up. The Show methods open a popup
 * and call the matching setter, which picks the box through ShowBox and prepares the count through
 * CalculateRunMoney. OnFixedStep then advances runMoney to targetMoney. Big wins and money awards
 * close after timeToLive and are reset for reuse, while a jackpot waits to be closed and is
 * destroyed.
 */
namespace Kivra.Slots;

/// <summary>The award popup: a big win, a jackpot or a plain money award, whose amount counts up from 0.</summary>
public sealed partial class PopupSMAward : BasePopup
{
    public const string TEMPLATE = "Prefabs/Game/PopupSMAward";
    const int COUNT_STEPS = 75;

    ICallback.CallFunc? callback;
    Label? textMoney;
    long targetMoney, runMoney, deltaMoney;
    bool destroyOnClose;

    public static PopupSMAward ShowAwardBigwin(string title, long money, float timeToLive, string id)
    {
        // The id is part of the popup's name, so awards with different ids do not share one popup.
        var popup = Open<PopupSMAward>("PopupSMAwardBigwin" + id, TEMPLATE).Activate();
        popup.SetAwardBigwin(title, money, timeToLive);
        return popup;
    }

    public static PopupSMAward ShowAwardMoney(string title, long money, float timeToLive, string id)
    {
        var popup = Open<PopupSMAward>("PopupSMAwardMoney" + id, TEMPLATE).Activate();
        popup.SetAwardMoney(title, money, timeToLive);
        return popup;
    }

    /// <summary>Every jackpot gets a popup of its own, which stays until it is closed and is then destroyed.</summary>
    public static PopupSMAward ShowAwardJackpot(string title, long money, ICallback.CallFunc? complete)
    {
        var popup = Create<PopupSMAward>("PopupSMAwardJackpot", TEMPLATE, popupLayer).Activate();
        popup.destroyOnClose = true;
        popup.SetAwardJackpot(title, money, () => complete?.Invoke());
        return popup;
    }

    public long shownMoney => runMoney;

    /// <summary>
    /// The big-win and money setters leave the callback as it is, so it is set here. On a reused
    /// popup it stays after closing and runs at the next close too, unless replaced.
    /// </summary>
    public void SetCallback(ICallback.CallFunc? callback) => this.callback = callback;

    public void SetAwardBigwin(string title, long money, float timeToLive)
    {
        ShowBox(m_BoxBigwinAward, m_TxtBigwinTitle, title);
        CalculateRunMoney(m_TxtBigwin, money);
        Delay(timeToLive, DoRecycle);
        SoundHandler.main.PlaySFX("bigwin");
    }

    public void SetAwardMoney(string title, long money, float timeToLive)
    {
        ShowBox(m_BoxMoneyAward, m_TxtMoneyTitle, title);
        CalculateRunMoney(m_TxtMoneyContent, money);
        Delay(timeToLive, DoRecycle);
        SoundHandler.main.PlaySFX("bigwin");
    }

    public void SetAwardJackpot(string title, long money, ICallback.CallFunc? callback)
    {
        ShowBox(m_BoxJackpotAward, m_TxtJackpotTitle, title);
        m_TxtJackpot.Text = Util.FormatKoinK(money);
        CalculateRunMoney(m_TxtJackpot, money);
        this.callback = callback;
        SoundHandler.main.PlaySFX("jackpot");
    }

    public void DoDestroy() => Node.Destroy();

    protected override void OnClosed()
    {
        base.OnClosed();
        // A jackpot's callback is cleared before it runs, so closing again from inside it cannot
        // run it twice. Recycle or DoDestroy comes afterwards, so the callback can still read
        // shownMoney, which holds a partial sum if the popup was closed during the count.
        var then = callback;
        if (destroyOnClose) callback = null;
        then?.Invoke();
        if (destroyOnClose) DoDestroy();
        else Recycle();
    }

    // Amounts too small for 75 steps still count, one by one.
    void CalculateRunMoney(Label text, long money)
    {
        (textMoney, targetMoney, runMoney) = (text, money, 0);
        // Integer division: 7500 gives steps of 100 and ends after 75. 7599 gives 101, reaches
        // 7575 after 75 steps and needs one more. 100 would give steps of 1 and take 100.
        deltaMoney = Math.Max(money / COUNT_STEPS, 1);
        text.Text = Util.FormatKoinK(0);
    }

    protected override void OnFixedStep()
    {
        // Nothing moves before the first award, after the target is reached, or for an amount of
        // zero, whose label stays at the formatted 0.
        if (textMoney == null || runMoney >= targetMoney) return;
        // The cap keeps the last step from overshooting when the amount is no multiple of the
        // step.
        runMoney = Math.Min(runMoney + deltaMoney, targetMoney);
        textMoney.Text = Util.FormatKoinK(runMoney);
    }

    void ShowBox(Node box, Label titleText, string title)
    {
        // Celebrate loops without end, so the previous one has to be stopped before another is
        // started.
        StopRoutines();
        foreach (var each in (Node[])[m_BoxBigwinAward, m_BoxJackpotAward, m_BoxMoneyAward]) each.SetActive(each == box);
        titleText.Text = title;
        Run(Celebrate(box));
    }

    void Recycle()
    {
        // With the routines stopped and the amounts back at 0, OnFixedStep finds nothing left to
        // count.
        StopRoutines();
        foreach (var box in (Node[])[m_BoxBigwinAward, m_BoxJackpotAward, m_BoxMoneyAward]) box.SetActive(false);
        (runMoney, targetMoney, deltaMoney) = (0, 0, 0);
    }
}
