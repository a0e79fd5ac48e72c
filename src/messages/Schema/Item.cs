/*
 * Describes an item for the lists in UserInfo, JoinRoomRpgResponse and ListAvatarResponse.
 */
namespace varn.proto;

/// <summary>An item that can be owned or bought.</summary>
public sealed class Item : ProtoMessage
{
    public int id;
    public string name = "";
    public string desc = "";
    public int quantity;
    public int expired;
    public int price;
    public int posX;
    public int posY;

    internal override void Describe(FieldCodec field)
    {
        field.Always(1, ref id);
        field.NonEmpty(2, ref name);
        field.NonEmpty(3, ref desc);
        // A quantity of 0 goes on the wire, unlike a price or position of 0 below.
        field.Always(4, ref quantity);
        field.NonZero(5, ref expired);
        field.NonZero(6, ref price);
        field.NonZero(7, ref posX);
        field.NonZero(8, ref posY);
    }
}
