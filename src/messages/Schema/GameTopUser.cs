/*
 * Pairs one game's name with its list of users; TopGameUserResponse carries a list of these
 * records.
 */
namespace varn.proto;

/// <summary>The best players of one game.</summary>
public sealed class GameTopUser : ProtoMessage
{
    public string? gameName;
    public readonly List<User> lstUser = [];
    public int sessionId;

    internal override void Describe(FieldCodec field)
    {
        field.Present(1, ref gameName);
        field.Each(2, lstUser);
        field.NonZero(3, ref sessionId);
    }
}
