namespace Kivra.UiKit;

/// <summary>A timed wait panel: a title and a bar that fills over the time that is left, then fades. It lets taps through to the table.</summary>
public sealed partial class PopupWait : BasePopup
{
    public const string NAME = "PopupWaitNormal", TEMPLATE = "Prefabs/Game/" + NAME;

    float mTotalTime, mRemainTime, mCountTime;

    /// <summary>The panel is counting.</summary>
    public bool onRun { get; private set; }

    /// <summary>The part of the whole time that has passed, as the bar shows it.</summary>
    public float progress => goProress.Amount;

    /// <summary>Opens or restarts the panel, or with <paramref name="show"/> false fades an open one.</summary>
    public static void Show(bool show, long timetotal, long timereamin, string title)
    {
        if (!show)
        {
            if (popupLayer.Find(NAME)?.Get<PopupWait>() is { } open)
            {
                open.onRun = false;
                open.DoRecycle();
            }
            return;
        }
        // Shown again where it lies: a popup opened above it stays above.
        var popup = Open<PopupWait>(NAME, TEMPLATE);
        popup.Node.SetActive(true);
        popup.SetInfo(timetotal, timereamin, title);
    }

    protected override void OnShown() { }

    public void SetInfo(long timetotal, long timereamin, string title)
    {
        m_TxtTitle.Text = title;
        (mTotalTime, mRemainTime) = (timetotal, timereamin);
        mCountTime = mTotalTime - mRemainTime;
        if (timereamin <= 0 || timetotal <= 0)
        {
            onRun = false;
            DoRecycle();
            return;
        }
        onRun = true;
        goProress.Amount = mCountTime / mTotalTime;
    }

    protected override void OnFrame()
    {
        if (!onRun) return;
        mCountTime += Stage.DeltaTime;
        if (mCountTime >= mTotalTime)
        {
            DoRecycle();
            onRun = false;
            return;
        }
        goProress.Amount = mCountTime / mTotalTime;
    }
}
