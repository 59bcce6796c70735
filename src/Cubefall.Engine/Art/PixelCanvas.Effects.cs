namespace Cubefall.Engine;

public sealed partial class PixelCanvas
{
    /// <summary>
    /// Puts a soft shadow of everything painted so far behind it: the silhouette moved by (dx, dy),
    /// blurred by about <paramref name="blur"/> pixels and tinted.
    /// </summary>
    public void DropShadow(float dx, float dy, float blur, Color color)
    {
        var mask = ShiftedAlpha((int)MathF.Round(dx), (int)MathF.Round(dy));
        BoxBlur(mask, Width, Height, blur);
        Behind(mask, color, 1f);
    }

    /// <summary>A soft halo of everything painted so far, spread by <paramref name="radius"/> pixels, behind it.</summary>
    public void Glow(float radius, Color color, float strength = 2f)
    {
        var mask = ShiftedAlpha(0, 0);
        BoxBlur(mask, Width, Height, radius);
        Behind(mask, color, strength);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private Span<float> ShiftedAlpha(int dx, int dy)
    {
        int n = Width * Height;
        // On a scratch buffer with room after the pixels, the mask lives there; else it is a buffer of its own.
        Span<float> mask = _room >= 5 * n ? _px.AsSpan(_at + 4 * n, n) : new float[n];
        mask.Clear();
        for (int y = 0; y < Height; y++)
        {
            int sy = y - dy;
            if (sy < 0 || sy >= Height) continue;
            for (int x = 0; x < Width; x++)
            {
                int sx = x - dx;
                if (sx < 0 || sx >= Width) continue;
                mask[y * Width + x] = _px[_at + (sy * Width + sx) * 4 + 3];
            }
        }
        return mask;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private void Behind(Span<float> mask, Color color, float gain)
    {
        float cr = color.R * color.A, cg = color.G * color.A, cb = color.B * color.A;
        for (int p = 0; p < mask.Length; p++)
        {
            float m = MathF.Min(1f, mask[p] * gain);
            if (m <= 0f) continue;
            int i = _at + p * 4;
            float room = 1f - _px[i + 3];
            if (room <= 0f) continue;
            float k = m * room;
            _px[i] += cr * k;
            _px[i + 1] += cg * k;
            _px[i + 2] += cb * k;
            _px[i + 3] += color.A * k;
        }
    }

    /// <summary>Three box passes each way: close to a gaussian of the given radius.</summary>
    internal static void BoxBlur(Span<float> data, int w, int h, float radius)
    {
        int r = Math.Max(1, (int)MathF.Round(radius / 2f));
        if (radius <= 0.5f) return;
        int line = Math.Max(w, h);
        Span<float> tmp = line <= 2048 ? stackalloc float[line] : new float[line];
        for (int pass = 0; pass < 3; pass++)
        {
            for (int y = 0; y < h; y++) BlurLine(data, y * w, 1, w, r, tmp);
            for (int x = 0; x < w; x++) BlurLine(data, x, w, h, r, tmp);
        }
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static void BlurLine(Span<float> data, int start, int step, int n, int r, Span<float> tmp)
    {
        float sum = 0f;
        float norm = 1f / (2 * r + 1);
        for (int i = 0; i < n; i++) tmp[i] = data[start + i * step];
        for (int i = -r; i <= r; i++) if (i >= 0 && i < n) sum += tmp[i];
        for (int i = 0; i < n; i++)
        {
            data[start + i * step] = sum * norm;
            int add = i + r + 1, sub = i - r;
            if (add < n) sum += tmp[add];
            if (sub >= 0) sum -= tmp[sub];
        }
    }
}
