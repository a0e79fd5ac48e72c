/*
 * Describes one pot by its money, the winner's money, its index and the winning positions.
 */
namespace varn.proto;

/// <summary>One poker pot and its winners.</summary>
public sealed class SmallPotProto : ProtoMessage
{
    public long potMoney;
    public long winnerMoney;
    public int index;
    public readonly List<int> aWinnerPosition = [];

    internal override void Describe(FieldCodec field)
    {
        field.NonZero(1, ref potMoney);
        field.NonZero(2, ref winnerMoney);
        // Index 0 is left out and reads back as 0.
        field.NonZero(3, ref index);
        field.Each(4, aWinnerPosition);
    }
}
