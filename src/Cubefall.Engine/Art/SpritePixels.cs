using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cubefall.Engine;

/// <summary>
/// A sprite's painted RGBA8 pixels packed small, kept while the sprite has no page and unpacked when it gets one
/// again. The game's art is clear space, flat colour, soft gradients and anti-aliased edges, so most pixels are
/// the one to their left or the one above (runs), a colour seen a moment ago, or a small step from the last
/// pixel; only the rest is written out. That packs the whole set to about a tenth of its pixels, and a sprite
/// unpacks at a few nanoseconds a pixel. Managed code on purpose: the painters pack on many threads, and a
/// native packer's scratch would stay behind in each thread's C heap.
/// </summary>
internal static class SpritePixels
{
    // One byte starts each token; a few carry more bytes after it. "Last" is the pixel before, in reading order
    // (clear before the first); steps are per channel, wrapping, and keep the last pixel's alpha unless told.
    private const int Seen = 0x00;        // 00iiiiii: the colour in slot i of the recently seen colours
    private const int Step = 0x40;        // 01rrggbb: last + (r, g, b) - 2 each
    private const int RunLeft = 0x80;     // 100nnnnn: n + 1 pixels equal to last
    private const int RunAbove = 0xA0;    // 101nnnnn: n + 1 pixels equal to the ones above them
    private const int Luma = 0xC0;        // 110ggggg, rrrrbbbb: green moves g - 16, red and blue as much as green, + r - 8 and b - 8
    private const int LumaAlpha = 0xE0;   // 1110gggg, rrrrbbbb, a: as Luma with green g - 8, and alpha a
    private const int Alpha = 0xF0;       // 0xF0, a: last's colour with alpha a
    private const int Rgb = 0xF1;         // 0xF1, r, g, b: last's alpha
    private const int Rgba = 0xF2;        // 0xF2, r, g, b, a
    private const int LongLeft = 0xF3;    // 0xF3, n: n + 33 pixels equal to last
    private const int LongAbove = 0xF4;   // 0xF4, n: n + 33 pixels equal to the ones above
    private const int WideLuma = 0xF5;    // 0xF5, g, rrrrbbbb: as Luma with green moving by the signed byte g
    // A picture that would not pack smaller than its pixels is kept as it is, after this one byte.
    private const byte Stored = 0xFF;

    private const int ShortRun = 32, LongRun = ShortRun + 256, SeenSlots = 64, Tail = 4;

    /// <summary>The most bytes <see cref="Pack"/> can write for this many pixels.</summary>
    public static int MaxPackedBytes(int pixels) => pixels * 4 + 1 + Tail;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Slot(uint pixel) => (int)((pixel * 0x9E3779B1u) >> 26);

    /// <summary>Packs pixels (rows of <paramref name="width"/>, top first) into <paramref name="scratch"/> and answers a copy of just the packed bytes.</summary>
    public static byte[] Pack(ReadOnlySpan<byte> rgba, int width, Span<byte> scratch)
    {
        var p = MemoryMarshal.Cast<byte, uint>(rgba);
        int n = p.Length, limit = n * 4 - 4;
        var o = scratch[..MaxPackedBytes(n)];
        Span<uint> seen = stackalloc uint[SeenSlots];
        seen.Clear();
        int at = 0, i = 0;
        uint last = 0;
        while (i < n)
        {
            // Each token is at most five bytes: past this the pixels as they are would be smaller.
            if (at > limit) return StoredCopy(rgba);
            int left = RunOf(p, i, last), above = i >= width ? RunAboveOf(p, i, width) : 0;
            if (left > 0 || above > 0)
            {
                bool isLeft = left >= above;
                int run = isLeft ? left : above;
                if (run <= ShortRun) o[at++] = (byte)((isLeft ? RunLeft : RunAbove) | (run - 1));
                else
                {
                    o[at++] = (byte)(isLeft ? LongLeft : LongAbove);
                    o[at++] = (byte)(run - ShortRun - 1);
                }
                i += run;
                last = p[i - 1];
                continue;
            }
            uint v = p[i++];
            int slot = Slot(v);
            if (seen[slot] == v)
            {
                o[at++] = (byte)(Seen | slot);
                last = v;
                continue;
            }
            seen[slot] = v;
            at += Token(v, last, o[at..]);
            last = v;
        }
        if (at + Tail > n * 4 + 1) return StoredCopy(rgba);
        // The tail: the last token can be read whole without looking past the array.
        o.Slice(at, Tail).Clear();
        return o[..(at + Tail)].ToArray();
    }

