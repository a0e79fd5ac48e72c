namespace Kivra.Engine;

/// <summary>Plays clips on the nodes of its tree, one at a time, while it is shown. A finished clip holds its last pose.</summary>
public sealed class Animator(params IEnumerable<Clip> clips) : Component
{
    readonly Dictionary<string, Clip> clips = clips.ToDictionary(clip => clip.Name);
    readonly Queue<(string Name, bool Loop, Action? Complete)> queue = [];
    Clip? clip;
    Action? complete;
    bool loop;
    float time;

    /// <summary>A clip that loops from the start when nothing else was asked for.</summary>
    public string? Idle { get; init; }

    public float Speed { get; set; } = 1;
    public float Alpha { get => Node.Alpha; set => Node.Alpha = value; }
    public bool IsPlaying { get; private set; }
    public string? Current => clip?.Name;

    /// <summary>Raised with the clip's name at the end of every pass.</summary>
    public event Action<string>? Completed;

    public bool Has(string name) => clips.ContainsKey(name);

    /// <summary>Starts a clip now, dropping any that were queued. <paramref name="complete"/> is called when its first pass ends.</summary>
    public void Play(string name, bool loop = false, Action? complete = null)
    {
        queue.Clear();
        Begin(name, loop, complete);
    }

    /// <summary>Starts a clip when the pass under way, and the clips queued before it, have ended.</summary>
    public void Queue(string name, bool loop = false, Action? complete = null)
    {
        if (IsPlaying)
            queue.Enqueue((name, loop, complete));
        else
            Begin(name, loop, complete);
    }

    /// <summary>Puts the nodes back at rest, without any completion.</summary>
    public void Stop()
    {
        queue.Clear();
        clip?.Restore();
        (clip, complete, IsPlaying) = (null, null, false);
    }

    protected override void OnStarted()
    {
        if (clip is null && Idle is not null)
            Play(Idle, loop: true);
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || clip is not { } playing)
            return;
        time += Stage.DeltaTime * Speed;
        playing.Show(Math.Min(time, playing.Duration));
        if (time < playing.Duration)
            return;

        var finished = complete;
        (complete, IsPlaying, time) = (null, loop, playing.Duration > 0 ? time % playing.Duration : 0);
        if (queue.TryDequeue(out var next))
            Begin(next.Name, next.Loop, next.Complete);
        finished?.Invoke();
        Completed?.Invoke(playing.Name);
    }

    void Begin(string name, bool loops, Action? whenComplete)
    {
        var next = clips.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no clip '{name}'.");
        clip?.Restore();
        (clip, loop, complete, time, IsPlaying) = (next, loops, whenComplete, 0, true);
        next.Begin();
        next.Show(0);
    }
}
