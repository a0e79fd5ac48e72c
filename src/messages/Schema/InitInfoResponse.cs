/*
 * Carries three optional SMS syntaxes along with an error flag and its message.
 */
namespace varn.proto;

/// <summary>The SMS syntaxes for registration, password recovery and gifts.</summary>
public sealed class InitInfoResponse : ProtoMessage
{
    public SmsSyntax? smsDK;
    public SmsSyntax? smsRecoverPwd;
    public SmsSyntax? smsTang;
    public bool hasError;
    public string message = "";

    internal override void Describe(FieldCodec field)
    {
        field.Present(1, ref smsDK);
        field.Present(2, ref smsRecoverPwd);
        field.Present(3, ref smsTang);
        // False is written too, so a payload without an error still holds field 4.
        field.Always(4, ref hasError);
        field.NonEmpty(5, ref message);
    }
}
