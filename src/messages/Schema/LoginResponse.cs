/*
 * Serves both steps of sign-in with one type: an answer with just the seed, then one with the
 * user, version, SMS and event data. Since no field is written at its default, the first answer
 * holds only what was set.
 */
namespace varn.proto;

/// <summary>The sign-in answer: first only the seed (<see cref="genSeed"/>), then everything else.</summary>
public sealed class LoginResponse : ProtoMessage
{
    public Version? version;
    public readonly List<SmsSyntax> smsNap = [];
    public User? user;
    public int seedCode;
    public bool genSeed;
    public int eventType;
    public string eventDesc = "";
    public string eventUrl = "";
    public readonly List<string> lstDisableGame = [];
    public string authentic = "";
    public SmsSyntax? vipSMS;
    public bool thecao;
    public string vipMsg = "";
    public string lagInfor = "";
    public bool hasKM;
    public int payment;
    public int unreadMsg;

    internal override void Describe(FieldCodec field)
    {
        field.Present(1, ref version);
        field.Each(2, smsNap);
        field.Present(3, ref user);
        // A seed of 0 is not sent and reads back as the initial 0.
        field.NonZero(4, ref seedCode);
        // Only true is written; a reader gets false from a missing field and from an explicit 0
        // alike.
        field.WhenTrue(5, ref genSeed);
        field.NonZero(6, ref eventType);
        field.NonEmpty(7, ref eventDesc);
        field.NonEmpty(8, ref eventUrl);
        field.Each(9, lstDisableGame);
        field.NonEmpty(10, ref authentic);
        field.Present(11, ref vipSMS);
        field.WhenTrue(12, ref thecao);
        field.NonEmpty(13, ref vipMsg);
        field.NonEmpty(14, ref lagInfor);
        field.WhenTrue(15, ref hasKM);
        field.NonZero(16, ref payment);
        field.NonZero(17, ref unreadMsg);
    }
}
