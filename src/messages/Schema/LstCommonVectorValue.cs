/*
 * Wraps several CommonVectorValue messages so that they travel as a single one.
 */
namespace varn.proto;

/// <summary>A list of generic payloads.</summary>
public sealed class LstCommonVectorValue : ProtoMessage
{
    public readonly List<CommonVectorValue> lstCommonVector = [];

    internal override void Describe(FieldCodec field) => field.Each(1, lstCommonVector);
}
