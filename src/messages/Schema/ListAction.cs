namespace varn.proto;

/// <summary>A container of sub-records, read by position or by sub-code.</summary>
public sealed class ListAction : ProtoMessage
{
    public readonly List<Action> aAction = [];

    internal override void Describe(FieldCodec field) => field.Each(1, aAction);
}
