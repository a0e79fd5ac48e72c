namespace varn.proto;

/// <summary>The end of a hand or round at a table.</summary>
public sealed class GambResultResponse : ProtoMessage
{
    public readonly List<GambPlayerResult> lstResult = [];
    public string hostPlayer = "";

    internal override void Describe(FieldCodec field)
    {
        field.Each(1, lstResult);
        field.NonEmpty(2, ref hostPlayer);
    }
}
