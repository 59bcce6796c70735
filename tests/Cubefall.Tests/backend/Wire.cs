using System.Buffers;
using System.Buffers.Binary;
using System.Text;
using MessagePack;

namespace Cubefall.Tests.Backend;

/// <summary>
/// Test bodies made by hand. <see cref="Req"/> spells out the bytes a request must be, independently of the
/// client's writer; <see cref="Reply"/> writes a reply the way a peer might, integers in their compact forms.
/// </summary>
public static class Wire
{
    /// <summary>Request bytes: a string is a str, an int the 5-byte form, a long the 9-byte form, a <see cref="Arr"/> an array header.</summary>
    public static byte[] Req(params object[] values)
    {
        var bytes = new List<byte>();
        foreach (var v in values)
        {
            switch (v)
            {
                case string s:
                    var utf8 = Encoding.UTF8.GetBytes(s);
                    if (utf8.Length <= 31) bytes.Add((byte)(0xa0 | utf8.Length));
                    else if (utf8.Length <= 255) { bytes.Add(0xd9); bytes.Add((byte)utf8.Length); }
                    else if (utf8.Length <= 65535) { bytes.Add(0xda); bytes.Add((byte)(utf8.Length >> 8)); bytes.Add((byte)utf8.Length); }
                    else
                    {
                        bytes.Add(0xdb);
                        var n4 = new byte[4];
                        BinaryPrimitives.WriteInt32BigEndian(n4, utf8.Length);
                        bytes.AddRange(n4);
                    }
                    bytes.AddRange(utf8);
                    break;
                case int i:
                    bytes.Add(0xd2);
                    var b4 = new byte[4];
                    BinaryPrimitives.WriteInt32BigEndian(b4, i);
                    bytes.AddRange(b4);
                    break;
                case long l:
                    bytes.Add(0xd3);
                    var b8 = new byte[8];
                    BinaryPrimitives.WriteInt64BigEndian(b8, l);
                    bytes.AddRange(b8);
                    break;
                case Arr a:
                    bytes.Add((byte)(0x90 | a.Count));
                    break;
                default:
                    throw new ArgumentException("no request form for " + v);
            }
        }
        return bytes.ToArray();
    }

    /// <summary>An array header of <paramref name="Count"/> (up to 15) in a request.</summary>
    public readonly record struct Arr(int Count);

    /// <summary>Raw bytes to put in a reply as they are.</summary>
    public readonly record struct Raw(byte[] Bytes);

    /// <summary>
    /// A reply: <see cref="A"/> is an array, a <see cref="MapOf"/> a map, null nil, integers in the smallest form, <see cref="Raw"/>
    /// as it is.
    /// </summary>
    public static byte[] Reply(params object?[] values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        writer.WriteArrayHeader(values.Length);
        foreach (var v in values) Write(ref writer, v);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Bytes of values with no array around them.</summary>
    public static byte[] Values(params object?[] values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        foreach (var v in values) Write(ref writer, v);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    private static void Write(ref MessagePackWriter writer, object? v)
    {
        switch (v)
        {
            case null: writer.WriteNil(); break;
            case string s: writer.Write(s); break;
            case int i: writer.Write(i); break;
            case long l: writer.Write(l); break;
            case uint u: writer.Write(u); break;
            case bool b: writer.Write(b); break;
            case Raw r: writer.WriteRaw(r.Bytes); break;
            case List<object?> items:
                writer.WriteArrayHeader(items.Count);
                foreach (var item in items) Write(ref writer, item);
                break;
            case MapOf map:
                writer.WriteMapHeader(map.Pairs.Length);
                foreach (var (key, value) in map.Pairs)
                {
                    Write(ref writer, key);
                    Write(ref writer, value);
                }
                break;
            default: throw new ArgumentException("no reply form for " + v);
        }
    }

    /// <summary>A map in a reply, its pairs in order (a key may repeat).</summary>
    public sealed record MapOf(params (object? Key, object? Value)[] Pairs);

    /// <summary>An array in a reply (a list, so that an array of one array stays nested).</summary>
    public static List<object?> A(params object?[] items) => [.. items];

    public static string Hex(byte[] bytes) => Convert.ToHexString(bytes).ToLowerInvariant();
}
