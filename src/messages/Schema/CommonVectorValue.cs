/*
 * Holds numbers and texts in two separate lists. Of starts a payload, Add appends and returns the
 * same object for chaining, and Read hands out a reader over it.
 */
namespace varn.proto;

/// <summary>The generic payload: numbers and texts whose meaning each command fixes by position.</summary>
public sealed class CommonVectorValue : ProtoMessage
{
    public readonly List<long> lstIntValue = [];
    public readonly List<string> lstStringValue = [];

    public static CommonVectorValue Of(params IEnumerable<long> numbers) => new CommonVectorValue().Add(numbers);

    public static CommonVectorValue Of(IEnumerable<int> numbers) => new CommonVectorValue().Add(numbers);

    public static CommonVectorValue Of(params IEnumerable<string> texts) => new CommonVectorValue().Add(texts);

    public CommonVectorValue Add(params IEnumerable<long> numbers)
    {
        lstIntValue.AddRange(numbers);
        return this;
    }

    /// <summary>
    /// Widens each int, because the list and the wire hold longs.
    /// </summary>
    public CommonVectorValue Add(IEnumerable<int> numbers) => Add(numbers.Select(number => (long)number));

    public CommonVectorValue Add(params IEnumerable<string> texts)
    {
        lstStringValue.AddRange(texts);
        return this;
    }

    /// <summary>A new reader, standing at the start of both lists.</summary>
    public VectorReader Read() => new(this);

    /// <summary>
    /// The order between numbers and texts is not kept: Of(5).Add("a").Add(7) is written as 5, 7
    /// and then "a".
    /// </summary>
    internal override void Describe(FieldCodec field)
    {
        field.Each(1, lstIntValue);
        field.Each(2, lstStringValue);
    }
}
