/*
 * Encodes a small RGBA picture and takes the PNG apart again: it walks the chunks, checks their
 * checksums with a CRC of its own, joins the IDAT data and inflates it to compare the rows with
 * the input.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Cubefall.Engine.Tests.Art;

public class PngWriterTests
{
    [Fact]
    public void Encodes_an_rgba_picture_that_decodes_back_with_valid_chunk_checksums()
    {
        var rgba = new byte[3 * 2 * 4];
        // The largest value is 23 * 11 = 253, so no byte wraps and all differ.
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 11);
        var png = PngWriter.Encode(3, 2, rgba);

        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }, png[..8]);
        int at = 8;
        var idat = new MemoryStream();
        var types = new List<string>();
        while (at < png.Length)
        {
            // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte CRC, hence the 12 +
            // len step.
            int len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            types.Add(type);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + len));
            // The CRC covers type and data but not the length.
            Assert.Equal(BitwiseCrc32(png.AsSpan(at + 4, 4 + len)), crc);
            if (type == "IHDR")
            {
                Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at + 8)));
                Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at + 12)));
                Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, png[(at + 16)..(at + 21)]);
            }
            if (type == "IDAT") idat.Write(png, at + 8, len);
            at += 12 + len;
        }
        Assert.Equal(new[] { "IHDR", "IDAT", "IEND" }, types);

        idat.Position = 0;
        var raw = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row is one filter byte plus 3 * 4 bytes of pixels.
        Assert.Equal(2 * (1 + 12), rows.Length);
        Assert.Equal(0, rows[0]);
        Assert.Equal(rgba[..12], rows[1..13]);
        Assert.Equal(rgba[12..], rows[14..26]);
    }

    // Bit by bit, independent of the writer's table.
    private static uint BitwiseCrc32(ReadOnlySpan<byte> data)
    {
        uint c = 0xFFFFFFFF;
        foreach (var b in data)
        {
            c ^= b;
            // Negating the low bit gives a mask of all ones or zero, so the polynomial is applied
            // only when that bit is set.
            for (int k = 0; k < 8; k++) c = (c >> 1) ^ (0xEDB88320u & (uint)-(int)(c & 1));
        }
        return ~c;
    }
}
