namespace Kivra.Screens;

/// <summary>The banners' carousel. While it is open it moves on by itself every 10 seconds; a swipe restarts the wait.</summary>
public sealed partial class PanelHomeEvent : Component
{
    const float SLIDE_SECONDS = 10, MOVE_SECONDS = 0.3f;

    float timeSlide, timeRun;

    public int lastIndex { get; private set; }

    /// <summary>From the end of the fade-in to the end of the fade-out.</summary>
    public bool onOpen { get; private set; }

    /// <summary>An empty list leaves the banners that are shown.</summary>
    public void SetData(List<HomeEventData> lstEvent)
    {
        if (lstEvent.Count == 0) return;
        lastIndex = 0;
        m_IndicatorView.AddItem(lstEvent.Count, 0);
        m_IndicatorView.SetActive(lstEvent.Count >= 2);
        foreach (var child in m_GroupEvent.Children) child.SetActive(false);
        for (var i = 0; i < lstEvent.Count; i++)
        {
            var cell = m_GroupEvent.Children.ElementAtOrDefault(i) ?? CellHomeEvent.Load(m_GroupEvent);
            cell.SetActive(true);
            cell.Get<CellHomeEvent>()!.SetData(lstEvent[i]);
        }
        m_ScrollHelper.DoReset(resetPosition: true);
        m_ScrollHelper.SetBounceBackCallback(SetIndex);
        m_ScrollHelper.CalculateChildPosition();
        timeSlide = timeRun = lstEvent.Count >= 2 ? SLIDE_SECONDS : 0;
    }

    public void SetIndex(int index)
    {
        lastIndex = index;
        m_IndicatorView.Focus(index);
        timeRun = timeSlide;
    }

    public void StartDownloadResource(string gamePending)
    {
        foreach (var cell in m_GroupEvent.Children.Select(child => child.Get<CellHomeEvent>()).OfType<CellHomeEvent>())
            cell.StartDownloadResource(gamePending);
    }

    /// <summary>Opens the carousel when it is closed, and closes it when it is open.</summary>
    public void PlayTween()
    {
        if (m_TweenFocus.onTween || m_TweenFade.onTween) return;
        (onOpen ? m_TweenFade : m_TweenFocus).Play();
    }

    public void SetActive(bool active) => Node.SetActive(active);

    protected override void OnCreated()
    {
        m_TweenFocus.AddTweenCompleteListener(() => onOpen = true);
        m_TweenFade.AddTweenCompleteListener(() => onOpen = false);
    }

    protected override void OnFrame()
    {
        if (timeSlide <= 0 || !onOpen) return;
        timeRun -= Stage.DeltaTime;
        if (timeRun > 0) return;
        timeRun = timeSlide;
        var next = lastIndex + 1 < m_ScrollHelper.numChild ? lastIndex + 1 : 0;
        m_ScrollHelper.ScrollToChildX(next, MOVE_SECONDS, () => SetIndex(next));
    }
}
