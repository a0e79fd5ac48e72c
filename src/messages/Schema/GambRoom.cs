/*
 * Describes one room by id, name, rate, game type and number, of which only the id is written even
 * at its default.
 */
namespace varn.proto;

/// <summary>A room of tables.</summary>
public sealed class GambRoom : ProtoMessage
{
    public int id;
    public string name = "";
    public int rate;
    public string gameType = "";
    public int number;

    internal override void Describe(FieldCodec field)
    {
        field.Always(1, ref id);
        field.NonEmpty(2, ref name);
        field.NonZero(3, ref rate);
        field.NonEmpty(4, ref gameType);
        field.NonZero(5, ref number);
    }
}
