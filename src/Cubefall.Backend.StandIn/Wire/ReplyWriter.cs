using System.Buffers;
using MessagePack;

namespace Cubefall.Backend.StandIn.Wire;

/// <summary>
/// Writes a reply: one array whose first value is the result code and whose other values stand by position, as
/// the client reads them. Nested entries are arrays of their own; the writer's user keeps the counts right.
/// </summary>
public sealed class ReplyWriter
{
    private delegate void Write(ref MessagePackWriter writer);

    private readonly ArrayBufferWriter<byte> _buffer = new();

    public ReplyWriter Array(int count) => Append((ref MessagePackWriter w) => w.WriteArrayHeader(count));
    public ReplyWriter Map(int count) => Append((ref MessagePackWriter w) => w.WriteMapHeader(count));
    public ReplyWriter Int(int value) => Append((ref MessagePackWriter w) => w.Write(value));
    public ReplyWriter Long(long value) => Append((ref MessagePackWriter w) => w.Write(value));
    public ReplyWriter Str(string? value) => Append((ref MessagePackWriter w) => w.Write(value));
    public ReplyWriter Nil() => Append((ref MessagePackWriter w) => w.WriteNil());

    public byte[] ToArray() => _buffer.WrittenSpan.ToArray();

    // The writer is a ref struct, so each value gets one of its own over the shared buffer.
    private ReplyWriter Append(Write write)
    {
        var writer = new MessagePackWriter(_buffer);
        write(ref writer);
        writer.Flush();
        return this;
    }

    /// <summary>A reply of the code alone: [code].</summary>
    public static byte[] CodeOnly(int code) => new ReplyWriter().Array(1).Int(code).ToArray();

    /// <summary>A reply of a code and no payload: [code, nil].</summary>
    public static byte[] NoPayload(int code) => new ReplyWriter().Array(2).Int(code).Nil().ToArray();
}
