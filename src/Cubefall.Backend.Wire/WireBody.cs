using System.Buffers;
using MessagePack;

namespace Cubefall.Backend.Wire;

/// <summary>
/// The one codec of the wire records. A request body is its record's values one after the other, with no array
/// around them and no names; a reply is one array whose first value is the result code and whose other values are
/// the payload's. Texts, ints, longs, flags, lists (arrays), dictionaries (maps) and nested records (arrays of
/// exactly their values) are the forms a record may hold.
/// </summary>
public static class WireBody
{
    /// <summary>Writes the values of <paramref name="request"/> as the client sends them. Throws on a null text or entry.</summary>
    public static void Write<T>(ref MessagePackWriter writer, T request) where T : class, IWireRequest
    {
        var shape = WireShape.Of(request.GetType());
        try
        {
            shape.WriteValues(ref writer, request, Direction.Request, shape.WrittenCount(request));
        }
        catch (WireFault f) { throw f.Public(); }
    }

    public static byte[] Encode<T>(T request) where T : class, IWireRequest
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        Write(ref writer, request);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// The request record a body holds, read strictly: every value of its type (a text never nil), nothing left over.
    /// Throws <see cref="WireFormatException"/> otherwise.
    /// </summary>
    public static T Read<T>(ReadOnlyMemory<byte> body) where T : class, IWireRequest
    {
        var reader = new MessagePackReader(body);
        try
        {
            var record = (T)WireShape.Of(typeof(T)).ReadValues(ref reader);
            if (!reader.End) throw new WireFormatException("bytes left after the last value");
            return record;
        }
        catch (WireFault f)
        {
            throw f.Public();
        }
        catch (Exception e) when (e is MessagePackSerializationException or EndOfStreamException or OverflowException or ArgumentOutOfRangeException)
        {
            // A length of 2^31 or more in a header overflows the reader: the body is as bad as one cut short.
            throw new WireFormatException(e.Message);
        }
    }

    /// <summary>The reply body of <paramref name="reply"/> as the server sends it.</summary>
    public static byte[] EncodeReply<T>(Reply<T> reply) where T : class
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        if (typeof(T) == typeof(CodeOnly))
        {
            writer.WriteArrayHeader(1);
            writer.Write(reply.Code);
        }
        else if (reply.Payload == null)
        {
            writer.WriteArrayHeader(2);
            writer.Write(reply.Code);
            writer.WriteNil();
        }
        else
        {
            try
            {
                WritePayload(ref writer, reply.Code, reply.Payload);
            }
            catch (WireFault f) { throw f.Public(); }
        }
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    private static void WritePayload(ref MessagePackWriter writer, int code, object payload)
    {
        if (payload is IWireWritable own)
        {
            writer.WriteArrayHeader(1 + own.ValueCount);
            writer.Write(code);
            own.Write(ref writer);
            return;
        }
        var shape = WireShape.Of(payload.GetType());
        writer.WriteArrayHeader(1 + shape.Fields.Length);
        writer.Write(code);
        shape.WriteValues(ref writer, payload, Direction.Reply, shape.Fields.Length);
    }

    /// <summary>
    /// Builds the layout of every request record of the wire and of each reply it answers with, which their first
    /// body would otherwise build (reflection and a getter delegate per value, milliseconds a record): for a worker
    /// when the map is on its way, so its first requests only write. Answers how many records it laid out.
    /// </summary>
    public static int PrepareShapes()
    {
        int n = 0;
        foreach (var type in typeof(WireBody).Assembly.GetTypes())
        {
            if (type.IsAbstract || type.IsGenericTypeDefinition || !typeof(IWireRequest).IsAssignableFrom(type)) continue;
            _ = WireShape.Of(type);
            n++;
            foreach (var face in type.GetInterfaces())
            {
                if (!face.IsGenericType || face.GetGenericTypeDefinition() != typeof(IWireRequest<>)) continue;
                var reply = face.GetGenericArguments()[0];
                if (reply == typeof(CodeOnly) || reply.IsAbstract || typeof(IWireWritable).IsAssignableFrom(reply)) continue;
                _ = WireShape.Of(reply);
                n++;
            }
        }
        return n;
    }

    /// <summary>Writes one reply value of any wire form, for a payload that lays out its own values.</summary>
    public static void WriteReplyValue(ref MessagePackWriter writer, object? value, Type type) =>
        WireSlot.For(type).Write(ref writer, value, Direction.Reply);
}

/// <summary>A reply payload whose layout no record states (a value that stands for two), written by its own code.</summary>
public interface IWireWritable
{
    /// <summary>How many values follow the code.</summary>
    int ValueCount { get; }

    void Write(ref MessagePackWriter writer);
}
