/*
 * Combines the seated players with the table's stakes, turn, cards and quiz question in one
 * message. No field is written unconditionally, so a new message left at its defaults serializes
 * to zero bytes.
 */
namespace varn.proto;

/// <summary>The players and state of a joined table. The fields with quiz names carry other table values.</summary>
public sealed class JoinTableResponse : ProtoMessage
{
    public readonly List<GambPlayer> lstPlayer = [];
    public long blind;
    public int speedType;
    public int qizCurrentQuestionNumber;
    public int qizTotalQuestion;
    /// <summary>
    /// Stays null until field 6 arrives; if that field occurs twice, the second occurrence is
    /// merged into the first question.
    /// </summary>
    public QizQuestion? qizCurrentQuestion;
    public long maxTo;
    public long chickenKoin;
    public int roomId;
    public string tableName = "";
    public string turn = "";
    public readonly List<int> aCard = [];

    internal override void Describe(FieldCodec field)
    {
        field.Each(1, lstPlayer);
        field.NonZero(2, ref blind);
        field.NonZero(3, ref speedType);
        field.NonZero(4, ref qizCurrentQuestionNumber);
        field.NonZero(5, ref qizTotalQuestion);
        field.Present(6, ref qizCurrentQuestion);
        field.NonZero(7, ref maxTo);
        field.NonZero(8, ref chickenKoin);
        field.NonZero(9, ref roomId);
        field.NonEmpty(10, ref tableName);
        field.NonEmpty(11, ref turn);
        field.Each(12, aCard);
    }
}
