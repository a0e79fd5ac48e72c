namespace Kivra.Slots;

/// <summary>One pay line over the reels: its path, a label on it (a won amount), and its number tab, which previews it.</summary>
public sealed partial class SMPayLine : Component
{
    const float FADE = 0.25f, PREVIEW_HOLD = 1;

    ICallback.CallFunc3<int, SMPayLine>? onPreviewCallback;
    Routine? preview;
    bool readyToPreview = true;

    public int id => m_Id;
    public bool isShown => m_Image.ActiveSelf && m_Image.Alpha > 0;
    public float alpha => m_Image.ActiveSelf ? m_Image.Alpha : 0;

    /// <summary>The text drawn on the line, empty when it carries none.</summary>
    public string label => m_Label.Parent!.ActiveSelf ? m_Label.Text : "";

    public void SetActive(bool active)
    {
        m_Image.KillTweens();
        m_Image.SetActive(active);
        m_Image.Alpha = active ? 1 : 0;
    }

    public void SetLabel(string text)
    {
        m_Label.Text = text;
        m_Label.Parent!.SetActive(text.Length > 0);
    }

    public void SetOnPreviewCallback(ICallback.CallFunc3<int, SMPayLine>? callback) => onPreviewCallback = callback;

    public void DoClick()
    {
        if (readyToPreview) onPreviewCallback?.Invoke(m_Id, this);
    }

    public void PlayPreview()
    {
        StopPreview();
        SetActive(true);
        SetLabel("");
        readyToPreview = false;
        m_Image.Alpha = 0;
        preview = Run(Preview());
    }

    public void StopPreview()
    {
        preview?.Cancel();
        SetActive(false);
        readyToPreview = true;
    }

    // Timed waits beside the fades keep the preview to its schedule; waiting on a fade's end would add a frame at every link.
    IEnumerable<Wait> Preview()
    {
        m_Image.FadeTo(1, FADE);
        yield return Wait.Seconds(FADE);
        yield return Wait.Seconds(PREVIEW_HOLD);
        m_Image.FadeTo(0, FADE);
        yield return Wait.Seconds(FADE);
        readyToPreview = true;
    }
}
