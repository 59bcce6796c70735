namespace Cubefall.Engine;

/// <summary>
/// Where a texture is fully transparent, by blocks of <see cref="Block"/> × <see cref="Block"/> texels, so a
/// renderer can leave out the parts of a big picture that would change no pixel.
/// </summary>
public sealed class TextureClearMap
{
    /// <summary>Texels per side of one block.</summary>
    public const int Block = 4;

    private readonly int Columns;
    private readonly bool[] Clear;

    public int Width { get; }
    public int Height { get; }

    private TextureClearMap(int width, int height)
    {
        Width = width;
        Height = height;
        Columns = (width + Block - 1) / Block;
        Clear = new bool[Columns * ((height + Block - 1) / Block)];
    }

    /// <summary>Whether every texel in the rectangle (texel columns x0..x1, rows y0..y1, inclusive) is transparent.</summary>
    public bool IsClear(int x0, int y0, int x1, int y1)
    {
        x0 = Math.Max(0, x0) / Block;
        y0 = Math.Max(0, y0) / Block;
        x1 = Math.Min(Width - 1, x1) / Block;
        y1 = Math.Min(Height - 1, y1) / Block;
        for (int by = y0; by <= y1; by++)
            for (int bx = x0; bx <= x1; bx++)
                if (!Clear[by * Columns + bx]) return false;
        return true;
    }

    /// <summary>The map of RGBA8 pixels, rows from the top.</summary>
    public static TextureClearMap Of(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var map = Blank(width, height);
        map.Scan(rgba, 0, map.BlockRows);
        return map;
    }

    /// <summary>A map to fill with <see cref="Scan"/>, band by band (bands may be scanned on different threads).</summary>
    public static TextureClearMap Blank(int width, int height)
    {
        var map = new TextureClearMap(width, height);
        Array.Fill(map.Clear, true);
        return map;
    }

    public int BlockRows => Clear.Length / Columns;

    /// <summary>
    /// Reads RGBA8 pixels written into the texture at (<paramref name="x"/>, <paramref name="y"/>), rows top first,
    /// over a part that was clear: the blocks they touch stay clear only if every pixel of theirs written is.
    /// </summary>
    public void ScanWritten(int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        for (int row = 0; row < height; row++)
        {
            int ty = y + row;
            if (ty < 0 || ty >= Height) continue;
            var line = rgba.Slice(row * width * 4, width * 4);
            int rowBlock = (ty / Block) * Columns;
            for (int col = 0; col < width; col++)
            {
                int tx = x + col;
                if (tx >= 0 && tx < Width && line[col * 4 + 3] != 0) Clear[rowBlock + tx / Block] = false;
            }
        }
    }

    /// <summary>Reads block rows <paramref name="fromBlockRow"/> up to (not including) <paramref name="toBlockRow"/> of the picture.</summary>
    public void Scan(ReadOnlySpan<byte> rgba, int fromBlockRow, int toBlockRow)
    {
        // Two pixels per 64-bit word.
        const ulong AlphaBits = 0xFF000000_FF000000UL;
        int wholeBlocks = Width / Block;
        int yEnd = Math.Min(Height, toBlockRow * Block);
        for (int y = fromBlockRow * Block; y < yEnd; y++)
        {
            var row = rgba.Slice(y * Width * 4, Width * 4);
            var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, ulong>(row[..(wholeBlocks * Block * 4)]);
            int rowBlock = (y / Block) * Columns;
            for (int bx = 0; bx < wholeBlocks; bx++)
                if (((words[2 * bx] | words[2 * bx + 1]) & AlphaBits) != 0) Clear[rowBlock + bx] = false;
            for (int x = wholeBlocks * Block; x < Width; x++)
                if (row[x * 4 + 3] != 0) Clear[rowBlock + x / Block] = false;
        }
    }
}

