/*
 * Turns a position along a gradient into a premultiplied colour. The constructor sorts the stops
 * and multiplies each colour by its alpha once, so sampling only interpolates. A derived paint
 * maps a pixel to t and calls At, which holds the end colours beyond the outer stops.
 */
namespace Cubefall.Engine;

/// <summary>Colour stops along a 0..1 parameter, blended in premultiplied space so fades to clear stay clean.</summary>
public abstract class GradientPaint : Paint
{
    private readonly float[] _t;
    private readonly float[] _c; // premultiplied rgba per stop

    protected GradientPaint((float T, Color C)[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("a gradient needs a stop", nameof(stops));
        // OrderBy is stable, so stops sharing a T keep the order they were given in, which decides
        // the two sides of a hard edge.
        var sorted = stops.OrderBy(s => s.T).ToArray();
        _t = new float[sorted.Length];
        _c = new float[sorted.Length * 4];
        for (int i = 0; i < sorted.Length; i++)
        {
            var c = sorted[i].C;
            _t[i] = sorted[i].T;
            _c[i * 4] = c.R * c.A; _c[i * 4 + 1] = c.G * c.A; _c[i * 4 + 2] = c.B * c.A; _c[i * 4 + 3] = c.A;
        }
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    protected void At(float t, out float r, out float g, out float b, out float a)
    {
        int n = _t.Length;
        if (t <= _t[0] || n == 1) { Get(0, out r, out g, out b, out a); return; }
        if (t >= _t[n - 1]) { Get(n - 1, out r, out g, out b, out a); return; }
        // The returns above leave t between the outer stops, so the scan ends by n - 1. With stops
        // at 0, 0.5, 0.5 and 1, t = 0.5 gives the first 0.5 stop and larger values blend from the
        // second.
        int i = 1;
        while (t > _t[i]) i++;
        float span = _t[i] - _t[i - 1];
        float k = span > 0 ? (t - _t[i - 1]) / span : 1f;
        int p = (i - 1) * 4, q = i * 4;
        r = _c[p] + (_c[q] - _c[p]) * k;
        g = _c[p + 1] + (_c[q + 1] - _c[p + 1]) * k;
        b = _c[p + 2] + (_c[q + 2] - _c[p + 2]) * k;
        a = _c[p + 3] + (_c[q + 3] - _c[p + 3]) * k;
    }

    private void Get(int i, out float r, out float g, out float b, out float a)
    {
        r = _c[i * 4]; g = _c[i * 4 + 1]; b = _c[i * 4 + 2]; a = _c[i * 4 + 3];
    }
}