    private static byte[] StoredCopy(ReadOnlySpan<byte> rgba)
    {
        var copy = new byte[rgba.Length + 1];
        copy[0] = Stored;
        rgba.CopyTo(copy.AsSpan(1));
        return copy;
    }

    // Writes the shortest token that makes v from the last pixel; answers its length.
    private static int Token(uint v, uint last, Span<byte> o)
    {
        int dr = (sbyte)(byte)(v - last), dg = (sbyte)(byte)((v >> 8) - (last >> 8)), db = (sbyte)(byte)((v >> 16) - (last >> 16));
        int rg = dr - dg, bg = db - dg;
        bool nearGreen = rg >= -8 && rg <= 7 && bg >= -8 && bg <= 7;
        if (v >> 24 == last >> 24)
        {
            if (dr >= -2 && dr <= 1 && dg >= -2 && dg <= 1 && db >= -2 && db <= 1)
            {
                o[0] = (byte)(Step | (dr + 2) << 4 | (dg + 2) << 2 | (db + 2));
                return 1;
            }
            if (nearGreen && dg >= -16 && dg <= 15)
            {
                o[0] = (byte)(Luma | (dg + 16));
                o[1] = (byte)((rg + 8) << 4 | (bg + 8));
                return 2;
            }
            if (nearGreen)
            {
                o[0] = WideLuma;
                o[1] = (byte)dg;
                o[2] = (byte)((rg + 8) << 4 | (bg + 8));
                return 3;
            }
            o[0] = Rgb;
            o[1] = (byte)v;
            o[2] = (byte)(v >> 8);
            o[3] = (byte)(v >> 16);
            return 4;
        }
        if ((v & 0xFFFFFF) == (last & 0xFFFFFF))
        {
            o[0] = Alpha;
            o[1] = (byte)(v >> 24);
            return 2;
        }
        if (nearGreen && dg >= -8 && dg <= 7)
        {
            o[0] = (byte)(LumaAlpha | (dg + 8));
            o[1] = (byte)((rg + 8) << 4 | (bg + 8));
            o[2] = (byte)(v >> 24);
            return 3;
        }
        o[0] = Rgba;
        MemoryMarshal.Write(o[1..], v);
        return 5;
    }

    private static int RunOf(ReadOnlySpan<uint> p, int i, uint last)
    {
        int run = 0;
        while (i + run < p.Length && run < LongRun && p[i + run] == last) run++;
        return run;
    }

    private static int RunAboveOf(ReadOnlySpan<uint> p, int i, int width)
    {
        int run = 0;
        while (i + run < p.Length && run < LongRun && p[i + run] == p[i + run - width]) run++;
        return run;
    }

