/*
 * Pins the byte layout of ByteBuffer and what it does when it runs out of data or room. A buffer
 * is prepared with InitWrite before writing or SetReadData before reading, and the round trip
 * hands the bytes of ToArray from one buffer to a second. A failed read returns false with an
 * empty value and prints a line to the console, which CaptureOut collects for comparison. A write
 * that does not fit throws ArgumentException instead, and the tests then look at Length to see
 * what was left behind.
 */
using Cubefall.Level;

namespace Cubefall.Tests.Core;

public class ByteBufferTests
{
    /// <summary>
    /// Console.Out is shared by the whole process, so the old writer goes back in a finally block,
    /// even when an assertion inside the action throws. Line ends become \n so that the expected
    /// text holds on every platform.
    /// </summary>
    private static string CaptureOut(Action action)
    {
        var old = Console.Out;
        var sw = new StringWriter();
        Console.SetOut(sw);
        try { action(); }
        finally { Console.SetOut(old); }
        return sw.ToString().Replace("\r\n", "\n");
    }

    /// <summary>
    /// The 64 bytes are room enough for the samples below, and the result has the written length,
    /// not the capacity.
    /// </summary>
    private static byte[] Written(Action<ByteBuffer> write)
    {
        var b = new ByteBuffer();
        b.InitWrite(64);
        write(b);
        return b.ToArray();
    }

