/*
 * Builds a PNG in memory as a signature followed by the IHDR, IDAT and IEND chunks. Encode
 * compresses the rows and hands each chunk body to WriteChunk, which frames it with its length,
 * type and checksum. Save puts the result on disk and turns the failures it expects into a false
 * return.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Cubefall.Engine;

/// <summary>Writes RGBA8 pictures as PNG files (8-bit RGBA, no filtering, zlib-compressed).</summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        // A longer buffer is accepted and its tail ignored; a shorter one would run out in the row
        // loop.
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException("pixel data does not match the size");
        using var ms = new MemoryStream();
        ms.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });

        // The last three bytes stay zero, which selects PNG's standard compression and filter
        // methods and no interlacing.
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8;  // bit depth
        ihdr[9] = 6;  // colour type RGBA
        WriteChunk(ms, "IHDR", ihdr);

        using (var raw = new MemoryStream())
        {
            // This stream must be disposed before raw is read, since closing it writes the last
            // compressed data and the zlib trailer.
            using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
            {
                int stride = width * 4;
                for (int y = 0; y < height; y++)
                {
                    z.WriteByte(0); // filter: none
                    z.Write(rgba.Slice(y * stride, stride));
                }
            }
            WriteChunk(ms, "IDAT", raw.ToArray());
        }
        WriteChunk(ms, "IEND", Array.Empty<byte>());
        return ms.ToArray();
    }

    /// <summary>Writes a PNG file; false (and a log line) when the file cannot be written.</summary>
    public static bool Save(string path, int width, int height, ReadOnlySpan<byte> rgba)
    {
        // Encode runs inside the try, so mismatched pixel data also ends as false rather than an
        // exception.
        try
        {
            File.WriteAllBytes(path, Encode(width, height, rgba));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warn($"png: cannot write {path}: {e.Message}");
            return false;
        }
    }

    public static bool Save(string path, PixelCanvas canvas) => Save(path, canvas.Width, canvas.Height, canvas.ToRgba8());

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> head = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        // The checksum covers type and data but not the length. The running value passes from one
        // call to the next, and is inverted only once, at the end.
        uint crc = Crc(head[4..], 0xFFFFFFFFu);
        crc = Crc(data, crc) ^ 0xFFFFFFFFu;
        Span<byte> tail = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        s.Write(tail);
    }

    private static uint Crc(ReadOnlySpan<byte> data, uint crc)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    /// <summary>
    /// Entry n is what eight single-bit steps make of byte n, which lets Crc advance a whole byte
    /// per lookup.
    /// </summary>
    private static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