    /// <summary>
    /// Unpacks a sprite of <paramref name="width"/> × <paramref name="height"/> pixels into
    /// <paramref name="dest"/>, its first row at byte <paramref name="offset"/> and each next row
    /// <paramref name="strideBytes"/> further on.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Unpack(byte[] packed, int width, int height, Span<byte> dest, int strideBytes, int offset)
    {
        if (width <= 0 || height <= 0) return;
        if (offset < 0 || strideBytes < width * 4 || strideBytes % 4 != 0 || offset % 4 != 0 ||
            (long)offset + (long)(height - 1) * strideBytes + width * 4 > dest.Length)
            throw new ArgumentOutOfRangeException(nameof(dest), $"a {width}x{height} sprite does not fit there");
        if (packed.Length == width * height * 4 + 1 && packed[0] == Stored)
        {
            for (int row = 0; row < height; row++)
                packed.AsSpan(1 + row * width * 4, width * 4).CopyTo(dest.Slice(offset + row * strideBytes));
            return;
        }
        if (packed.Length < Tail) throw new InvalidDataException("packed pixels: cut short");
        // Every write below stays inside the sprite's rows (checked above) and every read inside the packed
        // bytes (the tail keeps the last token whole), so the loop indexes without bounds checks.
        ref uint rows = ref Unsafe.As<byte, uint>(ref dest[offset]);
        ref byte src = ref MemoryMarshal.GetArrayDataReference(packed);
        Span<uint> seenSlots = stackalloc uint[SeenSlots];
        seenSlots.Clear();
        ref uint seen = ref MemoryMarshal.GetReference(seenSlots);
        int step = strideBytes / 4, end = packed.Length - Tail;
        // The pixel written next, as an index from the first one; where its row ends and where the last row ends.
        int at = 0, to = 0, rowEnd = width, stop = (height - 1) * step + width;
        uint last = 0;
        while (at < end && to < stop)
        {
            int b = Unsafe.Add(ref src, at++);
            if (b < Step) last = Unsafe.Add(ref seen, b);
            else if (b < RunLeft)
            {
                last = AddSteps(last, (b >> 4 & 3) - 2, (b >> 2 & 3) - 2, (b & 3) - 2);
                Unsafe.Add(ref seen, Slot(last)) = last;
            }
            else if (b < Luma || b == LongLeft || b == LongAbove)
            {
                bool above = b < Luma ? b >= RunAbove : b == LongAbove;
                int run = b < Luma ? (b & (ShortRun - 1)) + 1 : Unsafe.Add(ref src, at++) + ShortRun + 1;
                if (above && to < width) throw new InvalidDataException("packed pixels: a run above the first row");
                // A run may go on past the end of a row: one piece of it per row, each filled or copied at once.
                while (run > 0 && to < stop)
                {
                    int piece = Math.Min(run, rowEnd - to);
                    var span = MemoryMarshal.CreateSpan(ref Unsafe.Add(ref rows, to), piece);
                    if (above) MemoryMarshal.CreateSpan(ref Unsafe.Add(ref rows, to - step), piece).CopyTo(span);
                    else span.Fill(last);
                    to += piece;
                    run -= piece;
                    last = Unsafe.Add(ref rows, to - 1);
                    if (to == rowEnd) NextRow(ref to, ref rowEnd, width, step);
                }
                continue;
            }
            else if (b < LumaAlpha)
            {
                last = Lumas(last, (b & 31) - 16, Unsafe.Add(ref src, at++));
                Unsafe.Add(ref seen, Slot(last)) = last;
            }
            else if (b < Alpha)
            {
                last = Lumas(last, (b & 15) - 8, Unsafe.Add(ref src, at)) & 0xFFFFFF | (uint)Unsafe.Add(ref src, at + 1) << 24;
                at += 2;
                Unsafe.Add(ref seen, Slot(last)) = last;
            }
            else if (b == Alpha)
            {
                last = last & 0xFFFFFF | (uint)Unsafe.Add(ref src, at++) << 24;
                Unsafe.Add(ref seen, Slot(last)) = last;
            }
            else if (b == Rgb)
            {
                last = Unsafe.ReadUnaligned<uint>(ref Unsafe.Add(ref src, at)) & 0xFFFFFF | last & 0xFF000000;
                at += 3;
                Unsafe.Add(ref seen, Slot(last)) = last;
            }
            else if (b == WideLuma)
            {
                last = Lumas(last, (sbyte)Unsafe.Add(ref src, at), Unsafe.Add(ref src, at + 1));
                at += 2;
                Unsafe.Add(ref seen, Slot(last)) = last;
            }
            else if (b == Rgba)
            {
                last = Unsafe.ReadUnaligned<uint>(ref Unsafe.Add(ref src, at));
                at += 4;
                Unsafe.Add(ref seen, Slot(last)) = last;
            }
            else throw new InvalidDataException($"packed pixels: token {b:X2}");
            Unsafe.Add(ref rows, to++) = last;
            if (to == rowEnd) NextRow(ref to, ref rowEnd, width, step);
        }
    }

    private static void NextRow(ref int to, ref int rowEnd, int width, int step)
    {
        to += step - width;
        rowEnd += step;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Lumas(uint last, int dg, int rb) => AddSteps(last, dg + (rb >> 4) - 8, dg, dg + (rb & 15) - 8);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint AddSteps(uint c, int dr, int dg, int db) =>
        (uint)((int)c + dr) & 0xFF | ((uint)((int)(c >> 8) + dg) & 0xFF) << 8 | ((uint)((int)(c >> 16) + db) & 0xFF) << 16 | c & 0xFF000000;
}
