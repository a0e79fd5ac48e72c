/*
 * Carries one avatar's id, texts and price; Describe ties each to its field number, writing id and
 * price unconditionally.
 */
namespace varn.proto;

/// <summary>An avatar on offer.</summary>
public sealed class Avatar : ProtoMessage
{
    public int id;
    public string? name;
    public string? image;
    public int price;

    internal override void Describe(FieldCodec field)
    {
        field.Always(1, ref id);
        field.Present(2, ref name);
        field.Present(3, ref image);
        field.Always(4, ref price);
    }
}
