namespace varn.proto;

/// <summary>Cards dealt to a poker table, with the pots' amounts.</summary>
public sealed class CommonPokerProto : ProtoMessage
{
    public readonly List<int> aCard = [];
    public readonly List<long> aMoney = [];

    internal override void Describe(FieldCodec field)
    {
        field.Each(1, aCard);
        field.Each(2, aMoney);
    }
}
