using MessagePack;

namespace Cubefall.Backend.Sdk.Config;

/// <summary>
/// How replies are read: any integer form that fits, true or false for a flag, nil or a str for a text, and
/// headers whose counts are only believed when the bytes left could hold them. Every fault throws, so a
/// malformed reply fails as a whole.
/// </summary>
public static class WireRead
{
    /// <summary>How deep a value skipped as unknown may nest; deeper fails the reply.</summary>
    public const int SkipDepthLimit = 32;

    /// <summary>
    /// How many elements of a list reply are read when the list has no size of its own: no screen shows more, and
    /// the elements past it are skipped unread, so a reply of a hundred thousand rows costs what a thousand do.
    /// </summary>
    public const int ListRows = 1000;

    /// <summary>Logs the record's line, reads the outer array header (its count is not used) and the result code.</summary>
    public static int Head(ref MessagePackReader reader, string record)
    {
        ZarnitSdk.Log("### " + record + " Deserialize");
        ArrayHeader(ref reader);
        return reader.ReadInt32();
    }

    /// <summary>
    /// Whether the payload follows the code: a nil in its place is consumed and means none, and a code other than
    /// the payload code means none. A body that ends here throws.
    /// </summary>
    public static bool HasPayload(ref MessagePackReader reader, int code, int payloadCode) =>
        !reader.TryReadNil() && code == payloadCode;

    public static int Int(ref MessagePackReader reader) => reader.ReadInt32();

    public static long Long(ref MessagePackReader reader) => reader.ReadInt64();

    public static bool Bool(ref MessagePackReader reader) => reader.ReadBoolean();

    /// <summary>Nil gives null.</summary>
    public static string? Text(ref MessagePackReader reader) => reader.ReadString();

    public static int ArrayHeader(ref MessagePackReader reader)
    {
        var count = reader.ReadArrayHeader();
        if (count > BytesLeft(ref reader)) throw new MessagePackSerializationException($"an array of {count} values in {BytesLeft(ref reader)} bytes");
        return count;
    }

    public static int MapHeader(ref MessagePackReader reader)
    {
        var count = reader.ReadMapHeader();
        if (count > BytesLeft(ref reader) / 2) throw new MessagePackSerializationException($"a map of {count} pairs in {BytesLeft(ref reader)} bytes");
        return count;
    }

    /// <summary>
    /// The header of a list of which at most <paramref name="keep"/> elements are read: gives how many to read, and in
    /// <paramref name="skipped"/> how many follow them to pass with <see cref="SkipValues"/>.
    /// </summary>
    public static int CappedArrayHeader(ref MessagePackReader reader, out int skipped, int keep = ListRows)
    {
        var n = ArrayHeader(ref reader);
        skipped = Math.Max(0, n - keep);
        return n - skipped;
    }

    /// <summary>As <see cref="CappedArrayHeader"/> for a map: pairs to read, and pairs to skip.</summary>
    public static int CappedMapHeader(ref MessagePackReader reader, out int skipped, int keep = ListRows)
    {
        var n = MapHeader(ref reader);
        skipped = Math.Max(0, n - keep);
        return n - skipped;
    }

    /// <summary>Skips <paramref name="count"/> values, each with everything nested in it.</summary>
    public static void SkipValues(ref MessagePackReader reader, int count)
    {
        for (; count > 0; count--) Skip(ref reader);
    }

    /// <summary>A list of texts (at most <see cref="ListRows"/>); nil items are kept as null. The list is made even when empty.</summary>
    public static List<string?> TextList(ref MessagePackReader reader)
    {
        var n = CappedArrayHeader(ref reader, out var skipped);
        var list = new List<string?>(n);
        for (int i = 0; i < n; i++) list.Add(Text(ref reader));
        SkipValues(ref reader, skipped);
        return list;
    }

    /// <summary>
    /// A map of texts to texts (its first <see cref="ListRows"/> pairs): a nil key fails, a nil value is null, a
    /// repeated key keeps its last value.
    /// </summary>
    public static Dictionary<string, string?> TextMap(ref MessagePackReader reader)
    {
        var n = CappedMapHeader(ref reader, out var skipped);
        var map = new Dictionary<string, string?>(n);
        for (int i = 0; i < n; i++)
        {
            var key = Text(ref reader) ?? throw new MessagePackSerializationException("a nil key in a map of texts");
            map[key] = Text(ref reader);
        }
        SkipValues(ref reader, 2 * skipped);
        return map;
    }

    /// <summary>Skips one value with everything nested in it, no deeper than <see cref="SkipDepthLimit"/>.</summary>
    public static void Skip(ref MessagePackReader reader) => Skip(ref reader, 0);

    private static void Skip(ref MessagePackReader reader, int depth)
    {
        if (depth > SkipDepthLimit) throw new MessagePackSerializationException($"a value nested deeper than {SkipDepthLimit}");
        switch (reader.NextMessagePackType)
        {
            case MessagePackType.Array:
                for (int n = ArrayHeader(ref reader); n > 0; n--) Skip(ref reader, depth + 1);
                break;
            case MessagePackType.Map:
                for (int n = MapHeader(ref reader) * 2; n > 0; n--) Skip(ref reader, depth + 1);
                break;
            default:
                // Scalars, texts, binaries and extensions hold nothing nested.
                reader.Skip();
                break;
        }
    }

    private static long BytesLeft(ref MessagePackReader reader) => reader.Sequence.Length - reader.Consumed;
}
