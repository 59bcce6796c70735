using System.Numerics;
using Raylib_cs;

namespace Cubefall.Engine.Raylib;

/// <summary>
/// Big pictures with large clear areas (a blast ring, a glow) drawn as a grid of pieces that leaves the clear
/// ones out. Under software GL every covered pixel costs, clear or not; a ring blown up to fill the board
/// is mostly clear. A piece is left out only when every texel it can sample, the filter's neighbours included,
/// is fully transparent, so it would not have changed a pixel.
/// </summary>
public sealed partial class RaylibRenderer
{
    /// <summary>Pictures smaller than this on screen (pixels) are drawn whole: the saving would not pay for the pieces.</summary>
    internal const float SparseMinArea = 160 * 160;
    private const int MinPieceTexels = 8;
    private const int MaxPiecesPerSide = 16;

    // Per texture: where it is fully transparent.
    private readonly List<TextureClearMap?> _clearMaps = new();
    private readonly bool[] _pieceClear = new bool[MaxPiecesPerSide * MaxPiecesPerSide];
    private readonly Vector2[] _lattice = new Vector2[(MaxPiecesPerSide + 1) * (MaxPiecesPerSide + 1)];

    // A page of a few million pixels is read in bands on the thread pool: it is made while the game starts.
    private static unsafe TextureClearMap ClearMapOf(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var map = TextureClearMap.Blank(width, height);
        const int BandRows = 64;
        int bands = (map.BlockRows + BandRows - 1) / BandRows;
        fixed (byte* data = rgba)
        {
            var at = (IntPtr)data;
            int length = rgba.Length;
            if (bands <= 1) map.Scan(rgba, 0, map.BlockRows);
            else Parallel.For(0, bands, b => map.Scan(new ReadOnlySpan<byte>((byte*)at, length), b * BandRows, Math.Min(map.BlockRows, (b + 1) * BandRows)));
        }
        return map;
    }

    /// <summary>
    /// Draws the picture in pieces without its clear ones, when it is big on screen and has any; answers false
    /// (nothing drawn) when it should be drawn whole. The pieces' corners are Raylib's corners of the whole quad.
    /// </summary>
    private bool DrawSparse(int texture, Texture2D tex, Rect source, Vector2 position, Vector2 size, Vector2 origin, float rotationDeg, Raylib_cs.Color tint)
    {
        if (MathF.Abs(size.X * size.Y) < SparseMinArea) return false;
        if (texture > _clearMaps.Count || _clearMaps[texture - 1] is not { } map) return false;
        // Raylib's reading of a mirrored source: a negative width mirrors, a negative height flips from the far edge.
        float sx = source.X, sy = source.Y, sw = source.Width, sh = source.Height;
        bool flipX = sw < 0;
        if (flipX) sw = -sw;
        if (sh < 0) sy -= sh;
        int cols = Math.Clamp((int)(sw / MinPieceTexels), 1, MaxPiecesPerSide);
        int rows = Math.Clamp((int)(MathF.Abs(sh) / MinPieceTexels), 1, MaxPiecesPerSide);
        if (cols * rows < 4) return false;

        int clearCount = 0;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                float u0 = TexX(sx, sw, flipX, c / (float)cols), u1 = TexX(sx, sw, flipX, (c + 1) / (float)cols);
                float v0 = sy + sh * (r / (float)rows), v1 = sy + sh * ((r + 1) / (float)rows);
                // The texels a piece's pixels can sample: its own, and one more around for the filter.
                int x0 = (int)MathF.Floor(MathF.Min(u0, u1)) - 1, x1 = (int)MathF.Ceiling(MathF.Max(u0, u1)) + 1;
                int y0 = (int)MathF.Floor(MathF.Min(v0, v1)) - 1, y1 = (int)MathF.Ceiling(MathF.Max(v0, v1)) + 1;
                var clear = map.IsClear(x0, y0, x1, y1);
                _pieceClear[r * cols + c] = clear;
                if (clear) clearCount++;
            }
        if (clearCount == 0) return false;
        if (clearCount == cols * rows) return true;

        Corners(position, new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)), origin, rotationDeg, out var tl, out var tr, out var bl);
        for (int r = 0; r <= rows; r++)
            for (int c = 0; c <= cols; c++)
                _lattice[r * (cols + 1) + c] = tl + (tr - tl) * (c / (float)cols) + (bl - tl) * (r / (float)rows);

        float tw = tex.Width, th = tex.Height;
        Rlgl.CheckRenderBatchLimit(4 * (cols * rows - clearCount));
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0, 0, 1);
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                if (_pieceClear[r * cols + c]) continue;
                float u0 = TexX(sx, sw, flipX, c / (float)cols) / tw, u1 = TexX(sx, sw, flipX, (c + 1) / (float)cols) / tw;
                float v0 = (sy + sh * (r / (float)rows)) / th, v1 = (sy + sh * ((r + 1) / (float)rows)) / th;
                Vertex(_lattice[r * (cols + 1) + c], u0, v0);
                Vertex(_lattice[(r + 1) * (cols + 1) + c], u0, v1);
                Vertex(_lattice[(r + 1) * (cols + 1) + c + 1], u1, v1);
                Vertex(_lattice[r * (cols + 1) + c + 1], u1, v0);
            }
        Rlgl.End();
        Rlgl.SetTexture(0);
        return true;
    }

    private static float TexX(float sx, float sw, bool flipX, float t) => flipX ? sx + sw * (1 - t) : sx + sw * t;

    private static void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Raylib's corners of a placed, rotated quad (as DrawTexturePro computes them).</summary>
    private static void Corners(Vector2 position, Vector2 size, Vector2 origin, float rotationDeg, out Vector2 topLeft, out Vector2 topRight, out Vector2 bottomLeft)
    {
        if (rotationDeg == 0)
        {
            float x = position.X - origin.X, y = position.Y - origin.Y;
            topLeft = new Vector2(x, y);
            topRight = new Vector2(x + size.X, y);
            bottomLeft = new Vector2(x, y + size.Y);
            return;
        }
        float sin = MathF.Sin(rotationDeg * Mathf.Deg2Rad), cos = MathF.Cos(rotationDeg * Mathf.Deg2Rad);
        float dx = -origin.X, dy = -origin.Y;
        topLeft = new Vector2(position.X + dx * cos - dy * sin, position.Y + dx * sin + dy * cos);
        topRight = new Vector2(position.X + (dx + size.X) * cos - dy * sin, position.Y + (dx + size.X) * sin + dy * cos);
        bottomLeft = new Vector2(position.X + dx * cos - (dy + size.Y) * sin, position.Y + dx * sin + (dy + size.Y) * cos);
    }
}
