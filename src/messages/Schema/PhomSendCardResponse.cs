/*
 * Carries the lay-offs of one move, with username and turn, which are left out when null but
 * written when empty.
 */
namespace varn.proto;

/// <summary>The lay-offs of one Phom move.</summary>
public sealed class PhomSendCardResponse : ProtoMessage
{
    public readonly List<PhomSendCard> lstSendCard = [];
    public string? username;
    public string? turn;

    internal override void Describe(FieldCodec field)
    {
        field.Each(1, lstSendCard);
        field.Present(2, ref username);
        field.Present(3, ref turn);
    }
}
