namespace varn.proto;

/// <summary>Cards laid off on one player's meld.</summary>
public sealed class PhomSendCard : ProtoMessage
{
    public string? toUser;
    public readonly List<int> lstCardId = [];

    internal override void Describe(FieldCodec field)
    {
        field.Present(1, ref toUser);
        field.Each(2, lstCardId);
    }
}
