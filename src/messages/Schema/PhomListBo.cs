/*
 * Carries Phom melds, one CommonVectorValue each, with userHa and turn, which are written only
 * when not empty.
 */
namespace varn.proto;

/// <summary>Phom melds, one vector of cards each.</summary>
public sealed class PhomListBo : ProtoMessage
{
    public readonly List<CommonVectorValue> listPhom = [];
    public string userHa = "";
    public string turn = "";

    internal override void Describe(FieldCodec field)
    {
        field.Each(1, listPhom);
        field.NonEmpty(2, ref userHa);
        field.NonEmpty(3, ref turn);
    }
}
