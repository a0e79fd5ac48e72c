/*
 * Holds version and message texts about updating the client, and a wap text. Null texts are left
 * out, while an empty one is sent as a field of length 0.
 */
namespace varn.proto;

/// <summary>Advice to update the client.</summary>
public sealed class Version : ProtoMessage
{
    public string? versionRcmUpdate;
    public string? versionForceUpdate;
    public string? msgRcmUpdate;
    public string? msgForceUpdate;
    public string? wap;

    internal override void Describe(FieldCodec field)
    {
        field.Present(1, ref versionRcmUpdate);
        field.Present(2, ref versionForceUpdate);
        field.Present(3, ref msgRcmUpdate);
        field.Present(4, ref msgForceUpdate);
        field.Present(5, ref wap);
    }
}
