/*
 * Carries the pots of a finished poker hand with its money, showdown and community card lists.
 */
namespace varn.proto;

/// <summary>The end of a poker hand.</summary>
public sealed class ListSmallPotProto : ProtoMessage
{
    public readonly List<SmallPotProto> aPots = [];
    public readonly List<long> aUserMoney = [];
    public readonly List<long> aPotMoney = [];
    public readonly List<int> aShowDown = [];
    public readonly List<int> communityCard = [];

    internal override void Describe(FieldCodec field)
    {
        field.Each(1, aPots);
        // Zeros are written like other amounts, so 50, 0, 20 comes back as three entries at the
        // same indexes.
        field.Each(2, aUserMoney);
        field.Each(3, aPotMoney);
        field.Each(4, aShowDown);
        field.Each(5, communityCard);
    }
}
