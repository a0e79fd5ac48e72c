namespace Kivra.Engine;

/// <summary>One voice. It falls silent when its node is hidden or destroyed.</summary>
public sealed class AudioSource : Component
{
    long startedAt;
    bool started;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Judged by the clock, so that it reads the same with and without an audio device.</summary>
    public bool IsPlaying => started && Clip is not null && (Loop || Stage.Clock.GetElapsedTime(startedAt).TotalSeconds < Clip.Seconds + Audio.Latency);

    /// <summary>The next sample to mix; guarded by the mixer's lock.</summary>
    internal int Cursor { get; set; }

    public void Play()
    {
        (started, startedAt) = (true, Stage.Clock.GetTimestamp());
        Audio.Start(this);
    }

    public void Stop()
    {
        started = false;
        Audio.Stop(this);
    }

    protected override void OnHidden() => Stop();

    protected override void OnDestroyed() => Stop();
}
