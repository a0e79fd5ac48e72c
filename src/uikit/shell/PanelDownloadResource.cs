namespace Kivra.UiKit;

/// <summary>The packs' download progress. It covers its parent, a tile or the launcher, which shows it; it hides by itself.</summary>
public sealed class PanelDownloadResource : GameListener
{
    ProgressBar m_ImgFill = null!;
    Label m_TxtFill = null!;

    public void SetActive(bool active) => Node.SetActive(active);

    public void SetProgress(float amount)
    {
        m_ImgFill.Amount = amount;
        m_TxtFill.Text = ProgressBar.Percent(amount);
    }

    public override bool ProcessNetData(int id, object? data)
    {
        if (id == NetData.DOWNLOAD_RESOURCE_CHANGE && data is float amount) SetProgress(amount);
        if (id is NetData.DOWNLOAD_RESOURCE_CLOSE or NetData.DOWNLOAD_RESOURCE_DONE) SetActive(false);
        return base.ProcessNetData(id, data);
    }

    protected override Node Build() => Layer(Column(6, m_TxtFill = Theme.MoneyLabel("0%"), m_ImgFill = new ProgressBar(120))
        .Padded(16, 12).Filled(Theme.Ink.WithAlpha(0.88f), 16).Rimmed(Theme.FaintGold, 1.5f));
}
