/*
 * Holds the run that tweens of one property share: a subclass names the targets, how a value is
 * set and which tween leads to the end value. Play reaches PlayTween, which puts each target at
 * its start before following its tween.
 */
namespace Kivra.UiKit;

/// <summary>A tween of one property from a start value to an end value.</summary>
public abstract class TweenBetween<T>(T start, T end, float seconds) : ITween
{
    const float Shortest = 0.02f;

    public T from { get; set; } = start;
    public T to { get; set; } = end;
    /// <summary>
    /// The setter raises 0 to 0.02; the constructor's seconds initialise the backing field
    /// directly, without passing through it.
    /// </summary>
    public float duration { get; set => field = Math.Max(value, Shortest); } = seconds;

    protected abstract IEnumerable<Node> Targets { get; }

    public void SetFrom(T value) => from = value;

    public void SetTo(T value) => to = value;

    public void SetDuration(float value) => duration = value;

    /// <summary>Puts the target into a state at once.</summary>
    public void DoReset(T value)
    {
        foreach (var target in Targets)
            Apply(target, value);
    }

    protected abstract void Apply(Node target, T value);

    protected override void StopTween()
    {
        foreach (var target in Targets)
            target.KillTweens();
    }

    protected abstract Tween Start(Node target);

    protected override void PlayTween()
    {
        foreach (var target in Targets)
        {
            // An earlier tween must go first, or it would keep writing over the start value.
            target.KillTweens();
            Apply(target, from);
            Follow(Start(target));
        }
    }
}
