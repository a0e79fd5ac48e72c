namespace Kivra.Core;

public static partial class Util
{
    public static int RandomInt(int fromInclusive, int toInclusive, int time = 1) => (int)RandomLong(fromInclusive, toInclusive, time);

    /// <summary>A draw rounded to the nearest integer: each end comes out half as often as an inner value.</summary>
    public static long RandomLong(long fromInclusive, long toInclusive, int time = 1)
    {
        // Single precision can round a large end outwards.
        var draw = (long)MathF.Round(RandomFloat(fromInclusive, toInclusive, time));
        return Math.Clamp(draw, Math.Min(fromInclusive, toInclusive), Math.Max(fromInclusive, toInclusive));
    }

    /// <summary>Draws <paramref name="time"/> times and keeps the last draw.</summary>
    public static float RandomFloat(float fromInclusive, float toInclusive, int time = 1)
    {
        var draw = Stage.Random.NextSingle();
        for (var i = 1; i < time; i++) draw = Stage.Random.NextSingle();
        return fromInclusive + draw * (toInclusive - fromInclusive);
    }

    public static List<int> Shuffle(int fromInclusive, int toExclusive, int time = 1)
    {
        List<int> numbers = [.. Enumerable.Range(fromInclusive, Math.Max(toExclusive - fromInclusive, 0))];
        for (var i = numbers.Count - 1; i >= 1; i--)
        {
            var j = RandomInt(0, i, time);
            (numbers[i], numbers[j]) = (numbers[j], numbers[i]);
        }
        return numbers;
    }

    /// <summary>Every choice of <paramref name="k"/> elements, in lexicographic order of their positions.</summary>
    public static List<List<T>> GetCombinationOfAList<T>(int k, IReadOnlyList<T>? list)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(k);
        List<List<T>> combinations = [];
        if (list is { Count: > 0 }) Extend([], 0);
        return combinations;

        void Extend(List<T> chosen, int from)
        {
            if (chosen.Count == k)
            {
                combinations.Add(chosen);
                return;
            }
            for (var i = from; i <= list.Count - (k - chosen.Count); i++) Extend([.. chosen, list[i]], i + 1);
        }
    }

    public static List<int> ConvertListLongToListInt(IEnumerable<long> list) => [.. list.Select(value => (int)value)];

    public static List<long> ConvertListIntToListLong(IEnumerable<int> list) => [.. list.Select(value => (long)value)];
}
