using MessagePack;

namespace Cubefall.Backend.Sdk.Config;

/// <summary>Turns a reply body into the client's record, through the record's own code.</summary>
public static class WireCodec
{
    /// <summary>A fresh <typeparamref name="T"/> filled from <paramref name="body"/>; bytes after the record are ignored. Throws on a malformed body.</summary>
    public static T Decode<T>(ReadOnlyMemory<byte> body) where T : ICustomDeserialize, new()
    {
        var reader = new MessagePackReader(body);
        var record = new T();
        record.Deserialize(ref reader);
        return record;
    }
}
