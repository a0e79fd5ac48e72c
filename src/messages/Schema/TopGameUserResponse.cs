/*
 * Groups the top players by game, one GameTopUser per entry, with a type left out when 0.
 */
namespace varn.proto;

/// <summary>The best players of each game.</summary>
public sealed class TopGameUserResponse : ProtoMessage
{
    public readonly List<GameTopUser> lstGame = [];
    public int type;

    internal override void Describe(FieldCodec field)
    {
        field.Each(1, lstGame);
        field.NonZero(2, ref type);
    }
}
