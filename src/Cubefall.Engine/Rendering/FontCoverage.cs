using System.Buffers.Binary;
using System.Collections;

namespace Cubefall.Engine;

/// <summary>
/// The code points a TrueType face has glyphs for, read from its character map (formats 4 and 12 of
/// the Unicode subtables). This is what per-glyph fallback asks before picking a face.
/// </summary>
public sealed class FontCoverage
{
    private readonly BitArray _bmp = new(0x10000);
    private readonly List<(int start, int end)> _supplementary = new();

    /// <summary>A coverage that claims every code point (a face whose map could not be read).</summary>
    public static FontCoverage Everything { get; } = new() { All = true };

    private bool All { get; init; }

    public int BmpCount { get; private set; }

    public bool Contains(int codePoint)
    {
        if (All) return true;
        if (codePoint < 0) return false;
        if (codePoint < 0x10000) return _bmp[codePoint];
        foreach (var (s, e) in _supplementary) if (codePoint >= s && codePoint <= e) return true;
        return false;
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<FontCoverage?>> Shared = new(StringComparer.Ordinal);

    /// <summary>The map of a face file, read once per process and shared by every font that uses the face.</summary>
    public static FontCoverage? OfFile(string path) =>
        Shared.GetOrAdd(Path.GetFullPath(path), static p => new Lazy<FontCoverage?>(() => FromFile(p))).Value;

    /// <summary>Reads the maps of these face files on a worker thread, so the first text drawn does not wait for them.</summary>
    public static Task Preload(IEnumerable<string> paths)
    {
        var list = paths.ToList();
        return Task.Run(() => { foreach (var path in list) _ = OfFile(path); });
    }

    /// <summary>Reads the map of a face file; null when the file is missing or not a TrueType/OpenType face.</summary>
    public static FontCoverage? FromFile(string path)
    {
        try
        {
            return File.Exists(path) ? Read(File.ReadAllBytes(path)) : null;
        }
        catch (IOException e)
        {
            Log.Warn($"font {path}: {e.Message}");
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Warn($"font {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Reads the map of a face; null when the data holds no usable Unicode map.</summary>
    public static FontCoverage? Read(ReadOnlySpan<byte> font)
    {
        try
        {
            var cmap = FindTable(font, "cmap");
            if (cmap < 0) return null;
            int best = -1, bestRank = 0;
            int count = U16(font, cmap + 2);
            for (int i = 0; i < count; i++)
            {
                var rec = cmap + 4 + i * 8;
                int platform = U16(font, rec), encoding = U16(font, rec + 2);
                var offset = cmap + (int)U32(font, rec + 4);
                int format = U16(font, offset);
                var rank = (platform, encoding, format) switch
                {
                    (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 3,
                    (3, 1, 4) or (0, _, 4) => 2,
                    _ => 0,
                };
                if (rank > bestRank) { bestRank = rank; best = offset; }
            }
            if (best < 0) return null;
            var cov = new FontCoverage();
            if (U16(font, best) == 12) cov.ReadFormat12(font, best); else cov.ReadFormat4(font, best);
            return cov;
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            // A truncated or damaged file.
            return null;
        }
    }

    private void ReadFormat4(ReadOnlySpan<byte> f, int at)
    {
        int segs = U16(f, at + 6) / 2;
        int ends = at + 14, starts = ends + segs * 2 + 2, deltas = starts + segs * 2, ranges = deltas + segs * 2;
        for (int i = 0; i < segs; i++)
        {
            int end = U16(f, ends + i * 2), start = U16(f, starts + i * 2);
            var delta = (short)U16(f, deltas + i * 2);
            int rangeAt = ranges + i * 2, range = U16(f, rangeAt);
            for (int c = start; c <= end && c < 0xFFFF; c++)
            {
                int glyph;
                if (range == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    glyph = U16(f, rangeAt + range + (c - start) * 2);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) Set(c);
            }
        }
    }

    private void ReadFormat12(ReadOnlySpan<byte> f, int at)
    {
        var groups = (int)U32(f, at + 12);
        for (int i = 0; i < groups; i++)
        {
            var g = at + 16 + i * 12;
            int start = (int)U32(f, g), end = (int)U32(f, g + 4);
            var glyph = U32(f, g + 8);
            if (glyph == 0) start++; // the first code point maps to the missing-glyph box
            if (end < start) continue;
            for (int c = start; c <= end && c < 0x10000; c++) Set(c);
            if (end >= 0x10000) _supplementary.Add((System.Math.Max(start, 0x10000), end));
        }
    }

    private void Set(int c)
    {
        if (_bmp[c]) return;
        _bmp[c] = true;
        BmpCount++;
    }

    private static int FindTable(ReadOnlySpan<byte> f, string tag)
    {
        int tables = U16(f, 4);
        for (int i = 0; i < tables; i++)
        {
            var rec = 12 + i * 16;
            if (f[rec] == tag[0] && f[rec + 1] == tag[1] && f[rec + 2] == tag[2] && f[rec + 3] == tag[3])
                return (int)U32(f, rec + 8);
        }
        return -1;
    }

    private static int U16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.Slice(at, 2));
    private static uint U32(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f.Slice(at, 4));
}
