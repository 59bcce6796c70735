using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Puzzle;

/// <summary>
/// One piece's picture: its cell of the puzzle's picture with a 16-pixel margin on every side that borders another
/// piece, cut to its jigsaw outline. Made once per piece and kept for the process.
/// </summary>
public sealed class PuzzlePieceTexture
{
    public int pieceIndex { get; }
    public bool placed;
    public PiecePosition position { get; private set; } = PiecePosition.autoMax;
    public int column { get; }
    public int row { get; }
    /// <summary>The offset of the piece's picture from its cell centre (y up).</summary>
    public Vector3 imageOffset { get; private set; }
    public Sprite? sprite { get; private set; }
    public int sourceX { get; private set; }
    public int sourceY { get; private set; }
    public int width { get; private set; }
    public int height { get; private set; }
    public PieceShape shape { get; }
    public bool inTray = true;
    public Vector2 origin { get; }

    public PuzzlePieceTexture(int puzzleId, int index, PieceShape shape, Func<int, byte[]?>? pixelsOf = null)
    {
        pieceIndex = index;
        this.shape = shape;
        column = index / 8;
        row = index % 8;
        origin = new Vector2(column * 64, row * 64);
        ResolvePosition();
        ComputeCutRect();
        var pixels = (pixelsOf ?? PinTuManager.GetInstance().GetPicturePixels)(puzzleId);
        if (pixels != null) sprite = Cut(pixels, puzzleId);
    }

    public static PiecePosition PositionOf(int index)
    {
        if (index is < 0 or > 63) return PiecePosition.autoMax;
        int c = index / 8, r = index % 8;
        var edge = c == 0 ? 0 : c == 7 ? 2 : 1;
        var height = r == 0 ? 0 : r == 7 ? 2 : 1;
        return (edge, height) switch
        {
            (0, 0) => PiecePosition.leftBottom, (0, 1) => PiecePosition.left, (0, _) => PiecePosition.leftTop,
            (2, 0) => PiecePosition.rightBottom, (2, 1) => PiecePosition.right, (2, _) => PiecePosition.rightTop,
            (_, 0) => PiecePosition.bottom, (_, 1) => PiecePosition.center, _ => PiecePosition.top,
        };
    }

    private void ResolvePosition() => position = PositionOf(pieceIndex);

    // The margin is 16 on every side toward another piece; the offset keeps the piece's own cell on its place.
    private void ComputeCutRect()
    {
        const int T = PieceMasks.Tile, E = PieceMasks.Edge;
        bool left = column > 0, right = column < 7, below = row > 0, above = row < 7;
        if (position == PiecePosition.autoMax) return;
        width = T + (left ? E : 0) + (right ? E : 0);
        height = T + (below ? E : 0) + (above ? E : 0);
        sourceX = T * column - (left ? E : 0);
        sourceY = T * row - (below ? E : 0);
        float ox = left == right ? 0 : left ? -E / 2f : E / 2f;
        float oy = below == above ? 0 : below ? -E / 2f : E / 2f;
        imageOffset = new Vector3(ox, oy, 0);
    }

    // The cut: the picture's rectangle (its rows top first) with the shape's mask as alpha.
    private Sprite Cut(byte[] picture, int puzzleId)
    {
        const int size = PinTuManager.PictureSize;
        var mask = PieceMasks.Get(shape, out var mw, out var mh);
        var rgba = new byte[width * height * 4];
        int top = size - (sourceY + height);
        for (int y = 0; y < height; y++)
        {
            Array.Copy(picture, ((top + y) * size + sourceX) * 4, rgba, y * width * 4, width * 4);
            if (mask == null || mw != width || mh != height) continue;
            for (int x = 0; x < width; x++) rgba[(y * width + x) * 4 + 3] = (byte)(rgba[(y * width + x) * 4 + 3] * mask[y * width + x]);
        }
        var made = new Sprite($"puzzle{puzzleId}_piece{pieceIndex}", width, height);
        made.SetBaked(GameHost.Current?.Render.CreateTexture(width, height, rgba) ?? 0, new Rect(0, 0, width, height));
        return made;
    }
}
