namespace varn.proto;

/// <summary>
/// Reads a <see cref="CommonVectorValue"/> by position. The numbers and the texts each have their own place.
/// A payload that is too short, or a count that the payload cannot hold, throws <see cref="InvalidDataException"/>.
/// </summary>
public sealed class VectorReader(CommonVectorValue vector)
{
    int nextNumber;
    int nextText;

    public VectorReader(byte[] payload) : this(VrLibSerializer.Deserialize<CommonVectorValue>(payload))
    {
    }

    public int IntsLeft => vector.lstIntValue.Count - nextNumber;

    public int TextsLeft => vector.lstStringValue.Count - nextText;

    public long Long() => IntsLeft > 0 ? vector.lstIntValue[nextNumber++] : throw TooShort("number", nextNumber);

    public int Int() => Int(int.MinValue, int.MaxValue);

    /// <summary>A number that must lie between the two bounds, both included.</summary>
    public int Int(int min, int max)
    {
        var value = Long();
        return value >= min && value <= max
            ? (int)value
            : throw new InvalidDataException($"Number {nextNumber - 1} of the payload is {value}, outside {min} to {max}.");
    }

    public bool Bool() => Long() != 0;

    public string Text() => TextsLeft > 0 ? vector.lstStringValue[nextText++] : throw TooShort("text", nextText);

    /// <summary>A trailing number that the sender may leave out.</summary>
    public long LongOr(long fallback) => IntsLeft > 0 ? Long() : fallback;

    /// <summary>A trailing text that the sender may leave out.</summary>
    public string TextOr(string fallback) => TextsLeft > 0 ? Text() : fallback;

    /// <summary>The count of the rows that follow, each of <paramref name="stride"/> numbers; never more than are really there.</summary>
    public int Count(int stride = 1) => Int(0, (IntsLeft - 1) / stride);

    public List<int> Ints(int count) => Rows(count, row => row.Int());

    public List<long> Longs(int count) => Rows(count, row => row.Long());

    public List<string> Texts(int count) => Rows(count, row => row.Text());

    /// <summary>Reads <paramref name="count"/> rows, each of which takes at least one number or text.</summary>
    public List<T> Rows<T>(int count, Func<VectorReader, T> readRow)
    {
        if (count < 0 || count > IntsLeft + TextsLeft) throw new InvalidDataException($"The payload cannot hold {count} more rows.");
        var rows = new List<T>(count);
        while (rows.Count < count) rows.Add(readRow(this));
        return rows;
    }

    /// <summary>Passes over numbers that nothing uses.</summary>
    public VectorReader Skip(int count = 1)
    {
        if (count < 0 || count > IntsLeft) throw TooShort("number", nextNumber + count - 1);
        nextNumber += count;
        return this;
    }

    /// <summary>Moves on to the payload's last numbers, past whatever is left of a broken row before them.</summary>
    public VectorReader Last(int count) => Skip(Math.Max(IntsLeft - count, 0));

    static InvalidDataException TooShort(string kind, int position) => new($"The payload is too short: it has no {kind} {position}.");
}
