namespace Kivra.Core;

// The loading overlay: it blocks taps at once, and shows its spinner only when the wait gets long.
public abstract partial class NetHandler
{
    public const float TIMEOUT_SEC = 5;

    protected Node m_GoLoading = null!, m_GoCircle = null!;
    protected Label m_TvLoading = null!;
    float timeout;
    bool infinity;
    Routine? spinnerCall;
    Callback? notReceiveDataCB;

    public bool IsLoading => m_GoLoading.ActiveSelf;

    public void ShowLoadingNow() => ShowLoading(0);

    public void ShowLoading(float delay)
    {
        if (delay <= 0) HideLoading();
        timeout = 0;
        if (IsLoading) return;
        m_GoLoading.SetActive(true);
        if (delay <= 0) m_GoCircle.SetActive(true);
        else spinnerCall = Delay(delay, () => m_GoCircle.SetActive(true));
    }

    public void HideLoading()
    {
        spinnerCall?.Cancel();
        (timeout, infinity) = (0, false);
        m_GoLoading.SetActive(false);
        m_GoCircle.SetActive(false);
        m_TvLoading.Text = "";
    }

    /// <summary>Exempts the overlay now showing from its time-out and from being hidden by answers.</summary>
    public void SetInfinity(bool flag) => infinity = flag;

    public void SetLoadingContent(string text) => m_TvLoading.Text = text;

    /// <summary>Called once, when the overlay next times out.</summary>
    public void SetNotReceiveDataCallback(Callback? callback) => notReceiveDataCB = callback;

    void CheckTimeout(float seconds)
    {
        if (!IsLoading) return;
        timeout += seconds;
        if (timeout < TIMEOUT_SEC || infinity) return;
        HideLoading();
        var callback = notReceiveDataCB;
        notReceiveDataCB = null;
        callback?.Invoke();
    }
}
