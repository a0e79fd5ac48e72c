namespace varn.proto;

/// <summary>A payload of one text.</summary>
public sealed class CommonString : ProtoMessage
{
    public string? value;

    internal override void Describe(FieldCodec field) => field.Present(1, ref value);
}