    /// <summary>
    /// Numbers go low byte first: 1f is 0x3F800000 and so reads 00 00 80 3F. A string starts with a
    /// two-byte count of its UTF-8 bytes, not its characters, which is why the single letter é has
    /// the count 2.
    /// </summary>
    public static TheoryData<byte[], string> Encodings => new()
    {
        { Written(b => b.WriteInt(1)), "01 00 00 00" },
        { Written(b => b.WriteUShort(0x1234)), "34 12" },
        { Written(b => b.WriteFloat(1f)), "00 00 80 3F" },
        { Written(b => b.WriteLong(-2)), "FE FF FF FF FF FF FF FF" },
        { Written(b => b.WriteUInt(uint.MaxValue)), "FF FF FF FF" },
        { Written(b => b.WriteByte(200)), "C8" },
        { Written(b => b.WriteString("abc")), "03 00 61 62 63" },
        { Written(b => b.WriteString("é")), "02 00 C3 A9" },
        { Written(b => b.WriteString("")), "00 00" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Values_encode_little_endian_without_padding(byte[] actual, string expected) =>
        Assert.Equal(expected, BitConverter.ToString(actual).Replace('-', ' '));

    [Fact]
    public void Written_values_read_back_in_order()
    {
        var b = new ByteBuffer();
        b.InitWrite(128);
        // The values sit at the edges where a wrong width or sign would show: 65535 fills a ushort
        // and 4000000000 does not fit a signed int.
        b.WriteByte(7); b.WriteInt(-5); b.WriteUShort(65535); b.WriteUInt(4000000000); b.WriteLong(long.MinValue);
        b.WriteFloat(-0.25f); b.WriteString("日本語 ok");

        var r = new ByteBuffer();
        r.SetReadData(b.ToArray());
        Assert.True(r.ReadByte(out var by)); Assert.Equal(7, by);
        Assert.True(r.ReadInt(out var i)); Assert.Equal(-5, i);
        Assert.True(r.ReadUShort(out var us)); Assert.Equal(65535, us);
        Assert.True(r.ReadUInt(out var ui)); Assert.Equal(4000000000u, ui);
        Assert.True(r.ReadLong(out var l)); Assert.Equal(long.MinValue, l);
        Assert.True(r.ReadFloat(out var f)); Assert.Equal(-0.25f, f);
        Assert.True(r.ReadString(out var s)); Assert.Equal("日本語 ok", s);
        // Nothing left over means that each read took as many bytes as its write put in, here 37
        // in all: 23 for the numbers and 14 for the string with its count.
        Assert.Equal(0, r.Remaining);
    }

    [Fact]
    public void Empty_buffer_fails_every_read_with_its_line()
    {
        var b = new ByteBuffer();
        b.SetReadData(Array.Empty<byte>());
        var output = CaptureOut(() =>
        {
            Assert.False(b.ReadByte(out var v1)); Assert.Equal(0, v1);
            Assert.False(b.ReadInt(out var v2)); Assert.Equal(0, v2);
            Assert.False(b.ReadUShort(out var v3)); Assert.Equal(0, v3);
            Assert.False(b.ReadUInt(out var v4)); Assert.Equal(0u, v4);
            Assert.False(b.ReadLong(out var v5)); Assert.Equal(0, v5);
            Assert.False(b.ReadFloat(out var v6)); Assert.Equal(0, v6);
            Assert.False(b.ReadString(out var v7)); Assert.Equal("", v7);
        });
        // A string read fails at its length first, so it leaves two lines: the one of the ushort
        // read and then its own.
        Assert.Equal("ReadByte error\nReadInt error\nReadUShort error\nReadUInt error\nReadLong error\nReadFloat error\nReadUShort error\nReadString error 1\n", output);
        Assert.Equal(0, b.ReadPosition);
    }

    [Fact]
    public void Reading_exactly_to_the_end_succeeds_and_the_next_read_leaves_the_position()
    {
        var b = new ByteBuffer();
        b.SetReadData(new byte[] { 1, 0, 0, 0, 9 });
        Assert.True(b.ReadInt(out var v));
        Assert.Equal(1, v);
        // One byte is left and an int needs four. The failed read must not move the position, or
        // the 9 could not be read afterwards.
        var output = CaptureOut(() => Assert.False(b.ReadInt(out _)));
        Assert.Equal("ReadInt error\n", output);
        Assert.Equal(4, b.ReadPosition);
        Assert.True(b.ReadByte(out var last));
        Assert.Equal(9, last);
    }

    [Fact]
    public void Short_string_consumes_its_length_and_leaves_the_bytes()
    {
        var b = new ByteBuffer();
        b.SetReadData(new byte[] { 5, 0, 0x61, 0x62, 0x63 });
        // Starts as something other than empty, so the check below proves that the failed read
        // assigned it.
        string text = "x";
        // The count promises 5 bytes and 3 follow. The two count bytes stay consumed after the
        // failure, so the next read starts at 0x61 and not at the count.
        var output = CaptureOut(() => Assert.False(b.ReadString(out text)));
        Assert.Equal("", text);
        Assert.Equal("ReadString error 2\n", output);
        Assert.True(b.ReadByte(out var next));
        Assert.Equal(0x61, next);
    }

    [Fact]
    public void Malformed_utf8_decodes_to_replacement_characters()
    {
        var b = new ByteBuffer();
        // 0xC3 opens a two-byte sequence, but 0x28 cannot continue one. The read still succeeds,
        // so a caller cannot take true as proof of well-formed text.
        b.SetReadData(new byte[] { 2, 0, 0xC3, 0x28 });
        Assert.True(b.ReadString(out var text));
        Assert.Contains('\uFFFD', text);
    }

    [Fact]
    public void To_array_copies_exactly_the_written_bytes()
    {
        var b = new ByteBuffer();
        b.InitWrite(ByteBuffer.DefaultCapacity);
        Assert.Empty(b.ToArray());
        b.WriteInt(1);
        b.WriteString("abc");
        var first = b.ToArray();
        Assert.Equal(new byte[] { 1, 0, 0, 0, 3, 0, 0x61, 0x62, 0x63 }, first);
        // Changing the returned array must not reach the buffer, so a second ToArray still begins
        // with 1.
        first[0] = 99;
        Assert.Equal(1, b.ToArray()[0]);
    }

    [Fact]
    public void A_write_buffer_reads_back_what_it_holds()
    {
        var b = new ByteBuffer();
        b.InitWrite(16);
        b.WriteInt(7);
        Assert.True(b.ReadInt(out var v));
        Assert.Equal(7, v);
        // Reading stops at the 4 bytes written, not at the capacity of 16.
        CaptureOut(() => Assert.False(b.ReadInt(out _)));
    }

    [Fact]
    public void Writes_past_the_capacity_throw_and_write_nothing()
    {
        var b = new ByteBuffer();
        b.InitWrite(6);
        b.WriteInt(1);
        // With 4 of 6 bytes used a second int does not fit. Length stays at 4, so the two free
        // bytes can still take the ushort.
        Assert.Throws<ArgumentException>(() => b.WriteInt(2));
        Assert.Equal(4, b.Length);
        b.WriteUShort(3);
        Assert.Equal(6, b.Length);
        Assert.Throws<ArgumentException>(() => b.WriteByte(1));

        var s = new ByteBuffer();
        s.InitWrite(4);
        Assert.Throws<ArgumentException>(() => s.WriteString("abc"));
        Assert.Equal(2, s.Length); // the count went in before the bytes failed
    }

    [Fact]
    public void A_string_too_long_for_its_length_prefix_is_refused_before_writing()
    {
        var b = new ByteBuffer();
        b.InitWrite(200000);
        // The capacity is ample here, so it is the count that refuses: 65535 is the most a ushort
        // holds. This check comes before the count is written and leaves Length at 0, unlike a
        // string that merely lacks room. The longest allowed string then takes 65535 + 2 bytes.
        Assert.Throws<ArgumentException>(() => b.WriteString(new string('a', 65536)));
        Assert.Equal(0, b.Length);
        b.WriteString(new string('a', 65535));
        Assert.Equal(65537, b.Length);
    }
}
