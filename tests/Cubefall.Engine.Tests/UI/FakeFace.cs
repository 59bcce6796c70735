using System.Buffers.Binary;

namespace Cubefall.Engine.Tests.UI;

/// <summary>Writes a face file that holds only a character map (format 4) of the given code point ranges.</summary>
internal static class FakeFace
{
    public static string Write(string folder, string name, params (int start, int end)[] ranges)
    {
        var segs = ranges.Append((0xFFFF, 0xFFFF)).ToArray();
        int n = segs.Length;
        var sub = new byte[16 + n * 8];
        void U16(byte[] b, int at, int v) => BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(at), (ushort)v);
        U16(sub, 0, 4);
        U16(sub, 2, sub.Length);
        U16(sub, 6, n * 2);
        int glyph = 1;
        for (int i = 0; i < n; i++)
        {
            var (s, e) = segs[i];
            U16(sub, 14 + i * 2, e);
            U16(sub, 16 + n * 2 + i * 2, s);
            U16(sub, 16 + n * 4 + i * 2, (glyph - s) & 0xFFFF);
            glyph += e - s + 1;
        }
        // Offset table with one table record, then the cmap header with one (3, 1) encoding record.
        var file = new byte[12 + 16 + 12 + sub.Length];
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(0), 0x00010000);
        U16(file, 4, 1);
        "cmap"u8.CopyTo(file.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(20), 28);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(24), (uint)(12 + sub.Length));
        U16(file, 30, 1);
        U16(file, 32, 3);
        U16(file, 34, 1);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(36), 12);
        sub.CopyTo(file, 40);
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, file);
        return path;
    }
}
