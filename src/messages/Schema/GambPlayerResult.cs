/*
 * Holds one player's balance, money, cards and position after a hand; GambResultResponse carries a
 * list of these.
 */
namespace varn.proto;

/// <summary>One player's result of a hand or round.</summary>
public sealed class GambPlayerResult : ProtoMessage
{
    public string? username;
    public long balance;
    public long money;
    public int point;
    public readonly List<int> lstCardId = [];
    public long position;
    public int tlThoi;
    public int bigWinner;

    internal override void Describe(FieldCodec field)
    {
        field.Present(1, ref username);
        field.Always(2, ref balance);
        field.Always(3, ref money);
        // A point of 0 is left out, whereas a money of 0 above is still written.
        field.NonZero(4, ref point);
        field.Each(5, lstCardId);
        field.NonZero(6, ref position);
        field.NonZero(7, ref tlThoi);
        field.NonZero(8, ref bigWinner);
    }
}
