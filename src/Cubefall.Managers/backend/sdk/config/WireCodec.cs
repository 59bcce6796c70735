using System.Buffers;
using MessagePack;

namespace Cubefall.Backend.Sdk.Config;

/// <summary>Turns a record into its body bytes and a body back into a record, through the records' own code.</summary>
public static class WireCodec
{
    /// <summary>The body of <paramref name="record"/>: exactly what its encoder writes. Throws when a value cannot be written.</summary>
    public static byte[] Encode(ICustomSerialize record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        record.Serialize(ref writer);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>A fresh <typeparamref name="T"/> filled from <paramref name="body"/>; bytes after the record are ignored. Throws on a malformed body.</summary>
    public static T Decode<T>(ReadOnlyMemory<byte> body) where T : ICustomDeserialize, new()
    {
        var reader = new MessagePackReader(body);
        var record = new T();
        record.Deserialize(ref reader);
        return record;
    }
}
