/*
 * Pairs a service number, written even at 0, with the code to text, which is left out when null.
 */
namespace varn.proto;

/// <summary>What to text, and to which number.</summary>
public sealed class SmsSyntax : ProtoMessage
{
    public int serviceNumber;
    public string? serviceCode;
    public string tag = "";

    internal override void Describe(FieldCodec field)
    {
        field.Always(1, ref serviceNumber);
        field.Present(2, ref serviceCode);
        field.NonEmpty(3, ref tag);
    }
}
