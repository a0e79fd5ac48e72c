/*
 * Holds a quiz question and its answers, which form one nested CommonVectorValue rather than a
 * repeated field.
 */
namespace varn.proto;

/// <summary>A quiz question with its possible answers.</summary>
public sealed class QizQuestion : ProtoMessage
{
    public int id;
    public string? content;
    public CommonVectorValue? lstAnswer;

    internal override void Describe(FieldCodec field)
    {
        field.Always(1, ref id);
        field.Present(2, ref content);
        field.Present(3, ref lstAnswer);
    }
}
