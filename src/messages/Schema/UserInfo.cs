/*
 * Carries a user's items and balance; the balance is written even when it is 0.
 */
namespace varn.proto;

/// <summary>A user's items and balance.</summary>
public sealed class UserInfo : ProtoMessage
{
    public readonly List<Item> lstItem = [];
    public long balance;

    internal override void Describe(FieldCodec field)
    {
        field.Each(1, lstItem);
        field.Always(2, ref balance);
    }
}
