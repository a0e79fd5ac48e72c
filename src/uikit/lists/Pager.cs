namespace Kivra.UiKit;

/// <summary>The page number between a previous and a next button, each shown only when there is such a page.</summary>
public sealed class Pager(Action onPrev, Action onNext) : Component
{
    readonly Label m_TxtPage = Theme.Bold();
    readonly Button m_GoPrev = Theme.IconButton("back", onPrev, 42).Named("PrevPage");
    readonly Button m_GoNext = Theme.IconButton("next", onNext, 42).Named("NextPage");

    public void Show(int page, bool hasPrev, bool hasNext)
    {
        m_TxtPage.Text = $"{page}";
        m_GoPrev.SetActive(hasPrev);
        m_GoNext.SetActive(hasNext);
    }

    /// <summary>No page is known yet.</summary>
    public void Clear()
    {
        Show(0, hasPrev: false, hasNext: false);
        m_TxtPage.Text = "";
    }

    protected override Node Build() => Group(
        m_GoPrev.Anchored(Anchor.Left).Hidden(),
        Theme.Pill(72, 38).Holding(m_TxtPage.Stretched(6)),
        m_GoNext.Anchored(Anchor.Right).Hidden()).Sized(180, 44);
}
