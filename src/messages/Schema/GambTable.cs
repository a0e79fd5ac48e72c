/*
 * Holds one table's blind, player counts and flags, as ListGambTableResponse lists them.
 */
namespace varn.proto;

/// <summary>A row of a table list.</summary>
public sealed class GambTable : ProtoMessage
{
    public int id;
    public int roomId;
    public long blind;
    public int numPlayer;
    public int maxPlayer;
    public int isPlaying;
    public int isLocked;
    public int isQuick;

    internal override void Describe(FieldCodec field)
    {
        field.Always(1, ref id);
        field.Always(2, ref roomId);
        field.Always(3, ref blind);
        field.Always(4, ref numPlayer);
        field.Always(5, ref maxPlayer);
        field.Always(6, ref isPlaying);
        field.Always(7, ref isLocked);
        // Only this field is dropped at 0; the seven before it are written whatever their value.
        field.NonZero(8, ref isQuick);
    }
}
