namespace varn.proto;

/// <summary>The users and items of a joined room.</summary>
public sealed class JoinRoomRpgResponse : ProtoMessage
{
    public readonly List<User> lstUser = [];
    public readonly List<Item> lstItem = [];

    internal override void Describe(FieldCodec field)
    {
        field.Each(1, lstUser);
        field.Each(2, lstItem);
    }
}
