using Google.Protobuf;

namespace varn.proto;

/// <summary>Turns a message into a frame's payload and back, in the protocol-buffer wire format.</summary>
public static class VrLibSerializer
{
    /// <exception cref="InvalidOperationException">A list of the message holds null.</exception>
    public static byte[] Serialize(ProtoMessage message) => FieldWriter.Write(message);

    /// <exception cref="InvalidDataException">The payload is not a well-formed <typeparamref name="T"/>.</exception>
    public static T Deserialize<T>(byte[] payload) where T : ProtoMessage, new()
    {
        ArgumentNullException.ThrowIfNull(payload);
        try
        {
            return FieldReader.Merge(payload, new T());
        }
        catch (InvalidProtocolBufferException error)
        {
            throw new InvalidDataException($"Malformed {typeof(T).Name}: {error.Message}", error);
        }
    }
}
