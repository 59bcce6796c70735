using Cubefall.Engine;

namespace Cubefall.Puzzle;

/// <summary>
/// The outlines of the 64 shapes as alpha masks over a piece's cut rectangle: the piece's 64 × 64 cell, a tab for
/// every "v" side (a round knob reaching 16 pixels into the neighbour's margin) and a blank of the same knob cut
/// into the cell for every "a" side, so two neighbours always fit. Rows run top first.
/// </summary>
public static class PieceMasks
{
    public const int Tile = 64, Edge = 16;
    private const float KnobRadius = 10f, KnobOut = Edge - KnobRadius;
    private static readonly float[]?[] Cache = new float[PuzzleShapeTables.Pieces][];

    /// <summary>The mask of a shape, (width, height) the cut size its flat sides give; null for no shape.</summary>
    public static float[]? Get(PieceShape shape, out int width, out int height)
    {
        var sides = PieceShapes.Sides(shape);
        Margins(sides, out var left, out var right, out var top, out var bottom);
        width = Tile + left + right;
        height = Tile + top + bottom;
        if ((int)shape < 0 || (int)shape >= Cache.Length) return null;
        return Cache[(int)shape] ??= Build(sides, width, height, left, top);
    }

    public static void Margins(string sides, out int left, out int right, out int top, out int bottom)
    {
        top = sides[0] == 'f' ? 0 : Edge;
        right = sides[1] == 'f' ? 0 : Edge;
        bottom = sides[2] == 'f' ? 0 : Edge;
        left = sides[3] == 'f' ? 0 : Edge;
    }

    private static float[] Build(string sides, int width, int height, int left, int top)
    {
        var canvas = new PixelCanvas(width, height);
        float x0 = left, y0 = top, x1 = left + Tile, y1 = top + Tile, mx = left + Tile / 2f, my = top + Tile / 2f;
        canvas.Fill(Shapes.Rect(x0, y0, Tile, Tile), Color.White);
        // Knob centres, outward of each side: top, right, bottom, left.
        var knobs = new (float X, float Y, float Dx, float Dy)[] { (mx, y0, 0, -1), (x1, my, 1, 0), (mx, y1, 0, 1), (x0, my, -1, 0) };
        for (int i = 0; i < 4; i++)
        {
            var (kx, ky, dx, dy) = knobs[i];
            if (sides[i] == 'v') canvas.Fill(Shapes.Circle(kx + dx * KnobOut, ky + dy * KnobOut, KnobRadius), Color.White);
            else if (sides[i] == 'a') canvas.Erase(Shapes.Circle(kx - dx * KnobOut, ky - dy * KnobOut, KnobRadius));
        }
        var mask = new float[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) mask[y * width + x] = canvas.AlphaAt(x, y);
        return mask;
    }
}
