/*
 * Carries the dealer's position, blinds, users, cards and turn of one deal, with Describe giving
 * each its field number.
 */
namespace varn.proto;

/// <summary>The deal of a poker or xi to hand.</summary>
public sealed class DealHoleCards : ProtoMessage
{
    public int dealerPosition;
    public long smallBlind;
    public long bigBlind;
    public long smallBlindPos;
    public readonly List<long> bigBlindPos = [];
    public readonly List<int> listUser = [];
    public readonly List<int> cards = [];
    public readonly List<long> turn = [];
    public readonly List<string> aUsername = [];

    internal override void Describe(FieldCodec field)
    {
        // Zero is left out when writing, so a reader cannot tell position 0 from a missing field;
        // both give 0.
        field.NonZero(1, ref dealerPosition);
        field.NonZero(2, ref smallBlind);
        field.NonZero(3, ref bigBlind);
        field.NonZero(4, ref smallBlindPos);
        field.Each(5, bigBlindPos);
        field.Each(6, listUser);
        field.Each(7, cards);
        field.Each(8, turn);
        field.Each(9, aUsername);
    }
}
