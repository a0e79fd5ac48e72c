/*
 * Holds one mail or history row with its sender, date, status and title.
 */
namespace varn.proto;

/// <summary>One mail or history row.</summary>
public sealed class Message : ProtoMessage
{
    public int id;
    public string? message;
    public string? sender;
    public string? date;
    public int status;
    public string title = "";
    public string avatar = "";

    internal override void Describe(FieldCodec field)
    {
        field.Always(1, ref id);
        field.Present(2, ref message);
        field.Present(3, ref sender);
        // Number 4 is not described: if it arrives, its bytes are kept in extensionObject and
        // written back after the described fields.
        field.Present(5, ref date);
        field.Always(6, ref status);
        field.NonEmpty(7, ref title);
        field.NonEmpty(8, ref avatar);
    }
}
