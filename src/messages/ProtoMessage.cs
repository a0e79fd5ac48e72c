namespace varn.proto;

/// <summary>A message of the game-server protocol.</summary>
public abstract class ProtoMessage
{
    /// <summary>Fields that were read but are not known here, as they arrived; they are written again after the known ones.</summary>
    internal List<byte>? extensionObject;

    private protected ProtoMessage()
    {
    }

    /// <summary>Names every field once, in ascending number, with the rule by which it is written. Serves reading and writing.</summary>
    internal abstract void Describe(FieldCodec field);
}
