/*
 * Play resets the position and shows a picture at once; after that OnFixedStep collects time and
 * calls ShowNextFrame whenever a picture's time is up. ShowNextFrame also ends passes, counts
 * loops and calls the complete listeners. Frames must be set before Play, which does nothing but
 * clear onPlay when the list is empty.
 */
namespace Kivra.UiKit;

/// <summary>Plays a list of pictures on its own picture node, or on the one it is attached to.</summary>
public sealed class FrameByFrame : Component
{
    readonly List<Sprite> m_Frames = [];
    int idxNext;
    float timeRun;

    public event Action? m_OnShown;

    event Action? m_OnComplete;

    public int m_FPS { get; set => field = Math.Max(value, 1); } = 24;
    public bool m_SetNativeSize { get; set; } = true;
    public Picture imageTarget => (Picture)Node;

    /// <summary>The extra passes left; negative means without end.</summary>
    public int loop { get; private set; } = -1;

    public int numFrame => m_Frames.Count;
    public bool onPlay { get; private set; }

    public void Play(int loop = 0, int frameIndex = 0)
    {
        onPlay = numFrame > 0;
        if (!onPlay)
            return;
        (idxNext, this.loop, timeRun) = (Math.Max(frameIndex, 0), loop, 0);
        ShowNextFrame();
    }

    public void Stop() => onPlay = false;

    public void Stop(bool active)
    {
        Stop();
        SetActive(active);
    }

    public void SetActive(bool active) => Node.SetActive(active);

    public void GotoFrame(int frameIndex)
    {
        // The cast turns a negative index into a huge number, so one test rejects both ends;
        // GotoLastFrame on an empty list passes -1 and changes nothing.
        if ((uint)frameIndex < numFrame)
            imageTarget.Sprite = m_Frames[frameIndex];
    }

    public void GotoFirstFrame() => GotoFrame(0);

    public void GotoLastFrame() => GotoFrame(numFrame - 1);

    public void SetFrames(IReadOnlyList<Sprite>? frames)
    {
        // A null or empty list keeps the old frames.
        if (frames is { Count: > 0 })
            ClearFrames();
        AddFrames(frames);
    }

    public void AddFrames(IReadOnlyList<Sprite>? frames) => m_Frames.AddRange(frames ?? []);

    public void ClearFrames() => m_Frames.Clear();

    public void SetFPS(int fps) => m_FPS = fps;

    public void SetNativeSize(bool check) => m_SetNativeSize = check;

    /// <summary>The listener is called at the end of every pass.</summary>
    public void AddCompleteListener(Action listener) => m_OnComplete += listener;

    public void InvokeCompleteListener() => m_OnComplete?.Invoke();

    protected override Node Build() => new Picture();

    protected override void OnShown() => m_OnShown?.Invoke();

    protected override void OnFixedStep()
    {
        // At 24 FPS a picture changes once timeRun reaches 1/24 s; at most one picture is passed
        // per step.
        if (!onPlay || (timeRun += Stage.FixedStep) * m_FPS < 1)
            return;
        timeRun = 0;
        ShowNextFrame();
    }

    void ShowNextFrame()
    {
        if (numFrame == 0)
        {
            Stop();
            return;
        }
        // The end is noticed only when the picture after the last is due, so the last one stays
        // its full time.
        if (idxNext >= numFrame)
        {
            // With loop 0 the first end gives -1 and stops; with 2 the counts 1, 0, -1 make three
            // passes. A negative loop is not decremented.
            var wasLastPass = loop >= 0 && --loop < 0;
            (idxNext, onPlay) = (0, !wasLastPass);
            // State is settled before the listeners run, so one that calls Play on the last pass
            // starts afresh and the return below leaves it alone.
            InvokeCompleteListener();
            if (wasLastPass)
                return;
        }
        GotoFrame(idxNext++);
        if (m_SetNativeSize)
            imageTarget.SetNativeSize();
    }
}
