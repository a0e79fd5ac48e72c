namespace varn.proto;

/// <summary>A payload of one number.</summary>
public sealed class CommonInt : ProtoMessage
{
    public long value;

    internal override void Describe(FieldCodec field) => field.Always(1, ref value);
}
