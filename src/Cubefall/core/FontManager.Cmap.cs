/*
 * Turns the raw bytes of a font file into a set of code points, so that asking whether a face
 * covers a character is one hash lookup. Reading goes in stages: find the 'cmap' table in the
 * directory, choose one Unicode subtable, then walk its ranges and keep each code point that maps
 * to a nonzero glyph. Offsets come from the font itself and are not checked beforehand; a read
 * past the end throws, and the public entry turns that into null.
 */
using System.Buffers.Binary;

namespace Cubefall.Core;

/// <summary>
/// The characters a TrueType face has glyphs for, read from its 'cmap' table (formats 4 and 12, Unicode encodings).
/// Used to split the code points of a font chain among its faces.
/// </summary>
public sealed class TrueTypeCmap
{
    private readonly HashSet<int> _codePoints;

    private TrueTypeCmap(HashSet<int> codePoints) => _codePoints = codePoints;

    public int Count => _codePoints.Count;

    public bool Contains(int codePoint) => _codePoints.Contains(codePoint);

    /// <summary>Reads the face; null when the bytes are not a TrueType/OpenType face with a Unicode cmap.</summary>
    public static TrueTypeCmap? Read(byte[] font)
    {
        try { return ReadOrThrow(font); }
        catch (ArgumentOutOfRangeException) { return null; }
        catch (IndexOutOfRangeException) { return null; }
    }

    private static TrueTypeCmap? ReadOrThrow(byte[] font)
    {
        var data = font.AsSpan();
        int numTables = U16(data, 4);
        int cmap = -1;
        for (int i = 0; i < numTables; i++)
        {
            // The directory follows a 12-byte header in 16-byte records: the tag first, the
            // table's offset from the start of the file at byte 8.
            int rec = 12 + 16 * i;
            if (data[rec] == 'c' && data[rec + 1] == 'm' && data[rec + 2] == 'a' && data[rec + 3] == 'p')
            {
                cmap = (int)U32(data, rec + 8);
                break;
            }
        }
        if (cmap < 0) return null;

        // Prefer a full-repertoire subtable (format 12), else the BMP one (format 4).
        int best = -1, bestFormat = 0;
        int count = U16(data, cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(data, rec), encoding = U16(data, rec + 2);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int sub = cmap + (int)U32(data, rec + 4);
            int format = U16(data, sub);
            // A format 12 subtable replaces a format 4 one found earlier, never the reverse; among
            // equals the first listed stays.
            if (format == 12 && bestFormat != 12) { best = sub; bestFormat = 12; }
            else if (format == 4 && bestFormat == 0) { best = sub; bestFormat = 4; }
        }
        if (best < 0) return null;
        var set = new HashSet<int>();
        if (bestFormat == 12) ReadFormat12(data, best, set);
        else ReadFormat4(data, best, set);
        return new TrueTypeCmap(set);
    }

    private static void ReadFormat4(ReadOnlySpan<byte> d, int sub, HashSet<int> set)
    {
        int segCount = U16(d, sub + 6) / 2;
        int ends = sub + 14;
        // The extra 2 skips the padding word between the end codes and the start codes.
        int starts = ends + 2 * segCount + 2;
        int deltas = starts + 2 * segCount;
        int rangeOffsets = deltas + 2 * segCount;
        for (int s = 0; s < segCount; s++)
        {
            int end = U16(d, ends + 2 * s), start = U16(d, starts + 2 * s);
            int delta = (short)U16(d, deltas + 2 * s);
            int roPos = rangeOffsets + 2 * s;
            int ro = U16(d, roPos);
            // 0xFFFF closes the segment list and is no character, so it is left out.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (ro == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from its own position in the table, hence roPos in
                    // the sum. A zero read here means no glyph, so delta must not be added to it.
                    int g = U16(d, roPos + ro + 2 * (c - start));
                    glyph = g == 0 ? 0 : (g + delta) & 0xFFFF;
                }
                if (glyph != 0) set.Add(c);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> d, int sub, HashSet<int> set)
    {
        long groups = U32(d, sub + 12);
        for (long g = 0; g < groups; g++)
        {
            int rec = sub + 16 + (int)(12 * g);
            long start = U32(d, rec), end = U32(d, rec + 4), glyph = U32(d, rec + 8);
            // Counting in long keeps 32-bit bounds from wrapping, and the cap at the last Unicode
            // code point limits an oversized range. With start 0x1F600 and glyph 500, 0x1F602 maps
            // to glyph 502.
            for (long c = start; c <= end && c <= 0x10FFFF; c++)
            {
                if (glyph + (c - start) != 0) set.Add((int)c);
            }
        }
    }

    private static int U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));
    private static long U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));
}
