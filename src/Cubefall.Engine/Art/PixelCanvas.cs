namespace Cubefall.Engine;

/// <summary>
/// A small software canvas that sprites are painted on: premultiplied float RGBA, y down, pixel (x, y) covers
/// [x, x+1) × [y, y+1) and is sampled at its centre. Every fill is antialiased from the shape's distance.
/// </summary>
public sealed partial class PixelCanvas
{
    // The pixels are _px[_at .. _at + Width × Height × 4); a canvas painted ahead shares its buffer with other
    // painters' canvases, and may use _room floats from _at (its pixels, then room for a mask).
    private readonly float[] _px;
    private readonly int _at, _room;

    public int Width { get; }
    public int Height { get; }

    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "canvas sizes must be positive");
        Width = width;
        Height = height;
        _px = new float[width * height * 4];
        _room = _px.Length;
    }

    /// <summary>
    /// Floats of scratch a canvas of this size paints on without allocating: its pixels, then one mask for the
    /// shadow and glow effects.
    /// </summary>
    internal static int ScratchFloats(int width, int height) => width * height * 5;

    /// <summary>A clear canvas on scratch of at least width × height × 4 floats, which the caller lends it.</summary>
    internal PixelCanvas(int width, int height, PaintScratch scratch)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "canvas sizes must be positive");
        if (scratch.Length < width * height * 4) throw new ArgumentException("the scratch is smaller than the canvas", nameof(scratch));
        Width = width;
        Height = height;
        _px = scratch.Buffer;
        _at = scratch.At;
        _room = scratch.Length;
        Array.Clear(_px, _at, width * height * 4);
    }

    public void Clear(Color c)
    {
        float r = c.R * c.A, g = c.G * c.A, b = c.B * c.A, a = c.A;
        for (int i = _at, n = _at + Width * Height * 4; i < n; i += 4) { _px[i] = r; _px[i + 1] = g; _px[i + 2] = b; _px[i + 3] = a; }
    }

    /// <summary>Paints a shape over what is there.</summary>
    public void Fill(Shape shape, Paint paint, float opacity = 1f) => FillCore(shape, paint, opacity, atop: false);

    /// <summary>Paints a shape's edge band in a colour, the way outlines are drawn (a darker shade of the fill, not black).</summary>
    public void Stroke(Shape shape, float width, Paint paint, float opacity = 1f) => Fill(shape.Outline(width), paint, opacity);

    /// <summary>Paints only where the canvas already has colour (keeps its alpha): shading and highlights on a finished body.</summary>
    public void FillAtop(Shape shape, Paint paint, float opacity = 1f) => FillCore(shape, paint, opacity, atop: true);

    private const int Tile = 8;

    /// <summary>
    /// Walks the shape's bounds in tiles: one distance at a tile's centre tells when the whole tile is outside
    /// (skipped) or deep inside (no per-pixel distance), since a distance changes by at most the distance moved.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private void FillCore(Shape shape, Paint paint, float opacity, bool atop)
    {
        if (opacity <= 0f) return;
        if (!Span(shape, out int x0, out int y0, out int x1, out int y1)) return;
        var pixels = _px;
        int at = _at, width = Width;
        for (int ty = y0; ty < y1; ty += Tile)
        {
            int th = Math.Min(Tile, y1 - ty);
            for (int tx = x0; tx < x1; tx += Tile)
            {
                int tw = Math.Min(Tile, x1 - tx);
                // Pixel centres lie within this reach of the tile centre; the slack covers estimated distances.
                float reach = 0.5f * MathF.Sqrt(tw * tw + th * th) * 1.25f + 0.5f;
                float dc = shape.Distance(tx + tw * 0.5f, ty + th * 0.5f);
                if (dc >= reach + 0.5f) continue;
                bool solid = dc <= -reach - 0.5f;
                for (int y = ty; y < ty + th; y++)
                {
                    float py = y + 0.5f;
                    for (int x = tx; x < tx + tw; x++)
                    {
                        float px = x + 0.5f;
                        float cov = 1f;
                        if (!solid)
                        {
                            cov = 0.5f - shape.Distance(px, py);
                            if (cov <= 0f) continue;
                            if (cov > 1f) cov = 1f;
                        }
                        int i = at + (y * width + x) * 4;
                        float k = cov * opacity;
                        if (atop)
                        {
                            float da = pixels[i + 3];
                            if (da <= 0f) continue;
                            k *= da;
                        }
                        paint.Sample(px, py, out float r, out float g, out float b, out float a);
                        float inv = 1f - a * k;
                        pixels[i] = r * k + pixels[i] * inv;
                        pixels[i + 1] = g * k + pixels[i + 1] * inv;
                        pixels[i + 2] = b * k + pixels[i + 2] * inv;
                        pixels[i + 3] = atop ? pixels[i + 3] + (a * k) - pixels[i + 3] * a * k : a * k + pixels[i + 3] * inv;
                    }
                }
            }
        }
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public void Erase(Shape shape, float opacity = 1f)
    {
        if (!Span(shape, out int x0, out int y0, out int x1, out int y1)) return;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                float cov = 0.5f - shape.Distance(x + 0.5f, y + 0.5f);
                if (cov <= 0f) continue;
                float keep = 1f - MathF.Min(cov, 1f) * opacity;
                int i = _at + (y * Width + x) * 4;
                _px[i] *= keep; _px[i + 1] *= keep; _px[i + 2] *= keep; _px[i + 3] *= keep;
            }
    }

    /// <summary>Draws another canvas over this one with its top-left corner at (dx, dy).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public void Draw(PixelCanvas src, int dx, int dy, float opacity = 1f)
    {
        int x0 = Math.Max(0, dx), y0 = Math.Max(0, dy);
        int x1 = Math.Min(Width, dx + src.Width), y1 = Math.Min(Height, dy + src.Height);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int s = src._at + ((y - dy) * src.Width + (x - dx)) * 4, d = _at + (y * Width + x) * 4;
                float a = src._px[s + 3] * opacity;
                if (a <= 0f) continue;
                float inv = 1f - a;
                _px[d] = src._px[s] * opacity + _px[d] * inv;
                _px[d + 1] = src._px[s + 1] * opacity + _px[d + 1] * inv;
                _px[d + 2] = src._px[s + 2] * opacity + _px[d + 2] * inv;
                _px[d + 3] = a + _px[d + 3] * inv;
            }
    }

    /// <summary>The straight-alpha colour of a pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = _at + (y * Width + x) * 4;
        float a = _px[i + 3];
        if (a <= 0f) return Color.Clear;
        return new Color(_px[i] / a, _px[i + 1] / a, _px[i + 2] / a, a);
    }

    public float AlphaAt(int x, int y) => _px[_at + (y * Width + x) * 4 + 3];

    /// <summary>Straight-alpha RGBA8 rows, top row first.</summary>
    public byte[] ToRgba8()
    {
        var bytes = new byte[Width * Height * 4];
        CopyRgba8(bytes, Width * 4, 0);
        return bytes;
    }

    /// <summary>Writes straight-alpha RGBA8 rows into a larger buffer at a byte offset with the given row stride.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public void CopyRgba8(Span<byte> dest, int strideBytes, int offset)
    {
        for (int y = 0; y < Height; y++)
        {
            int d = offset + y * strideBytes;
            int s = _at + y * Width * 4;
            for (int x = 0; x < Width; x++, s += 4, d += 4)
            {
                float a = _px[s + 3];
                if (a <= 0.001f) { dest[d] = dest[d + 1] = dest[d + 2] = dest[d + 3] = 0; continue; }
                float inv = 255f / a;
                dest[d] = ToByte(_px[s] * inv);
                dest[d + 1] = ToByte(_px[s + 1] * inv);
                dest[d + 2] = ToByte(_px[s + 2] * inv);
                dest[d + 3] = ToByte(a * 255f);
            }
        }
    }

    /// <summary>
    /// Packs the canvas's pixels (<see cref="SpritePixels"/>) without a copy: the RGBA8 rows are written over the
    /// start of the canvas's own floats and packed into the floats after them. The canvas is spent afterwards.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    internal byte[] PackSpent()
    {
        int n = Width * Height;
        var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(_px.AsSpan(_at, _room));
        // Pixel i's four bytes land on its float i, which belongs to a pixel read before it (or to pixel 0, read first).
        for (int s = _at, d = 0; d < n * 4; s += 4, d += 4)
        {
            float r = _px[s], g = _px[s + 1], b = _px[s + 2], a = _px[s + 3];
            if (a <= 0.001f) { bytes[d] = bytes[d + 1] = bytes[d + 2] = bytes[d + 3] = 0; continue; }
            float inv = 255f / a;
            byte br = ToByte(r * inv), bg = ToByte(g * inv), bb = ToByte(b * inv), ba = ToByte(a * 255f);
            bytes[d] = br;
            bytes[d + 1] = bg;
            bytes[d + 2] = bb;
            bytes[d + 3] = ba;
        }
        return SpritePixels.Pack(bytes[..(n * 4)], Width, bytes[(n * 4)..]);
    }

    private static byte ToByte(float v) => v <= 0f ? (byte)0 : v >= 255f ? (byte)255 : (byte)(v + 0.5f);

    private bool Span(Shape shape, out int x0, out int y0, out int x1, out int y1)
    {
        var b = shape.Bounds;
        x0 = Math.Max(0, (int)MathF.Floor(b.XMin - 1f));
        y0 = Math.Max(0, (int)MathF.Floor(b.YMin - 1f));
        x1 = Math.Min(Width, (int)MathF.Ceiling(b.XMax + 1f));
        y1 = Math.Min(Height, (int)MathF.Ceiling(b.YMax + 1f));
        return x1 > x0 && y1 > y0;
    }
}
