/*
 * Maps the fraction of time passed to the fraction of the way covered; each curve starts at 0 and
 * ends at 1. The Out curves and the two halves of most InOut ones are derived from the In curves.
 */
namespace Kivra.Engine;

public enum Ease { Linear, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutSine, InBack, OutBack, InOutBack, OutBounce }

public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>How far along a move is when the fraction <paramref name="t"/> of its time has passed.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutQuad => Reversed(Ease.InQuad, t),
        Ease.OutCubic => Reversed(Ease.InCubic, t),
        Ease.OutBack => Reversed(Ease.InBack, t),
        Ease.InOutQuad => BothEnds(Ease.InQuad, t),
        Ease.InOutBack => BothEnds(Ease.InBack, t),
        Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
        Ease.OutBounce => 1 - MathF.Abs(MathF.Cos(3.5f * MathF.PI * MathF.Pow(t, 1.5f))) * (1 - t) * (1 - t),
        _ => t,
    };

    static float Reversed(Ease ease, float t) => 1 - ease.At(1 - t);

    /// <summary>
    /// InQuad at 0.25 gives 0.5 squared, halved: 0.125. At 0.75 the mirrored half gives 0.5 + 0.75
    /// / 2 = 0.875.
    /// </summary>
    static float BothEnds(Ease ease, float t) => t < 0.5f ? ease.At(t * 2) / 2 : 0.5f + Reversed(ease, t * 2 - 1) / 2;
}
