/*
 * Carries a player's answer together with the next question, if there is one.
 */
namespace varn.proto;

/// <summary>A player's answer to a quiz question.</summary>
public sealed class QizPlayerAnswer : ProtoMessage
{
    public string? userGiveAnswer;
    public int correct;
    public int answer;
    public int moveNext;
    public QizQuestion? nextQuestion;

    internal override void Describe(FieldCodec field)
    {
        field.Present(1, ref userGiveAnswer);
        field.Always(2, ref correct);
        field.Always(3, ref answer);
        field.Always(4, ref moveNext);
        // Null leaves field 5 out; otherwise the question is serialized on its own and embedded
        // with its length.
        field.Present(5, ref nextQuestion);
    }
}
