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
        var map = new TextureClearMap(width, height);
        var used = new bool[map.Clear.Length];
        for (int y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            int rowBlock = (y / Block) * map.Columns;
            for (int bx = 0; bx < map.Columns; bx++)
            {
                if (used[rowBlock + bx]) continue;
                int end = Math.Min(width, (bx + 1) * Block) * 4;
                for (int i = bx * Block * 4 + 3; i < end; i += 4)
                    if (row[i] != 0) { used[rowBlock + bx] = true; break; }
            }
        }
        for (int i = 0; i < used.Length; i++) map.Clear[i] = !used[i];
        return map;
    }
}

