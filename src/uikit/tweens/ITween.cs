namespace Kivra.UiKit;

/// <summary>A tween that a template sets up. Unless it is given another target, it works on the node it is attached to.</summary>
public abstract class ITween : Component
{
    public event Action? m_OnShown;

    event Action? m_OnTweenComplete;

    /// <summary>True from the start of a run until one completes; a run that is stopped does not complete.</summary>
    public bool onTween { get; private set; }

    /// <summary>The number of runs: 0 and 1 run once, -1 without end.</summary>
    public int m_Loop { get; set => field = Math.Max(value, -1); }

    public bool m_AutoplayOnShown { get; set; } = true;

    public void Play(float delay = 0)
    {
        StopRoutines();
        if (delay > 0)
            Delay(delay, PlayTween);
        else
            PlayTween();
    }

    /// <summary>Stops a run where it is, without completing it.</summary>
    public void Stop()
    {
        StopRoutines();
        StopTween();
        onTween = false;
    }

    public void AddTweenCompleteListener(Action listener) => m_OnTweenComplete += listener;

    /// <summary>The runs that a start plays; <see cref="m_Loop"/> unless the kind always runs once.</summary>
    protected virtual int Runs => m_Loop;

    protected abstract void PlayTween();

    protected abstract void StopTween();

    protected void Follow(Tween tween)
    {
        onTween = true;
        tween.Looped(Runs).OnComplete(() =>
        {
            onTween = false;
            m_OnTweenComplete?.Invoke();
        });
    }

    protected override void OnShown()
    {
        if (m_AutoplayOnShown)
            Play();
        m_OnShown?.Invoke();
    }
}
