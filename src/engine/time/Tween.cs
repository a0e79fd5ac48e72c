namespace Kivra.Engine;

/// <summary>A change over time. It starts by itself with the next frame and ends early only with its target or when killed.</summary>
public abstract class Tween
{
    private protected const float NotFinished = -1;

    static readonly List<Tween> running = [];

    readonly object? target;
    readonly long createdFrame = Stage.FrameCount;
    Action? onComplete;
    int loops = 1, run;
    bool yoyo, completed, killed;

    private protected Tween(object? target)
    {
        this.target = target is Component component ? component.Node : target;
        running.Add(this);
    }

    public static int RunningCount => running.Count(static tween => tween.IsRunning);

    public bool IsRunning => !completed && !killed && target is not Node { IsDestroyed: true };

    private protected Ease Curve { get; private set; } = Ease.OutQuad;

    private protected bool Backwards => yoyo && run % 2 == 1;

    /// <summary>Feeds the numbers between two values to a setter. A component stands for its node as the target.</summary>
    public static Tween Value(object? target, float from, float to, float seconds, Action<float> set) =>
        new ValueTween(target, seconds, () => t => set(float.Lerp(from, to, t)));

    /// <summary>Plays new tweens one after another; each reads its start value when its turn comes.</summary>
    public static Tween Sequence(object? target, params IEnumerable<Tween> steps) => new SequenceTween(target, Adopt(steps));

    /// <summary>A rest in a sequence.</summary>
    public static Tween Pause(float seconds) => Value(null, 0, 0, seconds, static _ => { });

    /// <summary>A callback in a sequence.</summary>
    public static Tween Call(Action action) => Pause(0).OnComplete(action);

    /// <summary>Stops a target's tweens where they stand, without their completions.</summary>
    public static void Kill(object target)
    {
        var key = target is Component component ? component.Node : target;
        foreach (var tween in running)
            tween.killed |= tween.target == key;
    }

    public void Kill() => killed = true;

    public Tween Eased(Ease ease)
    {
        Curve = ease;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> runs (negative: without end), each from the start value or, with yoyo, back and forth.</summary>
    public Tween Looped(int count = -1, bool yoyo = false)
    {
        (loops, this.yoyo) = (count, yoyo);
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        onComplete += action;
        return this;
    }

    internal static void StepAll()
    {
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.createdFrame != Stage.FrameCount)
                Log.Guard(tween, static it => it.AdvanceOrDie());
        }
        running.RemoveAll(static tween => !tween.IsRunning);
    }

    internal static void Clear()
    {
        running.ForEach(static tween => tween.Kill());
        running.Clear();
    }

    /// <summary>Moves on by some seconds. Returns those left over once the tween has ended, and a negative number until then.</summary>
    internal float Advance(float seconds)
    {
        if (!IsRunning)
            return seconds;
        while (IsRunning)
        {
            var left = AdvanceRun(seconds);
            if (left < 0 || !IsRunning)
                break;
            if (++run >= loops && loops >= 0)
            {
                completed = true;
                onComplete?.Invoke();
                return left;
            }
            RewindRun();
            if (left == 0 || left >= seconds)
                break;
            seconds = left;
        }
        return NotFinished;
    }

    internal void Rewind()
    {
        (run, completed) = (0, false);
        RewindRun();
    }

    private protected abstract float AdvanceRun(float seconds);

    private protected abstract void RewindRun();

    static Tween[] Adopt(IEnumerable<Tween> tweens)
    {
        Tween[] adopted = [.. tweens];
        foreach (var tween in adopted)
            running.RemoveAt(running.LastIndexOf(tween));
        return adopted;
    }

    void AdvanceOrDie()
    {
        try
        {
            Advance(Stage.DeltaTime);
        }
        catch
        {
            Kill();
            throw;
        }
    }
}
