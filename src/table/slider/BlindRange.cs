namespace Kivra.Table;

/// <summary>
/// The amount at a slider's position: over a free range, rounded down to a unit of 10 (below 1000) or 100; or an entry of a fixed
/// list. Worked out exactly, so that the top of the slider reaches the top of a large range.
/// </summary>
public static class BlindRange
{
    public static long Unit(long max) => max < 1000 ? 10 : 100;

    public static long AmountAt(float value, long min, long max)
    {
        var unit = Unit(max);
        var amount = (long)decimal.Truncate((decimal)value * (max - min) + min);
        return Math.Clamp(amount / unit * unit, min, max);
    }

    /// <summary>The list's entry nearest the position, a half going to the even neighbour.</summary>
    public static int IndexAt(float value, int count) => Math.Min((int)Math.Round((decimal)value * count, MidpointRounding.ToEven), count - 1);

    /// <summary>The position a step of the list's index gives.</summary>
    public static float ValueOfIndex(int index, int count) => index >= count - 1 ? 1 : index <= 0 ? 0 : (float)index / count;
}
