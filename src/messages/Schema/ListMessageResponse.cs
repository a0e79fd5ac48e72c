/*
 * Carries one page of messages together with its paging numbers.
 */
namespace varn.proto;

/// <summary>One page of mail or of the transfer history.</summary>
public sealed class ListMessageResponse : ProtoMessage
{
    public readonly List<Message> lstMessage = [];
    public int total;
    public int messageConfig;
    public int page;
    public int totalPage;

    internal override void Describe(FieldCodec field)
    {
        field.Each(1, lstMessage);
        // This and the next three are written even at 0, so an empty page still states its totals.
        field.Always(2, ref total);
        field.Always(3, ref messageConfig);
        field.Always(4, ref page);
        field.Always(5, ref totalPage);
    }
}
