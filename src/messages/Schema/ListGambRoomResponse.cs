/*
 * Spreads a room list over five lists, where the same index in each stands for one room.
 */
namespace varn.proto;

/// <summary>A room list as five parallel lists.</summary>
public sealed class ListGambRoomResponse : ProtoMessage
{
    public readonly List<int> lstRoom1 = [];
    public readonly List<int> lstRoom2 = [];
    public readonly List<int> lstRoom3 = [];
    public string gameType = "";
    public readonly List<string> lstRoom4 = [];
    public readonly List<int> lstRoom5 = [];

    internal override void Describe(FieldCodec field)
    {
        field.Each(1, lstRoom1);
        field.Each(2, lstRoom2);
        field.Each(3, lstRoom3);
        field.NonEmpty(4, ref gameType);
        // Empty texts are written as well, since dropping one would shift the later entries
        // against the other four lists.
        field.Each(5, lstRoom4);
        field.Each(6, lstRoom5);
    }
}
