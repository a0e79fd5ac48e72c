/*
 * Lets a message list its fields once, in Describe, for both directions. FieldWriter takes each
 * value through the ref and emits it if the presence rule allows; FieldReader assigns through the
 * ref when the number matches the tag just read. Numbers must therefore be unique within one
 * Describe.
 */
namespace varn.proto;

/// <summary>What a message describes its fields to. The public methods are the presence rules: when a field is written.</summary>
abstract class FieldCodec
{
    public void Always(int number, ref int value) => Int32(number, ref value, written: true);

    public void Always(int number, ref long value) => Int64(number, ref value, written: true);

    public void Always(int number, ref bool value) => Bool(number, ref value, written: true);

    /// <summary>
    /// The test also runs while reading, but FieldReader ignores its result, so a 0 on the wire
    /// still overwrites the value.
    /// </summary>
    public void NonZero(int number, ref int value) => Int32(number, ref value, written: value != 0);

    public void NonZero(int number, ref long value) => Int64(number, ref value, written: value != 0);

    public void WhenTrue(int number, ref bool value) => Bool(number, ref value, written: value);

    public abstract void NonEmpty(int number, ref string value);

    public abstract void Present(int number, ref string? value);

    public abstract void Present(int number, ref byte[]? value);

    public abstract void Present<T>(int number, ref T? value) where T : ProtoMessage, new();

    public abstract void Each(int number, List<int> values);

    public abstract void Each(int number, List<long> values);

    public abstract void Each(int number, List<string> values);

    public abstract void Each<T>(int number, List<T> values) where T : ProtoMessage, new();

    /// <summary>
    /// The written flag carries the presence rule's verdict, which only the writer heeds.
    /// </summary>
    protected abstract void Int32(int number, ref int value, bool written);

    protected abstract void Int64(int number, ref long value, bool written);

    protected abstract void Bool(int number, ref bool value, bool written);
}
