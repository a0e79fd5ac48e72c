namespace varn.proto;

/// <summary>One sub-record of a <see cref="ListAction"/>: a sub-code and a whole encoded message.</summary>
public sealed class Action : ProtoMessage
{
    public int service;
    public byte[]? data;

    internal override void Describe(FieldCodec field)
    {
        field.NonZero(1, ref service);
        field.Present(2, ref data);
    }
}
