using System.Runtime.InteropServices;

namespace Cubefall.Engine;

/// <summary>
/// A sprite's painted RGBA8 pixels packed small, kept while the sprite has no page and unpacked when it gets one
/// again. The game's art is mostly clear space, flat colour and vertical or horizontal gradients, so runs of the
/// pixel to the left and of the pixel above pack it to about a fifth; the rest is kept as it is. Managed code on
/// purpose: the painters pack on many threads, and a native packer's scratch would stay behind in each
/// thread's C heap.
/// </summary>
internal static class SpritePixels
{
    // One byte before each token: its kind in the top two bits, its length less one (1..64 pixels) below.
    private const int Left = 0x00, Above = 0x40, Plain = 0x80;
    private const int MaxRun = 64;

    /// <summary>The most bytes <see cref="Pack"/> can write for this many pixels.</summary>
    public static int MaxPackedBytes(int pixels) => pixels * 4 + (pixels + MaxRun - 1) / MaxRun;

    /// <summary>Packs pixels (rows of <paramref name="width"/>, top first) into <paramref name="scratch"/> and answers a copy of just the packed bytes.</summary>
    public static byte[] Pack(ReadOnlySpan<byte> rgba, int width, byte[] scratch)
    {
        var p = MemoryMarshal.Cast<byte, uint>(rgba);
        var o = scratch.AsSpan(0, MaxPackedBytes(p.Length));
        int at = 0, i = 0, n = p.Length;
        while (i < n)
        {
            int left = RunLeft(p, i), above = RunAbove(p, i, width);
            if (left >= 2 && left >= above)
            {
                o[at++] = (byte)(Left | (left - 1));
                i += left;
                continue;
            }
            if (above >= 2)
            {
                o[at++] = (byte)(Above | (above - 1));
                i += above;
                continue;
            }
            int start = i;
            // Plain pixels until a run of two starts.
            do i++;
            while (i < n && i - start < MaxRun && RunLeft(p, i) < 2 && RunAbove(p, i, width) < 2);
            o[at++] = (byte)(Plain | (i - start - 1));
            MemoryMarshal.Cast<uint, byte>(p.Slice(start, i - start)).CopyTo(o[at..]);
            at += (i - start) * 4;
        }
        return o[..at].ToArray();
    }

    private static int RunLeft(ReadOnlySpan<uint> p, int i)
    {
        uint prev = i > 0 ? p[i - 1] : 0;
        int run = 0;
        while (i + run < p.Length && run < MaxRun && p[i + run] == prev) run++;
        return run;
    }

    private static int RunAbove(ReadOnlySpan<uint> p, int i, int width)
    {
        if (i < width) return 0;
        int run = 0;
        while (i + run < p.Length && run < MaxRun && p[i + run] == p[i + run - width]) run++;
        return run;
    }

    /// <summary>
    /// Unpacks a sprite of <paramref name="width"/> × <paramref name="height"/> pixels into
    /// <paramref name="dest"/>, its first row at byte <paramref name="offset"/> and each next row
    /// <paramref name="strideBytes"/> further on.
    /// </summary>
    public static void Unpack(byte[] packed, int width, int height, Span<byte> dest, int strideBytes, int offset)
    {
        int at = 0, x = 0, y = 0;
        uint last = 0;
        while (at < packed.Length && y < height)
        {
            int kind = packed[at] & 0xC0, len = (packed[at] & (MaxRun - 1)) + 1;
            at++;
            // A run may go on past the end of a row: one piece of it per row, each filled or copied at once.
            while (len > 0 && y < height)
            {
                int piece = Math.Min(len, width - x);
                var to = dest.Slice(offset + y * strideBytes + x * 4, piece * 4);
                switch (kind)
                {
                    case Left:
                        MemoryMarshal.Cast<byte, uint>(to).Fill(last);
                        break;
                    case Above:
                        dest.Slice(offset + (y - 1) * strideBytes + x * 4, piece * 4).CopyTo(to);
                        break;
                    default:
                        packed.AsSpan(at, piece * 4).CopyTo(to);
                        at += piece * 4;
                        break;
                }
                last = MemoryMarshal.Read<uint>(to[^4..]);
                len -= piece;
                x += piece;
                if (x == width) { x = 0; y++; }
            }
        }
    }
}
