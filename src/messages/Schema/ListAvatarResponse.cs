/*
 * Carries avatars and items as two lists, each entry a nested message under its list's number.
 */
namespace varn.proto;

/// <summary>The avatars and items on offer.</summary>
public sealed class ListAvatarResponse : ProtoMessage
{
    public readonly List<Avatar> lstAvatar = [];
    public readonly List<Item> lstItem = [];

    internal override void Describe(FieldCodec field)
    {
        field.Each(1, lstAvatar);
        field.Each(2, lstItem);
    }
}
