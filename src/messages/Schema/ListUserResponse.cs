/*
 * Carries the users of a look-up and a reqId, which is left out when 0.
 */
namespace varn.proto;

/// <summary>The users found by a look-up.</summary>
public sealed class ListUserResponse : ProtoMessage
{
    public readonly List<User> lstUser = [];
    public int reqId;

    internal override void Describe(FieldCodec field)
    {
        field.Each(1, lstUser);
        field.NonZero(2, ref reqId);
    }
}
