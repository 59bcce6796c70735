namespace Cubefall.Engine;

/// <summary>
/// Where a font's glyph pictures go on its texture: rows, tallest glyphs first, each with clear padding all round,
/// on a power-of-two width about the square root of their area, the height cut to the rows used. Sizing the
/// texture from the font size alone (every glyph a full line tall, both sides rounded up to a power of two) leaves
/// more than half of it empty for a few hundred glyphs.
/// </summary>
public static class GlyphSheet
{
    /// <summary>The texture's size and each glyph's top-left corner (inside its padding), in the glyphs' order.</summary>
    public static (int Width, int Height, (int X, int Y)[] Spots) LayOut(IReadOnlyList<(int W, int H)> glyphs, int padding)
    {
        long area = 0;
        int widest = 1;
        foreach (var (w, h) in glyphs)
        {
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        int width = 64;
        while (width < widest || (long)width * width < area * 5 / 4) width *= 2;
        var order = Enumerable.Range(0, glyphs.Count).OrderByDescending(i => glyphs[i].H).ThenByDescending(i => glyphs[i].W).ToArray();
        var spots = new (int X, int Y)[glyphs.Count];
        int x = 0, y = 0, rowHeight = 0;
        foreach (var i in order)
        {
            int w = glyphs[i].W + 2 * padding, h = glyphs[i].H + 2 * padding;
            if (x + w > width)
            {
                y += rowHeight;
                x = rowHeight = 0;
            }
            spots[i] = (x + padding, y + padding);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        return (width, Math.Max(1, y + rowHeight), spots);
    }
}
