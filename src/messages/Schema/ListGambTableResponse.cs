/*
 * Carries table rows with a balance that is written even at 0, plus reqId and gameCode, which are
 * left out at their defaults.
 */
namespace varn.proto;

/// <summary>A table list with the player's balance.</summary>
public sealed class ListGambTableResponse : ProtoMessage
{
    public readonly List<GambTable> lstTable = [];
    public long balance;
    public int reqId;
    public string gameCode = "";

    internal override void Describe(FieldCodec field)
    {
        field.Each(1, lstTable);
        field.Always(2, ref balance);
        field.NonZero(3, ref reqId);
        field.NonEmpty(4, ref gameCode);
    }
}
