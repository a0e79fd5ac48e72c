/*
 * Supplies the two kinds of tween that Tween's static methods build, each advancing one run and
 * returning either a negative number or the seconds left over, which a sequence passes to its next
 * step.
 */
namespace Kivra.Engine;

/// <summary>Drives one setter. <paramref name="begin"/> reads the start value and is asked once, when the tween first runs.</summary>
sealed class ValueTween(object? target, float duration, Func<Action<float>> begin) : Tween(target)
{
    Action<float>? apply;
    float elapsed;

    private protected override float AdvanceRun(float seconds)
    {
        apply ??= begin();
        elapsed += seconds;
        if (elapsed < duration)
        {
            apply(Curve.At(Backwards ? 1 - elapsed / duration : elapsed / duration));
            return NotFinished;
        }
        apply(Backwards ? 0 : 1);
        // With a duration of 0.5, going from 0.4 by 0.3 leaves 0.2 for the next run.
        return duration > 0 ? elapsed - duration : seconds;
    }

    private protected override void RewindRun() => elapsed = 0;
}

sealed class SequenceTween(object? target, Tween[] steps) : Tween(target)
{
    int current;

    private protected override float AdvanceRun(float seconds)
    {
        for (; current < steps.Length && IsRunning; current++)
        {
            if ((seconds = steps[current].Advance(seconds)) < 0)
                return NotFinished;
        }
        return seconds;
    }

    private protected override void RewindRun()
    {
        current = 0;
        // Steps left completed would be skipped on the next run.
        Array.ForEach(steps, static step => step.Rewind());
    }
}
